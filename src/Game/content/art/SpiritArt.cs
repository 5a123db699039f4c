using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The spirits' look: a flowing shroud that ends in a ragged tail instead of legs, a deep hood with two burning eyes,
/// a small wisp for the lesser spirit and the green soul-fire they throw.
/// </summary>
public static class SpiritArt
{
    public static readonly Color Ghost = new(0.55f, 0.95f, 0.85f, 0.6f);
    public static readonly Color GhostInk = new(0.8f, 1f, 0.95f, 0.9f);
    public static readonly Color SoulFire = new(0.45f, 1f, 0.55f);

    private static Sprite? _shroud;
    private static Sprite? _hood;
    private static Sprite? _wisp;
    private static Sprite? _soulOrb;

    /// <summary>A robe from the shoulders to a three-pointed tail; the pivot is the hip.</summary>
    public static Sprite Shroud => _shroud ??= new VectorSprite("SpiritShroud", new Vector2(1.6f, 2.3f), new Vector2(0.5f, 0.45f))
        .Polygon([new(0.55f, 2.2f), new(1.05f, 2.2f), new(1.35f, 1.5f), new(1.5f, 0.7f), new(1.2f, 0.35f), new(1.05f, 0f), new(0.85f, 0.4f),
                new(0.65f, 0.05f), new(0.5f, 0.45f), new(0.2f, 0.15f), new(0.25f, 0.8f), new(0.3f, 1.6f)],
            Paint.Linear(Color.White, Color.White.WithAlpha(0.15f), new Vector2(0.8f, 2.2f), new Vector2(0.8f, 0f)), 0.03f, Color.White.WithAlpha(0.5f))
        .Capsule(new Vector2(0.7f, 1.9f), new Vector2(0.55f, 0.6f), 0.05f, Color.White.WithAlpha(0.35f));

    /// <summary>A deep hood, dark inside, with two glowing eyes looking ahead (+x).</summary>
    public static Sprite Hood => _hood ??= new VectorSprite("SpiritHood", new Vector2(0.95f, 1f), new Vector2(0.45f, 0.4f))
        .Polygon([new(0.05f, 0.05f), new(0.1f, 0.6f), new(0.35f, 0.95f), new(0.75f, 0.9f), new(0.92f, 0.55f), new(0.85f, 0.1f)],
            Color.White, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(0.55f, 0.42f), new Vector2(0.3f, 0.3f), new Color(0.06f, 0.1f, 0.12f))
        .Circle(new Vector2(0.5f, 0.45f), 0.07f, SoulFire)
        .Circle(new Vector2(0.7f, 0.45f), 0.07f, SoulFire)
        .Circle(new Vector2(0.5f, 0.45f), 0.03f, Color.White)
        .Circle(new Vector2(0.7f, 0.45f), 0.03f, Color.White);

    /// <summary>A small soul wisp: a round flame with a trailing tail and two eyes.</summary>
    public static Sprite Wisp => _wisp ??= new VectorSprite("SpiritWisp", new Vector2(1.2f, 1f), new Vector2(0.6f, 0.5f))
        .Polygon([new(0f, 0.5f), new(0.45f, 0.85f), new(0.75f, 0.95f), new(1.15f, 0.6f), new(1.1f, 0.25f), new(0.75f, 0.05f), new(0.45f, 0.15f)],
            Paint.Linear(Color.White.WithAlpha(0.1f), Color.White, new Vector2(0f, 0.5f), new Vector2(0.9f, 0.5f)))
        .Circle(new Vector2(0.8f, 0.5f), 0.3f, Color.White.WithAlpha(0.8f))
        .Circle(new Vector2(0.78f, 0.56f), 0.06f, Palette.Outline)
        .Circle(new Vector2(0.95f, 0.56f), 0.06f, Palette.Outline);

    /// <summary>A ball of green soul-fire with a white heart.</summary>
    public static Sprite SoulOrb => _soulOrb ??= new VectorSprite("SoulOrb", new Vector2(1f))
        .Circle(new Vector2(0.5f), 0.5f, SoulFire.WithAlpha(0.35f))
        .Circle(new Vector2(0.5f), 0.36f, SoulFire, 0.03f, Palette.Dark(SoulFire, 0.5f))
        .Circle(new Vector2(0.55f, 0.55f), 0.15f, Color.White);
}
