using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The jelly's look: a glossy, see-through blob around the stick body, wobbling lobes and a pair of goggling eyes.</summary>
public static class JellyArt
{
    public static readonly Color Jelly = new(0.88f, 0.32f, 0.74f, 0.62f);
    public static readonly Color WallJelly = new(0.25f, 0.72f, 0.98f, 0.62f);

    private static Sprite? _blob;
    private static Sprite? _lobe;
    private static Sprite? _eyes;
    private static Sprite? _drop;

    /// <summary>The body's blob, wider at the bottom, with a shine; the pivot is the hip.</summary>
    public static Sprite Blob => _blob ??= new VectorSprite("JellyBlob", new Vector2(1.9f, 2.2f), new Vector2(0.5f, 0.3f))
        .Polygon([new(0.15f, 0.25f), new(0.05f, 0.8f), new(0.25f, 1.5f), new(0.6f, 2.05f), new(0.95f, 2.2f), new(1.3f, 2.05f),
                new(1.65f, 1.5f), new(1.85f, 0.8f), new(1.75f, 0.25f), new(1.2f, 0.05f), new(0.7f, 0.05f)],
            Paint.Linear(Color.White, Color.White.WithAlpha(0.7f), new Vector2(0.95f, 2.2f), new Vector2(0.95f, 0f)), 0.04f, Color.White.WithAlpha(0.9f))
        .Ellipse(new Vector2(0.65f, 1.55f), new Vector2(0.18f, 0.32f), Color.White.WithAlpha(0.55f))
        .Circle(new Vector2(1.3f, 0.6f), 0.12f, Color.White.WithAlpha(0.3f))
        .Circle(new Vector2(0.5f, 0.5f), 0.08f, Color.White.WithAlpha(0.3f));

    /// <summary>A round lobe that wobbles on its spring.</summary>
    public static Sprite Lobe => _lobe ??= new VectorSprite("JellyLobe", new Vector2(0.7f))
        .Circle(new Vector2(0.35f), 0.35f, Color.White, 0.03f, Color.White.WithAlpha(0.9f))
        .Circle(new Vector2(0.26f, 0.44f), 0.08f, Color.White.WithAlpha(0.6f));

    /// <summary>Two big goggling eyes looking ahead (+x).</summary>
    public static Sprite Eyes => _eyes ??= new VectorSprite("JellyEyes", new Vector2(0.7f, 0.4f))
        .Circle(new Vector2(0.2f, 0.2f), 0.18f, Palette.White, 0.025f, Palette.Outline)
        .Circle(new Vector2(0.5f, 0.22f), 0.18f, Palette.White, 0.025f, Palette.Outline)
        .Circle(new Vector2(0.27f, 0.18f), 0.08f, Palette.Outline)
        .Circle(new Vector2(0.57f, 0.2f), 0.08f, Palette.Outline);

    /// <summary>One drop of a burst jelly.</summary>
    public static Sprite Drop => _drop ??= new VectorSprite("JellyDrop", new Vector2(0.5f, 0.6f))
        .Polygon([new(0.25f, 0.6f), new(0.45f, 0.25f), new(0.25f, 0f), new(0.05f, 0.25f)], Color.White)
        .Circle(new Vector2(0.25f, 0.22f), 0.2f, Color.White);
}
