/*
 * Sells a locked bag from a window laid over its page. OpenBagUnlockPopup must run before a
 * purchase, because it stores the tab and takes the two prices from it. A purchase button first
 * removes the price from its currency and, if that succeeds, invokes UnlockAction, which unlocks
 * the stored tab and hides the window.
 */
using System.Globalization;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

/// <summary>The window over a locked bag's page: buy the bag with coins or with gems.</summary>
public sealed class InventoryBagLockWindow : SceneComponent
{
    public int coinsCost;
    public int gemsCost;
    public Image? CurrentBagImage;
    public Button? CoinsButton;
    public Button? CrystalsButton;
    public Text? CoinsCostText;
    public Text? GemsCostText;
    public BagTabController? FromTab;
    public Action? UnlockAction;

    protected override void OnCreate()
    {
        // A price text that was not assigned is taken from the children of its button.
        CoinsCostText ??= CoinsButton?.GetComponentInChildren<Text>(true);
        GemsCostText ??= CrystalsButton?.GetComponentInChildren<Text>(true);
        // FromTab is read when the action runs and not here, so one action made at creation serves
        // whichever tab was opened last.
        UnlockAction = () => Close(() => FromTab?.UnlockTab());
        if (CoinsButton is { } coins)
        {
            coins.OnClick.RemoveAllListeners();
            coins.OnClick.AddListener(UnlockByCoins);
        }
        if (CrystalsButton is { } gems)
        {
            gems.OnClick.RemoveAllListeners();
            gems.OnClick.AddListener(UnlockByCrystals);
        }
    }

    public void OpenBagUnlockPopup(BagTabController tab)
    {
        SceneObject.SetActive(true);
        FromTab = tab;
        tab.SetPrices(out coinsCost, out gemsCost);
        // The prices must have been read from the tab by now, as this writes the two cost fields
        // into the texts.
        SetBagCosts();
        if (tab.BagImage is { } image)
        {
            InitBagImage(image);
        }
        tab.BagPage?.SetActive(false);
    }

    public void SetBagCosts()
    {
        if (CoinsCostText is { } coins)
        {
            coins.Value = coinsCost.ToString(CultureInfo.InvariantCulture);
        }
        if (GemsCostText is { } gems)
        {
            gems.Value = gemsCost.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UnlockByCoins()
    {
        // Remove both tests and takes the payment. On failure nothing is unlocked and the window
        // stays open under the popup.
        if (!Currency.Coins.Remove(coinsCost))
        {
            PopupsManager.ShowNotEnoughCoinsPopup(null, null);
            return;
        }
        PlaySound.ItemBuy();
        UnlockAction?.Invoke();
    }

    public void UnlockByCrystals()
    {
        // The same order as for coins: the gems are taken first, and the bag is opened once that
        // has succeeded.
        if (!Currency.Gems.Remove(gemsCost))
        {
            PopupsManager.ShowNotEnoughGemsPopup(null, null);
            return;
        }
        PlaySound.ItemBuy();
        UnlockAction?.Invoke();
    }

    /// <summary>
    /// A bag for a watched ad. No control offers it; one that does must hand it the rewarded ad's success, so a bag is
    /// never opened without the ad having been watched.
    /// </summary>
    public void UnlockByAds(bool adWatched)
    {
        if (adWatched)
        {
            UnlockAction?.Invoke();
        }
    }

    public void Close(Action? callback)
    {
        // The callback runs while the window is still active; a null callback just hides it.
        callback?.Invoke();
        SceneObject.SetActive(false);
    }

    public void CloseBagUnlockPopup() => Close(null);

    public void InitTab(BagTabController tab) => FromTab = tab;

    public void InitBagImage(Image image)
    {
        if (CurrentBagImage is { } own)
        {
            own.Sprite = image.Sprite;
        }
    }
}
