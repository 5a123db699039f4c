/*
 * Draws damage elements as small pictures on a caller's Pen, and Of picks the picture for a
 * DamageType. Shapes lie in a box from 0 to 1 with y pointing up, and no state is kept between
 * calls. Later shapes cover earlier ones, so the order of calls is part of each picture. The
 * closing bool of a Pen shape switches its outline, which inner details turn off.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The damage elements as symbols, each in a unit box, in the colours of the coloured damage texts.</summary>
public static class ElementGlyphs
{
    public static void Flame(Pen p)
    {
        ReadOnlySpan<Vector2> outer = [new(0.5f, 0.96f), new(0.7f, 0.66f), new(0.8f, 0.38f), new(0.7f, 0.14f), new(0.5f, 0.06f), new(0.3f, 0.14f), new(0.2f, 0.38f), new(0.34f, 0.6f), new(0.42f, 0.52f)];
        ReadOnlySpan<Vector2> inner = [new(0.52f, 0.62f), new(0.64f, 0.36f), new(0.6f, 0.18f), new(0.5f, 0.12f), new(0.4f, 0.18f), new(0.36f, 0.34f)];
        // The core goes on second and without an outline, so it reads as light inside the fire;
        // its left edge clears the notch at (0.42, 0.52) by about 0.04.
        p.Polygon(outer, Palette.Paint2(Palette.Fire, Palette.Danger))
            .Polygon(inner, Palette.Paint2(Palette.White, Palette.Lightning), false);
    }

    public static void Snowflake(Pen p)
    {
        var c = new Vector2(0.5f, 0.5f);
        // Three strokes through the centre, at 90, 150 and 210 degrees, back all six arms. They
        // are thicker and longer than the pale arms, which leaves a dark rim.
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.42f;
            p.Capsule(c - d, c + d, 0.06f, Palette.Outline, false);
        }
        // Here each arm needs its own pass, because its two barbs must point outwards. They start
        // 0.28 from the centre and leave at 45 degrees, since d and its perpendicular n are added
        // in equal parts.
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            var at = c + d * 0.28f;
            p.Capsule(c, c + d * 0.4f, 0.035f, Palette.Light(Palette.Ice, 0.3f), false)
                .Capsule(at, at + (d - n) * 0.1f, 0.025f, Palette.Light(Palette.Ice, 0.3f), false)
                .Capsule(at, at + (d + n) * 0.1f, 0.025f, Palette.Light(Palette.Ice, 0.3f), false);
        }
        p.Circle(c, 0.08f, Palette.Ice);
    }

    public static void Bolt(Pen p)
    {
        // The corners run around the edge in order; swapping two would make the sides cross.
        ReadOnlySpan<Vector2> bolt = [new(0.58f, 0.96f), new(0.22f, 0.46f), new(0.46f, 0.46f), new(0.36f, 0.04f), new(0.8f, 0.58f), new(0.54f, 0.58f), new(0.7f, 0.96f)];
        p.Polygon(bolt, Palette.Paint2(Palette.Light(Palette.Lightning, 0.5f), Palette.Dark(Palette.Lightning, 0.15f)));
    }

    public static void PoisonDrop(Pen p)
    {
        MarkGlyphs.Drop(p, Palette.Poison);
        p.Circle(new Vector2(0.44f, 0.36f), 0.06f, Palette.Light(Palette.Poison, 0.5f), false)
            .Circle(new Vector2(0.6f, 0.28f), 0.04f, Palette.Light(Palette.Poison, 0.5f), false);
    }

    public static void Crescent(Pen p) => Crescent(p, Palette.ShadowMagic);

    public static void Crescent(Pen p, Color color)
    {
        // A disc with a second disc cut out of it, drawn as a polygon so the outline follows the moon's edge.
        Span<Vector2> moon = stackalloc Vector2[33];
        var c = new Vector2(0.5f, 0.5f);
        for (var i = 0; i <= 16; i++)
        {
            // Outer edge: 17 points from 45 to 315 degrees, leaving the right side open.
            var a = MathF.PI * 0.25f + i * MathF.PI * 1.5f / 16f;
            moon[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.4f;
        }
        // The inner edge runs back from the lower horn to the upper one, bulging left.
        var cut = new Vector2(0.72f, 0.5f);
        for (var i = 0; i < 16; i++)
        {
            // Sixteen points from -75 to -285 degrees in steps of 14 fill slots 17 to 32. The
            // first, near (0.795, 0.220), almost meets the outer arc's end at (0.783, 0.217), so
            // the horn closes to a tip. Changing either count means resizing the span.
            var a = (-75f - i * 210f / 15f) * MathF.PI / 180f;
            moon[17 + i] = cut + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.29f;
        }
        p.Polygon(moon, Palette.Shade(color, 0.9f, 0.1f));
    }

    /// <summary>The symbol of a damage element; physical, black-hole and smash damage show a sword, a vortex and a fist.</summary>
    public static void Of(Pen p, DamageType type)
    {
        switch (type)
        {
            case DamageType.Ice:
                Snowflake(p);
                break;
            case DamageType.Fire:
            case DamageType.DeadlyFire:
                Flame(p);
                break;
            case DamageType.Poison:
                PoisonDrop(p);
                break;
            case DamageType.Lightning:
                Bolt(p);
                break;
            case DamageType.Shadow:
                Crescent(p);
                break;
            case DamageType.Blackhole:
                p.Circle(new Vector2(0.5f, 0.5f), 0.4f, Palette.Void).Circle(new Vector2(0.5f, 0.5f), 0.18f, Palette.Outline, false);
                break;
            case DamageType.Smash:
                GearGlyphs.Fist(p);
                break;
            // Physical damage and any type without a case land here, so a new element shows a
            // sword until it gets its own case.
            default:
                GearGlyphs.Sword(p);
                break;
        }
    }
}
