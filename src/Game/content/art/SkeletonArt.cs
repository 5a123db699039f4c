using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The skeletons' looks: a grinning skull over the head, a ribcage on the torso, a notched rusty blade, a bone staff
/// with a violet gem, and the wizard's floating eye.
/// </summary>
public static class SkeletonArt
{
    public static readonly Color Marrow = new(0.86f, 0.84f, 0.74f);
    public static readonly Color Socket = new(0.12f, 0.08f, 0.16f);
    public static readonly Color Gaze = new(0.62f, 0.35f, 0.95f);
    public static readonly Color Rust = new(0.55f, 0.36f, 0.24f);
    public static readonly Color Iris = new(0.85f, 0.2f, 0.25f);

    private static Sprite? _skull;
    private static Sprite? _ribs;
    private static Sprite? _blade;
    private static Sprite? _staff;
    private static Sprite? _eye;

    /// <summary>Deep sockets with a violet glint, a nose hole and a row of teeth, drawn over the head.</summary>
    public static Sprite Skull => _skull ??= new VectorSprite("SkeletonSkull", new Vector2(0.7f, 0.7f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(0.45f, 0.44f), new Vector2(0.1f, 0.11f), Socket)
        .Ellipse(new Vector2(0.64f, 0.45f), new Vector2(0.08f, 0.1f), Socket)
        .Circle(new Vector2(0.46f, 0.45f), 0.03f, Gaze)
        .Circle(new Vector2(0.64f, 0.46f), 0.025f, Gaze)
        .Polygon([new(0.56f, 0.34f), new(0.6f, 0.25f), new(0.52f, 0.25f)], Socket)
        .Rect(new Vector2(0.38f, 0.1f), new Vector2(0.3f, 0.09f), Color.White, 0.015f, Palette.Outline)
        .Rect(new Vector2(0.45f, 0.1f), new Vector2(0.012f, 0.09f), Palette.Outline)
        .Rect(new Vector2(0.52f, 0.1f), new Vector2(0.012f, 0.09f), Palette.Outline)
        .Rect(new Vector2(0.59f, 0.1f), new Vector2(0.012f, 0.09f), Palette.Outline);

    /// <summary>Four curved ribs on either side of the spine, on the torso.</summary>
    public static Sprite Ribs => _ribs ??= new VectorSprite("SkeletonRibs", new Vector2(0.5f, 0.8f), new Vector2(0.5f, 0.1f))
        .Capsule(new Vector2(0.25f, 0.08f), new Vector2(0.25f, 0.76f), 0.03f, Marrow, 0.012f, Palette.Outline)
        .Capsule(new Vector2(0.05f, 0.66f), new Vector2(0.45f, 0.7f), 0.028f, Marrow, 0.012f, Palette.Outline)
        .Capsule(new Vector2(0.06f, 0.52f), new Vector2(0.44f, 0.56f), 0.028f, Marrow, 0.012f, Palette.Outline)
        .Capsule(new Vector2(0.08f, 0.38f), new Vector2(0.42f, 0.42f), 0.026f, Marrow, 0.012f, Palette.Outline)
        .Capsule(new Vector2(0.11f, 0.25f), new Vector2(0.39f, 0.28f), 0.024f, Marrow, 0.012f, Palette.Outline);

    /// <summary>A notched, rust-brown blade with a bone grip, held at the grip, the point at +x.</summary>
    public static Sprite Blade => _blade ??= new VectorSprite("SkeletonBlade", new Vector2(1.5f, 0.34f), new Vector2(0.1f, 0.5f))
        .Capsule(new Vector2(0.03f, 0.17f), new Vector2(0.25f, 0.17f), 0.05f, Palette.Bone, 0.015f, Palette.Outline)
        .Rect(new Vector2(0.24f, 0.04f), new Vector2(0.05f, 0.26f), Palette.Bone, 0.015f, Palette.Outline)
        .Polygon([new(0.29f, 0.1f), new(0.7f, 0.08f), new(0.76f, 0.14f), new(0.84f, 0.07f), new(1.48f, 0.17f), new(0.9f, 0.27f), new(0.29f, 0.24f)],
            Paint.Linear(Palette.Light(Rust, 0.3f), Rust, new Vector2(0.5f, 1f), new Vector2(0.5f, 0f)), 0.02f, Palette.Outline);

    /// <summary>A knotted bone staff with a violet gem at its head (+x).</summary>
    public static Sprite Staff => _staff ??= new VectorSprite("SkeletonStaff", new Vector2(2.2f, 0.5f), new Vector2(0.4f, 0.5f))
        .Capsule(new Vector2(0.05f, 0.25f), new Vector2(1.9f, 0.25f), 0.05f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.6f, 0.25f), 0.08f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(1.3f, 0.25f), 0.08f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(1.98f, 0.25f), 0.17f, Gaze, 0.025f, Palette.Outline)
        .Circle(new Vector2(1.94f, 0.3f), 0.05f, Palette.Light(Gaze, 0.6f));

    /// <summary>A bloodshot eyeball with a red iris looking ahead (+x), veins on the white.</summary>
    public static Sprite Eye => _eye ??= new VectorSprite("SkeletonEye", new Vector2(1.1f, 1.1f), new Vector2(0.5f, 0.5f))
        .Circle(new Vector2(0.55f, 0.55f), 0.5f, Paint.Linear(Color.White, new Color(0.85f, 0.8f, 0.82f), new Vector2(0.4f, 1f), new Vector2(0.6f, 0f)),
            0.035f, Palette.Outline)
        .Capsule(new Vector2(0.12f, 0.5f), new Vector2(0.35f, 0.58f), 0.015f, Iris)
        .Capsule(new Vector2(0.2f, 0.8f), new Vector2(0.4f, 0.7f), 0.015f, Iris)
        .Capsule(new Vector2(0.22f, 0.25f), new Vector2(0.42f, 0.38f), 0.015f, Iris)
        .Circle(new Vector2(0.72f, 0.56f), 0.24f, Iris, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.76f, 0.56f), 0.11f, Socket)
        .Circle(new Vector2(0.68f, 0.64f), 0.05f, Color.White);
}
