using Varnhold.Engine.Scenes;
using Varnhold.Content.Templates.UI;
using Varnhold.UI.Widgets;

namespace Varnhold.Content.Scenes;

/// <summary>What the menu canvas lays over the player's background: drifting clouds and the sea along the bottom.</summary>
public static class MenuBackdrop
{
    public static void Build(Transform root)
    {
        // A strip of sea along the bottom edge, rolling in front of the ground.
        var sea = UiKit.Stretched(root, "Sea");
        sea.AnchorMax = new System.Numerics.Vector2(1f, 0.05f);
        var water = sea.SceneObject.AddComponent<WaterSurface>();
        water.RaycastTarget = false;
        sea.SceneObject.AddComponent<Ocean>();
    }
}
