/*
 * Draws six more pets as layered shapes in box units, and three separate sprites that are laid
 * over or held by two of them. The pet methods paint from back to front on the pen they are given,
 * so the order of calls decides what hides what. The bunny's gear and the duck's weapons go
 * through Part instead, which draws each one on first request and keeps it by name. BunnyGear has
 * no anchor of its own: its coordinates are matched by hand to those in Bunny, so the two methods
 * must be changed together.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

// The pets that look after their owner (bat, bee, phoenix, lizard wizard) and the two fighters (bunny, duck), with
// the parts their animators switch: the bunny's warrior gear, the duck's pistol and bat.
public static partial class PetArt
{
    // Properties, not fields: the catalogue list in the other half of this class reads them during its own start-up.
    private static Color BatFur => new(0.36f, 0.24f, 0.46f);
    private static Color BeeYellow => new(1f, 0.8f, 0.18f);
    private static Color LizardScales => new(0.36f, 0.7f, 0.32f);
    private static Color BunnyFur => new(0.96f, 0.94f, 0.92f);
    /// <summary>
    /// Also the colour of the bee's cheek, not just the bunny's ears and nose.
    /// </summary>
    private static Color BunnyPink => new(1f, 0.6f, 0.7f);
    private static Color DuckFeathers => new(1f, 0.86f, 0.2f);
    /// <summary>
    /// Shared by the duck's bill and its legs.
    /// </summary>
    private static Color Bill => new(1f, 0.55f, 0.12f);

    /// <summary>
    /// Finished parts by name. Unlike the colours above, this field has an initializer, and the
    /// language does not fix the order of static initializers across the halves of a partial class,
    /// so the parts should not be asked for from another static initializer of it.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _parts = [];

    /// <summary>The bunny's warrior gear (headband, brows and spear), drawn over its body in the same box.</summary>
    public static Sprite BunnyWarrior => Part("PetBunnyWarrior", new Vector2(SIZE, SIZE), new Vector2(0.5f, 0f), BunnyGear);

    /// <summary>The duck's pistol, pivot at its grip, barrel along +x.</summary>
    public static Sprite DuckPistol => Part("PetDuckPistol", new Vector2(0.62f, 0.26f), new Vector2(0.18f, 0.35f), Pistol);

    /// <summary>The duck's bat, pivot at its handle, raised along +y.</summary>
    public static Sprite DuckBat => Part("PetDuckBat", new Vector2(0.2f, 0.7f), new Vector2(0.5f, 0.08f), Club);

    /// <summary>
    /// The name alone is the key: a second part under a used name would get the first one's sprite,
    /// and its own size, pivot and drawing would be ignored. Pivots are fractions of the size, so
    /// (0.5, 0) is the middle of the bottom edge.
    /// </summary>
    private static Sprite Part(string name, Vector2 size, Vector2 pivot, Action<Pen> draw)
    {
        if (!_parts.TryGetValue(name, out var sprite))
        {
            var drawn = new VectorSprite("pet_" + name, size, pivot);
            // One box unit is the sprite's height on both axes, so in a sprite that is not square
            // x does not end at 1: the limit is width divided by height.
            draw(Pen.On(drawn));
            // Stored after the drawing has run, so a drawing that throws leaves no half-made part
            // in the cache.
            _parts[name] = sprite = drawn;
        }
        return sprite;
    }

    /// <summary>
    /// The feet end at about y = 0.175 (0.2 less their radius of 0.025), which leaves the bat
    /// hovering above the floor of its box.
    /// </summary>
    private static void Bat(Pen p)
    {
        var fur = BatFur;
        // Darker than the body, so the wings stay behind it although they fill the box from edge
        // to edge.
        var wing = Palette.Dark(fur, 0.35f);
        // Laid without an outline inside the left wing, whose darker border stays visible as the
        // wing's frame; the right wing has none.
        var membrane = Palette.Light(fur, 0.2f);
        // Wings spread wide: they make the bat at a glance.
        p.Polygon([new(0.44f, 0.62f), new(0.02f, 0.86f), new(0.06f, 0.62f), new(0.0f, 0.5f), new(0.14f, 0.5f), new(0.2f, 0.4f), new(0.3f, 0.48f), new(0.42f, 0.44f)], wing)
            .Polygon([new(0.4f, 0.6f), new(0.1f, 0.78f), new(0.12f, 0.6f), new(0.22f, 0.5f), new(0.38f, 0.5f)], membrane, false)
            .Polygon([new(0.62f, 0.62f), new(0.98f, 0.9f), new(0.96f, 0.64f), new(1f, 0.52f), new(0.88f, 0.52f), new(0.82f, 0.42f), new(0.72f, 0.5f), new(0.62f, 0.46f)], wing)
            .Capsule(new Vector2(0.46f, 0.3f), new Vector2(0.46f, 0.2f), 0.025f, wing)
            .Capsule(new Vector2(0.58f, 0.3f), new Vector2(0.58f, 0.2f), 0.025f, wing)
            .Ellipse(new Vector2(0.52f, 0.46f), new Vector2(0.14f, 0.18f), Palette.Shade(fur))
            .Polygon([new(0.4f, 0.7f), new(0.38f, 0.92f), new(0.5f, 0.76f)], fur)
            .Polygon([new(0.64f, 0.7f), new(0.68f, 0.92f), new(0.56f, 0.76f)], fur)
            .Circle(new Vector2(0.53f, 0.68f), 0.14f, Palette.Shade(fur))
            .Ellipse(new Vector2(0.6f, 0.62f), new Vector2(0.07f, 0.05f), Palette.Light(fur, 0.3f))
            .Polygon([new(0.56f, 0.58f), new(0.58f, 0.52f), new(0.6f, 0.58f)], Palette.White, false)
            .Polygon([new(0.62f, 0.58f), new(0.64f, 0.52f), new(0.66f, 0.58f)], Palette.White, false)
            .Circle(new Vector2(0.52f, 0.72f), 0.035f, Palette.Health, false)
            .Circle(new Vector2(0.63f, 0.72f), 0.035f, Palette.Health, false)
            .Glint(new Vector2(0.46f, 0.76f), new Vector2(0.04f, 0.02f));
    }

    /// <summary>
    /// The bee has two pairs of wings at different depths: the first two ellipses lie behind the
    /// body, and the last two are painted over it. Both pairs are translucent, so the stripes still
    /// show through the front ones.
    /// </summary>
    private static void HoneyBee(Pen p)
    {
        var yellow = BeeYellow;
        // The stripes further down use the outline's colour and have no outline of their own, so
        // their ends merge with the dark edge of the body.
        p.Ellipse(new Vector2(0.34f, 0.74f), new Vector2(0.16f, 0.1f), Palette.Shine)
            .Ellipse(new Vector2(0.5f, 0.78f), new Vector2(0.12f, 0.14f), Palette.Shine)
            .Polygon([new(0.1f, 0.46f), new(0.0f, 0.42f), new(0.1f, 0.38f)], Palette.Outline)
            .Ellipse(new Vector2(0.36f, 0.44f), new Vector2(0.27f, 0.2f), Palette.Shade(yellow))
            .Rect(new Vector2(0.2f, 0.26f), new Vector2(0.07f, 0.36f), 0.03f, Palette.Outline, false)
            .Rect(new Vector2(0.36f, 0.25f), new Vector2(0.07f, 0.38f), 0.03f, Palette.Outline, false)
            .Capsule(new Vector2(0.3f, 0.26f), new Vector2(0.28f, 0.16f), 0.02f, Palette.Outline)
            .Capsule(new Vector2(0.42f, 0.26f), new Vector2(0.42f, 0.16f), 0.02f, Palette.Outline)
            .Circle(new Vector2(0.7f, 0.52f), 0.18f, Palette.Shade(yellow))
            .Capsule(new Vector2(0.72f, 0.68f), new Vector2(0.66f, 0.86f), 0.015f, Palette.Outline, false)
            .Capsule(new Vector2(0.8f, 0.66f), new Vector2(0.86f, 0.84f), 0.015f, Palette.Outline, false)
            .Circle(new Vector2(0.66f, 0.87f), 0.03f, Palette.Outline, false)
            .Circle(new Vector2(0.86f, 0.85f), 0.03f, Palette.Outline, false)
            .Capsule(new Vector2(0.76f, 0.42f), new Vector2(0.84f, 0.44f), 0.012f, Palette.Outline, false)
            .Circle(new Vector2(0.86f, 0.48f), 0.03f, BunnyPink, false)
            .Ellipse(new Vector2(0.5f, 0.66f), new Vector2(0.1f, 0.12f), new Color(0.85f, 0.95f, 1f, 0.6f))
            .Ellipse(new Vector2(0.32f, 0.62f), new Vector2(0.13f, 0.08f), new Color(0.85f, 0.95f, 1f, 0.6f));
        // Comes after the front wings, so that they cannot tint the eye.
        Eye(p, new Vector2(0.76f, 0.56f), 0.06f);
        p.Glint(new Vector2(0.62f, 0.62f), new Vector2(0.05f, 0.025f));
    }

    private static void Phoenix(Pen p)
    {
        // The flames are built in layers, a red shape with a smaller yellow one inside it. The
        // inner one has no outline, so the two blend into a single flame.
        var fire = Palette.Fire;
        var flame = Palette.Lightning;
        // Also the base colour of the wing, which has a patch of the body's orange inside it.
        var red = Palette.Danger;
        // A flaming tail and crest: the firebird reads by its flames.
        p.Polygon([new(0.3f, 0.38f), new(0.0f, 0.2f), new(0.12f, 0.36f), new(0.0f, 0.46f), new(0.16f, 0.48f), new(0.04f, 0.62f), new(0.3f, 0.52f)], red)
            .Polygon([new(0.3f, 0.42f), new(0.1f, 0.3f), new(0.18f, 0.42f), new(0.12f, 0.52f), new(0.3f, 0.48f)], flame, false)
            .Capsule(new Vector2(0.46f, 0.2f), new Vector2(0.44f, 0.04f), 0.02f, Palette.GoldDark)
            .Capsule(new Vector2(0.56f, 0.2f), new Vector2(0.58f, 0.04f), 0.02f, Palette.GoldDark)
            .Ellipse(new Vector2(0.48f, 0.38f), new Vector2(0.22f, 0.18f), Palette.Shade(fire))
            .Polygon([new(0.32f, 0.46f), new(0.5f, 0.66f), new(0.62f, 0.42f), new(0.44f, 0.3f)], red)
            .Polygon([new(0.38f, 0.44f), new(0.5f, 0.58f), new(0.56f, 0.42f)], fire, false)
            .Polygon([new(0.62f, 0.78f), new(0.56f, 0.99f), new(0.66f, 0.86f), new(0.7f, 1f), new(0.74f, 0.86f), new(0.84f, 0.96f), new(0.8f, 0.78f)], red)
            .Polygon([new(0.66f, 0.8f), new(0.66f, 0.92f), new(0.72f, 0.84f), new(0.78f, 0.9f), new(0.76f, 0.78f)], flame, false)
            .Circle(new Vector2(0.7f, 0.66f), 0.15f, Palette.Shade(fire))
            .Polygon([new(0.82f, 0.7f), new(0.99f, 0.62f), new(0.82f, 0.58f)], Palette.Gold);
        // The head must be down first. It also covers the foot of the crest, which starts at y =
        // 0.78 while the head reaches 0.81, so the flames seem to grow out of it.
        Eye(p, new Vector2(0.74f, 0.69f), 0.05f);
        p.Glint(new Vector2(0.62f, 0.74f), new Vector2(0.05f, 0.025f));
    }

    /// <summary>
    /// The staff is drawn before the arm, whose end at (0.84, 0.44) then overlaps the pole at x =
    /// 0.86 and looks like a hand gripping it. Moving the staff means moving the arm's end and the
    /// orb as well.
    /// </summary>
    private static void LizardWizard(Pen p)
    {
        var scales = LizardScales;
        var dark = Palette.Dark(scales, 0.3f);
        // One colour for robe and hat, so they read as one outfit.
        var robe = Palette.Wizard;
        p.Capsule(new Vector2(0.28f, 0.14f), new Vector2(0.04f, 0.24f), 0.04f, dark)
            .Capsule(new Vector2(0.04f, 0.24f), new Vector2(0.02f, 0.36f), 0.03f, dark)
            .Capsule(new Vector2(0.86f, 0.04f), new Vector2(0.86f, 0.72f), 0.022f, Palette.Wood)
            .Circle(new Vector2(0.86f, 0.78f), 0.07f, Palette.Shade(Palette.Plasma))
            .Capsule(new Vector2(0.36f, 0.04f), new Vector2(0.38f, 0.18f), 0.045f, dark)
            .Capsule(new Vector2(0.54f, 0.04f), new Vector2(0.52f, 0.18f), 0.045f, dark)
            .Polygon([new(0.28f, 0.14f), new(0.64f, 0.14f), new(0.58f, 0.52f), new(0.34f, 0.52f)], Palette.Shade(robe))
            .Capsule(new Vector2(0.56f, 0.4f), new Vector2(0.84f, 0.44f), 0.035f, scales)
            .Star(new Vector2(0.46f, 0.3f), 0.06f, 0.025f, 5, Palette.Gold, false)
            .Ellipse(new Vector2(0.56f, 0.62f), new Vector2(0.2f, 0.12f), Palette.Shade(scales))
            .Ellipse(new Vector2(0.66f, 0.58f), new Vector2(0.1f, 0.05f), Palette.Light(scales, 0.35f))
            .Capsule(new Vector2(0.62f, 0.56f), new Vector2(0.74f, 0.57f), 0.01f, Palette.Outline, false)
            .Polygon([new(0.34f, 0.7f), new(0.78f, 0.7f), new(0.6f, 0.78f), new(0.5f, 1f), new(0.46f, 0.76f)], robe)
            .Star(new Vector2(0.54f, 0.82f), 0.045f, 0.02f, 5, Palette.Gold, false);
        // Sits just below the hat's brim at y = 0.7; the hat is drawn over the top of the head,
        // which reaches 0.74.
        Eye(p, new Vector2(0.62f, 0.66f), 0.05f);
        // This highlight belongs to the orb on the staff, centred at (0.86, 0.78), and not to the
        // lizard.
        p.Glint(new Vector2(0.84f, 0.8f), new Vector2(0.03f, 0.02f));
    }

    private static void Bunny(Pen p)
    {
        var fur = BunnyFur;
        var pink = BunnyPink;
        // Keeps 85% of each channel, about (0.82, 0.8, 0.78). The rear foot and the left ear take
        // it, which sets them behind the brighter fur.
        var shade = Palette.Dark(fur, 0.15f);
        // The ears come before the head: their lower ends, at 0.65 and 0.67, are hidden by the
        // head, whose top is at 0.71.
        p.Circle(new Vector2(0.14f, 0.34f), 0.08f, Palette.White)
            .Ellipse(new Vector2(0.34f, 0.1f), new Vector2(0.1f, 0.06f), shade)
            .Ellipse(new Vector2(0.4f, 0.32f), new Vector2(0.22f, 0.2f), Palette.Shade(fur, 1f, 0.1f))
            .Ellipse(new Vector2(0.58f, 0.08f), new Vector2(0.08f, 0.05f), fur)
            // Tall ears: the bunny's mark.
            .Ellipse(new Vector2(0.58f, 0.82f), new Vector2(0.05f, 0.17f), shade)
            .Ellipse(new Vector2(0.72f, 0.84f), new Vector2(0.055f, 0.17f), fur)
            .Ellipse(new Vector2(0.72f, 0.84f), new Vector2(0.025f, 0.12f), pink, false)
            .Circle(new Vector2(0.68f, 0.54f), 0.17f, Palette.Shade(fur, 1f, 0.1f))
            .Circle(new Vector2(0.84f, 0.5f), 0.025f, pink, false)
            .Circle(new Vector2(0.64f, 0.46f), 0.035f, new Color(1f, 0.6f, 0.7f, 0.6f), false)
            .Capsule(new Vector2(0.8f, 0.44f), new Vector2(0.84f, 0.42f), 0.01f, Palette.Outline, false)
            .Rect(new Vector2(0.81f, 0.36f), new Vector2(0.04f, 0.05f), 0.01f, Palette.White);
        // The warrior brow is centred on this eye's x of 0.74, so moving the eye also calls for
        // moving the brow in BunnyGear.
        Eye(p, new Vector2(0.74f, 0.58f), 0.05f);
    }

    /// <summary>
    /// Fits over Bunny because both use a box of the same size. The headband, x 0.52 to 0.86,
    /// crosses the head circle, x 0.51 to 0.85; the brow slopes down to the right above the eye;
    /// the round shield at (0.4, 0.3) covers the middle of the body.
    /// </summary>
    private static void BunnyGear(Pen p)
    {
        // A red headband with flying ends, angry brows and a little spear: the bunny has gone to war.
        p.Capsule(new Vector2(0.7f, 0.1f), new Vector2(0.98f, 0.72f), 0.02f, Palette.Wood)
            .Polygon([new(0.95f, 0.66f), new(1f, 0.86f), new(0.9f, 0.72f)], Palette.Steel)
            .Rect(new Vector2(0.52f, 0.6f), new Vector2(0.34f, 0.06f), 0.03f, Palette.Danger)
            .Polygon([new(0.54f, 0.64f), new(0.36f, 0.74f), new(0.4f, 0.62f)], Palette.Danger)
            .Polygon([new(0.54f, 0.62f), new(0.34f, 0.58f), new(0.42f, 0.54f)], Palette.Danger)
            .Capsule(new Vector2(0.69f, 0.67f), new Vector2(0.79f, 0.62f), 0.014f, Palette.Outline, false)
            .Circle(new Vector2(0.4f, 0.3f), 0.08f, Palette.Steel)
            .Star(new Vector2(0.4f, 0.3f), 0.05f, 0.02f, 4, Palette.Iron, false);
    }

    /// <summary>
    /// The duck is drawn empty-handed; the pistol and the bat are sprites with pivots of their own,
    /// so they can be swapped and turned without redrawing the body.
    /// </summary>
    private static void Duck(Pen p)
    {
        var feathers = DuckFeathers;
        // Keeps 75% of each channel, for the tail and the folded wing, which would otherwise be
        // lost against the yellow body.
        var dark = Palette.Dark(feathers, 0.25f);
        p.Capsule(new Vector2(0.4f, 0.04f), new Vector2(0.42f, 0.2f), 0.025f, Bill)
            .Capsule(new Vector2(0.54f, 0.04f), new Vector2(0.52f, 0.2f), 0.025f, Bill)
            .Polygon([new(0.16f, 0.4f), new(0.04f, 0.56f), new(0.22f, 0.5f)], dark)
            .Ellipse(new Vector2(0.44f, 0.36f), new Vector2(0.28f, 0.2f), Palette.Shade(feathers))
            .Ellipse(new Vector2(0.36f, 0.4f), new Vector2(0.14f, 0.08f), dark)
            .Circle(new Vector2(0.64f, 0.66f), 0.18f, Palette.Shade(feathers))
            .Ellipse(new Vector2(0.86f, 0.6f), new Vector2(0.14f, 0.05f), Bill)
            // A flat cap and a brave look: a duck that shoots back.
            .Rect(new Vector2(0.46f, 0.78f), new Vector2(0.34f, 0.09f), 0.04f, Palette.Mode)
            .Rect(new Vector2(0.7f, 0.78f), new Vector2(0.2f, 0.04f), 0.02f, Palette.Dark(Palette.Mode, 0.3f));
        // Placed under the cap's peak, which starts at y = 0.78 and juts forward to x = 0.9.
        Eye(p, new Vector2(0.72f, 0.7f), 0.055f);
        p.Glint(new Vector2(0.54f, 0.74f), new Vector2(0.05f, 0.025f));
    }

    /// <summary>
    /// The sprite is 0.62 by 0.26, so its width is 0.62 / 0.26, about 2.38 box units. The barrel
    /// ends at 2.25, which leaves about 0.13 free for the outline. The grip goes first, so the
    /// barrel covers its top.
    /// </summary>
    private static void Pistol(Pen p)
    {
        // Box units are the sprite's height: x runs to about 2.4.
        p.Rect(new Vector2(0.05f, 0.05f), new Vector2(0.28f, 0.6f), 0.08f, Palette.WoodDark)
            .Rect(new Vector2(0.05f, 0.48f), new Vector2(2.2f, 0.34f), 0.08f, Palette.Shade(Palette.Iron))
            .Rect(new Vector2(2.05f, 0.44f), new Vector2(0.2f, 0.42f), 0.05f, Palette.StoneDark);
    }

    /// <summary>
    /// At 0.2 by 0.7 the box is only about 0.29 units wide, so x = 0.14 is its middle and lines up
    /// with the pivot's 0.5 of the width.
    /// </summary>
    private static void Club(Pen p)
    {
        // The thick end starts at 0.45, before the handle stops at 0.5, so no gap shows at the
        // joint. Its round top reaches 0.9 + 0.08 = 0.98, just inside the box.
        p.Capsule(new Vector2(0.14f, 0.06f), new Vector2(0.14f, 0.5f), 0.04f, Palette.WoodDark)
            .Capsule(new Vector2(0.14f, 0.45f), new Vector2(0.14f, 0.9f), 0.08f, Palette.Shade(Palette.Wood));
    }
}
