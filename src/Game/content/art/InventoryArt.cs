using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The bag tabs' pictures: an open bag, and the same bag with a lock on it.</summary>
public static class InventoryArt
{
    private static Sprite? _bag;
    private static Sprite? _lockedBag;

    public static Sprite Bag => _bag ??= IconFactory.Make("inventory_bag", GoodsGlyphs.Bag);

    public static Sprite LockedBag => _lockedBag ??= IconFactory.Make("inventory_bag_locked", p =>
    {
        GoodsGlyphs.Bag(p);
        MarkGlyphs.Lock(p);
    });
}
