using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Localization;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Registers every scene of the game with the engine under its build index and names the one the desktop starts
/// in. A new scene is one more Register line with its index from <see cref="ScenesLoader"/>.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in when no --scene is given: the consent scene.</summary>
    public const string FIRST_SCENE = "0";

    /// <summary>Registers the game's scenes and hooks the game's start-up into the loop.</summary>
    public static void RegisterAll(SceneGraph graph)
    {
        RegisterScenes(graph);
        Install(graph);
    }

    /// <summary>Registers the game's scenes only: what a scene named on the command line is checked against.</summary>
    public static void RegisterScenes(SceneGraph graph)
    {
        graph.Register(ScenesLoader.GDPR_SceneIndex, ConsentScene.NAME, ConsentScene.Build);
        graph.Register(ScenesLoader.Init_SceneIndex, StartScene.NAME, StartScene.Build);
        graph.Register(ScenesLoader.Main_SceneIndex, MainMenuScene.NAME, MainMenuScene.Build);
        graph.Register(ScenesLoader.EndlessGame_SceneIndex, EndlessGameScene.NAME, EndlessGameScene.Build);
        graph.Register(ScenesLoader.GameModes_SceneIdenx, GameModesScene.NAME, GameModesScene.Build);
        graph.Register(ScenesLoader.AssetLoad_SceneIndex, AssetLoadScene.NAME, AssetLoadScene.Build);
        graph.Register(ScenesLoader.LevelsMap_SceneIndex, Campaign.LevelsMapScene.NAME, Campaign.LevelsMapScene.Build);
        graph.Register(ScenesLoader.CharactersSelect_SceneIndex, CharacterSelectScene.NAME, CharacterSelectScene.Build);
        graph.Register(ScenesLoader.LevelGame_SceneIndex, LevelsGameScene.NAME, LevelsGameScene.Build);
        graph.Register(ScenesLoader.TargetHit_SceneIndex, TargetHitScene.NAME, TargetHitScene.Build);
        graph.Register(ScenesLoader.Hotseat_SceneIndex, HotseatScene.NAME, HotseatScene.Build);
        graph.Register(ScenesLoader.ShootingRange_SceneIndex, ShootingRangeScene.NAME, ShootingRangeScene.Build);
        graph.Register(ScenesLoader.Shop_SceneIndex, ShopScene.NAME, ShopScene.Build);
        graph.Register(ScenesLoader.GeneralStoreScene, GeneralStoreScene.NAME, GeneralStoreScene.Build);
        graph.Register(-1, BootScene.NAME, BootScene.Build);
        graph.Register(-1, PopupsTestScene.NAME, PopupsTestScene.Build);
        graph.Register(-1, DownloadsTestScene.NAME, DownloadsTestScene.Build);
        graph.Register(-1, SceneryScene.NAME, SceneryScene.Build);
        graph.Register(-1, CombatTestScene.NAME, CombatTestScene.Build);
        graph.Register(-1, FightRangeScene.NAME, FightRangeScene.Build);
        graph.Register(-1, BattleHudShowcase.NAME, BattleHudShowcase.Build);
        graph.Register(-1, ProjectileEffectsScene.NAME, ProjectileEffectsScene.Build);
        graph.Register(-1, BattleEndTestScene.NAME, BattleEndTestScene.Build);
        graph.Register(-1, DuelTestScene.NAME, DuelTestScene.Build);
        graph.Register(-1, BossesScene.NAME, BossesScene.Build);
        graph.Register(-1, SkillsScene.NAME, SkillsScene.Build);
        graph.Register(-1, ItemsScene.NAME, ItemsScene.Build);
        graph.Register(-1, DailyRewardsScene.NAME, DailyRewardsScene.Build);
        graph.Register(-1, Campaign.MinesTestScene.NAME, Campaign.MinesTestScene.Build);
        graph.Register(-1, BossLootTestScene.NAME, BossLootTestScene.Build);
        IconSheetScene.Register(graph);
        Campaign.CampaignTestScene.Register(graph);
    }

    /// <summary>Hooks the game's start-up into the loop; this loads the save record.</summary>
    public static void Install(SceneGraph graph)
    {
        GameStartup.Install(graph);
        LocalizationStartup.Install(graph);
    }
}
