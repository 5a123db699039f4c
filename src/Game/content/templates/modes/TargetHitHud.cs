using System.Numerics;
using Varnhold.Battle.Hud;
using Varnhold.Battle.Modes;
using Varnhold.Battle.TargetHit;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using WaveType = Varnhold.Battle.TargetHit.TargetSpawner.WaveType;

namespace Varnhold.Content.Templates.Modes;

/// <summary>
/// The target-hit HUD: the wave clock and under it the energy bar with the armed special wave's picture, the apples
/// at the top left, the score at the top right, and the banners of the special waves in the middle.
/// </summary>
public static class TargetHitHud
{
    /// <summary>The chest a cleared boss wave gives.</summary>
    public const string TARGET_RANGE_CHEST = "TargetRangeBossChest";

    public static readonly Color EnergyFill = new(1f, 0.72f, 0.12f);
    public static readonly Color ClockFill = new(0.36f, 0.78f, 0.98f);

    public static TargetHitIngameUI Build(Canvas canvas, TargetSpawner spawner)
    {
        var ui = UiKit.Stretched(BattleHud.Root(canvas), "TargetHitUI");
        spawner.UI = ui.SceneObject;
        var top = HudKit.Box(ui, "WaveBars", BattleHud.Top, new Vector2(760f, 200f), new Vector2(0f, -24f));

        spawner.WaveTimeSlider = HudKit.Bar(top, "WaveTimeSlider", new Vector2(640f, 44f), new Vector2(0f, 70f), ClockFill, out var clock);
        spawner.WaveTimeText = clock;
        HudKit.Icon(spawner.WaveTimeSlider.Transform, "Clock", ModeMenuArt.Experience, 56f, new Vector2(-350f, 0f));

        spawner.EnergySlider = HudKit.Bar(top, "EnergySlider", new Vector2(520f, 38f), new Vector2(-20f, 10f), EnergyFill, out var energy);
        spawner.EnergyText = energy;
        HudKit.Icon(spawner.EnergySlider.Transform, "Bolt", ModeMenuArt.Star, 50f, new Vector2(-290f, 0f));
        // The gains and losses rise from under the bar, and stop short of its own "0/50" label.
        spawner.PopupRectIncrease = EnergyPopupPlace(spawner.EnergySlider.Transform, "PopupIncrease", -70f);
        spawner.PopupRectDecrease = EnergyPopupPlace(spawner.EnergySlider.Transform, "PopupDecrease", 70f);

        var cleared = Banner(ui, "LabelOnClear", "Wave cleared!", new Color(0.5f, 0.95f, 0.45f));
        var failed = Banner(ui, "LabelOnFail", "Time is up!", new Color(1f, 0.55f, 0.35f));
        spawner.SpecialWaveData =
        [
            Special(spawner.EnergySlider.Transform, ui, WaveType.Pinata, TargetArt.Pinata, "Pinata wave!", cleared, failed),
            Special(spawner.EnergySlider.Transform, ui, WaveType.Balloon, TargetArt.Balloon, "Balloon wave!", cleared, failed),
            Special(spawner.EnergySlider.Transform, ui, WaveType.Boss, TargetArt.Crown, "Boss wave!", cleared, failed),
        ];

        spawner.PlayerApples = Apples(ui, spawner.Lives);

        var score = HudKit.Box(ui, "Score", BattleHud.TopLeft, new Vector2(320f, 120f), new Vector2(40f, -140f));
        UiKit.Label(score, "Caption", "Targets hit", new Vector2(320f, 40f), new Vector2(0f, 36f), 32, TextAnchor.MiddleLeft).Color = UiArt.Ink.WithAlpha(0.9f);
        var value = UiKit.Label(score, "Value", "0", new Vector2(320f, 80f), new Vector2(0f, -18f), 68, TextAnchor.MiddleLeft);
        value.Bold = true;
        var hud = ui.SceneObject.AddComponent<TargetHitIngameUI>();
        hud.ScoreInGameText = value.SceneObject.AddComponent<EndlessModeScoreIndicator>();
        hud.ScoreInGameText._scoreText = value;
        hud.BossLootBox = Varnhold.Loot.LootBoxManager.GetBoxById(TARGET_RANGE_CHEST);
        return hud;
    }

