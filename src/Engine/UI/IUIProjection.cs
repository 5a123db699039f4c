using System.Numerics;

namespace Varnhold.Engine.UI;

/// <summary>Maps world points to screen pixels and back for world-space canvases (a camera implements it).</summary>
public interface IUIProjection
{
    /// <summary>The screen pixel (origin bottom-left) of a world point.</summary>
    Vector2 WorldToScreen(Vector3 world);

    /// <summary>The world point on the plane z = <paramref name="worldZ"/> under a screen pixel.</summary>
    Vector3 ScreenToWorld(Vector2 screen, float worldZ);
}
