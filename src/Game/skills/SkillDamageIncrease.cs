/*
 * Adds Value to a parameter's MultiplierIncrease at the cast and takes it off again when the skill
 * finishes or is destroyed. The field _raised marks the raise as active, which keeps adding and
 * removing paired. Subclasses choose another parameter through Param.
 */
using Varnhold.Characters.Parameters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>Raises the caster's damage by a share of itself for the skill's time.</summary>
public class SkillDamageIncrease : Skill
{
    /// <summary>
    /// Must stay unchanged while the raise is active, because the same amount is subtracted later.
    /// </summary>
    public float Value;

    [NotCloned] private CharacterParam? _raised;

    /// <summary>The parameter this kind raises.</summary>
    protected virtual CharacterParam? Param => Character?.BaseDamage;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        AddIncreaser();
        // An infinite duration gets no timer, so the raise lasts until something else ends the
        // skill.
        if (float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public virtual void AddIncreaser()
    {
        if (_raised is not null || Param is not { } param)
        {
            return;
        }
        // Remembered so that removal acts on this very parameter, whatever Param returns by then.
        _raised = param;
        param.MultiplierIncrease += Value;
    }

    public virtual void RemoveIncreaser()
    {
        if (_raised is null)
        {
            return;
        }
        _raised.MultiplierIncrease -= Value;
        _raised = null;
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        RemoveIncreaser();
        Destroy(SceneObject);
    }

    protected override void OnDestroyed()
    {
        RemoveIncreaser();
        base.OnDestroyed();
    }
}
