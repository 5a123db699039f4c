/*
 * Keeps a number within limits and shows it on a slider and in a text. Init sets value and limits
 * together, UpdateBar changes the value later, and both end in UpdateSliderValue.
 */
using System.Globalization;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Hud;

/// <summary>A value bar with limits and a number text.</summary>
public class SliderHandlerBase : SceneComponent
{
    public Character? Character;
    public Slider? Slider;
    public Text? TextValue;
    public Image? Icon;
#pragma warning disable IDE1006 // the name the rest of the game knows
    public float currentValue;
#pragma warning restore IDE1006

    public float MinValue { get; protected set; }
    public float MaxValue { get; protected set; }

    public float CurrentValue
    {
        get => currentValue;
        // Math.Clamp throws when its upper bound is below the lower one; the inner Max prevents
        // that.
        set => currentValue = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
    }

    /// <summary>
    /// Measured from zero, not from MinValue: 30 of 120 gives 25.
    /// </summary>
    public float Percent => MaxValue == 0f ? 0f : currentValue / MaxValue * 100f;

    public void Init(float current, float max, float min)
    {
        // Written to the field directly, since the property would clamp to the old limits.
        currentValue = current;
        UpdateMinMaxValues(max, min);
        UpdateSliderValue();
    }

    public void UpdateBar(float amount)
    {
        CurrentValue = amount;
        UpdateSliderValue();
    }

    public void UpdateMinMaxValues(float maxValue, float minValue)
    {
        // A maximum not above the slider's present minimum is ignored, and both limits stay as
        // they were.
        if (Slider is null || maxValue <= Slider.MinValue)
        {
            return;
        }
        MinValue = minValue;
        MaxValue = maxValue;
        Slider.MinValue = minValue;
        Slider.MaxValue = maxValue;
    }

    public void UpdateSliderValue()
    {
        // An out-of-range value leaves bar and text at their last state.
        if (Slider is null || currentValue < Slider.MinValue || currentValue > Slider.MaxValue)
        {
            return;
        }
        Slider.Value = currentValue;
        UpdateTextValue();
    }

    public void UpdateTextValue()
    {
        if (TextValue is not null && Slider is not null)
        {
            TextValue.Value = Slider.Value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
