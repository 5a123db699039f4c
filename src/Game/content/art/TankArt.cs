using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The goblins' tank in olive-painted riveted iron: the hull on its tracks, the two hull doors, the cannon, the roof
/// gun and portal dish modules, the glowing target at a charging muzzle, and the charred wreck.
/// </summary>
public static class TankArt
{
    public static readonly Color Olive = new(0.42f, 0.47f, 0.24f);
    public static readonly Color Track = new(0.22f, 0.21f, 0.24f);
    public static readonly Color Char = new(0.2f, 0.17f, 0.16f);

    private static Sprite? _hull;
    private static Sprite? _door;
    private static Sprite? _cannon;
    private static Sprite? _gun;
    private static Sprite? _dish;
    private static Sprite? _target;
    private static Sprite? _wreck;

    /// <summary>The hull on its tracks with a cabin hatch and a goblin-skull mark (pivot at the bottom middle).</summary>
    public static Sprite Hull => _hull ??= new VectorSprite("TankHull", new Vector2(7f, 4f), new Vector2(0.5f, 0f))
        .RoundedRect(new Vector2(0.1f, 0f), new Vector2(6.8f, 1.2f), 0.55f, Track, 0.06f, Palette.Outline)
        .Circle(new Vector2(0.8f, 0.6f), 0.38f, Palette.StoneDark, 0.04f, Palette.Outline)
        .Circle(new Vector2(2.2f, 0.6f), 0.38f, Palette.StoneDark, 0.04f, Palette.Outline)
        .Circle(new Vector2(3.5f, 0.6f), 0.38f, Palette.StoneDark, 0.04f, Palette.Outline)
        .Circle(new Vector2(4.8f, 0.6f), 0.38f, Palette.StoneDark, 0.04f, Palette.Outline)
        .Circle(new Vector2(6.2f, 0.6f), 0.38f, Palette.StoneDark, 0.04f, Palette.Outline)
        .Polygon([new(0.3f, 1.15f), new(6.7f, 1.15f), new(6.3f, 2.6f), new(0.7f, 2.6f)], Paint.Linear(Palette.Light(Olive, 0.1f),
            Palette.Dark(Olive, 0.25f), new Vector2(3.5f, 2.6f), new Vector2(3.5f, 1.15f)), 0.06f, Palette.Outline)
        .RoundedRect(new Vector2(1.9f, 2.55f), new Vector2(3.2f, 1.2f), 0.35f, Olive, 0.06f, Palette.Outline)
        .Rect(new Vector2(2.2f, 3.1f), new Vector2(1f, 0.28f), Palette.Outline)
        .Circle(new Vector2(4.3f, 3.15f), 0.3f, Palette.Bone, 0.03f, Palette.Outline)
        .Circle(new Vector2(4.2f, 3.2f), 0.06f, Palette.Outline)
        .Circle(new Vector2(4.42f, 3.2f), 0.06f, Palette.Outline)
        .Circle(new Vector2(0.8f, 1.9f), 0.07f, Palette.StoneDark)
        .Circle(new Vector2(6.2f, 1.9f), 0.07f, Palette.StoneDark);

