using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Downloads;
using Varnhold.Core.SceneButtons;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.Skills;
using Varnhold.UI.Counters;
using Varnhold.UI.Navigation;
using Varnhold.UI.Screen;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 8: two players on one device. Player 1 on the left, player 2 on the right facing it, each with its bars,
/// hearts (lives) and special-arrow buttons; the pre-match menu's Play button starts the countdown, floating hearts
/// give lives, a hero who dies comes back in a bubble, and the last one with lives wins.
/// </summary>
public static class HotseatScene
{
    public const string NAME = "HotseatScene";
    public const string BUBBLE_SHIELD = "Skills/HotseatBubbleShield";

    public static void Build(Scene scene) => BuildWith(scene);

    /// <summary>Builds the scene and hands back its controller.</summary>
    public static HotseatController BuildWith(Scene scene)
    {
        _ = scene;
        LevelsGameScene.EnsureManagers();
        Resources.Register(BUBBLE_SHIELD, BubbleShield);
        var camera = SceneCameras.Main(BattleArt.Sky);
        camera.OrthographicSize = 11f;
        // Two players share the screen from both sides: the hand setting does not apply here.
        camera.SceneObject.AddComponent<IgnoreScreenFlip>();
        // The duel is fought in the first season's meadow.
        LevelsGameScene.Backdrop(camera, 1);
        LevelsGameScene.Ground();
        LevelsGameScene.EdgeDestroyers();
        var p1 = LevelsGameScene.HeroSpawner("Player1Spawner", LevelsGameScene.HeroAt);
        var p2 = LevelsGameScene.HeroSpawner("Player2Spawner", LevelsGameScene.HeroAt with { X = -LevelsGameScene.HeroAt.X });
        p2.IsPlayer2 = true;
        p2.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        var canvas = UIFactory.CreateCanvas("HotseatCanvas", 10);
        canvas.SceneObject.AddComponent<UI.Back.BackButtonController>();
        var root = canvas.Transform;
        var holder = new SceneObject("HotseatController");
        holder.SetActive(false);
        var duel = holder.AddComponent<HotseatController>();
        duel.Player1Spawner = p1;
        duel.Player2Spawner = p2;
        duel.Camera = camera;
        duel.Player1HUDBar = BattleHud.PlayerBars(root, p1, BattleHud.TopLeft, new Vector2(30f, -30f));
        // Left of the pause button in the top right corner.
        duel.Player2HUDBar = BattleHud.PlayerBars(root, p2, BattleHud.TopRight, new Vector2(-150f, -30f));
        duel.Player1Hearts = Hearts(root, "Player1Hearts", BattleHud.TopLeft, new Vector2(40f, -250f));
        duel.Player2Hearts = Hearts(root, "Player2Hearts", BattleHud.TopRight, new Vector2(-40f, -250f));
        WeaponButtonsHud.Build(root, p1, true);
        WeaponButtonsHud.Build(root, p2, true, true);
        duel.BubbleShield = new AssetReference { AssetGUID = BUBBLE_SHIELD };
        duel.HeartTemplate = Heart();
        duel.Counter = Counter(root);
        duel.gamePauseController = PauseMenu.Build(canvas);
        duel.ClickBlocker = Blocker(root);
        (duel.MainMenu, duel.PlayButton) = Menu(root);
        Equipment(root, duel);
        (duel.WinMenu, duel.WinMessage, duel.HomeButton) = WinMenu(root);
        holder.AddComponent<HotseatKeyboardAim>().Spawner = p2;
        holder.SetActive(true);
        return duel;
    }

    private static HeartsHUDController Hearts(Transform root, string name, Vector2 anchor, Vector2 position)
    {
        const float SIZE = 56f;
        var row = HudKit.Box(root, name, anchor, new Vector2(SIZE * HotseatController.MAXIMUM_HEARTS, SIZE), position);
        var hearts = row.SceneObject.AddComponent<HeartsHUDController>();
        hearts.Items = new SceneObject[HotseatController.MAXIMUM_HEARTS];
        // Player 2's row fills from the right edge inwards, mirroring player 1's.
        var sign = anchor.X > 0.5f ? -1f : 1f;
        for (var i = 0; i < hearts.Items.Length; i++)
        {
            var icon = HudKit.Icon(row, "Heart" + (i + 1), ModeMenuArt.Heart, SIZE - 6f, Vector2.Zero);
            icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(anchor.X, 0.5f);
            icon.RectTransform.AnchoredPosition = new Vector2(sign * (SIZE * 0.5f + i * SIZE), 0f);
            hearts.Items[i] = icon.SceneObject;
        }
        return hearts;
    }

    private static UICounter Counter(Transform root)
    {
        var label = UiKit.Label(root, "Counter", "", new Vector2(600f, 300f), Vector2.Zero, 200);
        label.Bold = true;
        var counter = label.SceneObject.AddComponent<UICounter>();
        counter.Text = label;
        return counter;
    }

