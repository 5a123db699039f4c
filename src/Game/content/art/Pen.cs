using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Draws into a square box of a vector sprite in box units (0..1 across, y up), so a glyph drawn once can be placed
/// large as an icon or small as a badge. Every shape gets the house outline, of the same width whatever the box size,
/// so small badges stay as crisp as the big glyph next to them.
/// </summary>
public readonly struct Pen(VectorSprite sprite, Vector2 origin, float scale, float stroke)
{
    /// <summary>The outline width of a full 1-unit icon, in sprite units: about 1.3 px at 32 px.</summary>
    public const float STROKE = 0.04f;

    /// <summary>The sprite drawn into.</summary>
    public VectorSprite Sprite => sprite;

    /// <summary>A pen over the whole of a square sprite.</summary>
    public static Pen On(VectorSprite sprite) => new(sprite, Vector2.Zero, sprite.Size.Y, STROKE * sprite.Size.Y);

    /// <summary>A pen over the square sub-box at <paramref name="min"/> of side <paramref name="size"/> (box units).</summary>
    public Pen Box(Vector2 min, float size) => new(sprite, origin + min * scale, scale * size, stroke);

    /// <summary>A pen over the sub-box centred on <paramref name="centre"/> with side <paramref name="size"/>.</summary>
    public Pen Around(Vector2 centre, float size) => Box(centre - new Vector2(size * 0.5f), size);

    /// <summary>A circle.</summary>
    public Pen Circle(Vector2 c, float r, Paint fill, bool outline = true)
    {
        sprite.Circle(P(c), r * scale, Map(fill), outline ? stroke : 0f, Palette.Outline);
        return this;
    }

    /// <summary>An ellipse.</summary>
    public Pen Ellipse(Vector2 c, Vector2 radii, Paint fill, bool outline = true)
    {
        sprite.Ellipse(P(c), radii * scale, Map(fill), outline ? stroke : 0f, Palette.Outline);
        return this;
    }

    /// <summary>A thick segment with round ends.</summary>
    public Pen Capsule(Vector2 a, Vector2 b, float r, Paint fill, bool outline = true)
    {
        sprite.Capsule(P(a), P(b), r * scale, Map(fill), outline ? stroke : 0f, Palette.Outline);
        return this;
    }

    /// <summary>A polygon, points in order.</summary>
    public Pen Polygon(ReadOnlySpan<Vector2> points, Paint fill, bool outline = true)
    {
        Span<Vector2> mapped = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            mapped[i] = P(points[i]);
        }
        sprite.Polygon(mapped, Map(fill), outline ? stroke : 0f, Palette.Outline);
        return this;
    }

    /// <summary>A rounded rectangle from its lower-left corner.</summary>
    public Pen Rect(Vector2 min, Vector2 size, float radius, Paint fill, bool outline = true)
    {
        sprite.RoundedRect(P(min), size * scale, radius * scale, Map(fill), outline ? stroke : 0f, Palette.Outline);
        return this;
    }

    /// <summary>A soft white highlight: the glint that every shaded shape carries at its upper left.</summary>
    public Pen Glint(Vector2 c, Vector2 radii) => Ellipse(c, radii, Palette.Shine, false);

    /// <summary>A regular star or polygon with <paramref name="points"/> tips, first tip straight up.</summary>
    public Pen Star(Vector2 c, float outer, float inner, int points, Paint fill, bool outline = true, float turn = 0f)
    {
        Span<Vector2> p = stackalloc Vector2[points * 2];
        for (var i = 0; i < p.Length; i++)
        {
            var a = MathF.PI * 0.5f + turn + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            p[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(p, fill, outline);
    }

    /// <summary>A ring drawn as a thick circle outline made of short capsules.</summary>
    public Pen Ring(Vector2 c, float r, float thickness, Color color, int segments = 24, float fromDeg = 0f, float toDeg = 360f)
    {
        for (var i = 0; i < segments; i++)
        {
            var a0 = (fromDeg + (toDeg - fromDeg) * i / segments) * MathF.PI / 180f;
            var a1 = (fromDeg + (toDeg - fromDeg) * (i + 1) / segments) * MathF.PI / 180f;
            Capsule(c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r, thickness * 0.5f,
                color, false);
        }
        return this;
    }

    private Vector2 P(Vector2 p) => origin + p * scale;

    private Paint Map(Paint paint) => paint.IsGradient ? paint with { Start = P(paint.Start), End = P(paint.End) } : paint;
}
