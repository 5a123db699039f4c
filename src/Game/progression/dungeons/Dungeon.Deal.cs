using Varnhold.Loot;
using static Varnhold.Loot.BossLoot;

namespace Varnhold.Progression.Dungeons;

public sealed partial class Dungeon : ICardDeal
{
    /// <summary>The deal of the card pick, by card value.</summary>
    public Dictionary<CardValue, List<Items>> PickedItems = [];

    private static readonly CardValue[] _order = [CardValue.Expensive, CardValue.Middle, CardValue.Cheap];

    // Kept in memory only: every new copy (a start, a season unlock, a cloud load) arms the guarantee again.
    private bool _firstPickExpensiveItem;
    private bool _missed;
    private List<Items> _expensiveItemsPick = [];
    private List<Items> _mediumItemsPick = [];
    private List<Items> _cheapItemsPick = [];

    /// <summary>Deals the stage: up to two unwon expensive entries, then middle entries to make three, then two cheap.</summary>
    public List<Items> GetItems()
    {
        GetStageItems();
        var all = new List<Items>(_expensiveItemsPick.Count + _mediumItemsPick.Count + _cheapItemsPick.Count);
        all.AddRange(_expensiveItemsPick);
        all.AddRange(_mediumItemsPick);
        all.AddRange(_cheapItemsPick);
        return all;
    }

    public void GetStageItems()
    {
        _expensiveItemsPick = [];
        for (var i = 0; i < ExpensiveItems.Length && _expensiveItemsPick.Count < 2; i++)
        {
            if (!ExpensiveItems[i].IsRewardPicked)
            {
                _expensiveItemsPick.Add(ExpensiveItems[i]);
            }
        }
        var middle = _expensiveItemsPick.Count == 1 ? 2 : 1;
        _mediumItemsPick = GetItemsByType(CardValue.Middle, middle);
        _cheapItemsPick = GetItemsByType(CardValue.Cheap, 2);
    }

    public List<Items> GetItemsByType(CardValue value, int count)
    {
        var copy = GetLowerItemsFromDifficulty(value);
        Shuffle(copy);
        var taken = new List<Items>(count);
        while (taken.Count < count && copy.Count > 0)
        {
            taken.Add(copy[^1]);
            copy.RemoveAt(copy.Count - 1);
        }
        return taken;
    }

    public List<Items> GetLowerItemsFromDifficulty(CardValue value)
    {
        var data = GetCurrentDifficultyData();
        var source = data is null ? [] : value == CardValue.Middle ? data.MiddleItems : data.CheapItems;
        return [.. source];
    }

    /// <summary>The card pick starts: the dealt lists become the deal.</summary>
    public void InitItems()
    {
        PickedItems = [];
        Put(CardValue.Expensive, _expensiveItemsPick);
        Put(CardValue.Middle, _mediumItemsPick);
        Put(CardValue.Cheap, _cheapItemsPick);
        _missed = false;
        if (IsOnLastStage())
        {
            _firstPickExpensiveItem = false;
        }
    }

    /// <summary>
    /// The entry a pick yields: the armed guarantee gives the first unwon expensive entry (a miss difficulty gives
    /// a middle or cheap one first); otherwise any entry left in the deal.
    /// </summary>
    public Items? PickItem()
    {
        if (!_firstPickExpensiveItem)
        {
            if (WillMiss())
            {
                if (!_missed)
                {
                    _missed = true;
                    return GetCheapOrMediumItem();
                }
            }
            else if (PickedItems.TryGetValue(CardValue.Expensive, out var expensive))
            {
                for (var i = 0; i < expensive.Count; i++)
                {
                    if (!expensive[i].IsRewardPicked)
                    {
                        _firstPickExpensiveItem = true;
                        return expensive[i];
                    }
                }
            }
        }
        var left = GetRemainingItems(false);
        return left.Count == 0 ? null : left[DungeonsManager.Random.Range(0, left.Count)];
    }

    public Items? GetCheapOrMediumItem()
    {
        var value = DungeonsManager.Random.Range(0f, 1f) > 0.5f ? CardValue.Middle : CardValue.Cheap;
        if (!PickedItems.TryGetValue(value, out var list) || list.Count == 0)
        {
            value = value == CardValue.Middle ? CardValue.Cheap : CardValue.Middle;
            if (!PickedItems.TryGetValue(value, out list) || list.Count == 0)
            {
                return null;
            }
        }
        return list[DungeonsManager.Random.Range(0, list.Count)];
    }

    public bool WillMiss() => (int)CurrentDifficulty == _firstMissPick || (int)CurrentDifficulty == _secondMissPick;

    public void ResetFirstPick() => _firstPickExpensiveItem = false;

    /// <summary>The guaranteed expensive first pick has been given.</summary>
    public bool FirstPickGiven => _firstPickExpensiveItem;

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
        if (shuffle)
        {
            Shuffle(all);
        }
        return all;
    }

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

    public void SetDungeonItemLevel(Items entry)
    {
        if (GetCurrentDifficultyData() is { } data)
        {
            entry.ItemLevelMin = data.MinItemLevel;
            entry.ItemLevelMax = data.MaxItemLevel;
        }
    }

    /// <summary>Swaps a dealt entry for another (a copy with other amounts) before the card pick starts.</summary>
    public void ReplaceDealt(Items dealt, Items replacement)
    {
        Replace(_mediumItemsPick, dealt, replacement);
        Replace(_cheapItemsPick, dealt, replacement);
    }

    private static void Replace(List<Items> list, Items dealt, Items replacement)
    {
        var i = list.IndexOf(dealt);
        if (i >= 0)
        {
            list[i] = replacement;
        }
    }

    private void Put(CardValue value, List<Items> list)
    {
        if (list.Count > 0)
        {
            PickedItems[value] = [.. list];
        }
    }

    // The dungeons' own stream: a deal shown on the map must not move the battle's rolls.
    private static void Shuffle(List<Items> list)
    {
        var random = DungeonsManager.Random;
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
