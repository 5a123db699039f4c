using Varnhold.Engine.Diagnostics;
using Varnhold.Inventory;

namespace Varnhold.Stores.Gretchin;

/// <summary>The arrows page: a fixed authored list; it neither rolls nor saves.</summary>
public sealed partial class GretchinShopItemsArrows : GretchinShopItemSO
{
    public List<ItemCollectionArrows> Items = [];

    public override void Initialize()
    {
        var goods = new List<ItemCollection>(Items.Count);
        for (var i = 0; i < Items.Count; i++)
        {
            if (Resolve(Items[i], Name))
            {
                goods.Add(Items[i]);
            }
        }
        CollectionItems = goods;
    }

    public override void ResetItems() => Initialize();

    /// <summary>Finds the good's item in the catalogue; false, with a warning, for an ID it no longer holds.</summary>
    internal static bool Resolve(ItemCollection good, string pool)
    {
        good.Outfit ??= OutfitsManager.GetOutfitByID(good.OutfitID);
        if (good.Outfit is null)
        {
            Log.Warning("Goblin shop '" + pool + "': no catalogue item '" + good.OutfitID + "'; the good is left out");
            return false;
        }
        return true;
    }
}
