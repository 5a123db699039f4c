/*
 * Shows or hides one reward pad and counts its amount up through
 * LevelCompleteController.IncrementCounter. TogglePad must come before the counting methods,
 * because they do nothing while the pad is off.
 */
using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Endscreens;

/// <summary>One reward pad of the defeat screen (coins, tokens or gems) with a counted amount.</summary>
public sealed class GameOverReward : SceneComponent
{
    public SceneObject? Pad;
    public Text? AmountText;
    private int _currentValue;
    private bool _isEnabled;

    public bool IsEnabled => _isEnabled;

    public int CurrentValue => _currentValue;

    public void TogglePad(bool isOn)
    {
        Pad?.SetActive(isOn);
        _isEnabled = isOn;
    }

    public void UpdateValueAnimated(int from, int to, float delay)
    {
        if (!_isEnabled)
        {
            return;
        }
        LevelCompleteController.IncrementCounter(AmountText, from, to, delay);
        // Holds the target at once, while the text may still be counting towards it.
        _currentValue = to;
    }

    /// <summary>
    /// Counts on from the last stored target: after a count from 0 to 40, a call with 60 runs from
    /// 40 to 60.
    /// </summary>
    public void UpdateToPreviousAnimated(int to, float delay)
    {
        if (_isEnabled)
        {
            LevelCompleteController.IncrementCounter(AmountText, _currentValue, to, delay);
        }
    }

    public void SetTextValue(int to)
    {
        if (AmountText is not null)
        {
            AmountText.Value = to.ToString(CultureInfo.InvariantCulture);
        }
    }
}
