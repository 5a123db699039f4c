using Varnhold.Engine.Input;

namespace Varnhold.Engine.UI;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>; its
/// <see cref="Graphic"/> (the checkmark) shows while on. In a <see cref="ToggleGroup"/> at most one is on.
/// </summary>
public class Toggle : Selectable
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Raised with the new state when it changes (not by <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UIEvent<bool> OnValueChanged { get; set; } = new();

    /// <summary>The checkmark shown while on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>The group this toggle belongs to.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
            {
                _group?.NotifyOn(this);
            }
        }
    }

    /// <summary>Whether the toggle is on; setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        if (!value && _group is not null && !_group.AllowSwitchOff && _group.IsOnlyOn(this) && notify)
        {
            return;
        }
        _isOn = value;
        if (value)
        {
            _group?.NotifyOn(this);
        }
        UpdateGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateGraphic()
    {
        if (Graphic is not null)
        {
            Graphic.Enabled = _isOn;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        base.OnCreate();
        _group?.Register(this);
        UpdateGraphic();
    }

    /// <inheritdoc/>
    protected internal override void OnPressed(PointerEvent e)
    {
        if (IsInteractable())
        {
            IsOn = !_isOn;
        }
    }
}
