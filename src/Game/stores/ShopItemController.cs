/*
 * Fills one shop tile and decides whether it shows a price or a lock. A page calls Init for
 * ordinary goods or InitGretchinShopItem for goblin goods, and both go through Show for the stored
 * item, icon and name. Only Init tests the locks; the goblin path hides the lock and may show a
 * purchase limit instead. The lock rules are static and read the player's progress on each call,
 * so a page can ask for an item's first unmet lock without having a tile.
 */
using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Stores.Gretchin;
using Varnhold.UI.Localization;

namespace Varnhold.Stores;

/// <summary>One shop tile. The lock rules are here: the first unmet one keeps the item from sale, in a fixed order.</summary>
public class ShopItemController : SceneComponent
{
    /// <summary>The kind of a lock.</summary>
    public enum LockRequirements
    {
        /// <summary>
        /// The numbers follow the order in which FirstLock tests, but that order comes from its
        /// chain of conditions; changing a number here does not reorder the checks.
        /// </summary>
        TierLock = 10,
        Stars = 20,
        Apples = 30,
        Headshots = 40,
        PlayerLevel = 50,
    }

    /// <summary>The tile's own copy of the item.</summary>
    public Outfit? Outfit;

    public Image? Icon;
    public Text? HeaderTF;
    public Button? DetailsButton;
    public SceneObject? LockButton;
    public Text? LockTF;
    public SceneObject? PriceButton;
    public Text? PriceTF;
    public SceneObject? CoinIcon;
    public SceneObject? GemIcon;
    public SceneObject? MaxBuysPanel;
    public Text? MaxBuysText;
    public SceneObject? NotAvailablePanel;

    /// <summary>Shows the item, and its price or the first lock that keeps it from sale.</summary>
    public virtual void Init(Outfit item, ShopItemsScrollController page)
    {
        Show(item);
        // Init may run again on the same tile. Without this, the older listener would stay and one
        // click would open details twice, once for the older item.
        DetailsButton?.OnClick.RemoveAllListeners();
        DetailsButton?.OnClick.AddListener(() => page.ShowItemDetails(item, this));
        // Hidden until ShowLock has answered, so a locked item shows its lock in place of a price.
        PriceButton?.SetActive(false);
        CoinIcon?.SetActive(true);
        GemIcon?.SetActive(false);
        MaxBuysPanel?.SetActive(false);
        NotAvailablePanel?.SetActive(false);
        if (!ShowLock())
        {
            PriceButton?.SetActive(true);
            if (PriceTF is not null)
            {
                PriceTF.Value = Number(item.Price);
            }
        }
        // Comes after the price is written, since it is handed that text; run earlier, any change
        // it made there would be overwritten.
        Tutorial.LessonShop.ModifyShopItem(SceneObject, item, PriceTF);
    }

    /// <summary>A goblin good: always priced, in its own currency; a material shows how many are left.</summary>
    public void InitGretchinShopItem(Outfit item, GretchinShopItemSO.ItemCollection good, ShopItemsScrollController page)
    {
        Show(item);
        DetailsButton?.OnClick.RemoveAllListeners();
        // Passes the good rather than the item, because price and currency belong to the good.
        DetailsButton?.OnClick.AddListener(() => page.ShowItemDetails(good, this));
        LockButton?.SetActive(false);
        PriceButton?.SetActive(true);
        if (PriceTF is not null)
        {
            PriceTF.Value = Number(good.Price);
        }
        CoinIcon?.SetActive(good.PriceType == GeneralStoreController.GoodsType.Coins);
        // Whatever is not priced in coins counts as gems, the same split ShopPurchase uses to
        // choose the wallet. Keep the two in step if a currency is added.
        GemIcon?.SetActive(good.PriceType != GeneralStoreController.GoodsType.Coins);
        UpdateMaterialsMaxBuys(good);
    }

    public void UpdateMaterialsMaxBuys(GretchinShopItemSO.ItemCollection good)
    {
        // Null for a good that is not a material; both panels are then hidden and the limit text
        // is left alone.
        var material = GretchinShopItemSO.GetType<GretchinShopItemMaterialsSO.ItemCollectionMaterials>(good);
        MaxBuysPanel?.SetActive(material is not null);
        NotAvailablePanel?.SetActive(material is { ReachMaxBuys: true });
        if (material is not null)
        {
            // The counts are read from the good each time, so calling this method again after a
            // purchase redraws what is left.
            SetMaxBuysText(material.CurrentBuys, material.MaxBuys);
        }
    }

