using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The biting plant: a thick green stem, a bulb of a head with a toothed mouth and a ruff of petals, broad leaves
/// for arms, gnarled roots for legs, the thorn it spits and the pot of earth it grows from.
/// </summary>
public static class PlantArt
{
    private static Sprite? _stem;
    private static Sprite? _bulb;
    private static Sprite? _leaf;
    private static Sprite? _root;
    private static Sprite? _thorn;
    private static Sprite? _earth;

    public static Sprite Stem => _stem ??= new VectorSprite("PlantStem", new Vector2(0.36f, 1.3f), new Vector2(0.5f, 0.1f))
        .Capsule(new Vector2(0.18f, 0.15f), new Vector2(0.2f, 1.15f), 0.14f, Palette.Shade(Palette.Leaf, 1f, 0.6f), 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.14f, 0.3f), new Vector2(0.15f, 1f), 0.03f, Palette.Light(Palette.Leaf, 0.3f));

    /// <summary>The head: petals round a red bulb whose jaws open forward (+x) over two rows of teeth.</summary>
    public static Sprite Bulb => _bulb ??= BulbSprite();

    /// <summary>A broad leaf growing from the shoulder, pointing down its length (-y).</summary>
    public static Sprite Leaf => _leaf ??= new VectorSprite("PlantLeaf", new Vector2(0.5f, 1.1f), new Vector2(0.5f, 0.95f))
        .Polygon([new(0.25f, 1.05f), new(0.5f, 0.6f), new(0.4f, 0.2f), new(0.25f, 0f), new(0.08f, 0.25f), new(0f, 0.6f)],
            Palette.Shade(Palette.Leaf, 1f, 0.65f), 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.25f, 1f), new Vector2(0.25f, 0.1f), 0.015f, Palette.Light(Palette.Leaf, 0.4f));

    /// <summary>A gnarled root reaching down (-y).</summary>
    public static Sprite Root => _root ??= new VectorSprite("PlantRoot", new Vector2(0.3f, 0.7f), new Vector2(0.5f, 0.95f))
        .Polygon([new(0.05f, 0.7f), new(0.25f, 0.7f), new(0.2f, 0.4f), new(0.28f, 0.15f), new(0.12f, 0f), new(0.1f, 0.35f)],
            Palette.WoodDark, 0.02f, Palette.Outline);

    /// <summary>A spat thorn, point at +x.</summary>
    public static Sprite Thorn => _thorn ??= new VectorSprite("PlantThorn", new Vector2(0.8f, 0.24f))
        .Polygon([new(0f, 0.05f), new(0.8f, 0.12f), new(0f, 0.19f)], Palette.Paint2(Palette.Leaf, Palette.Dark(Palette.Leaf, 0.4f)), 0.015f, Palette.Outline);

    /// <summary>The mound of earth the roots hold on to.</summary>
    public static Sprite Earth => _earth ??= new VectorSprite("PlantEarth", new Vector2(1.8f, 0.6f), new Vector2(0.5f, 0.3f))
        .Ellipse(new Vector2(0.9f, 0.25f), new Vector2(0.9f, 0.25f), Palette.Paint2(Palette.Wood, Palette.WoodDark), 0.03f, Palette.Outline)
        .Ellipse(new Vector2(0.6f, 0.35f), new Vector2(0.1f, 0.05f), Palette.Leaf)
        .Ellipse(new Vector2(1.25f, 0.32f), new Vector2(0.12f, 0.05f), Palette.Leaf);

    private static Sprite BulbSprite()
    {
        var s = new VectorSprite("PlantBulb", new Vector2(1.3f, 1.3f));
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7f;
            s.Ellipse(new Vector2(0.6f + MathF.Cos(a) * 0.38f, 0.65f + MathF.Sin(a) * 0.38f), new Vector2(0.2f, 0.2f), new Color(0.95f, 0.75f, 0.2f), 0.02f,
                Palette.Outline);
        }
        return s.Circle(new Vector2(0.6f, 0.65f), 0.42f, Palette.Shade(new Color(0.85f, 0.15f, 0.3f), 1f, 0.7f), 0.03f, Palette.Outline)
            .Polygon([new(0.62f, 0.65f), new(1.15f, 0.9f), new(1.15f, 0.4f)], new Color(0.3f, 0.04f, 0.08f), 0.02f, Palette.Outline)
            .Polygon([new(0.8f, 0.74f), new(0.86f, 0.62f), new(0.92f, 0.78f), new(0.98f, 0.64f), new(1.05f, 0.83f)], Palette.Bone)
            .Polygon([new(0.8f, 0.56f), new(0.86f, 0.68f), new(0.92f, 0.52f), new(0.98f, 0.66f), new(1.05f, 0.47f)], Palette.Bone)
            .Circle(new Vector2(0.5f, 0.85f), 0.07f, Palette.Gold)
            .Circle(new Vector2(0.52f, 0.86f), 0.03f, Palette.Outline);
    }
}