    // Until the match starts the field takes no touches.
    private static SceneObject Blocker(Transform root)
    {
        var blocker = UiKit.Stretched(root, "ClickBlocker").SceneObject.AddComponent<Image>();
        blocker.Color = new Color(0f, 0f, 0f, 0.25f);
        return blocker.SceneObject;
    }

    private static (SceneObject Menu, Button Play) Menu(Transform root)
    {
        var panel = UiKit.Panel(root, "MainMenu", new Vector2(760f, 540f), UiArt.Window);
        var title = UiKit.Label(panel.Transform, "Title", "Two players", new Vector2(700f, 100f), new Vector2(0f, 180f), 64);
        title.Bold = true;
        title.Color = UiArt.Accent;
        UiKit.Label(panel.Transform, "Rules", "Five lives each. Shoot the floating hearts for more.", new Vector2(700f, 100f), new Vector2(0f, 80f), 34);
        var play = UiKit.Button(panel.Transform, "Play", new Vector2(360f, 110f), UiArt.Confirm, new Vector2(0f, -180f), 52);
        // The way out before the match, beside the title.
        var back = UiKit.Button(panel.Transform, "Back", new Vector2(150f, 80f), UiArt.Neutral, new Vector2(-280f, 210f), 36);
        back.SceneObject.Name = "PreMatchBack";
        back.SceneObject.AddComponent<LoadMainScene>();
        return (panel.SceneObject, play);
    }

    // Each player's inventory screen, the marks their heroes step up to, and the menu buttons that open them.
    private static void Equipment(Transform root, HotseatController duel)
    {
        var menu = duel.MainMenu!.Transform;
        duel.player1Position = PreviewMark(root, "Player1Position");
        duel.player2Position = PreviewMark(root, "Player2Position");
        EquipmentButton(menu, duel, 1, WithoutCrafting(MainMenuInventory.Build(root, null, duel.Player1Spawner!, NodeType.InventoryP1)), -175f);
        EquipmentButton(menu, duel, 2, WithoutCrafting(MainMenuInventory.Build(root, null, duel.Player2Spawner!, NodeType.InventoryP2)), 175f);
    }

    // The duel's bags are a copy for the match, as with selling and taking items apart: nothing is crafted from them.
    private static InventoryController WithoutCrafting(InventoryController screen)
    {
        screen.Transform.Find("ItemsMode")?.Find("CraftEntry")?.SceneObject.SetActive(false);
        return screen;
    }

    // Where the shown hero's feet stand: between its equipment cells, as on the main menu.
    private static RectTransform PreviewMark(Transform root, string name)
    {
        var mark = UiKit.Stretched(root, name);
        mark.AnchorMin = mark.AnchorMax = new Vector2(0.5f, 0.5f);
        mark.SizeDelta = Vector2.Zero;
        mark.AnchoredPosition = new Vector2(-560f, -300f);
        return mark;
    }

    private static void EquipmentButton(Transform menu, HotseatController duel, int player, InventoryController screen, float x)
    {
        var button = UiKit.Button(menu, "Player " + player + " items", new Vector2(330f, 96f), UiArt.Header, new Vector2(x, -40f), 40);
        var open = button.SceneObject.AddComponent<HotseatEquipmentButton>();
        open.Duel = duel;
        open.Screen = screen;
        open.PlayerIndex = player;
        open.Button = button;
    }

    private static (SceneObject Menu, Text Message, SceneObject Home) WinMenu(Transform root)
    {
        var backdrop = UiKit.Backdrop(root, "WinMenu");
        var window = UiKit.Panel(backdrop, "Window", new Vector2(760f, 380f), UiArt.Window);
        var message = UiKit.Label(window.Transform, "WinMessage", "", new Vector2(700f, 140f), new Vector2(0f, 70f), 72);
        message.Bold = true;
        message.Color = UiArt.Gold;
        var home = UiKit.Button(root, "Menu", new Vector2(320f, 100f), UiArt.Header, new Vector2(0f, -300f), 44);
        home.SceneObject.AddComponent<LoadMainScene>();
        home.SceneObject.SetActive(false);
        return (backdrop.SceneObject, message, home.SceneObject);
    }

    // The heart that floats over the field: a shot at it is a life.
    private static SceneObject Heart()
    {
        var heart = SceneObject.CreateTemplate("HeartCollectable");
        var sprite = heart.AddComponent<SpriteRenderer>();
        sprite.Sprite = UiArt.Heart;
        sprite.Color = Palette.Health;
        sprite.SortingOrder = 20;
        heart.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        heart.AddComponent(new CircleCollider2D { Radius = 0.45f });
        heart.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        heart.AddComponent<HeartCollectableController>();
        return heart;
    }

    // The bubble a hero comes back in; its first shot bursts it.
    private static SceneObject BubbleShield()
    {
        var skill = SceneObject.CreateTemplate("BubbleShield").AddComponent<SkillEnergyShield>();
        skill.Duration = 3f;
        skill.DestroyOnFinish = true;
        skill.SpawnOnBody = true;
        skill.Template = Templates.Enemies.Seasons.ZombieMageSkills.Bubble();
        return skill.SceneObject;
    }
}
