/*
 * Carries a card pick on from the moment its card is granted: the card moves to the won row, then
 * the player buys another pick with gems, earns one with an ad, or closes. MoveToFinishPosition
 * leads to AfterPick, and a further pick goes through NextPickHandle back to the card presses.
 * FinishedPick, IsAnimating and CanPick gate these steps, since delays and tweens separate them,
 * and _pickedCards sets both the price and the end.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Tweens;
using Varnhold.Services;
using Varnhold.UI.Popups;

namespace Varnhold.Loot;

public sealed partial class CardsController
{
    /// <summary>The picked card joins the won row; then the further-pick buttons, or the close after the last card.</summary>
    public void MoveToFinishPosition()
    {
        // Both a second press on the card and the delayed call from PickCard lead here; the flag,
        // cleared by PickCard, lets the move run once per pick.
        if (_movedToFinishPosition || LastPickedCard is not { } card)
        {
            return;
        }
        _toFinishPositionRoutine?.Stop();
        _movedToFinishPosition = true;
        // The count before this pick is the card's slot in the row: with an offset of 30 the third
        // card has n = 2 and lands at x = 60.
        var n = _pickedCards;
        _pickedCards = n + 1;
        _lootItemTriesCount++;
        this.Invoke(0.15f, () => PlaySound.Custom(CardDeal), true);
        if (CardFinishPosition is not null)
        {
            card.Transform.SetParent(CardFinishPosition, true);
        }
        card.Transform.ScaleTo(0.5f, 0.5f).SetEase(Ease.InBack).SetUpdate(true).LinkTo(card);
        card.RectTransform.AnchorPosTo(new Vector2(_finishPositionXOffset * n, 0f), 0.5f).SetEase(Ease.InBack).SetUpdate(true).LinkTo(card)
            .OnComplete(() =>
            {
                PrizesText?.SetActive(true);
                // IsAnimating stays on until AfterPick a second later, so the button handlers,
                // which check both flags, still refuse presses.
                FinishedPick = true;
                this.Invoke(0.5f, () => MoveCardsToCenterPositions(null, 0f), true);
                this.Invoke(1f, AfterPick, true);
            });
    }

    private void AfterPick()
    {
        IsAnimating = false;
        if (_pickedCards < TotalCards)
        {
            if (GemsCostText is not null)
            {
                // _pickedCards already includes this pick, so after the first one the price comes
                // from index 0 of GemsCosts.
                GemsCostText.Value = NextGemsCost.ToString(CultureInfo.InvariantCulture);
            }
            ShowButtons(true);
            GemsCurrency?.SetActive(true);
            Start_Admob.HandleAdButton(WatchAdButton?.SceneObject, ShowAdButton);
            return;
        }
        ShowButtons(false);
        WatchAdButton?.SceneObject.SetActive(false);
        DisableRewardWindow();
    }

    /// <summary>A further pick for gems: only when the gems were really taken.</summary>
    public void GemsButtonClickHandle()
    {
        if (!FinishedPick || IsAnimating)
        {
            return;
        }
        // Read once, so the amount checked, taken and added to the total is the same.
        var price = NextGemsCost;
        if (Currency.Gems.Value < price || !Currency.Gems.Remove(price))
        {
            PopupsManager.ShowNotEnoughGemsPopup(null, null);
            return;
        }
        _totalGemsSpend += price;
        NextPickHandle();
    }

    /// <summary>A further pick for a rewarded ad.</summary>
    public void WatchAdsButtonClickHandle()
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        if (!FinishedPick || IsAnimating)
        {
            return;
        }
        WatchAdButton?.SceneObject.SetActive(false);
        Start_Admob.ShowRewardedVideoWithCallback(this, RewardVideoWatchedHandle);
    }

    public void RewardVideoWatchedHandle(bool earned)
    {
        if (earned)
        {
            NextPickHandle();
            return;
        }
        // Without a reward the pick state is unchanged, so gems and finish remain open, and the ad
        // is offered again only if one is ready.
        WatchAdButton?.SceneObject.SetActive(Start_Admob.IsRewardedVideoReady);
    }

    /// <summary>The cards left turn face down and are dealt again for one more pick.</summary>
    public void NextPickHandle()
    {
        ShowButtons(false);
        WatchAdButton?.SceneObject.SetActive(false);
        FinishedPick = false;
        IsAnimating = true;
        FlipAllCards();
        // The wait outlasts the 0.35 seconds of a full flip, so picking opens only once the cards
        // have turned.
        this.Invoke(0.7f, () =>
        {
            IsAnimating = false;
            CanPick = true;
            SelectCardText?.SetActive(true);
        }, true);
    }

    /// <summary>
    /// Closing early loses no won card, as RewardPlayer has already granted and saved each pick.
    /// </summary>
    public void FinishButtonClickHandle()
    {
        if (!FinishedPick || IsAnimating)
        {
            return;
        }
        ShowButtons(false);
        WatchAdButton?.SceneObject.SetActive(false);
        DisableRewardWindow();
    }

    /// <summary>Turns every card left; face up they show what else the deal held, in a new order.</summary>
    public void FlipAllCards()
    {
        var remaining = _loot?.GetRemainingItems(true);
        for (var i = 0; i < CardsList.Count; i++)
        {
            var card = CardsList[i];
            // Only a card about to show its front gets an entry; one turning face down keeps its
            // own. These faces are for show: the next reward comes from PickItem when a card is
            // pressed.
            if (!card.IsFlipped && remaining is not null && i < remaining.Count)
            {
                card.InitCardUI(remaining[i]);
            }
            card.FlipCard(null);
        }
    }

    /// <summary>Fades the card pick out and shows the win screen.</summary>
    public void DisableRewardWindow()
    {
        if (CanvasGroup is null)
        {
            Closed();
            return;
        }
        CanvasGroup.FadeTo(0f, FadeDelay).SetUpdate(true).LinkTo(this).OnComplete(Closed);
    }

    /// <summary>
    /// Deactivating the object also runs OnDeactivated, which resets the shared pick flags before
    /// the win screen shows.
    /// </summary>
    private void Closed()
    {
        IsActive = false;
        SceneObject.SetActive(false);
        LevelCompleteController?.Show();
    }

    /// <summary>
    /// The conditions are checked at call time, so an ad that becomes ready during a pick or after
    /// the last card does not bring the button up.
    /// </summary>
    private void ShowAdButton() => WatchAdButton?.SceneObject.SetActive(FinishedPick && _pickedCards < TotalCards);

    private void ShowButtons(bool on)
    {
        FinishButton?.SceneObject.SetActive(on);
        GemsPickButton?.SceneObject.SetActive(on);
    }
}
