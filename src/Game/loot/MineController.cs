/*
 * Runs the window for one mine at a time. Init copies the mine's figures into the properties,
 * fills the widgets and subscribes to its productivity event; after that, each event refreshes
 * only the stock. ShowUpgradeView turns the same widgets into the offer for the next level, and
 * PayAndUpgrade or AdUpgrade leads to DoUpgrade, which raises the mine, closes the window and
 * hands over to MinePopupUI. Hiding the object ends the subscription and releases the popup flag
 * and navigation node taken on activation. Init has to come first: without a mine no upgrade takes
 * place.
 */
using System.Globalization;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>
/// The mine window: level, stock against capacity, daily production and the upgrade, paid in gems for a gold
/// mine and in coins for a crystal mine, or for a rewarded ad on a gold mine's first level.
/// </summary>
public sealed class MineController : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public MinePopupUI? MinePopupUI;
    public Text? HeaderText;
    public Image? MineImage;
    public Text? LevelText;
    public Text? CapacityText;
    public Text? PerformanceText;
    public Text? UpgradeCostText;
    public Text? BottomText;
    public SceneObject? GoldImages;
    public SceneObject? CrystalImages;
    public Slider? CapacitySlider;
    public Slider? PerformancSlider;
    public SceneObject? CapacityUpgradeBar;
    public SceneObject? PerformanceUpgradeBar;
    public Button? FirstUpgradeButton;
    public Button? UpgradeButton;
    public Button? WatchAdButton;
    public Button? CloseButton;
    public AudioClip? MineUnlockSound;
    public AudioClip? MineUpgradeSound;
