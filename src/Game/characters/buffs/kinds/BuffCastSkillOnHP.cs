using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>
/// When a hit leaves the carrier at or below a share of its health, it casts the skill, at most once per cooldown
/// after the skill finishes. No health is restored.
/// </summary>
public class BuffCastSkillOnHP : Buff
{
    public Skill? Skill;
    public float Cooldown = 5f;

    private bool _isOnCooldown;

    public override void Begin()
    {
        base.Begin();
        if (Character?.Events is { } events)
        {
            events.OnDamaged += EventsOnDamaged;
        }
    }

    public override void End()
    {
        base.End();
        if (Character?.Events is { } events)
        {
            events.OnDamaged -= EventsOnDamaged;
        }
    }

    private void EventsOnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent)
    {
        if (character is not { IsDead: false } || newHpPercent > Value || _isOnCooldown || Skill is null || Character is not { } carrier)
        {
            return;
        }
        _isOnCooldown = true;
        var holder = carrier.Equipment?.SkillsHolder ?? carrier.SceneObject;
        var skill = Instantiate(Skill, holder.Transform);
        skill.Init(carrier, skill.Duration);
        skill.OnFinished += OnSkillFinished;
        skill.InvokeSkill();
    }

    private void OnSkillFinished()
    {
        if (!IsDestroyed)
        {
            Tweens.DelayedCall(Cooldown, () => _isOnCooldown = false).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }
}
