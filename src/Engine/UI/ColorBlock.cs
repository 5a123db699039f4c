using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.UI;

/// <summary>The tints of a control's five states, multiplied by <see cref="ColorMultiplier"/>.</summary>
public sealed record ColorBlock
{
    /// <summary>The usual look: white, light grey when hovered, darker when pressed, half-transparent when disabled.</summary>
    public static ColorBlock Default => new();

    /// <summary>Idle.</summary>
    public Color Normal { get; init; } = Color.White;

    /// <summary>Under the pointer.</summary>
    public Color Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Held down.</summary>
    public Color Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Last pressed control.</summary>
    public Color Selected { get; init; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Not interactable.</summary>
    public Color Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Brightens or darkens every state.</summary>
    public float ColorMultiplier { get; init; } = 1f;
}
