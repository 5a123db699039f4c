using Varnhold.Core.Extensions;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;

namespace Varnhold.Loot;

/// <summary>
/// The loot table of one boss level: cheap and middle cards that can be won again and again, and expensive cards
/// won once each. A run-time copy also holds the current deal of five cards.
/// </summary>
public partial class BossLoot : DataAsset, ICardDeal
{
#pragma warning disable IDE1006 // the name every caller knows
    public const float MiddleItemChance = 20f;
#pragma warning restore IDE1006

    /// <summary>How much a card is worth; the deal keys its lists by it.</summary>
    public enum CardValue
    {
        Cheap = 10,
        Middle = 20,
        Expensive = 30,
    }

    public int OnLevel;
    public Items[] CheapItems = [];
    public Items[] MiddleItems = [];
    public ExpensiveItemsWrapper[] ExpensiveItems = [];

    /// <summary>The current deal, built by <see cref="InitItems"/>; lists in Expensive, Middle, Cheap order.</summary>
    public Dictionary<CardValue, List<Items>> PickedItems = [];

    private static readonly CardValue[] _order = [CardValue.Expensive, CardValue.Middle, CardValue.Cheap];

    /// <summary>The currency amounts of this copy have been multiplied for the subscription.</summary>
    public bool IsSubscriptionRewardsDoubled { get; private set; }

    public void SetSubscriptionRewardsDoubled() => IsSubscriptionRewardsDoubled = true;

    /// <summary>Deals one unwon expensive, one middle and up to three cheap entries.</summary>
    public void InitItems()
    {
        PickedItems = [];
        var unwon = new List<Items>();
        for (var i = 0; i < ExpensiveItems.Length; i++)
        {
            if (!ExpensiveItems[i].IsRewardPicked)
            {
                unwon.Add(ExpensiveItems[i]);
            }
        }
        var cheap = new List<Items>(CheapItems).Shuffle();
        var taken = new List<Items>();
        for (var i = 0; i < 3 && cheap.Count > 0; i++)
        {
            taken.Add(cheap[^1]);
            cheap.RemoveAt(cheap.Count - 1);
        }
        if (GetRandomItem(unwon) is { } expensive)
        {
            PickedItems[CardValue.Expensive] = [expensive];
        }
        if (GetRandomItem(MiddleItems) is { } middle)
        {
            PickedItems[CardValue.Middle] = [middle];
        }
        if (taken.Count > 0)
        {
            PickedItems[CardValue.Cheap] = taken;
        }
    }

    /// <summary>The entry a pick yields: the game's very first pick is expensive, later ones follow the chance ladder.</summary>
    public Items? PickItem()
    {
        if (!BossLootManager.LootedFirstExpensiveItem)
        {
            BossLootManager.LootedFirstExpensiveItem = true;
            return GetRandomExpensiveItem();
        }
        return PickedItems.TryGetValue((CardValue)GetItemByChance(), out var list) ? GetRandomItem(list) : null;
    }

    public Items? GetRandomExpensiveItem() =>
        PickedItems.TryGetValue(CardValue.Expensive, out var list) ? GetRandomItem(list) : null;

    /// <summary>Which card value a pick yields; moves the shared chance index.</summary>
    public int GetItemByChance()
    {
        if (HasItemsLeft(CardValue.Expensive) && Roll() <= BossLootManager.GetNextExpensiveItemChance())
        {
            BossLootManager.ResetLastPickedChance();
            return (int)CardValue.Expensive;
        }
        if (HasItemsLeft(CardValue.Middle) && Roll() <= MiddleItemChance)
        {
            BossLootManager.IncreaseLastPickedChance();
            return (int)CardValue.Middle;
        }
        if (HasItemsLeft(CardValue.Cheap))
        {
            BossLootManager.IncreaseLastPickedChance();
            return (int)CardValue.Cheap;
        }
        return GetRemainingCard();
    }

    public bool HasItemsLeft(CardValue value) => PickedItems.TryGetValue(value, out var list) && list.Count > 0;

    public static T? GetRandomItem<T>(IList<T> items) where T : class => items.RandomValue();

    /// <summary>Every entry still in the deal, optionally shuffled.</summary>
    public List<Items> GetRemainingItems(bool shuffle)
    {
        var all = new List<Items>();
        for (var i = 0; i < _order.Length; i++)
        {
            if (PickedItems.TryGetValue(_order[i], out var list))
            {
                all.AddRange(list);
            }
        }
        return shuffle ? all.Shuffle() : all;
    }

    public int GetRemainingCard()
    {
        for (var i = 0; i < _order.Length; i++)
        {
            if (HasItemsLeft(_order[i]))
            {
                return (int)_order[i];
            }
        }
        return 0;
    }

    /// <summary>A uniform number in [1e-9, 100].</summary>
    public static float Roll() => GameRandom.Range(1e-9f, 100f);

    public static bool IsExpensiveItem(Items? entry) => entry is ExpensiveItemsWrapper;

    /// <summary>Takes the entry out of the deal; a value whose list empties leaves the deal.</summary>
    public void RemovePickedItem(Items? entry)
    {
        if (entry is null)
        {
            return;
        }
        for (var i = 0; i < _order.Length; i++)
        {
            if (PickedItems.TryGetValue(_order[i], out var list))
            {
                list.Remove(entry);
                if (list.Count == 0)
                {
                    PickedItems.Remove(_order[i]);
                }
            }
        }
    }

    public void RemovePickedItemAndPrint(Items? entry) => RemovePickedItem(entry);
}
