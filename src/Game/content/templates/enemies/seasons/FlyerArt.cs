using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The props of the flying zombies, the skull, the vampire and the overlord: an iron shell, a ghost's tattered sheet,
/// a grinning skull, a high-collared cape, fangs, a crown of spikes and a storm cloud.
/// </summary>
internal static class FlyerArt
{
    private static Sprite? _shellFront;
    private static Sprite? _shellBack;
    private static Sprite? _sheet;
    private static Sprite? _skull;
    private static Sprite? _jaw;
    private static Sprite? _cape;
    private static Sprite? _collar;
    private static Sprite? _crown;
    private static Sprite? _cloud;
    private static Sprite? _drop;
    private static Sprite? _puddle;
    private static Sprite? _batBody;

    public static readonly Color ZombieSkin = new(0.45f, 0.62f, 0.32f);

    /// <summary>The front half of a riveted iron carapace, hinged at its top (+y) so it can swing up.</summary>
    public static Sprite ShellFront => _shellFront ??= new VectorSprite("ShellFront", new Vector2(1.2f, 1.9f), new Vector2(0.5f, 0.95f))
        .Polygon([new(0.1f, 1.8f), new(0.6f, 1.9f), new(1.1f, 1.8f), new(1.2f, 1.0f), new(1.05f, 0.25f), new(0.6f, 0f), new(0.15f, 0.25f), new(0f, 1.0f)],
            Paint.Linear(Palette.Iron, Palette.StoneDark, new Vector2(0.3f, 1.9f), new Vector2(0.9f, 0f)), 0.04f, Palette.Outline)
        .Capsule(new Vector2(0.2f, 1.3f), new Vector2(1f, 1.3f), 0.035f, Palette.StoneDark)
        .Capsule(new Vector2(0.2f, 0.7f), new Vector2(1f, 0.7f), 0.035f, Palette.StoneDark)
        .Circle(new Vector2(0.3f, 1.55f), 0.06f, Palette.Steel)
        .Circle(new Vector2(0.9f, 1.55f), 0.06f, Palette.Steel)
        .Circle(new Vector2(0.3f, 1f), 0.06f, Palette.Steel)
        .Circle(new Vector2(0.9f, 1f), 0.06f, Palette.Steel)
        .Circle(new Vector2(0.6f, 0.4f), 0.06f, Palette.Steel);

