using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The blood mages' look: a tall ragged cowl, a tattered robe hanging where the legs would be, a beating blood core in
/// the chest, the blood orb it throws, the mega ball its copies feed and the blood drops of its shield.
/// </summary>
public static class BloodMageArt
{
    public static readonly Color Blood = new(0.72f, 0.04f, 0.1f);
    public static readonly Color BloodLight = new(1f, 0.3f, 0.32f);
    public static readonly Color Rot = new(0.42f, 0.5f, 0.36f);
    public static readonly Color Robe = new(0.3f, 0.05f, 0.09f);

    private static Sprite? _cowl;
    private static Sprite? _robe;
    private static Sprite? _core;
    private static Sprite? _orb;
    private static Sprite? _megaBall;
    private static Sprite? _barrier;

    /// <summary>A tall hood with a ragged rim that hides the face but for two eyes.</summary>
    public static Sprite Cowl => _cowl ??= new VectorSprite("BloodCowl", new Vector2(1.1f, 1.5f), new Vector2(0.5f, 0.2f))
        .Polygon([new(0.1f, 0.1f), new(0.05f, 0.7f), new(0.35f, 1.2f), new(0.8f, 1.5f), new(0.7f, 1.1f), new(0.98f, 0.65f), new(0.95f, 0.12f),
            new(0.8f, 0.22f), new(0.65f, 0.05f), new(0.5f, 0.2f), new(0.32f, 0.02f)], Color.White, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(0.6f, 0.5f), new Vector2(0.26f, 0.3f), new Color(0.05f, 0.02f, 0.04f))
        .Circle(new Vector2(0.55f, 0.52f), 0.055f, BloodLight)
        .Circle(new Vector2(0.74f, 0.52f), 0.055f, BloodLight);

    /// <summary>A robe in tatters, hung from the hips (+y up to the waist).</summary>
    public static Sprite Tatters => _robe ??= new VectorSprite("BloodRobe", new Vector2(1.2f, 1.5f), new Vector2(0.5f, 1f))
        .Polygon([new(0.35f, 1.5f), new(0.85f, 1.5f), new(1.15f, 0.3f), new(0.95f, 0.45f), new(0.85f, 0f), new(0.7f, 0.35f), new(0.55f, 0.02f),
            new(0.42f, 0.38f), new(0.22f, 0.05f), new(0.2f, 0.4f), new(0.02f, 0.2f)], Color.White, 0.03f, Palette.Outline);

    /// <summary>The glowing core in the chest.</summary>
    public static Sprite Core => _core ??= new VectorSprite("BloodCore", new Vector2(0.5f))
        .Circle(new Vector2(0.25f), 0.25f, new Color(1f, 0.2f, 0.25f, 0.35f))
        .Circle(new Vector2(0.25f), 0.17f, Paint.Linear(BloodLight, Blood, new Vector2(0.15f, 0.4f), new Vector2(0.35f, 0.1f)), 0.02f, Palette.Outline)
        .Circle(new Vector2(0.2f, 0.3f), 0.05f, Color.White);

    /// <summary>A blood orb, dark at the rim.</summary>
    public static Sprite Orb => _orb ??= new VectorSprite("BloodOrb", new Vector2(1f))
        .Circle(new Vector2(0.5f), 0.5f, new Color(0.9f, 0.1f, 0.15f, 0.3f))
        .Circle(new Vector2(0.5f), 0.36f, Paint.Linear(BloodLight, Blood, new Vector2(0.35f, 0.75f), new Vector2(0.65f, 0.2f)), 0.03f, Palette.Outline)
        .Circle(new Vector2(0.4f, 0.6f), 0.1f, new Color(1f, 1f, 1f, 0.7f));

    /// <summary>The mega ball: a swirl of dark blood in a pale halo.</summary>
    public static Sprite MegaBall => _megaBall ??= new VectorSprite("BloodMegaBall", new Vector2(2f))
        .Circle(new Vector2(1f), 1f, new Color(1f, 0.25f, 0.3f, 0.25f))
        .Circle(new Vector2(1f), 0.78f, Paint.Linear(BloodLight, Robe, new Vector2(0.6f, 1.6f), new Vector2(1.4f, 0.4f)), 0.05f, Palette.Outline)
        .Capsule(new Vector2(0.6f, 1.2f), new Vector2(1.3f, 0.9f), 0.08f, new Color(1f, 0.55f, 0.55f, 0.8f))
        .Capsule(new Vector2(0.75f, 0.7f), new Vector2(1.35f, 1.25f), 0.06f, new Color(0.4f, 0f, 0.05f, 0.8f))
        .Circle(new Vector2(0.75f, 1.3f), 0.16f, new Color(1f, 1f, 1f, 0.7f));

    /// <summary>One of the orbs circling the mage while its shield is up.</summary>
    public static Sprite Barrier => _barrier ??= new VectorSprite("BloodBarrier", new Vector2(0.9f, 0.9f))
        .Polygon([new(0.45f, 0f), new(0.9f, 0.45f), new(0.45f, 0.9f), new(0f, 0.45f)], new Color(0.9f, 0.15f, 0.2f, 0.8f), 0.04f, Palette.Outline)
        .Polygon([new(0.45f, 0.18f), new(0.72f, 0.45f), new(0.45f, 0.72f), new(0.18f, 0.45f)], new Color(1f, 0.6f, 0.6f, 0.9f));
}
