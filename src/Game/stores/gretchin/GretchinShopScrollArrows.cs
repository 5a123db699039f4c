using Varnhold.Core.Extensions;
using Varnhold.Inventory;

namespace Varnhold.Stores.Gretchin;

/// <summary>The goblin shop's Arrows page: its tiles come from the screen's pool clone.</summary>
public sealed class GretchinShopScrollArrows : ShopItemsScrollController
{
    public GretchinShopController? Controller;

    public override List<Outfit> GetOutfits() => GetGretchinItemsCollection()?.GetItems() ?? [];

    public override GretchinShopItemSO? GetGretchinItemsCollection() => Controller?.ArrowsOutfitsClone;

    public override void ClearContents() => Content?.Clear();
}
