using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The hero's platform: a stone slab with a lit top edge, and its health bar (drawn from the left end).</summary>
public static class PlatformArt
{
    private static Sprite? _slab;
    private static Sprite? _barBack;
    private static Sprite? _barFill;
    private static Sprite? _ground;
    private static Sprite? _arrow;

    public static Sprite Slab => _slab ??= new VectorSprite("PlatformSlab", new Vector2(1.8f, 0.36f), new Vector2(0.5f, 1f))
        .RoundedRect(Vector2.Zero, new Vector2(1.8f, 0.36f), 0.08f, Paint.Linear(Palette.StoneDark, Palette.Stone, Vector2.Zero, new Vector2(0f, 0.36f)), 0.03f, Palette.Outline)
        .Rect(new Vector2(0.06f, 0.28f), new Vector2(1.68f, 0.05f), Palette.Light(Palette.Stone, 0.4f));

    public static Sprite BarBack => _barBack ??= new VectorSprite("HealthBarBack", new Vector2(1.4f, 0.14f), new Vector2(0f, 0.5f))
        .RoundedRect(Vector2.Zero, new Vector2(1.4f, 0.14f), 0.05f, Palette.Outline);

    public static Sprite BarFill => _barFill ??= new VectorSprite("HealthBarFill", new Vector2(1.4f, 0.1f), new Vector2(0f, 0.5f))
        .RoundedRect(new Vector2(0.02f, 0f), new Vector2(1.36f, 0.1f), 0.04f, Color.White);

    /// <summary>The range's ground band, its top edge lit; pivot at the top middle.</summary>
    public static Sprite Ground => _ground ??= new VectorSprite("RangeGround", new Vector2(24f, 3f), new Vector2(0.5f, 1f))
        .Rect(Vector2.Zero, new Vector2(24f, 3f), Paint.Linear(new Color(0.17f, 0.19f, 0.16f), new Color(0.3f, 0.36f, 0.25f), Vector2.Zero, new Vector2(0f, 3f)))
        .Rect(new Vector2(0f, 2.9f), new Vector2(24f, 0.1f), new Color(0.46f, 0.56f, 0.36f));

    /// <summary>An arrow pointing along +x, pivot at its tip so it sticks where it lands.</summary>
    public static Sprite Arrow => _arrow ??= new VectorSprite("RangeArrow", new Vector2(1.1f, 0.2f), new Vector2(1f, 0.5f))
        .Rect(new Vector2(0.1f, 0.085f), new Vector2(0.85f, 0.03f), Palette.Wood)
        .Polygon([new(0.9f, 0.02f), new(1.1f, 0.1f), new(0.9f, 0.18f)], Palette.Steel)
        .Polygon([new(0f, 0.02f), new(0.2f, 0.1f), new(0f, 0.18f), new(0.06f, 0.1f)], Palette.Archer);
}
