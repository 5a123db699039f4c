using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// The base of controls: it tracks hover and press, knows whether it may react (its own flag and every canvas group
/// above), and tints its target graphic with the colour of its state.
/// </summary>
public class Selectable : SceneComponent
{
    private static Selectable? _selected;
    private bool _interactable = true;
    [NotCloned] private bool _hovered;
    [NotCloned] private bool _pressed;

    /// <summary>Whether the control reacts.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyState();
        }
    }

    /// <summary>The graphic tinted by state (usually the control's own image).</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The state tints.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsHovered => _hovered;

    /// <summary>Whether the control is held down.</summary>
    public bool IsPressed => _pressed;

    /// <summary>The current visual state.</summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled :
        _pressed && _hovered ? SelectionState.Pressed :
        _hovered ? SelectionState.Highlighted :
        _selected == this ? SelectionState.Selected : SelectionState.Normal;

    /// <summary>Whether the control and every canvas group above it allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled)
        {
            return false;
        }
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is not null && g.Enabled)
            {
                if (!g.Interactable)
                {
                    return false;
                }
                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return true;
    }

    /// <summary>Re-applies the state tint (after changing <see cref="Colors"/> or a group's interactable flag).</summary>
    public void ApplyState()
    {
        if (TargetGraphic is null)
        {
            return;
        }
        var c = CurrentState switch
        {
            SelectionState.Highlighted => Colors.Highlighted,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Selected => Colors.Selected,
            SelectionState.Disabled => Colors.Disabled,
            _ => Colors.Normal,
        };
        var m = Colors.ColorMultiplier;
        TargetGraphic.StateTint = new Color(Math.Min(1, c.R * m), Math.Min(1, c.G * m), Math.Min(1, c.B * m), Math.Min(1, c.A * m));
    }

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ApplyState();
    }

    /// <inheritdoc/>
    protected internal override void OnActivated() => ApplyState();

    /// <inheritdoc/>
    protected internal override void OnDeactivated()
    {
        _hovered = false;
        _pressed = false;
        ApplyState();
    }

    /// <inheritdoc/>
    protected internal override void OnHoverEnter(PointerEvent e)
    {
        _hovered = true;
        ApplyState();
    }

    /// <inheritdoc/>
    protected internal override void OnHoverExit(PointerEvent e)
    {
        _hovered = false;
        ApplyState();
    }

    /// <inheritdoc/>
    protected internal override void OnPressStart(PointerEvent e)
    {
        if (!IsInteractable())
        {
            return;
        }
        _pressed = true;
        var previous = _selected;
        _selected = this;
        previous?.ApplyState();
        ApplyState();
    }

    /// <inheritdoc/>
    protected internal override void OnPressEnd(PointerEvent e)
    {
        _pressed = false;
        ApplyState();
    }

    [StaticReset]
    internal static void ResetStatics() => _selected = null;
}
