using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies;

/// <summary>A skill instance for an enemy: a clone of the template under its skills holder, bound for the clone's own duration.</summary>
public static class SkillCasting
{
    /// <summary>The bound instance, not yet invoked, so callers can attach to its end first; none without a template.</summary>
    public static T? Create<T>(Character caster, SceneComponent? template) where T : Skill
    {
        ArgumentNullException.ThrowIfNull(caster);
        if (template is null)
        {
            return null;
        }
        var holder = caster.Equipment?.SkillsHolder?.Transform ?? caster.Transform;
        var skill = Battle.WarmedSpawns.Clone(template.SceneObject, holder).GetComponent<T>();
        skill?.Init(caster, skill.Duration);
        return skill;
    }

    /// <summary>The bound instance of any skill kind, not yet invoked.</summary>
    public static Skill? Create(Character caster, Skill? template) => Create<Skill>(caster, template);

    /// <summary>Creates the instance and casts it.</summary>
    public static T? Cast<T>(Character caster, T? template) where T : Skill
    {
        var skill = Create<T>(caster, template);
        skill?.InvokeSkill();
        return skill;
    }
}
