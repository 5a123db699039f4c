using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Scenes.Endscreens;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Core;
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 4, the endless game: the classic and the boss-fight modes are played here. The hero stands at the spawn
/// point on the left; the HUD shows its bars, its buffs and the current mode's counters; Escape or the pause button
/// pauses. The mode's enemy spawner joins the scene by the current mode.
/// </summary>
public static class EndlessGameScene
{
    public const string NAME = "EndlessGame";


    public static void Build(Scene scene) => BuildWith(scene);

    /// <summary>Builds the scene and hands back its hero bars and statistics panel.</summary>
    public static (PlayerHUDBars Bars, Battle.Modes.EndGameBattleStatistics Statistics) BuildWith(Scene scene)
    {
        _ = scene;
        if (!ManagersHolderSingleton.Exists)
        {
            BringManagers();
            // Started alone there is no entered mode yet: show the classic one.
            if (!GameModesController.IsOneOfEndlessModes())
            {
                GameModesController.CurrentGameMode = GameModesController.GameMode.Classic;
            }
            GameModesController.InitSeasonsByMode();
        }
        // The battlefield of a campaign level: the mode spawners place their enemies on it the same way.
        LevelsGameScene.EnsureManagers();
        BattleLayers.Apply();
        var camera = LevelsGameScene.FieldCamera();
        // The mode's chosen season picks the battlefield (season 1 when none is chosen).
        LevelsGameScene.Backdrop(camera, BattleBackdropArt.Clamp(GameModesController.GetCurrentChosenSeason()));
        LevelsGameScene.Ground();
        LevelsGameScene.EdgeDestroyers();
        var spawner = LevelsGameScene.HeroSpawner("PlayerSpawner", LevelsGameScene.HeroAt);
        new SceneObject("DeathCounter").AddComponent<DeathCounter>();
        Modes(spawner);

        var canvas = UIFactory.CreateCanvas("MainCanvas", 10);
        canvas.SceneObject.AddComponent<SceneCoverRemover>();
        canvas.SceneObject.AddComponent<MainUIHolder>().MainCanvas = canvas;
        var bars = BattleHud.Build(canvas, spawner);
        var statistics = StatisticsPanels.Build(canvas.Transform, GameModesController.CurrentGameMode == GameModesController.GameMode.BossFight);
        var pause = PauseMenu.Build(canvas);
        var (_, defeat) = BattleEndScreens.Build(canvas.Transform, spawner, pause.PauseButton?.GetComponent<Button>(), true);
        GameOverScreen.ScoreBlock(defeat, canvas.GetComponentsInChildren<Battle.Modes.GameModeUIGameplay>(true));
        // The mode's statistics panel opens over the defeat screen.
        statistics.Transform.SetParent(defeat.Transform, false);
        defeat._statistics = statistics;
        canvas.SceneObject.AddComponent<BattleBackKey>().Pause = pause;
        return (bars, statistics);
    }

    // The controller picks the current mode's spawner at creation, so it is filled in before it wakes.
    private static void Modes(PlayerSpawner hero)
    {
        var holder = new SceneObject("EndlessGameSceneController");
        holder.SetActive(false);
        var controller = holder.AddComponent<EndlessGameSceneController>();
        controller.ConnectedToSpawner = hero;
        var bossFight = SceneObject.CreateTemplate("BossFightMode").AddComponent<GameModeBossFight>();
        BattleTemplates.Register();
        bossFight.BossFightEnemiesData = Templates.Bosses.BossFightTables.All();
        controller.GameModes =
        [
            SceneObject.CreateTemplate("ClassicMode").AddComponent<GameModeClassic>().SceneObject,
            null,
            bossFight.SceneObject,
        ];
        holder.SetActive(true);
    }

    // Started alone, the scene brings the managers the hero needs (in the game they live in the start scene).
    internal static void BringManagers()
    {
        var managers = new SceneObject("Managers");
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();
        var popups = new SceneObject("PopupsManager", managers.Transform).AddComponent<PopupsManager>();
        PopupTemplates.Build(popups);
        popups.InitManager();
    }
}
