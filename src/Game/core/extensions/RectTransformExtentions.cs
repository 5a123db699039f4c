using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Extensions;

/// <summary>Size, edge, anchor and visibility helpers for UI rectangles.</summary>
public static class RectTransformExtentions
{
    /// <summary>The rect's width and height.</summary>
    public static Vector2 GetSize(this RectTransform rt) => rt.Rect.Size;

    /// <summary>The rect's width.</summary>
    public static float GetWidth(this RectTransform rt) => rt.Rect.Width;

    /// <summary>The rect's height.</summary>
    public static float GetHeight(this RectTransform rt) => rt.Rect.Height;

    /// <summary>Sets the width, then the height, each keeping the current anchors.</summary>
    public static void SetSize(this RectTransform rt, float width, float height)
    {
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
    }

    /// <summary>Sets the size, keeping the current anchors.</summary>
    public static void SetSize(this RectTransform rt, Vector2 size) => rt.SetSize(size.X, size.Y);

    /// <summary>Gives the rect the other rect's size, keeping its own anchors.</summary>
    public static void SetSize(this RectTransform rt, RectTransform other) => rt.SetSize(other.GetSize());

    /// <summary>Sets the width, keeping the current anchors.</summary>
    public static void SetWidth(this RectTransform rt, float width) => rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);

    /// <summary>Sets the height, keeping the current anchors.</summary>
    public static void SetHeight(this RectTransform rt, float height) => rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);

    /// <summary>Left edge inset from the lower-left anchor.</summary>
    public static void SetLeft(this RectTransform rt, float left) => rt.OffsetMin = rt.OffsetMin with { X = left };

    /// <summary>Right edge inset from the upper-right anchor.</summary>
    public static void SetRight(this RectTransform rt, float right) => rt.OffsetMax = rt.OffsetMax with { X = -right };

    /// <summary>Top edge inset from the upper-right anchor.</summary>
    public static void SetTop(this RectTransform rt, float top) => rt.OffsetMax = rt.OffsetMax with { Y = -top };

    /// <summary>Bottom edge inset from the lower-left anchor.</summary>
    public static void SetBottom(this RectTransform rt, float bottom) => rt.OffsetMin = rt.OffsetMin with { Y = bottom };

    /// <summary>Anchored position zero, local scale one.</summary>
    public static void ResetRect(this RectTransform rt)
    {
        rt.AnchoredPosition = Vector2.Zero;
        rt.LocalScale = Vector3.One;
    }

    /// <summary>Offsets zero, anchors 0..1: the rect covers its parent.</summary>
    public static void FillEntireParent(this RectTransform rt)
    {
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
    }

    /// <summary>Both anchors and the pivot at the centre.</summary>
    public static void ResetAnchorsAndPivot(this RectTransform rt)
    {
        var centre = new Vector2(0.5f, 0.5f);
        rt.AnchorMin = centre;
        rt.AnchorMax = centre;
        rt.Pivot = centre;
    }

    /// <summary>Copies the anchors, the pivot and the anchored position (with the local z) of another rect.</summary>
    public static void CopyRectOptions(this RectTransform rt, RectTransform from)
    {
        rt.AnchorMin = from.AnchorMin;
        rt.AnchorMax = from.AnchorMax;
        rt.Pivot = from.Pivot;
        rt.AnchoredPosition = from.AnchoredPosition;
        rt.LocalPosition = rt.LocalPosition with { Z = from.LocalPosition.Z };
    }

    /// <summary>Lays the rect out now instead of at the end of the frame.</summary>
    public static void ForceRebuildRect(this RectTransform rt) => LayoutRebuilder.ForceRebuildLayoutImmediate(rt);

    /// <summary>
    /// How many of the rect's world corners are on screen: through <paramref name="camera"/> when given, else the
    /// corners are taken as screen points (overlay canvases).
    /// </summary>
    public static int CountCornersVisibleFrom(this RectTransform rt, Camera? camera = null)
    {
        var input = EngineLoop.Current.Input;
        var width = input.ScreenWidth;
        var height = input.ScreenHeight;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var visible = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var p = camera is null ? corners[i] : camera.WorldToScreenPoint(corners[i]);
            if (p.X >= 0 && p.X < width && p.Y >= 0 && p.Y < height)
            {
                visible++;
            }
        }
        return visible;
    }

    /// <summary>Whether the rect's object is active in the hierarchy and all four corners are on screen.</summary>
    public static bool IsFullyVisibleFrom(this RectTransform rt, Camera? camera = null) =>
        rt.SceneObject.ActiveInHierarchy && rt.CountCornersVisibleFrom(camera) == 4;

    /// <summary>Whether the rect's object is active in the hierarchy and at least one corner is on screen.</summary>
    public static bool IsVisibleFrom(this RectTransform rt, Camera? camera = null) =>
        rt.SceneObject.ActiveInHierarchy && rt.CountCornersVisibleFrom(camera) > 0;
}
