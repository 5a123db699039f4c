using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies;

/// <summary>A skill instance for an enemy: a clone of the template under its skills holder, bound for the clone's own duration.</summary>
public static class SkillCasting
{
    /// <summary>The bound instance, not yet invoked, so callers can attach to its end first; none without a template.</summary>
    public static Skill? Create(Character caster, Skill? template)
    {
        if (template is null)
        {
            return null;
        }
        var holder = caster.Equipment?.SkillsHolder?.Transform ?? caster.Transform;
        var skill = SceneObject.Instantiate(template.SceneObject, holder).GetComponent<Skill>();
        skill?.Init(caster, skill.Duration);
        return skill;
    }

    /// <summary>Creates the instance and casts it.</summary>
    public static Skill? Cast(Character caster, Skill? template)
    {
        var skill = Create(caster, template);
        skill?.InvokeSkill();
        return skill;
    }
}