    /// <summary>The back half of the carapace, drawn behind the figure.</summary>
    public static Sprite ShellBack => _shellBack ??= new VectorSprite("ShellBack", new Vector2(1.3f, 2f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(0.65f, 1f), new Vector2(0.63f, 0.98f), Paint.Linear(Palette.StoneDark, Palette.Outline, new Vector2(0.3f, 2f), new Vector2(1f, 0f)),
            0.04f, Palette.Outline);

    /// <summary>A ghost's sheet hanging from the shoulders, ragged at its hem.</summary>
    public static Sprite Sheet => _sheet ??= new VectorSprite("GhostSheet", new Vector2(1.4f, 2.2f), new Vector2(0.5f, 0.85f))
        .Polygon([new(0.45f, 2.2f), new(0.95f, 2.2f), new(1.25f, 1.4f), new(1.4f, 0.3f), new(1.15f, 0.55f), new(1f, 0f), new(0.8f, 0.45f),
            new(0.6f, 0.05f), new(0.42f, 0.5f), new(0.2f, 0.1f), new(0.15f, 0.6f), new(0f, 0.35f), new(0.15f, 1.4f)],
            Paint.Linear(Color.White, new Color(1f, 1f, 1f, 0.35f), new Vector2(0.7f, 2.2f), new Vector2(0.7f, 0f)));

    /// <summary>A big skull with dark sockets, a nose hole and a row of teeth (the jaw is its own sprite).</summary>
    public static Sprite Skull => _skull ??= new VectorSprite("FlyingSkull", new Vector2(1.6f, 1.5f), new Vector2(0.5f, 0.4f))
        .Circle(new Vector2(0.8f, 0.85f), 0.65f, Paint.Linear(Palette.Bone, Palette.Cloth, new Vector2(0.5f, 1.5f), new Vector2(1f, 0.2f)), 0.04f, Palette.Outline)
        .RoundedRect(new Vector2(0.45f, 0.15f), new Vector2(0.7f, 0.45f), 0.12f, Palette.Bone, 0.04f, Palette.Outline)
        .Ellipse(new Vector2(0.55f, 0.85f), new Vector2(0.2f, 0.17f), Palette.Outline)
        .Ellipse(new Vector2(1.05f, 0.85f), new Vector2(0.2f, 0.17f), Palette.Outline)
        .Circle(new Vector2(0.58f, 0.85f), 0.06f, Palette.Poison)
        .Circle(new Vector2(1.08f, 0.85f), 0.06f, Palette.Poison)
        .Polygon([new(0.8f, 0.62f), new(0.72f, 0.45f), new(0.88f, 0.45f)], Palette.Outline)
        .Rect(new Vector2(0.55f, 0.17f), new Vector2(0.08f, 0.16f), Palette.Outline)
        .Rect(new Vector2(0.7f, 0.17f), new Vector2(0.08f, 0.16f), Palette.Outline)
        .Rect(new Vector2(0.85f, 0.17f), new Vector2(0.08f, 0.16f), Palette.Outline)
        .Rect(new Vector2(1f, 0.17f), new Vector2(0.08f, 0.16f), Palette.Outline);

    /// <summary>The skull's lower jaw, hinged at its back (+x is forward).</summary>
    public static Sprite Jaw => _jaw ??= new VectorSprite("SkullJaw", new Vector2(0.8f, 0.3f), new Vector2(0.1f, 0.8f))
        .RoundedRect(new Vector2(0f, 0f), new Vector2(0.8f, 0.28f), 0.1f, Palette.Bone, 0.04f, Palette.Outline)
        .Rect(new Vector2(0.15f, 0.16f), new Vector2(0.5f, 0.06f), Palette.Outline);

    /// <summary>A long cape falling from the shoulders, crimson lining inside.</summary>
    public static Sprite Cape => _cape ??= new VectorSprite("VampireCape", new Vector2(1.3f, 2.2f), new Vector2(0.75f, 0.9f))
        .Polygon([new(0.8f, 2.2f), new(1.05f, 2.1f), new(1.1f, 1.2f), new(1.3f, 0f), new(0.9f, 0.15f), new(0.5f, 0f), new(0.1f, 0.2f), new(0.55f, 1.3f)],
            Paint.Linear(new Color(0.12f, 0.06f, 0.12f), new Color(0.05f, 0.02f, 0.06f), new Vector2(0.8f, 2.2f), new Vector2(0.6f, 0f)), 0.03f, Palette.Outline)
        .Polygon([new(0.85f, 2f), new(1f, 1.95f), new(1.05f, 1.2f), new(1.15f, 0.25f), new(0.9f, 0.3f), new(0.7f, 1.3f)], new Color(0.62f, 0.06f, 0.12f));

    /// <summary>A stiff high collar standing up behind the head.</summary>
    public static Sprite Collar => _collar ??= new VectorSprite("VampireCollar", new Vector2(0.9f, 0.7f), new Vector2(0.5f, 0.1f))
        .Polygon([new(0.1f, 0.7f), new(0.4f, 0.2f), new(0.45f, 0f), new(0.55f, 0f), new(0.6f, 0.2f), new(0.9f, 0.7f), new(0.5f, 0.35f)],
            new Color(0.62f, 0.06f, 0.12f), 0.03f, Palette.Outline);

    /// <summary>A crown of bone spikes for the overlord.</summary>
    public static Sprite Crown => _crown ??= new VectorSprite("OverlordCrown", new Vector2(1.1f, 0.8f), new Vector2(0.5f, 0.1f))
        .Polygon([new(0f, 0.15f), new(0.05f, 0.8f), new(0.28f, 0.3f), new(0.4f, 0.75f), new(0.55f, 0.3f), new(0.7f, 0.75f), new(0.82f, 0.3f),
            new(1.05f, 0.8f), new(1.1f, 0.15f), new(0.55f, 0f)], Paint.Linear(Palette.Gold, Palette.GoldDark, new Vector2(0.5f, 0.8f), new Vector2(0.5f, 0f)),
            0.04f, Palette.Outline)
        .Circle(new Vector2(0.55f, 0.2f), 0.08f, Palette.Danger);

    /// <summary>A dark storm cloud that hangs over the overlord.</summary>
    public static Sprite Cloud => _cloud ??= new VectorSprite("StormCloud", new Vector2(3f, 1.3f), new Vector2(0.5f, 0.2f))
        .Circle(new Vector2(0.7f, 0.55f), 0.5f, new Color(0.28f, 0.27f, 0.34f))
        .Circle(new Vector2(1.4f, 0.75f), 0.6f, new Color(0.32f, 0.31f, 0.38f))
        .Circle(new Vector2(2.2f, 0.6f), 0.55f, new Color(0.26f, 0.25f, 0.32f))
        .RoundedRect(new Vector2(0.3f, 0.05f), new Vector2(2.4f, 0.5f), 0.25f, new Color(0.22f, 0.21f, 0.28f));

    /// <summary>One rain drop, falling along -y.</summary>
    public static Sprite Drop => _drop ??= new VectorSprite("RainDrop", new Vector2(0.08f, 0.4f))
        .Capsule(new Vector2(0.04f, 0.04f), new Vector2(0.04f, 0.36f), 0.035f, new Color(0.7f, 0.82f, 1f, 0.8f));

    /// <summary>A dark puddle laid on the ground.</summary>
    public static Sprite Puddle => _puddle ??= new VectorSprite("OverlordPuddle", new Vector2(2f, 0.4f))
        .Ellipse(new Vector2(1f, 0.2f), new Vector2(1f, 0.18f), new Color(0.25f, 0.4f, 0.55f, 0.8f))
        .Ellipse(new Vector2(0.9f, 0.24f), new Vector2(0.55f, 0.07f), new Color(0.6f, 0.75f, 0.95f, 0.6f));

    /// <summary>The bat's furry body with big ears, its front to +x.</summary>
    public static Sprite BatBody => _batBody ??= new VectorSprite("BatBody", new Vector2(0.9f, 0.9f), new Vector2(0.5f, 0.4f))
        .Ellipse(new Vector2(0.45f, 0.35f), new Vector2(0.32f, 0.35f), new Color(0.18f, 0.1f, 0.2f), 0.03f, Palette.Outline)
        .Polygon([new(0.25f, 0.6f), new(0.22f, 0.9f), new(0.4f, 0.65f)], new Color(0.18f, 0.1f, 0.2f), 0.03f, Palette.Outline)
        .Polygon([new(0.5f, 0.65f), new(0.68f, 0.9f), new(0.66f, 0.6f)], new Color(0.18f, 0.1f, 0.2f), 0.03f, Palette.Outline)
        .Circle(new Vector2(0.58f, 0.45f), 0.06f, Palette.Danger)
        .Circle(new Vector2(0.36f, 0.45f), 0.06f, Palette.Danger);
}
