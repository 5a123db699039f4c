using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The goblins' scrap robots in riveted brass and iron with one red eye: the flying barrel with its propeller and
/// rocket arm, and the walking cannon's boxy head and shoulder cannon.
/// </summary>
public static class RobotArt
{
    public static readonly Color Brass = new(0.78f, 0.58f, 0.24f);
    public static readonly Color Eye = new(1f, 0.2f, 0.15f);

    private static Sprite? _barrel;
    private static Sprite? _propeller;
    private static Sprite? _arm;
    private static Sprite? _head;
    private static Sprite? _cannon;

    /// <summary>The flying robot's barrel body with bands, rivets and a glowing eye slit (pivot at the centre).</summary>
    public static Sprite Barrel => _barrel ??= new VectorSprite("RobotBarrel", new Vector2(2f, 2.6f), new Vector2(0.5f, 0.5f))
        .RoundedRect(new Vector2(0.1f, 0.05f), new Vector2(1.8f, 2.5f), 0.45f, Paint.Linear(Brass, Palette.Dark(Brass, 0.35f),
            new Vector2(0.1f, 1.3f), new Vector2(1.9f, 1.3f)), 0.06f, Palette.Outline)
        .Rect(new Vector2(0.08f, 0.45f), new Vector2(1.84f, 0.16f), Palette.Iron, 0.03f, Palette.Outline)
        .Rect(new Vector2(0.08f, 2f), new Vector2(1.84f, 0.16f), Palette.Iron, 0.03f, Palette.Outline)
        .RoundedRect(new Vector2(0.55f, 1.3f), new Vector2(1.2f, 0.38f), 0.15f, Palette.Outline)
        .Ellipse(new Vector2(1.35f, 1.49f), new Vector2(0.28f, 0.12f), Eye)
        .Circle(new Vector2(0.35f, 0.9f), 0.06f, Palette.StoneDark)
        .Circle(new Vector2(1.65f, 0.9f), 0.06f, Palette.StoneDark)
        .Circle(new Vector2(0.35f, 1.1f), 0.06f, Palette.StoneDark)
        .Circle(new Vector2(1.65f, 1.1f), 0.06f, Palette.StoneDark)
        .Ellipse(new Vector2(0.55f, 2.3f), new Vector2(0.18f, 0.1f), Palette.Shine);

    /// <summary>A two-bladed propeller on its hub (pivot at the hub).</summary>
    public static Sprite Propeller => _propeller ??= new VectorSprite("RobotPropeller", new Vector2(2.6f, 0.6f), new Vector2(0.5f, 0.3f))
        .Ellipse(new Vector2(0.7f, 0.3f), new Vector2(0.62f, 0.13f), Palette.Iron, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(1.9f, 0.3f), new Vector2(0.62f, 0.13f), Palette.Iron, 0.03f, Palette.Outline)
        .Circle(new Vector2(1.3f, 0.3f), 0.17f, Palette.StoneDark, 0.03f, Palette.Outline);

    /// <summary>The jointed rocket arm with a clamp at its end (pivot at the shoulder).</summary>
    public static Sprite Arm => _arm ??= new VectorSprite("RobotArm", new Vector2(2f, 0.6f), new Vector2(0.08f, 0.5f))
        .Capsule(new Vector2(0.15f, 0.3f), new Vector2(1.7f, 0.3f), 0.11f, Palette.Iron, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.15f, 0.3f), 0.16f, Brass, 0.03f, Palette.Outline)
        .Polygon([new(1.65f, 0.05f), new(2f, 0.1f), new(2f, 0.5f), new(1.65f, 0.55f)], Palette.StoneDark, 0.03f, Palette.Outline);

    /// <summary>The walking robot's boxy head with an antenna and one red eye (pivot at the neck).</summary>
    public static Sprite Head => _head ??= new VectorSprite("RobotHead", new Vector2(1.3f, 1.5f), new Vector2(0.5f, 0.15f))
        .RoundedRect(new Vector2(0.1f, 0.1f), new Vector2(1.1f, 0.95f), 0.15f, Brass, 0.05f, Palette.Outline)
        .Circle(new Vector2(0.82f, 0.6f), 0.2f, Palette.Outline)
        .Circle(new Vector2(0.82f, 0.6f), 0.12f, Eye)
        .Rect(new Vector2(0.25f, 0.25f), new Vector2(0.8f, 0.1f), Palette.StoneDark)
        .Capsule(new Vector2(0.4f, 1.05f), new Vector2(0.4f, 1.4f), 0.03f, Palette.Iron)
        .Circle(new Vector2(0.4f, 1.42f), 0.07f, Eye);

    /// <summary>A short iron cannon on a brass mount (pivot at the mount, the muzzle to the right).</summary>
    public static Sprite Cannon => _cannon ??= new VectorSprite("RobotCannon", new Vector2(2f, 0.8f), new Vector2(0.2f, 0.5f))
        .Rect(new Vector2(0.3f, 0.2f), new Vector2(1.5f, 0.4f), Paint.Linear(Palette.Iron, Palette.StoneDark, new Vector2(1f, 0.6f),
            new Vector2(1f, 0.2f)), 0.04f, Palette.Outline)
        .Rect(new Vector2(1.7f, 0.12f), new Vector2(0.3f, 0.56f), Palette.StoneDark, 0.04f, Palette.Outline)
        .Circle(new Vector2(0.4f, 0.4f), 0.36f, Brass, 0.04f, Palette.Outline);
}
