using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Core;
using Varnhold.Core.Templates;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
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

    public static readonly Vector3 HeroAt = new(-6f, 0.36f, 0f);
    public static readonly Color Sky = new(0.36f, 0.46f, 0.58f);

    public static void Build(Scene scene) => BuildWith(scene);

    /// <summary>Builds the scene and hands back its hero bars and statistics panel.</summary>
    public static (PlayerHUDBars Bars, Battle.Modes.EndGameBattleStatistics Statistics) BuildWith(Scene scene)
    {
        _ = scene;
        var camera = SceneCameras.Main(Sky);
        camera.Transform.Position = new Vector3(0f, 2.5f, -10f);
        camera.OrthographicSize = 5f;
        if (!ManagersHolderSingleton.Exists)
        {
            BringManagers();
            // Started alone there is no entered mode yet: show the classic one.
            if (!GameModesController.IsOneOfEndlessModes())
            {
                GameModesController.CurrentGameMode = GameModesController.GameMode.Classic;
            }
        }

        var ground = new SceneObject("Ground");
        var groundSprite = ground.AddComponent<SpriteRenderer>();
        groundSprite.Sprite = PlatformArt.Ground;
        groundSprite.SortingOrder = -10;
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(24f, 3f), Offset = new Vector2(0f, -1.5f) });

        var spawnPoint = new SceneObject("PlayerSpawner");
        spawnPoint.Transform.Position = HeroAt;
        var spawner = spawnPoint.AddComponent<PlayerSpawner>();
        spawner.ArcherTemplate = FighterTemplates.HeroArcher();

        var canvas = UIFactory.CreateCanvas("MainCanvas", 10);
        canvas.SceneObject.AddComponent<SceneCoverRemover>();
        canvas.SceneObject.AddComponent<MainUIHolder>().MainCanvas = canvas;
        var bars = BattleHud.Build(canvas, spawner);
        var statistics = StatisticsPanels.Build(canvas.Transform, GameModesController.CurrentGameMode == GameModesController.GameMode.BossFight);
        var pause = PauseMenu.Build(canvas);
        canvas.SceneObject.AddComponent<BattleBackKey>().Pause = pause;
        return (bars, statistics);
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
