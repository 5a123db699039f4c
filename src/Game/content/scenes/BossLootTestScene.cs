using System.Numerics;
using Varnhold.Battle.Endscreens;
using Varnhold.Content.Scenes.Endscreens;
using Varnhold.Content.Templates.Battle;
using Varnhold.Core;
using Varnhold.Core.References;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Pets;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "boss-loot" test scene: level 10's boss has just been beaten by a new player. The victory panel shows, the
/// chest falls and opens on a tap, the card pick deals five cards, and finishing shows the win screen with the won
/// cards. It runs on a throwaway data folder like every named scene.
/// </summary>
public static class BossLootTestScene
{
    public const string NAME = "boss-loot";
    public const int LEVEL = 10;

    public static void Build(Scene scene)
    {
        _ = scene;
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().BackgroundColor = _sky;
        BattleTemplates.Register();
        var managers = ShowcaseManagers.Build();
        var references = StartScene.AddManager<ReferencesLoader>(managers);
        references.Init();
        references.LoadAllUpToSeason(FoundationAuthoring.BUILT_IN_SEASONS);
        StartScene.AddManager<LevelsManager>(managers).Init();
        StartScene.AddManager<OutfitsManager>(managers).Init();
        StartScene.AddManager<PetsManager>(managers).Init();
        StartScene.AddManager<PlayersManager>(managers).Init();
        StartScene.AddManager<BossLootManager>(managers).Init();
        LevelsManager.Level = LEVEL;

        var canvas = UIFactory.CreateCanvas("BattleCanvas");
        var counters = new SceneObject("BattleCounters", canvas.Transform);
        counters.AddComponent<OneGameCoins>();
        counters.AddComponent<OneGameGems>();
        var win = LevelCompleteScreen.Build(canvas.Transform, null, canvas, null);
        BossLootScreen.Build(canvas.Transform, win);
        new SceneObject("BossLootTestDirector").AddComponent<BossLootTestDirector>().Win = win;
    }

    private static readonly Color _sky = new(0.42f, 0.66f, 0.86f);
}
