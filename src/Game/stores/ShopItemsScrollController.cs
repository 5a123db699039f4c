using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Stores.Gretchin;

namespace Varnhold.Stores;

/// <summary>A scrolling page of shop tiles, built once from the catalogue or, in the goblin shop, from its pool.</summary>
public class ShopItemsScrollController : SceneComponent
{
    private static readonly DropSource[] _shopSource = [DropSource.Shop];

    /// <summary>The tile template, cloned once per item.</summary>
    public ShopItemController? Item;

    /// <summary>The parent of the tiles.</summary>
    public Transform? Content;

    public ScrollRect? ScrollRect;

    /// <summary>Item types the page lists; empty lists all.</summary>
    public List<OutfitType> FilterByTypes = [];

    /// <summary>Classes the page serves; empty serves all.</summary>
    public List<CharacterKind> FilterByOwner = [];

    public ShopUIController? ShopController;

    private bool _initialized;

    public bool IsBuilt => _initialized;

    public virtual List<Outfit> GetOutfits() => [];

    public virtual GretchinShopItemSO? GetGretchinItemsCollection() => null;

    public virtual void ClearContents()
    {
    }

    public bool BelongsTo(CharacterKind kind) => FilterByOwner.Count == 0 || FilterByOwner.Contains(kind);

    public void GenerateItemsList(ShopUIController screen)
    {
        if (_initialized)
        {
            return;
        }
        ShopController = screen;
        if (GretchinShopController.IsOpened)
        {
            InitIGretchinShopItems();
        }
        else
        {
            InitItems();
        }
        _initialized = true;
    }

    public void ReGenerateItems(ShopUIController screen)
    {
        _initialized = false;
        GenerateItemsList(screen);
    }

    public void ToggleContent(bool on)
    {
        SceneObject.SetActive(on);
        if (on && ScrollRect is not null)
        {
            ScrollRect.VerticalNormalizedPosition = 1f;
        }
        if (on)
        {
            OnShown();
        }
    }

    /// <summary>Called each time the page comes into view.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>One tile per shop item of the page's types that the current class may use, in catalogue order.</summary>
    public void InitItems()
    {
        var kind = PlayersManager.Current?.Kind ?? CharacterKind.None;
        foreach (var item in OutfitsManager.AllItems.Values)
        {
            if (FilterByTypes.Count > 0 && !FilterByTypes.Contains(item.Type))
            {
                continue;
            }
            if (item.BelongsTo != CharacterKind.None && kind != CharacterKind.None && item.BelongsTo != kind)
            {
                continue;
            }
            if (OutfitsManager.IsOutfitFromSources(item, _shopSource) && CreateItem(item) is { } tile)
            {
                tile.Init(tile.Outfit!, this);
            }
        }
    }

    public void InitIGretchinShopItems()
    {
        if (GetGretchinItemsCollection() is not { } pool)
        {
            return;
        }
        for (var i = 0; i < pool.CollectionItems.Count; i++)
        {
            var good = pool.CollectionItems[i];
            if (good.Outfit is { } item && CreateItem(item) is { } tile)
            {
                tile.InitGretchinShopItem(tile.Outfit!, good, this);
            }
        }
    }

    /// <summary>A tile with its own copy of the item: five arrows, one unit of a material.</summary>
    public ShopItemController? CreateItem(Outfit item)
    {
        if (Item is null || Content is null)
        {
            return null;
        }
        var tile = SceneObject.Instantiate(Item.SceneObject, Content).GetComponent<ShopItemController>()!;
        tile.SceneObject.SetActive(true);
        var copy = Outfit.Instantiate(item);
        if (item.Type == OutfitType.Arrow)
        {
            copy.SetQuantity(5);
        }
        else if (OutfitsManager.IsCraftMaterial(item))
        {
            copy.SetQuantity(1);
        }
        tile.Outfit = copy;
        return tile;
    }

    public bool MeetRequirements(Outfit item) => ShopItemController.FirstLock(item) is null;

    public void ShowItemDetails(Outfit item, ShopItemController tile) => ShopController?.ShowItemDetails(item, tile);

    public void ShowItemDetails(GretchinShopItemSO.ItemCollection good, ShopItemController tile) => ShopController?.ShowItemDetails(good, tile);
}
