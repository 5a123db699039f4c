/*
 * Shows a checkpoint's score and token amount and lights it once. The slider calls Set right after
 * creating it, then OnOverlapBegin on every fill step past it; the _detectable and _rewarded flags
 * let only the first of those calls start the sprite change and the scale pulse.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Endscreens;

/// <summary>One checkpoint of the long reward bar: lit once the fill reaches it.</summary>
public sealed class GameOverRewardUI : SceneComponent
{
    public Text? TokenRewardText;
    public Text? ScoreText;
    public Image? PadImage;
    public Sprite? ColectedSprite;
    public float scaleFactor = 1.5f;
    public float scaleTime = 0.15f;
    private string _name = "";
    private TweenHandle _tweenIn;
    private TweenHandle _tweenOut;
    private bool _rewarded;
    private bool _detectable;

    public RectTransform RectTransform => (RectTransform)Transform;

    public bool IsRewarded => _rewarded;

    public void Set(int position, int tokenReward, int score)
    {
        if (TokenRewardText is not null)
        {
            TokenRewardText.Value = tokenReward.ToString(CultureInfo.InvariantCulture);
        }
        if (ScoreText is not null)
        {
            ScoreText.Value = score.ToString(CultureInfo.InvariantCulture);
        }
        _name = string.Format(CultureInfo.InvariantCulture, "Reward_{0}", position);
        SceneObject.Name = _name;
        // Until this is set, OnOverlapBegin is ignored. A checkpoint already rewarded stays so,
        // since Set leaves _rewarded alone.
        _detectable = true;
    }

    public float GetPositionX() => RectTransform.AnchoredPosition.X;

    /// <summary>
    /// Gates OnOverlapBegin only; a direct call to Reward still lights the checkpoint.
    /// </summary>
    public void ToggleCollider(bool isOn) => _detectable = isOn;

    /// <summary>The fill's end has reached this checkpoint.</summary>
    public void OnOverlapBegin()
    {
        if (_detectable)
        {
            Reward();
        }
    }

    public void Reward()
    {
        if (_rewarded)
        {
            return;
        }
        // Set before the tweens start, so a repeated call cannot restart the pulse.
        _rewarded = true;
        if (PadImage is not null && ColectedSprite is not null)
        {
            PadImage.Sprite = ColectedSprite;
        }
        _detectable = false;
        // Grows to scaleFactor, holds for 0.1 and shrinks back to normal size over 0.4; with the
        // default scaleTime of 0.15 the pulse takes 0.65 in all.
        _tweenIn = Transform.ScaleTo(scaleFactor, scaleTime).SetEase(Ease.InSine).LinkTo(this).OnComplete(() =>
            _tweenOut = Transform.ScaleTo(Vector3.One, 0.4f).SetDelay(0.1f).LinkTo(this).OnComplete(() =>
            {
                _tweenIn.Kill();
                _tweenOut.Kill();
            }));
    }
}
