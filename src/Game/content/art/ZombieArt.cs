using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The zombies' looks: a rotten face with glowing eyes, a torn shirt, a gnawed bone for a club, the swollen belly
/// of the big one and the heap of earth a riser climbs out of.
/// </summary>
public static class ZombieArt
{
    public static readonly Color Rot = new(0.42f, 0.52f, 0.3f);
    public static readonly Color Glow = new(0.85f, 1f, 0.35f);
    public static readonly Color Earth = new(0.33f, 0.25f, 0.17f);

    private static Sprite? _face;
    private static Sprite? _angryFace;
    private static Sprite? _rags;
    private static Sprite? _bone;
    private static Sprite? _belly;
    private static Sprite? _mound;

    /// <summary>Sunken eyes that glow and a slack jaw, drawn over the head.</summary>
    public static Sprite Face => _face ??= new VectorSprite("ZombieFace", new Vector2(0.7f, 0.7f), new Vector2(0.5f, 0.5f))
        .Circle(new Vector2(0.47f, 0.42f), 0.075f, Glow)
        .Circle(new Vector2(0.63f, 0.44f), 0.06f, Glow)
        .Polygon([new(0.42f, 0.2f), new(0.66f, 0.24f), new(0.6f, 0.12f)], Palette.Outline)
        .Polygon([new(0.1f, 0.6f), new(0.3f, 0.7f), new(0.22f, 0.52f)], Palette.Outline);

    /// <summary>The bolter's face: red eyes under a frown, teeth bared.</summary>
    public static Sprite AngryFace => _angryFace ??= new VectorSprite("ZombieAngryFace", new Vector2(0.7f, 0.7f), new Vector2(0.5f, 0.5f))
        .Circle(new Vector2(0.47f, 0.42f), 0.08f, Palette.Danger)
        .Circle(new Vector2(0.64f, 0.44f), 0.065f, Palette.Danger)
        .Capsule(new Vector2(0.38f, 0.55f), new Vector2(0.62f, 0.5f), 0.03f, Palette.Outline)
        .Rect(new Vector2(0.44f, 0.15f), new Vector2(0.22f, 0.08f), Palette.Bone, 0.015f, Palette.Outline);

    /// <summary>A torn shirt hanging off the torso.</summary>
    public static Sprite Rags => _rags ??= new VectorSprite("ZombieRags", new Vector2(0.45f, 0.95f), new Vector2(0.5f, 0.05f))
        .Polygon([new(0.02f, 0.95f), new(0.43f, 0.95f), new(0.4f, 0.3f), new(0.32f, 0.05f), new(0.25f, 0.25f), new(0.15f, 0f), new(0.05f, 0.3f)],
            Color.White, 0.02f, Palette.Outline);

    /// <summary>A gnawed thigh bone held at one knuckle, the other at +x.</summary>
    public static Sprite Bone => _bone ??= new VectorSprite("ZombieBone", new Vector2(1f, 0.36f), new Vector2(0.08f, 0.5f))
        .Capsule(new Vector2(0.1f, 0.18f), new Vector2(0.88f, 0.18f), 0.06f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.88f, 0.25f), 0.1f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.88f, 0.1f), 0.1f, Palette.Bone, 0.02f, Palette.Outline);

    /// <summary>A swollen, boil-covered belly, bulging forward (+x).</summary>
    public static Sprite Belly => _belly ??= new VectorSprite("ZombieBelly", new Vector2(1f, 1f), new Vector2(0.4f, 0.5f))
        .Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.48f, 0.46f), Paint.Linear(new Color(0.62f, 0.75f, 0.35f), new Color(0.36f, 0.44f, 0.2f),
            new Vector2(0.6f, 0.9f), new Vector2(0.4f, 0.1f)), 0.025f, Palette.Outline)
        .Circle(new Vector2(0.72f, 0.62f), 0.08f, Glow, 0.015f, Palette.Outline)
        .Circle(new Vector2(0.6f, 0.3f), 0.06f, Glow, 0.015f, Palette.Outline)
        .Circle(new Vector2(0.35f, 0.72f), 0.05f, Glow, 0.015f, Palette.Outline)
        .Capsule(new Vector2(0.45f, 0.5f), new Vector2(0.8f, 0.45f), 0.02f, Palette.Outline);

    /// <summary>A heap of broken earth; its top edge is at the ground line, the rest hides what is still below.</summary>
    public static Sprite Mound => _mound ??= new VectorSprite("ZombieMound", new Vector2(2.2f, 3.2f), new Vector2(0.5f, 0.94f))
        .Rect(new Vector2(0f, 0f), new Vector2(2.2f, 3f), Earth)
        .Polygon([new(0f, 2.95f), new(0.3f, 3.15f), new(0.6f, 3.05f), new(0.95f, 3.2f), new(1.3f, 3.05f), new(1.7f, 3.18f), new(2.2f, 2.95f)],
            Palette.Dark(Earth, 0.2f), 0.03f, Palette.Outline)
        .Circle(new Vector2(0.5f, 2.7f), 0.12f, Palette.StoneDark)
        .Circle(new Vector2(1.6f, 2.55f), 0.1f, Palette.StoneDark);
}
