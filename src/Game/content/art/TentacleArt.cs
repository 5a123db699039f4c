using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The tentacle master's look: a dark violet mass of coils with a ring of glowing eyes, and the long suckered arms
/// it lets down from above the view, one ending in a red-ringed eye, the other in a hooked club.
/// </summary>
public static class TentacleArt
{
    public static readonly Color Flesh = new(0.42f, 0.2f, 0.56f, 0.9f);
    public static readonly Color Sucker = new(0.86f, 0.62f, 0.95f);

    private static Sprite? _master;
    private static Sprite? _eyeArm;
    private static Sprite? _clubArm;

    /// <summary>A heavy knot of coils with five glowing eyes (pivot a unit above its centre).</summary>
    public static Sprite Master => _master ??= new VectorSprite("TentacleMaster", new Vector2(7f, 4f), new Vector2(0.5f, 0.75f))
        .Capsule(new Vector2(0.8f, 0.8f), new Vector2(2.2f, 2.2f), 0.45f, PhantomArt.BodyDark, 0.05f, Palette.Outline)
        .Capsule(new Vector2(6.2f, 0.8f), new Vector2(4.8f, 2.2f), 0.45f, PhantomArt.BodyDark, 0.05f, Palette.Outline)
        .Ellipse(new Vector2(3.5f, 2.2f), new Vector2(2.6f, 1.6f), Flesh, 0.06f, Palette.Outline)
        .Ellipse(new Vector2(3.5f, 2.6f), new Vector2(1.8f, 0.9f), PhantomArt.Body)
        .Circle(new Vector2(2.2f, 2.2f), 0.32f, PhantomArt.EyeRed, 0.04f, Palette.Outline)
        .Circle(new Vector2(3.5f, 2.9f), 0.42f, PhantomArt.EyeRed, 0.04f, Palette.Outline)
        .Circle(new Vector2(4.8f, 2.2f), 0.32f, PhantomArt.EyeRed, 0.04f, Palette.Outline)
        .Circle(new Vector2(2.9f, 1.5f), 0.22f, PhantomArt.Glow)
        .Circle(new Vector2(4.1f, 1.5f), 0.22f, PhantomArt.Glow)
        .Circle(new Vector2(3.5f, 2.9f), 0.15f, Palette.Outline);

    /// <summary>A tentacle hanging from above, ending in a big red-ringed eye (pivot at the eye).</summary>
    public static Sprite EyeArm => _eyeArm ??= new VectorSprite("TentacleEyeArm", new Vector2(1.8f, 7f), new Vector2(0.5f, 0.13f))
        .Capsule(new Vector2(0.9f, 0.9f), new Vector2(0.9f, 7f), 0.32f, Flesh, 0.05f, Palette.Outline)
        .Circle(new Vector2(0.75f, 2.2f), 0.09f, Sucker)
        .Circle(new Vector2(0.75f, 3.4f), 0.09f, Sucker)
        .Circle(new Vector2(0.75f, 4.6f), 0.09f, Sucker)
        .Circle(new Vector2(0.75f, 5.8f), 0.09f, Sucker)
        .Circle(new Vector2(0.9f, 0.9f), 0.8f, new Color(0.93f, 0.88f, 0.95f), 0.06f, Palette.Outline)
        .Circle(new Vector2(0.9f, 0.85f), 0.45f, PhantomArt.EyeRed)
        .Circle(new Vector2(0.9f, 0.85f), 0.2f, Palette.Outline)
        .Circle(new Vector2(1.02f, 0.98f), 0.07f, Color.White);

    /// <summary>A thick tentacle hanging from above, ending in a hooked club (pivot at the club).</summary>
    public static Sprite ClubArm => _clubArm ??= new VectorSprite("TentacleClubArm", new Vector2(2f, 8f), new Vector2(0.5f, 0.1f))
        .Capsule(new Vector2(1f, 0.9f), new Vector2(1f, 8f), 0.42f, Flesh, 0.05f, Palette.Outline)
        .Circle(new Vector2(0.8f, 2.4f), 0.12f, Sucker)
        .Circle(new Vector2(0.8f, 3.8f), 0.12f, Sucker)
        .Circle(new Vector2(0.8f, 5.2f), 0.12f, Sucker)
        .Ellipse(new Vector2(1f, 0.8f), new Vector2(0.8f, 0.65f), PhantomArt.BodyDark, 0.06f, Palette.Outline)
        .Polygon([new(0.2f, 0.9f), new(-0f, 0.1f), new(0.6f, 0.5f)], PhantomArt.Glow, 0.04f, Palette.Outline)
        .Polygon([new(1.8f, 0.9f), new(2f, 0.1f), new(1.4f, 0.5f)], PhantomArt.Glow, 0.04f, Palette.Outline);
}
