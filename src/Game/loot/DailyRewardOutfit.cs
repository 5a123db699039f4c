using Varnhold.Characters;
using Varnhold.Core.Templates;
using Varnhold.Engine.Content;
using Varnhold.Inventory;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Loot;

/// <summary>An item gift: into the chosen class's bags, or a warning when they are full.</summary>
public sealed class DailyRewardOutfit : DailyReward
{
    public bool GetReward(Outfit? outfit)
    {
        if (outfit is null)
        {
            return false;
        }
        // The chosen class owns the gift: outside a battle there is no hero in play to read it from.
        var owner = EventsPlayer.GetCurrentOwner();
        if (OutfitsManager.CheckFreeSlot(owner, outfit) != OutfitsManager.FreeSlot.Available)
        {
            PopupsManager.ShowInfoIconPopup(Strings.NoFreeInventorySpace, Strings.Warning, TemplatesManager.IsReady() ? TemplatesManager.BagObjectTemplate : null, true);
            return false;
        }
        var item = DataAsset.Instantiate(outfit);
        item.GenerateParameters();
        OutfitsManager.AddOutfit(owner, item, 1, 5);
        PopupsManager.ShowRewardInfoPopup(Outfit.GetColoredName(item), item.FinalIcon, true);
        return true;
    }
}
