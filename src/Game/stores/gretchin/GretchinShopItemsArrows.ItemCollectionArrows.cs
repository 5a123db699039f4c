namespace Varnhold.Stores.Gretchin;

public sealed partial class GretchinShopItemsArrows
{
    /// <summary>An arrow good; sold five at a time.</summary>
    public sealed class ItemCollectionArrows : ItemCollection;
}
