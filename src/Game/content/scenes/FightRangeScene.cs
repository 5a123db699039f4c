using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Templates;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "fight-range" test scene: the hero archer on its platform aims with the mouse (press, pull back, release) and
/// aims by itself when left alone; every shot flies at the enemy archer on the right, then at the walker that marched
/// in. Hits bleed and go through the damage types in turn (physical, ice, fire, lightning, poison) until a critical
/// headshot drops the archer into a ragdoll. Tab changes the projectile kind the hero's bow fires;
/// the digit keys 1 to 9 and 0 send in each regular enemy to fight the hero.
/// Shots come every 0.9 s; the archer falls about 6 s in.
/// </summary>
public static class FightRangeScene
{
    public const string NAME = "fight-range";

    public static readonly Vector3 HeroAt = new(-6f, 0.36f, 0f);
    public static readonly Vector3 ArcherAt = new(6.5f, 0f, 0f);
    public static readonly Vector3 WalkerFrom = new(9.5f, 0f, 0f);
    public const float WALKER_STOP_X = 3.5f;
    public const float HERO_HEALTH = 2000f;

    /// <summary>The range's sky (the screenshot test tells figures from it).</summary>
    public static readonly Color Sky = new(0.36f, 0.46f, 0.58f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = SceneCameras.Main(Sky);
        camera.Transform.Position = new Vector3(0f, 2.5f, -10f);
        camera.OrthographicSize = 5f;

        // Run alone, the scene brings the managers it needs (in the game they live in the start scene).
        var managers = new SceneObject("Managers");
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();
        var popups = new SceneObject("PopupsManager", managers.Transform).AddComponent<PopupsManager>();
        PopupTemplates.Build(popups);
        popups.InitManager();

        var ground = new SceneObject("Ground");
        var groundSprite = ground.AddComponent<SpriteRenderer>();
        groundSprite.Sprite = PlatformArt.Ground;
        groundSprite.SortingOrder = -10;
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(24f, 3f), Offset = new Vector2(0f, -1.5f) });

        var hero = Spawn(FighterTemplates.HeroArcher(), HeroAt, false);
        // Tab changes what the hero's bow fires, named above the hero.
        CombatTestScene.AddKindSelector(hero.SceneObject);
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
        var enemies = new SceneObject("EnemyKeys").AddComponent<FightRangeEnemySpawner>();
        var label = new SceneObject("EnemyLabel");
        label.Transform.Position = new Vector3(5.5f, 6.8f, 0f);
        enemies.Label = label.AddComponent<WorldText>();
        enemies.Label.FontSize = 0.45f;
        enemies.Label.SortingLayerName = ParticleKit.LAYER;
        enemies.Hero = hero;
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
