using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The mummies and their coffins: dusty linen wraps with glowing turquoise eyes; the boss's gold-and-lapis striped
/// headcloth; an upright gilded sarcophagus with a painted face split across its two doors, its black inside, its
/// broken shards; small wooden coffins banded in gold; cracks in the sand and the shadow of a falling body.
/// </summary>
public static class MummyArt
{
    public static readonly Color Linen = new(0.66f, 0.58f, 0.43f);
    public static readonly Color LinenDark = new(0.45f, 0.38f, 0.27f);
    public static readonly Color EyeGlow = new(0.35f, 1f, 0.85f);
    public static readonly Color Lapis = new(0.12f, 0.24f, 0.6f);
    public static readonly Color Sand = new(0.78f, 0.64f, 0.38f);
    public static readonly Color CoffinWood = new(0.48f, 0.3f, 0.15f);

    private static Sprite? _face;
    private static Sprite? _wraps;
    private static Sprite? _collar;
    private static Sprite? _headcloth;
    private static Sprite? _shell;
    private static Sprite? _inside;
    private static Sprite? _darkness;
    private static Sprite? _gradient;
    private static Sprite? _doorLeft;
    private static Sprite? _doorRight;
    private static Sprite[]? _shards;
    private static Sprite? _coffin;
    private static Sprite? _coffinBroken;
    private static Sprite? _coffinDoor;
    private static Sprite? _coffinDoorHalf;
    private static Sprite? _cracks;
    private static Sprite? _shadow;
    private static Sprite? _mound;
    private static Sprite? _khopesh;

    /// <summary>Wraps across the head with a slit where two eyes glow (pivot at the head's centre).</summary>
    public static Sprite Face => _face ??= new VectorSprite("MummyFace", new Vector2(0.8f, 0.8f), new Vector2(0.5f, 0.5f))
        .Capsule(new Vector2(0.1f, 0.62f), new Vector2(0.72f, 0.7f), 0.05f, LinenDark)
        .Capsule(new Vector2(0.08f, 0.28f), new Vector2(0.7f, 0.2f), 0.05f, LinenDark)
        .Rect(new Vector2(0.32f, 0.4f), new Vector2(0.42f, 0.14f), Palette.Outline)
        .Circle(new Vector2(0.45f, 0.47f), 0.06f, EyeGlow)
        .Circle(new Vector2(0.64f, 0.47f), 0.05f, EyeGlow);

