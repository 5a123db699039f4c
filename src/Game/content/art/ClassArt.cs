using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The headgear that tells the hero classes apart at a glance (tinted with the class colour).</summary>
public static class ClassArt
{
    public static readonly Color Gunner = new(0.3f, 0.52f, 0.72f);

    private static Sprite? _wizardHat;
    private static Sprite? _gunnerCap;
    private static Sprite? _throwerHelm;
    private static Sprite? _star;

    /// <summary>The gold star of the campaign, also shown inline in texts as "star".</summary>
    public static Sprite Star => _star ??= StarSprite();

    private static Sprite StarSprite()
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var a = MathF.PI / 2f + MathF.PI * i / 5f;
            var r = i % 2 == 0 ? 0.5f : 0.22f;
            points[i] = new Vector2(0.5f + MathF.Cos(a) * r, 0.52f + MathF.Sin(a) * r);
        }
        return new VectorSprite("star", Vector2.One).Polygon(points, Palette.Gold, 0.04f, Palette.GoldDark);
    }

    /// <summary>A tall pointed hat with a bent tip over a wide brim.</summary>
    public static Sprite WizardHat => _wizardHat ??= new VectorSprite("WizardHat", new Vector2(1f, 1.1f), new Vector2(0.5f, 0.12f))
        .Polygon([new(0.22f, 0.12f), new(0.46f, 0.9f), new(0.8f, 1.05f), new(0.6f, 0.82f), new(0.78f, 0.12f)], Color.White, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(0.5f, 0.12f), new Vector2(0.5f, 0.1f), Color.White, 0.03f, Palette.Outline)
        .Rect(new Vector2(0.25f, 0.18f), new Vector2(0.52f, 0.07f), Palette.Gold);

    /// <summary>A peaked cap with goggles pushed up on it.</summary>
    public static Sprite GunnerCap => _gunnerCap ??= new VectorSprite("GunnerCap", new Vector2(0.95f, 0.5f), new Vector2(0.45f, 0.2f))
        .Polygon([new(0.08f, 0.1f), new(0.14f, 0.36f), new(0.4f, 0.48f), new(0.66f, 0.36f), new(0.72f, 0.1f)], Color.White, 0.03f, Palette.Outline)
        .Polygon([new(0.6f, 0.08f), new(0.95f, 0.04f), new(0.92f, 0.14f), new(0.64f, 0.16f)], Palette.StoneDark)
        .Circle(new Vector2(0.3f, 0.24f), 0.09f, Palette.GemLight, 0.025f, Palette.Outline)
        .Circle(new Vector2(0.52f, 0.24f), 0.09f, Palette.GemLight, 0.025f, Palette.Outline);

    /// <summary>A horned half-helm.</summary>
    public static Sprite ThrowerHelm => _throwerHelm ??= new VectorSprite("ThrowerHelm", new Vector2(1f, 0.75f), new Vector2(0.5f, 0.15f))
        .Polygon([new(0.16f, 0.1f), new(0.2f, 0.36f), new(0.5f, 0.5f), new(0.8f, 0.36f), new(0.84f, 0.1f)], Color.White, 0.03f, Palette.Outline)
        .Polygon([new(0.2f, 0.3f), new(0f, 0.72f), new(0.3f, 0.4f)], Palette.Bone, 0.02f, Palette.Outline)
        .Polygon([new(0.8f, 0.3f), new(1f, 0.72f), new(0.7f, 0.4f)], Palette.Bone, 0.02f, Palette.Outline)
        .Rect(new Vector2(0.16f, 0.08f), new Vector2(0.68f, 0.07f), Palette.StoneDark);
}
