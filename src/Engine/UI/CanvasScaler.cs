using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// Scales a root canvas with the window: with <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the canvas is laid out
/// at <see cref="ReferenceResolution"/> and scaled by the width ratio, the height ratio or a blend of the two
/// (<see cref="MatchWidthOrHeight"/>: 0 = width, 1 = height, blended logarithmically).
/// </summary>
public class CanvasScaler : SceneComponent
{
    /// <summary>The scaling rule.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution the canvas is designed for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 matches the width, 1 the height, in between a blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>The scale with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The canvas scale for a screen size.</summary>
    public float ComputeScale(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 ||
            screen.X <= 0 || screen.Y <= 0)
        {
            return ScaleFactor;
        }
        var w = MathF.Log2(screen.X / ReferenceResolution.X);
        var h = MathF.Log2(screen.Y / ReferenceResolution.Y);
        var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, w + (h - w) * m);
    }
}
