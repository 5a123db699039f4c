/*
 * Draws the showcase's pictures from plain shapes, with a new sprite made on each call. Shapes are
 * laid out in world units from the sprite's lower left corner, y up, and later shapes cover
 * earlier ones. The pivot is instead a fraction of the sprite's size, which is why Limb and Torso
 * divide by length plus thickness to land on the centre of a round end. A changed size therefore
 * moves the pivot too, and with it the point where a scene places or turns the sprite.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Desktop.Showcases;

/// <summary>The vector sprites of the render showcase.</summary>
internal static class ShowcaseArt
{
    /// <summary>The stick figure's colour (the screenshot test looks for it).</summary>
    public static readonly Color Ink = new(0.95f, 0.93f, 0.88f);

    /// <summary>
    /// Shared by the bow, the arrow shaft, the post and the inset's frame, so a change here
    /// recolours them together.
    /// </summary>
    public static readonly Color Wood = new(0.72f, 0.45f, 0.2f);

    /// <summary>The picture-in-picture camera's background (the screenshot test looks for it).</summary>
    public static readonly Color InsetBackground = new(0.2f, 0.26f, 0.38f);

    /// <summary>A limb hanging down from its pivot at the top.</summary>
    public static VectorSprite Limb(string name, float length, float thickness) =>
        new VectorSprite(name, new Vector2(thickness, length + thickness), new Vector2(0.5f, 1f - thickness * 0.5f / (length + thickness)))
            .Capsule(new Vector2(thickness * 0.5f, thickness * 0.5f), new Vector2(thickness * 0.5f, length + thickness * 0.5f), thickness * 0.5f, Ink);

    /// <summary>The torso: a capsule standing up from its pivot at the hip.</summary>
    public static VectorSprite Torso(float length, float thickness) =>
        new VectorSprite("Torso", new Vector2(thickness, length + thickness), new Vector2(0.5f, thickness * 0.5f / (length + thickness)))
            .Capsule(new Vector2(thickness * 0.5f, thickness * 0.5f), new Vector2(thickness * 0.5f, length + thickness * 0.5f), thickness * 0.5f, Ink);

    /// <summary>
    /// The pivot sits a tenth of the height up, near the neck: for radius 0.25 that is 0.05 above
    /// the bottom edge, so the head tilts from there and not about its centre.
    /// </summary>
    public static VectorSprite Head(float radius) =>
        new VectorSprite("Head", new Vector2(radius * 2), new Vector2(0.5f, 0.1f)).Circle(new Vector2(radius), radius, Ink);

    /// <summary>A bow held at its grip (the pivot), its arc opening backwards.</summary>
    public static VectorSprite Bow()
    {
        var sprite = new VectorSprite("Bow", new Vector2(0.5f, 1.6f), new Vector2(0.3f, 0.5f));
        // Nine points for the outer edge and nine for the inner.
        Span<Vector2> arc = stackalloc Vector2[18];
        for (var i = 0; i < 9; i++)
        {
            // Runs from -70 to 70 degrees in steps of 17.5, with i = 4 at the middle of the bow.
            var a = (-70f + i * 140f / 8f) * MathF.PI / 180f;
            arc[i] = new Vector2(0.05f + MathF.Cos(a) * 0.3f, 0.8f + MathF.Sin(a) * 0.78f);
            // The inner edge is filled from the back, so the outline goes up the outside and
            // returns down the inside without crossing itself. At i = 4 the edges are at x 0.35
            // and 0.27, a stave 0.08 thick.
            arc[17 - i] = new Vector2(0.05f + MathF.Cos(a) * 0.22f, 0.8f + MathF.Sin(a) * 0.74f);
        }
        sprite.Polygon(arc, Paint.Linear(Wood, new Color(0.45f, 0.26f, 0.1f), new Vector2(0, 0), new Vector2(0, 1.6f)));
        // The string, a thin upright strip from y 0.02 to 1.58.
        sprite.Rect(new Vector2(0.06f, 0.02f), new Vector2(0.012f, 1.56f), new Color(0.9f, 0.9f, 0.85f, 0.8f));
        return sprite;
    }

    /// <summary>An arrow pointing along +x, pivot at its middle.</summary>
    public static VectorSprite Arrow() =>
        new VectorSprite("Arrow", new Vector2(1.1f, 0.2f))
            .Rect(new Vector2(0.1f, 0.085f), new Vector2(0.85f, 0.03f), Wood)
            .Polygon([new(0.9f, 0.02f), new(1.1f, 0.1f), new(0.9f, 0.18f)], new Color(0.75f, 0.78f, 0.82f))
            .Polygon([new(0f, 0.02f), new(0.2f, 0.1f), new(0f, 0.18f), new(0.06f, 0.1f)], new Color(0.85f, 0.2f, 0.2f));

    /// <summary>
    /// The pivot is the middle of the top edge, so the object's y is the height of the surface; the
    /// grass strip fills the last 0.1 below it.
    /// </summary>
    public static VectorSprite Ground() =>
        new VectorSprite("Ground", new Vector2(24f, 3f), new Vector2(0.5f, 1f))
            .Rect(Vector2.Zero, new Vector2(24f, 3f), Paint.Linear(new Color(0.16f, 0.2f, 0.16f), new Color(0.3f, 0.42f, 0.26f), Vector2.Zero, new Vector2(0, 3f)))
            .Rect(new Vector2(0, 2.9f), new Vector2(24f, 0.1f), new Color(0.45f, 0.6f, 0.35f));

    /// <summary>
    /// The rings share one centre and must go from largest to smallest, or the wide one would hide
    /// the rest.
    /// </summary>
    public static VectorSprite Target() =>
        new VectorSprite("Target", new Vector2(1.2f, 1.2f))
            .Circle(new Vector2(0.6f), 0.6f, new Color(0.85f, 0.2f, 0.2f), 0.04f, new Color(0.3f, 0.1f, 0.1f))
            .Circle(new Vector2(0.6f), 0.4f, new Color(0.98f, 0.86f, 0.5f))
            .Circle(new Vector2(0.6f), 0.2f, new Color(0.85f, 0.2f, 0.2f));

    /// <summary>
    /// The pivot is at the foot, so the post stands on the ground when both are placed at the same
    /// y. The shading runs across its width.
    /// </summary>
    public static VectorSprite Post() =>
        new VectorSprite("Post", new Vector2(0.3f, 2.4f), new Vector2(0.5f, 0f))
            .RoundedRect(Vector2.Zero, new Vector2(0.3f, 2.4f), 0.08f, Paint.Linear(Wood, new Color(0.4f, 0.25f, 0.12f), Vector2.Zero, new Vector2(0.3f, 0)));

    /// <summary>
    /// The ellipses overlap to read as one cloud; the middle one touches the top edge at 0.55 +
    /// 0.45 = 1, so raising it needs a taller sprite.
    /// </summary>
    public static VectorSprite Cloud() =>
        new VectorSprite("Cloud", new Vector2(2.4f, 1f))
            .Ellipse(new Vector2(0.7f, 0.45f), new Vector2(0.6f, 0.4f), new Color(0.35f, 0.38f, 0.48f))
            .Ellipse(new Vector2(1.4f, 0.55f), new Vector2(0.75f, 0.45f), new Color(0.4f, 0.43f, 0.54f))
            .Ellipse(new Vector2(1.8f, 0.4f), new Vector2(0.55f, 0.35f), new Color(0.33f, 0.36f, 0.46f));
}
