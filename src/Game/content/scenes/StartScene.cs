using Varnhold.Battle;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Scenes.Views;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.UI;
using Varnhold.Core;
using Varnhold.Core.App;
using Varnhold.Core.Cameras;
using Varnhold.Core.Clock;
using Varnhold.Core.Cloud;
using Varnhold.Core.Downloads;
using Varnhold.Core.References;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Core.Sprites;
using Varnhold.Core.Templates;
using Varnhold.Core.Versions;
using Varnhold.Core.Widgets;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Popups;
using Varnhold.UI.Supply;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 1: the managers holder with the long-lived managers, and the loading bar. The managers start one per
/// physics step in the order they stand here; add a manager with one more <see cref="AddManager{T}"/> line.
/// </summary>
public static class StartScene
{
    public const string NAME = "Init";

    /// <summary>Whether the time servers are asked at all (off: the device clock stands in, nothing leaves the machine).</summary>
    public static bool UseNetworkTime = true;

    /// <summary>When set, the one time server asked (a local one that tests run), in place of the authored list.</summary>
    public static (string Host, int Port)? TimeServer;

    [StaticReset]
    internal static void ResetStatics()
    {
        UseNetworkTime = true;
        TimeServer = null;
    }

    public static void Build(Scene scene)
    {
        _ = scene;
        var holder = new SceneObject("Managers");
        holder.AddComponent<ManagersHolderSingleton>();
        holder.AddComponent<ManagersEditorInitializer>();
        holder.AddComponent<CameraHolder>();
        new SceneObject("FromAsyncThread", holder.Transform).AddComponent<FromAsyncThread>();

        CoverTemplates.Build(AddManager<FadeManager>(holder));
        var time = AddManager<ServerTimeManager>(holder);
        if (UseNetworkTime)
        {
            // Once a server has answered its time is the one that counts: a device clock set forward gains nothing.
            time.UseServerTime = true;
            TimeServerSettings.ApplyTo(time);
            if (TimeServer is { } server)
            {
                time.Servers.Clear();
                time.Servers.Add(new ServerTimeManager.NTPServer { ServerID = server.Host, Server = server.Host });
                time.Port = server.Port;
            }
        }
        AddManager<FocusManager>(holder);
        AddManager<ServicesManager>(holder);
        // Plain components, not managers: each manager takes a start-up step of its own.
        ServiceTemplates.AdProvider(holder.Transform);
        ServiceTemplates.Build(new SceneObject(nameof(LocalStoreDialog), holder.Transform).AddComponent<LocalStoreDialog>());
        ServiceTemplates.Build(new SceneObject(nameof(NoAdsController), holder.Transform).AddComponent<NoAdsController>());
        new SceneObject(nameof(GameNotificationManager), holder.Transform).AddComponent<GameNotificationManager>();
        var settings = AddManager<Settings>(holder);
        settings.ColorsBG.AddRange(FoundationAuthoring.BackgroundColors);
        settings.SpritesBG.AddRange(SceneryArt.Backgrounds);
        settings._DefaultButtonSkinData = ButtonSkins.Default;
        settings.TrajectoryLayerMask = FoundationAuthoring.TrajectoryLayers;
        AddManager<VersionsManager>(holder).BuildVersion = FoundationAuthoring.BUILD_LABEL;
        AddManager<ContentLoader>(holder);
        BattleTemplates.Register();
        var references = AddManager<ReferencesLoader>(holder);
        references.LoadAllUpToSeason(FoundationAuthoring.BUILT_IN_SEASONS);
        references.Lootboxes = Templates.Loot.ChestTemplates.Definitions();
        AddManager<LevelsManager>(holder);
        AddManager<Varnhold.Loot.MinesManager>(holder);
        AddManager<Varnhold.Loot.LootBoxManager>(holder);
        AddManager<OutfitsManager>(holder);
        AddManager<Varnhold.Pets.PetsManager>(holder);
        // A boss chest's expensive card grows likelier with every pick that missed it.
        AddManager<Varnhold.Loot.BossLootManager>(holder).LootExpensiveItemChances = [10f, 15f, 25f, 40f, 60f, 100f];
        AddManager<Varnhold.Inventory.Recipes.CraftRecipesManager>(holder);
        AddManager<DungeonsManager>(holder).StageFoodCost = 15;
        SoundsAuthoring.Fill(AddManager<SoundManager>(holder));
        TemplateTables.Author(AddManager<TemplatesManager>(holder));
        SpriteTables.Author(AddManager<SpritesManager>(holder));
        new SceneObject("PlayedTimeCounter", holder.Transform).AddComponent<PlayedTimeCounter>();
        Templates.Modes.ModeSettings.AddController(holder);
        SoundsAuthoring.AddMusic();
        PopupTemplates.Build(AddManager<PopupsManager>(holder));
        ConsoleTemplates.Build(holder.Transform);
        SupplyTemplates.Build(AddManager<SupplyAnimationController>(holder));
        BubbleTemplates.Build(AddManager<DialogueManager>(holder));
        BloodTemplates.Build(AddManager<BloodPool>(holder));
        AddManager<PlayersManager>(holder);
        AddManager<StatisticsManager>(holder);
        AddManager<Varnhold.Stores.GeneralStoreManager>(holder);
        Templates.Quests.QuestTemplates.Author(AddManager<Varnhold.Progression.Quests.QuestManager>(holder));
        // Packs after the items and classes they grant; the remote keys and the offers live as long as the holder.
        Templates.Stores.PackTemplates.Author(AddManager<Varnhold.Stores.PacksManager>(holder));
        new SceneObject("PacksRemoteKeys", holder.Transform).AddComponent<Varnhold.Stores.PacksRemoteKeys>();
        new SceneObject("PacksDemonstration", holder.Transform).AddComponent<Varnhold.Stores.PacksDemonstration>();
        // After the packs: a plan's first mail carries its pack.
        Templates.Passes.SubscriptionTemplates.Author(AddManager<Varnhold.Passes.SubscriptionsManager>(holder));
        AddManager<DifficultyManager>(holder).DefaultRulesFile = DifficultyRules.Default();
        // After the levels and settings it reads to tell an old save from a new install.
        AddManager<Varnhold.Tutorial.TutorialManager>(holder);
        Templates.Tutorial.TutorialTemplates.Author();

        SceneCameras.Main(SceneCameras.Plain);
        BuildLoadingBar();
    }

    /// <summary>Adds a manager on its own child object of the holder, named after its type.</summary>
    public static T AddManager<T>(SceneObject holder) where T : Manager, new() =>
        new SceneObject(typeof(T).Name, holder.Transform).AddComponent<T>();

    private static void BuildLoadingBar()
    {
        var root = new SceneObject("InitScene");
        var slider = new SceneObject("LoadingSlider", root.Transform).AddComponent<BarSlider>();
        var label = new SceneObject("LoadingText", root.Transform).AddComponent<TextLabel>();
        LoadingBarView.Build(root, slider, label);
        var controller = new SceneObject("InitSceneController", root.Transform).AddComponent<InitSceneController>();
        controller.LoadingSlider = slider;
        controller.LoadingText = label;
    }
}
