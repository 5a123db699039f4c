using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Widgets;

/// <summary>A plain progress bar model until the UI toolkit's slider takes over: a value between 0 and a maximum.</summary>
public sealed class BarSlider : SceneComponent
{
    private float _value;

    /// <summary>The largest value.</summary>
    public float MaxValue { get; set; } = 1f;

    /// <summary>The value, clamped to 0..<see cref="MaxValue"/>; setting a new one raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, MaxValue);
            if (v == _value)
            {
                return;
            }
            _value = v;
            OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>Raised with the new value.</summary>
    public event Action<float>? OnValueChanged;
}
