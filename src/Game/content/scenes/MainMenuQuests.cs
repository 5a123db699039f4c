/*
 * Lays out the quests button, the quests window and the popup for swapping a quest, and connects
 * their components. Button returns a QuestRequrement, which the caller keeps and gives to Window
 * once the rest of the menu is built; Window sets its Controller as the last step. Inside Window
 * the popup is made before the cards, since each QuestUI holds a reference to the one shared
 * popup. The window is left inactive, and showing it is up to the components.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression.Quests;
using Varnhold.UI.Back;
using Varnhold.UI.Badges;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The main menu's quests: the button beside the settings gear (locked below 60 stars, a badge while a quest waits for
/// its claim) and the window of three quest cards with the change popup over it.
/// </summary>
public static class MainMenuQuests
{
    /// <summary>
    /// Cards stand 510 apart, so a width of 470 leaves gaps of 40.
    /// </summary>
    private static readonly Vector2 _cardSize = new(470, 580);

    /// <summary>The button, drawn under the settings gear's drop-down; its window comes last, over the whole menu.</summary>
    public static QuestRequrement Button(Transform main)
    {
        var button = UiKit.Button(main, "", new Vector2(230, 100), UiArt.Header, Vector2.Zero);
        // The button has an empty label because its texts are added separately below, so its name
        // is set by hand.
        button.SceneObject.Name = "Quests";
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        // Beside the gear, clear of its drop-down and of the pets button under it.
        rect.AnchoredPosition = new Vector2(300, -100);
        var icon = HudKit.Icon(button.Transform, "QuestsImage", MiscIconsArt.Quest, 70f, new Vector2(-70, 0));
        var gate = button.SceneObject.AddComponent<QuestRequrement>();
        gate.Button = button;
        gate.QuestsImage = icon;
        gate.QuestsText = UiKit.OneLine(UiKit.Label(button.Transform, "QuestsText", "Quests", new Vector2(140, 80), new Vector2(40, 0), 38), 22);
        // Lies on the same spot as QuestsText, and both are active as built, so the gate has to
        // show one and hide the other.
        gate.StarsText = UiKit.Label(button.Transform, "StarsText", "0/60", new Vector2(140, 80), new Vector2(40, 0), 36);
        gate.StarsText.Bold = true;
        // Inactive while QuestsNotification is added, so IconRect is set before the component is
        // on an active object.
        button.SceneObject.SetActive(false);
        var badge = HudKit.Icon(button.Transform, "Badge", ModeMenuArt.Star, 44f, new Vector2(112, 48));
        button.SceneObject.AddComponent<QuestsNotification>().IconRect = badge.RectTransform;
        button.SceneObject.SetActive(true);
        return gate;
    }

    /// <summary>The window, built after every other part of the menu so that its backdrop covers them.</summary>
    public static void Window(Transform main, QuestRequrement gate)
    {
        var root = UiKit.Stretched(main, "QuestsWindow");
        // Hidden before any component is added, which also keeps the popup and the cards inactive
        // while they are being wired.
        root.SceneObject.SetActive(false);
        UiKit.Backdrop(root, "Backdrop");
        var panel = UiKit.Panel(root, "Window", new Vector2(1620, 840), UiArt.Window).RectTransform;
        // Below the currency counters, which stay on top of every menu window.
        panel.AnchoredPosition = new Vector2(0, -40);
        var header = UiKit.Panel(panel, "HeaderRow", new Vector2(1580, 100), UiArt.Header, new Vector2(0, 355));
        UiKit.Label(header.Transform, "Header", "Quests", new Vector2(900, 100), Vector2.Zero, 60);
        var controller = root.SceneObject.AddComponent<QuestController>();
        controller.TokenUI = Templates.Passes.PassTemplates.TokenCounter(header.Transform, new Vector2(570, 0), 420);
        var holder = UiKit.Stretched(panel, "QuestsHolder");
        controller.QuestsHolder = holder;
        // A later child of the root than the panel, so it draws over the cards even though they
        // are created after it.
        var popup = ChangePopup(root);
        for (var i = 0; i < QuestManager.MAX_QUESTS; i++)
        {
            Card(holder, i, popup);
        }
        var close = UiKit.Button(panel, "Back", new Vector2(260, 84), UiArt.Neutral, new Vector2(0, -368));
        close.OnClick.AddListener(controller.Close);
        // The device's back button and the Back button on screen both end in the same Close.
        root.SceneObject.AddComponent<UIPopupButtonBackRegister>().OnPhysicalButtonBackCallback = controller.Close;
        gate.Controller = controller;
    }

    /// <summary>
    /// Gives a card two stretched faces in the same place. The front holds the quest and the back
    /// the waiting clock; the front is showing at first, and QuestUI gets both objects to switch
    /// between.
    /// </summary>
    private static void Card(Transform holder, int index, QuestChangePopup popup)
    {
        // Index counts from 0, and the - 1 centres a row of three: x is -510, 0 and 510. A fourth
        // card would land at 1020, outside the panel's half width of 810, so a larger MAX_QUESTS
        // needs a new layout.
        var card = UiKit.Panel(holder, "Quest" + index, _cardSize, UiArt.Header, new Vector2((index - 1) * 510, -15));
        var ui = card.SceneObject.AddComponent<QuestUI>();
        ui.Index = index;
        ui.ChangePopup = popup;

        var front = UiKit.Stretched(card.Transform, "FrontFace");
        ui.Front = front.SceneObject;
        var iconBack = UiKit.Panel(front, "IconBack", new Vector2(170, 170), UiArt.Window, new Vector2(0, 180));
        ui.TypeImageHolder = iconBack.Transform;
        ui.FinishedCheckmark = HudKit.Icon(front, "Finished", PetsArt.Equipped, 76f, new Vector2(180, 240)).SceneObject;
        // Groups the class picture and name under one object, so a single switch hides both.
        var classLabel = UiKit.Stretched(front, "ClassLabel");
        ui.ClassLabel = classLabel.SceneObject;
        ui.ClassImage = HudKit.Icon(classLabel, "ClassImage", UiArt.Token, 56f, new Vector2(-110, 62));
        ui.ItemClassText = UiKit.OneLine(UiKit.Label(classLabel, "ClassName", "", new Vector2(260, 60), new Vector2(40, 62), 38), 22);
        ui.DescriptionText = UiKit.Label(front, "Description", "", new Vector2(430, 150), new Vector2(0, -45), 34);
        // The out argument writes straight into ProgressText, which works only while that member
        // is a field; C# does not accept a property there.
        ui.ProgressBar = HudKit.Bar(front, "Progress", new Vector2(380, 44), new Vector2(0, -145), UiArt.Confirm, out ui.ProgressText);
        HudKit.Icon(front, "RewardIcon", UiArt.Token, 56f, new Vector2(-50, -195));
        ui.RewardText = UiKit.Label(front, "Reward", "0", new Vector2(140, 60), new Vector2(45, -195), 44, TextAnchor.MiddleLeft);
        ui.RewardText.Color = UiArt.Gold;
        ui.RewardText.Bold = true;
        ui.ClaimButton = UiKit.Button(front, "Claim", new Vector2(320, 80), UiArt.Confirm, new Vector2(0, -245), 42);
        // Shares its place with the claim button and is drawn over it, so only one of them should
        // be active at a time.
        ui.ChangeQuestButton = UiKit.Button(front, "Change", new Vector2(320, 76), UiArt.Neutral, new Vector2(0, -245), 38);

        var back = UiKit.Stretched(card.Transform, "BackFace");
        back.SceneObject.SetActive(false);
        ui.Back = back.SceneObject;
        var clock = UiKit.Panel(back, "Clock", new Vector2(220, 220), UiArt.Window, new Vector2(0, 110));
        HudKit.Icon(clock.Transform, "Face", MiscIconsArt.QuestClock, 190f, Vector2.Zero);
        var hand = UIFactory.CreateImage(clock.Transform, "ClockHand", new Vector2(14, 78), UiArt.Accent, UiArt.Rounded);
        // The pivot is at the hand's lower end, which puts that end on the clock's centre and
        // makes the hand turn around it. At rest it points straight up, 78 of the face's 95
        // radius.
        hand.RectTransform.Pivot = new Vector2(0.5f, 0f);
        hand.RaycastTarget = false;
        ui.ClockHand = hand.Transform;
        ui.TimerText = UiKit.Label(back, "Timer", "", new Vector2(430, 200), new Vector2(0, -140), 44);
    }

    /// <summary>
    /// Builds the popup as a full layer with its own backdrop, so it covers the quests window
    /// beneath it. The root should already be inactive, as the layer is switched off only at the
    /// end.
    /// </summary>
    private static QuestChangePopup ChangePopup(Transform root)
    {
        var layer = UiKit.Stretched(root, "ChangePopup");
        UiKit.Backdrop(layer, "Backdrop");
        var window = UiKit.Panel(layer, "Window", new Vector2(760, 440), UiArt.Window).RectTransform;
        UiKit.Label(window, "Question", "Change this quest for a new one?", new Vector2(680, 150), new Vector2(0, 110), 44);
        var popup = layer.SceneObject.AddComponent<QuestChangePopup>();
        popup.Window = window;
        popup.AdsButton = UiKit.Button(window, "Watch ad", new Vector2(360, 100), UiArt.Confirm, new Vector2(0, -40), 42);
        // Occupies the same place as the ad button, so the popup is meant to offer one way of
        // paying at a time. The label is empty and untranslated.
        popup.GemsButton = UiKit.Button(window, "", new Vector2(360, 100), UiArt.Accent, new Vector2(0, -40), 46, translated: false);
        // Points to the button's own label, so text written to GemsText appears on the button.
        popup.GemsText = popup.GemsButton.GetComponentInChildren<Text>(true);
        var close = UiKit.Button(window, "Close", new Vector2(260, 80), UiArt.Neutral, new Vector2(0, -160), 38);
        close.OnClick.AddListener(popup.Close);
        layer.SceneObject.AddComponent<UIPopupButtonBackRegister>().OnPhysicalButtonBackCallback = popup.Close;
        // Off by its own flag, so activating the quests window does not bring the popup up with
        // it.
        layer.SceneObject.SetActive(false);
        return popup;
    }
}