    /// <summary>How many are left of the limit, then the word "Available".</summary>
    public void SetMaxBuysText(int current, int max)
    {
        if (MaxBuysText is not null)
        {
            // With 3 bought of a limit of 10 this shows 7/10 in yellow, then the word in the
            // default colour.
            MaxBuysText.Value = "<color=yellow>" + Number(max - current) + "/" + Number(max) + "</color> " + Localizations.GetTranslation("I3SKR444", "Available");
        }
    }

    /// <summary>Shows the first unmet lock; false when the item is for sale.</summary>
    public bool ShowLock()
    {
        // A tile without an item counts as having no lock. The result does not depend on LockTF,
        // so a tile lacking that text still reports its lock.
        var kind = Outfit is null ? null : FirstLock(Outfit);
        LockButton?.SetActive(kind is not null);
        if (kind is { } lockKind && LockTF is not null)
        {
            LockTF.Value = GetRequirementByType(lockKind, Outfit!);
        }
        return kind is not null;
    }

    /// <summary>
    /// Reads back what the tile displays, including a text changed after the price was set; a tile
    /// without a price text gives an empty string.
    /// </summary>
    public string PriceText() => PriceTF?.Value ?? "";

    private void Show(Outfit item)
    {
        // Stored first because ShowLock takes the item from this field, not from a parameter.
        Outfit = item;
        if (Icon is not null)
        {
            item.SetIcon(Icon);
            OutfitsManager.SetIconUISettings(Icon, item);
            if (item.Type == OutfitType.Arrow)
            {
                // Arrows are drawn at three quarters of full size; for other types the icon keeps
                // the scale it already has.
                Icon.Transform.LocalScale = new System.Numerics.Vector3(0.75f, 0.75f, 1f);
            }
        }
        if (HeaderTF is not null)
        {
            HeaderTF.Value = Outfit.GetColoredName(item);
        }
        SceneObject.Name = "ShopItem  [ " + item.Name + " ]";
    }

    public static int CurrentTier => Passes.BattlePassManager.CurrentTier;

    /// <summary>
    /// The threshold itself is enough: a lock of 5 holds at tier 4 and opens at tier 5. A lock of 0
    /// means no requirement. The four checks below work the same way.
    /// </summary>
    public static bool IsLockedByTier(Outfit item) => item.BattlePassTierLock > 0 && CurrentTier < item.BattlePassTierLock;

    public static bool ShowStarsRequirement(Outfit item) => item.StarsLock > 0 && LevelsManager.GetCollectedStarsCount() < item.StarsLock;

    public static bool ShowApplesRequirement(Outfit item) => item.ApplesLock > 0 && StatisticsManager.ApplesTotal.Value < item.ApplesLock;

    public static bool ShowHeadshotsRequirement(Outfit item) => item.HeadshotsLock > 0 && StatisticsManager.HeadshotsTotal.Value < item.HeadshotsLock;

    public static bool ShowPlayerLevelRequirement(Outfit item) => item.PlayerLevelLock > 0 && PlayersManager.CurrentLevel < item.PlayerLevelLock;

    /// <summary>The first lock the item still has, in the order tier, stars, apples, headshots, player level; null for none.</summary>
    public static LockRequirements? FirstLock(Outfit item)
    {
        // Only one lock is reported at a time. An item short of both stars and player level shows
        // the stars; once those are collected, the next call reports the level.
        if (IsLockedByTier(item))
        {
            return LockRequirements.TierLock;
        }
        if (ShowStarsRequirement(item))
        {
            return LockRequirements.Stars;
        }
        if (ShowApplesRequirement(item))
        {
            return LockRequirements.Apples;
        }
        if (ShowHeadshotsRequirement(item))
        {
            return LockRequirements.Headshots;
        }
        return ShowPlayerLevelRequirement(item) ? LockRequirements.PlayerLevel : null;
    }

    /// <summary>The lock's progress text: the tier alone, a count against its threshold, or the level line.</summary>
    public static string GetRequirementByType(LockRequirements kind, Outfit item) => kind switch
    {
        LockRequirements.TierLock => Number(item.BattlePassTierLock),
        LockRequirements.Stars => Number(LevelsManager.GetCollectedStarsCount()) + "/" + Number(item.StarsLock),
        LockRequirements.Apples => Number(StatisticsManager.ApplesTotal.Value) + "/" + Number(item.ApplesLock),
        LockRequirements.Headshots => Number(StatisticsManager.HeadshotsTotal.Value) + "/" + Number(item.HeadshotsLock),
        LockRequirements.PlayerLevel => string.Format(CultureInfo.InvariantCulture, Localizations.GetTranslation("F40A2D7E", "Level {0}"), item.PlayerLevelLock),
        _ => "",
    };

    /// <summary>
    /// The invariant culture keeps the digits the same for every player's locale: 1500 is written
    /// as 1500.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
