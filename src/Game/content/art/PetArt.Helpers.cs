/*
 * Paints seven of the pets as stacks of simple shapes, plus the pigeon's egg as a sprite of its
 * own. The painters are private and are reached through the All table, whose delegates Body and
 * Icon run. Each one receives a Pen, adds shapes in unit-box coordinates with y pointing up, and
 * returns nothing. Order is the layering: a later shape covers an earlier one, so far limbs come
 * first and eyes come near the end. The colour fields serve both the drawings and the effect
 * colours in All, so changing one alters the particles too.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

// The helpers: the hound, the jelly, the pigeon, the reaper, the snail, the tooth fairy and the treant.
public static partial class PetArt
{
    private static readonly Color _hound = new(0.62f, 0.42f, 0.24f);
    /// <summary>
    /// The alpha of 0.85 makes the jelly slightly see-through, and All hands the same translucent
    /// value out as this pet's main effect colour.
    /// </summary>
    private static readonly Color _jelly = new(0.45f, 0.78f, 1f, 0.85f);
    private static readonly Color _pigeon = new(0.62f, 0.64f, 0.72f);
    private static readonly Color _pigeonNeck = new(0.3f, 0.75f, 0.55f);
    private static readonly Color _cloak = new(0.16f, 0.14f, 0.2f);
    private static readonly Color _shell = new(0.78f, 0.46f, 0.22f);
    private static readonly Color _snailSkin = new(0.72f, 0.86f, 0.5f);
    private static readonly Color _fairy = new(1f, 0.6f, 0.82f);
    private static readonly Color _bark = new(0.5f, 0.32f, 0.16f);

    /// <summary>
    /// Stays null until Egg is first read, then holds that one sprite for later reads.
    /// </summary>
    private static Sprite? _egg;

    /// <summary>The pigeon's egg.</summary>
    public static Sprite Egg => _egg ??= IconFactory.Make("pet_egg", p => p.Ellipse(new Vector2(0.5f, 0.46f), new Vector2(0.32f, 0.42f),
        Palette.Shade(Palette.White, 1f, 0.15f)).Circle(new Vector2(0.4f, 0.36f), 0.05f, Palette.Cloth, false).Glint(new Vector2(0.4f, 0.66f), new Vector2(0.08f, 0.05f)));

    /// <summary>
    /// The two dark legs go down before the body and the two plain ones after it, which is what
    /// puts one pair on the far side. The collar spans x 0.56 to 0.76, so the gold tag at x 0.66
    /// hangs from its middle; move them together.
    /// </summary>
    private static void HuntingDog(Pen p)
    {
        var dark = Palette.Dark(_hound, 0.35f);
        var spot = Palette.Light(_hound, 0.55f);
        p.Capsule(new Vector2(0.14f, 0.44f), new Vector2(0.02f, 0.6f), 0.04f, dark)
            .Capsule(new Vector2(0.24f, 0.05f), new Vector2(0.26f, 0.28f), 0.055f, dark)
            .Capsule(new Vector2(0.56f, 0.05f), new Vector2(0.56f, 0.28f), 0.055f, dark)
            .Ellipse(new Vector2(0.38f, 0.36f), new Vector2(0.3f, 0.15f), Palette.Shade(_hound))
            .Ellipse(new Vector2(0.3f, 0.4f), new Vector2(0.1f, 0.07f), spot, false)
            .Capsule(new Vector2(0.16f, 0.05f), new Vector2(0.18f, 0.26f), 0.055f, _hound)
            .Capsule(new Vector2(0.48f, 0.05f), new Vector2(0.5f, 0.26f), 0.055f, _hound)
            .Circle(new Vector2(0.7f, 0.6f), 0.18f, Palette.Shade(_hound))
            .Ellipse(new Vector2(0.88f, 0.54f), new Vector2(0.13f, 0.08f), spot)
            .Circle(new Vector2(0.99f, 0.57f), 0.045f, Palette.Outline, false)
            .Ellipse(new Vector2(0.62f, 0.5f), new Vector2(0.07f, 0.2f), dark)
            .Rect(new Vector2(0.56f, 0.4f), new Vector2(0.2f, 0.06f), 0.03f, Palette.Danger)
            .Circle(new Vector2(0.66f, 0.38f), 0.035f, Palette.Gold);
        // Has to follow the head circle, which would otherwise paint over the eye.
        Eye(p, new Vector2(0.76f, 0.66f), 0.055f);
        p.Glint(new Vector2(0.64f, 0.72f), new Vector2(0.05f, 0.025f));
    }

    /// <summary>
    /// The large eye is built by hand because the shared Eye helper has no coloured iris. Its
    /// centres step from x 0.54 to 0.6 to 0.62, so the gaze points right like the rest of the pet.
    /// The iris ends at x 0.7, just inside the white, which ends at 0.72.
    /// </summary>
    private static void JellyEye(Pen p)
    {
        var dark = Palette.Dark(_jelly, 0.35f);
        // The tentacles come before the body so that it hides their upper ends.
        for (var i = 0; i < 5; i++)
        {
            // Five evenly spaced roots, at x 0.24, 0.37, 0.5, 0.63 and 0.76, which are symmetric
            // about the middle of the box.
            var x = 0.24f + (i * 0.13f);
            // Even tentacles lean left and reach down to y 0.06, odd ones lean right and stop at
            // 0.1. For example, i = 1 runs from (0.37, 0.34) to (0.4, 0.1). The alternation keeps
            // the fringe from looking like a comb.
            p.Capsule(new Vector2(x, 0.34f), new Vector2(x + ((i % 2 == 0) ? -0.03f : 0.03f), 0.06f + (0.04f * (i % 2))), 0.035f, dark);
        }
        p.Ellipse(new Vector2(0.5f, 0.56f), new Vector2(0.36f, 0.3f), Palette.Shade(_jelly, 1.1f, 0.1f))
            .Ellipse(new Vector2(0.5f, 0.36f), new Vector2(0.36f, 0.07f), dark, false)
            .Circle(new Vector2(0.54f, 0.58f), 0.18f, Palette.White)
            .Circle(new Vector2(0.6f, 0.58f), 0.1f, Palette.Gem, false)
            .Circle(new Vector2(0.62f, 0.58f), 0.055f, Palette.Outline, false)
            .Circle(new Vector2(0.65f, 0.62f), 0.022f, Palette.White, false)
            .Glint(new Vector2(0.32f, 0.72f), new Vector2(0.08f, 0.04f));
    }

    /// <summary>
    /// The legs end at y 0.2 while the belly's lowest point is 0.18, so raising the body by more
    /// than a little would detach them. The eye is two circles of its own, since Eye has a fixed
    /// white ball and this one is fire-coloured.
    /// </summary>
    private static void Pigeon(Pen p)
    {
        var dark = Palette.Dark(_pigeon, 0.3f);
        p.Capsule(new Vector2(0.44f, 0.04f), new Vector2(0.46f, 0.2f), 0.025f, Palette.Danger)
            .Capsule(new Vector2(0.56f, 0.04f), new Vector2(0.54f, 0.2f), 0.025f, Palette.Danger)
            .Polygon([new(0.22f, 0.4f), new(0.0f, 0.3f), new(0.04f, 0.44f), new(0.26f, 0.5f)], dark)
            .Ellipse(new Vector2(0.46f, 0.38f), new Vector2(0.28f, 0.2f), Palette.Shade(_pigeon))
            .Ellipse(new Vector2(0.4f, 0.42f), new Vector2(0.17f, 0.1f), dark)
            .Capsule(new Vector2(0.28f, 0.4f), new Vector2(0.5f, 0.4f), 0.012f, Palette.Outline, false)
            .Ellipse(new Vector2(0.66f, 0.56f), new Vector2(0.12f, 0.14f), Palette.Paint2(_pigeonNeck, Palette.Wizard))
            .Circle(new Vector2(0.72f, 0.74f), 0.14f, Palette.Shade(_pigeon))
            .Polygon([new(0.84f, 0.76f), new(0.98f, 0.7f), new(0.84f, 0.68f)], Palette.Bone)
            .Circle(new Vector2(0.76f, 0.77f), 0.04f, Palette.Fire)
            .Circle(new Vector2(0.77f, 0.77f), 0.02f, Palette.Outline, false);
    }

    /// <summary>
    /// The blade's first point is the top of the pole, (0.78, 0.98), so both must move together.
    /// The cloak's lower edge alternates between y 0.04 and 0.12 to look ragged. The bone hand
    /// comes last because it has to lie over the pole, which passes x 0.82 at the hand's height of
    /// 0.5.
    /// </summary>
    private static void Reaper(Pen p)
    {
        var dark = Palette.Dark(_cloak, 0.3f);
        p.Capsule(new Vector2(0.86f, 0.02f), new Vector2(0.78f, 0.98f), 0.025f, Palette.Wood)
            .Polygon([new(0.78f, 0.98f), new(0.4f, 0.92f), new(0.18f, 0.72f), new(0.46f, 0.84f), new(0.8f, 0.88f)], Palette.Paint2(Palette.Steel, Palette.StoneDark))
            .Polygon([new(0.2f, 0.04f), new(0.3f, 0.5f), new(0.36f, 0.74f), new(0.64f, 0.74f), new(0.72f, 0.5f), new(0.8f, 0.04f),
                new(0.66f, 0.12f), new(0.5f, 0.04f), new(0.34f, 0.12f)], Palette.Shade(_cloak, 1.3f, 0.1f))
            .Circle(new Vector2(0.5f, 0.7f), 0.2f, Palette.Shade(_cloak, 1.2f))
            .Ellipse(new Vector2(0.54f, 0.66f), new Vector2(0.12f, 0.13f), dark, false)
            .Circle(new Vector2(0.5f, 0.66f), 0.035f, Palette.Poison, false)
            .Circle(new Vector2(0.6f, 0.66f), 0.035f, Palette.Poison, false)
            .Capsule(new Vector2(0.7f, 0.44f), new Vector2(0.8f, 0.5f), 0.04f, Palette.Bone);
    }

    /// <summary>
    /// Four shrinking circles suggest the shell's spiral: their centres creep right from x 0.42 to
    /// 0.47 while the radii fall from 0.3 to 0.04.
    /// </summary>
    private static void Snail(Pen p)
    {
        var dark = Palette.Dark(_shell, 0.35f);
        p.Polygon([new(0.04f, 0.06f), new(0.9f, 0.06f), new(0.96f, 0.18f), new(0.76f, 0.24f), new(0.1f, 0.18f)], Palette.Shade(_snailSkin))
            .Capsule(new Vector2(0.8f, 0.2f), new Vector2(0.78f, 0.5f), 0.07f, _snailSkin)
            .Capsule(new Vector2(0.76f, 0.46f), new Vector2(0.7f, 0.72f), 0.018f, _snailSkin)
            .Capsule(new Vector2(0.84f, 0.46f), new Vector2(0.92f, 0.7f), 0.018f, _snailSkin)
            .Circle(new Vector2(0.42f, 0.44f), 0.3f, Palette.Shade(_shell))
            .Circle(new Vector2(0.44f, 0.44f), 0.2f, Palette.Light(_shell, 0.2f))
            .Circle(new Vector2(0.46f, 0.44f), 0.11f, dark)
            .Circle(new Vector2(0.47f, 0.44f), 0.04f, Palette.Light(_shell, 0.4f), false)
            .Capsule(new Vector2(0.86f, 0.3f), new Vector2(0.9f, 0.28f), 0.012f, Palette.Outline, false)
            .Glint(new Vector2(0.32f, 0.62f), new Vector2(0.07f, 0.035f));
        // Both eyes sit 0.02 above the stalk ends at (0.7, 0.72) and (0.92, 0.7), so a moved stalk
        // needs its eye moved as well.
        Eye(p, new Vector2(0.7f, 0.74f), 0.055f);
        Eye(p, new Vector2(0.93f, 0.72f), 0.055f);
    }

    /// <summary>
    /// The wings are drawn first to stay behind the body. The arm ends at (0.84, 0.6), inside the
    /// white block that spans x 0.8 to 0.96 and y 0.56 to 0.72, so the block covers the hand and
    /// looks held.
    /// </summary>
    private static void ToothFairy(Pen p)
    {
        var wing = Palette.GemLight.WithAlpha(0.6f);
        p.Ellipse(new Vector2(0.26f, 0.7f), new Vector2(0.2f, 0.14f), wing)
            .Ellipse(new Vector2(0.24f, 0.48f), new Vector2(0.14f, 0.1f), wing)
            .Capsule(new Vector2(0.46f, 0.12f), new Vector2(0.44f, 0.28f), 0.03f, Palette.Bone)
            .Capsule(new Vector2(0.56f, 0.12f), new Vector2(0.58f, 0.28f), 0.03f, Palette.Bone)
            .Polygon([new(0.3f, 0.22f), new(0.7f, 0.22f), new(0.6f, 0.56f), new(0.4f, 0.56f)], Palette.Shade(_fairy))
            .Circle(new Vector2(0.52f, 0.7f), 0.16f, Palette.Bone)
            .Ellipse(new Vector2(0.5f, 0.84f), new Vector2(0.17f, 0.08f), Palette.Gold)
            .Capsule(new Vector2(0.64f, 0.44f), new Vector2(0.84f, 0.6f), 0.025f, Palette.Bone)
            .Rect(new Vector2(0.8f, 0.56f), new Vector2(0.16f, 0.16f), 0.05f, Palette.White)
            .Star(new Vector2(0.88f, 0.86f), 0.07f, 0.03f, 4, Palette.Gold)
            .Circle(new Vector2(0.6f, 0.64f), 0.03f, _fairy.WithAlpha(0.8f), false);
        Eye(p, new Vector2(0.58f, 0.72f), 0.045f);
    }

    /// <summary>
    /// The crown is three overlapping discs, the middle one lighter and drawn last so that it
    /// stands forward. The apple comes after them and lies within that middle disc. The small leaf
    /// disc at (0.92, 0.6) caps the tip of the right branch, which ends at (0.9, 0.56).
    /// </summary>
    private static void Treant(Pen p)
    {
        var dark = Palette.Dark(_bark, 0.35f);
        p.Capsule(new Vector2(0.3f, 0.04f), new Vector2(0.36f, 0.2f), 0.06f, dark)
            .Capsule(new Vector2(0.66f, 0.04f), new Vector2(0.6f, 0.2f), 0.06f, dark)
            .Rect(new Vector2(0.28f, 0.12f), new Vector2(0.44f, 0.5f), 0.1f, Palette.Shade(_bark))
            .Capsule(new Vector2(0.34f, 0.2f), new Vector2(0.38f, 0.54f), 0.012f, dark, false)
            .Capsule(new Vector2(0.3f, 0.44f), new Vector2(0.12f, 0.58f), 0.04f, _bark)
            .Capsule(new Vector2(0.7f, 0.44f), new Vector2(0.9f, 0.56f), 0.04f, _bark)
            .Circle(new Vector2(0.3f, 0.74f), 0.18f, Palette.Shade(Palette.Leaf))
            .Circle(new Vector2(0.68f, 0.76f), 0.18f, Palette.Shade(Palette.Leaf))
            .Circle(new Vector2(0.5f, 0.84f), 0.16f, Palette.Shade(Palette.Light(Palette.Leaf, 0.15f)))
            .Circle(new Vector2(0.92f, 0.6f), 0.06f, Palette.Leaf)
            .Circle(new Vector2(0.62f, 0.86f), 0.04f, Palette.Apple)
            .Capsule(new Vector2(0.5f, 0.26f), new Vector2(0.62f, 0.26f), 0.02f, Palette.Outline, false);
        Eye(p, new Vector2(0.48f, 0.42f), 0.055f);
        Eye(p, new Vector2(0.64f, 0.42f), 0.055f);
    }
}
