using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Shields, totems and the support skills' auras. The bubble and its ripple frames are drawn white so the shield's
/// colour tints them; a ripple bulges towards +x, and the bubble turns the frame towards the hit.
/// </summary>
public static class ShieldArt
{
    public const int RIPPLE_FRAMES = 5;

    public static readonly Color HolyLight = new(1f, 0.95f, 0.7f);
    public static readonly Color Carving = Palette.Dark(Palette.Wood, 0.6f);

    private static Sprite[]? _bubbleFrames;
    private static Sprite? _holyShield;
    private static Sprite? _totem;
    private static Sprite? _crystal;
    private static Sprite? _blade;
    private static Sprite? _generator;
    private static Sprite? _aura;

    /// <summary>The bubble at rest (frame 0) and the ripple running out from the hit side.</summary>
    public static Sprite[] BubbleFrames => _bubbleFrames ??= MakeFrames();

    /// <summary>A golden kite shield with a cross.</summary>
    public static Sprite HolyShield => _holyShield ??= Make("holy_shield", s => Pen.On(s)
        .Polygon([new(0.5f, 0.02f), new(0.9f, 0.45f), new(0.88f, 0.9f), new(0.12f, 0.9f), new(0.1f, 0.45f)], Palette.Gold)
        .Rect(new Vector2(0.45f, 0.2f), new Vector2(0.1f, 0.6f), 0.02f, HolyLight, false)
        .Rect(new Vector2(0.28f, 0.55f), new Vector2(0.44f, 0.1f), 0.02f, HolyLight, false));

    /// <summary>A carved wooden post with two faces and a socket on top for its crystal.</summary>
    public static Sprite Totem => _totem ??= Make("totem", s => Pen.On(s)
        .Rect(new Vector2(0.25f, 0f), new Vector2(0.5f, 0.8f), 0.06f, Palette.Wood)
        .Rect(new Vector2(0.2f, 0.62f), new Vector2(0.6f, 0.1f), 0.03f, Palette.Dark(Palette.Wood, 0.3f))
        .Circle(new Vector2(0.4f, 0.5f), 0.04f, Carving, false)
        .Circle(new Vector2(0.6f, 0.5f), 0.04f, Carving, false)
        .Rect(new Vector2(0.38f, 0.38f), new Vector2(0.24f, 0.04f), 0.01f, Carving, false)
        .Circle(new Vector2(0.4f, 0.22f), 0.035f, Carving, false)
        .Circle(new Vector2(0.6f, 0.22f), 0.035f, Carving, false)
        .Rect(new Vector2(0.4f, 0.1f), new Vector2(0.2f, 0.04f), 0.01f, Carving, false));

    /// <summary>A cut crystal, drawn white for its colour.</summary>
    public static Sprite Crystal => _crystal ??= Make("totem_crystal", s => Pen.On(s)
        .Polygon([new(0.5f, 0.98f), new(0.8f, 0.6f), new(0.5f, 0.02f), new(0.2f, 0.6f)], Color.White)
        .Polygon([new(0.5f, 0.98f), new(0.6f, 0.6f), new(0.5f, 0.02f)], Color.White.WithAlpha(0.6f), false));

    /// <summary>A curved spinning blade.</summary>
    public static Sprite Blade => _blade ??= Make("rotating_blade", s => Pen.On(s)
        .Polygon([new(0.05f, 0.5f), new(0.5f, 0.62f), new(0.95f, 0.5f), new(0.5f, 0.4f)], Palette.Steel)
        .Circle(new Vector2(0.5f), 0.08f, Palette.Dark(Palette.Steel, 0.3f)));

    /// <summary>A small box with an antenna and a glowing lens.</summary>
    public static Sprite Generator => _generator ??= Make("shield_generator", s => Pen.On(s)
        .Rect(new Vector2(0.15f, 0.05f), new Vector2(0.7f, 0.5f), 0.08f, Palette.Steel)
        .Capsule(new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.85f), 0.03f, Palette.Dark(Palette.Steel, 0.3f))
        .Circle(new Vector2(0.5f, 0.9f), 0.07f, Palette.GemLight)
        .Circle(new Vector2(0.5f, 0.3f), 0.13f, Palette.GemLight));

    /// <summary>A soft ring of light around a caster, white for the skill's colour.</summary>
    public static Sprite Aura => _aura ??= Make("skill_aura", s =>
    {
        s.Circle(new Vector2(0.5f), 0.5f, Color.White.WithAlpha(0.12f));
        Pen.On(s).Ring(new Vector2(0.5f), 0.44f, 0.05f, Color.White.WithAlpha(0.7f), 36);
    });

    private static Sprite[] MakeFrames()
    {
        var frames = new Sprite[RIPPLE_FRAMES];
        for (var i = 0; i < RIPPLE_FRAMES; i++)
        {
            var k = i / (float)(RIPPLE_FRAMES - 1);
            frames[i] = Make("bubble_" + i, s =>
            {
                s.Circle(new Vector2(0.5f), 0.46f, Color.White.WithAlpha(0.18f), 0.03f, Color.White);
                s.Circle(new Vector2(0.34f, 0.66f), 0.07f, Color.White.WithAlpha(0.8f));
                if (k > 0f)
                {
                    // The ripple spreads along the rim from the hit side and fades as it goes.
                    var spread = 20f + 140f * k;
                    Pen.On(s).Ring(new Vector2(0.5f), 0.46f, 0.08f * (1.2f - k), Color.White.WithAlpha(1f - 0.7f * k), 24, -spread, spread);
                }
            });
        }
        return frames;
    }

    private static VectorSprite Make(string name, Action<VectorSprite> draw)
    {
        var sprite = new VectorSprite(name, Vector2.One);
        draw(sprite);
        return sprite;
    }
}
