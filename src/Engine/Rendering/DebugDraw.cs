using System.Numerics;
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Rendering;

/// <summary>Timed debug shapes in world units behind one switch (<see cref="Enabled"/>); no-ops when it is off.</summary>
public static class DebugDraw
{
    /// <summary>Whether debug shapes are recorded and drawn: off unless a tool switches it on.</summary>
    public static bool Enabled { get; set; }

    /// <summary>A line shown for <paramref name="duration"/> seconds (0 = one frame).</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, float duration = 0f)
    {
        if (Enabled)
        {
            EngineLoop.Current.GetSystem<RenderSystem>().Debug.Line(from, to, color, duration);
        }
    }

    /// <summary>A circle outline.</summary>
    public static void Circle(Vector3 centre, float radius, Color color, float duration = 0f)
    {
        if (Enabled)
        {
            EngineLoop.Current.GetSystem<RenderSystem>().Debug.Circle(centre, radius, color, duration);
        }
    }

    /// <summary>A box outline, turned by <paramref name="angle"/> degrees.</summary>
    public static void Box(Vector3 centre, Vector2 size, Color color, float duration = 0f, float angle = 0f)
    {
        if (Enabled)
        {
            EngineLoop.Current.GetSystem<RenderSystem>().Debug.Box(centre, size, color, duration, angle);
        }
    }
}
