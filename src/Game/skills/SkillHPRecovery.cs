using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Turns the caster's mana into health at once (the mana stays) and ends its poisoning.</summary>
public class SkillHPRecovery : Skill
{
    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (character is not null)
        {
            Transform.Position = character.Transform.Position;
        }
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is { IsDead: false } owner)
        {
            owner.HP.Restore(owner.MP.Value);
            owner.DisablePoison();
        }
        FinishSkill();
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        // The effect plays out on its own after the skill has gone.
        if (GetComponentInChildren<ParticleSystem>(true) is { } effect)
        {
            effect.Transform.SetParent(null, true);
            Destroy(effect.SceneObject, 2f);
        }
    }
}
