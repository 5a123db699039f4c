using System.Collections;
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.SceneButtons;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Badges;
using Varnhold.UI.Menu;
using Varnhold.UI.Navigation;
using Varnhold.UI.Options;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 3: the main menu canvas with its panel graph. The settings, language and information panels sit inside
/// the mini settings node they open from, so closing them takes them off screen with it.
/// </summary>
public static class MainMenuScene
{
    public const string NAME = "MainMenu";

    public static readonly Color Sky = new(0.16f, 0.24f, 0.3f);
    public static readonly Color Ground = new(0.22f, 0.3f, 0.2f);

    /// <summary>
    /// Builds the menu in steps, one at the end of each frame of its load: built in one go it held a frame for most
    /// of a second, while the loading bar or the loading picture was on screen and the window did not answer.
    /// </summary>
    public static IEnumerator Build(Scene scene)
    {
        _ = scene;
        var camera = SceneCameras.PlayerBackground();
        // The hidden menu hero is pushed back past the far plane.
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 1000f;
        var canvas = UIFactory.CreateCanvas("MainCanvas");
        canvas.SceneObject.Tag = "MainUI";
        canvas.SceneObject.AddComponent<MainMenuController>();
        var root = canvas.Transform;
        Backdrop(root);
        yield return null;

        var holder = UiKit.Stretched(root, "UINodesHolder");
        holder.SceneObject.AddComponent<UINodesHolder>();
        holder.SceneObject.AddComponent<BackButtonController>();

        var main = Node(holder, "MainMenu", NodeType.MainMenu, true);
        // Run alone (--scene 3) the hero's content is read here, a season a frame.
        yield return SeasonContent.EnsureInSteps();
        var spawner = MainPanel(main);
        yield return null;
        MainMenuHero.MakeTemplate(spawner);
        yield return null;
        var inventory = MainMenuInventory.Build(holder, main, spawner);
        yield return null;
        MainMenuPets.Build(holder, main);
        yield return null;
        // Above the hero's head, between the column of pets and chests and the title, and under the item screen's hero
        // plate. Drawn before the panels, as the hero is: the gear's menu, its windows, the pass and the statistics
        // open over the bars and dim them, as they do the hero.
        var bars = BattleHud.MenuBars(root, spawner, new Vector2(183f, -190f), 0.6f);
        bars.Transform.SetSiblingIndex(holder.GetSiblingIndex());
        MainMenuModes.Build(main, root);
        yield return null;
        var quests = MainMenuQuests.Button(main);
        var passButton = MainMenuPass.Button(main);
        MainMenuChests.FreeChestButton(main);
        // The pack tiles before the gear's windows and the pass, so those dim them as they dim the rest of the menu.
        var packs = MainMenuPacks.Build(main, root);
        var mini = MiniSettings(main);
        yield return null;
        MainMenuPanels.Settings(mini);
        MainMenuPanels.Info(mini);
        yield return null;
        var pass = MainMenuPass.Window(main, passButton);
        MainMenuQuests.Window(main, quests);
        MainMenuPass.LinkQuests(pass, quests.Controller!);
        yield return null;
        MainMenuStatisticsPanel.Build(Node(holder, "Statistics", NodeType.Statistics, false));
        MainMenuPanels.ExitConfirm(Node(holder, "ExitConfirm", NodeType.ExitConfirm, false), canvas.SceneObject.GetComponent<MainMenuController>()!);
        MainMenuCurrencies.Build();
        yield return null;
        MainMenuPacks.Panel(root, packs);
        MainMenuPacks.ClosesOnBackKey(packs);
        main.SceneObject.AddComponent<Varnhold.Services.PromoBanners>();
        yield return null;
        // Last, so the opening show draws over every panel.
        MainMenuChests.Build(root, inventory);
    }

    /// <summary>A node object stretched over its parent.</summary>
    public static RectTransform Node(Transform parent, string name, NodeType type, bool active)
    {
        var rect = UiKit.Stretched(parent, name);
        rect.SceneObject.AddComponent<UINode>().Type = type;
        rect.SceneObject.SetActive(active);
        return rect;
    }

    /// <summary>A button that opens a node.</summary>
    public static Button OpenButton(Transform parent, string label, NodeType type, Vector2 size, Color color, Vector2 position, float fontSize = 44)
    {
        var button = UiKit.Button(parent, label, size, color, position, fontSize);
        button.SceneObject.AddComponent<UINodeButtonOpen>().Type = type;
        return button;
    }

    /// <summary>A panel's back button: it closes the current node, and the back key presses it.</summary>
    public static Button BackButton(Transform parent, NodeType type, Vector2 position, string label = "Back")
    {
        var button = UiKit.Button(parent, label, new Vector2(260, 96), UiArt.Neutral, position);
        button.SceneObject.AddComponent<UINodeButtonBack>().Type = type;
        return button;
    }

