using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Motion;

namespace Varnhold.Passes;

/// <summary>The token counter: the pass level, a bar of the tokens earned toward the next level, and tokens that fly into it.</summary>
public sealed class TokenUI : SceneComponent
{
    public const float FLY_TIME = 0.45f;
    public const float SLIDER_TIME = 0.5f;

    public Slider? Slider;
    public Text? AmountText;
    public Text? LevelText;

    /// <summary>Where flying tokens land.</summary>
    public RectTransform? TokenIcon;

    /// <summary>The token that flies in; hidden between flights.</summary>
    public RectTransform? FlyingToken;

    [NotCloned] private RectTransform? _startRect;
    [NotCloned] private TweenHandle _sliderTween;
    [NotCloned] private TweenHandle _flyTween;

    protected override void OnActivated() => Show(BattlePassToken.Amount);

    protected override void OnDeactivated() => StopSliderTween();

    /// <summary>Where the next flight of tokens starts.</summary>
    public void SetStartRect(RectTransform? rect) => _startRect = rect;

    /// <summary>Tokens fly from the start rectangle into the counter, then the bar moves to the new balance.</summary>
    public void AnimateQuests(int balance)
    {
        StopSliderTween();
        if (FlyingToken is null || TokenIcon is null || _startRect is null || !SceneObject.ActiveInHierarchy)
        {
            AnimateSlider(balance);
            return;
        }
        FlyingToken.SceneObject.SetActive(true);
        FlyingToken.Position = _startRect.Position;
        _flyTween = FlyingToken.MoveTo(TokenIcon.Position, FLY_TIME).SetEase(Ease.InQuad).SetUpdate(true)
            .LinkTo(this, LinkBehaviour.KillOnDisable).OnComplete(() =>
            {
                FlyingToken.SceneObject.SetActive(false);
                AnimateSlider(balance);
            });
    }

    /// <summary>Stops the bar and any flight where they are, and shows the balance as it stands.</summary>
    public void StopSliderTween()
    {
        _sliderTween.Kill();
        _flyTween.Kill();
        FlyingToken?.SceneObject.SetActive(false);
        if (SceneObject.ActiveInHierarchy)
        {
            Show(BattlePassToken.Amount);
        }
    }

    private void AnimateSlider(int balance)
    {
        if (Slider is null)
        {
            Show(balance);
            return;
        }
        var from = Slider.Value;
        var to = Fill(balance);
        // A level-up fills the bar first and starts the next level from empty.
        var target = to < from ? 1f : to;
        _sliderTween = UiMotion.Value(this, Slider, SLIDER_TIME, 0f, true, Ease.OutQuad, t => Slider.Value = from + (target - from) * t,
            () => Show(balance));
    }

    private void Show(int balance)
    {
        var level = LevelNeed(balance, out var into, out var need);
        if (Slider is not null)
        {
            Slider.Value = need > 0 ? (float)into / need : 1f;
        }
        if (AmountText is not null)
        {
            AmountText.Value = into.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
        }
        if (LevelText is not null)
        {
            LevelText.Value = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static float Fill(int balance)
    {
        LevelNeed(balance, out var into, out var need);
        return need > 0 ? (float)into / need : 1f;
    }

    // The level now being earned, its tokens so far and its cost (the last level's cost past the end).
    private static int LevelNeed(int balance, out int into, out int need)
    {
        var completed = BattlePassManager.CompletedLevelsFor(balance);
        var level = completed >= BattlePassManager.TIERS_COUNT * BattlePassManager.MAX_LEVELS
            ? BattlePassManager.MAX_LEVELS
            : completed % BattlePassManager.MAX_LEVELS + 1;
        into = BattlePassManager.TokensIntoLevel(balance);
        need = BattlePassManager.TokensForLevel(level);
        return level;
    }
}
