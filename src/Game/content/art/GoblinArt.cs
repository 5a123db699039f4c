using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The goblins and their air fleet: big green ears under a leather cap, the war balloon's patched envelope with its
/// iron plates, the wicker basket, the skywalker's glider wings and the small balloon a goblin hangs from.
/// </summary>
public static class GoblinArt
{
    public static readonly Color Skin = new(0.42f, 0.68f, 0.22f);
    public static readonly Color Leather = new(0.5f, 0.3f, 0.14f);
    public static readonly Color Patch = new(0.86f, 0.78f, 0.42f);
    public static readonly Color EnvelopeCloth = new(0.52f, 0.38f, 0.26f);
    public static readonly Color Wicker = new(0.72f, 0.52f, 0.24f);

    private static Sprite? _earsCap;
    private static Sprite? _envelope;
    private static Sprite? _plate;
    private static Sprite? _basket;
    private static Sprite? _rigging;
    private static Sprite? _glider;
    private static Sprite? _smallBalloon;
    private static Sprite? _string;

    /// <summary>Two long pointed ears sticking out under a round leather cap (pivot at the cap's rim).</summary>
    public static Sprite EarsCap => _earsCap ??= new VectorSprite("GoblinEarsCap", new Vector2(1.8f, 0.9f), new Vector2(0.5f, 0.3f))
        .Polygon([new(0.55f, 0.3f), new(0f, 0.6f), new(0.6f, 0.45f)], Skin, 0.03f, Palette.Outline)
        .Polygon([new(1.25f, 0.3f), new(1.8f, 0.62f), new(1.2f, 0.45f)], Skin, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(0.9f, 0.42f), new Vector2(0.45f, 0.32f), Leather, 0.03f, Palette.Outline)
        .Rect(new Vector2(0.42f, 0.22f), new Vector2(0.96f, 0.12f), Palette.Dark(Leather), 0.02f, Palette.Outline)
        .Circle(new Vector2(0.9f, 0.74f), 0.07f, Palette.Iron);

    /// <summary>The war balloon's envelope: brown cloth in gores, sewn-on patches, a rope net (pivot at the centre).</summary>
    public static Sprite Envelope => _envelope ??= new VectorSprite("GoblinEnvelope", new Vector2(5.2f, 5.4f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(2.6f, 2.95f), new Vector2(2.6f, 2.45f), EnvelopeCloth, 0.06f, Palette.Outline)
        .Ellipse(new Vector2(2.6f, 2.95f), new Vector2(1.55f, 2.4f), Palette.Light(EnvelopeCloth, 0.15f))
        .Ellipse(new Vector2(2.6f, 2.95f), new Vector2(0.55f, 2.4f), EnvelopeCloth)
        .Polygon([new(1.9f, 0.62f), new(3.3f, 0.62f), new(2.95f, 0f), new(2.25f, 0f)], Palette.WoodDark, 0.03f, Palette.Outline)
        .Rect(new Vector2(0.7f, 3.3f), new Vector2(0.7f, 0.55f), Patch, 0.03f, Palette.Outline)
        .Rect(new Vector2(3.3f, 1.6f), new Vector2(0.6f, 0.6f), Palette.Dark(Patch, 0.15f), 0.03f, Palette.Outline)
        .Rect(new Vector2(2.1f, 4.45f), new Vector2(0.55f, 0.4f), Patch, 0.03f, Palette.Outline)
        .Capsule(new Vector2(0.6f, 1.8f), new Vector2(4.6f, 1.8f), 0.03f, Palette.WoodDark)
        .Capsule(new Vector2(0.25f, 3f), new Vector2(4.95f, 3f), 0.03f, Palette.WoodDark)
        .Ellipse(new Vector2(1.7f, 4.4f), new Vector2(0.4f, 0.22f), Palette.Shine);

    /// <summary>An iron plate bolted onto the envelope (pivot at the centre).</summary>
    public static Sprite Plate => _plate ??= new VectorSprite("GoblinPlate", new Vector2(1.2f, 1.3f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0.1f, 1.2f), new(1.1f, 1.2f), new(1.15f, 0.35f), new(0.6f, 0f), new(0.05f, 0.35f)],
            Paint.Linear(Palette.Steel, Palette.Iron, new Vector2(0.6f, 1.2f), new Vector2(0.6f, 0f)), 0.05f, Palette.Outline)
        .Circle(new Vector2(0.25f, 1.02f), 0.06f, Palette.StoneDark)
        .Circle(new Vector2(0.95f, 1.02f), 0.06f, Palette.StoneDark)
        .Circle(new Vector2(0.6f, 0.25f), 0.06f, Palette.StoneDark);

