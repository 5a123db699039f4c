using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The phantoms' shared look: dark, see-through violet bodies with glowing crystals and crested helmets; each boss
/// adds its own piece (the portal, the cauldron, the eidolon's carapace, the dark lord's crown).
/// </summary>
public static class PhantomArt
{
    public static readonly Color Body = new(0.32f, 0.16f, 0.5f, 0.72f);
    public static readonly Color Deep = new(0.16f, 0.07f, 0.28f, 0.85f);
    public static readonly Color Glow = new(0.78f, 0.45f, 1f);
    public static readonly Color Crystal = new(0.55f, 0.95f, 1f);
    public static readonly Color Helmet = new(0.5f, 0.3f, 0.72f);
    public static readonly Color BodyDark = new(0.16f, 0.07f, 0.26f, 0.85f);
    public static readonly Color EyeRed = new(1f, 0.3f, 0.45f);

    private static Sprite? _crystal;
    private static Sprite? _crest;
    private static Sprite? _portal;
    private static Sprite? _cauldron;
    private static Sprite? _carapace;
    private static Sprite? _crown;
    private static Sprite? _orb;
    private static Sprite? _eye;
    private static Sprite? _greatEye;
    private static Sprite? _hole;
    private static Sprite? _cloud;
    private static Sprite? _shadow;
    private static Sprite? _crystalHelmet;
    private static Sprite? _blob;

    /// <summary>A tall six-sided crystal with a bright facet; the pivot is its middle.</summary>
    public static Sprite CrystalShard => _crystal ??= new VectorSprite("PhantomCrystal", new Vector2(0.5f, 0.9f))
        .Polygon([new(0.25f, 0.9f), new(0.47f, 0.62f), new(0.4f, 0.12f), new(0.25f, 0f), new(0.1f, 0.12f), new(0.03f, 0.62f)], Color.White, 0.03f,
            Color.White.WithAlpha(0.9f))
        .Polygon([new(0.25f, 0.85f), new(0.33f, 0.6f), new(0.25f, 0.1f), new(0.17f, 0.6f)], Color.White.WithAlpha(0.55f));

    /// <summary>A crested phantom helmet over the head, its visor slit glowing.</summary>
    public static Sprite Crest => _crest ??= new VectorSprite("PhantomCrest", new Vector2(0.9f, 0.8f), new Vector2(0.5f, 0.3f))
        .Polygon([new(0.05f, 0.2f), new(0.1f, 0.55f), new(0.45f, 0.8f), new(0.8f, 0.6f), new(0.88f, 0.2f), new(0.6f, 0.05f), new(0.25f, 0.05f)], Color.White,
            0.03f, new Color(0.1f, 0.05f, 0.15f))
        .Rect(new Vector2(0.5f, 0.28f), new Vector2(0.35f, 0.07f), new Color(0.85f, 0.55f, 1f));

    /// <summary>A swirling portal ring, seen edge on as an ellipse.</summary>
    public static Sprite Portal => _portal ??= new VectorSprite("PhantomPortal", new Vector2(2f, 0.8f))
        .Ellipse(new Vector2(1f, 0.4f), new Vector2(1f, 0.4f), new Color(0.2f, 0.05f, 0.35f, 0.9f), 0.06f, new Color(0.85f, 0.5f, 1f))
        .Ellipse(new Vector2(1f, 0.4f), new Vector2(0.65f, 0.24f), new Color(0.05f, 0.02f, 0.1f))
        .Ellipse(new Vector2(1f, 0.42f), new Vector2(0.3f, 0.1f), new Color(0.7f, 0.35f, 1f, 0.5f));

