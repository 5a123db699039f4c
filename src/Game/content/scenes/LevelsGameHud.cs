/*
 * Builds the progress bar and caption from plain UI parts and hands both to the level's spawner,
 * setting no progress or text itself.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Scenes;

/// <summary>The level's top-middle panel: the progress bar that fills wave by wave, with the level caption under it.</summary>
public static class LevelsGameHud
{
    public static void Build(Transform canvas, LevelEnemySpawner spawner)
    {
        var panel = UIFactory.CreateRect("MiddleTopPanel", canvas);
        // Anchor and pivot both sit at the top middle, so the y of -24 below is the gap to the
        // canvas's upper edge at any width.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.SizeDelta = new Vector2(640f, 150f);
        panel.AnchoredPosition = new Vector2(0f, -24f);

        var back = UIFactory.CreateImage(panel, "LevelSlider", new Vector2(600f, 34f), UiArt.Window);
        back.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        back.RaycastTarget = false;
        var fill = UIFactory.CreateImage(back.Transform, "Fill", Vector2.Zero, UiArt.Accent);
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = Vector2.One;
        // With stretched anchors the size is relative to the parent: -8 leaves a 4 unit border on
        // each side, 592 by 26 inside the 600 by 34 bar.
        fill.RectTransform.SizeDelta = new Vector2(-8f, -8f);
        fill.RaycastTarget = false;
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // Display only: the player cannot drag it.
        slider.Interactable = false;
        spawner.LevelSlider = slider;

        var caption = UiKit.Label(panel, "LevelText", "", new Vector2(600f, 60f), new Vector2(0f, -10f), 44);
        caption.Bold = true;
        spawner.LevelText = caption;
    }
}
