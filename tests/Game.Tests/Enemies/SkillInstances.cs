using Varnhold.Characters;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>The skill instances a caster has made, straight under its skills holder, oldest first.</summary>
internal static class SkillInstances
{
    public static List<Skill> Of(Character c)
    {
        var holder = c.Equipment!.SkillsHolder!.Transform;
        var list = new List<Skill>();
        for (var i = 0; i < holder.ChildCount; i++)
        {
            if (holder.GetChild(i).SceneObject.GetComponent<Skill>() is { } skill)
            {
                list.Add(skill);
            }
        }
        return list;
    }
}
