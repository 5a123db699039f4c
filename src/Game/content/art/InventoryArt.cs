using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The bag tabs' pictures: an open bag, and the same bag with a lock on it.</summary>
public static class InventoryArt
{
    private static Sprite? _bag;
    private static Sprite? _lockedBag;
    private static Sprite? _cell;
    private static Sprite? _hoverCell;

    /// <summary>An empty cell: a dark well with a stone rim.</summary>
    public static Sprite Cell => _cell ??= CellSprite("inventory_cell", Palette.StoneDark);

    /// <summary>The cell a dragged item would land in: the rim lights gold.</summary>
    public static Sprite HoverCell => _hoverCell ??= CellSprite("inventory_cell_hover", Palette.Gold);

    private static Sprite CellSprite(string name, Color rim)
    {
        var sprite = IconFactory.Make(name, p => p
            .Rect(new Vector2(0.04f, 0.04f), new Vector2(0.92f, 0.92f), 0.12f, rim)
            .Rect(new Vector2(0.12f, 0.12f), new Vector2(0.76f, 0.76f), 0.08f, Palette.Outline, false));
        sprite.Sliced(0.25f, 0.25f, 0.25f, 0.25f);
        return sprite;
    }

    public static Sprite Bag => _bag ??= IconFactory.Make("inventory_bag", GoodsGlyphs.Bag);

    public static Sprite LockedBag => _lockedBag ??= IconFactory.Make("inventory_bag_locked", p =>
    {
        GoodsGlyphs.Bag(p);
        MarkGlyphs.Lock(p);
    });
}
