/*
 * Assembles the crafting part of an inventory screen and connects it to the craft controller
 * passed in. The inventory builder calls Build once the controller exists, giving it three
 * parents: the craft panel for cells and buttons, the items mode for the entry button, and the
 * screen's node for the help window. Small factories make the cells, the wrong-recipe mark and the
 * page buttons, while Build and the help builder store the results in fields of their controllers.
 * No recipe is worked out here; the recipe lines are only text for the help window.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Buttons;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The crafting mode inside the inventory screen's craft area: three craft cells, the result cell, the craft button
/// with its price, the description, the help button and window; and the crafting entry button in the items mode.
/// </summary>
public static class MainMenuCraft
{
    /// <summary>
    /// Taken from the inventory so that craft cells and bag cells stay the same size, which also
    /// fits the shared slot item.
    /// </summary>
    private const float CELL = MainMenuInventory.CELL;

    /// <summary>
    /// Each pair is a translation key and the English text set before it. The order here is the
    /// order on screen, and ten rows fill the page: an eleventh would be centred at -290, below the
    /// page's edge at -260.
    /// </summary>
    private static readonly (string Key, string Text)[] _recipeLines =
    [
        ("CRAFT_RECIPE_POWDERS", "3 powders of one rarity » crystal"),
        ("CRAFT_RECIPE_CRYSTAL", "1 crystal » powders"),
        ("CRAFT_RECIPE_BIG", "3 crystals » big crystal"),
        ("CRAFT_RECIPE_BIG_UP", "3 big crystals » finer big crystal"),
        ("CRAFT_RECIPE_SPECIAL", "3 legendary big crystals » Shining Power"),
        ("CRAFT_RECIPE_UPGRADE", "Item + 1 or 2 crystals » item level up"),
        ("CRAFT_RECIPE_IMPROVE", "Item + powder + item of the powder's rarity » improvement +1"),
        ("CRAFT_RECIPE_RARITY", "Item + 2 big crystals » higher rarity"),
        ("CRAFT_RECIPE_SHINING", "Item + Shining Power » legendary item"),
        ("CRAFT_RECIPE_LEGENDARY", "3 legendary items » Shining Power"),
    ];

    public static void Build(InventoryController screen, CraftController craft, RectTransform area, Transform itemsMode, Transform node)
    {
        craft.InventoryController = screen;
        // Slots are added left to right, so index 0 is the leftmost. Their centres fall at -250,
        // -100 and 50, leaving 32 between cells 118 wide, with the arrow and the result cell to
        // their right.
        for (var i = 0; i < 3; i++)
        {
            craft.CraftSlots.Add(Cell<InventoryCraftSlotHolder>(area, "CraftSlot" + (i + 1), new Vector2(-250 + 150 * i, 150)));
        }
        UiKit.Label(area, "Arrow", "»", new Vector2(80, 80), new Vector2(130, 150), 72);
        var result = Cell<InventoryCraftResultSlotHolder>(area, "ResultSlot", new Vector2(260, 150));
        // The mark is an inactive object under the craft area; the result cell holds it as a
        // template and not as a visible child of its own.
        result.WrongRecipeTemplate = WrongMark(area);
        craft.ResultCraftSlot = result;

        var pad = UiKit.Panel(area, "DescriptionPad", new Vector2(680, 110), UiArt.Header, new Vector2(0, -20));
        craft.DescriptionPad = pad.RectTransform;
        craft.DescriptionText = UiKit.Label(pad.Transform, "Description", "", new Vector2(650, 100), Vector2.Zero, 40);

        // White leaves the face sprite untinted. The button starts with the wrong-recipe face and
        // no caption or price, which agrees with craft slots that are still empty.
        var button = UiKit.Button(area, "CraftButton", new Vector2(360, 150), Color.White, new Vector2(0, -200), 48, translated: false);
        if (button.GetComponent<Image>() is { } face)
        {
            face.Sprite = CraftArt.WrongFace;
        }
        // Fetched before the price label is added, while the button holds just its own caption, so
        // the search cannot pick up the price by mistake.
        var caption = button.GetComponentInChildren<Text>(true)!;
        caption.Value = "";
        ((RectTransform)caption.Transform).AnchoredPosition = new Vector2(0, 25);
        craft.CraftButton = button;
        craft.CraftButtonText = caption;
        craft.CraftButtonPriceText = UiKit.Label(button.Transform, "Price", "", new Vector2(320, 50), new Vector2(0, -38), 36);
        craft.CraftSprite = CraftArt.CraftFace;
        craft.UpgradeSprite = CraftArt.UpgradeFace;
        craft.WrongSprite = CraftArt.WrongFace;

        var info = UiKit.Button(area, "InfoButton", new Vector2(90, 90), UiArt.Accent, new Vector2(310, 250), 56, translated: false);
        info.GetComponentInChildren<Text>(true)!.Value = "?";
        var shaker = info.SceneObject.AddComponent<ButtonShaker>();
        shaker.IsLooping = true;
        craft.InfoButton = info;
        // Hung on the screen's node and not on the craft area, because the window stretches to its
        // parent and its backdrop has to cover the bags as well.
        craft.CraftInfoWindow = HelpWindow(node);

        Entry(screen, itemsMode);
    }

    /// <summary>
    /// Makes a cell whose holder type is chosen by the caller, so craft slots and the result slot
    /// share their look and differ in behaviour. The holder needs its Image set here, as the
    /// inventory's own cells do.
    /// </summary>
    private static T Cell<T>(Transform parent, string name, Vector2 position) where T : InventorySlotHolder, new()
    {
        var image = UIFactory.CreateImage(parent, name, new Vector2(CELL, CELL), Color.White, InventoryArt.Cell);
        image.RectTransform.AnchoredPosition = position;
        var cell = image.SceneObject.AddComponent<T>();
        cell.Image = image;
        return cell;
    }

    private static SceneObject WrongMark(Transform parent)
    {
        // At 88 across it sits inside a 118 cell with 15 to spare on each side, and it ignores the
        // pointer so the cell beneath still receives it.
        var mark = UIFactory.CreateImage(parent, "WrongRecipeMark", new Vector2(CELL - 30, CELL - 30), Color.White, CraftArt.WrongMark);
        mark.RaycastTarget = false;
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    // The crafting entry beside the equipment cells: the anvil, "Craft" once unlocked, the stars count before.
    private static void Entry(InventoryController screen, Transform itemsMode)
    {
        // As a child of the items mode it disappears with that mode. It continues the weapon
        // column at x -290: the lowest cell ends at -279 and this button begins at -315.
        var button = UiKit.Button(itemsMode, "CraftEntry", new Vector2(300, 110), UiArt.Accent, new Vector2(-290, -370), 44, translated: false);
        var label = button.GetComponentInChildren<Text>(true)!;
        label.Value = "Craft";
        UiKit.Translate(label, "CRAFT_ENTRY");
        ((RectTransform)label.Transform).AnchoredPosition = new Vector2(30, 0);
        var anvil = UIFactory.CreateImage(button.Transform, "Anvil", new Vector2(80, 80), Color.White, CraftArt.Anvil);
        anvil.RectTransform.AnchoredPosition = new Vector2(-95, 0);
        anvil.RaycastTarget = false;
        // Shares the caption's centre at (30, 0), so the two texts would overlap if both were
        // visible; the requirement component holds references to both.
        var stars = UiKit.Label(button.Transform, "Stars", "", new Vector2(180, 60), new Vector2(30, 0), 40);
        var entry = button.SceneObject.AddComponent<CraftRequirement>();
        entry.InventoryController = screen;
        entry.CraftButton = button;
        entry.CraftText = label;
        entry.StarsText = stars;
        entry.CraftSprite = CraftArt.Anvil;
    }

    /// <summary>
    /// Makes one of the two page switches along the window's bottom. With a width of 420, the x
    /// values -240 and 240 leave 60 between them.
    /// </summary>
    private static Button PageButton(Transform window, string text, string key, float x)
    {
        var button = UiKit.Button(window, text, new Vector2(420, 100), UiArt.Header, new Vector2(x, -340), 40, translated: false);
        UiKit.Translate(button.GetComponentInChildren<Text>(true)!, key);
        return button;
    }

    /// <summary>
    /// Builds the help window closed. The component sits on the stretched root, which also carries
    /// the backdrop, while its Window field points at the inner panel.
    /// </summary>
    private static CraftInfoWindow HelpWindow(Transform node)
    {
        var root = UiKit.Stretched(node, "CraftInfoWindow");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", new Vector2(1200, 820), UiArt.Window).RectTransform;
        var help = root.SceneObject.AddComponent<CraftInfoWindow>();
        help.Window = window.SceneObject;
        var row = UiKit.Panel(window, "HeaderRow", new Vector2(1100, 110), UiArt.Header, new Vector2(0, 330));
        help.HeaderText = UiKit.Label(row.Transform, "Header", "", new Vector2(900, 100), Vector2.Zero, 56);
        help.CloseButton = UiKit.Button(window, "X", new Vector2(90, 90), UiArt.Cancel, new Vector2(490, 330), translated: false);

        // Both pages have the same size and centre and neither is hidden here, so they must be
        // shown one at a time through the references given to the component. A height of 520 keeps
        // them between the header, which ends at 275, and the page buttons, which begin at -290.
        var tutorial = UIFactory.CreateRect("TutorialWindow", window);
        tutorial.SizeDelta = new Vector2(1100, 520);
        tutorial.AnchoredPosition = new Vector2(0, 0);
        var helpText = UiKit.Label(tutorial, "Text", "", new Vector2(1040, 480), Vector2.Zero, 42);
        helpText.Value = "Drag items from your bags into the three craft slots. The result appears on the right with its price; press Craft "
            + "to pay the coins and take it. A stack gives one piece to the craft: the rest goes back to your bags.";
        UiKit.Translate(helpText, "CRAFT_HELP_TEXT");
        help.TutorialWindow = tutorial.SceneObject;

        var recipes = UIFactory.CreateRect("RecipesWindow", window);
        recipes.SizeDelta = new Vector2(1100, 520);
        for (var i = 0; i < _recipeLines.Length; i++)
        {
            // Rows are 50 high and 52 apart, counted down from 230: the first is centred at 230,
            // the second at 178 and the tenth at -238.
            var line = UiKit.Label(recipes, "Recipe" + i, "", new Vector2(1060, 50), new Vector2(0, 230 - 52 * i), 36, TextAnchor.MiddleLeft);
            line.Value = _recipeLines[i].Text;
            UiKit.Translate(line, _recipeLines[i].Key);
        }
        help.RecipesWindow = recipes.SceneObject;

        help.TutorialButton = PageButton(window, "How to Craft", "1150D7C0", -240);
        help.RecipesButton = PageButton(window, "Recipes List", "BC119A89", 240);
        // Hiding the root hides backdrop and panel together, so opening the help means switching
        // this one object on.
        root.SceneObject.SetActive(false);
        return help;
    }
}
