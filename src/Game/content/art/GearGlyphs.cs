/*
 * Draws weapons, armour and a crack as small pictures on a caller's Pen, in a box from 0 to 1 with
 * y pointing up. Each method keeps no state and paints from back to front, so moving a call in a
 * chain changes what covers what. Pictures can be nested: Bow draws Arrow through a smaller box of
 * the same pen. Fixed colours come from Palette, except in the Shield overload that takes its own.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of weapons and armour, each in a unit box.</summary>
public static class GearGlyphs
{
    public static void Bow(Pen p)
    {
        // The stave as a smooth bend of short capsules, bulging away from the string.
        const int SEGMENTS = 10;
        // The string comes first, so the stave's ends, the grip and the arrow all lie over it.
        p.Capsule(new Vector2(0.3f, 0.9f), new Vector2(0.3f, 0.1f), 0.018f, Palette.Ink);
        // Outlines first, then the fills over them, so the joints show no seams.
        for (var pass = 0; pass < 2; pass++)
        {
            var previous = new Vector2(0.3f, 0.9f);
            for (var i = 1; i <= SEGMENTS; i++)
            {
                // The cast keeps the division from rounding down to 0 for every step but the last.
                var t = i / (float)SEGMENTS;
                // The sine is 0 at both ends and 1 halfway, so the stave meets the string at top
                // and bottom. At i = 5, t is 0.5 and the point is (0.64, 0.5), the widest part of
                // the bend, where the grip goes.
                var next = new Vector2(0.3f + MathF.Sin(t * MathF.PI) * 0.34f, 0.9f - t * 0.8f);
                p.Capsule(previous, next, 0.045f, Palette.Shade(Palette.Wood), pass == 0);
                previous = next;
            }
        }
        p.Rect(new Vector2(0.58f, 0.42f), new Vector2(0.1f, 0.16f), 0.04f, Palette.Cloth);
        // The smaller box keeps the arrow level with the grip: its shaft at 0.5 lands at 0.09 +
        // 0.5 * 0.82 = 0.5.
        Arrow(p.Box(new Vector2(0.1f, 0.09f), 0.82f));
    }

    public static void Arrow(Pen p)
    {
        ReadOnlySpan<Vector2> head = [new(0.96f, 0.5f), new(0.78f, 0.6f), new(0.8f, 0.5f), new(0.78f, 0.4f)];
        ReadOnlySpan<Vector2> fletch = [new(0.04f, 0.6f), new(0.22f, 0.6f), new(0.3f, 0.5f), new(0.22f, 0.4f), new(0.04f, 0.4f), new(0.12f, 0.5f)];
        // The shaft goes first so that the fletching and head hide its rounded ends.
        p.Capsule(new Vector2(0.1f, 0.5f), new Vector2(0.82f, 0.5f), 0.025f, Palette.Wood)
            .Polygon(fletch, Palette.Danger)
            .Polygon(head, Palette.Steel);
    }

    public static void Sword(Pen p)
    {
        ReadOnlySpan<Vector2> blade = [new(0.44f, 0.34f), new(0.56f, 0.34f), new(0.56f, 0.82f), new(0.5f, 0.94f), new(0.44f, 0.82f)];
        // The blade starts at y 0.34, just below the top of the guard at 0.36, so the guard, drawn
        // later, hides its flat base. The grip and pommel overlap in the same way; moving one part
        // alone can open a gap.
        p.Polygon(blade, Palette.Paint2(Palette.Light(Palette.Steel, 0.4f), Palette.Dark(Palette.Steel, 0.1f)))
            .Capsule(new Vector2(0.5f, 0.38f), new Vector2(0.5f, 0.86f), 0.008f, Palette.Dark(Palette.Steel, 0.3f), false)
            .Rect(new Vector2(0.28f, 0.28f), new Vector2(0.44f, 0.08f), 0.04f, Palette.Gold)
            .Rect(new Vector2(0.455f, 0.1f), new Vector2(0.09f, 0.2f), 0.03f, Palette.WoodDark)
            .Circle(new Vector2(0.5f, 0.08f), 0.05f, Palette.Gold);
    }

    public static void Shield(Pen p) => Shield(p, Palette.Steel, Palette.Danger);

    public static void Shield(Pen p, Color rim, Color face)
    {
        ReadOnlySpan<Vector2> outer = [new(0.14f, 0.86f), new(0.5f, 0.94f), new(0.86f, 0.86f), new(0.82f, 0.44f), new(0.5f, 0.06f), new(0.18f, 0.44f)];
        ReadOnlySpan<Vector2> inner = [new(0.23f, 0.8f), new(0.5f, 0.86f), new(0.77f, 0.8f), new(0.74f, 0.46f), new(0.5f, 0.17f), new(0.26f, 0.46f)];
        // The face is a smaller copy of the rim's shape, laid over it without an outline; the rim
        // is what stays visible around it.
        p.Polygon(outer, Palette.Shade(rim, 0.94f, 0.06f))
            .Polygon(inner, Palette.Shade(face, 0.86f, 0.17f), false)
            .Glint(new Vector2(0.34f, 0.72f), new Vector2(0.07f, 0.05f));
    }

    public static void Axe(Pen p)
    {
        ReadOnlySpan<Vector2> blade = [new(0.5f, 0.84f), new(0.86f, 0.96f), new(0.92f, 0.6f), new(0.86f, 0.44f), new(0.5f, 0.6f)];
        // The blade is painted over the haft, so it hides the haft's upper end.
        p.Capsule(new Vector2(0.2f, 0.08f), new Vector2(0.62f, 0.78f), 0.045f, Palette.Shade(Palette.Wood))
            .Polygon(blade, Palette.Paint2(Palette.Light(Palette.Steel, 0.4f), Palette.Dark(Palette.Steel, 0.15f)));
    }

    public static void Shuriken(Pen p)
    {
        var c = new Vector2(0.5f, 0.5f);
        // The turn of PI / 8, or 22.5 degrees, tilts the four points off the axes.
        p.Star(c, 0.44f, 0.13f, 4, Palette.Paint2(Palette.Light(Palette.Steel, 0.4f), Palette.Dark(Palette.Steel, 0.2f)), true, MathF.PI / 8f)
            .Circle(c, 0.07f, Palette.Outline, false);
    }

    public static void WizardHat(Pen p)
    {
        ReadOnlySpan<Vector2> cone = [new(0.24f, 0.3f), new(0.76f, 0.3f), new(0.6f, 0.62f), new(0.74f, 0.92f), new(0.46f, 0.7f)];
        // The brim lies behind the cone, and the gold band then covers most of the seam between
        // them.
        p.Ellipse(new Vector2(0.5f, 0.26f), new Vector2(0.42f, 0.1f), Palette.Dark(Palette.Wizard, 0.25f))
            .Polygon(cone, Palette.Shade(Palette.Wizard, 0.92f, 0.3f))
            .Rect(new Vector2(0.27f, 0.28f), new Vector2(0.46f, 0.08f), 0.03f, Palette.Gold)
            .Star(new Vector2(0.52f, 0.5f), 0.09f, 0.04f, 5, Palette.Gold, false);
    }

    public static void Staff(Pen p)
    {
        p.Capsule(new Vector2(0.26f, 0.08f), new Vector2(0.62f, 0.7f), 0.04f, Palette.Shade(Palette.Wood))
            .Circle(new Vector2(0.68f, 0.78f), 0.16f, Palette.Plasma.WithAlpha(0.35f), false)
            .Circle(new Vector2(0.68f, 0.78f), 0.1f, Palette.Shade(Palette.Plasma, 0.88f, 0.68f))
            .Glint(new Vector2(0.65f, 0.82f), new Vector2(0.035f, 0.025f));
    }

    public static void Helmet(Pen p)
    {
        ReadOnlySpan<Vector2> dome = [new(0.16f, 0.34f), new(0.2f, 0.66f), new(0.36f, 0.84f), new(0.64f, 0.84f), new(0.8f, 0.66f), new(0.84f, 0.34f)];
        p.Polygon(dome, Palette.Shade(Palette.Steel, 0.84f, 0.3f))
            .Rect(new Vector2(0.14f, 0.2f), new Vector2(0.72f, 0.16f), 0.04f, Palette.Dark(Palette.Steel, 0.2f))
            .Rect(new Vector2(0.45f, 0.2f), new Vector2(0.1f, 0.44f), 0.03f, Palette.Dark(Palette.Steel, 0.35f), false)
            .Glint(new Vector2(0.34f, 0.7f), new Vector2(0.07f, 0.04f));
    }

    /// <summary>A jagged crack across the box: broken shields and helmets.</summary>
    public static void Crack(Pen p)
    {
        ReadOnlySpan<Vector2> zig = [new(0.5f, 0.96f), new(0.42f, 0.7f), new(0.58f, 0.56f), new(0.44f, 0.36f), new(0.56f, 0.2f), new(0.5f, 0.04f)];
        // Each pass joins a point to the next, so six points give five strokes and the loop must
        // stop one short of the end. Only dark strokes are drawn, with no backing, so this belongs
        // on top of a picture already painted.
        for (var i = 0; i < zig.Length - 1; i++)
        {
            p.Capsule(zig[i], zig[i + 1], 0.035f, Palette.Outline, false);
        }
    }

    /// <summary>A bare fist: the hands of an unarmed fighter.</summary>
    public static void Fist(Pen p)
    {
        // The hand's block goes first, then the knuckles and the thumb over it; all share one
        // colour, so their outlines are what set them apart.
        p.Rect(new Vector2(0.26f, 0.26f), new Vector2(0.5f, 0.44f), 0.14f, Palette.Shade(Palette.Ink))
            .Capsule(new Vector2(0.34f, 0.62f), new Vector2(0.66f, 0.62f), 0.06f, Palette.Ink)
            .Capsule(new Vector2(0.2f, 0.44f), new Vector2(0.34f, 0.56f), 0.07f, Palette.Ink);
    }
}
