using Varnhold.Characters;
using Varnhold.Core.Wallet;
using Varnhold.Inventory;
using Varnhold.Pets;
using Varnhold.Services;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

public sealed partial class BossLootManager
{
    /// <summary>The mails boss loot made since the list was last emptied, without repeats, oldest first.</summary>
    public static readonly List<string> LastMailItems = [];

    /// <summary>
    /// Grants one card: currency to the wallet, a pet unlocked, any other item to the inventory or the mail. Returns
    /// the item it granted, to be looked up where it went; none for currency and pets.
    /// </summary>
    public static Outfit? GetReward(BossLoot.Items entry, bool isDoubled, bool regenerateItem)
    {
        // A doubling is kept on the entry itself; the battle pass undoes it with ResetDouble.
        entry.GetReward(out var amount, out var item, isDoubled, regenerateItem);
        if (entry.IsCurrencyReward)
        {
            switch (entry.GoodsType)
            {
                case GoodsType.Gems:
                    Currency.Gems.Add(amount);
                    break;
                case GoodsType.Food:
                    Currency.Food.Add(amount);
                    break;
                case GoodsType.Coins:
                    Currency.Coins.Add(amount);
                    break;
            }
            return null;
        }
        if (item is null)
        {
            return null;
        }
        if (item.Type == OutfitType.Pet)
        {
            PetsManager.UnlockPet(item);
            return null;
        }
        AddItemSpecific(entry, item);
        return item;
    }

    /// <summary>Into the current class's inventory when there is room, else into a mail.</summary>
    public static void AddItemSpecific(BossLoot.Items entry, Outfit item)
    {
        var owner = EventsPlayer.GetCurrentOwner();
        if (owner == OutfitOwner.None)
        {
            owner = OutfitOwner.ArcherP1;
        }
        if (OutfitsManager.GetTotalSpaceNeeded(owner, [item]) == 0 || !AddItem(entry, item, owner))
        {
            AddToMail(item);
        }
    }

    /// <summary>
    /// Puts the item into the owner's inventory, not yet on the disk: the card pick writes it together with its won
    /// record. False when it did not fit.
    /// </summary>
    public static bool AddItem(BossLoot.Items entry, Outfit item, OutfitOwner owner)
    {
        if (OutfitsManager.IsCraftMaterial(item))
        {
            return OutfitsManager.AddOutfit(owner, item, entry.Quantity, 0, false);
        }
        return item.Type == OutfitType.Arrow
            ? OutfitsManager.AddOutfit(owner, item, 0, entry.Quantity, false)
            : OutfitsManager.AddOutfit(owner, item, 0, 0, false);
    }

    public static void AddToMail(Outfit item) => AddLastItemsInList(MailCreator.AddItemAsMail(item));

    public static void AddLastItemsInList(MailCreator.MailInfo mail)
    {
        var id = mail.GetId();
        if (!LastMailItems.Contains(id))
        {
            LastMailItems.Add(id);
        }
    }

    /// <summary>After a doubling ad: the last boss-loot mail's stacks are doubled.</summary>
    public static void DoubleLastRewardsInMail()
    {
        if (LastMailItems.Count == 0)
        {
            return;
        }
        var id = LastMailItems[^1];
        if (id.Length > 0 && !MailCreator.DoubleQuantity(id))
        {
            return;
        }
        LastMailItems.Clear();
    }

    public static void ClearLastMailItems() => LastMailItems.Clear();

    public static void SetSubscriptionPrices()
    {
        foreach (var table in BossLootDict.Values)
        {
            SetDoubleSubscriptionRewards(table);
        }
    }

    /// <summary>Multiplies the copy's currency amounts for the subscription, once.</summary>
    public static void SetDoubleSubscriptionRewards(BossLoot? table)
    {
        if (table is null || table.IsSubscriptionRewardsDoubled)
        {
            return;
        }
        Multiply(table.CheapItems);
        Multiply(table.MiddleItems);
        Multiply(table.ExpensiveItems);
        table.SetSubscriptionRewardsDoubled();
    }

    private static void Multiply(BossLoot.Items[] entries)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].IsCurrencyReward && entries[i].GoodsType is GoodsType.Coins or GoodsType.Gems or GoodsType.Food)
            {
                entries[i].Amount = Currency.SetMultiplierReward(ref entries[i].Amount, entries[i].GoodsType);
            }
        }
    }
}
