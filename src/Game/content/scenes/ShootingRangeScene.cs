using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Battle.TargetHit;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Screen;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 15, the shooting range with its duck hunt: on the field of a campaign level the hero shoots the ducks that
/// rise out of the grass and fly about the sky; a shot duck falls and leaves a coin in the grass, and the Hunt
/// button at the bottom right sends the hero's hunting dog to fetch the coins. Ordinary enemies come one at a time; a
/// fallen hero stands up again; the pause menu leaves.
/// </summary>
public static class ShootingRangeScene
{
    public const string NAME = "ShootingRange";

    /// <summary>Season 1's enemies the range sends one at a time, by their identifiers.</summary>
    public static readonly string[] EnemyIds = ["Swordsman", "Archer"];

    public static void Build(Scene scene) => BuildWith(scene);

    /// <summary>Builds the scene and hands back its duck spawner.</summary>
    public static DuckSpawner BuildWith(Scene scene)
    {
        _ = scene;
        LevelsGameScene.EnsureManagers();
        BattleLayers.Apply();
        var camera = SceneCameras.Main(BattleArt.Sky);
        camera.OrthographicSize = 11f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.SceneObject.AddComponent<CameraController>();
        camera.SceneObject.AddComponent<FlipCameraHandle>();
        LevelsGameScene.Backdrop(camera, 1);
        LevelsGameScene.Ground();
        LevelsGameScene.EdgeDestroyers();
        var player = LevelsGameScene.HeroSpawner("PlayerSpawner", LevelsGameScene.HeroAt);
        // A hunt is no level: a fallen hero stands up again instead of losing a battle (no end screens here).
        player.AutoRespawn = true;

        var canvas = UIFactory.CreateCanvas("ShootingRangeCanvas");
        canvas.SceneObject.AddComponent<SceneCoverRemover>();
        BattleHud.Build(canvas, player, false);
        var pause = PauseMenu.Build(canvas);
        canvas.SceneObject.AddComponent<BattleBackKey>().Pause = pause;

        // Made inactive so its creation finds the hero spawner and its fields are set before its first frame.
        var o = new SceneObject("DuckSpawner");
        o.SetActive(false);
        var ducks = o.AddComponent<DuckSpawner>();
        ducks.HuntingDog = DuckHuntTemplates.DogOutfit();
        ducks.ButtonHunt = HuntButton(canvas.Transform);
        ducks.DuckSO = DuckHuntTemplates.Duck();
        ducks.Duck2SO = DuckHuntTemplates.GoldenDuck();
        ducks.StartSpawnDelay = new Vector2(1f, 2f);
        ducks.Cooldown = 2f;
        ducks.FlyOutTime = 12f;
        ducks.MaxDuckCount = 3;
        ducks.EnemySOs = Enemies();
        ducks.EnemyCooldown = 8f;
        o.SetActive(true);
        return ducks;
    }

    private static SpawnWrapperSO[] Enemies()
    {
        var list = new List<SpawnWrapperSO>();
        foreach (var definition in SpawnDefinitionFiles.LoadFolder("SeasonEnemies/Season_1"))
        {
            if (!definition.HideInShootingRange && Array.IndexOf(EnemyIds, definition.ID) >= 0)
            {
                list.Add(definition);
            }
        }
        return [.. list];
    }

    // The Hunt button at the bottom right; while the dog runs and cools down a bar fills in its place.
    private static ButtonCooldown HuntButton(Transform canvas)
    {
        var box = HudKit.Box(canvas, "HuntButton", new Vector2(1f, 0f), new Vector2(300f, 120f), new Vector2(-40f, 40f));
        var hunt = box.SceneObject.AddComponent<ButtonCooldown>();
        var button = UiKit.Button(box, "Hunt", new Vector2(300f, 120f), UiArt.Confirm, Vector2.Zero, 50);
        hunt.ActivateButton = button;
        hunt.ProgressSlider = HudKit.Bar(box, "Cooldown", new Vector2(300f, 60f), Vector2.Zero, UiArt.Confirm, out _, false);
        return hunt;
    }
}