#pragma warning restore IDE1006

    /// <summary>
    /// Set by Init and cleared when the window is hidden.
    /// </summary>
    [NotCloned] private MineObject? _mineObject;
    /// <summary>
    /// Kept after the window is hidden, unlike _mineObject, so an ad result that arrives later
    /// still finds a mine to upgrade.
    /// </summary>
    [NotCloned] private Mine? _mine;
    [NotCloned] private bool _isInUpgradeWindow;
    /// <summary>
    /// Created on the first Init and reused, so the same delegate is added and removed. Null means
    /// no mine was followed yet.
    /// </summary>
    [NotCloned] private Action<double>? _onChange;

    /// <summary>
    /// These five are a snapshot taken by Init. Only Storage is refreshed afterwards, so a changed
    /// level or capacity shows after the next Init.
    /// </summary>
    public MinesManager.MineType MineType { get; private set; }
    public int Level { get; private set; }
    public int Storage { get; private set; }
    public float MaxStorage { get; private set; }
    public int CurrentProductivity { get; private set; }

    /// <summary>Whether the upgrade view is shown.</summary>
    public bool IsInUpgradeWindow => _isInUpgradeWindow;

    protected override void OnCreate()
    {
        FirstUpgradeButton?.OnClick.AddListener(ShowUpgradeView);
        UpgradeButton?.OnClick.AddListener(PayAndUpgrade);
        WatchAdButton?.OnClick.AddListener(AdUpgrade);
        CloseButton?.OnClick.AddListener(Close);
        SceneObject.SetActive(false);
    }

    protected override void OnActivated()
    {
        PopupsManager.HasOpenedPopup = true;
        UINodesHolder.ForceSetNode(NodeType.Info);
        // Each opening starts in the plain view, even if the last one was closed from the upgrade
        // view.
        _isInUpgradeWindow = false;
    }

    protected override void OnDeactivated()
    {
        PopupsManager.HasOpenedPopup = false;
        UINodesHolder.ForceSetNode(NodeType.MainMenu);
        // Without this the mine would go on calling a hidden window at each change of its stock.
        Unfollow();
        _mineObject = null;
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown)
        {
            BackKey.Consume();
            Close();
        }
    }

    /// <summary>Hides the window.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        using (LootScreensRandom.Use())
        {
            PlaySound.CloseWindow();
        }
    }

    /// <summary>Plays the unlock sound of the announcements.</summary>
    public void PlayUnlockSound() => PlaySound.Custom(MineUnlockSound);

    /// <summary>Opens the window on a map object's mine.</summary>
    public void Init(MineObject mineObject)
    {
        if (mineObject.MineData is not { } mine)
        {
            return;
        }
        SceneObject.SetActive(true);
        _mineObject = mineObject;
        _mine = mine;
        MineType = mine.MineType;
        MaxStorage = mine.GetMaxCapacity();
        Level = mine.Level;
        CurrentProductivity = mine.GetCurrentProductivity();
        Storage = mine.GetCollectableProductivity();
        // At the highest level the way into the upgrade view stays hidden. The pay and ad buttons
        // belong to that view, so both start hidden as well.
        FirstUpgradeButton?.SceneObject.SetActive(Level < mine.MaxUpgradeLevel);
        UpgradeButton?.SceneObject.SetActive(false);
        WatchAdButton?.SceneObject.SetActive(false);
        if (MineImage is not null && MinePopupUI is not null)
        {
            MineImage.Sprite = MinePopupUI.Picture(MineType, false);
        }
        // Any type other than these two throws here instead of passing for a crystal mine.
        var gold = MineType switch
        {
            MinesManager.MineType.Gold => true,
            MinesManager.MineType.Crystals => false,
            _ => throw new ArgumentOutOfRangeException("mineType", MineType, null),
        };
        SetText(HeaderText, gold ? Localizations.GetTranslation("A35D2F1F", "Gold Mine") : Localizations.GetTranslation("06E211D6", "Crystals Mine"));
        GoldImages?.SetActive(gold);
        CrystalImages?.SetActive(!gold);
        SetText(LevelText, Format(Localizations.GetTranslation("F40A2D7E", "Level {0}"), Level));
        SetText(UpgradeCostText, mine.GetUpgradeCost().ToString(CultureInfo.InvariantCulture) + " " + PriceIcon(gold));
        CapacityBar();
        SetText(PerformanceText, CurrentProductivity.ToString(CultureInfo.InvariantCulture));
        PerformanceUpgradeBar?.SetActive(false);
        SetText(BottomText, mine.IsMaxUpgradeLevel()
            ? Localizations.GetTranslation("8E280BE2", "Your mine is at max upgrade level!")
            : Localizations.GetTranslation("69A38E57", "You can earn gold by mining. Upgrade your mine to improve its capacity and performance"));
        // Removing before adding keeps a second Init on the same mine from subscribing twice,
        // which would run the handler twice per change. On the first Init _onChange is still null
        // and Unfollow does nothing.
        Unfollow();
        _onChange ??= OnProductivityChange;
        mine.OnProductivityChange += _onChange;
    }

    /// <summary>
    /// Has to agree with the wallet chosen in PayAndUpgrade and with PriceGoods, or the window
    /// would show a currency other than the one it takes.
    /// </summary>
    private static string PriceIcon(bool gold) => gold ? "<sprite name=\"gem\">" : "<sprite name=\"coin\">";

    private void Unfollow()
    {
        if (_mine is not null && _onChange is not null)
        {
            _mine.OnProductivityChange -= _onChange;
        }
    }

    /// <summary>
    /// Redraws stock and level from the copied properties. It also hides the capacity upgrade bar,
    /// so it must not run while the upgrade view is open.
    /// </summary>
    private void CapacityBar()
    {
        CapacityUpgradeBar?.SetActive(false);
        SetText(CapacityText, Storage.ToString(CultureInfo.InvariantCulture) + "/" + MaxStorage.ToString(CultureInfo.InvariantCulture));
        if (CapacitySlider is not null)
        {
            // The text shows the figures as they are, while the slider keeps to whole units within
            // its range: with Storage 130 and MaxStorage 120.5 the text reads 130/120.5 and the
            // slider stands at 120 of 120.
            CapacitySlider.MaxValue = MathF.Floor(MaxStorage);
            CapacitySlider.Value = Math.Min(Storage, CapacitySlider.MaxValue);
            CapacitySlider.FillRect?.SceneObject.SetActive(Storage > 0);
        }
        if (PerformancSlider is not null && _mine is not null)
        {
            // This bar tells the level out of the highest level, not the daily production: level 2
            // of 5 stands at 2 on a scale of 5.
            PerformancSlider.MaxValue = _mine.MaxUpgradeLevel;
            PerformancSlider.Value = Level;
        }
    }

    private void OnProductivityChange(double value)
    {
        // A redraw now would overwrite the offer in the capacity text and hide its bar. Storage is
        // not updated either, so it can lag behind the mine while the upgrade view is open.
        if (_isInUpgradeWindow)
        {
            return;
        }
        // Rounded down so that only whole units count: 12.9 shows as 12.
        Storage = (int)Math.Floor(value);
        CapacityBar();
    }

    /// <summary>The upgrade view: what the next level adds, the price and, on a gold mine's first level, the ad.</summary>
    public void ShowUpgradeView()
    {
        if (_mine is null)
        {
            return;
        }
        _isInUpgradeWindow = true;
        FirstUpgradeButton?.SceneObject.SetActive(false);
        UpgradeButton?.SceneObject.SetActive(true);
        // Ad readiness is read once, when the view opens; AdUpgrade asks again on the tap because
        // it may have changed since.
        WatchAdButton?.SceneObject.SetActive(MineType == MinesManager.MineType.Gold && Level == 1 && Start_Admob.IsRewardedVideoReady);
        // Capped at the highest level: with a maximum of 5, level 3 announces 4 and level 5 still
        // announces 5.
        SetText(HeaderText, Format(Localizations.GetTranslation("178E08FC", "Upgrade to level {0}"), Math.Min(Level + 1, _mine.MaxUpgradeLevel)));
        if (!_mine.IsMaxUpgradeLevel())
        {
            var next = Level + 1;
            PerformanceUpgradeBar?.SetActive(true);
            CapacityUpgradeBar?.SetActive(true);
            // Shows the gain and not the new total: 100 a day now and 150 at the next level reads
            // 100 + 50.
            SetText(PerformanceText, Added(CurrentProductivity, Mine.At(_mine.ProductivityPerDay, next) - CurrentProductivity));
            // The fraction is dropped in both places, so the two numbers add up to the next
            // capacity: 120.5 now and 150 next reads 120 + 30.
            SetText(CapacityText, Added((int)MaxStorage, Mine.At(_mine.StorageLevels, next) - (int)MaxStorage));
        }
        SetText(LevelText, Format(Localizations.GetTranslation("F40A2D7E", "Level {0}"), Math.Min(Level, _mine.MaxUpgradeLevel)) + "<color=green>+1</color>");
    }

    private static string Added(int value, int plus) =>
        value.ToString(CultureInfo.InvariantCulture) + " + <color=green>" + plus.ToString(CultureInfo.InvariantCulture) + "</color>";

    /// <summary>Pays the price in the other currency and upgrades; short of it, the matching dialog.</summary>
    public void PayAndUpgrade()
    {
        if (_mine is null)
        {
            return;
        }
        var price = _mine.GetUpgradeCost();
        var gold = MineType == MinesManager.MineType.Gold;
        var wallet = gold ? Currency.Gems : Currency.Coins;
        // Tested ahead of Remove so that a short wallet leads to a dialog. A balance equal to the
        // price is enough.
        if (wallet.Value < price)
        {
            // Closing comes first because it releases the popup flag and the node; done later, it
            // would do so with the dialog already open.
            Close();
            if (gold)
            {
                PopupsManager.ShowNotEnoughGemsPopup(null, null);
            }
            else
            {
                PopupsManager.ShowNotEnoughCoinsPopup(null, null);
            }
            return;
        }
        // If Remove returns false, nothing is upgraded or reported and the window stays open.
        if (wallet.Remove(price))
        {
            // Reported before the upgrade, hence Level + 1. OnAdResult reports after it and passes
            // Level as it is, so going from level 1 to 2 sends 2 on both ways.
            AnalyticsManager.MineUpgrade(_mine.MineID, MineType, SeasonsManager.CurrentSelectedSeason, _mine.OnLevel,
                gold ? AnalyticsManager.MineUpgradeType.gems : AnalyticsManager.MineUpgradeType.coins, _mine.Level + 1);
            DoUpgrade();
        }
    }

    /// <summary>The ad upgrade of a gold mine's first level.</summary>
    public void AdUpgrade()
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (Start_Admob.IsRewardedVideoReady)
        {
            Start_Admob.ShowRewardedVideoWithCallback(this, OnAdResult);
        }
    }

    private void OnAdResult(bool earned)
    {
        // An ad that was not watched to its reward changes nothing.
        if (earned && _mine is not null)
        {
            var mine = _mine;
            DoUpgrade();
            AnalyticsManager.MineUpgrade(mine.MineID, mine.MineType, SeasonsManager.CurrentSelectedSeason, mine.OnLevel,
                AnalyticsManager.MineUpgradeType.ads, mine.Level);
        }
    }

    /// <summary>
    /// The common end of the paid and the ad upgrade. It checks neither payment nor _mine, so
    /// callers must have settled both.
    /// </summary>
    private void DoUpgrade()
    {
        var mine = _mine!;
        mine.Upgrade();
        PlaySound.Custom(MineUpgradeSound);
        // Has to precede the popup: hiding this window resets the popup flag and node that the
        // popup then claims for itself.
        Close();
        MinePopupUI?.ShowUpgradePopup(mine.MineType, mine.Level);
    }

    /// <summary>The map object the window shows.</summary>
    public MineObject? MineObject => _mineObject;

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>
    /// Widgets are optional in the scene, so an unset text is skipped.
    /// </summary>
    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    /// <summary>The goods a gold or crystal mine is paid in.</summary>
    public static GoodsType PriceGoods(MinesManager.MineType type) => type == MinesManager.MineType.Gold ? GoodsType.Gems : GoodsType.Coins;
}
