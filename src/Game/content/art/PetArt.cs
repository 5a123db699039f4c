using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The pets, each drawn once facing right in a unit box: the same drawing is the pet beside the hero (pivot between
/// its feet) and its icon. Big heads and bright accents, so each reads as itself at menu size.
/// </summary>
public static partial class PetArt
{
    public const string ICON_FOLDER = "Icons/Pets/";

    /// <summary>The pet's height in world units.</summary>
    public const float SIZE = 1.3f;

    /// <summary>
    /// Static field initializers within one file run from top to bottom, and All copies these
    /// colours into its rows. They must therefore stay above All, or the rows would receive
    /// default, all-zero colours.
    /// </summary>
    private static readonly Color _tan = new(0.86f, 0.66f, 0.4f);
    private static readonly Color _monkey = new(0.5f, 0.3f, 0.16f);
    private static readonly Color _monkeyFace = new(0.93f, 0.76f, 0.55f);
    private static readonly Color _beak = new(1f, 0.72f, 0.12f);
    private static readonly Color _comb = new(0.9f, 0.14f, 0.16f);
    private static readonly Color _fireWhelp = new(0.86f, 0.24f, 0.14f);
    private static readonly Color _iceWhelp = new(0.5f, 0.78f, 1f);

    /// <summary>Every pet ID with its drawing and its two effect colours.</summary>
    public static readonly (string Id, Action<Pen> Draw, Color Main, Color Accent)[] All =
    [
        ("PetBarkling", Barkling, _tan, Palette.Danger),
        ("PetChicken", Chicken, Palette.White, _comb),
        ("PetMonkey", Monkey, _monkey, Palette.Gold),
        ("PetFireWhelp", p => Whelp(p, _fireWhelp, Palette.Fire, Palette.Gold), _fireWhelp, Palette.Fire),
        ("PetIceWhelp", p => Whelp(p, _iceWhelp, Palette.White, Palette.Ice), _iceWhelp, Palette.White),
        ("PetBat", Bat, BatFur, Palette.Health),
        ("PetHoneyBee", HoneyBee, BeeYellow, Palette.Gold),
        ("PetPhoenix", Phoenix, Palette.Fire, Palette.Gold),
        ("PetLizardWizard", LizardWizard, LizardScales, Palette.Wizard),
        ("PetBunny", Bunny, BunnyFur, BunnyPink),
        ("PetDuck", Duck, DuckFeathers, Palette.Steel),
        ("PetHuntingDog", HuntingDog, _hound, Palette.Gold),
        ("PetJellyEye", JellyEye, _jelly, Palette.White),
        ("PetPigeon", Pigeon, _pigeon, _pigeonNeck),
        ("PetReaper", Reaper, _cloak, Palette.Poison),
        ("PetSnail", Snail, _shell, _snailSkin),
        ("PetToothFairy", ToothFairy, _fairy, Palette.GemLight),
        ("PetTreant", Treant, _bark, Palette.Leaf),
        ("PetDevil", Devil, DevilRed, Palette.Fire),
        ("PetCat", Cat, CatFur, Palette.Wizard),
        ("PetFrog", Frog, FrogGreen, TonguePink),
        ("PetOwl", Owl, OwlBrown, Palette.Gold),
        ("PetTurtle", Turtle, TurtleGreen, ShellAmber),
    ];

    /// <summary>
    /// Holds one sprite per ID, so repeated requests return the same shared object and a change
    /// made to it shows wherever it is used. Unknown IDs gain entries too, each with its own bag
    /// drawing.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _bodies = [];
    /// <summary>
    /// Kept apart from the bodies because both caches use the plain pet ID as key but hold
    /// differently built sprites.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _icons = [];

    /// <summary>The pet standing, pivot between its feet, <see cref="SIZE"/> units tall.</summary>
    public static Sprite Body(string id)
    {
        // A null ID throws here, as the dictionary does not accept null keys.
        if (!_bodies.TryGetValue(id, out var sprite))
        {
            // The pivot (0.5, 0) is the middle of the bottom edge, so placing the sprite at a
            // ground point stands the pet on it. The width is SIZE as well, which keeps the square
            // drawing undistorted.
            var drawn = new VectorSprite("pet_" + id, new Vector2(SIZE, SIZE), new Vector2(0.5f, 0f));
            // The painter runs to its end before the sprite is cached. If it throws, nothing is
            // stored and the next call starts again with a new sprite.
            Draw(id)(Pen.On(drawn));
            _bodies[id] = sprite = drawn;
        }
        return sprite;
    }

    /// <summary>The pet's icon.</summary>
    public static Sprite Icon(string id)
    {
        if (!_icons.TryGetValue(id, out var sprite))
        {
            // Passes the painter itself to the factory, so the icon shows the same shapes as the
            // body. The "pet_icon_" prefix keeps its name different from the body's, for example
            // "pet_icon_PetBat" against "pet_PetBat".
            _icons[id] = sprite = IconFactory.Make("pet_icon_" + id, Draw(id));
        }
        return sprite;
    }

    /// <summary>The pet's two effect colours (its spawn and leave particles).</summary>
    public static (Color Main, Color Accent) Colors(string id)
    {
        // A linear scan is enough for a table this short. The comparison is case-sensitive, so
        // "petbat" does not find "PetBat", and the first matching row wins.
        for (var i = 0; i < All.Length; i++)
        {
            if (All[i].Id == id)
            {
                return (All[i].Main, All[i].Accent);
            }
        }
        // Reached when no row matches, null included, so a caller cannot tell an unknown pet from
        // one that has these colours.
        return (Palette.Ink, Palette.Gold);
    }

    /// <summary>
    /// Only looks the painter up; the caller decides which pen it runs on. The match follows the
    /// same rule as in Colors, so a pet's picture and colours come from the same row.
    /// </summary>
    private static Action<Pen> Draw(string id)
    {
        for (var i = 0; i < All.Length; i++)
        {
            if (All[i].Id == id)
            {
                return All[i].Draw;
            }
        }
        // An unknown ID is drawn as a bag, so Body and Icon still have a painter to run.
        return GoodsGlyphs.Bag;
    }

    /// <summary>
    /// All parts scale with r and shift right, so the pet looks the way it faces. With r = 0.06 the
    /// pupil has radius 0.033 and sits 0.018 to the right, while the highlight has radius 0.012 and
    /// sits 0.027 right and 0.018 up. The pupil reaches 0.85r from the centre, so it stays inside
    /// the white. Call it after the head is drawn.
    /// </summary>
    private static void Eye(Pen p, Vector2 c, float r) =>
        p.Circle(c, r, Palette.White).Circle(c + new Vector2(r * 0.3f, 0f), r * 0.55f, Palette.Outline, false)
            .Circle(c + new Vector2(r * 0.45f, r * 0.3f), r * 0.2f, Palette.White, false);

    /// <summary>
    /// The near legs repeat the far ones 0.08 further left, in the lighter coat and after the body,
    /// which gives depth. The tag at x 0.62 is the middle of the collar, which runs from 0.5 to
    /// 0.74.
    /// </summary>
    private static void Barkling(Pen p)
    {
        var dark = Palette.Dark(_tan, 0.3f);
        p.Capsule(new Vector2(0.16f, 0.42f), new Vector2(0.06f, 0.64f), 0.05f, dark)
            .Capsule(new Vector2(0.28f, 0.06f), new Vector2(0.28f, 0.26f), 0.06f, dark)
            .Capsule(new Vector2(0.56f, 0.06f), new Vector2(0.56f, 0.26f), 0.06f, dark)
            .Ellipse(new Vector2(0.4f, 0.34f), new Vector2(0.27f, 0.18f), Palette.Shade(_tan))
            .Capsule(new Vector2(0.2f, 0.06f), new Vector2(0.2f, 0.24f), 0.06f, _tan)
            .Capsule(new Vector2(0.48f, 0.06f), new Vector2(0.48f, 0.24f), 0.06f, _tan)
            .Circle(new Vector2(0.66f, 0.62f), 0.22f, Palette.Shade(_tan))
            .Ellipse(new Vector2(0.5f, 0.6f), new Vector2(0.08f, 0.17f), dark)
            .Ellipse(new Vector2(0.84f, 0.54f), new Vector2(0.12f, 0.09f), Palette.Light(_tan, 0.4f))
            .Circle(new Vector2(0.94f, 0.57f), 0.045f, Palette.Outline, false)
            .Capsule(new Vector2(0.8f, 0.44f), new Vector2(0.86f, 0.4f), 0.03f, Palette.Danger, false)
            .Rect(new Vector2(0.5f, 0.39f), new Vector2(0.24f, 0.06f), 0.03f, Palette.Danger)
            .Circle(new Vector2(0.62f, 0.37f), 0.035f, Palette.Gold);
        Eye(p, new Vector2(0.72f, 0.68f), 0.06f);
        p.Glint(new Vector2(0.58f, 0.76f), new Vector2(0.06f, 0.03f));
    }

    /// <summary>
    /// The comb and beak start inside the head circle, which reaches y 0.87 and x 0.87, so no gap
    /// shows where they join it.
    /// </summary>
    private static void Chicken(Pen p)
    {
        p.Capsule(new Vector2(0.42f, 0.04f), new Vector2(0.44f, 0.22f), 0.03f, _beak)
            .Capsule(new Vector2(0.56f, 0.04f), new Vector2(0.54f, 0.22f), 0.03f, _beak)
            .Polygon([new(0.12f, 0.62f), new(0.04f, 0.82f), new(0.24f, 0.7f), new(0.18f, 0.88f), new(0.32f, 0.66f)], Palette.Bone)
            .Ellipse(new Vector2(0.46f, 0.42f), new Vector2(0.32f, 0.26f), Palette.Shade(Palette.White, 1f, 0.12f))
            .Ellipse(new Vector2(0.4f, 0.44f), new Vector2(0.16f, 0.1f), Palette.Bone)
            .Circle(new Vector2(0.7f, 0.7f), 0.17f, Palette.Shade(Palette.White, 1f, 0.1f))
            .Polygon([new(0.6f, 0.84f), new(0.66f, 0.96f), new(0.72f, 0.86f), new(0.78f, 0.97f), new(0.82f, 0.84f)], _comb)
            .Polygon([new(0.84f, 0.72f), new(0.99f, 0.66f), new(0.84f, 0.6f)], _beak)
            .Ellipse(new Vector2(0.84f, 0.54f), new Vector2(0.04f, 0.07f), _comb);
        Eye(p, new Vector2(0.75f, 0.73f), 0.05f);
    }

    /// <summary>
    /// The tail is two capsules sharing the point (0.06, 0.5), which forms its bend. The ears
    /// precede the head so that only their outer parts show. The arm is drawn over the belly, and
    /// the gold fruit after the arm, so it lies on top of the hand.
    /// </summary>
    private static void Monkey(Pen p)
    {
        var dark = Palette.Dark(_monkey, 0.25f);
        p.Capsule(new Vector2(0.2f, 0.3f), new Vector2(0.06f, 0.5f), 0.035f, dark)
            .Capsule(new Vector2(0.06f, 0.5f), new Vector2(0.14f, 0.64f), 0.035f, dark)
            .Capsule(new Vector2(0.32f, 0.06f), new Vector2(0.34f, 0.24f), 0.06f, dark)
            .Capsule(new Vector2(0.54f, 0.06f), new Vector2(0.52f, 0.24f), 0.06f, dark)
            .Ellipse(new Vector2(0.42f, 0.34f), new Vector2(0.2f, 0.2f), Palette.Shade(_monkey))
            .Ellipse(new Vector2(0.44f, 0.32f), new Vector2(0.11f, 0.13f), _monkeyFace)
            .Circle(new Vector2(0.44f, 0.72f), 0.1f, _monkeyFace)
            .Circle(new Vector2(0.84f, 0.72f), 0.08f, _monkeyFace)
            .Circle(new Vector2(0.64f, 0.68f), 0.22f, Palette.Shade(_monkey))
            .Ellipse(new Vector2(0.7f, 0.62f), new Vector2(0.15f, 0.14f), _monkeyFace)
            .Capsule(new Vector2(0.66f, 0.54f), new Vector2(0.76f, 0.54f), 0.015f, Palette.Outline, false)
            .Capsule(new Vector2(0.56f, 0.36f), new Vector2(0.78f, 0.3f), 0.045f, _monkey)
            .Polygon([new(0.74f, 0.2f), new(0.9f, 0.26f), new(0.98f, 0.44f), new(0.86f, 0.32f)], Palette.Gold);
        Eye(p, new Vector2(0.64f, 0.7f), 0.05f);
        Eye(p, new Vector2(0.78f, 0.7f), 0.05f);
    }

    /// <summary>
    /// One shape serves both whelps, and only the three colours differ. Wing, tail and horn tones
    /// derive from fixed choices or from body, so a new variant needs just another row in All with
    /// its own colours. The wing and tail come before the body, and the horn before the head, so
    /// that their bases are hidden.
    /// </summary>
    private static void Whelp(Pen p, Color body, Color belly, Color breath)
    {
        var dark = Palette.Dark(body, 0.3f);
        p.Polygon([new(0.32f, 0.5f), new(0.12f, 0.94f), new(0.22f, 0.78f), new(0.3f, 0.86f), new(0.36f, 0.72f), new(0.46f, 0.56f)],
                Palette.Light(body, 0.25f))
            .Polygon([new(0.22f, 0.34f), new(0.02f, 0.3f), new(0.1f, 0.42f), new(0.0f, 0.48f), new(0.24f, 0.44f)], dark)
            .Capsule(new Vector2(0.34f, 0.06f), new Vector2(0.36f, 0.22f), 0.06f, dark)
            .Capsule(new Vector2(0.56f, 0.06f), new Vector2(0.54f, 0.22f), 0.06f, dark)
            .Ellipse(new Vector2(0.44f, 0.36f), new Vector2(0.24f, 0.2f), Palette.Shade(body))
            .Ellipse(new Vector2(0.5f, 0.3f), new Vector2(0.13f, 0.12f), belly)
            .Polygon([new(0.58f, 0.8f), new(0.56f, 0.98f), new(0.68f, 0.84f)], Palette.Bone)
            .Circle(new Vector2(0.68f, 0.64f), 0.2f, Palette.Shade(body))
            .Ellipse(new Vector2(0.84f, 0.58f), new Vector2(0.13f, 0.09f), Palette.Shade(body))
            .Circle(new Vector2(0.92f, 0.62f), 0.02f, Palette.Outline, false)
            .Circle(new Vector2(0.99f, 0.54f), 0.05f, breath.WithAlpha(0.85f), false);
        Eye(p, new Vector2(0.72f, 0.7f), 0.06f);
        p.Glint(new Vector2(0.6f, 0.76f), new Vector2(0.05f, 0.025f));
    }
}
