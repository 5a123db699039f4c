/*
 * Draws the skull, marble, pillar, mine and spear pictures from vector shapes in code. Each
 * property builds its sprite on first read and keeps it in a private static field, so later reads
 * return the same instance. Shapes go down in call order, later ones over earlier ones, so moving
 * a call can hide a detail. Coordinates run from 0 to 1 with y pointing up, and the last vector
 * passed to each constructor is the pivot.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of the skull, marble, pillar and mine skills.</summary>
public static class SkullSkillArt
{
    /// <summary>
    /// The flame goes down first so the head covers its front: it reaches x 0.35 while the head
    /// starts at 0.58 - 0.34 = 0.24. Each eye is a dark disc of 0.09 under a fire disc of 0.045,
    /// which leaves a dark ring.
    /// </summary>
    private static Sprite? _fireSkull;
    /// <summary>
    /// The ball is white so that a tint shows in its own hue. Its radius of 0.46 leaves 0.04 to
    /// each side of the box for the outline.
    /// </summary>
    private static Sprite? _marble;
    /// <summary>
    /// With the pivot at the foot, stretching the height grows the column upward only. The shaft
    /// starts on the base at 0.06 and ends at 0.06 + 0.94 = 1, the full height.
    /// </summary>
    private static Sprite? _pillarBody;
    /// <summary>
    /// The sides at x 0.18 and 0.82 match the body's shaft (0.18 + 0.64), so change both together
    /// or the column shows a step. The uneven lower edge, between 0 and 0.03, is the break.
    /// </summary>
    private static Sprite? _pillarTop;
    /// <summary>
    /// Three slivers run left, right and down, their inner ends near the central pivot so the
    /// cracks spread from there.
    /// </summary>
    private static Sprite? _cracks;
    /// <summary>
    /// Radii of 0.5 fill the whole box, so the transform's scale is the spot's size.
    /// </summary>
    private static Sprite? _shadow;
    /// <summary>
    /// The spikes are painted before the body, which hides their bases: the left one ends at x 0.2,
    /// while the body starts at 0.5 - 0.34 = 0.16.
    /// </summary>
    private static Sprite? _mine;
    /// <summary>
    /// The shaft ends at x 0.8 and the head starts at 0.78, an overlap that keeps a gap from
    /// showing between them.
    /// </summary>
    private static Sprite? _spear;

    /// <summary>A small skull with burning eyes, facing right.</summary>
    public static Sprite FireSkull => _fireSkull ??= new VectorSprite("fire_skull", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0f, 0.5f), new(0.35f, 0.85f), new(0.3f, 0.5f), new(0.35f, 0.15f)], Palette.Fire)
        .Circle(new Vector2(0.58f, 0.55f), 0.34f, Paint.Linear(Color.White, Palette.Bone, new Vector2(0.4f, 0.9f), new Vector2(0.7f, 0.2f)), 0.03f, Palette.Outline)
        .RoundedRect(new Vector2(0.5f, 0.14f), new Vector2(0.36f, 0.2f), 0.05f, Palette.Bone, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.52f, 0.58f), 0.09f, Palette.Outline)
        .Circle(new Vector2(0.75f, 0.58f), 0.09f, Palette.Outline)
        .Circle(new Vector2(0.52f, 0.58f), 0.045f, Palette.Fire)
        .Circle(new Vector2(0.75f, 0.58f), 0.045f, Palette.Fire);

    /// <summary>A glass marble with a swirl; tinted by its renderer.</summary>
    public static Sprite Marble => _marble ??= new VectorSprite("marble", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f))
        .Circle(new Vector2(0.5f), 0.46f, Color.White, 0.04f, Palette.Outline)
        .Ellipse(new Vector2(0.45f, 0.5f), new Vector2(0.12f, 0.3f), Palette.Shadow)
        .Circle(new Vector2(0.36f, 0.66f), 0.1f, Palette.Shine);

    /// <summary>A cut stone column in a unit box, its foot at the origin; stretched by its transform.</summary>
    public static Sprite PillarBody => _pillarBody ??= new VectorSprite("pillar_body", new Vector2(1f, 1f), new Vector2(0.5f, 0f))
        .Rect(new Vector2(0.1f, 0f), new Vector2(0.8f, 0.06f), Palette.StoneDark, 0.01f, Palette.Outline)
        .Rect(new Vector2(0.18f, 0.06f), new Vector2(0.64f, 0.94f), Paint.Linear(Palette.Stone, Palette.StoneDark, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)), 0.01f,
            Palette.Outline)
        .Rect(new Vector2(0.35f, 0.1f), new Vector2(0.04f, 0.85f), Palette.StoneDark)
        .Rect(new Vector2(0.6f, 0.1f), new Vector2(0.04f, 0.85f), Palette.StoneDark);

    /// <summary>The column's upper part, which breaks off and topples; its foot at the origin.</summary>
    public static Sprite PillarTop => _pillarTop ??= new VectorSprite("pillar_top", new Vector2(1f, 1f), new Vector2(0.5f, 0f))
        .Polygon([new(0.18f, 0.02f), new(0.4f, 0f), new(0.55f, 0.03f), new(0.82f, 0f), new(0.82f, 0.93f), new(0.18f, 0.93f)],
            Paint.Linear(Palette.Stone, Palette.StoneDark, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)), 0.01f, Palette.Outline)
        .Rect(new Vector2(0.08f, 0.93f), new Vector2(0.84f, 0.07f), Palette.StoneDark, 0.01f, Palette.Outline)
        .Polygon([new(0.45f, 0.3f), new(0.55f, 0.45f), new(0.48f, 0.6f)], Palette.Outline);

    /// <summary>Cracks fanning out in the ground round the pillar's foot.</summary>
    public static Sprite Cracks => _cracks ??= new VectorSprite("ground_cracks", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0.05f, 0.5f), new(0.3f, 0.6f), new(0.45f, 0.45f), new(0.3f, 0.52f)], Palette.Outline)
        .Polygon([new(0.95f, 0.45f), new(0.7f, 0.58f), new(0.55f, 0.42f), new(0.7f, 0.5f)], Palette.Outline)
        .Polygon([new(0.45f, 0.45f), new(0.5f, 0.1f), new(0.55f, 0.42f)], Palette.Outline);

    /// <summary>A soft dark spot on the ground.</summary>
    public static Sprite Shadow => _shadow ??= new VectorSprite("ground_shadow", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(0.5f), new Vector2(0.5f, 0.5f), Palette.Outline.WithAlpha(0.45f));

    /// <summary>A round mine with spikes and a light on top.</summary>
    public static Sprite Mine => _mine ??= new VectorSprite("mine", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0.5f, 1f), new(0.42f, 0.8f), new(0.58f, 0.8f)], Palette.Iron)
        .Polygon([new(0f, 0.5f), new(0.2f, 0.42f), new(0.2f, 0.58f)], Palette.Iron)
        .Polygon([new(1f, 0.5f), new(0.8f, 0.42f), new(0.8f, 0.58f)], Palette.Iron)
        .Polygon([new(0.5f, 0f), new(0.42f, 0.2f), new(0.58f, 0.2f)], Palette.Iron)
        .Circle(new Vector2(0.5f), 0.34f, Paint.Linear(Palette.Iron, Palette.StoneDark, new Vector2(0.3f, 0.8f), new Vector2(0.7f, 0.2f)), 0.03f, Palette.Outline)
        .Circle(new Vector2(0.5f, 0.62f), 0.08f, Palette.Danger);

    /// <summary>A ghostly spear, point to the right.</summary>
    public static Sprite Spear => _spear ??= new VectorSprite("spectral_spear", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f))
        .Rect(new Vector2(0f, 0.42f), new Vector2(0.8f, 0.16f), Palette.Ice.WithAlpha(0.8f))
        .Polygon([new(0.78f, 0.1f), new(1f, 0.5f), new(0.78f, 0.9f)], Palette.White.WithAlpha(0.9f), 0.02f, Palette.Ice);
}