    /// <summary>A round-bellied cauldron on stubby legs, a violet brew at its rim; the pivot is between the legs.</summary>
    public static Sprite Cauldron => _cauldron ??= new VectorSprite("PhantomCauldron", new Vector2(2.4f, 2.2f), new Vector2(0.5f, 0f))
        .Capsule(new Vector2(0.55f, 0.1f), new Vector2(0.65f, 0.5f), 0.12f, new Color(0.15f, 0.1f, 0.18f))
        .Capsule(new Vector2(1.85f, 0.1f), new Vector2(1.75f, 0.5f), 0.12f, new Color(0.15f, 0.1f, 0.18f))
        .Ellipse(new Vector2(1.2f, 1.05f), new Vector2(1.15f, 0.85f), Paint.Linear(new Color(0.3f, 0.25f, 0.35f), new Color(0.1f, 0.08f, 0.14f),
            new Vector2(1.2f, 1.9f), new Vector2(1.2f, 0.2f)), 0.05f, new Color(0.05f, 0.03f, 0.08f))
        .RoundedRect(new Vector2(0.05f, 1.7f), new Vector2(2.3f, 0.3f), 0.12f, new Color(0.22f, 0.18f, 0.28f), 0.04f, new Color(0.05f, 0.03f, 0.08f))
        .Ellipse(new Vector2(1.2f, 1.95f), new Vector2(1f, 0.16f), new Color(0.7f, 0.35f, 1f, 0.9f))
        .Circle(new Vector2(0.8f, 2.05f), 0.1f, new Color(0.9f, 0.7f, 1f, 0.8f))
        .Circle(new Vector2(1.55f, 2.1f), 0.07f, new Color(0.9f, 0.7f, 1f, 0.8f));

    /// <summary>The eidolon's hollow carapace, a shell with a glowing core the minions emerge from.</summary>
    public static Sprite Carapace => _carapace ??= new VectorSprite("PhantomCarapace", new Vector2(1.6f, 2f), new Vector2(0.5f, 0.2f))
        .Polygon([new(0.8f, 2f), new(1.45f, 1.5f), new(1.55f, 0.7f), new(1.1f, 0f), new(0.5f, 0f), new(0.05f, 0.7f), new(0.15f, 1.5f)], Color.White, 0.04f,
            new Color(0.1f, 0.05f, 0.15f))
        .Ellipse(new Vector2(0.8f, 0.9f), new Vector2(0.32f, 0.45f), new Color(0.05f, 0.02f, 0.1f, 0.9f))
        .Ellipse(new Vector2(0.8f, 0.9f), new Vector2(0.16f, 0.24f), new Color(0.85f, 0.5f, 1f, 0.8f));

    /// <summary>A spiked crown of the dark lord.</summary>
    public static Sprite Crown => _crown ??= new VectorSprite("PhantomCrown", new Vector2(1f, 0.7f), new Vector2(0.5f, 0.1f))
        .Polygon([new(0.05f, 0f), new(0f, 0.45f), new(0.2f, 0.25f), new(0.32f, 0.7f), new(0.5f, 0.3f), new(0.68f, 0.7f), new(0.8f, 0.25f), new(1f, 0.45f),
            new(0.95f, 0f)], Color.White, 0.03f, new Color(0.1f, 0.05f, 0.15f))
        .Circle(new Vector2(0.5f, 0.15f), 0.07f, new Color(0.55f, 0.95f, 1f));

    /// <summary>A dark orb with a violet heart.</summary>
    public static Sprite Orb => _orb ??= new VectorSprite("PhantomOrb", new Vector2(0.6f))
        .Circle(new Vector2(0.3f), 0.3f, new Color(0.2f, 0.05f, 0.3f), 0.04f, new Color(0.85f, 0.5f, 1f))
        .Circle(new Vector2(0.3f), 0.14f, new Color(0.85f, 0.55f, 1f));


