/*
 * Draws five pets facing right, plus two extra sprites, a spinning turtle shell and a ground
 * shadow, as stacks of simple shapes in box units. Shapes are painted in call order, so each
 * method works from the back forward: tail and far limbs, body, head, then eyes and glint. The eye
 * helpers return nothing, which is why they are called after the fluent chain ends; the pens are
 * copies, but they share one sprite. Turtle and TurtleShell both go through Shell, so the shell
 * looks the same walking or hidden. Drawn makes the two extra sprites, which are cached on first
 * use.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

// The pets that fight on their own: the devil, the cat, the frog, the owl and the turtle.
public static partial class PetArt
{
    // Properties, not fields: the list of pets in the other half of this class reads them during its own start-up.
    private static Color DevilRed => new(0.8f, 0.14f, 0.16f);
    private static Color CatFur => new(0.22f, 0.22f, 0.3f);
    private static Color FrogGreen => new(0.36f, 0.74f, 0.24f);
    /// <summary>
    /// Shared by the cat's nose and the frog's blush, so a change here shows on both pets.
    /// </summary>
    private static Color TonguePink => new(0.98f, 0.45f, 0.6f);
    private static Color OwlBrown => new(0.56f, 0.38f, 0.22f);
    private static Color TurtleGreen => new(0.46f, 0.72f, 0.34f);
    /// <summary>
    /// Colours the whole shell, with lighter and darker tones derived from it for the rim and
    /// plates; TurtleGreen covers the legs, tail, neck and head.
    /// </summary>
    private static Color ShellAmber => new(0.72f, 0.48f, 0.18f);

    /// <summary>
    /// Neither cache field has an initializer, so both start as null and no later step of the
    /// class's static start-up can wipe a sprite that was already stored.
    /// </summary>
    private static Sprite? _turtleShell;
    private static Sprite? _shadowSpot;

    /// <summary>The height of the hidden shell's middle in the pet's box, where it spins about.</summary>
    public const float SHELL_MIDDLE = 0.27f;

    /// <summary>The turtle drawn hidden in its shell, pivot at the shell's middle so that it spins in place.</summary>
    public static Sprite TurtleShell => _turtleShell ??= Drawn("pet_turtle_shell", p => Shell(p, true), SHELL_MIDDLE);

    /// <summary>A soft dark oval under a pet's feet.</summary>
    public static Sprite ShadowSpot => _shadowSpot ??= Drawn("pet_shadow", p =>
        p.Ellipse(new Vector2(0.5f, 0.06f), new Vector2(0.36f, 0.06f), Palette.Shadow, false));

    /// <summary>
    /// The pivot is given as a fraction of the sprite's size. The default 0 puts it at the middle
    /// of the bottom edge, where a pet stands; the shell passes its own middle instead.
    /// </summary>
    private static VectorSprite Drawn(string name, Action<Pen> draw, float pivotY = 0f)
    {
        var sprite = new VectorSprite(name, new Vector2(SIZE, SIZE), new Vector2(0.5f, pivotY));
        // The drawing runs here, before the sprite is returned, so the cached sprite is already
        // complete. Pen.On makes one box unit equal to the sprite's height.
        draw(Pen.On(sprite));
        return sprite;
    }

    /// <summary>
    /// Shade runs its gradient over the whole box by default, not over the single shape, so the low
    /// body (y 0.15 to 0.49) falls in the darker half and the head above it comes out lighter.
    /// </summary>
    private static void Devil(Pen p)
    {
        var red = DevilRed;
        // Keeps 65% of each channel, about (0.52, 0.09, 0.1), which sets the tail and legs back
        // from the brighter body.
        var dark = Palette.Dark(red, 0.35f);
        // Tail with its arrow tip, behind everything.
        p.Capsule(new Vector2(0.26f, 0.22f), new Vector2(0.08f, 0.3f), 0.025f, dark)
            .Capsule(new Vector2(0.08f, 0.3f), new Vector2(0.06f, 0.5f), 0.025f, dark)
            .Polygon([new(0.06f, 0.62f), new(-0.0f, 0.48f), new(0.12f, 0.5f)], dark)
            // Bat wings.
            .Polygon([new(0.36f, 0.46f), new(0.1f, 0.78f), new(0.16f, 0.62f), new(0.06f, 0.6f), new(0.2f, 0.5f)], Palette.Dark(red, 0.5f))
            .Capsule(new Vector2(0.36f, 0.05f), new Vector2(0.38f, 0.22f), 0.05f, dark)
            .Capsule(new Vector2(0.56f, 0.05f), new Vector2(0.54f, 0.22f), 0.05f, dark)
            .Ellipse(new Vector2(0.46f, 0.32f), new Vector2(0.18f, 0.17f), Palette.Shade(red))
            // The trident, held before the body.
            .Capsule(new Vector2(0.8f, 0.08f), new Vector2(0.8f, 0.86f), 0.022f, Palette.GoldDark)
            .Polygon([new(0.7f, 0.78f), new(0.72f, 0.94f), new(0.76f, 0.82f), new(0.8f, 0.99f), new(0.84f, 0.82f), new(0.88f, 0.94f),
                new(0.9f, 0.78f)], Palette.Gold)
            .Capsule(new Vector2(0.56f, 0.36f), new Vector2(0.78f, 0.42f), 0.04f, red)
            .Circle(new Vector2(0.52f, 0.64f), 0.22f, Palette.Shade(red))
            // Horns and ears.
            .Polygon([new(0.36f, 0.76f), new(0.3f, 0.98f), new(0.46f, 0.82f)], Palette.Bone)
            .Polygon([new(0.58f, 0.83f), new(0.68f, 1f), new(0.7f, 0.78f)], Palette.Bone)
            .Polygon([new(0.3f, 0.66f), new(0.18f, 0.74f), new(0.32f, 0.58f)], red)
            // A wide grin with a fang.
            .Capsule(new Vector2(0.52f, 0.54f), new Vector2(0.68f, 0.52f), 0.02f, Palette.Outline, false)
            .Polygon([new(0.62f, 0.53f), new(0.64f, 0.48f), new(0.66f, 0.53f)], Palette.White, false);
        // The eyes go on after the head circle, which spans x 0.3 to 0.74 and would hide them.
        // Both sit right of its left half, turning the face to the right.
        YellowEye(p, new Vector2(0.5f, 0.66f), 0.055f);
        YellowEye(p, new Vector2(0.65f, 0.66f), 0.055f);
        p.Glint(new Vector2(0.42f, 0.76f), new Vector2(0.05f, 0.025f));
    }

    /// <summary>
    /// The pupil is a narrow upright slit moved a quarter radius to the right: for r = 0.055 it is
    /// shifted by about 0.014 and is about 0.024 wide. It takes no outline, since the house stroke
    /// of 0.04 would be wider than the pupil itself.
    /// </summary>
    private static void YellowEye(Pen p, Vector2 c, float r) =>
        p.Circle(c, r, Palette.Gold).Ellipse(c + new Vector2(r * 0.25f, 0f), new Vector2(r * 0.22f, r * 0.7f), Palette.Outline, false);

    private static void Cat(Pen p)
    {
        var fur = CatFur;
        // Moves the fur a fifth of the way to white, about (0.38, 0.37, 0.43). One front leg and
        // the muzzle use it, so they stand out against the dark coat.
        var light = Palette.Light(fur, 0.2f);
        // The tail curls up behind the sitting cat.
        p.Capsule(new Vector2(0.24f, 0.12f), new Vector2(0.08f, 0.24f), 0.045f, fur)
            .Capsule(new Vector2(0.08f, 0.24f), new Vector2(0.08f, 0.5f), 0.045f, fur)
            .Capsule(new Vector2(0.08f, 0.5f), new Vector2(0.16f, 0.6f), 0.045f, fur)
            .Ellipse(new Vector2(0.42f, 0.28f), new Vector2(0.22f, 0.24f), Palette.Shade(fur))
            .Capsule(new Vector2(0.56f, 0.06f), new Vector2(0.58f, 0.3f), 0.05f, light)
            .Capsule(new Vector2(0.4f, 0.05f), new Vector2(0.44f, 0.2f), 0.05f, fur)
            .Circle(new Vector2(0.62f, 0.62f), 0.22f, Palette.Shade(fur))
            .Polygon([new(0.44f, 0.72f), new(0.46f, 0.96f), new(0.6f, 0.82f)], fur)
            .Polygon([new(0.68f, 0.82f), new(0.82f, 0.96f), new(0.84f, 0.7f)], fur)
            .Polygon([new(0.48f, 0.76f), new(0.49f, 0.9f), new(0.57f, 0.82f)], Palette.Wizard.WithAlpha(0.7f), false)
            .Polygon([new(0.72f, 0.82f), new(0.8f, 0.9f), new(0.81f, 0.76f)], Palette.Wizard.WithAlpha(0.7f), false)
            // Muzzle, nose and whiskers.
            .Ellipse(new Vector2(0.72f, 0.53f), new Vector2(0.09f, 0.06f), light)
            .Polygon([new(0.76f, 0.58f), new(0.8f, 0.58f), new(0.78f, 0.55f)], TonguePink, false)
            .Capsule(new Vector2(0.82f, 0.54f), new Vector2(0.97f, 0.58f), 0.006f, Palette.White, false)
            .Capsule(new Vector2(0.82f, 0.52f), new Vector2(0.97f, 0.49f), 0.006f, Palette.White, false)
            // The collar and its glowing gem, the ray's colour.
            .Capsule(new Vector2(0.5f, 0.42f), new Vector2(0.74f, 0.42f), 0.03f, Palette.Danger)
            .Circle(new Vector2(0.64f, 0.38f), 0.045f, Palette.Wizard)
            .Glint(new Vector2(0.63f, 0.395f), new Vector2(0.015f, 0.01f));
        // The pair is centred on x = 0.66 while the head is centred on 0.62, which makes the cat
        // look right.
        MagicEye(p, new Vector2(0.58f, 0.65f));
        MagicEye(p, new Vector2(0.74f, 0.65f));
    }

    /// <summary>
    /// The size is fixed, unlike YellowEye, so this fits a head of the cat's scale. The iris is a
    /// lightened form of the violet used for the collar gem and the ear linings; change them
    /// together to keep the match.
    /// </summary>
    private static void MagicEye(Pen p, Vector2 c) =>
        p.Ellipse(c, new Vector2(0.05f, 0.06f), Palette.Light(Palette.Wizard, 0.3f))
            .Ellipse(c + new Vector2(0.012f, 0f), new Vector2(0.014f, 0.048f), Palette.Outline, false);

    private static void Frog(Pen p)
    {
        var green = FrogGreen;
        // Used for the legs and, without an outline, for the skin spots, which then read as
        // markings and not as separate parts.
        var dark = Palette.Dark(green, 0.3f);
        // Back leg folded, the squat body, the front foot.
        p.Ellipse(new Vector2(0.26f, 0.16f), new Vector2(0.18f, 0.13f), Palette.Shade(dark))
            .Capsule(new Vector2(0.1f, 0.04f), new Vector2(0.32f, 0.04f), 0.035f, dark)
            .Ellipse(new Vector2(0.5f, 0.3f), new Vector2(0.34f, 0.25f), Palette.Shade(green))
            .Ellipse(new Vector2(0.6f, 0.2f), new Vector2(0.2f, 0.13f), new Color(0.86f, 0.92f, 0.6f))
            .Capsule(new Vector2(0.7f, 0.18f), new Vector2(0.76f, 0.04f), 0.035f, dark)
            .Capsule(new Vector2(0.7f, 0.04f), new Vector2(0.84f, 0.04f), 0.03f, dark)
            // The wide smile and a blush.
            .Capsule(new Vector2(0.62f, 0.38f), new Vector2(0.9f, 0.42f), 0.018f, Palette.Outline, false)
            .Circle(new Vector2(0.78f, 0.34f), 0.04f, TonguePink.WithAlpha(0.7f), false)
            // The bulging eyes on top.
            .Circle(new Vector2(0.52f, 0.6f), 0.13f, Palette.Shade(green))
            .Circle(new Vector2(0.78f, 0.6f), 0.13f, Palette.Shade(green))
            .Circle(new Vector2(0.3f, 0.38f), 0.04f, dark, false)
            .Circle(new Vector2(0.4f, 0.46f), 0.03f, dark, false);
        // Each eye is centred 0.02 right of and 0.03 above its green bulge, at (0.52, 0.6) and
        // (0.78, 0.6), so the frog looks forward and up. Move a bulge and its eye together.
        Eye(p, new Vector2(0.54f, 0.63f), 0.085f);
        Eye(p, new Vector2(0.8f, 0.63f), 0.085f);
    }

    private static void Owl(Pen p)
    {
        var brown = OwlBrown;
        var face = new Color(0.93f, 0.84f, 0.66f);
        // Feet and beak share this colour.
        var orange = new Color(0.98f, 0.6f, 0.16f);
        p.Capsule(new Vector2(0.42f, 0.02f), new Vector2(0.42f, 0.1f), 0.03f, orange)
            .Capsule(new Vector2(0.6f, 0.02f), new Vector2(0.6f, 0.1f), 0.03f, orange)
            .Ellipse(new Vector2(0.5f, 0.44f), new Vector2(0.3f, 0.38f), Palette.Shade(brown))
            .Ellipse(new Vector2(0.54f, 0.3f), new Vector2(0.16f, 0.2f), Palette.Light(brown, 0.45f))
            // Belly speckles, a folded wing.
            .Polygon([new(0.48f, 0.34f), new(0.52f, 0.3f), new(0.56f, 0.34f)], brown, false)
            .Polygon([new(0.52f, 0.22f), new(0.56f, 0.18f), new(0.6f, 0.22f)], brown, false)
            .Ellipse(new Vector2(0.3f, 0.38f), new Vector2(0.1f, 0.24f), Palette.Dark(brown, 0.25f))
            // Ear tufts and the face disc.
            .Polygon([new(0.3f, 0.7f), new(0.26f, 0.94f), new(0.44f, 0.78f)], Palette.Dark(brown, 0.2f))
            .Polygon([new(0.66f, 0.78f), new(0.82f, 0.96f), new(0.8f, 0.7f)], Palette.Dark(brown, 0.2f))
            .Ellipse(new Vector2(0.45f, 0.64f), new Vector2(0.15f, 0.14f), face)
            .Ellipse(new Vector2(0.69f, 0.64f), new Vector2(0.15f, 0.14f), face)
            .Polygon([new(0.54f, 0.58f), new(0.6f, 0.58f), new(0.57f, 0.48f)], orange);
        // Each eye sits 0.01 above the centre of its pale face disc. With a radius of 0.1 against
        // the disc's 0.15 by 0.14, a pale ring stays visible around it.
        BigEye(p, new Vector2(0.45f, 0.65f));
        BigEye(p, new Vector2(0.69f, 0.65f));
    }

    /// <summary>
    /// Three circles step to the right for the gaze. The white spark is about 0.036 from the
    /// pupil's centre and has radius 0.018, so it ends at 0.054, just inside the pupil's 0.055.
    /// </summary>
    private static void BigEye(Pen p, Vector2 c) =>
        p.Circle(c, 0.1f, Palette.Gold).Circle(c + new Vector2(0.02f, 0f), 0.055f, Palette.Outline, false)
            .Circle(c + new Vector2(0.04f, 0.03f), 0.018f, Palette.White, false);

    private static void Turtle(Pen p) => Shell(p, false);

    /// <summary>
    /// With hidden set, the legs, tail, neck, head and eye are left out and the shell drops to the
    /// floor of the box.
    /// </summary>
    private static void Shell(Pen p, bool hidden)
    {
        var green = TurtleGreen;
        var dark = Palette.Dark(green, 0.3f);
        // The limbs come before the shell so that it covers their inner ends.
        if (!hidden)
        {
            p.Capsule(new Vector2(0.24f, 0.04f), new Vector2(0.26f, 0.16f), 0.055f, dark)
                .Capsule(new Vector2(0.62f, 0.04f), new Vector2(0.64f, 0.16f), 0.055f, dark)
                .Polygon([new(0.12f, 0.2f), new(0.02f, 0.16f), new(0.12f, 0.13f)], green)
                // The neck and head poke out in front.
                .Capsule(new Vector2(0.7f, 0.24f), new Vector2(0.82f, 0.4f), 0.07f, green)
                .Ellipse(new Vector2(0.86f, 0.44f), new Vector2(0.12f, 0.1f), Palette.Shade(green))
                .Capsule(new Vector2(0.88f, 0.39f), new Vector2(0.96f, 0.4f), 0.012f, Palette.Outline, false);
            // Stays inside this branch because it belongs to the head; a hidden turtle must show
            // no eye.
            Eye(p, new Vector2(0.88f, 0.47f), 0.045f);
        }
        var amber = ShellAmber;
        // Lifts the shell by 0.1 to leave room for the legs. Each height below adds y, and a new
        // plate must do so too. Hidden, the shell spans 0 to 0.54, whose middle is SHELL_MIDDLE,
        // 0.27; change the dome's height and that constant must follow.
        var y = hidden ? 0.0f : 0.1f;
        // The pale rim goes first, so the dome overlaps its upper half and leaves the lower edge
        // showing.
        p.Ellipse(new Vector2(0.45f, y + 0.08f), new Vector2(0.36f, 0.08f), Palette.Light(amber, 0.35f))
            .Polygon([new(0.1f, y + 0.1f), new(0.16f, y + 0.34f), new(0.3f, y + 0.5f), new(0.45f, y + 0.54f), new(0.6f, y + 0.5f),
                new(0.74f, y + 0.34f), new(0.8f, y + 0.1f)], Palette.Shade(amber))
            // The shell's plates.
            .Polygon([new(0.36f, y + 0.2f), new(0.4f, y + 0.36f), new(0.5f, y + 0.36f), new(0.54f, y + 0.2f), new(0.45f, y + 0.14f)],
                Palette.Dark(amber, 0.2f))
            .Polygon([new(0.18f, y + 0.14f), new(0.22f, y + 0.3f), new(0.32f, y + 0.26f), new(0.3f, y + 0.12f)], Palette.Dark(amber, 0.2f))
            .Polygon([new(0.6f, y + 0.12f), new(0.58f, y + 0.26f), new(0.68f, y + 0.3f), new(0.72f, y + 0.14f)], Palette.Dark(amber, 0.2f))
            .Polygon([new(0.34f, y + 0.42f), new(0.45f, y + 0.48f), new(0.56f, y + 0.42f), new(0.5f, y + 0.38f), new(0.4f, y + 0.38f)],
                Palette.Dark(amber, 0.2f));
        p.Glint(new Vector2(0.32f, y + 0.42f), new Vector2(0.07f, 0.03f));
    }
}
