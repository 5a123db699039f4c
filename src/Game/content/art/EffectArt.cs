using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Particle pictures, drawn white so a particle's colour tints them: glows, sparkles, shards, flames, smoke, bubbles,
/// rings and stars.
/// </summary>
public static class EffectArt
{
    private static Sprite? _glow;
    private static Sprite? _sparkle;
    private static Sprite? _shard;
    private static Sprite? _splinter;
    private static Sprite? _flame;
    private static Sprite? _smoke;
    private static Sprite? _bubble;
    private static Sprite? _ring;
    private static Sprite? _star;

    /// <summary>A round glow, bright in the middle and soft at the rim.</summary>
    public static Sprite Glow => _glow ??= Make("fx_glow", s => s
        .Circle(new Vector2(0.5f), 0.5f, Color.White.WithAlpha(0.25f))
        .Circle(new Vector2(0.5f), 0.36f, Color.White.WithAlpha(0.45f))
        .Circle(new Vector2(0.5f), 0.22f, Color.White));

    /// <summary>A four-pointed glint.</summary>
    public static Sprite Sparkle => _sparkle ??= Make("fx_sparkle", s => Pen.On(s).Star(new Vector2(0.5f), 0.5f, 0.1f, 4, Color.White, false));

    /// <summary>A sharp broken piece (glass, bone, stone).</summary>
    public static Sprite Shard => _shard ??= Make("fx_shard", s => s.Polygon([new(0.1f, 0.2f), new(0.9f, 0.35f), new(0.45f, 0.95f)], Color.White));

    /// <summary>A long wooden splinter.</summary>
    public static Sprite Splinter => _splinter ??= Make("fx_splinter", s => s.Polygon([new(0.05f, 0.45f), new(0.95f, 0.55f), new(0.9f, 0.62f), new(0.1f, 0.58f)], Color.White));

    /// <summary>A tongue of fire, white at the root.</summary>
    public static Sprite Flame => _flame ??= Make("fx_flame", s => s
        .Polygon([new(0.5f, 1f), new(0.78f, 0.5f), new(0.72f, 0.2f), new(0.5f, 0.06f), new(0.28f, 0.2f), new(0.22f, 0.5f)], Color.White.WithAlpha(0.8f))
        .Circle(new Vector2(0.5f, 0.32f), 0.18f, Color.White));

    /// <summary>A soft puff of smoke.</summary>
    public static Sprite Smoke => _smoke ??= Make("fx_smoke", s => s
        .Circle(new Vector2(0.36f, 0.42f), 0.26f, Color.White.WithAlpha(0.6f))
        .Circle(new Vector2(0.62f, 0.46f), 0.3f, Color.White.WithAlpha(0.6f))
        .Circle(new Vector2(0.5f, 0.64f), 0.26f, Color.White.WithAlpha(0.6f)));

    /// <summary>A bubble: a thin ring with a glint.</summary>
    public static Sprite Bubble => _bubble ??= Make("fx_bubble", s =>
    {
        s.Circle(new Vector2(0.5f), 0.42f, Color.White.WithAlpha(0.25f), 0.08f, Color.White);
        s.Circle(new Vector2(0.36f, 0.64f), 0.1f, Color.White);
    });

    /// <summary>A thin ring for shock waves.</summary>
    public static Sprite Ring => _ring ??= Make("fx_ring", s => Pen.On(s).Ring(new Vector2(0.5f), 0.45f, 0.06f, Color.White, 40));

    /// <summary>A five-pointed star.</summary>
    public static Sprite Star => _star ??= Make("fx_star", s => Pen.On(s).Star(new Vector2(0.5f), 0.5f, 0.22f, 5, Color.White, false));

    private static VectorSprite Make(string name, Action<VectorSprite> draw)
    {
        var sprite = new VectorSprite(name, Vector2.One);
        draw(sprite);
        return sprite;
    }
}
