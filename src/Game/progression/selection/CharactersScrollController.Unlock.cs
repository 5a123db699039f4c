using Varnhold.Core.Wallet;
using Varnhold.Services;
using Varnhold.UI.Badges;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Progression.Selection;

public sealed partial class CharactersScrollController
{
    /// <summary>On entering: the new-character badge is seen, and the cards the stars have earned unlock.</summary>
    public void CheckForUnlock()
    {
        NewCharacterNotification.CharacterNotification = false;
        for (var i = 0; i < _charactersInfos.Count; i++)
        {
            PlayersManager.UnlockWithStars(_charactersInfos[i].Kind, _charactersInfos[i].StarsLock);
        }
    }

    public void NotEnoughStarsPopup(CharacterInfo card)
    {
        if (IsScrolling || LevelsManager.GetCollectedStarsCount() >= card.StarsLock)
        {
            return;
        }
        PopupsManager.ShowInfoPopup(Localizations.GetTranslation("CHARWAR2", "You haven't earned enough stars to unlock this character"),
            Strings.Oops, true);
    }

    public void UnlockWithGems(CharacterInfo card)
    {
        if (IsScrolling)
        {
            return;
        }
        if (Currency.Gems.Value < card.GemsLock)
        {
            ConfirmWindow?.SetActive(false);
            PopupsManager.ShowNotEnoughGemsPopup(null, null);
            return;
        }
        ConfirmWindow?.SetActive(true);
        ConfirmGemsCostText?.SceneObject.SetActive(true);
        if (ConfirmMessageTF is not null)
        {
            ConfirmMessageTF.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, _cachedConfirmString, card.Name);
        }
        if (ConfirmBuyButton is not null)
        {
            ConfirmBuyButton.OnClick.RemoveAllListeners();
            ConfirmBuyButton.OnClick.AddListener(() => BuyWithGems(card));
        }
    }

    // The balance was checked when the confirmation opened, but the unlock waits for the gems actually leaving the
    // wallet: a refused spend (balance changed meanwhile, tampered wallet) unlocks nothing.
    private void BuyWithGems(CharacterInfo card)
    {
        if (!Currency.Gems.Remove(card.GemsLock))
        {
            ConfirmWindow?.SetActive(false);
            PopupsManager.ShowNotEnoughGemsPopup(null, null);
            return;
        }
        UnlockFromButton(card);
    }

    public void OnAdsWatch(CharacterInfo card)
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        if (_scroll is not null)
        {
            _scroll.Horizontal = false;
        }
        if (IsScrolling)
        {
            return;
        }
        _cachedInfo = card;
        Start_Admob.ShowRewardedVideoWithCallback(this, paid =>
        {
            CharacterSelectButtonHandler.CanScroll = true;
            if (paid)
            {
                AnalyticsManager.CharacterUnlockThrowerByAds();
                if (_cachedInfo is { UnlockWithAds: true } waiting)
                {
                    UnlockFromButton(waiting);
                }
                return;
            }
            HandleAdsButton(card);
            if (_scroll is not null)
            {
                _scroll.Horizontal = true;
            }
        });
    }

    /// <summary>For bindings: unlocks a card that allows ads at once.</summary>
    public void UnlockWithAds(CharacterInfo card)
    {
        if (card.UnlockWithAds)
        {
            UnlockFromButton(card);
        }
    }

    /// <summary>Unlocks the card's class and chooses it, leaving the scene.</summary>
    public void UnlockFromButton(CharacterInfo card)
    {
        ConfirmWindow?.SetActive(false);
        PlayersManager.UnlockPlayer(card.Kind);
        if (_scroll is not null)
        {
            _scroll.Horizontal = true;
        }
        // The unlocked card is the one chosen, even if the carousel moved while the ad or the confirmation was up.
        _currentCharacterInfo = card;
        SelectButtonHandle();
    }
}
