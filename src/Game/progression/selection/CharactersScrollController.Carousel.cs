/*
 * Moves the class carousel and keeps the buttons in step with the card nearest its centre.
 * ScrollHandle holds the content in bounds and lets Measure find that card; when it differs from
 * _currentCharacterInfo, ShowButtons redraws the offer. A drag runs from StartDragHandle to
 * EndDragHandle, which steps one card after a quick flick or schedules a snap to the nearest.
 * Flicks, arrows and snaps end in ScrollToKind, whose completion enables the buttons that
 * scrolling had disabled.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;

namespace Varnhold.Progression.Selection;

public sealed partial class CharactersScrollController
{
    /// <summary>Every move of the carousel: keeps it in bounds, scales the cards by nearness and picks the current one.</summary>
    public void ScrollHandle(Vector2 position)
    {
        ToggleButtonsInteractible(false);
        var content = _scroll?.Content;
        if (content is not null)
        {
            var x = content.AnchoredPosition.X;
            // The allowed range is 300 - width to -300: content 2000 wide may sit from -1700 to
            // -300. Outside it the last valid position returns, so the content stops where it was
            // last in range, not exactly on the edge.
            if (x > -300f || x < 300f - content.Rect.Width)
            {
                content.AnchoredPosition = new Vector2(_cachedContentPosition, content.AnchoredPosition.Y);
            }
            else
            {
                _cachedContentPosition = x;
            }
        }
        var nearest = Measure();
        if (nearest is not null && nearest != _currentCharacterInfo)
        {
            _currentCharacterInfo = nearest;
            ShowButtons();
            // Silent until a snap has completed once; from then on each change of card clicks.
            if (_onAutoScrollComplete)
            {
                PlaySound.Click();
            }
        }
    }

    // Distances and scales of the cards; the nearest one (the first of equals).
    private CharacterInfo? Measure()
    {
        CharacterInfo? nearest = null;
        if (_rt is null)
        {
            return null;
        }
        var canvas = _rt.SceneObject.GetComponentInParent<Canvas>(true);
        var centre = UIUtility.WorldToScreen(canvas, _rt.Position).X;
        // Multiplying by the canvas scale turns screen pixels into units that do not depend on
        // resolution, so the distance limits here and in ShowButtons hold on any screen.
        var unit = UNIT_PIXELS * (canvas?.RootCanvas.ScaleFactor ?? 1f);
        for (var i = 0; i < _charactersInfos.Count; i++)
        {
            var card = _charactersInfos[i];
            var x = UIUtility.WorldToScreen(canvas, card.Holder!.Position).X;
            card.Distance = MathF.Abs(x - centre) / unit;
            // Grows with nearness: 1.5 at distance 0, 1.25 at 5, and 1 from 10 outwards.
            var scale = 1f + 0.05f * Math.Clamp(10f - card.Distance, 0f, 10f);
            card.Holder.LocalScale = new Vector3(scale, scale, 1f);
            if (nearest is null || card.Distance < nearest.Distance)
            {
                nearest = card;
            }
        }
        return nearest;
    }

    /// <summary>Snaps the carousel to a class's card.</summary>
    public void ScrollToKind(CharacterKind kind)
    {
        var card = FindCard(kind);
        var content = _scroll?.Content;
        if (card?.Holder is null || content is null)
        {
            return;
        }
        // A snap still running would pull the content towards another card at the same time.
        _tuneScrollTween.Kill();
        // The content moves opposite to the card's own offset: a card at local X 900 is brought in
        // by moving the content to -900.
        _tuneScrollTween = content.AnchorPosXTo(-card.Holder.LocalPosition.X, 0.5f).SetEase(Ease.OutBack).LinkTo(SceneObject)
            .OnComplete(() =>
            {
                _onAutoScrollComplete = true;
                Tweens.DelayedCall(0.1f, () => ToggleButtonsInteractible(true), true).LinkTo(SceneObject);
            });
    }

    public void StartDragHandle()
    {
        // The finger takes over from both the running snap and one still waiting for its delay.
        _tuneScrollTween.Kill();
        _tuneScrollDelay.Kill();
        _scrollStartPosX = _scroll?.HorizontalNormalizedPosition ?? 0f;
        _scrollStartTime = Time.TimeSinceLevelLoad;
        IsScrolling = true;
    }

    public void EndDragHandle()
    {
        // Must be cleared before the flick is handled, because Move refuses to act while
        // IsScrolling is set.
        IsScrolling = false;
        // A drag under 0.2 s counts as a flick and moves one card, however short its path. If the
        // arrow for that direction is hidden, as at either end, it falls through to the nearest
        // card.
        if (Time.TimeSinceLevelLoad - _scrollStartTime < 0.2f)
        {
            // A fall from 0.50 to 0.45 means back; an unchanged position counts as forward.
            var back = (_scroll?.HorizontalNormalizedPosition ?? 0f) < _scrollStartPosX;
            var button = back ? MovePrevButton : MoveNextButton;
            if (button is not null && button.SceneObject.ActiveInHierarchy)
            {
                if (back)
                {
                    MovePrev();
                }
                else
                {
                    MoveNext();
                }
                return;
            }
        }
        var nearest = Measure();
        if (nearest is null)
        {
            return;
        }
        if (nearest != _currentCharacterInfo)
        {
            _currentCharacterInfo = nearest;
            ShowButtons();
        }
        // The handle is kept so that a new drag within 0.1 s can cancel the snap.
        _tuneScrollDelay = Tweens.DelayedCall(0.1f, () => ScrollToKind(nearest.Kind), true).LinkTo(SceneObject);
    }

    public void MovePrev() => Move(-1);

    public void MoveNext() => Move(1);

    private void Move(int step)
    {
        ToggleButtonsInteractible(false);
        var card = _currentCharacterInfo;
        if (card is null || IsScrolling)
        {
            return;
        }
        var index = _charactersInfos.IndexOf(card) + step;
        if (index < 0 || index >= _charactersInfos.Count)
        {
            return;
        }
        ScrollToKind(_charactersInfos[index].Kind);
    }

    /// <summary>Shows what the current card offers: the info button, select or the unlock ways, and the arrows.</summary>
    public void ShowButtons()
    {
        for (var i = 0; i < _charactersInfos.Count; i++)
        {
            _charactersInfos[i].ButtonShowInfo?.SceneObject.SetActive(false);
        }
        SelectButton?.SceneObject.SetActive(false);
        UnlockBlock?.SetActive(false);
        var card = _currentCharacterInfo;
        // Further than 6 units from the centre the card offers nothing, and the buttons switched
        // off above stay off.
        if (card is null || card.Distance > 6f)
        {
            return;
        }
        card.ButtonShowInfo?.SceneObject.SetActive(true);
        var fromHotseat = Core.Scenes.ScenesLoader.IsCharacterSelectFromHotseatScene;
        // Outside hotseat the player's present class shows neither select nor unlock; in hotseat
        // it can be selected like the others.
        if (fromHotseat || card.Kind != PlayersManager.Current?.Kind)
        {
            var unlocked = PlayersManager.IsPlayerUnlocked(card.Kind);
            SelectButton?.SceneObject.SetActive(unlocked);
            UnlockBlock?.SetActive(!unlocked);
        }
        HandleAdsButton(card);
        if (ConfirmGemsCostText is not null)
        {
            ConfirmGemsCostText.Value = Number(card.GemsLock);
        }
        // The cards share these buttons, so the previous card's listener has to go, or one click
        // would act for both.
        Rebind(UnlockGemsButton, () => UnlockWithGems(card));
        Rebind(UnlockAdsButton, () => OnAdsWatch(card));
        Rebind(UnlockStarsButton, () => NotEnoughStarsPopup(card));
        var index = _charactersInfos.IndexOf(card);
        // EndDragHandle reads this visibility to decide whether a flick has a card to go to.
        MovePrevButton?.SceneObject.SetActive(index > 0);
        MoveNextButton?.SceneObject.SetActive(index < _charactersInfos.Count - 1);
        if (StarsUnlockText is not null)
        {
            StarsUnlockText.Value = Number(LevelsManager.GetCollectedStarsCount()) + "/" + Number(card.StarsLock);
        }
        if (StarsMessageText is not null)
        {
            StarsMessageText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, Strings.StarsToUnlock, card.StarsLock);
        }
        if (GemsUnlockText is not null)
        {
            GemsUnlockText.Value = Number(card.GemsLock);
        }
    }

    private void HandleAdsButton(CharacterInfo card)
    {
        // The ad button takes the place of the gems button, so one of the two is offered.
        // OnAdsWatch calls this again after an unpaid ad, when readiness may have changed.
        var ads = Start_Admob.IsRewardedVideoReady && card.UnlockWithAds;
        UnlockAdsButtonGO?.SetActive(ads);
        UnlockGemsButtonGO?.SetActive(!ads);
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button is null)
        {
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
