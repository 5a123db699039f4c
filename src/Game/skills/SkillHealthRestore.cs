using Varnhold.Characters.Buffs;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>Heals a share of the caster's full health at once, ends its poisoning and gives it a buff.</summary>
public class SkillHealthRestore : Skill
{
    public float Percent = 1f;
    public BuffSO? Buff;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is { IsDead: false } owner)
        {
            owner.HP.Restore(owner.HP.Full * Percent);
            owner.DisablePoison();
            if (Buff?.GetBuff() is { } buff)
            {
                owner.Buffs?.AddBuff(buff, null);
            }
        }
        if (float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }
}
