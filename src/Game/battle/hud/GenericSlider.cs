/*
 * Keeps a whole number, a slider and a percent text in step. Init sets the range and zeroes
 * everything without raising the event; SetSliderValue then takes absolute values, not steps.
 */
using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Hud;

/// <summary>A slider with a whole-number value, an increment event and an optional percent text.</summary>
public class GenericSlider : SceneComponent
{
    public Text? TextPercent;
    public Slider? Slider;
    public int CurrentValue;

    public event Action? OnIncrement;

    public virtual void Init(int maxValue)
    {
        CurrentValue = 0;
        if (Slider is not null)
        {
            Slider.MaxValue = maxValue;
            Slider.Value = 0f;
        }
        if (TextPercent is not null)
        {
            TextPercent.Value = "0%";
        }
    }

    public virtual void SetSliderValue(int value)
    {
        if (Slider is not null)
        {
            Slider.Value = value;
        }
        CurrentValue = value;
        // Raised on each call, even when the value is unchanged or lower. Handlers already see the
        // new CurrentValue, but the percent text is written after them.
        OnIncrement?.Invoke();
        if (TextPercent is not null && Slider is not null && Slider.MaxValue > 0f)
        {
            // Halves go to the even number: 1 of 8 is 12.5 and shows 12%, while 3 of 8 is 37.5 and
            // shows 38%.
            var percent = Math.Round(Slider.Value / Slider.MaxValue * 100.0, MidpointRounding.ToEven);
            TextPercent.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)percent);
        }
    }
}