    // A value popup is centred on its place and rises 20 px: centred 63 px under the bar, its 70 px box ends 8 px
    // under it.
    private static RectTransform EnergyPopupPlace(Transform bar, string name, float x) =>
        HudKit.Box(bar, name, new Vector2(0.5f, 0f), new Vector2(120f, 60f), new Vector2(x, -93f));

    private static readonly string[] _rows = ["Targets hit", "Arrows shot", "Accuracy", "Apples hit", "Pinatas broken", "Bosses beaten", "Balloons popped"];

    /// <summary>The hidden end-of-battle statistics panel of the mode.</summary>
    public static TargetHitModeStatistics Statistics(Transform root)
    {
        var (panel, values) = StatisticsPanels.Rows<TargetHitModeStatistics>(root, "TargetHitModeStatistics", _rows, 680f);
        (panel.TargetHitsText, panel.ArrowsText, panel.AccuracyText, panel.ApplesText, panel.PinataKillsText, panel.BossText, panel.BalloonKillsText) =
            (values[0], values[1], values[2], values[3], values[4], values[5], values[6]);
        // Made while shown so it counts from the start; the game-over screen opens it.
        panel.SceneObject.AddComponent<HideAtStart>();
        return panel;
    }

    private static TargetSpawner.WaveData Special(Transform bar, Transform ui, WaveType type, Sprite picture, string title, SceneObject cleared,
        SceneObject failed)
    {
        var image = HudKit.Icon(bar, type + "Picture", picture, 64f, new Vector2(300f, 0f));
        image.PreserveAspect = true;
        image.SceneObject.SetActive(false);
        return new TargetSpawner.WaveData
        {
            Name = "Type: " + type,
            Type = type,
            Image = image,
            Title = Banner(ui, type + "Title", title, EnergyFill),
            LabelOnClear = cleared,
            LabelOnFail = failed,
        };
    }

    // A big outlined line in the middle of the screen that pops in and hides itself.
    private static SceneObject Banner(Transform ui, string name, string text, Color color)
    {
        var box = HudKit.Box(ui, name, new Vector2(0.5f, 0.5f), new Vector2(900f, 130f), new Vector2(0f, 120f));
        var back = UIFactory.CreateImage(box, "Back", new Vector2(900f, 130f), new Color(0.05f, 0.06f, 0.1f, 0.55f), UiArt.Rounded);
        back.RaycastTarget = false;
        var label = UiKit.Label(box, "Text", text, new Vector2(900f, 130f), Vector2.Zero, 84);
        label.Bold = true;
        label.Color = color;
        PopIn.Add(box.SceneObject, 0.3f, 0.25f);
        box.SceneObject.AddComponent<ShowBriefly>();
        box.SceneObject.SetActive(false);
        return box.SceneObject;
    }

    private static ItemHUDController Apples(Transform ui, int lives)
    {
        var row = HudKit.Box(ui, "PlayerApples", BattleHud.TopLeft, new Vector2(90f * lives + 20f, 100f), new Vector2(30f, -30f));
        var apples = row.SceneObject.AddComponent<ItemHUDController>();
        var items = new SceneObject[lives];
        for (var i = 0; i < lives; i++)
        {
            var apple = HudKit.Icon(row, "Apple" + i, TargetArt.Apple, 84f, new Vector2(-((lives - 1) * 45f) + 90f * i, 0f));
            apple.RectTransform.AnchorMin = apple.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
            items[i] = apple.SceneObject;
        }
        apples.Items = items;
        return apples;
    }
}
