/*
 * Shows the ads button for a locked pet that is unlocked by ads, and follows whether a rewarded
 * video is ready. CheckAdButton sets the button and subscribes ShowAdButton to the ready event;
 * that handler unsubscribes itself and refreshes the button, and WatchAdsClick subscribes it again
 * for the next video.
 */
using System.Globalization;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;

namespace Varnhold.Pets.Screens;

// The ads button of a pet won by watching ads: how many are left, whether one is ready, and the watch.
public sealed partial class PetInfoPopup
{
    /// <summary>The ads still needed; a count for another pet than the one shown is not this popup's.</summary>
    public void SetSetAdsAmount(PetData record)
    {
        if (record != _petData || AboveAdsButtonText is null)
        {
            return;
        }
        AboveAdsButtonText.Value = string.Format(CultureInfo.InvariantCulture,
            Localizations.GetTranslation("PETWIN04", "Watch <size=25><color=#2FFF00>{0}</color></size> ads to unlock."), record.AdsCount);
    }

    public void SetAdsButton()
    {
        // Leaves the button as it is unless the pet is locked by ads and still not unlocked.
        if (_petData?.Pet is not { LockedBy: PetsManager.LockedBy.Ads } || _petData.IsUnlocked)
        {
            return;
        }
        AdsButton?.SceneObject.SetActive(true);
        CheckAvailable(Start_Admob.IsRewardedVideoReady);
    }

    public void CheckAvailable(bool isReady)
    {
        if (AdsButton?.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = isReady ? AvailableSprite : NonAvailableSprite;
        }
        if (AdsButtonText is not null)
        {
            AdsButtonText.Value = isReady ? Strings.WatchAd : Localizations.GetTranslation("01TPZAOZ", "");
        }
    }

    public void CheckAdButton()
    {
        if (_petData is not { IsUnlocked: false })
        {
            return;
        }
        SetAdsButton();
        // Removing the handler before adding it keeps a single subscription however often this
        // runs.
        Start_Admob.RemoveReadyHandler(ShowAdButton);
        Start_Admob.OnRewardVideoReady += ShowAdButton;
    }

    public void ShowAdButton()
    {
        if (_petData is { IsUnlocked: true, AdsCount: >= 1 })
        {
            return;
        }
        Start_Admob.RemoveReadyHandler(ShowAdButton);
        SetAdsButton();
    }

    public void WatchAdsClick()
    {
        _controller?.WatchAd();
        // The button turns unavailable as soon as a watch is requested, and ShowAdButton reads the
        // readiness again when the next video is ready.
        CheckAvailable(false);
        Start_Admob.RemoveReadyHandler(ShowAdButton);
        Start_Admob.OnRewardVideoReady += ShowAdButton;
    }
}
