using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The props of the giants and of the viking ship's crew: a studded club, a great axe, a fur mantle, a beard, a
/// war-paint mohawk, a horned viking helmet and a round viking shield.
/// </summary>
public static class GiantArt
{
    private static Sprite? _club;
    private static Sprite? _greatAxe;
    private static Sprite? _mantle;
    private static Sprite? _beard;
    private static Sprite? _mohawk;
    private static Sprite? _vikingHelmet;
    private static Sprite? _vikingShield;
    private static Sprite? _spikedCap;

    /// <summary>A knotted wooden club held at its thin end, the studded head at +x.</summary>
    public static Sprite Club => _club ??= new VectorSprite("GiantClub", new Vector2(2.4f, 0.9f), new Vector2(0.04f, 0.5f))
        .Capsule(new Vector2(0.05f, 0.45f), new Vector2(1.4f, 0.45f), 0.09f, Palette.WoodDark, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(1.8f, 0.45f), new Vector2(0.6f, 0.38f), Paint.Linear(Palette.Wood, Palette.WoodDark, new Vector2(1.8f, 0.85f), new Vector2(1.8f, 0.1f)),
            0.03f, Palette.Outline)
        .Circle(new Vector2(1.6f, 0.78f), 0.07f, Palette.Steel, 0.015f, Palette.Outline)
        .Circle(new Vector2(2.05f, 0.72f), 0.07f, Palette.Steel, 0.015f, Palette.Outline)
        .Circle(new Vector2(2.3f, 0.45f), 0.07f, Palette.Steel, 0.015f, Palette.Outline)
        .Circle(new Vector2(2.05f, 0.18f), 0.07f, Palette.Steel, 0.015f, Palette.Outline)
        .Circle(new Vector2(1.6f, 0.12f), 0.07f, Palette.Steel, 0.015f, Palette.Outline);

    /// <summary>A two-handed axe with a long haft and a wide bearded blade at +x.</summary>
    public static Sprite GreatAxe => _greatAxe ??= new VectorSprite("GreatAxe", new Vector2(2.2f, 1.2f), new Vector2(0.04f, 0.5f))
        .Capsule(new Vector2(0.04f, 0.6f), new Vector2(2.05f, 0.6f), 0.055f, Palette.Wood, 0.02f, Palette.Outline)
        .Polygon([new(1.55f, 0.6f), new(1.6f, 0.05f), new(2.15f, 0f), new(2.05f, 0.6f), new(2.2f, 1.2f), new(1.65f, 1.12f)],
            Paint.Linear(Palette.Light(Palette.Steel), Palette.Iron, new Vector2(2.1f, 1f), new Vector2(1.6f, 0.1f)), 0.025f, Palette.Outline);

