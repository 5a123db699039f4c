using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Enemies.Stickmen;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The stickman rangers: the ninja in a black hood with a red band and a bow, the crossbowman in a brimmed iron
/// hat and green tunic with a crossbow, and the druid crowned with antlers and leaves, holding a sprouting staff.
/// </summary>
internal static class RangerTemplates
{
    public static readonly Color NinjaInk = new(0.08f, 0.08f, 0.12f);
    public static readonly Color NinjaHue = new(0.85f, 0.12f, 0.12f);
    public static readonly Color CrossbowHue = new(0.2f, 0.5f, 0.25f);
    public static readonly Color DruidHue = new(0.4f, 0.65f, 0.2f);

    private const float GROUND = SpawnWrapperSO.GROUND_Y;

    public static SceneObject Ninja(string id)
    {
        var (root, ninja) = EnemyKit.Figure<StickmanArcherNinja>(id, CharacterKind.Archer, RangerArt.NinjaHood, Color.White,
            new Vector3(-0.02f, 0f, 0f));
        RangeKit.Ink(root, NinjaInk);
        RangeKit.Delays(ninja, 1f, 1.5f, 2.5f);
        // The enemy's equipment before the bow, which goes on it, so the ninja scales with its level.
        root.AddComponent<EquipmentEnemy>();
        var bow = FighterTemplates.Bow(root, ninja);
        bow.ShootSound = ProjectileSounds.Twang;
        EnemyKit.Walk(root, 9f, true);
        var shooter = root.AddComponent<Varnhold.Enemies.Shooter>();
        shooter.TriggerAttackAtStart = true;
        shooter.Projectiles.Add(ProjectileTemplates.Arrow());
        shooter.ShootPoints.Add(ninja.ShootPoint!);
        shooter.HitChance = 0.65f;
        shooter.ProjectileArc = new Vector2(8f, 22f);
        ninja.CasterEnemy = root.AddComponent<CasterEnemy>();
        ninja.CastNinjaVanishHPThreshold = 0.75f;
        ninja.ThrowGrenadeHPThreshold = 0.5f;
        ninja.SkillNinjaVanish = Vanish();
        ninja.SkillThrowGrenade = Grenade();
        RangeKit.Marker(root, 0.9f, 1f);
        EnemyKit.ShotWarning(root, 3f, ninja, nameof(StickmanArcherNinja.Dodge));
        EnemyKit.Animate(root, RangeClips.Ninja(id));
        return root;
    }

    public static SceneObject Crossbowman(string id)
    {
        var (root, crossbowman) = EnemyKit.Figure<StickmanCrossbowman>(id, CharacterKind.Gunner, RangerArt.KettleHat, Color.White,
            new Vector3(0f, 0.05f, 0f));
        crossbowman.SetShootDelays(2f, 3.5f, 1f);
        root.AddComponent<EquipmentEnemy>();
        FighterTemplates.Held(root, crossbowman, GunTemplates.Crossbow());
        var aim = root.AddComponent<ShooterAimEnemy>();
        aim.PullDuration = 0.4f;
        RangeKit.Marker(root, 0.9f, 1f);
        EnemyKit.ShotWarning(root, 3f, crossbowman, nameof(StickmanCrossbowman.Dodge));
        EnemyKit.Animate(root, RangeClips.Crossbowman(id));
        return root;
    }

