/*
 * Builds two parts of the main menu's chest feature: the free-chest button and the overlay in
 * which chests are opened. The button method turns the timed sequence into loot box entries, hands
 * them to a controller on the button's own object, and keeps that object inactive until the wiring
 * is done. The overlay method assembles the chest, the hint, the item card template and the bottom
 * row of buttons, then stores the finished window on the inventory controller. The two share no
 * state. Children are added in drawing order, so moving a creation line can change what covers
 * what.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Loot;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.Loot;
using Varnhold.UI.Badges;
using Varnhold.UI.Widgets;

namespace Varnhold.Content.Scenes;

/// <summary>The main menu's free-chest button and the chest opening show over the whole menu.</summary>
public static class MainMenuChests
{
    /// <summary>The free chests: each waits this many minutes after the one before was collected.</summary>
    public static readonly (string Chest, float Minutes)[] Sequence =
    [
        ("WoodenChest", 0f),
        ("WoodenChest", 60f),
        ("IronChest", 120f),
        ("WoodenChest", 90f),
        ("GoldenChest", 240f),
        ("IronChest", 180f),
    ];

    /// <summary>The chest opening; built last so it draws over every panel.</summary>
    public static void Build(Transform root, InventoryController inventory) =>
        inventory.ChestAnimationWindow = OpeningWindow(root, inventory);

    /// <summary>
    /// The free-chest button, under the pets' square on the left; hidden, like the shops, from a player who has not
    /// shot yet. Built before the gear, whose drop-down opens over it.
    /// </summary>
    public static void FreeChestButton(Transform main)
    {
        // The wooden icon and the badge are only the starting look; the controller and the
        // notification receive references to the image, the caption and the badge so they can work
        // on them later.
        var button = UiKit.Button(main, "FreeChest", new Vector2(150, 170), UiArt.Header, Vector2.Zero, 28, translated: false);
        var rect = (RectTransform)button.Transform;
        // Anchoring to the parent's top left corner makes the position below count from that
        // corner, so the button keeps its place there when the screen's width or height changes.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(100, -460);
        var root = button.SceneObject;
        // Switched off before any controller is added and switched on again at the end of the
        // method, so the components become active with their references already set. A new
        // component belongs between the two calls.
        root.SetActive(false);
        var label = button.GetComponentInChildren<Text>(true)!;
        // The offsets confine the caption to a strip at the bottom of the 170 high button: 4 from
        // the lower edge and 120 from the upper one leave 46 in height, below the middle of the
        // chest picture.
        label.RectTransform.OffsetMin = new Vector2(4f, 4f);
        label.RectTransform.OffsetMax = new Vector2(-4f, -120f);
        label.Color = UiArt.Gold;
        UiKit.OneLine(label, 16f);
        var chest = UIFactory.CreateImage(button.Transform, "Chest", new Vector2(120, 120), Color.White, ChestArt.Icon(LootBoxType.Wooden));
        chest.RectTransform.AnchoredPosition = new Vector2(0, 20);
        chest.PreserveAspect = true;
        // The picture lies over the button's face, so it must not take the taps meant for the
        // button.
        chest.RaycastTarget = false;

        var controller = root.AddComponent<FreeChestsController>();
        controller.FreeChestButton = button;
        controller.FreeChestImage = chest;
        controller.FreeGiftText = label;
        controller.NormalButtonSprite = UiArt.Rounded;
        controller.GreyButtonSprite = UiArt.Rounded;
        var infos = new List<FreeChestsController.FreeChestsInfo>();
        // An id with no loot box is dropped together with its wait, so the controller's list can
        // be shorter than Sequence and its indices then differ. If IronChest were not found, the
        // waits left would be 0, 60, 90 and 240.
        foreach (var (id, minutes) in Sequence)
        {
            if (Authored(id) is { } box)
            {
                infos.Add(new FreeChestsController.FreeChestsInfo { LootBox = box, Time = minutes });
            }
        }
        controller.ChestsInfos = [.. infos];

        // Placed near the top right corner: the button reaches 75 sideways and 85 up from its
        // centre, and the badge's centre is at 62 and 72. It starts hidden, and the notification
        // below gets its rectangle.
        var icon = HudKit.Icon(button.Transform, "ReadyBadge", ModeMenuArt.Star, 50f, new Vector2(62f, 72f));
        icon.SceneObject.SetActive(false);
        var badge = root.AddComponent<NewChestNotification>();
        badge.IconRect = icon.RectTransform;
        root.AddComponent<PanelWithConditions>().Button = PanelWithConditions.Buttons.ChestsButton;
        root.SetActive(true);
    }

    // The authored definitions, there as soon as the references are: the chest bag's own table may fill later.
    private static LootBox? Authored(string id)
    {
        if (Core.References.ReferencesLoader.Instance is { } references)
        {
            foreach (var asset in references.Lootboxes)
            {
                // Entries of another type are passed over, and the first loot box with this exact
                // ID wins if several share it.
                if (asset is LootBox box && box.ID == id)
                {
                    return box;
                }
            }
        }
        // Reached when the references are not there yet or hold no match. The result can be null,
        // which the caller treats as a chest to leave out.
        return LootBoxManager.GetBoxById(id);
    }

    /// <summary>
    /// Returns the window with its overlay inactive, so nothing of it shows until the overlay is
    /// switched on.
    /// </summary>
    private static ChestAnimationWindow OpeningWindow(Transform root, InventoryController inventory)
    {
        var overlay = UiKit.Stretched(root, "ChestOpening");
        UiKit.Backdrop(overlay, "OpeningBackground");
        var window = overlay.SceneObject.AddComponent<ChestAnimationWindow>();
        window.InventoryController = inventory;

        var chestRect = UIFactory.CreateRect("OpeningChest", overlay);
        chestRect.SizeDelta = new Vector2(440, 440);
        chestRect.AnchoredPosition = new Vector2(0, 170);
        // A fully transparent image gives the chest one square tap area. The base and lid drawn
        // over it have their raycasts turned off below, so a tap on either reaches the button on
        // this rectangle.
        chestRect.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        window.ButtonOpenChest = chestRect.SceneObject.AddComponent<Button>();
        var chest = chestRect.SceneObject.AddComponent<ChestObject>();
        // Base and lid share one size and position so that the two pictures line up as a single
        // chest. Both start wooden and are reachable through the chest object.
        chest.BaseImage = UIFactory.CreateImage(chestRect, "Base", new Vector2(440, 440), Color.White, ChestArt.Base(LootBoxType.Wooden));
        chest.LidImage = UIFactory.CreateImage(chestRect, "Lid", new Vector2(440, 440), Color.White, ChestArt.Lid(LootBoxType.Wooden));
        chest.BaseImage.RaycastTarget = chest.LidImage.RaycastTarget = false;
        window.currentChest = chest;

        var left = UiKit.Panel(overlay, "ItemsLeft", new Vector2(90, 90), UiArt.Accent, new Vector2(200, 340));
        window.chestItemsLeftPanel = left.SceneObject;
        window.chestItemsLeftText = UiKit.Label(left.Transform, "Count", "", new Vector2(80, 80), Vector2.Zero, 48);
        window.TutorialText = UiKit.Label(overlay, "TapHint", "Tap the chest!", new Vector2(800, 70), new Vector2(0, -90), 50);
        // Its fingertip on the chest's lower right, where a tap opens it.
        Templates.Tutorial.TutorialTemplates.Author();
        // The template is read as never null, which relies on the Author call just before it; keep
        // the two in this order.
        var hand = SceneObject.Instantiate(Varnhold.Tutorial.TutorialController.HandTemplate!, overlay);
        hand.SceneObject.Name = "ChestHand";
        ((RectTransform)hand.Transform).AnchoredPosition = new Vector2(130, 95);
        hand.SceneObject.SetActive(false);
        window.ChestHand = hand;

        var items = UIFactory.CreateRect("OpenedItems", overlay);
        items.SizeDelta = new Vector2(1600, 240);
        items.AnchoredPosition = new Vector2(0, -250);
        window.ItemsHolder = items;
        // The card hangs on the overlay rather than in the items row, so the row starts without
        // children and the inactive template is not counted among the opened items.
        window.itemPreviewTemplate = Card(overlay);

        // Three buttons 340 wide, centred 420 apart, leave gaps of 80 between them.
        window.ButtonClose = UiKit.Button(overlay, "Close", new Vector2(340, 110), UiArt.Neutral, new Vector2(-420, -440), 48);
        window.ButtonAd = UiKit.Button(overlay, "Double", new Vector2(340, 110), UiArt.Accent, new Vector2(0, -440), 48);
        window.ButtonDropNextChest = UiKit.Button(overlay, "Next chest", new Vector2(340, 110), UiArt.Confirm, new Vector2(420, -440), 40);
        // Named apart from the menu's own buttons of the same words.
        window.ButtonClose.SceneObject.Name = "OpeningClose";
        window.ButtonAd.SceneObject.Name = "OpeningDouble";
        window.ButtonDropNextChest.SceneObject.Name = "OpeningNext";
        window.ButtonAd.SceneObject.SetActive(false);
        window.nextChestImage = UIFactory.CreateImage(overlay, "NextChest", new Vector2(110, 110), Color.White, ChestArt.Icon(LootBoxType.Wooden));
        window.nextChestImage.RectTransform.AnchoredPosition = new Vector2(660, -440);
        window.nextChestImage.RaycastTarget = false;
        window.chestsLeftText = UiKit.Label(overlay, "ChestsLeft", "", new Vector2(100, 50), new Vector2(710, -480), 36);
        overlay.SceneObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// Builds the inactive card that stands as the model for an opened item: frame, icon, amount
    /// and a place line that starts hidden. Icon and texts are empty here and have to be filled on
    /// the copy that is shown.
    /// </summary>
    private static ChestItemPreview Card(Transform parent)
    {
        var frame = UIFactory.CreateImage(parent, "ChestItemPreview", new Vector2(170, 210), Color.White, UiArt.Rounded);
        frame.Type = ImageType.Sliced;
        var card = frame.SceneObject.AddComponent<ChestItemPreview>();
        card.Frame = frame;
        card.Icon = UIFactory.CreateImage(frame.Transform, "Icon", new Vector2(120, 120), Color.White);
        card.Icon.PreserveAspect = true;
        card.Icon.RectTransform.AnchoredPosition = new Vector2(0, 20);
        card.AmountText = UiKit.Label(frame.Transform, "Amount", "", new Vector2(160, 50), new Vector2(0, -72), 38);
        card.AmountText.Bold = true;
        // Under the card, clear of the frame's sparkle: the row has room below and none between cards, so the line
        // keeps to the card's width and shrinks to fit there rather than run into its neighbour's.
        card.PlaceText = UiKit.OneLine(UiKit.Label(frame.Transform, "Place", "", new Vector2(170, 44), new Vector2(0, -132), 28), 18);
        card.PlaceText.SceneObject.SetActive(false);
        // The spread makes a separate collection for the card, while the currency frame is the
        // first entry of the same source, which therefore must hold at least one frame.
        card.RarityFrames = [.. RarityArt.ChestItemsInfo];
        card.CurrencyFrame = RarityArt.ChestItemsInfo[0];
        card.CurrencyIcons = LootPopupTemplates.CurrencyIcons;
        frame.SceneObject.SetActive(false);
        return card;
    }
}
