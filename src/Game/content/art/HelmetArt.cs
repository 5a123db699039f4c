using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Helmets worn over a figure's round head: a whole iron cap and the two halves it cracks into.</summary>
public static class HelmetArt
{
    private static Sprite? _ironCap;
    private static Sprite? _buffIcon;
    private static Sprite? _debuffIcon;

    /// <summary>An iron cap covering the upper half of a unit head, with a brim and a rivet line.</summary>
    public static Sprite IronCap => _ironCap ??= IconFactory.Make("helmet_iron_cap", p => p
        .Polygon([new(0.08f, 0.5f), new(0.2f, 0.8f), new(0.5f, 0.95f), new(0.8f, 0.8f), new(0.92f, 0.5f)], Palette.Iron)
        .Rect(new Vector2(0.02f, 0.42f), new Vector2(0.96f, 0.12f), 0.04f, Palette.StoneDark)
        .Capsule(new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.92f), 0.03f, Palette.Stone, false)
        .Glint(new Vector2(0.34f, 0.78f), new Vector2(0.08f, 0.04f)));

    /// <summary>The rage buff's icon: a rising gold arrow.</summary>
    public static Sprite BuffIcon => _buffIcon ??= IconFactory.Make("buff_rage", p => p
        .Polygon([new(0.5f, 0.92f), new(0.85f, 0.5f), new(0.62f, 0.5f), new(0.62f, 0.1f), new(0.38f, 0.1f), new(0.38f, 0.5f), new(0.15f, 0.5f)], Palette.Gold));

    /// <summary>The burning debuff's icon: a flame.</summary>
    public static Sprite DebuffIcon => _debuffIcon ??= IconFactory.Make("debuff_burning", p => p
        .Polygon([new(0.5f, 0.95f), new(0.8f, 0.45f), new(0.7f, 0.15f), new(0.3f, 0.15f), new(0.2f, 0.45f)], Palette.Meat)
        .Circle(new Vector2(0.5f, 0.35f), 0.14f, Palette.Gold, false));
}
