/*
 * Wires the end screen's buttons, sizes them, brings them in and leads the player away.
 * HandleAdButton normally starts the entrance, at once or after the doubling button has grown in.
 * AnimateLevelCompleteButtons then scales the row up from the zero that
 * SetLevelCompleteButtonsScale gave it, and NextButtonReset times the next button's shake to
 * follow. The back, map and next buttons all end in BackToMap; next records the progress first.
 */
using System.Numerics;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Buttons;
using Varnhold.UI.Layout;

namespace Varnhold.Battle.Endscreens;

public sealed partial class LevelCompleteController
{
    private void WireButtons()
    {
        RestartButton?.OnClick.AddListener(static () => ScenesLoader.RestartScene(true));
        BackButton?.OnClick.AddListener(BackToMap);
        MapButton?.OnClick.AddListener(BackToMap);
        NextLevelButton?.OnClick.AddListener(OnNextLevelButtonClick);
    }

    /// <summary>A narrow screen gets smaller end buttons and a doubling button moved in.</summary>
    public void RescaleAndPosition()
    {
        // A 16:9 screen (about 1.78) already counts as narrow.
        var narrow = ScreenAspect.Current < 1.8f;
        var factor = narrow ? 0.85f : 1f;
        // ToggleAdButton grows the doubling button to this size, so it must be set before that
        // entrance starts.
        _rewardButtonScale = factor;
        if (narrow && WatchAdButton?.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = new Vector2(-100f, rect.AnchoredPosition.Y);
        }
        // Scaling the parent leaves each button's own scale free for the entrance, which runs from
        // 0 to 1.
        if (LevelCompleteButtonsGO.Length > 0 && LevelCompleteButtonsGO[0]?.Transform.Parent is { } row)
        {
            row.LocalScale = new Vector3(factor);
        }
    }

    public void SetLevelCompleteButtonsScale()
    {
        foreach (var button in LevelCompleteButtonsGO)
        {
            if (button is not null)
            {
                button.Transform.LocalScale = Vector3.Zero;
            }
        }
    }

    /// <summary>Brings the end buttons in one after another.</summary>
    public void AnimateLevelCompleteButtons()
    {
        foreach (var button in LevelCompleteButtonsGO)
        {
            // One empty slot calls off the whole entrance, along with the rate prompt, the shake
            // and the back button below.
            if (button is null)
            {
                return;
            }
        }
        for (var i = 0; i < LevelCompleteButtonsGO.Length; i++)
        {
            var tween = LevelCompleteButtonsGO[i]!.Transform.ScaleTo(1f, 0.3f).SetDelay(i * 0.155f).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(this);
            // Durations are equal and delays rise, so the last button is also the last to finish:
            // four buttons start at 0, 0.155, 0.31 and 0.465 s and stand at 0.765 s.
            if (i == LevelCompleteButtonsGO.Length - 1)
            {
                // Once the buttons stand, the rate prompt may come beside them.
                tween.OnComplete(() => Services.RateUsVictoryPanel.Instance?.ShowRateUs(_currentLevel));
            }
        }
        AnimateNextLevelButton();
        // In a dungeon SetButtons decides whether the back button shows.
        if (!DungeonsManager.IsDungeon)
        {
            BackButton?.SceneObject.SetActive(true);
        }
    }

    public void AnimateNextLevelButton()
    {
        if (Tutorial.LessonCampaign.IsWinButtonLessonFinished() && !Tutorial.LessonShop.PointLevelCompleteShopButton
            && NextLevelButton is not null && NextLevelButton.SceneObject.ActiveInHierarchy)
        {
            NextButtonReset();
        }
    }

    public void NextButtonReset()
    {
        var delay = DungeonsManager.IsDungeon ? 3f : 1f;
        if (NextLevelButton?.GetComponent<ButtonShaker>() is { } shaker)
        {
            // The row brings the button to full size first; the shake starts from that pose.
            shaker.cachedScale = Vector3.One;
            // Four buttons give 1 + 0.62 + 0.3 = 1.92 s on a level and 3.92 s in a dungeon, both
            // past the end of the row's entrance.
            shaker.StartAnimationDelayed(delay + LevelCompleteButtonsGO.Length * 0.155f + 0.3f, false);
        }
    }

    public void OnNextLevelButtonClick()
    {
        if (DungeonsManager.IsDungeon)
        {
            Progression.Dungeons.DungeonController.IsReturnFromVictory = true;
        }
        else
        {
            Tutorial.Tutorial.OnFinishTutorialInvoke();
            // On the last level the number stays put, so it can't run past LevelsCount.
            if (LevelsManager.Level < LevelsManager.LevelsCount)
            {
                LevelsManager.Level++;
            }
        }
        BackToMap();
    }

    public static void BackToMap()
    {
        LevelMapController.ScrollToCurrentItem = true;
        ScenesLoader.LoadScene(ScenesLoader.LevelsMap_SceneIndex, true);
    }
}
