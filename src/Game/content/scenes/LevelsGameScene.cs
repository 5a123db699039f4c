using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Content.Art;
using Varnhold.Content.Scenes.Endscreens;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.Tutorial;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Cameras;
using Varnhold.Core.Downloads;
using Varnhold.Core.References;
using Varnhold.Core.Sprites;
using Varnhold.Core.Templates;
using Varnhold.Engine.Input;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Popups;
using Varnhold.UI.Screen;
using Varnhold.Weapons;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 6: one campaign level. The hero stands on the left on its platform, the enemies come in from the right
/// (ground units from x 40, fliers over the field), the ground's top is at y −9.74. The level enemy spawner plays the
/// waves of the level record and fills the progress bar above its caption.
/// </summary>
public static class LevelsGameScene
{
    public const string NAME = "LevelsGameScene";
    public const float GROUND_TOP = SpawnWrapperSO.GROUND_Y;
    public static readonly Vector3 HeroAt = new(-15f, GROUND_TOP + 0.36f, 0f);

    public static void Build(Scene scene)
    {
        _ = scene;
        EnsureManagers();
        BattleLayers.Apply();

        var camera = FieldCamera();

        Backdrop(camera, SeasonOfLevel());
        Ground();
        EdgeDestroyers();

        var player = HeroSpawner("PlayerSpawner", HeroAt);
        player.ShowHeadshots = true;

        var canvas = UIFactory.CreateCanvas("LevelCanvas");
        var enemies = new SceneObject("LevelEnemySpawner").AddComponent<LevelEnemySpawner>();
        enemies.PlayerSpawner = player;
        enemies.TutorialTemplate = TutorialTemplates.FirstBattle();
        LevelsGameHud.Build(BattleHud.Root(canvas), enemies);
        BattleHud.Build(canvas, player, false);
        var pause = PauseMenu.Build(canvas);
        var (win, _) = BattleEndScreens.Build(canvas.Transform, player, pause.PauseButton?.GetComponent<Button>());
        BossLootScreen.Build(canvas.Transform, win);
        canvas.SceneObject.AddComponent<BattleBackKey>().Pause = pause;

        new SceneObject("LevelsGameSceneController").AddComponent<LevelsGameSceneController>().ConnectedToSpawner = player;
        new SceneObject("DeathCounter").AddComponent<DeathCounter>();
        // P tries every pet beside the hero, in a run started straight into the battle.
        new SceneObject("PetCycleKey").AddComponent<Varnhold.Pets.PetCycleKey>().Spawner = player;
    }

    /// <summary>
    /// The battle camera on a rig that holds it over the field (the flip handle owns the camera's own local
    /// position); the view is fitted to the screen's shape once, at the scene's start.
    /// </summary>
    internal static Camera FieldCamera()
    {
        var camera = SceneCameras.Main(BattleArt.Sky);
        var rig = new SceneObject("CameraRig");
        camera.Transform.SetParent(rig.Transform, false);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var aspect = GameInput.ScreenHeight > 0 ? GameInput.ScreenWidth / (float)GameInput.ScreenHeight : 16f / 9f;
        var view = FieldView(aspect);
        camera.OrthographicSize = view.Size;
        rig.Transform.Position = new Vector3(view.Centre.X, view.Centre.Y, 0f);
        camera.SceneObject.AddComponent<CameraController>();
        camera.SceneObject.AddComponent<FlipCameraHandle>();
        return camera;
    }

    /// <summary>
    /// The smallest view that holds the field: from a strip of ground under the hero up past the fliers' highest
    /// spawn, and from behind the hero to where the enemies come into view. The right edge stays put whatever the
    /// screen (enemies shoot and are shot only once in view); a squarer screen sees more sky instead of losing the
    /// hero off its left edge.
    /// </summary>
    public static (float Size, Vector2 Centre) FieldView(float aspect)
    {
        aspect = MathF.Max(0.1f, aspect);
        var height = MathF.Max(FIELD_TOP - FIELD_BOTTOM, (FIELD_RIGHT - FIELD_LEFT) / aspect);
        var size = height * 0.5f;
        return (size, new Vector2(FIELD_RIGHT - (size * aspect), FIELD_BOTTOM + size));
    }

    /// <summary>The lowest the view reaches: a strip of ground under its top.</summary>
    public const float FIELD_BOTTOM = -11f;

    /// <summary>The wave spawner's highest flier spawn (y 7) plus a figure standing on it.</summary>
    public const float FIELD_TOP = 7f + 3f;

    /// <summary>Room behind the hero, who stands at x −15.</summary>
    public const float FIELD_LEFT = -FIELD_RIGHT;

