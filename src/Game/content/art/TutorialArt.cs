using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The tutorial's pointing glove: the index finger up, its tip at <see cref="FingerTip"/> of the box.</summary>
public static class TutorialArt
{
    /// <summary>Where the fingertip is, as a share of the sprite's box; the hand's pivot goes there.</summary>
    public static readonly Vector2 FingerTip = new(0.42f, 0.98f);

    private static Sprite? _hand;

    public static Sprite Hand => _hand ??= IconFactory.Make("tutorial_hand", p =>
        p.Rect(new Vector2(0.28f, 0.16f), new Vector2(0.46f, 0.44f), 0.13f, Palette.White)
            .Capsule(new Vector2(0.52f, 0.5f), new Vector2(0.68f, 0.5f), 0.07f, Palette.White)
            .Capsule(new Vector2(0.54f, 0.39f), new Vector2(0.71f, 0.39f), 0.07f, Palette.White)
            .Capsule(new Vector2(0.54f, 0.28f), new Vector2(0.68f, 0.28f), 0.065f, Palette.White)
            .Capsule(new Vector2(0.42f, 0.5f), new Vector2(0.42f, 0.9f), 0.08f, Palette.White)
            .Capsule(new Vector2(0.3f, 0.36f), new Vector2(0.18f, 0.5f), 0.07f, Palette.White)
            .Rect(new Vector2(0.26f, 0.02f), new Vector2(0.5f, 0.17f), 0.05f, Palette.Gem)
            .Glint(new Vector2(0.39f, 0.8f), new Vector2(0.025f, 0.06f)));
}
