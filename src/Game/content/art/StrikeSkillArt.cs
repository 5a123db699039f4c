using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of the strike skills: a flaming meteor, a falling sword, a war hammer, a ballista and its bolt.</summary>
public static class StrikeSkillArt
{
    /// <summary>A cracked, glowing rock, pointing right (its flames trail to the left).</summary>
    public static Sprite Meteor => _meteor ??= IconFactory.Make("skill_meteor", p =>
        p.Circle(new Vector2(0.42f, 0.5f), 0.4f, Palette.Fire.WithAlpha(0.35f), false)
         .Polygon([new(0.2f, 0.35f), new(0.45f, 0.15f), new(0.8f, 0.28f), new(0.85f, 0.65f), new(0.55f, 0.85f), new(0.2f, 0.68f)], Palette.StoneDark)
         .Polygon([new(0.4f, 0.3f), new(0.55f, 0.45f), new(0.5f, 0.6f), new(0.65f, 0.72f)], Palette.Fire, false)
         .Circle(new Vector2(0.62f, 0.42f), 0.07f, Palette.Gold, false));

    /// <summary>A broad sword pointing right: blade, guard and hilt.</summary>
    public static Sprite Sword => _sword ??= Units("skill_falling_sword", new Vector2(1.6f, 0.4f), p =>
        p.Rect(new Vector2(0f, 0.16f), new Vector2(0.35f, 0.08f), 0.03f, Palette.WoodDark)
         .Rect(new Vector2(0.33f, 0.04f), new Vector2(0.07f, 0.32f), 0.02f, Palette.Gold)
         .Polygon([new(0.4f, 0.12f), new(1.4f, 0.12f), new(1.6f, 0.2f), new(1.4f, 0.28f), new(0.4f, 0.28f)], Palette.Steel)
         .Rect(new Vector2(0.45f, 0.19f), new Vector2(0.9f, 0.02f), 0.01f, Palette.Shine, false));

    /// <summary>A war hammer, head at the top.</summary>
    public static Sprite Hammer => _hammer ??= IconFactory.Make("skill_hammer", p =>
        p.Rect(new Vector2(0.45f, 0f), new Vector2(0.1f, 0.7f), 0.04f, Palette.WoodDark)
         .Rect(new Vector2(0.15f, 0.62f), new Vector2(0.7f, 0.34f), 0.06f, Palette.Iron)
         .Rect(new Vector2(0.2f, 0.7f), new Vector2(0.6f, 0.06f), 0.02f, Palette.Lightning, false));

    /// <summary>A ballista's wooden frame with its bow arms, facing right.</summary>
    public static Sprite Ballista => _ballista ??= Units("skill_ballista", new Vector2(2f, 1.4f), p =>
        p.Polygon([new(0.3f, 0f), new(0.6f, 0.7f), new(1.4f, 0.7f), new(1.7f, 0f), new(1.5f, 0f), new(1.3f, 0.5f), new(0.7f, 0.5f), new(0.5f, 0f)], Palette.WoodDark)
         .Rect(new Vector2(0.2f, 0.68f), new Vector2(1.6f, 0.14f), 0.04f, Palette.Wood)
         .Capsule(new Vector2(1.6f, 0.75f), new Vector2(1.85f, 1.3f), 0.05f, Palette.Wood)
         .Capsule(new Vector2(1.6f, 0.75f), new Vector2(1.85f, 0.2f), 0.05f, Palette.Wood)
         .Circle(new Vector2(1f, 0.1f), 0.12f, Palette.Iron));

    /// <summary>One plank the ballista breaks into.</summary>
    public static Sprite Plank => _plank ??= Units("skill_plank", new Vector2(1f, 0.2f), p =>
        p.Rect(new Vector2(0f, 0.03f), new Vector2(1f, 0.14f), 0.03f, Palette.Wood));

    /// <summary>A glowing rune of fury.</summary>
    public static Sprite Rune => _rune ??= IconFactory.Make("skill_fury_rune", p =>
        p.Ring(new Vector2(0.5f), 0.42f, 0.06f, Palette.Fire, 40)
         .Star(new Vector2(0.5f), 0.36f, 0.14f, 5, Palette.Gold, false));

    // The pen covers a square of the sprite's height; these drawings are given in units of the whole sprite.
    private static Sprite Units(string name, Vector2 size, Action<Pen> draw) =>
        IconFactory.Make(name, size, p => draw(p.Box(Vector2.Zero, 1f / size.Y)));

    private static Sprite? _meteor, _sword, _hammer, _ballista, _plank, _rune;
}
