using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The pieces of the stick figures, drawn white so each figure tints them (hero light, enemies dark) and the shock
/// blink can paint them black. Limbs hang down from a pivot at their top; the torso stands up from the hip.
/// </summary>
public static class StickmanArt
{
    public const float LIMB = 0.15f;
    public const float TORSO = 0.2f;
    public const float HEAD_RADIUS = 0.3f;

    private static Sprite? _upperArm;
    private static Sprite? _foreArm;
    private static Sprite? _thigh;
    private static Sprite? _shin;
    private static Sprite? _torso;
    private static Sprite? _head;
    private static Sprite? _hand;
    private static Sprite? _fingers;
    private static Sprite? _foot;
    private static Sprite? _bow;
    private static Sprite? _sword;
    private static Sprite? _headband;
    private static Sprite? _helmet;
    private static Sprite? _hood;

    public static Sprite UpperArm => _upperArm ??= Limb("UpperArm", 0.45f, LIMB);
    public static Sprite ForeArm => _foreArm ??= Limb("ForeArm", 0.4f, LIMB);
    public static Sprite Thigh => _thigh ??= Limb("Thigh", 0.55f, LIMB + 0.02f);
    public static Sprite Shin => _shin ??= Limb("Shin", 0.5f, LIMB + 0.02f);

    public static Sprite Torso => _torso ??= new VectorSprite("Torso", new Vector2(TORSO, 0.9f + TORSO), new Vector2(0.5f, TORSO * 0.5f / (0.9f + TORSO)))
        .Capsule(new Vector2(TORSO * 0.5f), new Vector2(TORSO * 0.5f, 0.9f + TORSO * 0.5f), TORSO * 0.5f, Color.White);

    public static Sprite Head => _head ??= new VectorSprite("Head", new Vector2(HEAD_RADIUS * 2f))
        .Circle(new Vector2(HEAD_RADIUS), HEAD_RADIUS, Color.White);

    public static Sprite Hand => _hand ??= new VectorSprite("Hand", new Vector2(0.18f)).Circle(new Vector2(0.09f), 0.09f, Color.White);

    /// <summary>Curled fingers closing over a held grip, centred on the fist.</summary>
    public static Sprite Fingers => _fingers ??= new VectorSprite("Fingers", new Vector2(0.2f, 0.1f))
        .Capsule(new Vector2(0.05f), new Vector2(0.15f, 0.05f), 0.05f, Color.White);

    /// <summary>A foot pointing forward from the ankle.</summary>
    public static Sprite Foot => _foot ??= new VectorSprite("Foot", new Vector2(0.34f, 0.14f), new Vector2(0.2f, 0.5f))
        .Capsule(new Vector2(0.07f), new Vector2(0.27f, 0.07f), 0.07f, Color.White);

    /// <summary>A bow held at its grip, the arc bulging forward along +x.</summary>
    public static Sprite Bow => _bow ??= BowSprite();

    /// <summary>A sword held at its hilt, the blade along +x.</summary>
    public static Sprite Sword => _sword ??= new VectorSprite("Sword", new Vector2(1.3f, 0.24f), new Vector2(0.1f, 0.5f))
        .Rect(new Vector2(0f, 0.09f), new Vector2(0.22f, 0.06f), Palette.WoodDark)
        .Rect(new Vector2(0.2f, 0f), new Vector2(0.05f, 0.24f), Palette.GoldDark)
        .Polygon([new(0.25f, 0.08f), new(1.15f, 0.08f), new(1.3f, 0.12f), new(1.15f, 0.16f), new(0.25f, 0.16f)], Palette.Steel, 0.02f, Palette.Outline);

    /// <summary>The hero's headband with two tails blowing back (tinted with the class colour).</summary>
    public static Sprite Headband => _headband ??= new VectorSprite("Headband", new Vector2(0.9f, 0.3f), new Vector2(0.62f, 0.5f))
        .Rect(new Vector2(0.28f, 0.1f), new Vector2(0.62f, 0.11f), Color.White)
        .Polygon([new(0.3f, 0.18f), new(0f, 0.3f), new(0.06f, 0.2f)], Color.White)
        .Polygon([new(0.3f, 0.12f), new(0.02f, 0.02f), new(0.1f, 0.13f)], Color.White);

    /// <summary>A round iron helmet with a nose guard, sitting on the head.</summary>
    public static Sprite Helmet => _helmet ??= new VectorSprite("Helmet", new Vector2(0.72f, 0.5f), new Vector2(0.5f, 0.2f))
        .Polygon(Dome(), Palette.Iron, 0.03f, Palette.Outline)
        .Rect(new Vector2(0.02f, 0.06f), new Vector2(0.68f, 0.08f), Palette.StoneDark)
        .Rect(new Vector2(0.5f, -0.02f), new Vector2(0.06f, 0.2f), Palette.StoneDark);

    /// <summary>A pointed hood over the head (tinted with the enemy's hue).</summary>
    public static Sprite Hood => _hood ??= new VectorSprite("Hood", new Vector2(0.8f, 0.8f), new Vector2(0.5f, 0.3f))
        .Polygon([new(0.06f, 0.05f), new(0.1f, 0.45f), new(0.3f, 0.72f), new(0.2f, 0.8f), new(0.62f, 0.62f), new(0.76f, 0.3f), new(0.74f, 0.05f), new(0.6f, 0.24f), new(0.2f, 0.24f)],
            Color.White);

    private static Vector2[] Dome()
    {
        var points = new Vector2[12];
        for (var i = 0; i < points.Length; i++)
        {
            var a = MathF.PI * i / (points.Length - 1);
            points[i] = new Vector2(0.36f + MathF.Cos(a) * 0.36f, 0.1f + MathF.Sin(a) * 0.36f);
        }
        return points;
    }

    private static VectorSprite Limb(string name, float length, float thickness) =>
        new VectorSprite(name, new Vector2(thickness, length + thickness), new Vector2(0.5f, 1f - thickness * 0.5f / (length + thickness)))
            .Capsule(new Vector2(thickness * 0.5f), new Vector2(thickness * 0.5f, length + thickness * 0.5f), thickness * 0.5f, Color.White);

    private static VectorSprite BowSprite()
    {
        var sprite = new VectorSprite("Bow", new Vector2(0.5f, 1.7f), new Vector2(0.2f, 0.5f));
        Span<Vector2> arc = stackalloc Vector2[18];
        for (var i = 0; i < 9; i++)
        {
            var a = (-70f + i * 140f / 8f) * MathF.PI / 180f;
            arc[i] = new Vector2(0.02f + MathF.Cos(a) * 0.34f, 0.85f + MathF.Sin(a) * 0.83f);
            arc[17 - i] = new Vector2(0.02f + MathF.Cos(a) * 0.25f, 0.85f + MathF.Sin(a) * 0.78f);
        }
        sprite.Polygon(arc, Paint.Linear(Palette.Wood, Palette.WoodDark, Vector2.Zero, new Vector2(0f, 1.7f)), 0.02f, Palette.Outline);
        sprite.Rect(new Vector2(0.13f, 0.07f), new Vector2(0.014f, 1.56f), new Color(0.95f, 0.93f, 0.86f, 0.85f));
        return sprite;
    }
}
