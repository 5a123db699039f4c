/*
 * Labels one checkpoint of a score bar and plays its scale pop; RewardsSlider fills in texts and
 * colour through Set, and calls AnimatePad on the first checkpoint once the filling value reaches
 * it.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Endscreens;

/// <summary>One checkpoint of a score bar: its token reward, its score and a pad that pops when reached.</summary>
public sealed class RewardsSliderCheckpoint : SceneComponent
{
    public Text? TokenRewardText;
    public Text? ScoreText;
    public Image? PadImage;
    public Color NornalColor = Color.White;
    public Color LastColor = Color.White;
    public bool IsLastReward;
    public float scaleFactor = 1.5f;
    public float scaleTime = 0.15f;
    private TweenHandle _tweenIn;
    private TweenHandle _tweenOut;

    public void ToggleObject(bool isOn) => SceneObject.SetActive(isOn);

    public void Set(int tokenReward, int score, bool isLastReward)
    {
        if (TokenRewardText is not null)
        {
            TokenRewardText.Value = tokenReward.ToString(CultureInfo.InvariantCulture);
        }
        if (ScoreText is not null)
        {
            ScoreText.Value = score.ToString(CultureInfo.InvariantCulture);
        }
        IsLastReward = isLastReward;
        if (PadImage is not null)
        {
            PadImage.Color = isLastReward ? LastColor : NornalColor;
        }
        // Only a last checkpoint is resized here; any other keeps the scale it already has.
        if (isLastReward)
        {
            Transform.LocalScale = new Vector3(1.3f);
        }
    }

    public void AnimatePad()
    {
        // Stops a pop that is still running, so that two tweens do not drive the same scale at
        // once.
        _tweenIn.Kill();
        _tweenOut.Kill();
        // With the default fields the marker waits 0.1 s, grows to 1.5 in 0.15 s, holds for 0.2 s
        // and settles in 0.4 s, 0.85 s in all; it ends at 1.1 whatever scale it started from.
        _tweenIn = Transform.ScaleTo(scaleFactor, scaleTime).SetEase(Ease.InSine).SetDelay(0.1f).LinkTo(this).OnComplete(() =>
            _tweenOut = Transform.ScaleTo(1.1f, 0.4f).SetDelay(0.2f).LinkTo(this).OnComplete(() =>
            {
                _tweenIn.Kill();
                _tweenOut.Kill();
            }));
    }
}
