/*
 * Builds the pause button and the hidden pause menu of a battle and connects both to one
 * GamePauseController. The controller sits on a holder of its own, so it stays on an active object
 * while the menu is switched off. The button calls Pause, and the three menu buttons call Resume,
 * Restart and Exit, all bound by method name.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;

namespace Varnhold.Content.Templates.Modes;

/// <summary>The battle's pause button and its central menu (resume, restart, exit).</summary>
public static class PauseMenu
{
    public static GamePauseController Build(Canvas canvas)
    {
        var root = canvas.Transform;
        var holder = UiKit.Stretched(root, "GamePause");
        var pause = holder.SceneObject.AddComponent<GamePauseController>();

        // The button is part of the HUD and changes corner with it; the menu stays in the middle.
        var button = UiKit.Button(BattleHud.Root(canvas), "Pause", new Vector2(110f, 110f), UiArt.Header, Vector2.Zero);
        var rect = (RectTransform)button.Transform;
        // With anchors and pivot on the same corner, the offset below insets the button by 30 from
        // both edges.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = BattleHud.TopRight;
        rect.AnchoredPosition = new Vector2(-30f, -30f);
        // The icon replaces the caption that the button was created with, so the caption is only
        // switched off; a button without a text is accepted too.
        button.GetComponentInChildren<Text>(true)?.SceneObject.SetActive(false);
        HudKit.Icon(button.Transform, "Sign", ModeMenuArt.Pause, 80f, Vector2.Zero);
        // The pause button clicks a moment later in real time, so the click is heard in the paused game.
        if (button.SceneObject.GetComponent<ButtonExtended>() is { } plain)
        {
            SceneObject.Destroy(plain);
        }
        // Added only after the lookup above, so that lookup cannot find and destroy the new
        // component.
        button.SceneObject.AddComponent<PauseButtonExtended>();
        button.OnClick.AddPersistentListener(pause, nameof(GamePauseController.Pause));
        pause.PauseButton = button.SceneObject;

        var menu = UiKit.Backdrop(root, "CentralMenu");
        var window = UiKit.Panel(menu, "Window", new Vector2(620f, 640f), UiArt.Window);
        var title = UiKit.Label(window.Transform, "Title", "Paused", new Vector2(560f, 110f), new Vector2(0f, 230f), 72);
        title.Bold = true;
        title.Color = UiArt.Accent;
        UiKit.Button(window.Transform, "Resume", new Vector2(440f, 110f), UiArt.Confirm, new Vector2(0f, 80f))
            .OnClick.AddPersistentListener(pause, nameof(GamePauseController.Resume));
        UiKit.Button(window.Transform, "Restart", new Vector2(440f, 110f), UiArt.Header, new Vector2(0f, -50f))
            .OnClick.AddPersistentListener(pause, nameof(GamePauseController.Restart));
        UiKit.Button(window.Transform, "Exit", new Vector2(440f, 110f), UiArt.Cancel, new Vector2(0f, -180f))
            .OnClick.AddPersistentListener(pause, nameof(GamePauseController.Exit));
        UiKit.Label(window.Transform, "Hint", "Esc: resume", new Vector2(560f, 50f), new Vector2(0f, -280f), 28);
        pause.CentralMenu = menu.SceneObject;
        // Hidden once the listeners are attached and the controller holds the menu, which it needs
        // in order to show it again.
        menu.SceneObject.SetActive(false);
        return pause;
    }
}
