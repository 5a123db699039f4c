/*
 * Builds the game-modes menu in a single pass over one canvas, starting with the sky, since later
 * siblings draw over earlier ones. GameModesScrollUI is the centre of the wiring: it receives the
 * scroll and the three panels from ModePanels, both arrow buttons call its methods by name, and
 * ModeArrows gets it along with the two buttons. A popups manager is added only when no managers
 * holder exists yet.
 */
using System.Numerics;
using Varnhold.Battle.Modes;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Core;
using Varnhold.Core.SceneButtons;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Layout;
using Varnhold.UI.Menu;
using Varnhold.UI.Popups;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 13, the game-modes menu: the classic, boss-fight and target-hit panels side by side; the middle one is
/// enlarged, a drag, a tap or the arrows bring another to the middle. Locked modes are greyed with the stars they need.
/// </summary>
public static class GameModesScene
{
    public const string NAME = "GameModes";
    /// <summary>
    /// Distance between neighbouring panels: Build places them at 0, 640 and 1280 and makes the
    /// strip three spacings wide, 1920.
    /// </summary>
    public const float PANEL_SPACING = 640f;

    public static void Build(Scene scene)
    {
        _ = scene;
        SceneCameras.PlayerBackground();
        if (!ManagersHolderSingleton.Exists)
        {
            // Started alone, the scene brings the popups its warnings need.
            var popups = new SceneObject("PopupsManager").AddComponent<PopupsManager>();
            PopupTemplates.Build(popups);
            popups.InitManager();
        }
        var canvas = UIFactory.CreateCanvas("MainCanvas");
        canvas.SceneObject.AddComponent<SceneCoverRemover>();
        var root = canvas.Transform;
        var sky = UIFactory.CreateImage(root, "Sky", Vector2.Zero, MainMenuScene.Sky);
        sky.RectTransform.FillParent();
        sky.RaycastTarget = false;
        root.SceneObject.AddComponent<UIGameModeSelect>();

        var title = UiKit.Label(root, "Title", "Game modes", new Vector2(700f, 120f), new Vector2(-330f, 460f), 84);
        title.Bold = true;
        title.Color = UiArt.Accent;
        var back = UiKit.Button(root, "Back", new Vector2(240f, 100f), UiArt.Neutral, Vector2.Zero);
        var backRect = (RectTransform)back.Transform;
        // Anchors and pivot share the top left corner, so the button stays 40 in and 40 down from
        // it at any canvas size.
        backRect.AnchorMin = backRect.AnchorMax = backRect.Pivot = new Vector2(0f, 1f);
        backRect.AnchoredPosition = new Vector2(40f, -40f);
        back.SceneObject.AddComponent<LoadPreviousSceneGameModes>();
        back.SceneObject.AddComponent<BackKeyButton>();

        var view = UIFactory.CreateRect("Scroll", root);
        view.AnchorMin = new Vector2(0f, 0.5f);
        view.AnchorMax = new Vector2(1f, 0.5f);
        // The anchors span the parent's width, so a zero X size means full width, while the height
        // is a fixed 900.
        view.SizeDelta = new Vector2(0f, 900f);
        view.AnchoredPosition = new Vector2(0f, -50f);
        // Invisible, but an Image with its raycast target left on still takes the pointer, so a
        // drag that starts between two panels reaches the scroll.
        view.SceneObject.AddComponent<Image>().Color = new Engine.Rendering.Color(0f, 0f, 0f, 0f);
        var content = UIFactory.CreateRect("Content", view);
        content.SizeDelta = new Vector2(PANEL_SPACING * 3f, 900f);
        var scroll = view.SceneObject.AddComponent<ScrollRectExtended>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        // The outer panels must be able to reach the middle, which a strip clamped to its own
        // edges could prevent.
        scroll.MovementType = Engine.UI.ScrollMovementType.Unrestricted;
        var modes = view.SceneObject.AddComponent<GameModesScrollUI>();
        modes._scroll = scroll;
        modes.GameModes =
        [
            ModePanels.Build(content, GameMode.Classic, 0f),
            ModePanels.Build(content, GameMode.BossFight, PANEL_SPACING),
            ModePanels.Build(content, GameMode.TargetHit, PANEL_SPACING * 2f),
        ];

        var prev = UiKit.Button(root, "<", new Vector2(120f, 160f), UiArt.Header, new Vector2(-860f, -50f), 80);
        prev.OnClick.AddPersistentListener(modes, nameof(GameModesScrollUI.MovePrev));
        var next = UiKit.Button(root, ">", new Vector2(120f, 160f), UiArt.Header, new Vector2(860f, -50f), 80);
        next.OnClick.AddPersistentListener(modes, nameof(GameModesScrollUI.MoveNext));
        var arrows = root.SceneObject.AddComponent<ModeArrows>();
        arrows.Modes = modes;
        arrows.Previous = prev.SceneObject;
        arrows.Next = next.SceneObject;
        // Comes after the menu's own controls, so the shop screen, which makes itself the last
        // sibling, covers them once it is shown.
        GoblinShopScreen.Build(root);
        MainMenuCurrencies.Build();
    }
}
