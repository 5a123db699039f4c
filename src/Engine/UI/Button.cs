using Varnhold.Engine.Input;

namespace Varnhold.Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when clicked while interactable.</summary>
public class Button : Selectable
{
    /// <summary>Raised on a click.</summary>
    public UIEvent OnClick { get; set; } = new();

    /// <summary>Clicks the button from code (nothing when it is not interactable).</summary>
    public void Press()
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnPressed(PointerEvent e) => Press();
}
