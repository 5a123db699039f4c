using Varnhold.Characters;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Popups;

namespace Varnhold.Loot;

/// <summary>A chest gift: into the chest bag, or refused when the bag is full so the day can be claimed later.</summary>
public sealed class DailyRewardLootbox : DailyReward
{
    public bool GetReward(LootBox? box)
    {
        // A chest the bag has no room for would be lost: the day stays unclaimed instead. The bag gets a copy, since
        // a bag chest keeps its roll and the day's box is the ID table's own.
        if (box is null || !LootBoxManager.GetLootbox(LootBoxManager.Copy(box), EventsPlayer.GetCurrentOwner()))
        {
            return false;
        }
        PopupsManager.ShowRewardInfoPopup(box.TranslatedTitle, box.ChestSprite, true);
        InventoryController.ReInitInventoryChests();
        return true;
    }
}
