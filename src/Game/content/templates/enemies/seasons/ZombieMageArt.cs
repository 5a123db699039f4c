using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The props of the zombie mages and the green light: a bloated belly, a skull-topped staff, a cowl, a brewing barrel, a
/// scythe, a lantern book, a tattered cloak, the big skull, a dirt mound, a poison drop, a trail puddle and a portal.
/// </summary>
public static class ZombieMageArt
{
    public static readonly Color Rot = new(0.45f, 0.62f, 0.3f);
    public static readonly Color RotDark = new(0.24f, 0.36f, 0.16f);
    public static readonly Color Toxic = new(0.55f, 0.95f, 0.25f);
    public static readonly Color Ghost = new(0.3f, 1f, 0.55f);
    public static readonly Color Hex = new(0.6f, 0.2f, 0.85f);

    private static Sprite? _belly;
    private static Sprite? _skullStaff;
    private static Sprite? _cowl;
    private static Sprite? _barrel;
    private static Sprite? _scythe;
    private static Sprite? _lanternBook;
    private static Sprite? _cloak;
    private static Sprite? _skull;
    private static Sprite? _mound;
    private static Sprite? _drop;
    private static Sprite? _puddle;
    private static Sprite? _portal;
    private static Sprite? _goggles;

    /// <summary>A round, stitched belly bulging in front of the torso.</summary>
    public static Sprite Belly => _belly ??= new VectorSprite("ZombieBelly", new Vector2(1.5f, 1.4f), new Vector2(0.4f, 0.5f))
        .Ellipse(new Vector2(0.75f, 0.7f), new Vector2(0.72f, 0.66f), Paint.Linear(Palette.Light(Rot, 0.2f), RotDark, new Vector2(0.4f, 1.3f), new Vector2(1.2f, 0.1f)),
            0.04f, Palette.Outline)
        .Capsule(new Vector2(0.95f, 0.45f), new Vector2(1.2f, 0.85f), 0.03f, RotDark)
        .Circle(new Vector2(0.6f, 0.95f), 0.12f, Palette.Dark(Rot, 0.45f))
        .Rect(new Vector2(0.9f, 0.55f), new Vector2(0.25f, 0.04f), Palette.Bone)
        .Rect(new Vector2(0.95f, 0.7f), new Vector2(0.25f, 0.04f), Palette.Bone);

    /// <summary>A crooked staff held at its middle with a horned skull at +x, its eyes glowing.</summary>
    public static Sprite SkullStaff => _skullStaff ??= new VectorSprite("SkullStaff", new Vector2(2.3f, 0.8f), new Vector2(0.4f, 0.5f))
        .Capsule(new Vector2(0.05f, 0.4f), new Vector2(1.75f, 0.4f), 0.055f, Palette.WoodDark, 0.02f, Palette.Outline)
        .Circle(new Vector2(1.98f, 0.4f), 0.3f, Palette.Bone, 0.03f, Palette.Outline)
        .Rect(new Vector2(1.9f, 0.12f), new Vector2(0.26f, 0.14f), Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(2.06f, 0.48f), 0.08f, Toxic)
        .Circle(new Vector2(1.9f, 0.48f), 0.08f, Toxic);

    /// <summary>A deep hood with a ragged edge, worn over the head.</summary>
    public static Sprite Cowl => _cowl ??= new VectorSprite("ZombieCowl", new Vector2(1.1f, 1.1f), new Vector2(0.5f, 0.35f))
        .Polygon([new(0.05f, 0.1f), new(0.15f, 0.75f), new(0.5f, 1.1f), new(0.9f, 0.8f), new(1.05f, 0.15f), new(0.85f, 0.28f), new(0.7f, 0.05f), new(0.5f, 0.22f), new(0.3f, 0.02f)],
            Color.White, 0.03f, Palette.Outline);

