using Varnhold.Core.Extensions;
using Varnhold.Inventory;

namespace Varnhold.Stores.Gretchin;

/// <summary>The goblin shop's Materials page: its tiles come from the screen's pool clone.</summary>
public sealed class GretchinShopScrollMaterials : ShopItemsScrollController
{
    public GretchinShopController? Controller;

    public override List<Outfit> GetOutfits() => GetGretchinItemsCollection()?.GetItems() ?? [];

    public override GretchinShopItemSO? GetGretchinItemsCollection() => Controller?.MaterialsOutfitsClone;

    public override void ClearContents() => Content?.Clear();
}
