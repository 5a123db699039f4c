/*
 * Draws the currency bar's vector sprites in code. Each property builds its sprite on first read
 * and keeps it in a static field, so the counters share one instance.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.UI.Menu;

/// <summary>The plates and the plus button of the currency bar.</summary>
internal static class CounterArt
{
    private static VectorSprite? _plate;
    private static VectorSprite? _plus;
    private static VectorSprite? _bar;

    public static Sprite Plate => _plate ??= new VectorSprite("counter_plate", new Vector2(2.8f, 0.84f))
        .RoundedRect(Vector2.Zero, new Vector2(2.8f, 0.84f), 0.36f, new Color(0.08f, 0.09f, 0.12f, 0.85f), 0.04f,
            new Color(0.95f, 0.62f, 0.2f));

    /// <summary>
    /// Both white strokes centre on the disc at (0.32, 0.32): the horizontal one starts at 0.14 and
    /// is 0.36 long, and 0.14 + 0.18 = 0.32.
    /// </summary>
    public static Sprite Plus => _plus ??= new VectorSprite("counter_plus", new Vector2(0.64f, 0.64f))
        .Circle(new Vector2(0.32f, 0.32f), 0.31f, new Color(0.25f, 0.72f, 0.3f), 0.03f, new Color(0.1f, 0.35f, 0.12f))
        .Rect(new Vector2(0.14f, 0.27f), new Vector2(0.36f, 0.1f), Color.White)
        .Rect(new Vector2(0.27f, 0.14f), new Vector2(0.1f, 0.36f), Color.White);

    public static Sprite Bar => _bar ??= new VectorSprite("counter_bar", new Vector2(1f, 0.1f))
        .RoundedRect(Vector2.Zero, new Vector2(1f, 0.1f), 0.05f, new Color(0.95f, 0.62f, 0.2f));
}
