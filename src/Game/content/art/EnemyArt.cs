using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The props that tell the regular enemies apart at a glance: wings, a round shield, a staff with its orb, a bomb with
/// a lit fuse, an axe, a spear, a pointed hat, horns, a bandana and goggles.
/// </summary>
public static class EnemyArt
{
    private static Sprite? _batWing;
    private static Sprite? _featherWing;
    private static Sprite? _roundShield;
    private static Sprite? _staff;
    private static Sprite? _bomb;
    private static Sprite? _axe;
    private static Sprite? _spear;
    private static Sprite? _pointedHat;
    private static Sprite? _horns;
    private static Sprite? _bandana;
    private static Sprite? _goggles;
    private static Sprite? _crest;
    private static Sprite? _sash;

    /// <summary>A bat wing spreading back and up from the shoulder (+x is away from the body).</summary>
    public static Sprite BatWing => _batWing ??= new VectorSprite("BatWing", new Vector2(1.3f, 1f), new Vector2(0.02f, 0.3f))
        .Polygon([new(0f, 0.3f), new(0.5f, 0.95f), new(1.3f, 1f), new(1.05f, 0.62f), new(1.1f, 0.3f), new(0.78f, 0.42f), new(0.62f, 0.08f), new(0.4f, 0.3f)],
            Color.White, 0.03f, Palette.Outline);

    /// <summary>A feathered wing, lighter and longer than the bat's.</summary>
    public static Sprite FeatherWing => _featherWing ??= new VectorSprite("FeatherWing", new Vector2(1.5f, 0.9f), new Vector2(0.02f, 0.3f))
        .Polygon([new(0f, 0.3f), new(0.4f, 0.82f), new(1.5f, 0.9f), new(1.3f, 0.62f), new(1.42f, 0.5f), new(1.15f, 0.36f), new(1.22f, 0.2f), new(0.7f, 0.1f)],
            Color.White, 0.03f, Palette.Outline)
        .Capsule(new Vector2(0.1f, 0.36f), new Vector2(1.3f, 0.8f), 0.025f, new Color(1f, 1f, 1f, 0.5f));

