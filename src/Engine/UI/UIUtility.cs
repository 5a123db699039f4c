using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>Maps points between the screen, the world and UI rectangles.</summary>
public static class UIUtility
{
    /// <summary>The screen pixel of a world point on a canvas (screen canvases: the point itself).</summary>
    public static Vector2 WorldToScreen(Canvas? canvas, Vector3 world)
    {
        if (canvas is null || canvas.RootCanvas.RenderMode != CanvasRenderMode.WorldSpace)
        {
            return new Vector2(world.X, world.Y);
        }
        return Projection.WorldToScreen(world);
    }

    /// <summary>The world point of a screen pixel on the plane of a rectangle.</summary>
    public static Vector3 ScreenToWorld(Transform rect, Vector2 screen)
    {
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>(true);
        var world = canvas is not null && canvas.RootCanvas.RenderMode == CanvasRenderMode.WorldSpace;
        var origin = world ? Projection.ScreenToWorld(screen, rect.Position.Z) : new Vector3(screen, 0);
        var normal = rect.TransformDirection(Vector3.UnitZ);
        var planePoint = rect.Position;
        var dir = Vector3.UnitZ;
        var den = Vector3.Dot(dir, normal);
        if (MathF.Abs(den) < 1e-6f)
        {
            return origin;
        }
        var t = Vector3.Dot(planePoint - origin, normal) / den;
        return origin + dir * t;
    }

    /// <summary>A screen pixel in a rectangle's local space (relative to its pivot).</summary>
    public static Vector2 ScreenToLocal(Transform rect, Vector2 screen)
    {
        var p = rect.InverseTransformPoint(ScreenToWorld(rect, screen));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether a screen pixel falls inside a rectangle (never one scaled to nothing on x or y).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen) =>
        !IsFlat(rect) && rect.Rect.Contains(ScreenToLocal(rect, screen));

    /// <summary>Whether a transform's world x or y axis has shrunk to nothing, so that no point lies inside it.</summary>
    public static bool IsFlat(Transform t)
    {
        var m = t.LocalToWorld;
        return MathF.Abs((m.M11 * m.M22) - (m.M12 * m.M21)) < 1e-12f;
    }

    /// <summary>The screen pixel of a rectangle's pivot.</summary>
    public static Vector2 ScreenPosition(RectTransform rect) =>
        WorldToScreen(rect.SceneObject.GetComponentInParent<Canvas>(true), rect.Position);

    /// <summary>Whether a rectangle is active and at least one of its corners is on screen.</summary>
    public static bool IsVisibleOnScreen(RectTransform rect)
    {
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        var input = EngineLoop.Current.Input;
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>(true);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        for (var i = 0; i < 4; i++)
        {
            var s = WorldToScreen(canvas, corners[i]);
            if (s.X >= 0 && s.Y >= 0 && s.X <= input.ScreenWidth && s.Y <= input.ScreenHeight)
            {
                return true;
            }
        }
        return false;
    }

    private static IUIProjection Projection => EngineLoop.CurrentOrNull?.FindSystem<UISystem>()?.Projection ?? MainCameraProjection.Instance;
}
