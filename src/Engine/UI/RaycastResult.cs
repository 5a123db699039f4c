using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>A graphic under a screen point: what was hit, on which canvas, and its place in draw order.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, int Depth, Vector2 ScreenPosition)
{
    /// <summary>The object the graphic sits on.</summary>
    public SceneObject SceneObject => Graphic.SceneObject;
}
