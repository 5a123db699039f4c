/*
 * Builds the objects behind the menu's battle pass and wires them together; what they show later
 * is up to the components attached here. Button has to run first, because Window takes its result
 * and hangs BattlePassController.OpenFromMenu on the click. Window creates the controller on an
 * inactive root and passes it to Header and Strip, which store the parts they build in its fields.
 * Strip then makes one Column per level, and each Column makes two Slots that carry their own
 * BattlePassRewardSlot. LinkQuests is a separate last step, since the pass window is built before
 * the quests window whose controller it needs.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.Passes;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Passes;
using Varnhold.Progression.Quests;
using Varnhold.UI.Back;
using Varnhold.UI.Badges;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The main menu's battle pass: its button right of the title (a badge while a reward waits), and the
/// window with the strip of a tier's thirty levels, a free and a premium card on each.
/// </summary>
public static class MainMenuPass
{
    /// <summary>
    /// Width of one level on the strip. The strip's length, the progress track and the column
    /// positions are computed from it, so they stay in step when it changes.
    /// </summary>
    private const float COLUMN = 170f;
    /// <summary>
    /// Side of a square reward card. Its holder adds 12, giving 162 in a column of 170, so a CARD
    /// above 158 would make neighbouring holders overlap.
    /// </summary>
    private const float CARD = 150f;

    /// <summary>
    /// Returns the button already active but without a click listener; Window adds that one.
    /// </summary>
    public static Button Button(Transform main)
    {
        var button = UiKit.Button(main, "Battle Pass", new Vector2(300, 100), UiArt.Accent, Vector2.Zero, 40);
        var rect = (RectTransform)button.Transform;
        // Right of the title, under the currency counters and clear of the gear's drop-down.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
        rect.AnchoredPosition = new Vector2(-270, -195);
        // The search includes inactive children, and the ! asserts that UiKit.Button made a Text;
        // nothing here handles its absence.
        var label = UiKit.OneLine(button.GetComponentInChildren<Text>(true)!, 22);
        // A margin inside the button, so a long translation shrinks before it touches the edges.
        label.RectTransform.OffsetMin = new Vector2(18f, 0f);
        label.RectTransform.OffsetMax = new Vector2(-18f, 0f);
        // Switched off while the notification is added, so IconRect and CheckAll are both set by
        // the time the object is active again.
        button.SceneObject.SetActive(false);
        var badge = HudKit.Icon(button.Transform, "Badge", ModeMenuArt.Star, 44f, new Vector2(140, 42));
        var notification = button.SceneObject.AddComponent<NewBattlePassItemNotification>();
        notification.IconRect = badge.RectTransform;
        notification.CheckAll = true;
        button.SceneObject.SetActive(true);
        return button;
    }

    /// <summary>The window, built after the quests window's entry and before it, so the quests window draws over it.</summary>
    public static BattlePassController Window(Transform main, Button button)
    {
        var root = UiKit.Stretched(main, "BattlePassWindow");
        // Goes inactive before the controller is added, so the fields are filled while the window
        // is hidden. Nothing in this method turns it back on.
        root.SceneObject.SetActive(false);
        UiKit.Backdrop(root, "Backdrop");
        var panel = UiKit.Panel(root, "Window", new Vector2(1620, 840), UiArt.Window).RectTransform;
        panel.AnchoredPosition = new Vector2(0, -40);
        var controller = root.SceneObject.AddComponent<BattlePassController>();
        controller.Window = panel;
        Header(panel, controller);
        Strip(panel, controller);
        controller.BuyPremiumButton = UiKit.Button(panel, "Unlock premium", new Vector2(400, 84), UiArt.Accent, new Vector2(-500, -368), 38);
        // Takes exactly the size and place of the buy button, so only one of the two should be
        // active at a time. It starts hidden, with the buy button showing.
        controller.PremiumBoughtGO = UiKit.Label(panel, "PremiumBought", "Premium unlocked", new Vector2(400, 84), new Vector2(-500, -368), 38).SceneObject;
        controller.PremiumBoughtGO.SetActive(false);
        controller.CloseButton = UiKit.Button(panel, "Back", new Vector2(260, 84), UiArt.Neutral, new Vector2(0, -368));
        controller.QuestsButton = UiKit.Button(panel, "Quests", new Vector2(300, 84), UiArt.Header, new Vector2(500, -368), 38);
        var chest = UiKit.Button(panel, "Chests", new Vector2(220, 84), UiArt.Confirm, new Vector2(720, -368), 34);
        controller.EndChestButton = chest;
        controller.EndChestText = UiKit.Label(chest.Transform, "Count", "0", new Vector2(60, 50), new Vector2(90, 30), 30);
        // The count label is a child of the chest button, so hiding the button hides both.
        chest.SceneObject.SetActive(false);
        root.SceneObject.AddComponent<UIPopupButtonBackRegister>().OnPhysicalButtonBackCallback = controller.Close;
        button.OnClick.AddListener(controller.OpenFromMenu);
        return controller;
    }

    /// <summary>The quests window comes and goes in the pass window's place.</summary>
    public static void LinkQuests(BattlePassController pass, QuestController quests) => pass.Quests = quests;

    /// <summary>
    /// Fills the tier and token fields of the controller. The tier text starts empty and the
    /// picture starts as Tiers[1], so that table needs at least two entries for the build to
    /// succeed.
    /// </summary>
    private static void Header(RectTransform panel, BattlePassController controller)
    {
        var header = UiKit.Panel(panel, "HeaderRow", new Vector2(1580, 100), UiArt.Header, new Vector2(0, 355));
        controller.PreviousTierButton = UiKit.Button(header.Transform, "<", new Vector2(90, 80), UiArt.Neutral, new Vector2(-720, 0), 50, translated: false);
        controller.TierImage = HudKit.Icon(header.Transform, "TierImage", MiscIconsArt.Tiers[1], 80f, new Vector2(-610, 0));
        controller.TierText = UiKit.OneLine(UiKit.Label(header.Transform, "Tier", "", new Vector2(260, 90), new Vector2(-440, 0), 54), 30);
        controller.TierText.Bold = true;
        controller.NextTierButton = UiKit.Button(header.Transform, ">", new Vector2(90, 80), UiArt.Neutral, new Vector2(-260, 0), 50, translated: false);
        UiKit.OneLine(UiKit.Label(header.Transform, "Title", "Battle Pass", new Vector2(420, 90), new Vector2(60, 0), 56), 30).Color = UiArt.Accent;
        controller.TokenUI = PassTemplates.TokenCounter(header.Transform, new Vector2(570, 0), 420);
    }

    /// <summary>
    /// The row labels are children of the panel, not of the masked strip, so they stay in place
    /// while the levels scroll. Their heights follow the slots: the strip sits at y -10, so slots
    /// at 75 and -125 land at 65 and -135 in the panel.
    /// </summary>
    private static void Strip(RectTransform panel, BattlePassController controller)
    {
        UiKit.OneLine(UiKit.Label(panel, "FreeRow", "Free", new Vector2(150, 60), new Vector2(-710, 65), 36), 20);
        UiKit.OneLine(UiKit.Label(panel, "PremiumRow", "Premium", new Vector2(150, 60), new Vector2(-710, -135), 36), 20).Color = UiArt.Gold;
        var view = UIFactory.CreateRect("Strip", panel);
        view.SizeDelta = new Vector2(1400, 600);
        view.AnchoredPosition = new Vector2(70, -10);
        view.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.18f);
        view.SceneObject.AddComponent<Mask>();
        var content = UIFactory.CreateRect("Content", view);
        // Anchor and pivot share the middle of the left edge, so x = 0 shows level 1 at the left
        // and scrolling on moves the content to negative x.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        // The extra 20 is a margin of 10 at each end; Column's first offset of 10 relies on it.
        content.SizeDelta = new Vector2(BattlePassManager.MAX_LEVELS * COLUMN + 20, 600);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        controller.Strip = scroll;
        // Runs under the level numbers, filled up to the last level passed.
        controller.TierProgress = ProgressBar(content);
        for (var level = 1; level <= BattlePassManager.MAX_LEVELS; level++)
        {
            Column(content, level, controller);
        }
    }

    // Square-ended: a rounded sprite stretched this long draws its corners unevenly.
    private static Slider ProgressBar(RectTransform content)
    {
        // Exactly as long as the columns together, without the margins. A value of k / MAX_LEVELS
        // therefore ends at the right edge of column k: with 30 levels the track is 5100 long, and
        // 0.1 fills 510, three columns.
        var track = UIFactory.CreateImage(content, "Progress", new Vector2(BattlePassManager.MAX_LEVELS * COLUMN, 14), new Color(0.06f, 0.07f, 0.1f, 0.85f));
        track.RectTransform.AnchoredPosition = new Vector2(0, 205);
        track.RaycastTarget = false;
        var fill = UIFactory.CreateImage(track.Transform, "Fill", Vector2.Zero, UiArt.Gold);
        fill.RectTransform.FillParent();
        fill.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // The slider only displays progress. With raycasts off on track and fill as well, a drag
        // that starts on the bar is left to the scroll strip.
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        return slider;
    }

    /// <summary>
    /// Expects levels counted from 1.
    /// </summary>
    private static void Column(RectTransform content, int level, BattlePassController controller)
    {
        var column = UIFactory.CreateRect("Level" + level, content);
        column.AnchorMin = column.AnchorMax = new Vector2(0f, 0.5f);
        column.SizeDelta = new Vector2(COLUMN, 600);
        // Centre of the column: level 1 is at 10 + 170 * 0.5 = 95 and covers 10 to 180, level 2 is
        // at 265.
        column.AnchoredPosition = new Vector2(10 + COLUMN * (level - 0.5f), 0);
        var label = UiKit.Label(column, "Number", level.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(COLUMN, 60), new Vector2(0, 250), 40);
        label.Bold = true;
        // Added in the order of Strip's loop, so a level's text comes at index level - 1 if the
        // list starts out empty.
        controller.LevelTexts.Add(label);
        Slot(column, level, false, new Vector2(0, 75));
        Slot(column, level, true, new Vector2(0, -125));
    }

    /// <summary>
    /// Level and IsPremium are what tell one slot from another; the rest of the layout differs only
    /// in card colour, name and position.
    /// </summary>
    private static void Slot(RectTransform column, int level, bool premium, Vector2 position)
    {
        var holder = UIFactory.CreateRect(premium ? "Premium" : "Free", column);
        holder.SizeDelta = new Vector2(CARD + 12);
        holder.AnchoredPosition = position;
        var slot = holder.SceneObject.AddComponent<BattlePassRewardSlot>();
        slot.Level = level;
        slot.IsPremium = premium;
        // Created before the card, so it draws behind it and shows as a rim 6 wide: (162 - 150) /
        // 2.
        var glow = UiKit.Panel(holder, "Claimable", new Vector2(CARD + 12), UiArt.Gold);
        glow.RaycastTarget = false;
        slot.ClaimableGO = glow.SceneObject;
        glow.SceneObject.SetActive(false);
        var card = UiKit.Button(holder, "", new Vector2(CARD), premium ? new Color(0.36f, 0.3f, 0.18f) : UiArt.Header, Vector2.Zero, translated: false);
        // The label passed to UiKit.Button is empty, so the object gets its name here.
        card.SceneObject.Name = "Card";
        slot.Button = card;
        slot.Card = PassTemplates.Face(card.Transform, CARD);
    }
}
