using Varnhold.Engine.Scenes;

namespace Varnhold.Inventory;

/// <summary>
/// Breaks items down into crafting materials. The yield is rolled once when the player is asked: what the reward
/// shows, what reaches the bags and what a watched ad doubles are that one roll, and the room is checked for all of
/// it at once before the item is broken.
/// </summary>
public partial class DisassembleController : SceneComponent
{
    private static List<DisassembledItemInfo> _disassembleItems = [];
    private static List<Outfit> _itemsToAdd = [];
    private static Outfit? _preparedFor;

    /// <summary>The material copies of the last prepared yield, in the order they are shown and added.</summary>
    public static IReadOnlyList<Outfit> ItemsToAdd => _itemsToAdd;

    /// <summary>The item's yield: none for crafting materials; powders before crystals, each kind in computed order.</summary>
    public static List<DisassembledItemInfo>? GetDisassembleItems(Outfit item)
    {
        if (OutfitsManager.IsCraftMaterial(item))
        {
            return null;
        }
        var list = new List<DisassembledItemInfo>();
        if (OutfitsManager.IsSpecialMaterial(item))
        {
            Add(list, item, OutfitsManager.GetCraftCrystalByRarity(ItemRarity.Legendary), false);
            return list;
        }
        var crystal = OutfitsManager.GetCraftCrystalByRarity(item.RarityLevel);
        Add(list, item, crystal, false);
        if (item.ItemLevel < 10)
        {
            Add(list, item, OutfitsManager.GetCraftPowderByRarity(item.RarityLevel), false);
            Add(list, item, crystal, true);
        }
        else
        {
            var bonus = new DisassembledItemInfo();
            if (bonus.InitBonusMaterial(item))
            {
                list.Add(bonus);
            }
        }
        if (list.Count < 2)
        {
            return list;
        }
        // Stable: other materials, then powders, then crystals.
        var ordered = new List<DisassembledItemInfo>(list.Count);
        foreach (var rank in new[] { 0, 1, 2 })
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (Rank(list[i]) == rank)
                {
                    ordered.Add(list[i]);
                }
            }
        }
        return ordered;
    }

    /// <summary>Rolls the item's yield and its material copies; called once when the player is asked.</summary>
    public static IReadOnlyList<Outfit> InitDisassembleItems(Outfit item)
    {
        _preparedFor = item;
        _disassembleItems = GetDisassembleItems(item) ?? [];
        _itemsToAdd = [];
        for (var i = 0; i < _disassembleItems.Count; i++)
        {
            if (_disassembleItems[i].RollItem() is { } copy)
            {
                copy.IsNew = !OutfitsManager.ExistInInventory(copy);
                _itemsToAdd.Add(copy);
            }
        }
        return _itemsToAdd;
    }

    /// <summary>Whether the bags take every copy together: stacks take theirs, and copies of one ID share one free cell.</summary>
    public static bool CheckSlotAvailability() => CellsNeeded(_itemsToAdd) <= OutfitsManager.GetFreeInventorySlotsCount();

    /// <summary>
    /// Breaks the prepared item: when the bags take the whole yield, the item leaves the owner's places or bags and
    /// the rolled copies go in. False, with nothing changed, when there is no room or the item is not the prepared one.
    /// </summary>
    public static bool Disassemble(OutfitOwner owner, Outfit item)
    {
        if (!ReferenceEquals(item, _preparedFor) || !CheckSlotAvailability() || !OutfitsManager.RemoveOutfit(owner, item))
        {
            return false;
        }
        _preparedFor = null;
        AddItemsToInventory(owner, Copies());
        return true;
    }

    /// <summary>Whether the bags take the same roll once more, so the doubling ad is worth offering.</summary>
    public static bool CanDoubleReward() => CellsNeeded(_itemsToAdd) <= OutfitsManager.GetFreeInventorySlotsCount();

    /// <summary>A second delivery of the same roll, after a watched ad; false when the bags cannot take it all.</summary>
    public static bool DoubleReward(OutfitOwner owner)
    {
        if (!CanDoubleReward())
        {
            return false;
        }
        var copies = Copies();
        AddItemsToInventory(owner, copies);
        return true;
    }

    // The bags get copies: the rolled list stays what the reward shows, whatever stacking does to what was put in.
    private static List<Outfit> Copies()
    {
        var copies = new List<Outfit>(_itemsToAdd.Count);
        for (var i = 0; i < _itemsToAdd.Count; i++)
        {
            copies.Add(Outfit.CloneWithParameters(_itemsToAdd[i])!);
        }
        return copies;
    }

    // The broken item and its materials reach the device in one write: a game killed halfway loses neither.
    private static void AddItemsToInventory(OutfitOwner owner, List<Outfit> copies)
    {
        for (var i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            var quantity = (int)copy.GetQuantity();
            OutfitsManager.AddOutfit(owner, copy, quantity, quantity, false);
        }
        Core.Save.Storage.ForceSave();
    }

    private static int CellsNeeded(List<Outfit> copies)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var cells = 0;
        for (var i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            var stacks = OutfitsManager.IsCraftMaterial(copy);
            if (stacks && (ids.Contains(copy.ID) || OutfitsManager.ExistInInventory(copy)))
            {
                continue;
            }
            ids.Add(copy.ID);
            cells++;
        }
        return cells;
    }

    private static void Add(List<DisassembledItemInfo> list, Outfit from, Outfit? material, bool lowerLevelCrystal)
    {
        var entry = new DisassembledItemInfo();
        if (entry.Init(from, material, lowerLevelCrystal))
        {
            list.Add(entry);
        }
    }

    private static int Rank(DisassembledItemInfo entry) => entry.CraftMaterialOutfit?.Type switch
    {
        OutfitType.Powder => 1,
        OutfitType.Crystal => 2,
        _ => 0,
    };

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        _disassembleItems = [];
        _itemsToAdd = [];
        _preparedFor = null;
    }
}
