using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.UI;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core;
using Varnhold.Core.Templates;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Popups;
using Varnhold.Weapons;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "fight-range" test scene: the hero archer on its platform aims with the mouse (press, pull back, release) and
/// aims by itself when left alone; every shot flies at the enemy archer on the right, then at the walker that marched
/// in. Hits bleed and go through the damage types in turn (physical, ice, fire, lightning, poison) until a critical
/// headshot drops the archer into a ragdoll. Tab changes the projectile kind the hero's bow fires, Q the hero's weapon,
/// E the behaviour its shots carry (a blast, homing, a ray, splits, hops, lightning...); the digit keys 1 to 9 and 0
/// send in each regular enemy to fight the hero.
/// Shots come every 0.9 s; the archer falls about 6 s in.
/// </summary>
public static class FightRangeScene
{
    public const string NAME = "fight-range";

    public static readonly Vector3 HeroAt = new(-6f, 0.36f, 0f);
    public static readonly Vector3 ArcherAt = new(6.5f, 0f, 0f);
    public static readonly Vector3 WalkerFrom = new(9.5f, 0f, 0f);
    public const float WALKER_STOP_X = 3.5f;
    public const float HERO_HEALTH = 10000f;

    /// <summary>Extra preview dots on the range, so the preview shows without touching the player's setting.</summary>
    public const float AIM_BONUS = 4f;

    private const string AIM_BONUS_KEY = "FightRange";

