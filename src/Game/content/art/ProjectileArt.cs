/*
 * Draws each projectile picture the first time its property is read and keeps it in a static
 * field, so later reads return the stored sprite. Square pictures go straight to IconFactory.Make
 * and use coordinates from 0 to 1. Long, thin ones go through Units, which rescales the pen so
 * that they can be drawn in the sprite's own width and height. Within a drawing, later shapes
 * cover earlier ones, so the order of the calls matters.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of projectiles, each drawn pointing right with its pivot at the centre.</summary>
public static class ProjectileArt
{
    /// <summary>
    /// With a height of 0.2 the pen is scaled by 1 / 0.2 = 5, so the rod from y 0.08 to 0.12 fills
    /// 0.4 to 0.6 of the pen's height. The feathers sit at the tail (x 0), and the tip is the
    /// separate Head.
    /// </summary>
    public static Sprite Shaft => _shaft ??= Units("arrow_shaft", new Vector2(1f, 0.2f), p =>
        p.Rect(new Vector2(0f, 0.08f), new Vector2(1f, 0.04f), 0.02f, Palette.Wood, false)
         .Polygon([new(0f, 0.02f), new(0.18f, 0.1f), new(0f, 0.18f)], Palette.Paper));

    /// <summary>
    /// Keeps the shaft's height of 0.2, so both are drawn at the same scale with their centre line
    /// at y 0.1.
    /// </summary>
    public static Sprite Head => _head ??= Units("arrow_head", new Vector2(0.3f, 0.2f), p =>
        p.Polygon([new(0f, 0.04f), new(0.3f, 0.1f), new(0f, 0.16f)], Palette.Iron));

    /// <summary>
    /// The capsule's end points stay 0.08 inside the sprite to leave room for its round caps.
    /// </summary>
    public static Sprite Bullet => _bullet ??= Units("bullet", new Vector2(0.4f, 0.16f), p =>
        p.Capsule(new Vector2(0.08f, 0.08f), new Vector2(0.32f, 0.08f), 0.06f, Palette.Gold));

    public static Sprite Rock => _rock ??= IconFactory.Make("rock", p =>
        p.Polygon([new(0.15f, 0.3f), new(0.45f, 0.1f), new(0.85f, 0.25f), new(0.9f, 0.65f), new(0.55f, 0.9f), new(0.15f, 0.7f)], Palette.Stone));

    public static Sprite Orb => _orb ??= IconFactory.Make("energy_orb", p =>
        p.Circle(new Vector2(0.5f), 0.42f, Palette.GemLight).Circle(new Vector2(0.5f), 0.22f, Palette.White, false));

    /// <summary>
    /// The last corner makes the crescent: at y 0.4 it lies below the line between the two tips,
    /// which passes y 0.575 there. Above that line the hollow would be gone.
    /// </summary>
    public static Sprite Banana => _banana ??= IconFactory.Make("banana", p =>
        p.Polygon([new(0.1f, 0.6f), new(0.5f, 0.25f), new(0.9f, 0.55f), new(0.5f, 0.4f)], Palette.Gold));

    /// <summary>
    /// The neck starts at y 0.62, below the top of the round belly at 0.38 + 0.3 = 0.68, so no gap
    /// shows between them.
    /// </summary>
    public static Sprite Flask => _flask ??= IconFactory.Make("flask", p =>
        p.Circle(new Vector2(0.5f, 0.38f), 0.3f, Palette.Leaf).Rect(new Vector2(0.42f, 0.62f), new Vector2(0.16f, 0.28f), 0.03f, Palette.Paper));

    public static Sprite Dynamite => _dynamite ??= Units("dynamite", new Vector2(0.8f, 0.3f), p =>
        p.Rect(new Vector2(0.05f, 0.05f), new Vector2(0.7f, 0.2f), 0.04f, Palette.Danger));

    /// <summary>
    /// The nose begins where the body ends, at x 0.75, so the two must be moved together.
    /// </summary>
    public static Sprite Rocket => _rocket ??= Units("rocket", new Vector2(1f, 0.3f), p =>
        p.Rect(new Vector2(0f, 0.08f), new Vector2(0.75f, 0.14f), 0.05f, Palette.Steel)
         .Polygon([new(0.75f, 0.05f), new(1f, 0.15f), new(0.75f, 0.25f)], Palette.Danger));

    public static Sprite Shield => _shield ??= IconFactory.Make("thrown_shield", p =>
        p.Circle(new Vector2(0.5f), 0.45f, Palette.Iron).Circle(new Vector2(0.5f), 0.15f, Palette.Gold));

    public static Sprite Spark => _spark ??= IconFactory.Make("impact_spark", p => p.Star(new Vector2(0.5f), 0.48f, 0.16f, 4, Palette.White, false));

    public static Sprite Shard => _shard ??= Units("ice_shard", new Vector2(1f, 0.3f), p =>
        p.Polygon([new(0f, 0.15f), new(0.3f, 0.04f), new(1f, 0.15f), new(0.3f, 0.26f)], Palette.Ice));

    /// <summary>
    /// Shares Shard's size, and so its scale and centre, but has a blunt tail from y 0.1 to 0.2
    /// instead of a point.
    /// </summary>
    public static Sprite ShardFlat => _shardFlat ??= Units("ice_shard_flat", new Vector2(1f, 0.3f), p =>
        p.Polygon([new(0f, 0.1f), new(0.5f, 0.05f), new(1f, 0.15f), new(0.5f, 0.22f), new(0f, 0.2f)], Palette.GemLight));

    /// <summary>
    /// The shaft runs to x 1.7, 0.05 under the blade that starts at 1.65, which hides the joint.
    /// </summary>
    public static Sprite Spear => _spear ??= Units("spear", new Vector2(2f, 0.2f), p =>
        p.Rect(new Vector2(0f, 0.08f), new Vector2(1.7f, 0.05f), 0.02f, Palette.WoodDark, false)
         .Polygon([new(1.65f, 0.02f), new(2f, 0.1f), new(1.65f, 0.18f)], Palette.Steel));

    public static Sprite BloodStreak => _bloodStreak ??= Units("spear_blood", new Vector2(0.6f, 0.12f), p =>
        p.Capsule(new Vector2(0.06f, 0.06f), new Vector2(0.54f, 0.06f), 0.05f, Palette.White, false));

    /// <summary>
    /// The middle hole is painted on last in the outline colour, not cut out of the star.
    /// </summary>
    public static Sprite Shuriken => _shuriken ??= IconFactory.Make("shuriken", p =>
        p.Star(new Vector2(0.5f), 0.48f, 0.16f, 4, Palette.Steel).Circle(new Vector2(0.5f), 0.07f, Palette.Outline, false));

    public static Sprite Axe => _axe ??= IconFactory.Make("throwing_axe", p =>
        p.Rect(new Vector2(0.46f, 0.05f), new Vector2(0.08f, 0.85f), 0.03f, Palette.Wood)
         .Polygon([new(0.5f, 0.62f), new(0.92f, 0.5f), new(0.95f, 0.95f), new(0.5f, 0.88f)], Palette.Iron));

    /// <summary>
    /// The handle ends at y 0.75, inside the head that starts at 0.68.
    /// </summary>
    public static Sprite Hammer => _hammer ??= IconFactory.Make("throwing_hammer", p =>
        p.Rect(new Vector2(0.46f, 0.05f), new Vector2(0.08f, 0.7f), 0.03f, Palette.Wood)
         .Rect(new Vector2(0.2f, 0.68f), new Vector2(0.6f, 0.27f), 0.05f, Palette.StoneDark));

    /// <summary>
    /// Repeats Hammer's shapes in other colours, so a change of shape has to be made in both.
    /// </summary>
    public static Sprite StormHammer => _stormHammer ??= IconFactory.Make("storm_hammer", p =>
        p.Rect(new Vector2(0.46f, 0.05f), new Vector2(0.08f, 0.7f), 0.03f, Palette.Gold)
         .Rect(new Vector2(0.2f, 0.68f), new Vector2(0.6f, 0.27f), 0.05f, Palette.GemLight));

    public static Sprite Glaive => _glaive ??= IconFactory.Make("glaive", p =>
        p.Ring(new Vector2(0.5f), 0.4f, 0.12f, Palette.Steel).Star(new Vector2(0.5f), 0.5f, 0.38f, 6, Palette.Iron, false));

    public static Sprite Dagger => _dagger ??= Units("throwing_dagger", new Vector2(0.8f, 0.2f), p =>
        p.Rect(new Vector2(0f, 0.07f), new Vector2(0.25f, 0.06f), 0.02f, Palette.WoodDark)
         .Polygon([new(0.25f, 0.03f), new(0.8f, 0.1f), new(0.25f, 0.17f)], Palette.Steel));

    // The pen covers a square of the sprite's height; these drawings are given in units of the whole sprite.
    private static Sprite Units(string name, Vector2 size, Action<Pen> draw) =>
        IconFactory.Make(name, size, p => draw(p.Box(Vector2.Zero, 1f / size.Y)));

    /// <summary>
    /// Null until the matching property is first read.
    /// </summary>
    private static Sprite? _shard, _shardFlat, _spear, _bloodStreak, _shuriken, _axe, _hammer, _stormHammer, _glaive, _dagger;
    private static Sprite? _shaft, _head, _bullet, _rock, _orb, _banana, _flask, _dynamite, _rocket, _shield, _spark;
}
