using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Battle.Modes;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Screen;

namespace Varnhold.Content.Templates.Modes;

/// <summary>
/// The battle HUD of the endless game scene: the hero's bars at the top left, the buff row under them, the pause
/// button at the top right, the mode's counters at the top centre, the weapon switch buttons at the bottom left, the skill buttons at the bottom right, the
/// red low-health pulse over everything.
/// </summary>
public static class BattleHud
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);

    public const string HUD_ROOT = "Hud";

    /// <summary>
    /// The HUD's own root on a battle canvas, made on first use. The screen overlay is not seen through the turned
    /// camera, so this root turns with the hand setting as the battle's items do: the HUD mirrors with the battle,
    /// and its labels still read (they draw upright in their mirrored boxes).
    /// </summary>
    public static RectTransform Root(Canvas canvas)
    {
        if (canvas.Transform.Find(HUD_ROOT) is RectTransform existing)
        {
            return existing;
        }
        var root = UiKit.Stretched(canvas.Transform, HUD_ROOT);
        root.SceneObject.AddComponent<FlipScreenItemHandle>();
        return root;
    }

    /// <summary>Builds the HUD on <paramref name="canvas"/>, following the hero of <paramref name="spawner"/>.</summary>
    public static PlayerHUDBars Build(Canvas canvas, PlayerSpawner spawner) => Build(canvas, spawner, true);

    /// <summary>The hero's bars; the endless modes' counters and battle tokens only where a mode is played.</summary>
    public static PlayerHUDBars Build(Canvas canvas, PlayerSpawner spawner, bool modeCounters)
    {
        var root = Root(canvas);
        var pulse = Pulse(root);
        var bars = Bars(root, spawner, pulse, TopLeft, new Vector2(30f, -30f));
        WeaponButtonsHud.Build(root, spawner);
        SkillButtonsHud.Build(root, spawner);
        if (modeCounters)
        {
            ModeCounters(root);
            Tokens(root);
        }
        return bars;
    }

    /// <summary>One player's bars (with its own low-health pulse) at a corner: the two-player game shows two.</summary>
    public static PlayerHUDBars PlayerBars(Transform root, PlayerSpawner spawner, Vector2 anchor, Vector2 position) =>
        Bars(root, spawner, Pulse(root), anchor, position);

    /// <summary>The hero's bars outside battle (the main menu and the shop): smaller, at the top left.</summary>
    public static PlayerHUDBars MenuBars(Transform root, PlayerSpawner spawner, Vector2 position, float scale)
    {
        var bars = PlayerBars(root, spawner, TopLeft, position);
        bars.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Over the menu's sky and white clouds the light level label needs a plate, denser than the map indicator's.
        if (bars.ExperienceBar is { } row)
        {
            DarkPlate(row.Transform, 0.8f).Transform.SetAsFirstSibling();
        }
        return bars;
    }

    /// <summary>The class level and experience on their own, for screens outside battle without the hero's bars.</summary>
    public static LevelIndicatorUI LevelIndicator(Transform root, Vector2 anchor, Vector2 position)
    {
        var box = HudKit.Box(root, "LevelIndicator", anchor, new Vector2(420f, 60f), position);
        DarkPlate(box, 0.6f);
        var indicator = box.SceneObject.AddComponent<LevelIndicatorUI>();
        HudKit.Icon(box, "Star", ModeMenuArt.Experience, 44f, new Vector2(-175f, 0f));
        indicator.ExperienceFill = ExperienceTrack(box, new Vector2(200f, 20f), new Vector2(-30f, 0f));
        indicator.LevelTextfield = UiKit.Label(box, "Level", "", new Vector2(130f, 50f), new Vector2(140f, 0f), 30, TextAnchor.MiddleLeft);
        indicator.LevelTextfield.Bold = true;
        return indicator;
    }

    // A dark see-through rounded plate filling its parent, for light texts over a bright backdrop.
    private static Image DarkPlate(Transform parent, float alpha)
    {
        var back = UIFactory.CreateImage(parent, "Plate", Vector2.Zero, new Color(0.06f, 0.07f, 0.1f, alpha), UiArt.Rounded);
        back.RectTransform.FillParent();
        back.RaycastTarget = false;
        return back;
    }

    // A dark rounded track with the experience fill inset in it, empty until the level's experience is shown.
    private static Image ExperienceTrack(Transform parent, Vector2 size, Vector2 position)
    {
        var track = UIFactory.CreateImage(parent, "Track", size, new Color(0.06f, 0.07f, 0.1f, 0.85f), UiArt.Rounded);
        track.RectTransform.AnchoredPosition = position;
        track.RaycastTarget = false;
        var fill = UIFactory.CreateImage(track.Transform, "ExperienceFill", Vector2.Zero, Palette.GemLight);
        fill.RectTransform.FillParent();
        fill.RectTransform.OffsetMin = new Vector2(3f, 3f);
        fill.RectTransform.OffsetMax = new Vector2(-3f, -3f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }

    private static LowHealthPulseEffect Pulse(Transform root)
    {
        var rect = UiKit.Stretched(root, "LowHealthPulse");
        var red = rect.SceneObject.AddComponent<Image>();
        red.Color = new Color(0.85f, 0.05f, 0.05f, 0.35f);
        red.RaycastTarget = false;
        var effect = rect.SceneObject.AddComponent<LowHealthPulseEffect>();
        effect.CanvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        effect.CanvasGroup.Alpha = 0f;
        effect.CanvasGroup.BlocksRaycasts = false;
        return effect;
    }

    private static PlayerHUDBars Bars(Transform root, PlayerSpawner spawner, LowHealthPulseEffect pulse, Vector2 anchor, Vector2 position)
    {
        var panel = HudKit.Box(root, "PlayerHUDBars", anchor, new Vector2(620f, 300f), position);
        var bars = panel.SceneObject.AddComponent<PlayerHUDBars>();
        bars.ConnectedToSpawner = spawner;
        bars.PulseEffect = pulse;
        bars.NormalHpBarImage = UiArt.Rounded;

        var health = HudKit.Box(panel, "Healthbar", TopLeft, new Vector2(600f, 60f), Vector2.Zero);
        bars.Healthbar = health.SceneObject;
        bars.HPSlider = HudKit.Bar(health, "HPSlider", new Vector2(500f, 44f), new Vector2(45f, 0f), Palette.Health, out bars.HPText);
        bars.HeartRect = HudKit.Icon(health, "Heart", ModeMenuArt.Heart, 64f, new Vector2(-260f, 0f)).RectTransform;

        var mana = HudKit.Box(panel, "ManaBar", TopLeft, new Vector2(600f, 50f), new Vector2(0f, -66f));
        bars.ManaBar = mana.SceneObject;
        bars.MPSlider = HudKit.Bar(mana, "MPSlider", new Vector2(500f, 34f), new Vector2(45f, 0f), Palette.Mana, out bars.MPText);
        HudKit.Icon(mana, "Drop", ModeMenuArt.Mana, 48f, new Vector2(-260f, 0f));

        var xp = HudKit.Box(panel, "ExperienceBar", TopLeft, new Vector2(600f, 44f), new Vector2(0f, -122f));
        bars.ExperienceBar = xp.SceneObject;
        // The track ends short of the level label, which starts at x 180 ("LVL 99" and "УР. 99" both fit after it).
        bars.ExperienceFill = ExperienceTrack(xp, new Vector2(370f, 20f), new Vector2(-20f, 0f));
        bars.LevelTextfield = UiKit.Label(xp, "Level", "", new Vector2(140f, 44f), new Vector2(250f, 0f), 30, TextAnchor.MiddleLeft);
        bars.LevelTextfield.Bold = true;
        HudKit.Icon(xp, "Star", ModeMenuArt.Experience, 40f, new Vector2(-260f, 0f));

        var poison = new SceneObject("PoisonEffect", health).AddComponent<ParticleSystem>();
        poison.PlayOnCreate = false;
        poison.Looping = true;
        bars.PoisonEffect = poison;

        bars.BuffUIController = BuffTemplates(panel);
        return bars;
    }

    private static BuffUIController BuffTemplates(Transform panel)
    {
        var row = HudKit.Box(panel, "BuffRow", TopLeft, new Vector2(600f, 70f), new Vector2(0f, -180f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        var controller = row.SceneObject.AddComponent<BuffUIController>();
        controller.BuffHolder = row;

        var template = SceneObject.CreateTemplate("BuffItem");
        var rect = template.UseTransform<RectTransform>();
        rect.SizeDelta = new Vector2(64f, 64f);
        var back = template.AddComponent<Image>();
        back.Color = Color.White;
        back.RaycastTarget = false;
        var item = template.AddComponent<BuffItemUI>();
        item.Image = back;
        controller.ItemUITemplate = item;
        return controller;
    }

    private static void ModeCounters(Transform root)
    {
        var chooser = HudKit.Box(root, "GameModeUIChooser", Top, new Vector2(700f, 160f), new Vector2(0f, -20f));
        var choose = chooser.SceneObject.AddComponent<GameModeUIChooser>();

        var classic = HudKit.Box(chooser, "ClassicIngameUI", Top, new Vector2(700f, 160f), Vector2.Zero);
        var classicUI = classic.SceneObject.AddComponent<ClassicIngameUI>();
        HudKit.Icon(classic, "Skull", ModeMenuArt.Skull, 56f, new Vector2(-60f, -40f));
        var score = UiKit.Label(classic, "Score", "0", new Vector2(160f, 70f), new Vector2(60f, -40f), 56, TextAnchor.MiddleLeft);
        score.Bold = true;
        classicUI.ScoreInGameText = score.SceneObject.AddComponent<EndlessModeScoreIndicator>();
        classicUI.ScoreInGameText._scoreText = score;
        var top = HudKit.Bar(classic, "TopSlider", new Vector2(520f, 26f), new Vector2(0f, -110f), Palette.Gold, out _, false);
        var topSlider = top.SceneObject.AddComponent<ClassicModeTopSlider>();
        topSlider.Slider = top;
        topSlider.ModeUI = classicUI;
        topSlider.SkullTransform = HudKit.Icon(top.Transform, "SkullEnd", ModeMenuArt.Skull, 44f, new Vector2(280f, 0f)).Transform;
        top.MaxValue = 10f;
        top.Value = 0f;

        var boss = HudKit.Box(chooser, "BossFightIngameUI", Top, new Vector2(700f, 160f), Vector2.Zero);
        var stage = HudKit.Bar(boss, "StageBar", new Vector2(520f, 44f), new Vector2(0f, -40f), Palette.Danger, out var percent);
        var bossUI = boss.SceneObject.AddComponent<BossFightIngameUI>();
        bossUI.StageBarSlider = stage;
        bossUI.PercentText = percent;
        bossUI.BossTextText = UiKit.Label(stage.Transform, "BossText", "BOSS", new Vector2(520f, 44f), Vector2.Zero, 32);
        bossUI.BossTextText.SceneObject.SetActive(false);
        HudKit.Icon(boss, "Skull", ModeMenuArt.Skull, 50f, new Vector2(-40f, -110f));
        bossUI.BossKillsText = UiKit.Label(boss, "BossKills", "0", new Vector2(120f, 56f), new Vector2(70f, -110f), 44, TextAnchor.MiddleLeft);
        bossUI.SkullParticleGO = new SceneObject("SkullParticles", stage.Transform);

        choose.ClassicModeObjects = [classic.SceneObject];
        choose.BossFightModeObjects = [boss.SceneObject];

        var warning = UIFactory.CreateImage(root, "BossFightWarningPopup", new Vector2(760f, 200f), new Color(0.55f, 0.05f, 0.05f, 0.92f), UiArt.Rounded);
        warning.RaycastTarget = false;
        var label = UiKit.Label(warning.Transform, "Label", "The boss is coming!", new Vector2(720f, 180f), Vector2.Zero, 64);
        label.Bold = true;
        var popup = warning.SceneObject.AddComponent<BossFightWarningPopup>();
        popup._image = warning;
        popup.Panel = warning.SceneObject;
        popup.Alarm = Sounds.GameSounds.Heartbeat;
        // Left active so that the warning wakes with the scene; it hides itself at scale zero until a boss comes.
        warning.Enabled = false;
    }

    private static void Tokens(Transform root)
    {
        var box = HudKit.Box(root, "InGameTokenBar", TopRight, new Vector2(200f, 70f), new Vector2(-160f, -40f));
        HudKit.Icon(box, "Token", UiArt.Token, 56f, new Vector2(-60f, 0f));
        var bar = box.SceneObject.AddComponent<InGameTokenBarUI>();
        bar.TextField = UiKit.Label(box, "Tokens", "0", new Vector2(120f, 70f), new Vector2(40f, 0f), 44, TextAnchor.MiddleLeft);
        bar.PopupShowRect = box;
        box.SceneObject.AddComponent<GameModeTokenReward>();

        // Every coin the battle brings pops up under the tokens and counts into the battle's coins, which the
        // defeat screen shows and tops up.
        var coins = HudKit.Box(root, "CoinsPopup", TopRight, new Vector2(200f, 70f), new Vector2(-160f, -120f));
        coins.SceneObject.AddComponent<Varnhold.UI.Popups.CurrencyPopupController>().Type = Varnhold.Stores.GeneralStoreController.GoodsType.Coins;
    }
}
