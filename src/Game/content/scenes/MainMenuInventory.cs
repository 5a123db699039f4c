/*
 * Builds an inventory screen in code and fills the fields its controller works with: equipment
 * cells, skill cells, bags, tabs, crafting, sorting and the ways out. Build makes the node and the
 * controller first, then adds the parts in drawing order, using helpers for repeated pieces such
 * as cells, bag pages and tabs. Parts are grouped under items, skills and crafting, and the
 * controller receives a list of objects for each of these modes. The item bags belong to two of
 * those lists. Given a main panel, Build also adds the menu's buttons and home navigation; without
 * one, the screen closes itself.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Inventory;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Back;
using Varnhold.UI.Badges;
using Varnhold.UI.Effects;
using Varnhold.UI.Navigation;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The inventory screen on the main menu: the hero stands at the menu's mark with its equipment cells either side;
/// the bags, their tabs and the sort button take the right half. The Items and Skills buttons open it.
/// </summary>
public static class MainMenuInventory
{
    /// <summary>
    /// Shared with the crafting cells and the slot template. The equipment cells stand at fixed
    /// steps of 130, so a size above that would make them overlap, while the bag pages grow with
    /// it.
    /// </summary>
    public const float CELL = 118f;
    /// <summary>
    /// Used between bag cells alone: with the cell size it gives a step of 128, and so a page of
    /// 768 by 512.
    /// </summary>
    private const float GAP = 10f;
    private const float STATS_SCALE = 0.7f;
    /// <summary>
    /// Bag pages, chest page, tabs, sort button and lock window are placed from this point, so
    /// changing it moves the whole bag side together.
    /// </summary>
    private static readonly Vector2 _bagCentre = new(420f, -20f);

    /// <summary>Bag unlock prices for bags 1 to 3: coins, gems.</summary>
    public static readonly (int Coins, int Gems)[] BagPrices = [(0, 0), (1500, 30), (4000, 80), (9000, 160)];

    /// <summary>
    /// Builds one screen showing <paramref name="spawner"/>'s hero. With a <paramref name="main"/> panel it is the
    /// menu's screen with its Items and Skills buttons there; without one it stands alone and its back button shuts it.
    /// </summary>
    public static InventoryController Build(Transform holder, Transform? main, PlayerSpawner spawner, NodeType type = NodeType.InventoryP1)
    {
        // The main inventory gets the plain name; another type has its own name appended, so
        // several screens can be told apart in the scene.
        var node = MainMenuScene.Node(holder, type == NodeType.InventoryP1 ? "Inventory" : "Inventory" + type, type, false);
        var screen = node.SceneObject.AddComponent<InventoryController>();
        screen.SpawnerLink = spawner;
        screen.DefaultSlotSprite = InventoryArt.Cell;
        screen.DefaultHoverSlotSprite = InventoryArt.HoverCell;
        // Set before the cells are made, and kept under the node so that it goes with the screen
        // it serves.
        screen.ContentTemplate = SlotTemplate(node);

        var header = UiKit.Panel(node, "HeroPlate", new Vector2(560, 150), UiArt.Window, new Vector2(-420, 432));
        screen.PlayerClassImage = UIFactory.CreateImage(header.Transform, "ClassImage", new Vector2(110, 110), Color.White);
        ((RectTransform)screen.PlayerClassImage.Transform).AnchoredPosition = new Vector2(-200, 0);
        screen.PlayerKindText = UiKit.Label(header.Transform, "Kind", "", new Vector2(380, 60), new Vector2(60, 30), 48);
        screen.PlayerLevelText = UiKit.Label(header.Transform, "Level", "", new Vector2(380, 50), new Vector2(60, -35), 38);

        // This object and the similar ones for skills and crafting are mode roots: the
        // controller's lists hold the roots, so whatever is built beneath one is shown or hidden
        // with it.
        var items = UiKit.Stretched(node, "ItemsMode");
        screen.ItemsInventoryObjects.Add(items.SceneObject);
        // The weapon cells stand at x -290 and the worn ones at -830, leaving the space around
        // -560 free for the hero. Steps of 130 leave 12 between cells.
        screen.Slot1 = Cell(items, "Slot1", new Vector2(-290, 170));
        screen.Slot2 = Cell(items, "Slot2", new Vector2(-290, 40));
        screen.Slot3 = Cell(items, "Slot3", new Vector2(-290, -90));
        screen.SecondSlot = Cell(items, "SecondSlot", new Vector2(-290, -220));
        screen.HelmetSlot = Cell(items, "HelmetSlot", new Vector2(-830, 170));
        screen.ArmorSlot = Cell(items, "ArmorSlot", new Vector2(-830, 40));
        screen.WingsSlot = Cell(items, "WingsSlot", new Vector2(-830, -90));
        screen.PetSlot = Cell(items, "PetSlot", new Vector2(-830, -220));

        var skills = UiKit.Stretched(node, "SkillsMode");
        screen.SkillsInventoryObjects.Add(skills.SceneObject);
        // The three larger cells are centred at -830, -560 and -290, so the outer two line up with
        // the equipment columns. They are added left to right, which fixes their indices.
        for (var i = 0; i < 3; i++)
        {
            // Below the hero's bars, whose experience line would hide behind the top of a higher row.
            var cell = Cell(skills, "Skill" + (i + 1), new Vector2(-830 + 270 * i, 120), 150f);
            screen.Skills.Add(cell);
        }
        // Skills and crafting are switched off as they are built while the items root stays on, so
        // the items mode is the one in place before the controller changes anything.
        skills.SceneObject.SetActive(false);

        // Made before the tabs because the lockable ones take a reference to it. One window serves
        // every locked bag, so what it shows has to be set for the bag in question.
        var lockWindow = LockWindow(node);
        screen.BagLockWindow = lockWindow;
        // The item bags serve the items mode and the crafting mode alike.
        var bags = UiKit.Stretched(node, "ItemBags");
        screen.ItemsInventoryObjects.Add(bags.SceneObject);
        var itemTabs = UiKit.Stretched(bags, "ItemTabs");
        // Page, tab and price for a bag share the index b, so the page list, the tab list and
        // BagPrices must keep the same order, and BagPrices needs an entry for each of the four
        // bags.
        for (var b = 0; b < 4; b++)
        {
            var page = Bag(bags, "Bag" + b);
            screen.InventorySlotsHolder.Add(page);
            // Bag 0 gets no lock window and a price of zero, which leaves it open from the start;
            // bags 1 to 3 share the window and carry their own prices.
            var tab = Tab(itemTabs, "BagTab" + b, b, page.SceneObject, b > 0 ? lockWindow : null, false);
            tab.PriceCoins = BagPrices[b].Coins;
            tab.PriceGems = BagPrices[b].Gems;
            screen.ItemsTabs.Add(tab);
        }
        // The chest tab is the row's last; it has no lock, and its badge follows the chests that arrive.
        var chestPage = ChestBagTemplates.Page(bags, screen, _bagCentre);
        chestPage.SceneObject.SetActive(false);
        // Index 4 puts it one step right of the last bag tab. It is kept in its own field and not
        // in ItemsTabs, so a loop over that list does not reach it.
        var chestTab = Tab(itemTabs, "ChestsTab", 4, chestPage.SceneObject, null, false, true);
        screen.ChestsTab = chestTab;
        // Between the weapon cells and the bags, shrunk to the gap; its popup opens over the bags, so it comes after them.
        screen.StatsController = StatsPanelTemplates.Build(items, new Vector2(-90, -25), false);
        screen.StatsController.Transform.LocalScale = new Vector3(STATS_SCALE, STATS_SCALE, 1f);
        var skillTabs = UiKit.Stretched(skills, "SkillTabs");
        // Skill pages use the same 24-cell grid as the item bags, but their tabs have no lock
        // window and no price set.
        for (var k = 0; k < 2; k++)
        {
            var page = Bag(skills, "SkillBag" + k);
            screen.SkillInventorySlotsHolder.Add(page);
            screen.SkillsTabs.Add(Tab(skillTabs, "SkillTab" + k, k, page.SceneObject, null, true));
        }

        var craft = UiKit.Stretched(node, "CraftMode");
        // The panel is centred between the two equipment columns and reaches from -940 to -180,
        // covering the ground of both while crafting is open.
        var craftArea = UiKit.Panel(craft, "CraftArea", new Vector2(760, 620), UiArt.Window, new Vector2(-560, 0));
        screen.CraftController = craftArea.SceneObject.AddComponent<CraftController>();
        // The controller must already be on the panel here, since this call fills its fields. The
        // items root is passed for the entry button and the node for the help window.
        MainMenuCraft.Build(screen, screen.CraftController, craftArea.RectTransform, items, node);
        screen.CraftInventoryObjects.Add(craft.SceneObject);
        // The bags are now in the lists of two modes. When switching from items to crafting, hide
        // the old mode's objects before showing the new one's; the other way round, the bags would
        // end up hidden.
        screen.CraftInventoryObjects.Add(bags.SceneObject);
        craft.SceneObject.SetActive(false);

        // Sits under the right end of the bag page: the page ends at -276 and the button begins at
        // -305. It hangs on the node and not on a mode, so it stays when the modes change.
        var sort = UiKit.Button(node, "Sort", new Vector2(240, 90), UiArt.Header, _bagCentre + new Vector2(240, -330), 40);
        FitLabel(sort);
        var sortButton = sort.SceneObject.AddComponent<InventorySortButton>();
        sortButton.Button = sort;
        // The listener is bound by method name, and nameof makes a rename of the method show up at
        // compile time instead of at the click.
        sort.OnClick.AddPersistentListener(screen, nameof(InventoryController.Sort));
        sort.SceneObject.AddComponent<HandleButtonWhenInventoryDrag>().FrameDelay = 2;
        screen.SortButton = sortButton;

        // Both branches add their buttons to BackButtonObjects, so the controller can treat the
        // ways out as one group whichever kind of screen this is.
        if (main is null)
        {
            var close = UiKit.Button(node, "Back", new Vector2(260, 96), UiArt.Neutral, new Vector2(740, -460));
            close.OnClick.AddPersistentListener(screen, nameof(InventoryController.Close));
            screen.BackButtonObjects.Add(close.SceneObject);
            // Without the menu's navigation the back key closes the screen through the back stack.
            node.SceneObject.AddComponent<UIPopupButtonBackRegister>().OnPhysicalButtonBackCallback = screen.Close;
        }
        else
        {
            var back = MainMenuScene.BackButton(node, NodeType.InventoryP1, new Vector2(740, -460));
            screen.BackButtonObjects.Add(back.SceneObject);
            var home = UiKit.Button(node, "Home", new Vector2(200, 96), UiArt.Header, new Vector2(-820, 460), 40);
            home.SceneObject.AddComponent<HomeButtonUI>().InventoryController = screen;
            screen.BackButtonObjects.Add(home.SceneObject);
        }

        // The menu hero never aims, so the blocker only marks the hold; catching the pointer would eat the slot's click.
        var blocker = UiKit.Stretched(node, "AimBlocker");
        // Fully transparent, so the blocker cannot be seen even while it is active.
        var cover = blocker.SceneObject.AddComponent<Image>();
        cover.Color = new Color(0f, 0f, 0f, 0f);
        cover.RaycastTarget = false;
        blocker.SceneObject.SetActive(false);
        screen.AimBlocker = blocker.SceneObject;

        // The screen that stands alone gets neither the fill buttons nor the Items and Skills
        // buttons, as there is no menu panel to put the latter on.
        if (main is not null)
        {
            DeveloperFill(node, screen);
            Buttons(main, screen);
        }
        return screen;
    }

    private static void DeveloperFill(Transform node, InventoryController screen)
    {
        var row = UIFactory.CreateRect("DeveloperFill", node);
        row.AnchoredPosition = new Vector2(-100, -460);
        // The component is given its screen before the two buttons are bound to its methods, so a
        // click finds it ready.
        var fill = row.SceneObject.AddComponent<InventoryDeveloperFill>();
        fill.Screen = screen;
        UiKit.Button(row, "Fill bags", new Vector2(220, 80), UiArt.Danger, new Vector2(-120, 0), 34, translated: false)
            .OnClick.AddPersistentListener(fill, nameof(InventoryDeveloperFill.FillItems));
        UiKit.Button(row, "Fill skills", new Vector2(220, 80), UiArt.Danger, new Vector2(120, 0), 34, translated: false)
            .OnClick.AddPersistentListener(fill, nameof(InventoryDeveloperFill.FillSkills));
    }

    // Items and Skills on the main menu, each with its badge.
    // On the button's top right corner, clear of a label that fills the button ("Предметы").
    private static readonly Vector2 _badgeCorner = new(96f, 56f);

    private static void Buttons(Transform main, InventoryController screen)
    {
        // The pair is centred on the panel: widths of 205 at -107.5 and 107.5 leave a gap of 10 in
        // the middle.
        var items = UiKit.Button(main, "Items", new Vector2(205, 120), UiArt.Header, new Vector2(-107.5f, -270), 44);
        items.OnClick.AddPersistentListener(screen, nameof(InventoryController.OpenItemsInventory));
        Badge<NewItemNotification>(items.SceneObject, _badgeCorner);
        FitLabel(items);
        // Of the two buttons, this one alone is marked as a lesson step, so replacing or
        // rebuilding it has to keep this component.
        items.SceneObject.AddComponent<Varnhold.Tutorial.LessonCampaign>().Step = Varnhold.Tutorial.LessonCampaign.LessonStep.ItemsButton;
        var skills = UiKit.Button(main, "Skills", new Vector2(205, 120), UiArt.Header, new Vector2(107.5f, -270), 44);
        skills.OnClick.AddPersistentListener(screen, nameof(InventoryController.OpenSkillsInventory));
        Badge<NewSkillNotification>(skills.SceneObject, _badgeCorner);
        FitLabel(skills);
    }

    // The Russian words are longer than the English ones: they shrink to stay on one line inside the button.
    private static void FitLabel(Button button)
    {
        // A button without a text is left as it is. With one, the label keeps 12 free on each
        // side, so a button 205 wide gives it 181.
        if (button.GetComponentInChildren<Text>(true) is { } label)
        {
            label.RectTransform.OffsetMin = new Vector2(12f, 0f);
            label.RectTransform.OffsetMax = new Vector2(-12f, 0f);
            UiKit.OneLine(label, 24f);
        }
    }

    /// <summary>
    /// Adds a hidden star and a notification of the given type to a button, and gives the
    /// notification the star's rectangle to work with.
    /// </summary>
    private static void Badge<T>(SceneObject button, Vector2 at) where T : BasicNotification, new()
    {
        // The button is off while the component is added, so the notification becomes active with
        // IconRect already set. Restoring the remembered state, rather than simply switching it
        // on, keeps a button hidden if it was hidden before.
        var was = button.ActiveSelf;
        button.SetActive(false);
        var icon = HudKit.Icon(button.Transform, "NewBadge", ModeMenuArt.Star, 48f, at);
        button.AddComponent<T>().IconRect = icon.RectTransform;
        icon.SceneObject.SetActive(false);
        button.SetActive(was);
    }

    /// <summary>
    /// The common cell for equipment, skills and bags. Callers that give no size get the standard
    /// one; the skill row passes 150. The holder sits on the same object as its image, so the
    /// picture is also the cell's pointer area.
    /// </summary>
    private static InventorySlotHolder Cell(Transform parent, string name, Vector2 position, float size = CELL)
    {
        var image = UIFactory.CreateImage(parent, name, new Vector2(size, size), Color.White, InventoryArt.Cell);
        ((RectTransform)image.Transform).AnchoredPosition = position;
        var cell = image.SceneObject.AddComponent<InventorySlotHolder>();
        cell.Image = image;
        return cell;
    }

    // A bag page: 24 cells in four rows of six.
    private static RectTransform Bag(Transform parent, string name)
    {
        var page = UIFactory.CreateRect(name, parent);
        // Six columns and four rows, with half a gap of margin around the outside. These factors,
        // the 24 below and the divisions by 6 describe one grid and must change together.
        page.SizeDelta = new Vector2(6 * (CELL + GAP), 4 * (CELL + GAP));
        page.AnchoredPosition = _bagCentre;
        for (var i = 0; i < 24; i++)
        {
            // The remainder picks the column and the whole-number division the row, both measured
            // from the page's centre. Cell 0 lands at (-320, 192), cell 8 in the third column of
            // the second row at (-64, 64), and cell 23 at (320, -192).
            var x = (i % 6 - 2.5f) * (CELL + GAP);
            var y = (1.5f - i / 6) * (CELL + GAP);
            Cell(page, "Cell" + i, new Vector2(x, y));
        }
        // Pages start hidden and overlap at the same centre, so one at a time should be shown; the
        // tab holds the reference that allows it.
        page.SceneObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// Builds a tab for an item bag, a skill bag or the chests. The lock window is null for a tab
    /// that cannot be locked, and the two flags tell the controller which kind it is.
    /// </summary>
    private static BagTabController Tab(Transform row, string name, int index, SceneObject page, InventoryBagLockWindow? lockWindow, bool skills,
        bool chests = false)
    {
        var tabRoot = UIFactory.CreateRect(name, row);
        tabRoot.SizeDelta = new Vector2(150, 110);
        // Tabs are 150 wide and 170 apart, so 20 remains between them. Index 0 is centred at x 110
        // and index 4 at 790.
        tabRoot.AnchoredPosition = _bagCentre + new Vector2(-310 + 170 * index, 330);
        // With the pivot on the lower edge, the position sets where the tab stands, and a change
        // in its height or scale goes upwards instead of down into the bag page.
        tabRoot.Pivot = new Vector2(0.5f, 0f);
        var body = UIFactory.CreateImage(tabRoot, "Body", new Vector2(150, 96), UiArt.Header, UiArt.Rounded);
        body.RectTransform.Pivot = new Vector2(0.5f, 0f);
        body.RectTransform.AnchorMin = body.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        var bagSprite = chests ? IconFactory.Make("chest_bag_chest", GoodsGlyphs.Chest) : InventoryArt.Bag;
        var icon = UIFactory.CreateImage(body.Transform, "Icon", new Vector2(70, 70), Color.White, bagSprite);
        icon.RaycastTarget = false;
        var group = tabRoot.SceneObject.AddComponent<CanvasGroup>();
        var button = body.SceneObject.AddComponent<Button>();
        // The tab is inactive while its controller, badge and drag handler are attached, then
        // returns to its earlier state, so none of them becomes active half filled. Set new fields
        // before that last step.
        var was = tabRoot.SceneObject.ActiveSelf;
        tabRoot.SceneObject.SetActive(false);
        var tab = tabRoot.SceneObject.AddComponent<BagTabController>();
        tab.BagIndex = index;
        tab.bagPage = page;
        tab.BagLockWindow = lockWindow;
        tab.bagImage = icon;
        tab.bagSprite = bagSprite;
        tab.isChestTab = chests;
        tab.lockedBackSprite = InventoryArt.LockedBag;
        tab.cg = group;
        tab.isSkillsTab = skills;
        tab.TabButton = button;
        // A child of the tab's root and not of its body, so it is placed from the root and is
        // unaffected by changes to the body alone.
        var badge = HudKit.Icon(tabRoot, "NewBadge", ModeMenuArt.Star, 40f, new Vector2(50f, 70f));
        badge.SceneObject.SetActive(false);
        // The chest tab gets a notification of its own kind and tab.Notification is not assigned
        // here, so code that goes through the tabs must not count on that field for chests.
        if (chests)
        {
            tabRoot.SceneObject.AddComponent<Varnhold.Loot.ChestNotification>().ChestIconTransform = badge.RectTransform;
        }
        else
        {
            tab.Notification = tabRoot.SceneObject.AddComponent<BasicNotification>();
            tab.Notification.IconRect = badge.RectTransform;
        }
        tabRoot.SceneObject.AddComponent<BagTabsDragHandler>();
        tabRoot.SceneObject.SetActive(was);
        return tab;
    }

    /// <summary>
    /// Builds the shared purchase window with one button for coins and one for gems, and returns it
    /// hidden. Prices are not known here: they are set on the tabs, and the window gets the two
    /// cost texts to write them in.
    /// </summary>
    private static InventoryBagLockWindow LockWindow(Transform node)
    {
        var panel = UiKit.Panel(node, "BagLockWindow", new Vector2(700, 460), UiArt.Window, _bagCentre);
        var was = panel.SceneObject.ActiveSelf;
        panel.SceneObject.SetActive(false);
        UiKit.Label(panel.Transform, "Title", "Bag locked", new Vector2(640, 80), new Vector2(0, 160), 52);
        var bag = UIFactory.CreateImage(panel.Transform, "BagImage", new Vector2(130, 130), Color.White, InventoryArt.LockedBag);
        bag.RectTransform.AnchoredPosition = new Vector2(0, 40);
        // The captions start as 0 and are left untranslated because they are numbers; the window
        // keeps references to these same texts as its cost labels.
        var coins = UiKit.Button(panel.Transform, "0", new Vector2(280, 100), UiArt.Confirm, new Vector2(-160, -130), 44, translated: false);
        var gems = UiKit.Button(panel.Transform, "0", new Vector2(280, 100), UiArt.Accent, new Vector2(160, -130), 44, translated: false);
        Coin(coins, UiArt.Coin);
        Coin(gems, UiArt.Gem);
        var window = panel.SceneObject.AddComponent<InventoryBagLockWindow>();
        window.CurrentBagImage = bag;
        window.CoinsButton = coins;
        window.CrystalsButton = gems;
        window.CoinsCostText = coins.GetComponentInChildren<Text>(true);
        window.GemsCostText = gems.GetComponentInChildren<Text>(true);
        // Restoring the earlier state first means that a panel created active is switched on once
        // with its references set; the next call leaves it hidden in either case.
        panel.SceneObject.SetActive(was);
        panel.SceneObject.SetActive(false);
        return window;
    }

    private static void Coin(Button button, Sprite sprite)
    {
        // The icon is fixed to the middle of the button's left edge. Its centre is 50 in and it is
        // 60 wide, so 20 stays free before it, and it lets taps through to the button.
        var icon = UIFactory.CreateImage(button.Transform, "Currency", new Vector2(60, 60), Color.White, sprite);
        icon.RaycastTarget = false;
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        icon.RectTransform.AnchoredPosition = new Vector2(50, 0);
    }

    // The slot item every cell clones: a clear hit area, the icon (with its shine), a stack count and a "New" label.
    private static InventorySlot SlotTemplate(Transform node)
    {
        var root = UIFactory.CreateRect("InventorySlotTemplate", node);
        root.SizeDelta = new Vector2(CELL, CELL);
        // Switched off before any component is added, so the template itself does not come to
        // life. Copies start inactive as well and have to be switched on after they are filled.
        root.SceneObject.SetActive(false);
        root.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        // At 96 across, the icon leaves a border of 11 within the cell. It ignores the pointer, as
        // does the New label's panel, so that the root's transparent image receives it.
        var icon = UIFactory.CreateImage(root, "Icon", new Vector2(CELL - 22, CELL - 22), Color.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.SceneObject.AddComponent<ShineEffect>();
        var quantity = UIFactory.CreateRect("Quantity", root);
        // Anchor and pivot are both the lower right corner, so the count stays 6 in and 4 up from
        // it, and longer numbers extend to the left.
        quantity.AnchorMin = quantity.AnchorMax = new Vector2(1f, 0f);
        quantity.Pivot = new Vector2(1f, 0f);
        quantity.SizeDelta = new Vector2(90, 40);
        quantity.AnchoredPosition = new Vector2(-6, 4);
        var count = UiKit.Label(quantity, "Count", "", new Vector2(90, 40), Vector2.Zero, 32, TextAnchor.LowerRight);
        count.Bold = true;
        var label = UiKit.Panel(root, "New", new Vector2(70, 30), UiArt.Danger, new Vector2(-18, 40));
        label.RaycastTarget = false;
        UiKit.Label(label.Transform, "Text", "New", new Vector2(70, 30), Vector2.Zero, 22);
        // The slot is added after its parts exist and is given references to them, so a copy finds
        // its icon, count and label without searching by name.
        var slot = root.SceneObject.AddComponent<InventorySlot>();
        slot.ItemImage = icon;
        slot.QuantityText = count;
        slot.Notification = label.SceneObject;
        slot.Rect = root;
        return slot;
    }
}