    /// <summary>The range's sky (the screenshot test tells figures from it).</summary>
    public static readonly Color Sky = new(0.36f, 0.46f, 0.58f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = SceneCameras.Main(Sky);
        camera.Transform.Position = new Vector3(0f, 2.5f, -10f);
        camera.OrthographicSize = 5f;
        // Query shapes are a developer's aid: off, as the settings switch them at start.
        DebugDraw.Enabled = false;

        // Run alone, the scene brings the managers it needs (in the game they live in the start scene).
        var managers = new SceneObject("Managers");
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();
        var settings = new SceneObject("Settings", managers.Transform).AddComponent<Settings>();
        settings.TrajectoryLayerMask = FoundationAuthoring.TrajectoryLayers;
        // The settings raise the frame rate for the game; the range keeps its own, which its timings count on.
        var frameRate = Engine.Loop.Time.TargetFrameRate;
        settings.InitManager();
        Engine.Loop.Time.TargetFrameRate = frameRate;
        var popups = new SceneObject("PopupsManager", managers.Transform).AddComponent<PopupsManager>();
        PopupTemplates.Build(popups);
        popups.InitManager();

        // The battle's collision matrix and resources, so summons and fly spots behave as in a level.
        BattleLayers.Apply();
        BattleTemplates.Register();

        var ground = new SceneObject("Ground");
        var groundSprite = ground.AddComponent<SpriteRenderer>();
        groundSprite.Sprite = PlatformArt.Ground;
        groundSprite.SortingOrder = -10;
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(24f, 3f), Offset = new Vector2(0f, -1.5f) });

        var hero = Spawn(FighterTemplates.HeroArcher(), HeroAt, false);
        // Tab changes what the hero's bow fires, named above the hero.
        CombatTestScene.AddKindSelector(hero.SceneObject);
        // Q changes the hero's weapon, named above that.
        AddWeaponSelector(hero.SceneObject);
        // The range always previews the shot, whatever the player's aiming-hint setting, and a little further.
        hero.AdditionalAimLength.AddIncreaser(AIM_BONUS_KEY, AIM_BONUS);
        // E changes the behaviour the hero's shots carry, named under the kind.
        AddBehaviourSelector(hero.SceneObject);
        var archer = Spawn(FighterTemplates.EnemyArcher(), ArcherAt, true);
        var walker = Spawn(FighterTemplates.InfantryWalker(), WalkerFrom, true);
        // It walks up to its mark in front of the hero and stands there as a target.
        var walking = walker.GetComponent<Walker>()!;
        walking.SetStopDistance(WALKER_STOP_X - HeroAt.X);
        walking.ForceWalk = true;
        var director = new SceneObject("Director").AddComponent<FightRangeDirector>();
        director.Aim = hero.GetComponent<ShooterAimPlayer>();
        director.Targets.Add(archer);
        director.Targets.Add(walker);
        director.Walker = walker;

        // The digit keys send in the regular enemies, named top right; enemies aiming at the hero find it through
        // the player spawner.
        var spawner = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        spawner.Transform.Position = HeroAt;
        spawner.CurrentCharacter = hero;
        // The range places its own hero: the spawner only points at it and spawns nothing.
        spawner.Enabled = false;
        // P stands the next pet beside the hero, named above it.
        new SceneObject("PetCycleKey").AddComponent<Varnhold.Pets.PetCycleKey>().Spawner = spawner;
        var enemies = new SceneObject("EnemyKeys").AddComponent<FightRangeEnemySpawner>();
        var label = new SceneObject("EnemyLabel");
        label.Transform.Position = new Vector3(5.5f, 6.8f, 0f);
        enemies.Label = label.AddComponent<WorldText>();
        enemies.Label.FontSize = 0.45f;
        enemies.Label.SortingLayerName = ParticleKit.LAYER;
        enemies.Hero = hero;
        var seasonal = new SceneObject("SeasonEnemyKeys").AddComponent<FightRangeSeasonEnemies>();
        var seasonalLabel = new SceneObject("SeasonEnemyLabel");
        seasonalLabel.Transform.Position = new Vector3(5.5f, 6.1f, 0f);
        seasonal.Label = seasonalLabel.AddComponent<WorldText>();
        seasonal.Label.FontSize = 0.4f;
        seasonal.Label.SortingLayerName = ParticleKit.LAYER;
    }

    private static void AddWeaponSelector(SceneObject hero)
    {
        var selector = hero.AddComponent<FightRangeWeapons>();
        var weapons = HeldWeaponTemplates.Ranged();
        selector.Weapons = new RangedWeapon[weapons.Length];
        selector.Names = new string[weapons.Length];
        for (var i = 0; i < weapons.Length; i++)
        {
            selector.Weapons[i] = weapons[i].Make();
            selector.Names[i] = weapons[i].Name;
        }
        selector.Sword = HeldWeaponTemplates.Sword();
        selector.SwingSound = WeaponSounds.Swing;
        var label = new SceneObject("WeaponLabel", hero.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 3.95f, 0f);
        selector.Label = label.AddComponent<WorldText>();
        selector.Label.FontSize = 0.45f;
        selector.Label.SortingLayerName = ParticleKit.LAYER;
    }

    private static void AddBehaviourSelector(SceneObject hero)
    {
        var selector = hero.AddComponent<ProjectileBehaviourSelector>();
        selector.Behaviours = BehaviourTemplates.All();
        selector.Names = BehaviourTemplates.Names;
        for (var i = 0; i < selector.Behaviours.Length; i++)
        {
            // The range's ground is higher than the battlefield's.
            if (selector.Behaviours[i]?.GetComponent<ProjectileBounce>() is { } bounce)
            {
                bounce.GroundLine = 0.3f;
            }
            if (selector.Behaviours[i]?.GetComponent<ProjectileSpawnOnDistance>() is { } drops)
            {
                drops.GroundLine = 0f;
            }
        }
        var label = new SceneObject("BehaviourLabel", hero.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 2.9f, 0f);
        selector.Label = label.AddComponent<WorldText>();
        selector.Label.FontSize = 0.4f;
        selector.Label.SortingLayerName = ParticleKit.LAYER;
    }

    private static Character Spawn(SceneObject template, Vector3 at, bool facingLeft)
    {
        var o = SceneObject.Instantiate(template, at, Quaternion.Identity);
        if (facingLeft)
        {
            o.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        return o.GetComponent<Character>()!;
    }
}
