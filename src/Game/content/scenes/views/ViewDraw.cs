using System.Numerics;
using Varnhold.Core.Widgets;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Scenes.Views;

/// <summary>The plain drawing shared by the placeholder screens until the UI toolkit draws them.</summary>
public static class ViewDraw
{
    public static readonly Color Ink = new(0.93f, 0.91f, 0.86f);
    public static readonly Color Accent = new(0.95f, 0.62f, 0.2f);
    public static readonly Color Panel = new(0.17f, 0.18f, 0.22f);
    public static readonly Color Backdrop = new(0.1f, 0.11f, 0.14f);

    /// <summary>The scale of a 720-pixel-high layout on this screen.</summary>
    public static float Scale(IRenderBackend draw) => draw.Height / 720f;

    /// <summary>Text centred on <paramref name="centreX"/> with its top at <paramref name="top"/>.</summary>
    public static void CentredText(IRenderBackend draw, string text, float centreX, float top, float size, Color color) =>
        draw.DrawText(text, new Vector2(centreX - draw.MeasureText(text, size) / 2, top), size, color);

    /// <summary>A button: its rectangle, a rim, and the caption in the middle.</summary>
    public static void Button(IRenderBackend draw, TapButton button) => Button(draw, button, button.Caption);

    /// <summary>A button drawn with <paramref name="caption"/> in place of its own (its translation).</summary>
    public static void Button(IRenderBackend draw, TapButton button, string caption)
    {
        var (min, size) = button.PixelRect(draw.Width, draw.Height);
        var s = Scale(draw);
        var fill = button.IsPressed ? Accent.WithAlpha(0.75f) : Accent;
        draw.FillRect(min - new Vector2(3 * s), size + new Vector2(6 * s), Ink);
        draw.FillRect(min, size, fill);
        var textSize = MathF.Min(size.Y * 0.5f, 40 * s);
        CentredText(draw, caption, min.X + size.X / 2, min.Y + (size.Y + textSize) / 2, textSize, Backdrop);
    }

    /// <summary>A simple stick figure standing at <paramref name="feet"/>, <paramref name="height"/> pixels tall.</summary>
    public static void StickFigure(IRenderBackend draw, Vector2 feet, float height, Color color)
    {
        var u = height / 10f;
        var hip = feet + new Vector2(0, 4 * u);
        var neck = hip + new Vector2(0, 4 * u);
        var thick = 0.6f * u;
        draw.DrawLine(hip, neck, thick, color);
        draw.FillCircle(neck + new Vector2(0, 1.2f * u), 1.1f * u, color);
        draw.DrawLine(hip, feet + new Vector2(-1.6f * u, 0), thick, color);
        draw.DrawLine(hip, feet + new Vector2(1.6f * u, 0), thick, color);
        var shoulder = neck - new Vector2(0, 0.6f * u);
        draw.DrawLine(shoulder, shoulder + new Vector2(-2f * u, -2f * u), thick, color);
        draw.DrawLine(shoulder, shoulder + new Vector2(2.4f * u, 0.6f * u), thick, color);
    }
}