    /// <summary>A shaggy fur mantle over the shoulders (+y up the back).</summary>
    public static Sprite Mantle => _mantle ??= new VectorSprite("FurMantle", new Vector2(1.1f, 0.7f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0f, 0.35f), new(0.15f, 0.7f), new(0.95f, 0.7f), new(1.1f, 0.35f), new(0.95f, 0.1f), new(0.85f, 0.28f), new(0.72f, 0f),
            new(0.6f, 0.25f), new(0.45f, 0.02f), new(0.35f, 0.25f), new(0.2f, 0.05f), new(0.12f, 0.28f)], Color.White, 0.025f, Palette.Outline);

    /// <summary>A thick beard hanging from the chin, forward at +x.</summary>
    public static Sprite Beard => _beard ??= new VectorSprite("Beard", new Vector2(0.7f, 0.7f), new Vector2(0.4f, 0.85f))
        .Polygon([new(0.05f, 0.6f), new(0.65f, 0.6f), new(0.6f, 0.3f), new(0.45f, 0f), new(0.38f, 0.2f), new(0.25f, 0.02f), new(0.15f, 0.3f)],
            Color.White, 0.02f, Palette.Outline);

    /// <summary>A tall mohawk with two stripes of war paint under it.</summary>
    public static Sprite Mohawk => _mohawk ??= new VectorSprite("Mohawk", new Vector2(0.9f, 0.9f), new Vector2(0.5f, 0.3f))
        .Polygon([new(0.15f, 0.28f), new(0.05f, 0.55f), new(0.28f, 0.5f), new(0.3f, 0.85f), new(0.45f, 0.55f), new(0.58f, 0.9f), new(0.62f, 0.52f),
            new(0.8f, 0.7f), new(0.72f, 0.3f)], Color.White, 0.02f, Palette.Outline)
        .Rect(new Vector2(0.5f, 0.1f), new Vector2(0.3f, 0.05f), Palette.Bone)
        .Rect(new Vector2(0.5f, 0.0f), new Vector2(0.3f, 0.05f), Palette.Bone);

    /// <summary>A round iron helmet with two curved horns and a nose guard.</summary>
    public static Sprite VikingHelmet => _vikingHelmet ??= new VectorSprite("VikingHelmet", new Vector2(1.3f, 0.9f), new Vector2(0.5f, 0.2f))
        .Polygon([new(0.3f, 0.3f), new(0.05f, 0.55f), new(0.02f, 0.9f), new(0.2f, 0.6f), new(0.38f, 0.45f)], Palette.Bone, 0.02f, Palette.Outline)
        .Polygon([new(1f, 0.3f), new(1.25f, 0.55f), new(1.28f, 0.9f), new(1.1f, 0.6f), new(0.92f, 0.45f)], Palette.Bone, 0.02f, Palette.Outline)
        .Ellipse(new Vector2(0.65f, 0.28f), new Vector2(0.4f, 0.32f), Paint.Linear(Palette.Light(Palette.Iron), Palette.Iron, new Vector2(0.6f, 0.6f), new Vector2(0.7f, 0f)),
            0.025f, Palette.Outline)
        .Rect(new Vector2(0.22f, 0f), new Vector2(0.86f, 0.1f), Palette.GoldDark, 0.015f, Palette.Outline)
        .Rect(new Vector2(0.92f, -0.25f), new Vector2(0.08f, 0.3f), Palette.Iron, 0.015f, Palette.Outline);

    /// <summary>A round viking shield painted with a cross, an iron rim and boss.</summary>
    public static Sprite VikingShield => _vikingShield ??= new VectorSprite("VikingShield", new Vector2(1.2f))
        .Circle(new Vector2(0.6f), 0.6f, Palette.Iron, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.6f), 0.52f, Color.White)
        .Rect(new Vector2(0.47f, 0.1f), new Vector2(0.26f, 1f), Palette.Danger)
        .Rect(new Vector2(0.1f, 0.47f), new Vector2(1f, 0.26f), Palette.Danger)
        .Circle(new Vector2(0.6f), 0.15f, Palette.Steel, 0.02f, Palette.Outline);

    /// <summary>A close iron cap with three spikes.</summary>
    public static Sprite SpikedCap => _spikedCap ??= new VectorSprite("SpikedCap", new Vector2(1f, 0.75f), new Vector2(0.5f, 0.15f))
        .Polygon([new(0.2f, 0.3f), new(0.25f, 0.75f), new(0.38f, 0.38f)], Palette.Steel, 0.02f, Palette.Outline)
        .Polygon([new(0.42f, 0.42f), new(0.52f, 0.75f), new(0.6f, 0.42f)], Palette.Steel, 0.02f, Palette.Outline)
        .Polygon([new(0.65f, 0.38f), new(0.8f, 0.72f), new(0.82f, 0.3f)], Palette.Steel, 0.02f, Palette.Outline)
        .Ellipse(new Vector2(0.5f, 0.2f), new Vector2(0.42f, 0.28f), Palette.Iron, 0.025f, Palette.Outline);
}
