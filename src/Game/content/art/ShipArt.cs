using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The viking ship: a dragon-prowed longship with a striped sail, the striped balloon that carries it with its
/// rigging, an iron anchor and the churned ground where the anchor bites.
/// </summary>
public static class ShipArt
{
    public static readonly Color Stripe = new(0.78f, 0.16f, 0.14f);
    public static readonly Color Canvas = new(0.93f, 0.88f, 0.74f);

    private static Sprite? _hull;
    private static Sprite? _sail;
    private static Sprite? _envelope;
    private static Sprite? _rigging;
    private static Sprite? _anchor;
    private static Sprite? _crater;

    /// <summary>The longship's hull, prow at +x; the pivot is mid-deck.</summary>
    public static Sprite Hull => _hull ??= new VectorSprite("ShipHull", new Vector2(8.6f, 3.6f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0.6f, 1.8f), new(7.8f, 1.8f), new(8.2f, 2.6f), new(8.4f, 3.4f), new(8.05f, 3.6f), new(7.85f, 2.9f), new(7.4f, 2.1f),
            new(7.3f, 0.6f), new(5.8f, 0.08f), new(2.8f, 0.08f), new(1.3f, 0.5f), new(0.5f, 1.5f), new(0.1f, 2.9f), new(0.35f, 3.1f), new(0.7f, 2.2f)],
            Paint.Linear(Palette.Wood, Palette.WoodDark, new Vector2(4.3f, 1.8f), new Vector2(4.3f, 0f)), 0.05f, Palette.Outline)
        .Capsule(new Vector2(1f, 1.35f), new Vector2(7.2f, 1.35f), 0.035f, Palette.WoodDark)
        .Capsule(new Vector2(1.5f, 0.85f), new Vector2(7f, 0.85f), 0.035f, Palette.WoodDark)
        .Capsule(new Vector2(2.6f, 0.4f), new Vector2(6.2f, 0.4f), 0.035f, Palette.WoodDark)
        .Circle(new Vector2(8.15f, 3.35f), 0.09f, Palette.Gold)
        .Polygon([new(8.3f, 3.2f), new(8.6f, 3.05f), new(8.32f, 2.95f)], Palette.Bone);

    /// <summary>A square sail with red stripes on its yard, hanging from the top (pivot at the yard's middle).</summary>
    public static Sprite Sail => _sail ??= new VectorSprite("ShipSail", new Vector2(3.4f, 3f), new Vector2(0.5f, 1f))
        .Polygon([new(0f, 3f), new(3.4f, 3f), new(3.2f, 0.2f), new(1.7f, 0f), new(0.2f, 0.2f)], Canvas, 0.04f, Palette.Outline)
        .Polygon([new(0.6f, 3f), new(1.1f, 3f), new(1f, 0.08f), new(0.52f, 0.14f)], Stripe)
        .Polygon([new(1.45f, 3f), new(1.95f, 3f), new(1.95f, 0.02f), new(1.45f, 0.02f)], Stripe)
        .Polygon([new(2.3f, 3f), new(2.8f, 3f), new(2.88f, 0.14f), new(2.4f, 0.08f)], Stripe)
        .Capsule(new Vector2(-0.1f, 2.95f), new Vector2(3.5f, 2.95f), 0.08f, Palette.WoodDark, 0.02f, Palette.Outline);

    /// <summary>The balloon's envelope in red and cream gores, its mouth at the bottom (pivot at the centre).</summary>
    public static Sprite Envelope => _envelope ??= new VectorSprite("ShipBalloon", new Vector2(6f, 4.6f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(3f, 2.45f), new Vector2(3f, 2.15f), Stripe, 0.05f, Palette.Outline)
        .Ellipse(new Vector2(3f, 2.45f), new Vector2(1.9f, 2.1f), Canvas)
        .Ellipse(new Vector2(3f, 2.45f), new Vector2(0.7f, 2.1f), Stripe)
        .Polygon([new(2.3f, 0.5f), new(3.7f, 0.5f), new(3.4f, 0f), new(2.6f, 0f)], Palette.WoodDark, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(2.1f, 3.6f), new Vector2(0.45f, 0.25f), Palette.Shine);

    /// <summary>Ropes from the balloon's mouth ring down to the rails and the mast (pivot at the bottom middle).</summary>
    public static Sprite Rigging => _rigging ??= new VectorSprite("ShipRigging", new Vector2(7f, 6f), new Vector2(0.5f, 0f))
        .Capsule(new Vector2(0.4f, 0f), new Vector2(2.4f, 6f), 0.04f, Palette.WoodDark)
        .Capsule(new Vector2(6.6f, 0f), new Vector2(4.6f, 6f), 0.04f, Palette.WoodDark)
        .Capsule(new Vector2(2f, 0f), new Vector2(3f, 6f), 0.035f, Palette.WoodDark)
        .Capsule(new Vector2(5f, 0f), new Vector2(4f, 6f), 0.035f, Palette.WoodDark)
        .Capsule(new Vector2(3.5f, 0f), new Vector2(3.5f, 6f), 0.08f, Palette.WoodDark, 0.02f, Palette.Outline);

    /// <summary>An iron anchor, ring at the top (the pivot), flukes at the bottom.</summary>
    public static Sprite Anchor => _anchor ??= new VectorSprite("ShipAnchor", new Vector2(1.4f, 1.9f), new Vector2(0.5f, 0.92f))
        .Circle(new Vector2(0.7f, 1.75f), 0.13f, Palette.Iron, 0.035f, Palette.Outline)
        .Capsule(new Vector2(0.7f, 1.65f), new Vector2(0.7f, 0.2f), 0.08f, Palette.Iron, 0.025f, Palette.Outline)
        .Capsule(new Vector2(0.3f, 1.3f), new Vector2(1.1f, 1.3f), 0.06f, Palette.Iron, 0.025f, Palette.Outline)
        .Polygon([new(0f, 0.75f), new(0.2f, 0.2f), new(0.7f, 0f), new(1.2f, 0.2f), new(1.4f, 0.75f), new(1.1f, 0.45f), new(0.7f, 0.25f), new(0.3f, 0.45f)],
            Palette.Iron, 0.03f, Palette.Outline);

    /// <summary>Broken ground thrown up around the anchor (pivot at the ground line).</summary>
    public static Sprite Crater => _crater ??= new VectorSprite("ShipCrater", new Vector2(2.4f, 0.6f), new Vector2(0.5f, 0.4f))
        .Polygon([new(0f, 0.2f), new(0.3f, 0.45f), new(0.6f, 0.3f), new(0.9f, 0.6f), new(1.3f, 0.35f), new(1.6f, 0.55f), new(2f, 0.3f), new(2.4f, 0.2f),
            new(2.2f, 0f), new(0.2f, 0f)], Palette.StoneDark, 0.03f, Palette.Outline);
}
