using Varnhold.Characters;
using Varnhold.Core.Wallet;
using Varnhold.Inventory;
using static Varnhold.Stores.GeneralStoreController;

namespace Varnhold.Loot;

/// <summary>
/// Opening a bag chest as one step: its kept roll is checked against the free bag cells, granted to the wallet and
/// the chosen class's inventory, and the chest leaves the bag; nothing is granted when it does not all fit.
/// </summary>
public static class ChestOpening
{
    /// <summary>Bag cells the roll needs: one per item and per material not already stacked in the bags.</summary>
    public static int SpaceNeeded(ChestRoll roll)
    {
        var needed = 0;
        for (var i = 0; i < roll.Items.Count; i++)
        {
            needed += roll.Items[i] is null ? 0 : 1;
        }
        for (var i = 0; i < roll.Materials.Count; i++)
        {
            if (roll.Materials[i] is { savedValue: > 0, Material: { } material } && !IsInBags(material.ID))
            {
                needed++;
            }
        }
        return needed;
    }

    private static bool IsInBags(string id)
    {
        var bags = OutfitsManager.CommonInventory;
        for (var b = 0; b < bags.Length; b++)
        {
            if (OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            for (var i = 0; i < bags[b].Length; i++)
            {
                if (bags[b][i] is { } there && there.ID == id && OutfitsManager.IsCraftMaterial(there))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Grants the chest's kept roll and takes the chest out of the cell. False, with nothing changed, when the bags
    /// lack room; <paramref name="needed"/> then says how many cells it takes.
    /// </summary>
    public static bool TryOpen(LootBox box, int cell, out ChestRoll roll, out int needed)
    {
        roll = LootBoxManager.GetRolledLoot(box);
        needed = SpaceNeeded(roll);
        if (OutfitsManager.GetFreeInventorySlotsCount() < needed)
        {
            return false;
        }
        var owner = GrantSupplies(roll);
        roll.Landed.Clear();
        for (var i = 0; i < roll.Items.Count; i++)
        {
            if (roll.Items[i] is { } item)
            {
                var placed = Add(owner, item, OutfitsManager.MinCraftAddedQuantity);
                // What finds no place after all (a locked bag before a free one) is mailed, never dropped.
                if (placed is null)
                {
                    Services.MailCreator.AddItemAsMail(item);
                }
                roll.Landed.Add(placed is null ? new OutfitsManager.Whereabouts(OutfitsManager.ItemPlace.Nowhere) : OutfitsManager.Locate(placed));
            }
            else
            {
                roll.Landed.Add(new OutfitsManager.Whereabouts(OutfitsManager.ItemPlace.Nowhere));
            }
        }
        LootBoxManager.LootFirstChest(true);
        // The removal writes the device once, with the grants: a stop half-way loses or keeps the whole chest.
        LootBoxManager.RemoveLoot(box, cell);
        return true;
    }

    /// <summary>
    /// Grants the roll's currencies and materials (not its items) to the wallet and the chosen class's bags, without
    /// a save; returns that class.
    /// </summary>
    public static OutfitOwner GrantSupplies(ChestRoll roll)
    {
        var owner = PlayingOwner();
        for (var i = 0; i < roll.Currencies.Count; i++)
        {
            var entry = roll.Currencies[i];
            var wallet = entry.CurrencyType switch
            {
                GoodsType.Gems => Currency.Gems,
                GoodsType.Food => Currency.Food,
                _ => Currency.Coins,
            };
            wallet.Add(entry.savedValue);
        }
        for (var i = 0; i < roll.Materials.Count; i++)
        {
            if (roll.Materials[i] is { savedValue: > 0, Material: { } material } entry)
            {
                Add(owner, material, entry.savedValue);
            }
        }
        return owner;
    }

    /// <summary>The chosen class's record, which a chest fills; the archer's before any is chosen.</summary>
    public static OutfitOwner PlayingOwner()
    {
        var owner = EventsPlayer.GetCurrentOwner();
        return owner == OutfitOwner.None ? OutfitOwner.ArcherP1 : owner;
    }

    // The copy that went in, or none when it found no place.
    private static Outfit? Add(OutfitOwner owner, Outfit item, int quantity)
    {
        var copy = Outfit.CloneWithParameters(item)!;
        copy.IsNew = true;
        return OutfitsManager.AddOutfit(owner, copy, quantity, OutfitsManager.MinAddedQuantity, false) ? copy : null;
    }
}
