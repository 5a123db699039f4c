using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Pictures of the guarding and sky skills: a glass sphere, a sound wave's arc, a poison cloud, a storm orb, a spear
/// portal, a throwing knife and a round shield.
/// </summary>
public static class GuardSkillArt
{
    public static readonly Color Glass = new(0.7f, 0.9f, 1f, 0.35f);
    public static readonly Color Storm = new(0.55f, 0.75f, 1f);
    public static readonly Color Justice = new(1f, 0.9f, 0.45f);

    /// <summary>A glassy bubble: a pale rim, a faint fill and two highlights.</summary>
    public static Sprite Sphere => _sphere ??= IconFactory.Make("skill_catch_sphere", p =>
        p.Circle(new Vector2(0.5f), 0.49f, Paint.Linear(Glass, new Color(0.35f, 0.6f, 0.95f, 0.25f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0f)), false)
         .Ring(new Vector2(0.5f), 0.47f, 0.03f, new Color(0.85f, 0.97f, 1f, 0.8f), 48)
         .Glint(new Vector2(0.33f, 0.72f), new Vector2(0.12f, 0.06f))
         .Glint(new Vector2(0.7f, 0.3f), new Vector2(0.04f, 0.03f)));

    /// <summary>A bright arc of sound, bulging to the right.</summary>
    public static Sprite Wave => _wave ??= IconFactory.Make("skill_sound_wave", p =>
        p.Ring(new Vector2(0.1f, 0.5f), 0.45f, 0.08f, new Color(0.85f, 0.95f, 1f, 0.9f), 16, -50f, 50f)
         .Ring(new Vector2(0f, 0.5f), 0.4f, 0.04f, new Color(0.6f, 0.85f, 1f, 0.6f), 16, -45f, 45f));

    /// <summary>A heavy green cloud.</summary>
    public static Sprite Cloud => _cloud ??= IconFactory.Make("skill_poison_cloud", new Vector2(2f, 1f), p =>
        p.Circle(new Vector2(0.5f, 0.45f), 0.32f, Palette.Dark(Palette.Poison, 0.35f).WithAlpha(0.85f), false)
         .Circle(new Vector2(1f, 0.55f), 0.42f, Palette.Dark(Palette.Poison, 0.2f).WithAlpha(0.85f), false)
         .Circle(new Vector2(1.5f, 0.45f), 0.34f, Palette.Dark(Palette.Poison, 0.3f).WithAlpha(0.85f), false)
         .Ellipse(new Vector2(1f, 0.3f), new Vector2(0.85f, 0.18f), Palette.Dark(Palette.Poison, 0.45f).WithAlpha(0.9f), false));

    /// <summary>A crackling orb of storm light.</summary>
    public static Sprite Orb => _orb ??= IconFactory.Make("skill_storm_orb", p =>
        p.Circle(new Vector2(0.5f), 0.48f, Storm.WithAlpha(0.3f), false)
         .Circle(new Vector2(0.5f), 0.3f, Paint.Linear(Color.White, Storm, new Vector2(0.5f, 0.8f), new Vector2(0.5f, 0.2f)), false)
         .Polygon([new(0.45f, 0.75f), new(0.58f, 0.52f), new(0.48f, 0.5f), new(0.56f, 0.25f), new(0.4f, 0.52f), new(0.5f, 0.54f)], Palette.Lightning, false));

    /// <summary>A golden ring opening in the sky.</summary>
    public static Sprite Portal => _portal ??= IconFactory.Make("skill_spear_portal", p =>
        p.Ellipse(new Vector2(0.5f), new Vector2(0.46f, 0.46f), Justice.WithAlpha(0.25f), false)
         .Ring(new Vector2(0.5f), 0.42f, 0.08f, Justice, 40)
         .Ring(new Vector2(0.5f), 0.3f, 0.03f, Color.White.WithAlpha(0.7f), 32));

    /// <summary>A throwing knife pointing right.</summary>
    public static Sprite Knife => _knife ??= IconFactory.Make("skill_twister_knife", new Vector2(1f, 0.3f), p =>
        p.Rect(new Vector2(0f, 0.11f), new Vector2(0.3f, 0.08f), 0.03f, Palette.WoodDark)
         .Polygon([new(0.3f, 0.06f), new(0.85f, 0.1f), new(1f, 0.15f), new(0.85f, 0.2f), new(0.3f, 0.24f)], Palette.Steel));

    /// <summary>A round shield with a boss.</summary>
    public static Sprite Shield => _shield ??= IconFactory.Make("skill_circling_shield", p =>
        p.Circle(new Vector2(0.5f), 0.46f, Palette.Wood)
         .Ring(new Vector2(0.5f), 0.44f, 0.07f, Palette.Iron, 32)
         .Circle(new Vector2(0.5f), 0.12f, Palette.Iron));

    /// <summary>A falling star with a short tail.</summary>
    public static Sprite FallingStar => _star ??= IconFactory.Make("skill_falling_star", p =>
        p.Capsule(new Vector2(0.2f, 0.8f), new Vector2(0.5f, 0.5f), 0.06f, Palette.Gold.WithAlpha(0.45f), false)
         .Star(new Vector2(0.55f, 0.45f), 0.3f, 0.13f, 5, Palette.Gold));

    private static Sprite? _sphere, _wave, _cloud, _orb, _portal, _knife, _shield, _star;
}
