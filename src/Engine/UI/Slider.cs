using System.Numerics;
using Varnhold.Engine.Input;

namespace Varnhold.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle (its anchors span the
/// filled part) and a handle; pressing or dragging it sets the value. The fill's image is hidden at the minimum.
/// </summary>
public class Slider : Selectable
{
    private float _value;
    private float _min;
    private float _max = 1f;

    /// <summary>Raised with the new value when it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public UIEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>The rectangle stretched over the filled part.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The handle placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction { get; set; }

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The lowest value.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, true);
        }
    }

    /// <summary>The highest value.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, true);
        }
    }

    /// <summary>The value, clamped to the range.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * value;
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        var v = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }
        var changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Places the fill and handle for the current value.</summary>
    public void UpdateVisuals()
    {
        var n = NormalizedValue;
        var reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var axis = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom ? 1 : 0;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reverse)
            {
                min[axis] = 1 - n;
            }
            else
            {
                max[axis] = n;
            }
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
            var image = FillRect.SceneObject.GetComponent<Image>();
            if (image is not null)
            {
                image.Enabled = n > 0f;
            }
        }
        if (HandleRect is not null)
        {
            var min = HandleRect.AnchorMin;
            var max = HandleRect.AnchorMax;
            var p = reverse ? 1 - n : n;
            min[axis] = p;
            max[axis] = p;
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private void SetFromPointer(PointerEvent e)
    {
        var area = FillRect?.ParentRect ?? (RectTransform)Transform;
        var local = UIUtility.ScreenToLocal(area, e.Position);
        var r = area.Rect;
        var axis = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom ? 1 : 0;
        var t = axis == 0 ? (local.X - r.X) / MathF.Max(1e-5f, r.Width) : (local.Y - r.Y) / MathF.Max(1e-5f, r.Height);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            t = 1 - t;
        }
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        base.OnCreate();
        UpdateVisuals();
    }

    /// <inheritdoc/>
    protected internal override void OnPressStart(PointerEvent e)
    {
        base.OnPressStart(e);
        if (IsInteractable())
        {
            SetFromPointer(e);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDragMove(PointerEvent e)
    {
        if (IsInteractable())
        {
            SetFromPointer(e);
        }
    }
}
