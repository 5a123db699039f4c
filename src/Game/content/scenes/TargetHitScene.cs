using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Battle.TargetHit;
using Varnhold.Content.Art;
using Varnhold.Content.Scenes.Endscreens;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Modes;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Screen;
using Varnhold.Weapons;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 14, the target range of the target-hit mode: the hero on the left shoots at boards, dummies, pinatas and
/// balloons that come in timed waves, and must spare the friends with the white flag. The wave clock and the energy
/// bar sit at the top centre, the apples at the top left, the score at the top right.
/// </summary>
public static class TargetHitScene
{
    public const string NAME = "TargetHit";

    public static readonly Vector3 HeroAt = new(-8.2f, 0.36f, 0f);
    public static readonly Color Sky = new(0.42f, 0.58f, 0.7f);

    public static void Build(Scene scene) => BuildWith(scene);

    /// <summary>Builds the scene and hands back its controller.</summary>
    public static TargetSpawner BuildWith(Scene scene)
    {
        _ = scene;
        var camera = SceneCameras.Main(Sky);
        // The flip turns the camera about its rig, so the range mirrors about its own centre.
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = new Vector3(1.5f, 3.6f, 0f);
        camera.Transform.SetParent(rig.Transform, false);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 6.4f;
        camera.SceneObject.AddComponent<FlipCameraHandle>();
        if (!Core.ManagersHolderSingleton.Exists)
        {
            // Alone it brings what the start scene would: the item catalogue too, or the hero stands with empty hands.
            LevelsGameScene.EnsureManagers();
            GameModesController.CurrentGameMode = GameModesController.GameMode.TargetHit;
        }
        Backdrop();
        Edges();

        BattleTemplates.Register();
        var spawner = LevelsGameScene.HeroSpawner("PlayerSpawner", HeroAt);

        var canvas = UIFactory.CreateCanvas("MainCanvas", 10);
        canvas.SceneObject.AddComponent<SceneCoverRemover>();
        canvas.SceneObject.AddComponent<MainUIHolder>().MainCanvas = canvas;
        BattleHud.Build(canvas, spawner);
        TargetHitHud.Statistics(canvas.Transform);
        var pause = PauseMenu.Build(canvas);
        BattleEndScreens.Build(canvas.Transform, spawner, pause.PauseButton?.GetComponent<Button>());
        canvas.SceneObject.AddComponent<BattleBackKey>().Pause = pause;

        var balloons = new SceneObject("BalloonSpawner").AddComponent<BalloonSpawner>();
        Balloons(balloons);
        var controller = new SceneObject("TargetSpawner").AddComponent<TargetSpawner>();
        controller.ShootingTargetsLoader = TargetHitWaves.Load();
        controller.BalloonSpawner = balloons;
        controller.Lives = 3;
        controller.StartEnergy = 0;
        controller.MaxEnergy = 50;
        controller.EnergyOnKill = 10;
        controller.EnergyOnKillFriendly = -10;
        controller.EnergyOnMiss = -5;
        TargetHitHud.Build(canvas, controller);
        return controller;
    }

    // Triggers just beyond the view's sides and bottom: a shot that leaves the range costs its miss's energy as it goes.
    // The offsets only say which edge a box is for; the destroyer moves each beyond the view at its first frame. Targets
    // fly and balloons rise in from beyond the view, so the living are left alone.
    private static void Edges()
    {
        var edges = new SceneObject("RangeEdges");
        edges.AddComponent(new BoxCollider2D { Size = new Vector2(4f, 400f), Offset = new Vector2(-1f, 0f), IsTrigger = true });
        edges.AddComponent(new BoxCollider2D { Size = new Vector2(4f, 400f), Offset = new Vector2(1f, 0f), IsTrigger = true });
        edges.AddComponent(new BoxCollider2D { Size = new Vector2(600f, 4f), Offset = new Vector2(0f, -1f), IsTrigger = true });
        var destroyer = edges.AddComponent<ObjectTriggerDestroyer>();
        destroyer.AlignToCamera = true;
        destroyer.DestroyAliveCharacters = false;
    }

    private static void Backdrop()
    {
        var ground = new SceneObject("Ground");
        var groundSprite = ground.AddComponent<SpriteRenderer>();
        groundSprite.Sprite = PlatformArt.Ground;
        groundSprite.SortingOrder = -10;
        ground.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(24f, 3f), Offset = new Vector2(0f, -1.5f) });
        // A low fence line across the range so the standing targets read as set out on a field.
        var fence = new SceneObject("Fence");
        var fenceSprite = fence.AddComponent<SpriteRenderer>();
        fenceSprite.Sprite = TargetArt.Rope;
        fenceSprite.Color = Palette.Dark(Palette.Wood, 0.2f).WithAlpha(0.6f);
        fenceSprite.SortingOrder = -9;
        fence.Transform.Position = new Vector3(4f, 0.5f, 0f);
        fence.Transform.LocalScale = new Vector3(17f, 2f, 1f);
    }

    private static void Balloons(BalloonSpawner spawner)
    {
        var definitions = TargetTemplates.Definitions();
        SpawnWrapperSO Find(string id) => definitions.Find(d => d.ID == id)!;
        spawner.DelayBetweenSpawn = 0.9f;
        spawner.MinMaxPosition = new Vector2(-2f, 11f);
        var data = new List<BalloonSpawner.BalloonDifficultyData>();
        for (var d = 1; d <= TargetSpawner.MAX_DIFFICULTY; d++)
        {
            data.Add(new BalloonSpawner.BalloonDifficultyData
            {
                Name = "Difficulty " + d,
                Difficulty = d,
                BalloonTypes =
                [
                    new BalloonSpawner.BalloonType { Name = "10%", BalloonSO = Find("BalloonGems"), ChanceToSpawn = 10f },
                    new BalloonSpawner.BalloonType { Name = "25%", BalloonSO = Find("BalloonTokens"), ChanceToSpawn = 25f },
                    new BalloonSpawner.BalloonType { Name = "100%", BalloonSO = Find("BalloonCoins"), ChanceToSpawn = 100f },
                ],
            });
        }
        spawner.BalloonDifficultyDatas = [.. data];
    }
}
