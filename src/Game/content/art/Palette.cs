using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The one set of colours every picture of the game is drawn with, so icons, frames and effects read as one family.
/// Shapes are outlined in <see cref="Outline"/> and shaded from a lighter top to a darker bottom.
/// </summary>
public static class Palette
{
    // Line and neutral tones.
    public static readonly Color Outline = new(0.14f, 0.11f, 0.16f);
    public static readonly Color Ink = new(0.93f, 0.91f, 0.86f);
    public static readonly Color White = new(1f, 0.99f, 0.96f);
    public static readonly Color Shine = new(1f, 1f, 1f, 0.55f);
    public static readonly Color Shadow = new(0.05f, 0.04f, 0.08f, 0.35f);
    public static readonly Color Stone = new(0.52f, 0.5f, 0.55f);
    public static readonly Color StoneDark = new(0.32f, 0.3f, 0.36f);
    public static readonly Color Iron = new(0.72f, 0.76f, 0.82f);
    public static readonly Color Wood = new(0.62f, 0.4f, 0.2f);
    public static readonly Color WoodDark = new(0.4f, 0.24f, 0.11f);
    public static readonly Color Bone = new(0.95f, 0.92f, 0.8f);
    public static readonly Color Cloth = new(0.76f, 0.62f, 0.42f);
    public static readonly Color Paper = new(0.97f, 0.9f, 0.74f);

    // Currencies.
    public static readonly Color Gold = new(1f, 0.78f, 0.16f);
    public static readonly Color GoldDark = new(0.8f, 0.5f, 0.06f);
    public static readonly Color Gem = new(0.16f, 0.55f, 1f);
    public static readonly Color GemLight = new(0.55f, 0.86f, 1f);
    public static readonly Color Meat = new(0.8f, 0.3f, 0.2f);
    public static readonly Color Apple = new(0.88f, 0.16f, 0.15f);
    public static readonly Color Leaf = new(0.3f, 0.72f, 0.25f);

    // Parameters and states.
    public static readonly Color Health = new(0.9f, 0.18f, 0.24f);
    public static readonly Color Mana = new(0.22f, 0.45f, 0.98f);
    public static readonly Color Regen = new(0.35f, 0.85f, 0.35f);
    public static readonly Color Danger = new(0.92f, 0.2f, 0.15f);
    public static readonly Color Steel = new(0.78f, 0.82f, 0.88f);
    public static readonly Color Crit = new(1f, 0.84f, 0.2f);
    public static readonly Color Time = new(0.35f, 0.8f, 0.95f);

    // Damage types: the hues of the coloured damage texts.
    public static readonly Color Ice = new(0.37f, 0.61f, 1f);
    public static readonly Color Fire = new(1f, 0.55f, 0.1f);
    public static readonly Color Poison = new(0.3f, 0.8f, 0.2f);
    public static readonly Color Lightning = new(1f, 0.92f, 0.2f);
    public static readonly Color ShadowMagic = new(0.6f, 0.4f, 0.55f);
    public static readonly Color Void = new(0.36f, 0.16f, 0.55f);
    public static readonly Color Plasma = new(0.4f, 0.95f, 1f);

    // Character classes.
    public static readonly Color Archer = new(0.3f, 0.66f, 0.3f);
    public static readonly Color Thrower = new(0.85f, 0.42f, 0.18f);
    public static readonly Color Wizard = new(0.55f, 0.35f, 0.85f);

    // Game modes and quests.
    public static readonly Color Mode = new(0.24f, 0.36f, 0.6f);
    public static readonly Color Quest = new(0.42f, 0.3f, 0.22f);

    /// <summary>Rarity colours, Common to Legendary.</summary>
    public static readonly Color[] Rarity =
    [
        new(0.62f, 0.64f, 0.68f),
        // Uncommon blue and rare green, as the rarity names are written in item windows and chest odds.
        new(0.37f, 0.61f, 1f),
        new(0.32f, 0.78f, 0.32f),
        new(0.68f, 0.32f, 0.92f),
        new(1f, 0.6f, 0.1f),
    ];

    /// <summary>A colour moved towards white by <paramref name="t"/> (0..1).</summary>
    public static Color Light(Color c, float t = 0.35f) => Color.Lerp(c, White with { A = c.A }, t);

    /// <summary>A colour moved towards black by <paramref name="t"/> (0..1).</summary>
    public static Color Dark(Color c, float t = 0.3f) => Color.Lerp(c, new Color(0, 0, 0, c.A), t);

    /// <summary>The house shading of a colour over a box: lighter at the top, darker at the bottom (box units).</summary>
    public static Paint Shade(Color c, float top = 1f, float bottom = 0f) =>
        Paint.Linear(Light(c), Dark(c, 0.18f), new Vector2(0.5f, top), new Vector2(0.5f, bottom));

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> over a box.</summary>
    public static Paint Paint2(Color top, Color bottom) => Paint.Linear(top, bottom, new Vector2(0.5f, 1f), new Vector2(0.5f, 0f));
}
