using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of projectiles, each drawn pointing right with its pivot at the centre.</summary>
public static class ProjectileArt
{
    public static Sprite Shaft => _shaft ??= IconFactory.Make("arrow_shaft", new Vector2(1f, 0.2f), p =>
        p.Rect(new Vector2(0f, 0.08f), new Vector2(1f, 0.04f), 0.02f, Palette.Wood, false)
         .Polygon([new(0f, 0.02f), new(0.18f, 0.1f), new(0f, 0.18f)], Palette.Paper));

    public static Sprite Head => _head ??= IconFactory.Make("arrow_head", new Vector2(0.3f, 0.2f), p =>
        p.Polygon([new(0f, 0.04f), new(0.3f, 0.1f), new(0f, 0.16f)], Palette.Iron));

    public static Sprite Bullet => _bullet ??= IconFactory.Make("bullet", new Vector2(0.4f, 0.16f), p =>
        p.Capsule(new Vector2(0.08f, 0.08f), new Vector2(0.32f, 0.08f), 0.06f, Palette.Gold));

    public static Sprite Rock => _rock ??= IconFactory.Make("rock", p =>
        p.Polygon([new(0.15f, 0.3f), new(0.45f, 0.1f), new(0.85f, 0.25f), new(0.9f, 0.65f), new(0.55f, 0.9f), new(0.15f, 0.7f)], Palette.Stone));

    public static Sprite Orb => _orb ??= IconFactory.Make("energy_orb", p =>
        p.Circle(new Vector2(0.5f), 0.42f, Palette.GemLight).Circle(new Vector2(0.5f), 0.22f, Palette.White, false));

    public static Sprite Banana => _banana ??= IconFactory.Make("banana", p =>
        p.Polygon([new(0.1f, 0.6f), new(0.5f, 0.25f), new(0.9f, 0.55f), new(0.5f, 0.4f)], Palette.Gold));

    public static Sprite Flask => _flask ??= IconFactory.Make("flask", p =>
        p.Circle(new Vector2(0.5f, 0.38f), 0.3f, Palette.Leaf).Rect(new Vector2(0.42f, 0.62f), new Vector2(0.16f, 0.28f), 0.03f, Palette.Paper));

    public static Sprite Dynamite => _dynamite ??= IconFactory.Make("dynamite", new Vector2(0.8f, 0.3f), p =>
        p.Rect(new Vector2(0.05f, 0.05f), new Vector2(0.7f, 0.2f), 0.04f, Palette.Danger));

    public static Sprite Rocket => _rocket ??= IconFactory.Make("rocket", new Vector2(1f, 0.3f), p =>
        p.Rect(new Vector2(0f, 0.08f), new Vector2(0.75f, 0.14f), 0.05f, Palette.Steel)
         .Polygon([new(0.75f, 0.05f), new(1f, 0.15f), new(0.75f, 0.25f)], Palette.Danger));

    public static Sprite Shield => _shield ??= IconFactory.Make("thrown_shield", p =>
        p.Circle(new Vector2(0.5f), 0.45f, Palette.Iron).Circle(new Vector2(0.5f), 0.15f, Palette.Gold));

    public static Sprite Spark => _spark ??= IconFactory.Make("impact_spark", p => p.Star(new Vector2(0.5f), 0.48f, 0.16f, 4, Palette.White, false));

    private static Sprite? _shaft, _head, _bullet, _rock, _orb, _banana, _flask, _dynamite, _rocket, _shield, _spark;
}
