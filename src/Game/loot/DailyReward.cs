using System.Text.Json.Serialization;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Content;
using Varnhold.Inventory;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>
/// One tile of the gift calendar: an item, a chest, or an amount of coins, gems or food. Once the calendar has
/// looped, item and chest days give the looped-day chest and amounts grow with each round up to their cap.
/// </summary>
public class DailyReward : DataAsset
{
    public enum DailyRewardType
    {
        Outfit = 10,
        Lootbox = 20,
        Coins = 30,
        Gems = 40,
        Food = 50,
    }

#pragma warning disable IDE1006 // authored names as the calendar files name them
    public DailyRewardType _DailyRewardType = DailyRewardType.Coins;
    public string OutfitID = "";
    public string LootboxID = "";
    public string LoopedDayLootboxID = "";
    public int Coins;
    public int Gems;
    public int Food;
    public int MaxCoins;
    public int MaxGems;
    public int MaxFood;
#pragma warning restore IDE1006

    /// <summary>The item of an item day, from the catalogue.</summary>
    [JsonIgnore] public Outfit? Outfit => OutfitsManager.GetOutfitByID(OutfitID);

    /// <summary>The chest of a chest day.</summary>
    [JsonIgnore] public LootBox? Lootbox => LootBoxManager.GetLootboxByID(LootboxID);

    /// <summary>The chest an item or chest day gives once the calendar has looped.</summary>
    [JsonIgnore] public LootBox? LoopedDayLootbox => LootBoxManager.GetLootboxByID(LoopedDayLootboxID);

    /// <summary>Whether the tile shows an item (an item or chest day) rather than a supply.</summary>
    public bool IsItemDay => _DailyRewardType is DailyRewardType.Outfit or DailyRewardType.Lootbox;

    /// <summary>The chest the day gives: the looped-day chest once looped, else its own (null on an item day).</summary>
    public LootBox? DayLootbox => DailyRewardItem.Has15DaysLooped ? LoopedDayLootbox
        : _DailyRewardType == DailyRewardType.Lootbox ? Lootbox : null;

    /// <summary>The base amount of a round: grows with each completed round, up to the cap.</summary>
    public static int SupplyReward(int baseSupplyValue, int maxSupplyValue) =>
        Math.Min(baseSupplyValue * (DailyRewardItem.Loops + 1), maxSupplyValue);

    public int GetCoins(bool isDoubled) => Amount(SupplyReward(Coins, MaxCoins), isDoubled, GoodsType.Coins);

    public int GetGems(bool isDoubled) => Amount(SupplyReward(Gems, MaxGems), isDoubled, GoodsType.Gems);

    public int GetFood(bool isDoubled) => Amount(SupplyReward(Food, MaxFood), isDoubled, GoodsType.Food);

    // The cap comes first, then the ad's doubling, then the subscription's multiplier.
    private static int Amount(int capped, bool isDoubled, GoodsType type)
    {
        var amount = isDoubled ? capped * 2 : capped;
        return Currency.SetMultiplierReward(ref amount, type);
    }

    /// <summary>The goods of a supply day.</summary>
    public GoodsType SupplyGoods => _DailyRewardType switch
    {
        DailyRewardType.Gems => GoodsType.Gems,
        DailyRewardType.Food => GoodsType.Food,
        _ => GoodsType.Coins,
    };

    /// <summary>The amount a supply day shows or gives.</summary>
    public int SupplyAmount(bool isDoubled) => _DailyRewardType switch
    {
        DailyRewardType.Gems => GetGems(isDoubled),
        DailyRewardType.Food => GetFood(isDoubled),
        _ => GetCoins(isDoubled),
    };

    /// <summary>Grants the day's gift; false when it could not be given (no room), so the day stays to claim.</summary>
    public bool SetReward(bool isDoubled) => PrepareReward(isDoubled)();

    /// <summary>
    /// The day's gift as it stands now (its round, its amount), to be granted later: the calendar moves on before
    /// the grant, so that a grant saved to disk never leaves its day to be claimed again.
    /// </summary>
    public Func<bool> PrepareReward(bool isDoubled)
    {
        switch (_DailyRewardType)
        {
            case DailyRewardType.Outfit when DailyRewardItem.Has15DaysLooped:
            case DailyRewardType.Lootbox:
                var box = DayLootbox;
                return () => new DailyRewardLootbox().GetReward(box);
            case DailyRewardType.Outfit:
                var outfit = Outfit;
                return () => new DailyRewardOutfit().GetReward(outfit);
            case DailyRewardType.Coins:
                var coins = GetCoins(isDoubled);
                return () => new DailyRewardCoins().GetReward(coins);
            case DailyRewardType.Gems:
                var gems = GetGems(isDoubled);
                return () => new DailyRewardGems().GetReward(gems);
            case DailyRewardType.Food:
                var food = GetFood(isDoubled);
                return () => new DailyRewardFood().GetReward(food);
            default:
                throw new ArgumentOutOfRangeException(nameof(_DailyRewardType), _DailyRewardType, null);
        }
    }

    /// <summary>An amount of a currency into the wallet, shown in the reward popup whose OK flies the icons to the counter.</summary>
    protected static bool GiveCurrency(Core.Wallet.Currency.Expendable wallet, string title, GoodsType type, int amount, Action sound)
    {
        wallet.Add(amount);
        UI.Popups.PopupsManager.ShowRewardInfoPopup(title, DailyRewardItem.CurrencySprite(type), false, amount, popup =>
        {
            // The menus' own stream: a flight or a sound here must not shift the battle's draws.
            using var stream = LootScreensRandom.Use();
            if (popup.RewardImage is { } image)
            {
                UI.Supply.SupplyAnimationController.ShowSupplyParticleOnPlace(type, image.RectTransform, true, 10);
            }
            sound();
        });
        return true;
    }
}
