using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Builds the game's icons: one-unit square vector sprites with a centred pivot, drawn with a <see cref="Pen"/>.
/// Icons of one table share a backing shape (a round badge or a rounded tile) so a row of them reads as a set.
/// </summary>
public static class IconFactory
{
    /// <summary>The icon's native size in UI pixels (one unit of the sprite).</summary>
    public const float PIXELS_PER_UNIT = 128f;

    /// <summary>A bare glyph over the whole box.</summary>
    public static VectorSprite Make(string name, Action<Pen> draw) => Make(name, new Vector2(1f, 1f), draw);

    /// <summary>A picture of any size in units; the pen covers a square of the sprite's height.</summary>
    public static VectorSprite Make(string name, Vector2 size, Action<Pen> draw)
    {
        var sprite = new VectorSprite(name, size) { PixelsPerUnit = PIXELS_PER_UNIT };
        draw(Pen.On(sprite));
        return sprite;
    }

    /// <summary>A glyph on a round shaded badge of <paramref name="color"/>.</summary>
    public static VectorSprite Badge(string name, Color color, Action<Pen> glyph) =>
        Make(name, p =>
        {
            BadgeBack(p, color);
            glyph(p.Around(new Vector2(0.5f, 0.5f), 0.66f));
        });

    /// <summary>The round badge alone.</summary>
    public static void BadgeBack(Pen p, Color color)
    {
        var c = new Vector2(0.5f, 0.5f);
        p.Circle(c, 0.46f, Palette.Shade(Palette.Dark(color, 0.1f), 0.96f, 0.04f))
            .Ring(c, 0.4f, 0.03f, Palette.Light(color, 0.35f), 32)
            .Glint(new Vector2(0.34f, 0.8f), new Vector2(0.12f, 0.05f));
    }

    /// <summary>A glyph on a rounded square tile of <paramref name="color"/>.</summary>
    public static VectorSprite Tile(string name, Color color, Action<Pen> glyph) =>
        Make(name, p =>
        {
            p.Rect(new Vector2(0.05f, 0.05f), new Vector2(0.9f, 0.9f), 0.18f, Palette.Shade(color, 0.95f, 0.05f))
                .Rect(new Vector2(0.1f, 0.1f), new Vector2(0.8f, 0.8f), 0.14f, Palette.Dark(color, 0.12f), false);
            glyph(p.Around(new Vector2(0.5f, 0.5f), 0.7f));
        });

    /// <summary>A glyph with a small sign badge at its lower right corner.</summary>
    public static Action<Pen> WithCorner(Action<Pen> glyph, Color badge, Action<Pen, Color> sign) => p =>
    {
        glyph(p.Around(new Vector2(0.44f, 0.56f), 0.86f));
        MarkGlyphs.Badge(p.Box(new Vector2(0.56f, 0.02f), 0.42f), badge, sign);
    };
}
