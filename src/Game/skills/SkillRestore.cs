using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Gives the caster back a share of its full health (curing poison as well) or of its full mana, at once.</summary>
public class SkillRestore : Skill
{
    public enum RestoreTypeInfo
    {
        Health = 0,
        Mana = 1,
    }

    public float Percents = 30f;
    public RestoreTypeInfo RestoreType = RestoreTypeInfo.Health;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        // The glow plays where the caster stands.
        if (character.IsAlive())
        {
            Transform.Position = character!.Transform.Position;
        }
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is { IsDead: false } caster)
        {
            if (RestoreType == RestoreTypeInfo.Mana)
            {
                caster.MP.Restore(caster.MP.Full / 100f * Percents);
            }
            else
            {
                caster.HP.Restore(caster.HP.Full / 100f * Percents);
                caster.DisablePoison();
            }
        }
        FinishSkill();
    }

    public override void FinishSkill()
    {
        var wasFinished = IsFinished;
        base.FinishSkill();
        // The glow plays out even when the skill removes itself.
        if (!wasFinished && this.IsAlive() && SceneObject.GetComponentInChildren<ParticleSystem>(true) is { } glow && glow.SceneObject != SceneObject)
        {
            glow.Transform.SetParent(null, true);
        }
    }
}