    /// <summary>A round wooden shield with an iron rim and boss.</summary>
    public static Sprite RoundShield => _roundShield ??= new VectorSprite("RoundShield", new Vector2(1.1f))
        .Circle(new Vector2(0.55f), 0.55f, Palette.Iron, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.55f), 0.47f, Paint.Linear(Palette.Wood, Palette.WoodDark, new Vector2(0f, 1.1f), Vector2.Zero))
        .Rect(new Vector2(0.5f, 0.1f), new Vector2(0.1f, 0.9f), Palette.WoodDark)
        .Circle(new Vector2(0.55f), 0.14f, Palette.Steel, 0.02f, Palette.Outline);

    /// <summary>A crooked staff held at its middle, the glowing orb at +x (tinted by the caster's element).</summary>
    public static Sprite Staff => _staff ??= new VectorSprite("Staff", new Vector2(2f, 0.5f), new Vector2(0.45f, 0.5f))
        .Capsule(new Vector2(0.05f, 0.25f), new Vector2(1.65f, 0.25f), 0.05f, Palette.WoodDark, 0.02f, Palette.Outline)
        .Polygon([new(1.6f, 0.18f), new(1.78f, 0.05f), new(1.74f, 0.3f)], Palette.WoodDark)
        .Circle(new Vector2(1.8f, 0.25f), 0.2f, Paint.Linear(Color.White, Palette.Wizard, new Vector2(1.75f, 0.35f), new Vector2(1.9f, 0.1f)), 0.02f, Palette.Outline);

    /// <summary>A black bomb with a short fuse and its spark.</summary>
    public static Sprite Bomb => _bomb ??= new VectorSprite("Bomb", new Vector2(0.9f, 1.05f), new Vector2(0.5f, 0.4f))
        .Circle(new Vector2(0.45f, 0.42f), 0.4f, Paint.Linear(new Color(0.35f, 0.35f, 0.4f), new Color(0.06f, 0.06f, 0.08f), new Vector2(0.25f, 0.7f), new Vector2(0.7f, 0.1f)),
            0.03f, Palette.Outline)
        .Rect(new Vector2(0.36f, 0.78f), new Vector2(0.18f, 0.1f), Palette.Iron)
        .Capsule(new Vector2(0.45f, 0.86f), new Vector2(0.6f, 0.96f), 0.025f, Palette.Cloth)
        .Circle(new Vector2(0.64f, 0.98f), 0.07f, Palette.Fire)
        .Circle(new Vector2(0.64f, 0.98f), 0.035f, Color.White);

    /// <summary>A one-handed axe held at the haft's end, the blade at +x.</summary>
    public static Sprite Axe => _axe ??= new VectorSprite("HeldAxe", new Vector2(1.1f, 0.6f), new Vector2(0.05f, 0.5f))
        .Capsule(new Vector2(0.03f, 0.3f), new Vector2(0.95f, 0.3f), 0.04f, Palette.Wood, 0.02f, Palette.Outline)
        .Polygon([new(0.72f, 0.3f), new(0.8f, 0.02f), new(1.08f, 0f), new(1.02f, 0.3f), new(1.08f, 0.6f), new(0.8f, 0.58f)], Palette.Steel, 0.02f, Palette.Outline);

    /// <summary>A long spear held near its butt, the head at +x.</summary>
    public static Sprite Spear => _spear ??= new VectorSprite("HeldSpear", new Vector2(2.2f, 0.24f), new Vector2(0.25f, 0.5f))
        .Capsule(new Vector2(0.03f, 0.12f), new Vector2(1.9f, 0.12f), 0.035f, Palette.Wood, 0.015f, Palette.Outline)
        .Polygon([new(1.85f, 0.02f), new(2.2f, 0.12f), new(1.85f, 0.22f)], Palette.Steel, 0.015f, Palette.Outline);

    /// <summary>A tall pointed hat with a brim, drooping back at its tip.</summary>
    public static Sprite PointedHat => _pointedHat ??= new VectorSprite("PointedHat", new Vector2(1f, 1.1f), new Vector2(0.5f, 0.15f))
        .Polygon([new(0.3f, 0.15f), new(0.48f, 0.7f), new(0.3f, 1.1f), new(0.62f, 0.75f), new(0.72f, 0.15f)], Color.White, 0.02f, Palette.Outline)
        .Rect(new Vector2(0f, 0.08f), new Vector2(1f, 0.12f), Color.White, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.55f, 0.45f), 0.06f, Palette.Gold);

    /// <summary>Two curved horns on a band.</summary>
    public static Sprite Horns => _horns ??= new VectorSprite("Horns", new Vector2(1.1f, 0.7f), new Vector2(0.5f, 0.2f))
        .Polygon([new(0.2f, 0.12f), new(0.05f, 0.45f), new(0.12f, 0.7f), new(0.2f, 0.45f), new(0.38f, 0.22f)], Palette.Bone, 0.02f, Palette.Outline)
        .Polygon([new(0.9f, 0.12f), new(1.05f, 0.45f), new(0.98f, 0.7f), new(0.9f, 0.45f), new(0.72f, 0.22f)], Palette.Bone, 0.02f, Palette.Outline)
        .Rect(new Vector2(0.15f, 0.08f), new Vector2(0.8f, 0.12f), Palette.Iron);

    /// <summary>A bandana with its knot and tails blowing back.</summary>
    public static Sprite Bandana => _bandana ??= new VectorSprite("Bandana", new Vector2(0.95f, 0.45f), new Vector2(0.6f, 0.4f))
        .Polygon([new(0.3f, 0.15f), new(0.6f, 0.45f), new(0.92f, 0.18f)], Color.White)
        .Polygon([new(0.32f, 0.2f), new(0f, 0.05f), new(0.08f, 0.25f)], Color.White)
        .Polygon([new(0.32f, 0.2f), new(0.05f, 0.4f), new(0.14f, 0.2f)], Color.White);

    /// <summary>Round flight goggles on a strap.</summary>
    public static Sprite Goggles => _goggles ??= new VectorSprite("Goggles", new Vector2(0.8f, 0.3f), new Vector2(0.5f, 0.5f))
        .Rect(new Vector2(0f, 0.11f), new Vector2(0.8f, 0.08f), Palette.Cloth)
        .Circle(new Vector2(0.55f, 0.15f), 0.13f, Palette.GoldDark, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.55f, 0.15f), 0.09f, Palette.Ice);

    /// <summary>A spiky crest of hair or feathers.</summary>
    public static Sprite Crest => _crest ??= new VectorSprite("Crest", new Vector2(0.8f, 0.6f), new Vector2(0.5f, 0.1f))
        .Polygon([new(0.1f, 0.05f), new(0f, 0.35f), new(0.25f, 0.2f), new(0.3f, 0.6f), new(0.45f, 0.25f), new(0.62f, 0.55f), new(0.65f, 0.2f), new(0.8f, 0.3f), new(0.72f, 0.05f)],
            Color.White, 0.02f, Palette.Outline);

    /// <summary>A band slung across the torso from shoulder to hip, in the enemy's own colour.</summary>
    public static Sprite Sash => _sash ??= new VectorSprite("Sash", new Vector2(0.3f, 1f), new Vector2(0.5f, 0f))
        .Polygon([new(0.02f, 0.12f), new(0.26f, 0.9f), new(0.3f, 0.78f), new(0.08f, 0f)], Color.White);
}
