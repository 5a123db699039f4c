using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Pictures of the launched and storm skills: a power spear of light, spiral and tesla balls, a storm cloud, a
/// tornado's funnel, a restore glow and the flash that covers the view at a strike.
/// </summary>
public static class StormSkillArt
{
    /// <summary>A long spear of light pointing right, its head bright.</summary>
    public static Sprite PowerSpear => _spear ??= Units("skill_power_spear", new Vector2(3f, 0.4f), p =>
        p.Capsule(new Vector2(0.05f, 0.2f), new Vector2(2.5f, 0.2f), 0.07f, Palette.Light(Palette.Gold, 0.3f))
         .Capsule(new Vector2(0.2f, 0.2f), new Vector2(2.4f, 0.2f), 0.025f, Palette.Shine, false)
         .Polygon([new(2.35f, 0.04f), new(3f, 0.2f), new(2.35f, 0.36f), new(2.5f, 0.2f)], Palette.Gold)
         .Circle(new Vector2(2.6f, 0.2f), 0.08f, Color.White, false));

    /// <summary>A glowing ball with a bright core and a thin ring round it.</summary>
    public static Sprite SpiralBall => _spiral ??= IconFactory.Make("skill_spiral_ball", p =>
        p.Circle(new Vector2(0.5f), 0.46f, Palette.Plasma.WithAlpha(0.35f), false)
         .Circle(new Vector2(0.5f), 0.3f, Palette.Plasma)
         .Circle(new Vector2(0.44f, 0.56f), 0.12f, Color.White, false)
         .Ring(new Vector2(0.5f), 0.4f, 0.04f, Palette.Light(Palette.Plasma, 0.5f), 24));

    /// <summary>A crackling electric ball: a pale core with sparks jumping off it.</summary>
    public static Sprite TeslaBall => _tesla ??= IconFactory.Make("skill_tesla_ball", p =>
        p.Circle(new Vector2(0.5f), 0.45f, Palette.Lightning.WithAlpha(0.3f), false)
         .Circle(new Vector2(0.5f), 0.26f, Palette.Light(Palette.Lightning, 0.4f))
         .Polygon([new(0.5f, 0.95f), new(0.58f, 0.72f), new(0.52f, 0.72f), new(0.6f, 0.55f), new(0.44f, 0.76f), new(0.5f, 0.76f)], Color.White, false)
         .Polygon([new(0.05f, 0.4f), new(0.28f, 0.47f), new(0.27f, 0.42f), new(0.44f, 0.5f), new(0.24f, 0.36f), new(0.25f, 0.41f)], Color.White, false)
         .Polygon([new(0.95f, 0.3f), new(0.72f, 0.42f), new(0.74f, 0.36f), new(0.57f, 0.47f), new(0.78f, 0.3f), new(0.76f, 0.35f)], Color.White, false));

    /// <summary>A heavy storm cloud, wider than high, dark underneath.</summary>
    public static Sprite Cloud => _cloud ??= Units("skill_storm_cloud", new Vector2(4f, 1.6f), p =>
        p.Ellipse(new Vector2(2f, 0.55f), new Vector2(1.9f, 0.45f), Palette.Dark(Palette.StoneDark, 0.3f), false)
         .Circle(new Vector2(1f, 0.85f), 0.6f, Palette.StoneDark, false)
         .Circle(new Vector2(2.1f, 1f), 0.6f, Palette.StoneDark, false)
         .Circle(new Vector2(3f, 0.8f), 0.55f, Palette.StoneDark, false)
         .Circle(new Vector2(1.6f, 1.15f), 0.4f, Palette.Stone, false)
         .Circle(new Vector2(2.6f, 1.15f), 0.35f, Palette.Stone, false));

    /// <summary>One band of a tornado's funnel: a pale, flattened swirl.</summary>
    public static Sprite Swirl => _swirl ??= Units("skill_tornado_swirl", new Vector2(2f, 0.6f), p =>
        p.Ellipse(new Vector2(1f, 0.3f), new Vector2(0.95f, 0.25f), new Color(0.85f, 0.9f, 0.95f, 0.55f), false)
         .Ellipse(new Vector2(1.1f, 0.32f), new Vector2(0.6f, 0.12f), new Color(1f, 1f, 1f, 0.5f), false)
         .Ellipse(new Vector2(0.8f, 0.25f), new Vector2(0.3f, 0.06f), new Color(0.7f, 0.75f, 0.8f, 0.6f), false));

    /// <summary>A tornado's funnel, narrow at the ground and wide at the top.</summary>
    public static Sprite Funnel => _funnel ??= Units("skill_tornado_funnel", new Vector2(1.6f, 3f), p =>
        p.Polygon([new(0.7f, 0f), new(0.9f, 0f), new(1.55f, 2.9f), new(0.05f, 2.9f)], new Color(0.78f, 0.84f, 0.9f, 0.45f), false)
         .Polygon([new(0.75f, 0.1f), new(0.85f, 0.1f), new(1.2f, 2.8f), new(0.45f, 2.8f)], new Color(1f, 1f, 1f, 0.3f), false)
         .Ellipse(new Vector2(0.8f, 2.85f), new Vector2(0.75f, 0.12f), new Color(0.9f, 0.95f, 1f, 0.6f), false));

    /// <summary>A white square that, scaled over the view, is the lightning's flash.</summary>
    public static Sprite Flash => _flash ??= IconFactory.Make("skill_flash", p => p.Rect(Vector2.Zero, new Vector2(1f), 0f, Color.White, false));

    /// <summary>A soft cross of light that rises from a restored fighter.</summary>
    public static Sprite Cross => _cross ??= IconFactory.Make("skill_restore_cross", p =>
        p.Rect(new Vector2(0.38f, 0.1f), new Vector2(0.24f, 0.8f), 0.08f, Color.White, false)
         .Rect(new Vector2(0.1f, 0.38f), new Vector2(0.8f, 0.24f), 0.08f, Color.White, false));

    // The pen covers a square of the sprite's height; these drawings are given in units of the whole sprite.
    private static Sprite Units(string name, Vector2 size, Action<Pen> draw) =>
        IconFactory.Make(name, size, p => draw(p.Box(Vector2.Zero, 1f / size.Y)));

    private static Sprite? _spear, _spiral, _tesla, _cloud, _swirl, _funnel, _flash, _cross;
}
