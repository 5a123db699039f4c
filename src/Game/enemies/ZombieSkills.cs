using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies;

/// <summary>How the zombie casters make a skill instance: a clone of the template under the skills holder, bound to the caster.</summary>
public static class ZombieSkills
{
    /// <summary>The clone bound with its own duration, not cast yet; none without a template.</summary>
    public static T? Clone<T>(Character caster, SceneComponent? template) where T : Skill
    {
        ArgumentNullException.ThrowIfNull(caster);
        if (template is null)
        {
            return null;
        }
        var holder = caster.Equipment?.SkillsHolder?.Transform ?? caster.Transform;
        var skill = SceneObject.Instantiate(template.SceneObject, holder).GetComponent<T>();
        skill?.Init(caster, skill.Duration);
        return skill;
    }
}
