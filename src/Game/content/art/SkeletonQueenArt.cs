/*
 * Draws a bone crown as a single vector sprite, built on the first read of its property and reused
 * after that, with the gem taking its violet from SkeletonArt.Gaze so that a change to that colour
 * reaches the crown too.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The skeleton queen's bone crown.</summary>
public static class SkeletonQueenArt
{
    /// <summary>
    /// Null until Crown is first read; `??=` then stores the finished sprite and later reads get
    /// that same object.
    /// </summary>
    private static Sprite? _crown;

    /// <summary>Five bone spikes on a band, a violet gem in the middle one, sitting on the skull.</summary>
    public static Sprite Crown => _crown ??= new VectorSprite("SkeletonQueenCrown", new Vector2(0.7f, 0.45f), new Vector2(0.5f, 0.1f))
        .Rect(new Vector2(0.08f, 0.02f), new Vector2(0.54f, 0.12f), Palette.Bone, 0.015f, Palette.Outline)
        .Polygon([new(0.08f, 0.13f), new(0.14f, 0.34f), new(0.2f, 0.13f)], Palette.Bone, 0.015f, Palette.Outline)
        .Polygon([new(0.2f, 0.13f), new(0.27f, 0.38f), new(0.34f, 0.13f)], Palette.Bone, 0.015f, Palette.Outline)
        .Polygon([new(0.28f, 0.13f), new(0.35f, 0.44f), new(0.42f, 0.13f)], Palette.Bone, 0.015f, Palette.Outline)
        .Polygon([new(0.36f, 0.13f), new(0.43f, 0.38f), new(0.5f, 0.13f)], Palette.Bone, 0.015f, Palette.Outline)
        .Polygon([new(0.5f, 0.13f), new(0.56f, 0.34f), new(0.62f, 0.13f)], Palette.Bone, 0.015f, Palette.Outline)
        .Circle(new Vector2(0.35f, 0.08f), 0.05f, SkeletonArt.Gaze, 0.012f, Palette.Outline);
}