    // The sky and land are the player's background colour and picture, painted by the camera behind the canvas.
    private static void Backdrop(Transform root)
    {
        MenuBackdrop.Build(root);
    }

    private static PlayerSpawner MainPanel(Transform main)
    {
        var title = UiKit.Label(main, "Title", "VARNHOLD", new Vector2(1400, 180), new Vector2(0, 330), 150);
        title.Color = UiArt.Accent;
        title.Bold = true;
        MenuTitle.Animate(title.SceneObject);
        // The mark where the hero's feet stand.
        var heroMark = UiKit.Stretched(main, "HeroPosition");
        heroMark.AnchorMin = heroMark.AnchorMax = new Vector2(0.5f, 0.5f);
        heroMark.SizeDelta = Vector2.Zero;
        heroMark.AnchoredPosition = new Vector2(-560, -420);
        var spawner = MainMenuHero.Build(heroMark);
        UiKit.Label(main, "Hint", "Esc: back", new Vector2(600, 60), new Vector2(0, -500), 32);
        OpenButton(main, "Quit", NodeType.ExitConfirm, new Vector2(420, 120), UiArt.Danger, new Vector2(0, -130), 52);
        var heroes = UiKit.Button(main, "Heroes", new Vector2(420, 120), UiArt.Accent, new Vector2(0, 150), 52);
        heroes.SceneObject.AddComponent<LoadCharactersSelect>();
        NewCharacterBadge(heroes.SceneObject);
        OpenButton(main, "Statistics", NodeType.Statistics, new Vector2(420, 120), UiArt.Header, new Vector2(0, 10), 52);
        // Top left of the title, clear of the centre column and of the quests and settings drop-downs.
        var shop = UiKit.Button(main, "Shop", new Vector2(260, 96), UiArt.Confirm, new Vector2(-330, 462), 44);
        shop.SceneObject.AddComponent<LoadShopsScene>();
        shop.SceneObject.AddComponent<Varnhold.Tutorial.LessonCampaign>().Step = Varnhold.Tutorial.LessonCampaign.LessonStep.ShopButton;
        return spawner;
    }

    // A star on the Heroes button while a newly unlocked class waits to be looked at.
    private static void NewCharacterBadge(SceneObject button)
    {
        button.SetActive(false);
        var icon = HudKit.Icon(button.Transform, "NewBadge", ModeMenuArt.Star, 54f, new Vector2(190f, 40f));
        button.AddComponent<NewCharacterNotification>().IconRect = icon.RectTransform;
        button.SetActive(true);
    }

    private static RectTransform MiniSettings(Transform main)
    {
        // The gear opens the drop-down; the node object holds the drop-down and the panels opened from it.
        var gear = OpenButton(main, "Settings", NodeType.MiniSettingsMenu, new Vector2(130, 130), UiArt.Header, Vector2.Zero);
        var gearRect = (RectTransform)gear.Transform;
        // Top left: the currency counters take the top right.
        gearRect.AnchorMin = gearRect.AnchorMax = new Vector2(0f, 1f);
        gearRect.AnchoredPosition = new Vector2(100, -100);
        // Hidden rather than emptied: a shown caption would be translated back into the word.
        gear.GetComponentInChildren<Text>(true)?.SceneObject.SetActive(false);
        UIFactory.CreateImage(gear.Transform, "Cog", new Vector2(90, 90), UiArt.Ink, UiArt.Gear).RaycastTarget = false;

        var node = Node(main, "MiniSettingsMenu", NodeType.MiniSettingsMenu, true);
        var menu = node.SceneObject.AddComponent<MiniSettingsMenu>();
        var panel = UiKit.Panel(node, "PanelWindow", new Vector2(420, 430), UiArt.Window).RectTransform;
        panel.AnchorMin = panel.AnchorMax = new Vector2(0f, 1f);
        panel.Pivot = new Vector2(0f, 1f);
        panel.AnchoredPosition = new Vector2(40, -180);
        OpenButton(panel, "Settings", NodeType.SettingsMenu, new Vector2(360, 100), UiArt.Header, new Vector2(0, 130));
        OpenButton(panel, "Info", NodeType.Info, new Vector2(360, 100), UiArt.Header, new Vector2(0, 0));
        MainMenuMail.Build(node, panel, new Vector2(0, -130));
        menu.PanelWindow = panel;
        gear.OnClick.AddPersistentListener(menu, nameof(MiniSettingsMenu.ToggleMiniSettingsMenu));
        return node;
    }
}