    /// <summary>Where enemies come into view: past the fliers' zone (to x 18); a 16:9 screen shows 22 units of height.</summary>
    public const float FIELD_RIGHT = 11f * 16f / 9f;

    /// <summary>A hero spawner at a spot, with every class's hero.</summary>
    internal static PlayerSpawner HeroSpawner(string name, Vector3 at)
    {
        var spawnerObject = new SceneObject(name);
        spawnerObject.Transform.Position = at;
        var player = spawnerObject.AddComponent<PlayerSpawner>();
        BattleTemplates.Heroes(player);
        return player;
    }

    // Run alone (--scene 6) the scene brings the managers the battle needs; from the start scene they are there.
    internal static void EnsureManagers()
    {
        BattleTemplates.Register();
        TutorialTemplates.Author();
        if (ReferencesLoader.Instance is not null)
        {
            return;
        }
        // Kept as the start scene keeps its own: a restart builds the next scene while this one still stands, so
        // managers that went down with it would leave the restarted battle without its enemies.
        var managers = new SceneObject("Managers");
        SceneObject.KeepAcrossLoads(managers);
        new SceneObject("ContentLoader", managers.Transform).AddComponent<ContentLoader>().InitManager();
        var references = new SceneObject("ReferencesLoader", managers.Transform).AddComponent<ReferencesLoader>();
        references.InitManager();
        // Alone, the level to play picks how many seasons to bring (a later level would otherwise read as the last of season 1).
        references.LoadAllUpToSeason(Math.Min(SeasonsManager.SeasonOfLevel(LevelsManager.Level), SeasonsManager.MaxPlayableSeason));
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        // The win screen's reward icons and cards.
        SpriteTables.Author(new SceneObject("SpritesManager", managers.Transform).AddComponent<SpritesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();
        var popups = new SceneObject("PopupsManager", managers.Transform).AddComponent<PopupsManager>();
        PopupTemplates.Build(popups);
        popups.InitManager();
        var difficulty = new SceneObject("DifficultyManager", managers.Transform).AddComponent<DifficultyManager>();
        difficulty.DefaultRulesFile = DifficultyRules.Default();
        difficulty.InitManager();
        difficulty.Initialize();
    }

    /// <summary>The season's sky, far and near bands and ground band; the camera clears to the top of its sky.</summary>
    internal static void Backdrop(Camera camera, int season)
    {
        camera.BackgroundColor = BattleBackdropArt.Sky(season);
        Band("Sky", BattleBackdropArt.SkyBand(season), new Vector3(0f, GROUND_TOP, 0f), -50);
        Band("FarHills", BattleBackdropArt.Far(season), new Vector3(8f, GROUND_TOP, 0f), -40);
        Band("NearHills", BattleBackdropArt.Near(season), new Vector3(-4f, GROUND_TOP, 0f), -30);
        Band("GroundBand", BattleBackdropArt.Ground(season), new Vector3(0f, GROUND_TOP, 0f), -9);
    }

    /// <summary>The season a campaign level belongs to.</summary>
    internal static int SeasonOfLevel() => BattleBackdropArt.Clamp(SeasonsManager.SeasonOfLevel(Math.Max(1, LevelsManager.Level)));

    private static void Band(string name, Sprite sprite, Vector3 at, int order)
    {
        var o = new SceneObject(name) { Layer = Layers.NameToLayer("Background") };
        o.Transform.Position = at;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }

    internal static void Ground()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, GROUND_TOP, 0f);
        ground.Transform.LocalScale = new Vector3(5f, 1f, 1f);
        var sprite = ground.AddComponent<SpriteRenderer>();
        sprite.Sprite = PlatformArt.Ground;
        sprite.SortingOrder = -10;
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(24f, 3f), Offset = new Vector2(0f, -1.5f) });
        // Arrows stick in the ground: it takes hits (and gives nothing back) as packed earth.
        ground.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        ground.AddComponent<DamageableItemController>();
    }

    /// <summary>
    /// Triggers round the field that take whatever flies or falls off it, a shot with a miss: beyond the spawn points
    /// at the sides, where the dead thrown out of the view do not reach, and below every ground.
    /// </summary>
    internal static void EdgeDestroyers()
    {
        var edges = new SceneObject("FieldEdges");
        edges.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 400f), Offset = new Vector2(-45f, 0f), IsTrigger = true });
        edges.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 400f), Offset = new Vector2(60f, 0f), IsTrigger = true });
        edges.AddComponent(new BoxCollider2D { Size = new Vector2(120f, 2f), Offset = new Vector2(7.5f, -40f), IsTrigger = true });
        // The waves walk in from beyond the right edge: the living are left alone.
        edges.AddComponent<ObjectTriggerDestroyer>().DestroyAliveCharacters = false;
    }
}
