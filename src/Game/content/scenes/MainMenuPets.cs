/*
 * Assembles the pets screen and the menu button that leads to it, with PetsController as the link
 * between them. Build puts the controller on a screen object that stays active and hands it the
 * switchable node as its Holder, then fills its fields with the slot template, grid, stats panel
 * and buttons. SlotTemplate makes one inactive slot as a pattern, and Grid makes the empty
 * scrolling area meant for the slots. PetsMenuButton comes last because it needs the finished
 * controller.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Inventory;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Pets.Screens;
using Varnhold.UI.Badges;
using Varnhold.UI.Navigation;
using Varnhold.UI.Widgets;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The pets screen on the main menu: the hero keeps its place on the left with its stats beside it, and the pets
/// fill a scrolling grid on the right. The Pets button under the settings gear opens it once the first shot
/// has been fired.
/// </summary>
public static class MainMenuPets
{
    public const float SLOT = 160f;
    private const float SPACING = 18f;
    private const int COLUMNS = 5;
    private const float STATS_SCALE = 0.8f;
    private static readonly Vector2 _gridCentre = new(440f, -20f);
    /// <summary>
    /// Wide enough for exactly one row: 5 * 160 + 4 * 18 + 40 = 912, where 40 is the grid's left
    /// and right padding of 20. Change the padding in Grid and this 40 together, or the row no
    /// longer fits.
    /// </summary>
    private static readonly Vector2 _gridSize = new(COLUMNS * SLOT + (COLUMNS - 1) * SPACING + 40f, 780f);

    /// <summary>
    /// The screen goes under holder and the menu button under main, so the two can live in
    /// different parts of the menu.
    /// </summary>
    public static PetsController Build(Transform holder, Transform main)
    {
        // The controller stays on while its node comes and goes, so the menu button can reach it.
        var screen = UiKit.Stretched(holder, "PetsScreen");
        var controller = screen.SceneObject.AddComponent<PetsController>();
        var node = MainMenuScene.Node(screen, "PetsInventory", NodeType.PetsInventory, false);
        controller.Holder = node.SceneObject;
        // The spread keeps the order of PetsArt.LockWays, so reordering that table reorders the
        // sprites here too.
        controller.LockedByConditionSprites = [.. PetsArt.LockWays];
        // Parented to the screen rather than the node, so the template is neither in the grid nor
        // switched along with the node.
        controller.PetSlotTemplate = SlotTemplate(screen);

        var title = UiKit.Label(node, "Title", "Pets", new Vector2(560, 110), new Vector2(-240, 455), 72);
        title.Bold = true;
        title.Color = UiArt.Accent;
        Grid(node, controller);
        controller.StatsController = StatsPanelTemplates.Build(node, new Vector2(-200, 20), false);
        controller.StatsController.Transform.LocalScale = new Vector3(STATS_SCALE, STATS_SCALE, 1f);

        var back = UiKit.Button(node, "Back", new Vector2(260, 96), UiArt.Neutral, new Vector2(740, -470));
        // Bound by target and method name; nameof lets a rename of Close reach this line.
        back.OnClick.AddPersistentListener(controller, nameof(PetsController.Close));
        controller.BackButton = back;
        var home = UiKit.Button(node, "Home", new Vector2(200, 96), UiArt.Header, new Vector2(-820, 460), 40);
        home.SceneObject.AddComponent<HomeButtonUI>().PetsController = controller;
        controller.HomeButton = home;

        PetsMenuButton(main, controller);
        return controller;
    }

    /// <summary>
    /// Frame and viewport are siblings: the frame is 20 larger each way and lies outside the mask,
    /// so its border isn't clipped.
    /// </summary>
    private static void Grid(Transform node, PetsController controller)
    {
        var frame = UiKit.Panel(node, "GridFrame", _gridSize + new Vector2(20, 20), UiArt.Window, _gridCentre);
        frame.RaycastTarget = false;
        var viewport = UIFactory.CreateImage(node, "Viewport", _gridSize, new Color(1f, 1f, 1f, 0.02f));
        viewport.RectTransform.AnchoredPosition = _gridCentre;
        // The mask needs an image to take its shape from, but that image itself isn't drawn.
        viewport.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UIFactory.CreateRect("Slots", viewport.Transform);
        // Stretched along the viewport's top edge with the pivot there too, so added rows grow
        // downwards and the first row stays at the top.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, _gridSize.Y);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(SLOT, SLOT);
        grid.Spacing = new Vector2(SPACING, SPACING);
        grid.Padding = new RectOffset(20, 20, 20, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = COLUMNS;
        // Replaces the starting height with what the rows need. Four rows take 4 * 160 + 3 * 18 +
        // 40 = 734 and fit in 780; five take 912 and scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        controller.SlotsHolder = content;
        controller.ScrollRect = scroll;
    }

    // A pet on its pad; a tick while equipped; a dark veil with the lock-way badge while locked; a star while new.
    private static PetSlot SlotTemplate(Transform parent)
    {
        var pad = UIFactory.CreateImage(parent, "PetSlotTemplate", new Vector2(SLOT, SLOT), Color.White, PetsArt.Pad);
        // Off before PetSlot is added, so its references are filled while the template is
        // inactive. Nothing here switches it on.
        pad.SceneObject.SetActive(false);
        var button = pad.SceneObject.AddComponent<Button>();
        button.TargetGraphic = pad;
        var icon = UIFactory.CreateImage(pad.Transform, "PetImage", new Vector2(SLOT - 30, SLOT - 30), Color.White, PetsArt.Paw);
        icon.PreserveAspect = true;
        // Raycasts are off on the picture and on the overlays below, so a tap anywhere on the slot
        // reaches the pad's Button.
        icon.RaycastTarget = false;

        var locked = UIFactory.CreateImage(pad.Transform, "Locked", new Vector2(SLOT, SLOT), new Color(0f, 0f, 0f, 0.35f), UiArt.Rounded);
        locked.Type = ImageType.Sliced;
        locked.RaycastTarget = false;
        // A child of the veil, so it appears and disappears with it. It sits in the bottom right
        // corner and has no sprite yet.
        var way = UIFactory.CreateImage(locked.Transform, "LockedBy", new Vector2(62, 62), Color.White);
        way.RectTransform.AnchoredPosition = new Vector2(SLOT / 2 - 30, -SLOT / 2 + 30);
        way.RaycastTarget = false;

        var current = HudKit.Icon(pad.Transform, "Equipped", PetsArt.Equipped, 54f, new Vector2(SLOT / 2 - 26, SLOT / 2 - 26));
        current.RaycastTarget = false;
        // The tick and the star start hidden but the veil does not, so an untouched slot looks
        // locked.
        current.SceneObject.SetActive(false);
        var badge = HudKit.Icon(pad.Transform, "NewBadge", ModeMenuArt.Star, 46f, new Vector2(-SLOT / 2 + 24, SLOT / 2 - 24));
        badge.RaycastTarget = false;
        badge.SceneObject.SetActive(false);

        var slot = pad.SceneObject.AddComponent<PetSlot>();
        slot.PetImage = icon;
        // Picture and effect are the same object, so a change made through one field shows in the
        // other.
        slot.PetImageEffect = icon;
        slot.PadImageEffect = pad;
        slot.LockedGO = locked.SceneObject;
        slot.LockedConditionImage = way;
        slot.CurrentGO = current.SceneObject;
        slot.Notification = badge.SceneObject;
        return slot;
    }

    // A square under the settings gear, with its badge; hidden from a player who has not shot yet.
    private static void PetsMenuButton(Transform main, PetsController controller)
    {
        var button = UiKit.Button(main, "Pets", new Vector2(150, 160), UiArt.Header, Vector2.Zero, 32);
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(100, -275);
        var root = button.SceneObject;
        // Kept inactive until the components below have their references; the last line of the
        // method switches it on.
        root.SetActive(false);
        if (button.GetComponentInChildren<Text>(true) is { } label)
        {
            label.RectTransform.OffsetMin = new Vector2(6f, 6f);
            // Squeezes the label into a band at the bottom, 160 - 6 - 110 = 44 high. Its top is at
            // y -30 from the button's centre, just where the 96 high paw placed at y 18 begins.
            label.RectTransform.OffsetMax = new Vector2(-6f, -110f);
            UiKit.OneLine(label, 18f);
        }
        var paw = UIFactory.CreateImage(button.Transform, "Paw", new Vector2(96, 96), Color.White, PetsArt.Paw);
        paw.RectTransform.AnchoredPosition = new Vector2(0, 18);
        paw.RaycastTarget = false;
        var icon = HudKit.Icon(button.Transform, "NewBadge", ModeMenuArt.Star, 50f, new Vector2(62f, 66f));
        icon.SceneObject.SetActive(false);
        var notification = root.AddComponent<SimpleNotificationAnimation>();
        notification.IconTransform = icon.RectTransform;
        var pets = root.AddComponent<PetsButton>();
        pets.Controller = controller;
        pets.Button = button;
        pets.Notification = notification;
        root.AddComponent<PanelWithConditions>().Button = PanelWithConditions.Buttons.PetsButton;
        root.SetActive(true);
    }
}