    /// <summary>A wooden barrel with iron hoops and a green brew bubbling over its rim.</summary>
    public static Sprite Barrel => _barrel ??= new VectorSprite("BrewBarrel", new Vector2(1f, 1.25f), new Vector2(0.5f, 0f))
        .RoundedRect(new Vector2(0.05f, 0f), new Vector2(0.9f, 1.05f), 0.15f, Paint.Linear(Palette.Wood, Palette.WoodDark, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)),
            0.03f, Palette.Outline)
        .Rect(new Vector2(0.05f, 0.2f), new Vector2(0.9f, 0.07f), Palette.Iron)
        .Rect(new Vector2(0.05f, 0.78f), new Vector2(0.9f, 0.07f), Palette.Iron)
        .Ellipse(new Vector2(0.5f, 1.05f), new Vector2(0.45f, 0.12f), Toxic, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.3f, 1.14f), 0.09f, Toxic)
        .Circle(new Vector2(0.62f, 1.16f), 0.07f, Palette.Light(Toxic, 0.4f));

    /// <summary>A long scythe held at the snath's middle; the blade curls back from the +x end.</summary>
    public static Sprite Scythe => _scythe ??= new VectorSprite("Scythe", new Vector2(2.6f, 1.3f), new Vector2(0.35f, 0.2f))
        .Capsule(new Vector2(0.05f, 0.26f), new Vector2(2.35f, 0.26f), 0.05f, Palette.WoodDark, 0.02f, Palette.Outline)
        .Polygon([new(2.3f, 0.2f), new(2.55f, 0.6f), new(2.3f, 1.05f), new(1.6f, 1.3f), new(2.05f, 0.95f), new(2.22f, 0.55f)], Palette.Light(Ghost, 0.5f), 0.025f,
            Palette.Outline);

    /// <summary>A closed book with a lantern's glow bound into its cover.</summary>
    public static Sprite LanternBook => _lanternBook ??= new VectorSprite("LanternBook", new Vector2(0.8f, 0.7f), new Vector2(0.5f, 0.5f))
        .RoundedRect(new Vector2(0.05f, 0.05f), new Vector2(0.7f, 0.6f), 0.06f, Palette.Dark(Ghost, 0.6f), 0.03f, Palette.Outline)
        .Rect(new Vector2(0.1f, 0.08f), new Vector2(0.06f, 0.54f), Palette.Gold)
        .Circle(new Vector2(0.45f, 0.35f), 0.16f, Ghost, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.45f, 0.35f), 0.07f, Color.White);

    /// <summary>A robe hanging from the shoulders to below the knees, torn at the hem.</summary>
    public static Sprite Cloak => _cloak ??= new VectorSprite("TatteredCloak", new Vector2(1.3f, 2.2f), new Vector2(0.5f, 0.4f))
        .Polygon([new(0.35f, 2.1f), new(0.95f, 2.1f), new(1.25f, 0.3f), new(1.05f, 0.05f), new(0.9f, 0.35f), new(0.7f, 0f), new(0.55f, 0.3f), new(0.35f, 0.02f),
            new(0.25f, 0.3f), new(0.05f, 0.1f)], Color.White, 0.03f, Palette.Outline);

    /// <summary>A big bone skull with glowing eyes and teeth.</summary>
    public static Sprite Skull => _skull ??= new VectorSprite("BigSkull", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f))
        .Circle(new Vector2(0.5f, 0.56f), 0.42f, Paint.Linear(Color.White, Palette.Bone, new Vector2(0.3f, 0.9f), new Vector2(0.7f, 0.2f)), 0.03f, Palette.Outline)
        .RoundedRect(new Vector2(0.26f, 0.08f), new Vector2(0.48f, 0.26f), 0.06f, Palette.Bone, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.34f, 0.56f), 0.11f, Palette.Outline)
        .Circle(new Vector2(0.66f, 0.56f), 0.11f, Palette.Outline)
        .Circle(new Vector2(0.34f, 0.56f), 0.05f, Toxic)
        .Circle(new Vector2(0.66f, 0.56f), 0.05f, Toxic)
        .Rect(new Vector2(0.38f, 0.1f), new Vector2(0.04f, 0.16f), Palette.Outline)
        .Rect(new Vector2(0.58f, 0.1f), new Vector2(0.04f, 0.16f), Palette.Outline);

    /// <summary>A heap of broken earth, its top at y = 0.</summary>
    public static Sprite Mound => _mound ??= new VectorSprite("DirtMound", new Vector2(2.6f, 0.7f), new Vector2(0.5f, 0.15f))
        .Polygon([new(0f, 0.05f), new(0.4f, 0.45f), new(0.9f, 0.6f), new(1.4f, 0.7f), new(1.9f, 0.55f), new(2.3f, 0.4f), new(2.6f, 0.05f)], Palette.WoodDark, 0.03f,
            Palette.Outline)
        .Circle(new Vector2(0.8f, 0.4f), 0.08f, Palette.Stone)
        .Circle(new Vector2(1.7f, 0.35f), 0.1f, Palette.StoneDark);

    /// <summary>A falling poison drop, its point at +x.</summary>
    public static Sprite Drop => _drop ??= new VectorSprite("PoisonDrop", new Vector2(0.6f, 0.4f), new Vector2(0.5f, 0.5f))
        .Circle(new Vector2(0.22f, 0.2f), 0.18f, Toxic, 0.02f, Palette.Outline)
        .Polygon([new(0.22f, 0.02f), new(0.6f, 0.2f), new(0.22f, 0.38f)], Toxic);

    /// <summary>A flat puddle of poison on the ground.</summary>
    public static Sprite Puddle => _puddle ??= new VectorSprite("PoisonPuddle", new Vector2(1.6f, 0.35f), new Vector2(0.5f, 0.3f))
        .Ellipse(new Vector2(0.8f, 0.15f), new Vector2(0.78f, 0.13f), Toxic.WithAlpha(0.75f))
        .Circle(new Vector2(0.5f, 0.2f), 0.07f, Palette.Light(Toxic, 0.5f))
        .Circle(new Vector2(1.1f, 0.18f), 0.05f, Palette.Light(Toxic, 0.5f));

    /// <summary>An upright oval rift with a bright rim.</summary>
    public static Sprite Portal => _portal ??= new VectorSprite("GreenPortal", new Vector2(1.4f, 2.6f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(0.7f, 1.3f), new Vector2(0.68f, 1.28f), Ghost, 0.04f, Palette.Outline)
        .Ellipse(new Vector2(0.7f, 1.3f), new Vector2(0.52f, 1.1f), Palette.Dark(Ghost, 0.75f))
        .Ellipse(new Vector2(0.75f, 1.3f), new Vector2(0.22f, 0.6f), Palette.Dark(Ghost, 0.4f));

    /// <summary>Round brass goggles with green lenses.</summary>
    public static Sprite Goggles => _goggles ??= new VectorSprite("ChemistGoggles", new Vector2(0.8f, 0.32f), new Vector2(0.5f, 0.5f))
        .Rect(new Vector2(0f, 0.12f), new Vector2(0.8f, 0.08f), Palette.Cloth)
        .Circle(new Vector2(0.45f, 0.16f), 0.15f, Palette.GoldDark, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.45f, 0.16f), 0.1f, Toxic)
        .Circle(new Vector2(0.72f, 0.16f), 0.09f, Palette.GoldDark, 0.02f, Palette.Outline);
}