    /// <summary>One hull door: an iron plate with a bar and two rivets (pivot at its hinge, top middle).</summary>
    public static Sprite Door => _door ??= new VectorSprite("TankDoor", new Vector2(1.1f, 1.3f), new Vector2(0.5f, 1f))
        .Rect(new Vector2(0.05f, 0.05f), new Vector2(1f, 1.2f), Palette.Dark(Olive, 0.15f), 0.05f, Palette.Outline)
        .Rect(new Vector2(0.15f, 0.6f), new Vector2(0.8f, 0.12f), Palette.Iron, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.25f, 1.05f), 0.06f, Palette.StoneDark)
        .Circle(new Vector2(0.85f, 1.05f), 0.06f, Palette.StoneDark);

    /// <summary>The long cannon with a muzzle ring (pivot at its breech, the muzzle to the right).</summary>
    public static Sprite Cannon => _cannon ??= new VectorSprite("TankCannon", new Vector2(4f, 0.7f), new Vector2(0f, 0.5f))
        .Rect(new Vector2(0f, 0.15f), new Vector2(3.6f, 0.4f), Paint.Linear(Palette.Iron, Palette.StoneDark, new Vector2(2f, 0.55f),
            new Vector2(2f, 0.15f)), 0.04f, Palette.Outline)
        .Rect(new Vector2(3.5f, 0.05f), new Vector2(0.5f, 0.6f), Palette.StoneDark, 0.04f, Palette.Outline);

    /// <summary>The roof gun module: a small turret with a twin barrel (pivot at its base).</summary>
    public static Sprite Gun => _gun ??= new VectorSprite("TankGun", new Vector2(1.8f, 1f), new Vector2(0.35f, 0f))
        .RoundedRect(new Vector2(0f, 0f), new Vector2(1f, 0.75f), 0.2f, RobotArt.Brass, 0.05f, Palette.Outline)
        .Rect(new Vector2(0.9f, 0.45f), new Vector2(0.9f, 0.12f), Palette.Iron, 0.02f, Palette.Outline)
        .Rect(new Vector2(0.9f, 0.25f), new Vector2(0.9f, 0.12f), Palette.Iron, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.4f, 0.45f), 0.12f, RobotArt.Eye);

    /// <summary>The portal dish module: a violet-lit dish on a post (pivot at its base).</summary>
    public static Sprite Dish => _dish ??= new VectorSprite("TankDish", new Vector2(1.6f, 1.5f), new Vector2(0.4f, 0f))
        .Rect(new Vector2(0.5f, 0f), new Vector2(0.25f, 0.8f), Palette.Iron, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(0.9f, 1f), new Vector2(0.6f, 0.45f), RobotArt.Brass, 0.05f, Palette.Outline)
        .Ellipse(new Vector2(1f, 1f), new Vector2(0.35f, 0.28f), Palette.Void)
        .Circle(new Vector2(1.05f, 1f), 0.1f, Palette.Light(Palette.Void, 0.5f));

    /// <summary>The glowing crystal at a charging muzzle that a good shot breaks (pivot at the centre).</summary>
    public static Sprite Target => _target ??= new VectorSprite("TankCancelTarget", new Vector2(0.9f, 0.9f), new Vector2(0.5f, 0.5f))
        .Circle(new Vector2(0.45f, 0.45f), 0.44f, new Color(1f, 0.3f, 0.9f, 0.35f))
        .Polygon([new(0.45f, 0.85f), new(0.75f, 0.45f), new(0.45f, 0.05f), new(0.15f, 0.45f)], Palette.Light(Palette.Void, 0.55f), 0.04f,
            Palette.Outline)
        .Polygon([new(0.45f, 0.7f), new(0.58f, 0.45f), new(0.45f, 0.3f)], Palette.White);

    /// <summary>The burnt-out hull: charred, its cabin split and its tracks sagging (pivot at the bottom middle).</summary>
    public static Sprite Wreck => _wreck ??= new VectorSprite("TankWreck", new Vector2(7f, 3.4f), new Vector2(0.5f, 0f))
        .RoundedRect(new Vector2(0.1f, 0f), new Vector2(6.8f, 1f), 0.45f, Palette.Dark(Track, 0.3f), 0.06f, Palette.Outline)
        .Polygon([new(0.3f, 0.95f), new(6.7f, 0.95f), new(6.1f, 2.3f), new(3.9f, 2.1f), new(3.5f, 2.6f), new(0.8f, 2.3f)], Char, 0.06f,
            Palette.Outline)
        .Polygon([new(2f, 2.3f), new(3.3f, 2.55f), new(3f, 3.2f), new(2.1f, 3f)], Palette.Dark(Olive, 0.5f), 0.05f, Palette.Outline)
        .Circle(new Vector2(5f, 1.6f), 0.25f, Palette.Fire);
}
