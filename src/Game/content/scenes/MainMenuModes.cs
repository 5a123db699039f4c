/*
 * Builds the main menu's column of battle buttons and the popup that belongs to the game-modes
 * button. Build gives the plain modes a component that loads their scene, while GameModesGate puts
 * a GameModesRequirement on its button instead and fills in the texts, badge and popup it works
 * with. Gate and popup hold references to each other, so the gate is created first, passed to
 * Popup, and given the finished popup last. The popup hangs under root rather than main and starts
 * inactive.
 */
using System.Numerics;
using Varnhold.Battle.Modes;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.SceneButtons;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The main menu's way into the battles: the campaign, the game-modes menu behind its star gate, the three endless
/// modes, the two-player game and the duck hunt of the shooting range.
/// </summary>
public static class MainMenuModes
{
    public static readonly Vector2 ButtonSize = new(440f, 110f);

    public static void Build(Transform main, Transform root)
    {
        // Centre of the column; the offsets below step down by 130, which leaves 20 units between
        // buttons 110 high. Duck hunt stands beside the last one: 560 - 470 puts its centre at 90,
        // so it ends at 310 and the column starts at 340.
        var column = new Vector2(560f, 0f);
        var campaign = UiKit.Button(main, "Campaign", ButtonSize, UiArt.Confirm, column + new Vector2(0f, 190f), 48);
        Add<LoadLevelsMapScene>(campaign);
        campaign.SceneObject.AddComponent<Varnhold.Tutorial.LessonCampaign>().Step = Varnhold.Tutorial.LessonCampaign.LessonStep.CampaignButton;
        GameModesGate(main, column + new Vector2(0f, 60f), root);
        Add<LoadEndlessScene>(UiKit.Button(main, "Endless", ButtonSize, UiArt.Header, column + new Vector2(0f, -70f)));
        Add<LoadBossFightModeScene>(UiKit.Button(main, "Boss fight", ButtonSize, UiArt.Header, column + new Vector2(0f, -200f)));
        Add<LoadSurvivalModeScene>(UiKit.Button(main, "Survival", ButtonSize, UiArt.Header, column + new Vector2(0f, -330f)));
        Add<LoadHotseatScene>(UiKit.Button(main, "2 Players", ButtonSize, UiArt.Header, column + new Vector2(0f, -460f)));
        UiKit.Button(main, "Duck hunt", ButtonSize, UiArt.Header, column + new Vector2(-470f, -460f)).SceneObject.AddComponent<LoadsShootingSceneButton>();
    }

    private static void Add<T>(Button button) where T : LoadScene, new() => button.SceneObject.AddComponent<T>();

    private static void GameModesGate(Transform main, Vector2 position, Transform root)
    {
        var button = UiKit.Button(main, "Game modes", ButtonSize, UiArt.Accent, position, 46);
        var gate = button.SceneObject.AddComponent<GameModesRequirement>();
        gate.Button = button;
        // Fetched before the two labels below are added, so the search cannot land on one of them.
        // It relies on the button having a Text child; without one the next line would throw.
        var caption = button.GetComponentInChildren<Text>(true)!;
        // Lifts the caption's lower edge to 35% of the button's height, 38.5 of 110 units, to make
        // room for the line below it. Zero offsets make the text fill its anchors exactly.
        caption.RectTransform.AnchorMin = new Vector2(0f, 0.35f);
        caption.RectTransform.OffsetMin = caption.RectTransform.OffsetMax = Vector2.Zero;
        // This label and the star count share one spot, so showing both at once would print one
        // over the other.
        gate.EndlessText = UiKit.Label(button.Transform, "Open", "Open", new Vector2(400f, 40f), new Vector2(0f, -32f), 28);
        gate.StarsText = UiKit.Label(button.Transform, "Stars", "0/30", new Vector2(400f, 40f), new Vector2(0f, -32f), 30);
        gate.StarsText.Bold = true;
        // Centred at (200, 40) on a button reaching to (220, 55), the 54-unit star sticks out 7
        // units to the right and 12 at the top.
        var badge = HudKit.Icon(button.Transform, "NewBadge", ModeMenuArt.Star, 54f, new Vector2(200f, 40f));
        gate.NewBadgeImage = badge;
        gate.PopupWindow = Popup(root, gate);
    }

    private static GameModesMainMenuPopup Popup(Transform root, GameModesRequirement gate)
    {
        var backdrop = UiKit.Backdrop(root, "GameModesPopup");
        var popup = backdrop.SceneObject.AddComponent<GameModesMainMenuPopup>();
        // The popup gets its gate here, before the caller stores the popup in the gate, so neither
        // side may need the other while it is being created.
        popup.Requirements = gate;

        // Low enough that the warning banner "How to get stars" raises stays above the title.
        var window = UiKit.Panel(backdrop, "MainPopup", new Vector2(820f, 560f), UiArt.Window, new Vector2(0f, -110f));
        popup.MainPopup = window.SceneObject;
        var title = UiKit.Label(window.Transform, "Title", "Game modes", new Vector2(760f, 90f), new Vector2(0f, 200f), 64);
        title.Bold = true;
        title.Color = UiArt.Accent;
        popup.StarsText = UiKit.Label(window.Transform, "Stars", "", new Vector2(760f, 80f), new Vector2(0f, 100f), 60);
        popup.StarsText.Bold = true;
        popup.InfoText = UiKit.Label(window.Transform, "Info", "", new Vector2(760f, 90f), new Vector2(0f, 10f), 38);
        popup.StarsButtonButton = UiKit.Button(window.Transform, "How to get stars", new Vector2(440f, 96f), UiArt.Header, new Vector2(0f, -110f), 34);
        var ads = UiKit.Button(window.Transform, "Watch a video", new Vector2(220f, 90f), UiArt.Confirm, new Vector2(290f, -225f), 30);
        // One line, shrunk to fit: the Russian label would wrap in so small a button.
        if (ads.GetComponentInChildren<Text>(true) is { } adsLabel)
        {
            UiKit.OneLine(adsLabel, 20f);
        }
        popup.AdsButton = ads;
        popup.AdsButtonGO = ads.SceneObject;
        // Close is the one button wired in this method; the stars, video and play buttons are only
        // handed to the popup through its fields.
        UiKit.Button(window.Transform, "Close", new Vector2(260f, 90f), UiArt.Neutral, new Vector2(0f, -225f))
            .OnClick.AddPersistentListener(popup, nameof(GameModesMainMenuPopup.Close));

        var after = UiKit.Panel(backdrop, "AdsWatchedPopup", new Vector2(820f, 420f), UiArt.Window);
        popup.AdsWatchedPopup = after.SceneObject;
        UiKit.Label(after.Transform, "Text", "The game modes are open!", new Vector2(760f, 120f), new Vector2(0f, 90f), 50);
        popup.SceneOpenButton = UiKit.Button(after.Transform, "Play", new Vector2(320f, 100f), UiArt.Confirm, new Vector2(0f, -90f));
        // Hidden on its own as well as through the backdrop, because activating the backdrop would
        // otherwise bring up both windows at once.
        after.SceneObject.SetActive(false);
        backdrop.SceneObject.SetActive(false);
        return popup;
    }
}
