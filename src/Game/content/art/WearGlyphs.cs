/*
 * Draws worn gear as layered shapes on the caller's Pen, with points given as shares of a unit box
 * and y growing upward. The methods keep no state and return nothing; the picture is just what
 * they add to the pen. Order matters throughout: later shapes lie over earlier ones, so a part
 * that must look tucked behind goes first. Helm and Book also pass a scaled pen on, to another
 * glyph and to the caller's delegate.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of what a hero wears (body armour, headgear, wings, quivers, books), each in a unit box.</summary>
public static class WearGlyphs
{
    /// <summary>A sleeved tunic seen from the front; <paramref name="trim"/> marks its belt and collar.</summary>
    public static void Tunic(Pen p, Color body, Color trim, bool mail)
    {
        // The outline mirrors about x = 0.5 (0.34 pairs with 0.66, 0.08 with 0.92), so a point
        // moved on one side needs its partner moved too.
        ReadOnlySpan<Vector2> shape =
        [
            new(0.34f, 0.9f), new(0.66f, 0.9f), new(0.92f, 0.74f), new(0.84f, 0.5f), new(0.72f, 0.56f), new(0.72f, 0.08f),
            new(0.28f, 0.08f), new(0.28f, 0.56f), new(0.16f, 0.5f), new(0.08f, 0.74f),
        ];
        ReadOnlySpan<Vector2> collar = [new(0.4f, 0.9f), new(0.5f, 0.74f), new(0.6f, 0.9f)];
        // The body goes down first because mail, collar and belt all lie on it. The heights given
        // to Shade follow the shape's top and bottom.
        p.Polygon(shape, Palette.Shade(body, 0.9f, 0.1f));
        if (mail)
        {
            // Rings of mail read as rows of small dots.
            for (var y = 0.2f; y < 0.7f; y += 0.1f)
            {
                // Columns fall at x = 0.34, 0.44, 0.54 and 0.64, which keeps the dots on the torso
                // (0.28 to 0.72) and off the sleeves.
                for (var x = 0.34f; x < 0.68f; x += 0.1f)
                {
                    p.Circle(new Vector2(x, y), 0.025f, Palette.Dark(body, 0.35f), false);
                }
            }
        }
        // The collar notch is coloured from the body, darkened; trim reaches only the belt. The
        // belt comes after the mail and so covers part of the dots near y = 0.3.
        p.Polygon(collar, Palette.Dark(body, 0.4f), false)
            .Rect(new Vector2(0.27f, 0.3f), new Vector2(0.46f, 0.08f), 0.02f, trim)
            .Rect(new Vector2(0.46f, 0.29f), new Vector2(0.08f, 0.1f), 0.02f, Palette.Gold)
            .Glint(new Vector2(0.36f, 0.72f), new Vector2(0.05f, 0.03f));
    }

    /// <summary>A long robe widening to the hem, with a trim down its front.</summary>
    public static void Robe(Pen p, Color body, Color trim)
    {
        ReadOnlySpan<Vector2> shape =
        [
            new(0.36f, 0.92f), new(0.64f, 0.92f), new(0.9f, 0.72f), new(0.8f, 0.52f), new(0.7f, 0.6f), new(0.84f, 0.06f),
            new(0.16f, 0.06f), new(0.3f, 0.6f), new(0.2f, 0.52f), new(0.1f, 0.72f),
        ];
        // The front strip widens from 0.08 at the neck to 0.16 at the hem to follow the flare of
        // the robe. The sash crosses over it, and the star sits above the sash at y = 0.72.
        p.Polygon(shape, Palette.Shade(body, 0.92f, 0.08f))
            .Polygon([new(0.46f, 0.9f), new(0.54f, 0.9f), new(0.58f, 0.06f), new(0.42f, 0.06f)], trim, false)
            .Rect(new Vector2(0.3f, 0.5f), new Vector2(0.4f, 0.06f), 0.02f, trim)
            .Star(new Vector2(0.5f, 0.72f), 0.07f, 0.03f, 5, Palette.Gold, false);
    }

    /// <summary>A round cap with a band; <paramref name="peak"/> adds a pointed top.</summary>
    public static void Cap(Pen p, Color body, Color band, bool peak)
    {
        if (peak)
        {
            // Drawn before the dome so that its base at y = 0.6 is hidden; only the tip, from 0.8
            // up to 0.96, shows above the cap.
            p.Polygon([new(0.3f, 0.6f), new(0.5f, 0.96f), new(0.7f, 0.6f)], Palette.Shade(body, 0.96f, 0.6f));
        }
        p.Polygon([new(0.14f, 0.32f), new(0.2f, 0.62f), new(0.36f, 0.8f), new(0.64f, 0.8f), new(0.8f, 0.62f), new(0.86f, 0.32f)],
                Palette.Shade(body, 0.8f, 0.3f))
            .Rect(new Vector2(0.1f, 0.2f), new Vector2(0.8f, 0.16f), 0.05f, band)
            .Glint(new Vector2(0.34f, 0.66f), new Vector2(0.07f, 0.04f));
    }

    /// <summary>A hood: a rounded peak over a dark face opening.</summary>
    public static void Hood(Pen p, Color body)
    {
        // The dark opening must come after the hood and before the two gold eyes, or it would
        // cover them.
        p.Polygon([new(0.12f, 0.1f), new(0.18f, 0.6f), new(0.42f, 0.92f), new(0.62f, 0.88f), new(0.84f, 0.6f), new(0.88f, 0.1f)],
                Palette.Shade(body, 0.92f, 0.1f))
            .Ellipse(new Vector2(0.5f, 0.42f), new Vector2(0.22f, 0.26f), Palette.Outline, false)
            .Circle(new Vector2(0.42f, 0.44f), 0.035f, Palette.Gold, false)
            .Circle(new Vector2(0.58f, 0.44f), 0.035f, Palette.Gold, false);
    }

    /// <summary>A wide-brimmed hat with a feather.</summary>
    public static void BrimHat(Pen p, Color body, Color feather)
    {
        // The feather starts at (0.56, 0.5), inside the crown's area, so drawing the crown later
        // hides its root.
        p.Capsule(new Vector2(0.56f, 0.5f), new Vector2(0.86f, 0.92f), 0.05f, feather)
            .Ellipse(new Vector2(0.5f, 0.32f), new Vector2(0.46f, 0.12f), Palette.Dark(body, 0.2f))
            .Rect(new Vector2(0.28f, 0.32f), new Vector2(0.44f, 0.34f), 0.12f, Palette.Shade(body, 0.66f, 0.32f))
            .Rect(new Vector2(0.27f, 0.34f), new Vector2(0.46f, 0.07f), 0.02f, Palette.WoodDark);
    }

    /// <summary>A cloth band tied at the side, its two ends flying.</summary>
    public static void Headband(Pen p, Color band)
    {
        // Both loose ends start at x = 0.8, and the knot is drawn last to cover the place where
        // they meet the band.
        p.Ring(new Vector2(0.5f, 0.5f), 0.3f, 0.12f, Palette.Dark(band, 0.2f), 28, 200f, 340f)
            .Rect(new Vector2(0.16f, 0.42f), new Vector2(0.68f, 0.2f), 0.08f, Palette.Shade(band, 0.62f, 0.42f))
            .Polygon([new(0.8f, 0.52f), new(0.98f, 0.72f), new(0.9f, 0.5f)], band)
            .Polygon([new(0.8f, 0.5f), new(0.96f, 0.3f), new(0.86f, 0.46f)], band)
            .Circle(new Vector2(0.8f, 0.51f), 0.05f, Palette.Dark(band, 0.3f));
    }

    /// <summary>A closed iron helm with a crest of <paramref name="plume"/>.</summary>
    public static void Helm(Pen p, Color plume)
    {
        // The plume goes first so that the helmet overlaps its lower edge. The helmet is the
        // shared glyph shrunk to 0.88 and centred low, which leaves room at the top for the crest.
        p.Capsule(new Vector2(0.3f, 0.84f), new Vector2(0.74f, 0.9f), 0.08f, plume);
        GearGlyphs.Helmet(p.Around(new Vector2(0.5f, 0.44f), 0.88f));
    }

    /// <summary>Two wings spread from the middle; <paramref name="bat"/> draws membranes instead of feathers.</summary>
    public static void Wings(Pen p, Color color, bool bat)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // Turns a distance from the middle into a point on the current side: At(0.46, 0.82)
            // gives x = 0.04 when side is -1 and 0.96 when it is 1. Distances must stay within 0.5
            // to remain in the box.
            Vector2 At(float x, float y) => new(0.5f + side * x, y);
            if (bat)
            {
                p.Polygon([At(0.04f, 0.56f), At(0.2f, 0.86f), At(0.46f, 0.82f), At(0.4f, 0.56f), At(0.3f, 0.28f), At(0.2f, 0.42f), At(0.1f, 0.3f)],
                    Palette.Shade(color, 0.86f, 0.28f));
                p.Capsule(At(0.04f, 0.56f), At(0.46f, 0.82f), 0.018f, Palette.Dark(color, 0.4f), false);
            }
            else
            {
                for (var f = 0; f < 4; f++)
                {
                    // Tips step outward and down from one shared root: (0.16, 0.86), (0.25, 0.7),
                    // (0.34, 0.54), then (0.43, 0.38), so the feathers fan out.
                    var tip = At(0.16f + f * 0.09f, 0.86f - f * 0.16f);
                    p.Capsule(At(0.06f, 0.56f), tip, 0.07f, Palette.Shade(color, 0.9f, 0.3f));
                }
            }
        }
        // Added after both sides to cover the gap and the roots where the wings meet.
        p.Circle(new Vector2(0.5f, 0.56f), 0.06f, Palette.Dark(color, 0.3f));
    }

    /// <summary>A quiver tube with arrow ends sticking out and a strap.</summary>
    public static void Quiver(Pen p, Color body)
    {
        for (var i = 0; i < 3; i++)
        {
            // Shafts start at x = 0.42, 0.52 and 0.62 and lean left by 0.1. Their lower ends at y
            // = 0.6 are below the tube's rim at 0.74, so the tube must be drawn after them.
            var x = 0.42f + i * 0.1f;
            p.Capsule(new Vector2(x, 0.6f), new Vector2(x - 0.1f, 0.94f), 0.016f, Palette.Wood, false)
                .Polygon([new(x - 0.1f, 0.96f), new(x - 0.16f, 0.84f), new(x - 0.04f, 0.86f)], Palette.Danger);
        }
        p.Polygon([new(0.36f, 0.74f), new(0.7f, 0.74f), new(0.62f, 0.08f), new(0.44f, 0.08f)], Palette.Shade(body, 0.74f, 0.08f))
            .Rect(new Vector2(0.38f, 0.6f), new Vector2(0.3f, 0.06f), 0.02f, Palette.WoodDark)
            .Rect(new Vector2(0.42f, 0.2f), new Vector2(0.22f, 0.06f), 0.02f, Palette.WoodDark)
            .Capsule(new Vector2(0.3f, 0.66f), new Vector2(0.7f, 0.18f), 0.02f, Palette.Cloth, false);
    }

    /// <summary>A closed book with a clasp and a sign on its cover.</summary>
    public static void Book(Pen p, Color cover, Action<Pen>? sign)
    {
        // The cover is shifted left and up from the paper, so a 0.06 strip of pages shows at the
        // right and 0.04 at the bottom.
        p.Rect(new Vector2(0.22f, 0.1f), new Vector2(0.6f, 0.8f), 0.06f, Palette.Paper)
            .Rect(new Vector2(0.16f, 0.14f), new Vector2(0.6f, 0.8f), 0.06f, Palette.Shade(cover, 0.94f, 0.14f))
            .Rect(new Vector2(0.16f, 0.14f), new Vector2(0.1f, 0.8f), 0.04f, Palette.Dark(cover, 0.3f), false)
            .Rect(new Vector2(0.7f, 0.46f), new Vector2(0.1f, 0.14f), 0.03f, Palette.Gold);
        if (sign is null)
        {
            p.Star(new Vector2(0.5f, 0.56f), 0.14f, 0.06f, 5, Palette.Gold, false);
        }
        else
        {
            // The sign draws as if it had a whole unit box, and the scaled pen shrinks it to 0.4
            // on the cover, clear of the spine. Without a sign a gold star fills the same place.
            sign(p.Around(new Vector2(0.5f, 0.54f), 0.4f));
        }
    }
}
