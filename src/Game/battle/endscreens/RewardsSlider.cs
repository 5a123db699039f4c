/*
 * Shows a score on a bar with one or two reward checkpoints and fills it from zero up to that
 * score. The first frame finds the slider, remembers its width and applies the rules, which set
 * the markers, the range and the bar's width from the three public score fields. After changing
 * those fields, call Reinit before Animate, because Animate only moves the value and pops the
 * first marker on the way.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Endscreens;

/// <summary>A score on a bar with a half-way checkpoint worth 50 tokens and a final one worth 100.</summary>
public sealed class RewardsSlider : SceneComponent
{
    public const int FIRST_TOKENS = 50;
    public const int LAST_TOKENS = 100;

    public RewardsSliderCheckpoint? FirstReward;
    public RewardsSliderCheckpoint? LastReward;
    public Text? ScoreText;
    public int CurrentScore;
    public int FirstCheckpointScore;
    public int LastCheckpointScore;
    private Slider? _slider;
    private RectTransform? _sliderRect;
    private float _cachedSliderWidth;
    private int _maxReachableScore;
    private bool _firstPadShown;

    /// <summary>The bar's range ends here.</summary>
    public int MaxReachableScore => _maxReachableScore;

    protected override void OnFirstFrame()
    {
        _slider = GetComponentInChildren<Slider>(true);
        _sliderRect = _slider?.Transform as RectTransform;
        // Taken once, before the rules narrow the bar: measuring it again on each Reinit could
        // shrink 400 to 280 and then to 196.
        _cachedSliderWidth = _sliderRect?.SizeDelta.X ?? 0f;
        SetSliderRules();
    }

    public void Reinit() => SetSliderRules();

    public void SetSliderRules()
    {
        if (ScoreText is not null)
        {
            ScoreText.Value = CurrentScore.ToString(CultureInfo.InvariantCulture);
        }
        var fullWidth = false;
        // Below the first checkpoint only the last marker is filled in, and it carries the first
        // checkpoint's score. With checkpoints at 100 and 200, a score of 60 gives a range of 100
        // at 0.7 of the width, and a score of 150 gives a range of 200 at full width.
        if (CurrentScore < FirstCheckpointScore)
        {
            FirstReward?.ToggleObject(false);
            LastReward?.Set(LAST_TOKENS, FirstCheckpointScore, true);
            _maxReachableScore = FirstCheckpointScore;
        }
        else if (CurrentScore < LastCheckpointScore || _maxReachableScore == 0)
        {
            // A score past the last checkpoint keeps the bar as it was; on a first set-up there is nothing to keep,
            // so it shows both checkpoints rather than an empty bar of range 0.
            FirstReward?.ToggleObject(true);
            LastReward?.ToggleObject(true);
            FirstReward?.Set(FIRST_TOKENS, FirstCheckpointScore, false);
            LastReward?.Set(LAST_TOKENS, LastCheckpointScore, true);
            _maxReachableScore = LastCheckpointScore;
            fullWidth = CurrentScore < LastCheckpointScore;
        }
        if (_slider is null || _sliderRect is null)
        {
            return;
        }
        _slider.MinValue = 0f;
        _slider.MaxValue = _maxReachableScore;
        _slider.SetValueWithoutNotify(0f);
        _sliderRect.SizeDelta = new Vector2(fullWidth ? _cachedSliderWidth : 0.7f * _cachedSliderWidth, _sliderRect.SizeDelta.Y);
    }

    public void Animate()
    {
        if (_slider is null)
        {
            return;
        }
        _firstPadShown = false;
        var slider = _slider;
        Tweens.Value(0f, CurrentScore, 0.75f, v =>
        {
            slider.SetValueWithoutNotify(v);
            // The tween runs this at every step, so the flag limits the pad to one pop per run.
            if (v >= FirstCheckpointScore && !_firstPadShown)
            {
                _firstPadShown = true;
                FirstReward?.AnimatePad();
            }
        }).SetUpdate(true).LinkTo(slider.SceneObject, LinkBehaviour.KillOnDisable);
    }
}