    /// <summary>The wicker basket with a dark rim (pivot at the middle of its top edge).</summary>
    public static Sprite Basket => _basket ??= new VectorSprite("GoblinBasket", new Vector2(3f, 1.5f), new Vector2(0.5f, 1f))
        .Polygon([new(0f, 1.5f), new(3f, 1.5f), new(2.7f, 0f), new(0.3f, 0f)], Wicker, 0.05f, Palette.Outline)
        .Capsule(new Vector2(0.2f, 1.05f), new Vector2(2.8f, 1.05f), 0.04f, Palette.Dark(Wicker))
        .Capsule(new Vector2(0.28f, 0.6f), new Vector2(2.72f, 0.6f), 0.04f, Palette.Dark(Wicker))
        .Capsule(new Vector2(0.36f, 0.22f), new Vector2(2.64f, 0.22f), 0.04f, Palette.Dark(Wicker))
        .Capsule(new Vector2(-0.05f, 1.45f), new Vector2(3.05f, 1.45f), 0.09f, Palette.WoodDark, 0.02f, Palette.Outline);

    /// <summary>Four ropes from the envelope's mouth down to the basket's corners (pivot at the bottom middle).</summary>
    public static Sprite Rigging => _rigging ??= new VectorSprite("GoblinRigging", new Vector2(3.2f, 2.6f), new Vector2(0.5f, 0f))
        .Capsule(new Vector2(0.1f, 0f), new Vector2(1.1f, 2.6f), 0.04f, Palette.WoodDark)
        .Capsule(new Vector2(3.1f, 0f), new Vector2(2.1f, 2.6f), 0.04f, Palette.WoodDark)
        .Capsule(new Vector2(1.1f, 0f), new Vector2(1.45f, 2.6f), 0.035f, Palette.WoodDark)
        .Capsule(new Vector2(2.1f, 0f), new Vector2(1.75f, 2.6f), 0.035f, Palette.WoodDark);

    /// <summary>Stretched-hide glider wings on a wooden spar (pivot at the spar's middle).</summary>
    public static Sprite Glider => _glider ??= new VectorSprite("GoblinGlider", new Vector2(3.4f, 1.2f), new Vector2(0.5f, 0.7f))
        .Polygon([new(0f, 0.85f), new(1.7f, 1.15f), new(3.4f, 0.85f), new(2.9f, 0.3f), new(2.3f, 0.55f), new(1.7f, 0.2f),
            new(1.1f, 0.55f), new(0.5f, 0.3f)], Patch, 0.04f, Palette.Outline)
        .Capsule(new Vector2(0.05f, 0.86f), new Vector2(3.35f, 0.86f), 0.06f, Palette.WoodDark);

    /// <summary>A small round balloon, red with a patch and a knot at the bottom (pivot at the knot).</summary>
    public static Sprite SmallBalloon => _smallBalloon ??= new VectorSprite("GoblinSmallBalloon", new Vector2(1.4f, 1.7f), new Vector2(0.5f, 0f))
        .Ellipse(new Vector2(0.7f, 0.95f), new Vector2(0.68f, 0.75f), ShipArt.Stripe, 0.04f, Palette.Outline)
        .Rect(new Vector2(0.75f, 0.55f), new Vector2(0.32f, 0.3f), Patch, 0.02f, Palette.Outline)
        .Polygon([new(0.58f, 0.22f), new(0.82f, 0.22f), new(0.7f, 0f)], Palette.Dark(ShipArt.Stripe), 0.02f, Palette.Outline)
        .Ellipse(new Vector2(0.45f, 1.3f), new Vector2(0.15f, 0.1f), Palette.Shine);

    /// <summary>The string of a small balloon (pivot at its bottom).</summary>
    public static Sprite String => _string ??= new VectorSprite("GoblinBalloonString", new Vector2(0.1f, 1.2f), new Vector2(0.5f, 0f))
        .Capsule(new Vector2(0.05f, 0f), new Vector2(0.05f, 1.2f), 0.025f, Palette.WoodDark);
}
