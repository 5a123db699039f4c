/*
 * Slides a statistics panel between HIDDEN_Y and its resting height. Open activates the object and
 * then tweens it up; Close tweens it down and deactivates it only once the slide has ended. Both
 * keep their tween in _tween, which OnDeactivated kills.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Modes;

/// <summary>The end-of-battle statistics panel: it slides up from below and back down.</summary>
public class EndGameBattleStatistics : SceneComponent
{
    public const float HIDDEN_Y = -450f;

    public RectTransform? RectTransform;
    public Button? CloseButton;
#pragma warning disable IDE1006 // the names the rest of the game knows
    /// <summary>
    /// Resting height of the open panel. A derived panel can change it before calling the base
    /// Open.
    /// </summary>
    public float _anchorYpos = -220f;
#pragma warning restore IDE1006
    private TweenHandle _tween;

    protected override void OnCreate()
    {
        RectTransform ??= Transform as RectTransform;
        if (CloseButton is not null)
        {
            // Cleared first so that one click calls Close once.
            CloseButton.OnClick.RemoveAllListeners();
            CloseButton.OnClick.AddListener(Close);
        }
    }

    protected override void OnDeactivated() => _tween.Kill();

    public virtual void Open()
    {
        SceneObject.SetActive(true);
        if (RectTransform is null)
        {
            return;
        }
        RectTransform.AnchoredPosition = new Vector2(0f, HIDDEN_Y);
        _tween = RectTransform.AnchorPosYTo(_anchorYpos, 0.3f).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(SceneObject, LinkBehaviour.KillOnDisable);
    }

    public virtual void Close()
    {
        // With nothing to slide, the panel closes at once.
        if (RectTransform is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        // The object must stay active during the slide, so deactivation waits for the tween to
        // complete.
        _tween = RectTransform.AnchorPosYTo(HIDDEN_Y, 0.3f).SetEase(Ease.InBack).SetUpdate(true).LinkTo(SceneObject)
            .OnComplete(() => SceneObject.SetActive(false));
    }
}