    /// <summary>A slit-pupilled eye in a violet lid (pivot at the pupil).</summary>
    public static Sprite Eye => _eye ??= new VectorSprite("PhantomEye", new Vector2(1.2f, 0.8f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(0.6f, 0.4f), new Vector2(0.58f, 0.38f), Palette.Dark(Glow, 0.5f), 0.04f, Palette.Outline)
        .Ellipse(new Vector2(0.6f, 0.4f), new Vector2(0.46f, 0.3f), new Color(1f, 0.95f, 0.85f))
        .Circle(new Vector2(0.6f, 0.4f), 0.22f, EyeRed)
        .Ellipse(new Vector2(0.6f, 0.4f), new Vector2(0.05f, 0.18f), Palette.Outline)
        .Circle(new Vector2(0.68f, 0.5f), 0.05f, Color.White);

    /// <summary>A great floating eyeball with a glowing violet iris and trailing veins (pivot at its centre).</summary>
    public static Sprite GreatEye => _greatEye ??= new VectorSprite("PhantomGreatEye", new Vector2(1.6f, 1.6f), new Vector2(0.5f, 0.5f))
        .Capsule(new Vector2(0.8f, 0.8f), new Vector2(0.1f, 0.3f), 0.06f, Palette.Dark(Glow, 0.4f))
        .Capsule(new Vector2(0.8f, 0.8f), new Vector2(0.2f, 1.4f), 0.05f, Palette.Dark(Glow, 0.4f))
        .Circle(new Vector2(0.8f, 0.8f), 0.7f, new Color(0.93f, 0.88f, 0.95f), 0.05f, Palette.Outline)
        .Circle(new Vector2(0.95f, 0.8f), 0.36f, Glow)
        .Circle(new Vector2(1f, 0.8f), 0.16f, Palette.Outline)
        .Circle(new Vector2(1.08f, 0.92f), 0.06f, Color.White);

    /// <summary>A ragged dark hole in a stone wall, deepest violet at its heart (pivot at the centre).</summary>
    public static Sprite Hole => _hole ??= new VectorSprite("PhantomWallHole", new Vector2(3.4f, 5f), new Vector2(0.5f, 0.5f))
        .Rect(new Vector2(0f, 0f), new Vector2(3.4f, 5f), Palette.StoneDark, 0.06f, Palette.Outline)
        .Polygon([new(0.5f, 0.6f), new(1.6f, 0.2f), new(2.9f, 0.7f), new(3.1f, 2.5f), new(2.8f, 4.3f), new(1.7f, 4.8f), new(0.4f, 4.2f),
            new(0.25f, 2.4f)], new Color(0.08f, 0.03f, 0.14f), 0.05f, Palette.Dark(Glow, 0.3f))
        .Ellipse(new Vector2(1.7f, 2.5f), new Vector2(1f, 1.7f), Body);

    /// <summary>A low, heavy storm cloud with a violet underglow (pivot at its centre).</summary>
    public static Sprite Cloud => _cloud ??= new VectorSprite("PhantomCloud", new Vector2(8f, 3f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(4f, 1f), new Vector2(3.8f, 0.8f), Palette.Dark(Glow, 0.3f))
        .Circle(new Vector2(2f, 1.6f), 1.2f, BodyDark)
        .Circle(new Vector2(4f, 1.9f), 1.1f, BodyDark)
        .Circle(new Vector2(6f, 1.5f), 1.2f, BodyDark)
        .Ellipse(new Vector2(4f, 1.2f), new Vector2(3.6f, 0.7f), Body);

    /// <summary>A soft dark oval on the ground (pivot at its centre).</summary>
    public static Sprite ShadowSpot => _shadow ??= new VectorSprite("PhantomShadowSpot", new Vector2(2f, 0.5f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(1f, 0.25f), new Vector2(0.95f, 0.22f), new Color(0.05f, 0.02f, 0.1f, 0.55f));

    /// <summary>A glowing horned helmet (pivot at the brow).</summary>
    public static Sprite CrystalHelmet => _crystalHelmet ??= new VectorSprite("PhantomHelmet", new Vector2(1f, 0.8f), new Vector2(0.5f, 0.3f))
        .Polygon([new(0.1f, 0.2f), new(0.5f, 0.7f), new(0.9f, 0.2f), new(0.75f, 0.05f), new(0.25f, 0.05f)], Palette.Dark(Glow, 0.2f), 0.03f,
            Palette.Outline)
        .Polygon([new(0.15f, 0.3f), new(0f, 0.75f), new(0.3f, 0.45f)], Crystal)
        .Polygon([new(0.85f, 0.3f), new(1f, 0.75f), new(0.7f, 0.45f)], Crystal);

    /// <summary>A rounded jelly drop with a glossy highlight (pivot at its bottom).</summary>
    public static Sprite Blob => _blob ??= new VectorSprite("PhantomBlob", new Vector2(2f, 1.8f), new Vector2(0.5f, 0.05f))
        .Ellipse(new Vector2(1f, 0.85f), new Vector2(0.95f, 0.8f), Body, 0.04f, Palette.Dark(Glow, 0.3f))
        .Ellipse(new Vector2(0.7f, 1.25f), new Vector2(0.25f, 0.15f), new Color(1f, 1f, 1f, 0.4f));

}
