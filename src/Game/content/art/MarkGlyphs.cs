/*
 * Draws simple symbols with chained pen calls, for other art classes to use whole or as parts of
 * larger pictures. Each method works in a unit box with y pointing up and keeps no state, so the
 * caller sets place and size by passing a pen narrowed with Box or Around. Later shapes cover
 * earlier ones, which is why several glyphs draw a piece twice: the second pass hides the joint
 * where two pieces meet. Methods taking only a pen can be passed directly as a drawing action, and
 * those taking a pen and a colour can serve as the sign of a Badge.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Symbols: hearts, drops, signs, clocks, skulls, targets and the like, each in a unit box.</summary>
public static class MarkGlyphs
{
    public static void Heart(Pen p) => Heart(p, Palette.Health);

    public static void Heart(Pen p, Color color)
    {
        ReadOnlySpan<Vector2> tip = [new(0.12f, 0.6f), new(0.88f, 0.6f), new(0.5f, 0.12f)];
        // One paint serves all the pieces, with heights close to the whole heart's top and bottom,
        // so the shading runs across the heart instead of differing per piece.
        var paint = Palette.Shade(color, 0.86f, 0.12f);
        // The lobes are painted again after the tip, 0.01 smaller, to cover any edge the triangle
        // left across them while keeping the outer rim of the first pass.
        p.Circle(new Vector2(0.31f, 0.64f), 0.21f, paint)
            .Circle(new Vector2(0.69f, 0.64f), 0.21f, paint)
            .Polygon(tip, paint)
            .Circle(new Vector2(0.31f, 0.64f), 0.2f, paint, false)
            .Circle(new Vector2(0.69f, 0.64f), 0.2f, paint, false)
            .Glint(new Vector2(0.28f, 0.72f), new Vector2(0.07f, 0.05f));
    }

    public static void Drop(Pen p) => Drop(p, Palette.Mana);

    public static void Drop(Pen p, Color color)
    {
        ReadOnlySpan<Vector2> top = [new(0.5f, 0.94f), new(0.78f, 0.44f), new(0.22f, 0.44f)];
        var paint = Palette.Shade(color, 0.94f, 0.1f);
        // The circle reaches up to y 0.67, over the triangle's lower part, so the triangle is
        // painted again to merge the two into one drop.
        p.Polygon(top, paint)
            .Circle(new Vector2(0.5f, 0.38f), 0.29f, paint)
            .Polygon(top, paint, false)
            .Glint(new Vector2(0.4f, 0.42f), new Vector2(0.05f, 0.08f));
    }

    public static void Plus(Pen p, Color color)
    {
        // The upright is repeated last so the crossbar leaves no edge across the middle.
        p.Capsule(new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.8f), 0.12f, color)
            .Capsule(new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f), 0.12f, color)
            .Capsule(new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.8f), 0.12f, color, false);
    }

    /// <summary>
    /// Has the same ends and thickness as the crossbar of Plus, so the two signs match when shown
    /// side by side.
    /// </summary>
    public static void Minus(Pen p, Color color) => p.Capsule(new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f), 0.12f, color);

    public static void Percent(Pen p, Color color)
    {
        p.Capsule(new Vector2(0.24f, 0.16f), new Vector2(0.76f, 0.84f), 0.07f, color)
            .Circle(new Vector2(0.26f, 0.72f), 0.13f, color)
            .Circle(new Vector2(0.74f, 0.28f), 0.13f, color);
    }

    /// <summary>A small round badge with a sign inside, set on a corner of a bigger glyph.</summary>
    public static void Badge(Pen p, Color background, Action<Pen, Color> sign)
    {
        p.Circle(new Vector2(0.5f, 0.5f), 0.46f, background);
        // The sign's unit box shrinks to 0.15 to 0.85 of the badge, which keeps a rim of
        // background around it. The sign is always asked for in white, so the background must be
        // dark enough to show it.
        sign(p.Around(new Vector2(0.5f, 0.5f), 0.7f), Palette.White);
    }

    public static void Crosshair(Pen p, Color color)
    {
        var c = new Vector2(0.5f, 0.5f);
        // The wider dark ring lies under the coloured one at the same radius and shows as a border
        // on both sides. The four arms stop 0.2 from the centre, leaving a gap around the dot.
        p.Ring(c, 0.32f, 0.09f, Palette.Outline)
            .Ring(c, 0.32f, 0.05f, color)
            .Capsule(new Vector2(0.5f, 0.04f), new Vector2(0.5f, 0.3f), 0.035f, color)
            .Capsule(new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.96f), 0.035f, color)
            .Capsule(new Vector2(0.04f, 0.5f), new Vector2(0.3f, 0.5f), 0.035f, color)
            .Capsule(new Vector2(0.7f, 0.5f), new Vector2(0.96f, 0.5f), 0.035f, color)
            .Circle(c, 0.07f, color);
    }

    /// <summary>
    /// The pale star's outer radius, 0.24, equals the inner radius of the big one, so it stays
    /// within the solid body and does not reach into the spikes.
    /// </summary>
    public static void Burst(Pen p, Color color) =>
        p.Star(new Vector2(0.5f, 0.5f), 0.46f, 0.24f, 8, Palette.Shade(color, 0.96f, 0.04f))
            .Star(new Vector2(0.5f, 0.5f), 0.24f, 0.13f, 8, Palette.Light(color, 0.55f), false);

    public static void Hourglass(Pen p)
    {
        ReadOnlySpan<Vector2> glass = [new(0.26f, 0.82f), new(0.74f, 0.82f), new(0.54f, 0.5f), new(0.74f, 0.18f), new(0.26f, 0.18f), new(0.46f, 0.5f)];
        ReadOnlySpan<Vector2> sandTop = [new(0.36f, 0.7f), new(0.64f, 0.7f), new(0.5f, 0.52f)];
        ReadOnlySpan<Vector2> sandBottom = [new(0.5f, 0.36f), new(0.68f, 0.22f), new(0.32f, 0.22f)];
        // The sand goes on after the glass, and the wooden caps come last because they overlap the
        // glass ends by 0.02 at y 0.8 and 0.2.
        p.Polygon(glass, Palette.Light(Palette.Time, 0.55f))
            .Polygon(sandTop, Palette.Gold, false)
            .Polygon(sandBottom, Palette.Gold, false)
            .Rect(new Vector2(0.18f, 0.8f), new Vector2(0.64f, 0.1f), 0.04f, Palette.Shade(Palette.Wood))
            .Rect(new Vector2(0.18f, 0.1f), new Vector2(0.64f, 0.1f), 0.04f, Palette.Shade(Palette.Wood));
    }

    public static void Clock(Pen p)
    {
        // The centre sits below the middle to make room for the knob, whose lower edge at 0.82
        // tucks under the case's top at 0.84. The hands, 0.22 and about 0.16 long, stay inside the
        // face's radius of 0.3.
        var c = new Vector2(0.5f, 0.46f);
        p.Rect(new Vector2(0.42f, 0.82f), new Vector2(0.16f, 0.1f), 0.03f, Palette.Steel)
            .Circle(c, 0.38f, Palette.Shade(Palette.Time, 0.84f, 0.08f))
            .Circle(c, 0.3f, Palette.White, false)
            .Capsule(c, c + new Vector2(0f, 0.22f), 0.035f, Palette.Outline, false)
            .Capsule(c, c + new Vector2(0.15f, -0.06f), 0.035f, Palette.Outline, false)
            .Circle(c, 0.04f, Palette.Danger, false);
    }

    public static void Play(Pen p, Color color)
    {
        // The corners average to (0.5, 0.5), so the triangle looks centred even though its box
        // lies to the right.
        ReadOnlySpan<Vector2> tri = [new(0.36f, 0.24f), new(0.36f, 0.76f), new(0.78f, 0.5f)];
        p.Polygon(tri, color);
    }

    public static void Skull(Pen p, Color bone)
    {
        // The head is repeated after the jaw, 0.01 smaller, to hide the jaw's upper edge. Eyes,
        // nose and teeth have to follow that pass or it would cover them.
        p.Circle(new Vector2(0.5f, 0.56f), 0.34f, Palette.Shade(bone, 0.9f, 0.2f))
            .Rect(new Vector2(0.32f, 0.12f), new Vector2(0.36f, 0.26f), 0.06f, Palette.Shade(bone, 0.4f, 0.1f))
            .Circle(new Vector2(0.5f, 0.56f), 0.33f, Palette.Shade(bone, 0.9f, 0.2f), false)
            .Ellipse(new Vector2(0.37f, 0.52f), new Vector2(0.09f, 0.1f), Palette.Outline, false)
            .Ellipse(new Vector2(0.63f, 0.52f), new Vector2(0.09f, 0.1f), Palette.Outline, false)
            .Polygon([new(0.5f, 0.42f), new(0.55f, 0.32f), new(0.45f, 0.32f)], Palette.Outline, false)
            .Capsule(new Vector2(0.42f, 0.14f), new Vector2(0.42f, 0.24f), 0.015f, Palette.Outline, false)
            .Capsule(new Vector2(0.58f, 0.14f), new Vector2(0.58f, 0.24f), 0.015f, Palette.Outline, false);
    }

    public static void HornedSkull(Pen p)
    {
        ReadOnlySpan<Vector2> left = [new(0.26f, 0.66f), new(0.06f, 0.96f), new(0.36f, 0.8f)];
        ReadOnlySpan<Vector2> right = [new(0.74f, 0.66f), new(0.94f, 0.96f), new(0.64f, 0.8f)];
        // The horns come before the skull so that it covers their roots.
        p.Polygon(left, Palette.Shade(Palette.Bone, 0.96f, 0.66f))
            .Polygon(right, Palette.Shade(Palette.Bone, 0.96f, 0.66f));
        Skull(p.Around(new Vector2(0.5f, 0.46f), 0.9f), Palette.Light(Palette.Danger, 0.1f));
    }

    public static void Bullseye(Pen p)
    {
        var c = new Vector2(0.5f, 0.5f);
        // The discs must run from largest to smallest, since each covers the middle of the one
        // before.
        p.Circle(c, 0.42f, Palette.Danger)
            .Circle(c, 0.31f, Palette.White, false)
            .Circle(c, 0.2f, Palette.Danger, false)
            .Circle(c, 0.09f, Palette.White, false);
    }

    public static void Balloon(Pen p)
    {
        // The string is drawn first so the knot and the balloon cover its upper end.
        p.Capsule(new Vector2(0.5f, 0.22f), new Vector2(0.44f, 0.04f), 0.012f, Palette.Ink, false)
            .Ellipse(new Vector2(0.5f, 0.58f), new Vector2(0.28f, 0.34f), Palette.Shade(Palette.Danger, 0.92f, 0.24f))
            .Polygon([new(0.5f, 0.26f), new(0.56f, 0.18f), new(0.44f, 0.18f)], Palette.Dark(Palette.Danger))
            .Glint(new Vector2(0.4f, 0.72f), new Vector2(0.06f, 0.1f));
    }

    public static void Pinata(Pen p)
    {
        var c = new Vector2(0.5f, 0.48f);
        p.Star(c, 0.44f, 0.22f, 5, Palette.Shade(Palette.Wizard, 0.92f, 0.1f))
            .Circle(c, 0.17f, Palette.Gold, false)
            .Circle(c, 0.09f, Palette.Thrower, false)
            .Capsule(new Vector2(0.5f, 0.92f), new Vector2(0.5f, 0.99f), 0.015f, Palette.Ink, false);
    }

    public static void Scroll(Pen p)
    {
        p.Rect(new Vector2(0.22f, 0.16f), new Vector2(0.56f, 0.7f), 0.04f, Palette.Shade(Palette.Paper, 0.86f, 0.16f))
            .Capsule(new Vector2(0.16f, 0.86f), new Vector2(0.84f, 0.86f), 0.07f, Palette.Cloth)
            .Capsule(new Vector2(0.16f, 0.16f), new Vector2(0.84f, 0.16f), 0.07f, Palette.Cloth)
            .Capsule(new Vector2(0.32f, 0.66f), new Vector2(0.68f, 0.66f), 0.02f, Palette.Quest, false)
            .Capsule(new Vector2(0.32f, 0.54f), new Vector2(0.62f, 0.54f), 0.02f, Palette.Quest, false);
        // The tick's highest point is at 0.22 + 0.8 * 0.34 = 0.49, which keeps its line below the
        // second line of writing at 0.54.
        Check(p.Box(new Vector2(0.32f, 0.22f), 0.34f), Palette.Regen);
    }

    public static void Check(Pen p, Color color)
    {
        // The short stroke is repeated so the long one leaves no edge at the corner where they
        // meet.
        p.Capsule(new Vector2(0.14f, 0.52f), new Vector2(0.4f, 0.24f), 0.1f, color)
            .Capsule(new Vector2(0.4f, 0.24f), new Vector2(0.86f, 0.8f), 0.1f, color)
            .Capsule(new Vector2(0.14f, 0.52f), new Vector2(0.4f, 0.24f), 0.1f, color, false);
    }

    public static void Anvil(Pen p)
    {
        ReadOnlySpan<Vector2> top = [new(0.06f, 0.7f), new(0.86f, 0.7f), new(0.94f, 0.56f), new(0.66f, 0.5f), new(0.6f, 0.34f), new(0.32f, 0.34f), new(0.3f, 0.5f), new(0.16f, 0.56f)];
        // The foot reaches up to y 0.36 and the top's lower edge is at 0.34, so the two overlap
        // and no gap shows between them.
        p.Polygon(top, Palette.Shade(Palette.StoneDark, 0.7f, 0.34f))
            .Rect(new Vector2(0.22f, 0.14f), new Vector2(0.5f, 0.22f), 0.04f, Palette.Shade(Palette.StoneDark, 0.36f, 0.14f))
            .Glint(new Vector2(0.38f, 0.66f), new Vector2(0.14f, 0.025f));
    }

    public static void Stack(Pen p)
    {
        for (var i = 0; i < 3; i++)
        {
            // Each slab is 0.2 high but the step is 0.22, which leaves a 0.02 gap. They start at y
            // 0.14, 0.36 and 0.58, each 0.06 further right.
            p.Rect(new Vector2(0.16f + i * 0.06f, 0.14f + i * 0.22f), new Vector2(0.56f, 0.2f), 0.05f, Palette.Shade(Palette.Cloth));
        }
    }

    public static void UpArrow(Pen p, Color color)
    {
        ReadOnlySpan<Vector2> arrow = [new(0.5f, 0.94f), new(0.86f, 0.56f), new(0.64f, 0.56f), new(0.64f, 0.08f), new(0.36f, 0.08f), new(0.36f, 0.56f), new(0.14f, 0.56f)];
        p.Polygon(arrow, Palette.Shade(color, 0.94f, 0.08f));
    }

    public static void Wifi(Pen p, Color color)
    {
        var c = new Vector2(0.5f, 0.16f);
        // The range 50 to 130 degrees is centred on 90, straight up, so the arcs fan upward from
        // the point near the bottom.
        p.Ring(c, 0.66f, 0.1f, color, 10, 50f, 130f)
            .Ring(c, 0.44f, 0.1f, color, 8, 50f, 130f)
            .Circle(c + new Vector2(0f, 0.08f), 0.09f, color, false);
    }

    public static void Slash(Pen p, Color color)
    {
        // The broader dark stroke lies under the coloured one as its border. Call this after the
        // symbol to be struck out, or that symbol will cover the stroke.
        p.Capsule(new Vector2(0.16f, 0.86f), new Vector2(0.84f, 0.14f), 0.09f, Palette.Outline, false)
            .Capsule(new Vector2(0.16f, 0.86f), new Vector2(0.84f, 0.14f), 0.06f, color, false);
    }

    public static void Lock(Pen p)
    {
        // The half ring from 0 to 180 degrees ends at y 0.56, exactly the body's top (0.14 +
        // 0.42), so moving either one opens or buries the shackle.
        p.Ring(new Vector2(0.5f, 0.56f), 0.18f, 0.08f, Palette.Steel, 12, 0f, 180f)
            .Rect(new Vector2(0.26f, 0.14f), new Vector2(0.48f, 0.42f), 0.07f, Palette.Shade(Palette.Gold, 0.56f, 0.14f))
            .Circle(new Vector2(0.5f, 0.38f), 0.06f, Palette.Outline, false);
    }
}
