using System.Collections;
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Stores;

public sealed partial class GeneralStoreController
{
    private const float SCROLL_SPEED = 1500f;
    private const float MIN_SCROLL_TIME = 0.5f;

    /// <summary>Scrolls to the first section of that goods type; the entry buttons drop their badges for it.</summary>
    public void ScrollTo(GoodsType type)
    {
        Init();
        if (type == GoodsType.Food)
        {
            OpenSupplyShopUI.DisableGiftNotifications();
        }
        else if (type == GoodsType.Gems)
        {
            OpenSupplyShopUI.DisableWeekendNotifications();
        }
        for (var i = 0; i < Tabs.Length; i++)
        {
            if (Tabs[i].Type == type)
            {
                StartRoutine(ScrollAtEndOfFrame(Tabs[i].Transform));
                return;
            }
        }
    }

    public void ScrollToGems() => ScrollTo(GoodsType.Gems);

    // Held while the cover stops game time, so the strip moves once the screen can be seen.
    private IEnumerator ScrollAtEndOfFrame(RectTransform? target)
    {
        yield return WaitEndOfFrame.Instance;
        while (Time.TimeScale <= 0f)
        {
            yield return WaitEndOfFrame.Instance;
        }
        ScrollTo(target);
    }

    /// <summary>Slides the strip so that <paramref name="target"/> stands in the middle of the view.</summary>
    public void ScrollTo(RectTransform? target)
    {
        if (target is null || _skipScroll || Content is null || _scrollRectRT is null)
        {
            return;
        }
        _scrollTween.Kill();
        var from = Content.AnchoredPosition.X;
        var to = ScrollTarget(target);
        var duration = MathF.Max(MathF.Abs(to - from) / SCROLL_SPEED, MIN_SCROLL_TIME);
        SetScrollInput(false);
        // The view's input is off while it slides, and with it the view's own change reports: the slide marks the tabs itself.
        _scrollTween = Content.AnchorPosXTo(to, duration).SetEase(Ease.InOutSine).SetUpdate(true).OnUpdate(_highlightWhileSliding)
            .OnComplete(() => SetScrollInput(true)).LinkTo(Content.SceneObject);
    }

    /// <summary>The strip's x that centres <paramref name="target"/> in the view.</summary>
    public float ScrollTarget(RectTransform target)
    {
        if (Content is null || _scrollRectRT is null)
        {
            return 0f;
        }
        var content = _scrollRectRT.InverseTransformPoint(Content.Position).X;
        var section = _scrollRectRT.InverseTransformPoint(target.Position).X;
        var to = _scrollRectRT.Rect.Width * 0.5f + (content - section);
        // Never past either end of the strip.
        var end = MathF.Min(0f, _scrollRectRT.Rect.Width - Content.Rect.Width);
        return Math.Clamp(to, end, 0f);
    }

    /// <summary>Marks the tab whose section is nearest the middle of the view, without scrolling.</summary>
    public void HighlightTab()
    {
        if (Tabs.Length < 2 || _scrollRectRT is null)
        {
            return;
        }
        var view = _scrollRectRT.Position;
        var pick = 0;
        for (var i = 1; i < Tabs.Length; i++)
        {
            if (Tabs[i].Transform is not { } candidate || Tabs[pick].Transform is not { } current)
            {
                continue;
            }
            if (Vector3.Distance(view, candidate.Position) < Vector3.Distance(view, current.Position))
            {
                pick = i;
            }
        }
        _skipScroll = true;
        if (Tabs[pick].Toggle is { } toggle)
        {
            toggle.IsOn = true;
        }
        _skipScroll = false;
    }

    /// <summary>Jumps to the start of the strip and marks the chests tab.</summary>
    public void HightlightFirstTab()
    {
        for (var i = 0; i < Tabs.Length; i++)
        {
            if (Tabs[i].Type == GoodsType.Chests)
            {
                StartRoutine(FirstTabAtEndOfFrame(Tabs[i]));
                return;
            }
        }
    }

    private IEnumerator FirstTabAtEndOfFrame(TabInfo tab)
    {
        yield return WaitEndOfFrame.Instance;
        while (Time.TimeScale <= 0f)
        {
            yield return WaitEndOfFrame.Instance;
        }
        if (ScrollRect is not null)
        {
            ScrollRect.HorizontalNormalizedPosition = 0f;
        }
        tab.Toggle?.SetIsOnWithoutNotify(true);
    }

    /// <summary>Points the store's hand at <paramref name="parent"/> while the store is open; it hides after a while.</summary>
    public void ShowTutorialHand(RectTransform parent)
    {
        if (!_isOpened || CurrentTutorialHand is null)
        {
            return;
        }
        CurrentTutorialHand.Transform.SetParent(parent, false);
        ((RectTransform)CurrentTutorialHand.Transform).AnchoredPosition = Vector2.Zero;
        CurrentTutorialHand.SetActive(true);
        CurrentTutorialHand.Transform.KillTweens();
        Tweens.DelayedCall(2.5f, HideTutorialHand, true).SetTarget(CurrentTutorialHand.Transform);
    }

    public void HideTutorialHand() => CurrentTutorialHand?.SetActive(false);
}
