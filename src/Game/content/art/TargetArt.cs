using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The target range's pictures: the red-and-white bullseye board, its post, the friendly white flag, the striped
/// pinata star, a balloon with its knot and a rope strand. Bright, saturated and outlined so they stand out against
/// the quiet sky.
/// </summary>
public static class TargetArt
{
    public static readonly Color TargetRed = new(0.86f, 0.14f, 0.16f);
    public static readonly Color Straw = new(0.86f, 0.72f, 0.42f);
    public static readonly Color Friendly = new(0.26f, 0.62f, 0.95f);
    public static readonly Color[] BalloonColors =
    [
        new(0.92f, 0.2f, 0.25f), new(0.22f, 0.55f, 0.95f), new(0.98f, 0.8f, 0.2f), new(0.35f, 0.8f, 0.35f), new(0.75f, 0.35f, 0.9f),
    ];

    private static Sprite? _board;
    private static Sprite? _post;
    private static Sprite? _flag;
    private static Sprite? _pinata;
    private static Sprite? _balloon;
    private static Sprite? _rope;
    private static Sprite? _crown;
    private static Sprite? _coinMark;
    private static Sprite? _gemMark;
    private static Sprite? _tokenMark;
    private static Sprite? _apple;

    public const float BOARD_RADIUS = 0.7f;

    /// <summary>A round bullseye of five rings, pivot at its centre.</summary>
    public static Sprite Board => _board ??= BoardSprite();

    public static Sprite Post => _post ??= new VectorSprite("TargetPost", new Vector2(0.22f, 1.2f), new Vector2(0.5f, 1f))
        .RoundedRect(Vector2.Zero, new Vector2(0.22f, 1.2f), 0.05f, Palette.Wood, 0.03f, Palette.Outline)
        .Rect(new Vector2(0.04f, 0.1f), new Vector2(0.05f, 1f), Palette.Light(Palette.Wood, 0.25f));

    /// <summary>A white flag on a short pole, pivot at the pole's foot.</summary>
    public static Sprite Flag => _flag ??= new VectorSprite("TargetFlag", new Vector2(0.8f, 1.2f), new Vector2(0.06f, 0f))
        .Rect(new Vector2(0.02f, 0f), new Vector2(0.07f, 1.2f), Palette.WoodDark)
        .Polygon([new(0.09f, 1.18f), new(0.78f, 1.08f), new(0.72f, 0.85f), new(0.78f, 0.66f), new(0.09f, 0.7f)], Palette.White, 0.03f, Palette.Outline);

    /// <summary>A fat five-point star in party stripes, pivot at its centre.</summary>
    public static Sprite Pinata => _pinata ??= PinataSprite();

    /// <summary>A white balloon (tinted per balloon) with a shine and a knot, pivot at its centre.</summary>
    public static Sprite Balloon => _balloon ??= new VectorSprite("Balloon", new Vector2(1.1f, 1.45f), new Vector2(0.5f, 0.58f))
        .Polygon([new(0.5f, 0.22f), new(0.4f, 0.08f), new(0.6f, 0.08f)], Color.White, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(0.55f, 0.85f), new Vector2(0.52f, 0.6f), Color.White, 0.035f, Palette.Outline)
        .Ellipse(new Vector2(0.38f, 1.08f), new Vector2(0.1f, 0.16f), new Color(1f, 1f, 1f, 0.55f));

    /// <summary>A one-unit strand drawn along +x, pivot at its middle.</summary>
    public static Sprite Rope => _rope ??= new VectorSprite("Rope", new Vector2(1f, 0.05f))
        .Rect(Vector2.Zero, new Vector2(1f, 0.05f), new Color(0.92f, 0.9f, 0.85f));

    public static Sprite Crown => _crown ??= new VectorSprite("TargetCrown", new Vector2(0.9f, 0.55f), new Vector2(0.5f, 0f))
        .Polygon([new(0.05f, 0.05f), new(0.85f, 0.05f), new(0.85f, 0.5f), new(0.65f, 0.28f), new(0.45f, 0.52f), new(0.25f, 0.28f), new(0.05f, 0.5f)],
            Palette.Gold, 0.035f, Palette.Outline);

    public static Sprite CoinMark => _coinMark ??= IconFactory.Make("balloon_coin", GoodsGlyphs.Coin);

    public static Sprite GemMark => _gemMark ??= IconFactory.Make("balloon_gem", GoodsGlyphs.Gem);

    /// <summary>One of the hero's lives in this mode.</summary>
    public static Sprite Apple => _apple ??= IconFactory.Make("hud_apple", GoodsGlyphs.Apple);

    public static Sprite TokenMark => _tokenMark ??= IconFactory.Make("balloon_token", GoodsGlyphs.Token);

    private static VectorSprite BoardSprite()
    {
        var d = BOARD_RADIUS * 2f;
        var c = new Vector2(BOARD_RADIUS);
        var s = new VectorSprite("TargetBoard", new Vector2(d)).Circle(c, BOARD_RADIUS, TargetRed, 0.05f, Palette.Outline);
        for (var i = 1; i < 5; i++)
        {
            s.Circle(c, BOARD_RADIUS * (1f - i * 0.2f), i % 2 == 1 ? Palette.White : TargetRed);
        }
        return s;
    }

    private static VectorSprite PinataSprite()
    {
        var s = new VectorSprite("Pinata", new Vector2(1.6f), new Vector2(0.5f));
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? 0.8f : 0.42f;
            points[i] = new Vector2(0.8f + MathF.Cos(a) * r, 0.8f + MathF.Sin(a) * r);
        }
        s.Polygon(points, new Color(0.98f, 0.45f, 0.7f), 0.045f, Palette.Outline);
        s.Circle(new Vector2(0.8f), 0.36f, new Color(0.98f, 0.82f, 0.2f));
        s.Circle(new Vector2(0.8f), 0.2f, new Color(0.3f, 0.78f, 0.9f));
        s.Circle(new Vector2(0.8f), 0.08f, Palette.White);
        return s;
    }
}
