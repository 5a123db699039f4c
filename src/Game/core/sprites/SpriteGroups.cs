using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Sprites;

/// <summary>Recolours named groups of sprite renderers in one call.</summary>
public sealed class SpriteGroups : SceneComponent
{
    /// <summary>The authored groups (a member cannot share the class name, hence not "SpriteGroups").</summary>
    public List<SpriteGroupInfo>? Groups { get; set; } = [];

    /// <summary>Stores the colour in the group and sets it on each of its renderers; an unknown group is ignored.</summary>
    public void SetColor(int groupIndex, Color color)
    {
        if (Groups is null || (uint)groupIndex >= (uint)Groups.Count)
        {
            return;
        }
        var group = Groups[groupIndex];
        group.Color = color;
        for (var i = 0; i < group.SpriteRendererList.Count; i++)
        {
            group.SpriteRendererList[i].Color = color;
        }
    }
}