    /// <summary>Criss-cross wraps over the torso with a loose end hanging off the back (pivot at the hip).</summary>
    public static Sprite Wraps => _wraps ??= new VectorSprite("MummyWraps", new Vector2(0.6f, 1.1f), new Vector2(0.5f, 0.05f))
        .RoundedRect(new Vector2(0.1f, 0.05f), new Vector2(0.4f, 0.95f), 0.12f, Linen, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.12f, 0.25f), new Vector2(0.48f, 0.4f), 0.035f, LinenDark)
        .Capsule(new Vector2(0.12f, 0.55f), new Vector2(0.48f, 0.7f), 0.035f, LinenDark)
        .Capsule(new Vector2(0.12f, 0.85f), new Vector2(0.48f, 0.75f), 0.035f, LinenDark)
        .Capsule(new Vector2(0.1f, 0.6f), new Vector2(0f, 0.1f), 0.04f, Linen, 0.015f, Palette.Outline);

    /// <summary>A broad collar of gold and lapis beads (pivot at its centre).</summary>
    public static Sprite Collar => _collar ??= new VectorSprite("MummyCollar", new Vector2(0.8f, 0.4f), new Vector2(0.5f, 0.6f))
        .Ellipse(new Vector2(0.4f, 0.24f), new Vector2(0.38f, 0.17f), Palette.Gold, 0.02f, Palette.Outline)
        .Ellipse(new Vector2(0.4f, 0.26f), new Vector2(0.27f, 0.1f), Lapis)
        .Ellipse(new Vector2(0.4f, 0.28f), new Vector2(0.17f, 0.05f), Palette.Gold);

    /// <summary>The boss's striped headcloth falling to the shoulders, a gold band on the brow (pivot at the head's centre).</summary>
    public static Sprite Headcloth => _headcloth ??= new VectorSprite("MummyHeadcloth", new Vector2(1.1f, 1.2f), new Vector2(0.45f, 0.55f))
        .Polygon([new(0.15f, 0.05f), new(0.2f, 0.85f), new(0.5f, 1.15f), new(0.85f, 0.95f), new(0.95f, 0.7f), new(0.55f, 0.75f), new(0.42f, 0.05f)],
            Paint.Linear(Palette.Gold, Palette.GoldDark, new Vector2(0.5f, 1.1f), new Vector2(0.3f, 0f)), 0.03f, Palette.Outline)
        .Capsule(new Vector2(0.2f, 0.3f), new Vector2(0.38f, 0.3f), 0.03f, Lapis)
        .Capsule(new Vector2(0.2f, 0.55f), new Vector2(0.4f, 0.55f), 0.03f, Lapis)
        .Capsule(new Vector2(0.25f, 0.85f), new Vector2(0.75f, 0.92f), 0.035f, Lapis)
        .Circle(new Vector2(0.92f, 0.78f), 0.07f, Palette.Apple, 0.015f, Palette.Outline);

    /// <summary>The sarcophagus's gilded frame round its opening, shaped like a wrapped body (pivot at its foot).</summary>
    public static Sprite Shell => _shell ??= new VectorSprite("SarcophagusShell", new Vector2(4.2f, 7.4f), new Vector2(0.5f, 0f))
        .Polygon([new(0.5f, 0f), new(3.7f, 0f), new(4.1f, 4.8f), new(3.6f, 6.6f), new(2.1f, 7.4f), new(0.6f, 6.6f), new(0.1f, 4.8f)],
            Paint.Linear(Palette.Gold, Palette.GoldDark, new Vector2(2.1f, 7.4f), new Vector2(2.1f, 0f)), 0.08f, Palette.Outline)
        .Polygon([new(0.7f, 0.25f), new(3.5f, 0.25f), new(3.8f, 4.8f), new(3.4f, 6.4f), new(2.1f, 7.05f), new(0.8f, 6.4f), new(0.4f, 4.8f)],
            Lapis)
        .Rect(new Vector2(0.55f, 0.9f), new Vector2(3.1f, 0.18f), Palette.Gold)
        .Rect(new Vector2(0.45f, 2.4f), new Vector2(3.3f, 0.18f), Palette.Gold);

    /// <summary>The dim hollow inside, seen once the doors are open and the dark has lifted (pivot at its foot).</summary>
    public static Sprite Inside => _inside ??= new VectorSprite("SarcophagusInside", new Vector2(2.8f, 6.2f), new Vector2(0.5f, 0f))
        .RoundedRect(new Vector2(0f, 0f), new Vector2(2.8f, 6.2f), 1.1f, Paint.Linear(Palette.Dark(Sand, 0.55f), Palette.Dark(Sand, 0.8f),
            new Vector2(1.4f, 0f), new Vector2(1.4f, 6.2f)));

    /// <summary>The black of the open sarcophagus (pivot at its foot).</summary>
    public static Sprite Darkness => _darkness ??= new VectorSprite("SarcophagusDarkness", new Vector2(2.8f, 6.2f), new Vector2(0.5f, 0f))
        .RoundedRect(new Vector2(0f, 0f), new Vector2(2.8f, 6.2f), 1.1f, Palette.Outline);

    /// <summary>A shadow falling from the top of the opening, left after the dark has gone (pivot at its foot).</summary>
    public static Sprite DarknessGradient => _gradient ??= new VectorSprite("SarcophagusGradient", new Vector2(2.8f, 6.2f), new Vector2(0.5f, 0f))
        .RoundedRect(new Vector2(0f, 0f), new Vector2(2.8f, 6.2f), 1.1f, Paint.Linear(Palette.Outline.WithAlpha(0f), Palette.Outline,
            new Vector2(1.4f, 1f), new Vector2(1.4f, 6.2f)));

    /// <summary>The left door: half a painted face and the folded arms (pivot at its outer hinge).</summary>
    public static Sprite DoorLeft => _doorLeft ??= Door("SarcophagusDoorLeft", false);

    /// <summary>The right door, mirroring the left (pivot at its outer hinge).</summary>
    public static Sprite DoorRight => _doorRight ??= Door("SarcophagusDoorRight", true);

    /// <summary>Five gilded shards the shell breaks into (pivot at each shard's middle).</summary>
    public static Sprite[] Shards => _shards ??=
    [
        Shard("SarcophagusShard0", [new(0f, 0f), new(1.3f, 0.1f), new(1.1f, 1.6f), new(0.1f, 1.2f)]),
        Shard("SarcophagusShard1", [new(0f, 0.2f), new(1.2f, 0f), new(1.4f, 1.3f), new(0.3f, 1.5f)]),
        Shard("SarcophagusShard2", [new(0.1f, 0f), new(1.5f, 0.3f), new(1.2f, 1.2f), new(0f, 0.9f)]),
        Shard("SarcophagusShard3", [new(0f, 0f), new(1f, 0f), new(1.3f, 1.1f), new(0.5f, 1.6f)]),
        Shard("SarcophagusShard4", [new(0.2f, 0f), new(1.2f, 0.4f), new(0.9f, 1.3f), new(0f, 0.7f)]),
    ];

    /// <summary>A small upright coffin of dark wood with gold bands (pivot at its foot).</summary>
    public static Sprite Coffin => _coffin ??= new VectorSprite("MummyCoffin", new Vector2(1.9f, 3.4f), new Vector2(0.5f, 0f))
        .Polygon([new(0.35f, 0f), new(1.55f, 0f), new(1.85f, 2.4f), new(1.4f, 3.4f), new(0.5f, 3.4f), new(0.05f, 2.4f)], CoffinWood, 0.06f,
            Palette.Outline)
        .Polygon([new(0.5f, 0.2f), new(1.4f, 0.2f), new(1.62f, 2.35f), new(1.3f, 3.15f), new(0.6f, 3.15f), new(0.28f, 2.35f)], Palette.Outline)
        .Rect(new Vector2(0.2f, 0.6f), new Vector2(1.5f, 0.12f), Palette.Gold)
        .Rect(new Vector2(0.1f, 2.2f), new Vector2(1.7f, 0.12f), Palette.Gold);

    /// <summary>The coffin burst open: splintered sides round a gaping hole (pivot at its foot).</summary>
    public static Sprite CoffinBroken => _coffinBroken ??= new VectorSprite("MummyCoffinBroken", new Vector2(1.9f, 3.4f), new Vector2(0.5f, 0f))
        .Polygon([new(0.35f, 0f), new(1.55f, 0f), new(1.8f, 1.9f), new(1.45f, 1.5f), new(1.3f, 2.3f), new(0.9f, 1.6f), new(0.6f, 2.6f),
            new(0.4f, 1.7f), new(0.1f, 2.1f)], Palette.Dark(CoffinWood, 0.3f), 0.06f, Palette.Outline)
        .Rect(new Vector2(0.25f, 0.6f), new Vector2(1.45f, 0.12f), Palette.GoldDark);

    /// <summary>The coffin's closed lid with a little painted face (pivot at its foot).</summary>
    public static Sprite CoffinDoor => _coffinDoor ??= new VectorSprite("MummyCoffinDoor", new Vector2(1.4f, 3f), new Vector2(0.5f, 0f))
        .Polygon([new(0.2f, 0f), new(1.2f, 0f), new(1.38f, 2.1f), new(1.05f, 3f), new(0.35f, 3f), new(0.02f, 2.1f)],
            Paint.Linear(Palette.Wood, CoffinWood, new Vector2(0.7f, 3f), new Vector2(0.7f, 0f)), 0.05f, Palette.Outline)
        .Ellipse(new Vector2(0.7f, 2.35f), new Vector2(0.3f, 0.38f), Palette.Gold, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.58f, 2.42f), 0.05f, Palette.Outline)
        .Circle(new Vector2(0.82f, 2.42f), 0.05f, Palette.Outline)
        .Rect(new Vector2(0.3f, 1.1f), new Vector2(0.8f, 0.1f), Lapis);

    /// <summary>One half of the lid once it has split (pivot at its middle).</summary>
    public static Sprite CoffinDoorHalf => _coffinDoorHalf ??= new VectorSprite("MummyCoffinDoorHalf", new Vector2(0.7f, 3f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0.1f, 0f), new(0.7f, 0f), new(0.7f, 3f), new(0.3f, 3f), new(0f, 2.1f)], Palette.Wood, 0.05f, Palette.Outline)
        .Rect(new Vector2(0.15f, 1.1f), new Vector2(0.55f, 0.1f), Lapis);

    /// <summary>Cracks splitting the sand where something heavy came down (pivot at the middle).</summary>
    public static Sprite Cracks => _cracks ??= new VectorSprite("MummyGroundCracks", new Vector2(6f, 1.2f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0f, 0.55f), new(1.2f, 0.75f), new(2.2f, 0.5f), new(2.6f, 0.62f), new(2.3f, 0.58f), new(1.2f, 0.66f)], Palette.Outline)
        .Polygon([new(6f, 0.5f), new(4.6f, 0.8f), new(3.7f, 0.45f), new(3.4f, 0.6f), new(3.8f, 0.56f), new(4.6f, 0.7f)], Palette.Outline)
        .Polygon([new(2.6f, 0.5f), new(3f, 0.05f), new(3.4f, 0.5f), new(3f, 0.3f)], Palette.Outline)
        .Polygon([new(1.8f, 0.6f), new(1.4f, 1.15f), new(1.95f, 0.62f)], Palette.Outline);

    /// <summary>A soft shadow on the sand under a body in the air (pivot at the middle).</summary>
    public static Sprite Shadow => _shadow ??= new VectorSprite("MummyShadow", new Vector2(5f, 1f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(2.5f, 0.5f), new Vector2(2.5f, 0.5f), Palette.Outline.WithAlpha(0.45f));

    /// <summary>A heap of sand whose top edge is the ground line; the rest hides what is still below (pivot near its top).</summary>
    public static Sprite Mound => _mound ??= new VectorSprite("MummySandMound", new Vector2(2.2f, 3.2f), new Vector2(0.5f, 0.94f))
        .Rect(new Vector2(0f, 0f), new Vector2(2.2f, 3f), Palette.Dark(Sand, 0.35f))
        .Polygon([new(0f, 2.95f), new(0.35f, 3.12f), new(0.7f, 3.02f), new(1.1f, 3.2f), new(1.5f, 3.04f), new(1.85f, 3.14f), new(2.2f, 2.95f)],
            Sand, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.6f, 2.75f), 0.08f, Palette.Dark(Sand, 0.5f))
        .Circle(new Vector2(1.55f, 2.6f), 0.07f, Palette.Dark(Sand, 0.5f));

    /// <summary>A sickle-bladed bronze sword held at the grip, the blade at +x (pivot at the grip).</summary>
    public static Sprite Khopesh => _khopesh ??= new VectorSprite("MummyKhopesh", new Vector2(1.3f, 0.6f), new Vector2(0.05f, 0.3f))
        .Capsule(new Vector2(0.05f, 0.3f), new Vector2(0.45f, 0.3f), 0.05f, Palette.WoodDark, 0.015f, Palette.Outline)
        .Polygon([new(0.45f, 0.26f), new(0.8f, 0.3f), new(1.15f, 0.5f), new(1.28f, 0.35f), new(1.1f, 0.1f), new(0.8f, 0.2f), new(0.45f, 0.34f)],
            Palette.Gold, 0.02f, Palette.Outline);

    private static Sprite Door(string name, bool right)
    {
        // Drawn as the left door; the right one is its mirror image.
        float X(float x) => right ? 1.4f - x : x;
        var sprite = new VectorSprite(name, new Vector2(1.4f, 6.2f), new Vector2(right ? 1f : 0f, 0f));
        sprite.Polygon([new(X(0f), 0f), new(X(1.4f), 0f), new(X(1.4f), 6.2f), new(X(0.9f), 6.05f), new(X(0.15f), 5.2f), new(X(0f), 3.5f)],
            Paint.Linear(Palette.Gold, Palette.GoldDark, new Vector2(0.7f, 6.2f), new Vector2(0.7f, 0f)), 0.05f, Palette.Outline);
        // Half of the face, so the two doors meet in one face without covering each other.
        Span<Vector2> face = stackalloc Vector2[12];
        for (var i = 0; i < face.Length; i++)
        {
            var a = MathF.PI * (0.5f + (i / (face.Length - 1f)));
            face[i] = new Vector2(X(1.4f + (MathF.Cos(a) * 0.85f)), 4.9f + (MathF.Sin(a) * 1.05f));
        }
        sprite.Polygon(face, Palette.Bone, 0.04f, Palette.Outline);
        sprite.Ellipse(new Vector2(X(1f), 5.1f), new Vector2(0.2f, 0.09f), Palette.Outline);
        sprite.Capsule(new Vector2(X(0.55f), 5.1f), new Vector2(X(0.2f), 4.95f), 0.04f, Palette.Outline);
        sprite.Rect(new Vector2(right ? 0f : 0.05f, 3.4f), new Vector2(1.35f, 0.2f), Lapis);
        sprite.Capsule(new Vector2(X(0.2f), 2.9f), new Vector2(X(1.4f), 2.5f), 0.12f, Lapis, 0.03f, Palette.Outline);
        sprite.Rect(new Vector2(right ? 0f : 0.05f, 1.1f), new Vector2(1.35f, 0.16f), Lapis);
        sprite.Rect(new Vector2(right ? 0f : 0.05f, 0.6f), new Vector2(1.35f, 0.1f), Lapis);
        return sprite;
    }

    private static Sprite Shard(string name, ReadOnlySpan<Vector2> points)
    {
        var sprite = new VectorSprite(name, new Vector2(1.5f, 1.6f), new Vector2(0.5f, 0.5f));
        sprite.Polygon(points, Paint.Linear(Palette.Gold, Palette.GoldDark, new Vector2(0.7f, 1.6f), new Vector2(0.7f, 0f)), 0.05f, Palette.Outline);
        sprite.Capsule(points[0] + new Vector2(0.2f, 0.3f), points[2] - new Vector2(0.2f, 0.3f), 0.08f, Lapis);
        return sprite;
    }
}
