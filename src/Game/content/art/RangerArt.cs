using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The stickman rangers' headgear and props: the ninja's wrapped hood with its red band and the smoke puff of its
/// vanish, the crossbowman's brimmed iron hat and the druid's antlered leaf crown with its sprouting staff.
/// </summary>
public static class RangerArt
{
    private static Sprite? _ninjaHood;
    private static Sprite? _puff;
    private static Sprite? _kettleHat;
    private static Sprite? _antlers;
    private static Sprite? _sproutStaff;

    /// <summary>A hood wrapped close round the head, an eye slit at the front and a red band with tails flying back.</summary>
    public static Sprite NinjaHood => _ninjaHood ??= new VectorSprite("NinjaHood", new Vector2(1.2f, 0.8f), new Vector2(0.62f, 0.45f))
        .Circle(new Vector2(0.62f, 0.42f), 0.34f, new Color(0.12f, 0.12f, 0.16f), 0.02f, Palette.Outline)
        .Rect(new Vector2(0.62f, 0.42f), new Vector2(0.34f, 0.09f), Palette.Bone)
        .Circle(new Vector2(0.86f, 0.465f), 0.03f, Palette.Outline)
        .Rect(new Vector2(0.3f, 0.56f), new Vector2(0.64f, 0.08f), Palette.Danger)
        .Polygon([new(0.32f, 0.6f), new(0f, 0.72f), new(0.05f, 0.62f)], Palette.Danger)
        .Polygon([new(0.32f, 0.58f), new(0.02f, 0.45f), new(0.1f, 0.55f)], Palette.Danger);

    /// <summary>A grey puff of smoke.</summary>
    public static Sprite Puff => _puff ??= new VectorSprite("SmokePuff", new Vector2(1.6f, 1.4f))
        .Circle(new Vector2(0.5f, 0.55f), 0.42f, new Color(0.7f, 0.7f, 0.75f, 0.85f))
        .Circle(new Vector2(1.05f, 0.6f), 0.45f, new Color(0.75f, 0.75f, 0.8f, 0.85f))
        .Circle(new Vector2(0.8f, 0.95f), 0.4f, new Color(0.85f, 0.85f, 0.9f, 0.9f))
        .Circle(new Vector2(0.8f, 0.45f), 0.35f, new Color(0.9f, 0.9f, 0.95f, 0.9f));

    /// <summary>A wide-brimmed iron hat.</summary>
    public static Sprite KettleHat => _kettleHat ??= new VectorSprite("KettleHat", new Vector2(1.1f, 0.55f), new Vector2(0.5f, 0.2f))
        .Ellipse(new Vector2(0.55f, 0.12f), new Vector2(0.55f, 0.1f), Palette.Iron, 0.02f, Palette.Outline)
        .Polygon([new(0.25f, 0.12f), new(0.32f, 0.45f), new(0.55f, 0.55f), new(0.78f, 0.45f), new(0.85f, 0.12f)], Palette.Steel, 0.02f, Palette.Outline)
        .Rect(new Vector2(0.26f, 0.12f), new Vector2(0.58f, 0.07f), Color.White);

    /// <summary>A crown of leaves with two branching antlers.</summary>
    public static Sprite Antlers => _antlers ??= new VectorSprite("DruidAntlers", new Vector2(1.4f, 1.1f), new Vector2(0.5f, 0.12f))
        .Capsule(new Vector2(0.45f, 0.15f), new Vector2(0.2f, 0.7f), 0.04f, Palette.Bone, 0.015f, Palette.Outline)
        .Capsule(new Vector2(0.28f, 0.52f), new Vector2(0.02f, 0.62f), 0.03f, Palette.Bone, 0.015f, Palette.Outline)
        .Capsule(new Vector2(0.22f, 0.68f), new Vector2(0.2f, 1.05f), 0.03f, Palette.Bone, 0.015f, Palette.Outline)
        .Capsule(new Vector2(0.9f, 0.15f), new Vector2(1.1f, 0.7f), 0.04f, Palette.Bone, 0.015f, Palette.Outline)
        .Capsule(new Vector2(1.05f, 0.52f), new Vector2(1.35f, 0.62f), 0.03f, Palette.Bone, 0.015f, Palette.Outline)
        .Capsule(new Vector2(1.1f, 0.68f), new Vector2(1.15f, 1.05f), 0.03f, Palette.Bone, 0.015f, Palette.Outline)
        .Ellipse(new Vector2(0.45f, 0.14f), new Vector2(0.16f, 0.09f), Palette.Leaf, 0.015f, Palette.Outline)
        .Ellipse(new Vector2(0.7f, 0.18f), new Vector2(0.16f, 0.09f), Palette.Dark(Palette.Leaf, 0.2f), 0.015f, Palette.Outline)
        .Ellipse(new Vector2(0.95f, 0.14f), new Vector2(0.16f, 0.09f), Palette.Leaf, 0.015f, Palette.Outline);

    /// <summary>A gnarled staff with leaves sprouting at its head (+x), held at the middle.</summary>
    public static Sprite SproutStaff => _sproutStaff ??= new VectorSprite("SproutStaff", new Vector2(2.1f, 0.7f), new Vector2(0.45f, 0.36f))
        .Capsule(new Vector2(0.05f, 0.25f), new Vector2(1.7f, 0.3f), 0.055f, Palette.WoodDark, 0.02f, Palette.Outline)
        .Ellipse(new Vector2(1.8f, 0.45f), new Vector2(0.22f, 0.11f), Palette.Leaf, 0.015f, Palette.Outline)
        .Ellipse(new Vector2(1.85f, 0.18f), new Vector2(0.2f, 0.1f), Palette.Dark(Palette.Leaf, 0.2f), 0.015f, Palette.Outline)
        .Ellipse(new Vector2(1.65f, 0.55f), new Vector2(0.16f, 0.09f), Palette.Light(Palette.Leaf, 0.2f), 0.015f, Palette.Outline)
        .Circle(new Vector2(1.95f, 0.32f), 0.08f, Palette.Regen);
}
