using Varnhold.Battle;
using Varnhold.Characters.Aiming;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Battle;

/// <summary>
/// The battle's resources: the hero class templates the player spawner loads, one enemy template per enemy kind
/// under its kind's name, and the spawn definitions read from assets/SeasonEnemies. A kind without a figure of its
/// own falls back to the closest one (the enemy archer for shooters and fliers, the infantry walker for the ground).
/// </summary>
public static class BattleTemplates
{
    public const string HERO_ARCHER = "Heroes/Archer";
    public const string HERO_THROWER = "Heroes/Thrower";
    public const string HERO_WIZARD = "Heroes/Wizard";
    public const string HERO_GUNNER = "Heroes/Gunner";
    public const string ENEMIES = "Enemies/";

    /// <summary>The regular enemy kinds and whether each stands in with the archer (else the walker).</summary>
    public static readonly (string Id, bool Shooter)[] Kinds =
    [
        ("Swordsman", false), ("Archer", true), ("Flier", true), ("FlyingMelee", true), ("Caster", true),
        ("Evader", true), ("Shielder", false), ("Jumper", false), ("Bomber", false), ("MultiShooter", true),
    ];

    private static bool _registered;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => _registered = false;

    /// <summary>Registers the templates and the season's spawn definitions once; later calls do nothing.</summary>
    public static void Register()
    {
        if (_registered)
        {
            return;
        }
        _registered = true;
        Resources.Register(HERO_ARCHER, () => HeroArcher());
        Resources.Register(HERO_THROWER, () => ClassHeroTemplates.HeroThrower());
        Resources.Register(HERO_WIZARD, () => ClassHeroTemplates.HeroWizard());
        Resources.Register(HERO_GUNNER, () => ClassHeroTemplates.HeroGunner());
        for (var i = 0; i < Kinds.Length; i++)
        {
            var id = Kinds[i].Id;
            var shooter = Kinds[i].Shooter;
            Resources.Register(ENEMIES + id, () => FacingLeft(EnemyTemplates.Create(id) ?? (shooter ? EnemyArcher() : FighterTemplates.InfantryWalker())));
        }
        foreach (var definition in SpawnDefinitionFiles.LoadFolder("SeasonEnemies/Season_1"))
        {
            Resources.Register("SeasonEnemies/Season_1/" + definition.Name, definition);
        }
    }

    /// <summary>The hero archer with arrows in its bow.</summary>
    public static SceneObject HeroArcher()
    {
        var hero = FighterTemplates.HeroArcher();
        Arm(hero);
        return hero;
    }

    /// <summary>The enemy archer aiming by itself at the hero, arrows in its bow.</summary>
    public static SceneObject EnemyArcher()
    {
        var archer = FighterTemplates.EnemyArcher();
        archer.AddComponent<ShooterAimEnemy>();
        Arm(archer);
        return archer;
    }

    // Enemies come in from the right and face the hero.
    private static SceneObject FacingLeft(SceneObject enemy)
    {
        var scale = enemy.Transform.LocalScale;
        enemy.Transform.LocalScale = new System.Numerics.Vector3(-MathF.Abs(scale.X), scale.Y, scale.Z);
        return enemy;
    }

    private static void Arm(SceneObject shooter)
    {
        if (shooter.GetComponentInChildren<RangedWeapon>(true) is { } bow)
        {
            bow.DefaultProjectile = ProjectileTemplates.Arrow();
        }
    }
}
