using Varnhold.Core.Extensions;
using Varnhold.Inventory;

namespace Varnhold.Stores.Gretchin;

/// <summary>The goblin shop's RarityItems page: its tiles come from the screen's pool clone.</summary>
public sealed class GretchinShopScrollRarityItems : ShopItemsScrollController
{
    public GretchinShopController? Controller;

    public override List<Outfit> GetOutfits() => GetGretchinItemsCollection()?.GetItems() ?? [];

    public override GretchinShopItemSO? GetGretchinItemsCollection() => Controller?.RarityOutfitsClone;

    public override void ClearContents() => Content?.Clear();
}
