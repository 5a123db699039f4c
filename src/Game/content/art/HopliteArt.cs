using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The hoplite's look: a bronze crested helm with a tall plume, a round bronze shield with a bolt on it, a short kilt.</summary>
public static class HopliteArt
{
    public static readonly Color Bronze = new(0.85f, 0.6f, 0.25f);
    public static readonly Color BronzeDark = new(0.55f, 0.35f, 0.12f);
    public static readonly Color Plume = new(0.2f, 0.45f, 0.95f);

    private static Sprite? _helm;
    private static Sprite? _shield;
    private static Sprite? _kilt;

    /// <summary>A helm closed over the face, a slit for the eyes, and a plume sweeping back from a high crest.</summary>
    public static Sprite Helm => _helm ??= new VectorSprite("HopliteHelm", new Vector2(1.5f, 1.5f), new Vector2(0.55f, 0.3f))
        .Polygon([new(0.45f, 0.95f), new(0.2f, 1.3f), new(0f, 1.5f), new(0.3f, 1.48f), new(0.75f, 1.35f), new(1.1f, 1.15f), new(0.85f, 0.95f)],
            Plume, 0.03f, Palette.Outline)
        .Polygon([new(0.22f, 0.05f), new(0.2f, 0.6f), new(0.4f, 0.95f), new(0.75f, 1f), new(1f, 0.75f), new(1.02f, 0.35f), new(0.9f, 0.05f),
            new(0.78f, 0.28f), new(0.62f, 0.1f)], Paint.Linear(Bronze, BronzeDark, new Vector2(0.4f, 1f), new Vector2(0.9f, 0.1f)), 0.03f, Palette.Outline)
        .Rect(new Vector2(0.55f, 0.5f), new Vector2(0.47f, 0.09f), new Color(0.08f, 0.05f, 0.04f))
        .Rect(new Vector2(0.72f, 0.12f), new Vector2(0.07f, 0.42f), new Color(0.08f, 0.05f, 0.04f));

    /// <summary>A round bronze shield, its rim riveted and a yellow bolt across its face.</summary>
    public static Sprite Shield => _shield ??= new VectorSprite("HopliteShield", new Vector2(1.5f))
        .Circle(new Vector2(0.75f), 0.75f, BronzeDark, 0.04f, Palette.Outline)
        .Circle(new Vector2(0.75f), 0.64f, Paint.Linear(Bronze, BronzeDark, new Vector2(0.4f, 1.3f), new Vector2(1.1f, 0.2f)))
        .Polygon([new(0.85f, 1.25f), new(0.5f, 0.72f), new(0.78f, 0.72f), new(0.6f, 0.25f), new(1.02f, 0.85f), new(0.75f, 0.85f)], Palette.Lightning, 0.02f,
            Palette.Outline);

    /// <summary>A short pleated kilt hung from the hips.</summary>
    public static Sprite Kilt => _kilt ??= new VectorSprite("HopliteKilt", new Vector2(0.8f, 0.6f), new Vector2(0.5f, 1f))
        .Polygon([new(0.12f, 0.6f), new(0.68f, 0.6f), new(0.8f, 0f), new(0f, 0f)], Color.White, 0.025f, Palette.Outline)
        .Rect(new Vector2(0.25f, 0f), new Vector2(0.04f, 0.6f), new Color(0f, 0f, 0f, 0.25f))
        .Rect(new Vector2(0.5f, 0f), new Vector2(0.04f, 0.6f), new Color(0f, 0f, 0f, 0.25f));
}