    public static SceneObject Druid(string id, string plantId)
    {
        var (root, druid) = EnemyKit.Figure<StickmanDruid>(id, CharacterKind.Wizard, RangerArt.Antlers, Color.White,
            new Vector3(0f, 0.15f, 0f));
        RangeKit.Delays(druid, 1.5f, 2.5f, 4f);
        var equipment = EnemyKit.Equip(root);
        var staff = StickmanFigure.Attach(equipment.MainHand!, "Staff", RangerArt.SproutStaff, Color.White, 13, Vector3.Zero, 90f);
        druid.ShootPoint = EnemyKit.Point(staff.Transform, "ShootPoint", new Vector3(1.7f, 0f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.TriggerAttackAtStart = true;
        var seed = ProjectileTemplates.Make<Varnhold.Weapons.Projectile>("DruidSeed", PlantArt.Thorn, new Vector3(0.6f, 0.18f, 1f),
            new Vector2(0.5f, 0.14f), Palette.Leaf, ProjectileSounds.Whoosh, ProjectileSounds.Thud, 0.8f);
        shooter.Projectiles.Add(seed);
        shooter.ShootPoints.Add(druid.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(15f, 35f);
        druid.CasterEnemy = root.AddComponent<CasterEnemy>();
        EnemyKit.Casts(root, "Mine", Skills.BlastSkillTemplates.MineThrow(), new Core.Extensions.RangedFloat(3f, 6f), "Cast");
        EnemyKit.Casts(root, "Rock throw", Skills.StormSkillTemplates.Throw(), new Core.Extensions.RangedFloat(6f, 9f));
        druid.SpawnPlantsHPThreshold = 0.6f;
        druid.SkillSpawnPlants = Plants(plantId);
        RangeKit.Marker(root, 0.9f, 1f);
        EnemyKit.Animate(root, RangeClips.Druid(id));
        return root;
    }

    /// <summary>Gone in a puff, back in another puff at least four units away on the ground ahead.</summary>
    private static SkillNinjaVanish Vanish()
    {
        var skill = SceneObject.CreateTemplate("SkillNinjaVanish").AddComponent<SkillNinjaVanish>();
        skill.Duration = 0.8f;
        skill.Cooldown = 7f;
        skill.SoundEvent = SpiderSounds.Puff;
        skill.Effect = RangeKit.Puff("NinjaPuff", RangerArt.Puff, new Color(0.75f, 0.75f, 0.8f, 0.9f), 12, 0.9f);
        skill.ParticleOffset = new Vector2(0f, 0.4f);
        skill.MinTeleportDistance = 4f;
        skill.MinX = 2f;
        skill.MaxX = 16f;
        skill.MinY = GROUND;
        skill.MaxY = GROUND;
        return skill;
    }

    /// <summary>A bomb made in the drawing hand at the throw's start and lobbed at the hero as the throw ends.</summary>
    private static SkillThrowProjectile Grenade()
    {
        var skill = SceneObject.CreateTemplate("SkillThrowGrenade").AddComponent<SkillThrowProjectile>();
        skill.ProjectileShootPoint = SkillThrowProjectile.ShootPoint.MainHand;
        skill.Projectile = BlastTemplates.Bomb();
        skill.ProjectileLaunchSound = EnemySounds.HeavySwing;
        skill.ProjectileArc = new Vector2(25f, 50f);
        skill.HitChance = 0.7f;
        skill.AutoShoot = false;
        skill.DestroyOnFinish = true;
        skill.Duration = 0.5f;
        skill.Cooldown = 6f;
        return skill;
    }

    /// <summary>Two biting plants called up out of the ground ahead, one after the other.</summary>
    private static SkillSummonEnemies Plants(string plantId)
    {
        var skill = SceneObject.CreateTemplate("SkillSpawnPlants").AddComponent<SkillSummonEnemies>();
        skill.Duration = 0.6f;
        skill.DestroyOnFinish = true;
        skill.IsWave = true;
        // The plant brings its own spray of leaves and rustle as it comes up; a second pair from the skill only hid it longer.
        var plant = RangeKit.Definition(plantId, EnemyType.Archer, 2);
        skill.Enemies.Add(Entry(plant, 2f, 7f, 0f));
        skill.Enemies.Add(Entry(plant, 8f, 14f, 0.6f));
        return skill;
    }

    private static SkillSummonEnemies.EnemySpawner Entry(SpawnWrapperSO plant, float minX, float maxX, float delay) => new()
    {
        Name = plant.ID,
        EnemyData = plant,
        SpawnPositionMin = new Vector2(minX, GROUND),
        SpawnPositionMax = new Vector2(maxX, GROUND),
        SpawnDelay = new Core.Extensions.RangedFloat(delay, delay),
        HasSpawnEffect = false,
    };
}
