/*
 * Builds the end screens' icons on first use and keeps them in static fields, so later reads
 * return the same sprite. A property passes a name and a drawing callback to Make, which creates
 * the sprite, runs the callback on a pen over it and returns the result for caching.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art.UI;

/// <summary>The end screens' own pictures: the stars and the icons of the three star criteria.</summary>
public static class EndScreenArt
{
    /// <summary>
    /// Centre of the unit box, shared by both stars.
    /// </summary>
    private static readonly Vector2 _c = new(0.5f, 0.5f);
    private static VectorSprite? _star;
    private static VectorSprite? _starEmpty;
    private static VectorSprite? _accuracy;
    private static VectorSprite? _shots;
    private static VectorSprite? _headshots;
    private static VectorSprite? _apple;

    public static VectorSprite Star => _star ??= Make("end_star", p =>
        p.Star(_c, 0.48f, 0.22f, 5, Palette.Shade(Palette.Crit, 0.95f, 0.15f)).Glint(new Vector2(0.4f, 0.62f), new Vector2(0.08f, 0.05f)));

    /// <summary>
    /// Uses the same centre and radii as Star, so the two can swap in place without a shift in
    /// outline.
    /// </summary>
    public static VectorSprite StarEmpty => _starEmpty ??= Make("end_star_empty", p =>
        p.Star(_c, 0.48f, 0.22f, 5, new Color(0.1f, 0.12f, 0.17f)));

    public static VectorSprite Accuracy => _accuracy ??= Make("end_accuracy", p => MarkGlyphs.Crosshair(p, Palette.Danger));

    public static VectorSprite Headshots => _headshots ??= Make("end_headshots", p => MarkGlyphs.Skull(p, Palette.Bone));

    // An arrow in flight: the shots fired.
    public static VectorSprite Shots => _shots ??= Make("end_shots", p =>
    {
        // The arrow runs along the diagonal, and head and feathers mirror across it: (0.62, 0.84)
        // pairs with (0.84, 0.62). The shaft stops at 0.8, under the head, which is drawn over its
        // end.
        ReadOnlySpan<Vector2> head = [new(0.92f, 0.92f), new(0.62f, 0.84f), new(0.84f, 0.62f)];
        p.Capsule(new Vector2(0.14f, 0.14f), new Vector2(0.8f, 0.8f), 0.05f, Palette.Wood)
            .Polygon(head, Palette.Iron)
            .Capsule(new Vector2(0.1f, 0.26f), new Vector2(0.22f, 0.18f), 0.05f, Palette.Danger)
            .Capsule(new Vector2(0.26f, 0.1f), new Vector2(0.18f, 0.22f), 0.05f, Palette.Danger);
    });

    /// <summary>
    /// The stem starts at y = 0.78, just inside the fruit's top at 0.8, so no gap shows between
    /// them.
    /// </summary>
    public static VectorSprite Apple => _apple ??= Make("end_apple", p =>
        p.Circle(new Vector2(0.5f, 0.44f), 0.36f, Palette.Shade(Palette.Danger, 0.95f, 0.2f))
            .Capsule(new Vector2(0.5f, 0.78f), new Vector2(0.56f, 0.94f), 0.04f, Palette.WoodDark)
            .Glint(new Vector2(0.38f, 0.56f), new Vector2(0.08f, 0.06f)));

    private static VectorSprite Make(string name, Action<Pen> draw)
    {
        // A size of one by one makes sprite units match the glyphs' 0 to 1 coordinates. The
        // callback runs before the return, so the cached sprite already holds its shapes.
        var sprite = new VectorSprite(name, Vector2.One);
        draw(Pen.On(sprite));
        return sprite;
    }
}
