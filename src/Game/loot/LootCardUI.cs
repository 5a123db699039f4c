using System.Globalization;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Passes;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>The face of one reward card: a currency with its amount, or an item (with its stack size) at its rarity.</summary>
public sealed class LootCardUI : SceneComponent
{
    public Text? CurrencyAmountText;
    public Image? Icon;
    public SceneObject? CurrencyObject;
    public SceneObject? OutfitObject;
    public Image? OutfitIcon;
    public Image? RarityFrame;
    public SceneObject? LootedGO;
    public SceneObject? LockedGO;

    /// <summary>Where a won item went (worn, a bag, another class, the mail); hidden on other cards.</summary>
    public Text? PlaceText;

    /// <summary>What the card shows: a default card of the win screen, a currency, and which.</summary>
    public CurrencyData DataCurrency;

    /// <summary>The boss-loot entry the card shows; none on a plain currency card.</summary>
    public BossLoot.Items? CachedItem;

    /// <summary>The chest the card shows; none unless it shows a pass chest.</summary>
    public LootBox? CachedLootBox;

    private int _quantity;

    public record struct CurrencyData(bool Exist, bool IsCurrency, GoodsType GoodsType);

    /// <summary>The amount or stack size shown; 0 for a single item.</summary>
    public int Quantity => _quantity;

    /// <summary>Shows one card entry.</summary>
    public void Init(BossLoot.Items entry)
    {
        DataCurrency = default;
        CachedItem = entry;
        ShowLanding("");
        CurrencyObject?.SetActive(entry.IsCurrencyReward);
        OutfitObject?.SetActive(!entry.IsCurrencyReward);
        if (entry.IsCurrencyReward)
        {
            DataCurrency = new CurrencyData(false, true, entry.GoodsType);
            SetCurrency(entry.GoodsType, entry.Amount);
            return;
        }
        var item = entry.Outfit;
        _quantity = item is not null && BossLoot.Items.IsStacked(item) ? entry.Quantity : 0;
        if (OutfitIcon is not null)
        {
            OutfitIcon.Sprite = item?.GetSpriteIcon();
            OutfitsManager.SetIconUISettings(OutfitIcon, item);
        }
        if (RarityFrame is not null)
        {
            RarityFrame.SceneObject.SetActive(true);
            // Stacks and pets keep their own rarity; other items come at the entry's.
            var own = item is null || _quantity > 0 || item.Type == OutfitType.Pet;
            RarityFrame.Color = OutfitsManager.GetRarityColor(own ? item?.RarityLevel ?? ItemRarity.Common : entry.ItemRarity);
        }
        ToggleAmountPanel(_quantity > 0);
        SetAmount(_quantity);
    }

    /// <summary>Shows a pass reward: a chest as a chest card, anything else as its item or currency card.</summary>
    public void InitBattlePass(BattlePassRewardItem item)
    {
        CachedLootBox = null;
        if (item.Type == BattlePassRewardItem.RewardType.Lootbox)
        {
            InitLootbox(item);
            return;
        }
        Init(item.ToLootEntry());
    }

    /// <summary>A chest card: the chest's picture, no amount.</summary>
    public void InitLootbox(BattlePassRewardItem item)
    {
        DataCurrency = default;
        CachedItem = null;
        _quantity = 0;
        CachedLootBox = item.LootBox;
        CurrencyObject?.SetActive(false);
        OutfitObject?.SetActive(true);
        ToggleAmountPanel(false);
        if (OutfitIcon is not null)
        {
            OutfitIcon.Sprite = CachedLootBox?.ChestSprite;
        }
        // A chest has no rarity to frame.
        RarityFrame?.SceneObject.SetActive(false);
    }

    /// <summary>A default card of the win screen: a currency collected in battle.</summary>
    public void InitDefaultCurrency(GoodsType type, int amount)
    {
        DataCurrency = new CurrencyData(true, true, type);
        CurrencyObject?.SetActive(true);
        OutfitObject?.SetActive(false);
        SetCurrency(type, amount);
    }

    /// <summary>Shows where the card's item went; an empty text hides the line.</summary>
    public void ShowLanding(string landed)
    {
        if (PlaceText is not null)
        {
            PlaceText.Value = landed;
            PlaceText.SceneObject.SetActive(landed.Length > 0);
        }
    }

    public void ToggleLootedGO(bool isLooted) => LootedGO?.SetActive(isLooted);

    public void ToggleLockedGO(bool isLocked) => LockedGO?.SetActive(isLocked);

    public void ToggleAmountPanel(bool on) => CurrencyAmountText?.SceneObject.SetActive(on);

    /// <summary>This card shows a won currency of the type (not a default card).</summary>
    public bool IsCurrencyExists(GoodsType type) => DataCurrency is { IsCurrency: true, Exist: false } && DataCurrency.GoodsType == type;

    public static bool AnyExists(List<LootCardUI> cards, GoodsType type)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].IsAlive() && cards[i].IsCurrencyExists(type))
            {
                return true;
            }
        }
        return false;
    }

    private void SetCurrency(GoodsType type, int amount)
    {
        _quantity = amount;
        if (Icon is not null)
        {
            Icon.Sprite = SpritesManager.GetCurrencySprite(type);
        }
        ToggleAmountPanel(true);
        SetAmount(amount);
    }

    private void SetAmount(int amount)
    {
        if (CurrencyAmountText is not null)
        {
            CurrencyAmountText.Value = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
