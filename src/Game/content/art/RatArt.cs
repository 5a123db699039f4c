using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The rats: grey fur, round pink-lined ears, a long snout with a black nose and whiskers, a bare pink tail; their
/// pogo stick, the carrier's wooden pavise with a rat-skull mark, and the dynamite rat's match.
/// </summary>
public static class RatArt
{
    public static readonly Color Fur = new(0.46f, 0.44f, 0.47f);
    public static readonly Color Pink = new(0.93f, 0.6f, 0.64f);
    public static readonly Color Scout = new(0.78f, 0.66f, 0.2f);

    private static Sprite? _head;
    private static Sprite? _tail;
    private static Sprite? _pogostick;
    private static Sprite? _pavise;
    private static Sprite? _match;

    /// <summary>Ears, snout and whiskers over the figure's head (pivot at the head's centre; the snout points right).</summary>
    public static Sprite Head => _head ??= new VectorSprite("RatHead", new Vector2(1.9f, 1.5f), new Vector2(0.35f, 0.4f))
        .Circle(new Vector2(0.35f, 1.1f), 0.32f, Fur, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.35f, 1.1f), 0.18f, Pink)
        .Circle(new Vector2(0.85f, 1.05f), 0.3f, Fur, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.85f, 1.05f), 0.16f, Pink)
        .Ellipse(new Vector2(0.67f, 0.6f), new Vector2(0.5f, 0.42f), Fur, 0.03f, Palette.Outline)
        .Polygon([new(0.85f, 0.85f), new(1.75f, 0.55f), new(1.7f, 0.42f), new(0.85f, 0.3f)], Fur, 0.03f, Palette.Outline)
        .Circle(new Vector2(1.75f, 0.5f), 0.09f, Palette.Outline)
        .Circle(new Vector2(0.95f, 0.7f), 0.08f, Palette.Outline)
        .Circle(new Vector2(0.97f, 0.73f), 0.03f, Palette.White)
        .Capsule(new Vector2(1.45f, 0.5f), new Vector2(1.85f, 0.62f), 0.012f, Palette.Bone)
        .Capsule(new Vector2(1.45f, 0.45f), new Vector2(1.88f, 0.38f), 0.012f, Palette.Bone)
        .Polygon([new(1.35f, 0.36f), new(1.47f, 0.36f), new(1.41f, 0.22f)], Palette.Bone, 0.01f, Palette.Outline);

    /// <summary>A long bare tail curling up behind (pivot at its root).</summary>
    public static Sprite Tail => _tail ??= new VectorSprite("RatTail", new Vector2(1.6f, 1f), new Vector2(1f, 0.2f))
        .Capsule(new Vector2(1.6f, 0.2f), new Vector2(1f, 0.08f), 0.05f, Pink)
        .Capsule(new Vector2(1f, 0.08f), new Vector2(0.45f, 0.3f), 0.04f, Pink)
        .Capsule(new Vector2(0.45f, 0.3f), new Vector2(0.12f, 0.75f), 0.03f, Pink);

    /// <summary>The pogo stick: a handle bar, a shaft, a coiled spring and the foot pegs (pivot at the pegs).</summary>
    public static Sprite Pogostick => _pogostick ??= new VectorSprite("RatPogostick", new Vector2(0.9f, 3.2f), new Vector2(0.5f, 0.3f))
        .Capsule(new Vector2(0.45f, 0.2f), new Vector2(0.45f, 3f), 0.06f, Palette.Iron, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.05f, 3f), new Vector2(0.85f, 3f), 0.07f, Palette.Apple, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.1f, 0.95f), new Vector2(0.8f, 0.95f), 0.06f, Palette.StoneDark, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.25f, 0.75f), new Vector2(0.65f, 0.65f), 0.04f, Palette.Gold)
        .Capsule(new Vector2(0.25f, 0.6f), new Vector2(0.65f, 0.5f), 0.04f, Palette.Gold)
        .Capsule(new Vector2(0.25f, 0.45f), new Vector2(0.65f, 0.35f), 0.04f, Palette.Gold)
        .Circle(new Vector2(0.45f, 0.1f), 0.1f, Palette.Outline);

    /// <summary>A tall wooden pavise with two iron bands and a white rat-skull daub (pivot at the centre).</summary>
    public static Sprite Pavise => _pavise ??= new VectorSprite("RatPavise", new Vector2(1.2f, 2.2f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0.1f, 0f), new(1.1f, 0f), new(1.15f, 2f), new(0.6f, 2.2f), new(0.05f, 2f)], Palette.Wood, 0.05f, Palette.Outline)
        .Capsule(new Vector2(0.4f, 0.05f), new Vector2(0.4f, 2.1f), 0.02f, Palette.WoodDark)
        .Capsule(new Vector2(0.8f, 0.05f), new Vector2(0.8f, 2.1f), 0.02f, Palette.WoodDark)
        .Rect(new Vector2(0.06f, 0.35f), new Vector2(1.08f, 0.14f), Palette.Iron, 0.02f, Palette.Outline)
        .Rect(new Vector2(0.07f, 1.6f), new Vector2(1.08f, 0.14f), Palette.Iron, 0.02f, Palette.Outline)
        .Ellipse(new Vector2(0.6f, 1.05f), new Vector2(0.3f, 0.26f), Palette.Bone)
        .Polygon([new(0.45f, 0.85f), new(0.75f, 0.85f), new(0.6f, 0.6f)], Palette.Bone)
        .Circle(new Vector2(0.5f, 1.08f), 0.07f, Palette.Outline)
        .Circle(new Vector2(0.7f, 1.08f), 0.07f, Palette.Outline);

    /// <summary>A match with a red head (pivot at its foot).</summary>
    public static Sprite Match => _match ??= new VectorSprite("RatMatch", new Vector2(0.2f, 0.8f), new Vector2(0.5f, 0f))
        .Capsule(new Vector2(0.1f, 0f), new Vector2(0.1f, 0.65f), 0.035f, Palette.Paper)
        .Ellipse(new Vector2(0.1f, 0.68f), new Vector2(0.07f, 0.1f), Palette.Apple, 0.015f, Palette.Outline);
}
