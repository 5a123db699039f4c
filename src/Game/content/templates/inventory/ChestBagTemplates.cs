using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.Loot;

namespace Varnhold.Content.Templates.Inventory;

/// <summary>The chest bag's page: 24 chest cells in four rows of six, each with its pile count, and the chest element template.</summary>
public static class ChestBagTemplates
{
    public const float CELL = 118f;
    public const float GAP = 10f;

    /// <summary>Builds the page under <paramref name="parent"/> and hands its cells and template to the screen.</summary>
    public static RectTransform Page(Transform parent, InventoryController screen, Vector2 centre)
    {
        var page = UIFactory.CreateRect("ChestBag", parent);
        page.SizeDelta = new Vector2(6 * (CELL + GAP), 4 * (CELL + GAP));
        page.AnchoredPosition = centre;
        for (var i = 0; i < InventoryController.CHEST_CELLS; i++)
        {
            var image = UIFactory.CreateImage(page, "ChestCell" + i, new Vector2(CELL, CELL), Color.White, InventoryArt.Cell);
            image.RectTransform.AnchoredPosition = new Vector2((i % 6 - 2.5f) * (CELL + GAP), (1.5f - i / 6) * (CELL + GAP));
            var cell = image.SceneObject.AddComponent<InventoryChestSlotHolder>();
            var count = UiKit.Label(image.Transform, "Count", "", new Vector2(60, 40), new Vector2(34, -38), 30);
            count.SceneObject.SetActive(false);
            cell.CountText = count;
        }
        screen.ChestSlotsHolder = page;
        screen.ContentChestTemplate = Element(parent);
        return page;
    }

    private static InventoryChestSlot Element(Transform parent)
    {
        var rect = UIFactory.CreateRect("ChestElement", parent);
        rect.SizeDelta = new Vector2(CELL, CELL);
        var element = rect.SceneObject.AddComponent<InventoryChestSlot>();
        // The hit area is the whole cell; the chest sits inside it.
        rect.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        element.Image = UIFactory.CreateImage(rect, "Chest", new Vector2(CELL * 0.8f, CELL * 0.8f), Color.White, IconFactory.Make("chest_bag_chest", GoodsGlyphs.Chest));
        rect.SceneObject.SetActive(false);
        return element;
    }
}
