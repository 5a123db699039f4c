namespace Varnhold.Engine.UI;

/// <summary>The visual state of a control.</summary>
public enum SelectionState
{
    /// <summary>Idle.</summary>
    Normal,

    /// <summary>Under the pointer.</summary>
    Highlighted,

    /// <summary>Held down.</summary>
    Pressed,

    /// <summary>Last pressed.</summary>
    Selected,

    /// <summary>Not interactable.</summary>
    Disabled,
}
