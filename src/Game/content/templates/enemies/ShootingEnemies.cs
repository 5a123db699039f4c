using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Looks;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Enemies;

/// <summary>
/// The enemies that fight from range: the archer (red hood, bow), the caster (blue pointed hat, staff with an ice orb,
/// throwing ice shards through its cast) and the multi-shooter (horned brute, purple, an axe in one hand and spears
/// for the other, striking anyone who comes too close).
/// </summary>
public static class ShootingEnemies
{
    public static readonly Color ArcherHue = new(0.72f, 0.16f, 0.14f);
    public static readonly Color CasterHue = new(0.3f, 0.45f, 0.95f);
    public static readonly Color BruteHue = new(0.55f, 0.22f, 0.62f);

    /// <summary>
    /// How far in front of the hero a ranged enemy stops walking. The wave spawner puts them on platforms up to the top
    /// of the flying band, and from there they must still stand under the steepest draw of the hero's bow.
    /// </summary>
    public const float RANGED_STOP_DISTANCE = 11.5f;

    /// <summary>How far in front of the hero the multi-shooter stops walking.</summary>
    public const float MULTI_SHOOTER_STOP_DISTANCE = RANGED_STOP_DISTANCE;

    /// <summary>The enemy archer walking in on foot: it stops at bow range and shoots after every random delay.</summary>
    public static SceneObject Archer()
    {
        var (root, archer) = EnemyKit.Figure<CharacterInfantry>(EnemyTemplates.ARCHER, CharacterKind.Archer, StickmanArt.Hood, ArcherHue,
            new Vector3(-0.02f, -0.05f, 0f));
        Delays(archer, 1f, 1.5f, 2.5f);
        Bowman(root, archer, EnemyTemplates.ARCHER, 0.6f);
        return root;
    }

    /// <summary>A figure made an archer: its bow, a walk to shooting range, arrows on an arc and the archer's clips.</summary>
    internal static Shooter Bowman(SceneObject root, CharacterInfantry archer, string id, float hitChance)
    {
        // The enemy's equipment before the bow, which goes on it, so the archer scales with its level.
        root.AddComponent<EquipmentEnemy>();
        var bow = FighterTemplates.Bow(root, archer);
        bow.ShootSound = ProjectileSounds.Twang;
        EnemyKit.Walk(root, RANGED_STOP_DISTANCE, false);
        var shooter = root.AddComponent<Shooter>();
        shooter.TriggerAttackAtStart = true;
        shooter.Projectiles.Add(ProjectileTemplates.Arrow());
        shooter.ShootPoints.Add(archer.ShootPoint!);
        shooter.HitChance = hitChance;
        shooter.ProjectileArc = new Vector2(8f, 22f);
        EnemyKit.Animate(root, EnemyClips.Archer(id));
        return shooter;
    }

    /// <summary>An ice mage: it walks to casting range and, on its own schedule, casts a shard it throws on an arc.</summary>
    public static SceneObject Caster()
    {
        var (root, caster) = EnemyKit.Figure<CharacterInfantry>(EnemyTemplates.CASTER, CharacterKind.Wizard, EnemyArt.PointedHat, CasterHue,
            new Vector3(-0.05f, 0.1f, 0f));
        Delays(caster, 1f, 2f, 3f);
        var equipment = EnemyKit.Equip(root);
        // Held upright, the orb above the fist.
        var staff = StickmanFigure.Attach(equipment.MainHand!, "Staff", EnemyArt.Staff, Palette.Ice, 13, Vector3.Zero, 90f);
        caster.ShootPoint = EnemyKit.Point(staff.Transform, "ShootPoint", new Vector3(1.6f, 0f, 0f));
        OrbGlow(caster.ShootPoint);
        EnemyKit.Walk(root, RANGED_STOP_DISTANCE, false);
        var skill = SceneObject.CreateTemplate("IceShardThrow");
        var throwing = skill.AddComponent<SkillThrowProjectile>();
        throwing.ProjectileShootPoint = SkillThrowProjectile.ShootPoint.ShootPoint;
        throwing.Projectile = ThrownTemplates.IceShard();
        // The orb it forms the shard in is held up by the mage's own head: a throw never hits its thrower.
        throwing.PassesOwnBody = true;
        throwing.ProjectileLaunchSound = EnemySounds.Chime;
        throwing.ProjectileArc = new Vector2(10f, 25f);
        throwing.HitChance = 0.7f;
        throwing.Duration = 0.3f;
        throwing.Cooldown = 2.5f;
        var castEnemy = root.AddComponent<CasterEnemy>();
        castEnemy.CastableSkillsInfo =
        [
            new CasterEnemy.CastableSkillInfo
            {
                Name = "Ice shard",
                DelayAfterSpawn = new Core.Extensions.RangedFloat(1f, 2f),
                Skill = throwing,
                SkillAnimationName = "Cast",
            },
        ];
        EnemyKit.Animate(root, EnemyClips.Caster(EnemyTemplates.CASTER));
        return root;
    }

    /// <summary>The frost glowing on the staff's orb while the mage lives; it goes out when the mage falls.</summary>
    private static AttachToCharacter OrbGlow(Transform orb)
    {
        var glow = new SceneObject("OrbGlow", orb);
        var sparks = ParticleKit.Stream(glow, "Frost", 10f, EffectArt.Glow, MinMaxColor.Between(Palette.Ice.WithAlpha(0.8f), Palette.Light(Palette.Ice, 0.5f).WithAlpha(0.4f)),
            MinMaxValue.Between(0.1f, 0.3f), MinMaxValue.Between(0.3f, 0.6f), MinMaxValue.Between(0.12f, 0.25f), 0f, 0.12f, 180f);
        // Decoration draws nothing from the battle's random numbers.
        sparks.UseAutoRandomSeed = false;
        sparks.Seed = 41;
        var attach = glow.AddComponent<AttachToCharacter>();
        attach.OnStart.AddPersistentListener(sparks, nameof(ParticleSystem.Play), true);
        attach.OnEnd.AddPersistentListener(glow, nameof(SceneObject.SetActive), false);
        return attach;
    }

    /// <summary>A brute with two ranged attacks of its own (axes at the nearest, spears at the furthest) and a blow up close.</summary>
    public static SceneObject MultiShooter()
    {
        var (root, brute) = EnemyKit.Figure<CharacterInfantry>(EnemyTemplates.MULTI_SHOOTER, CharacterKind.Archer, EnemyArt.Horns, BruteHue,
            new Vector3(0f, 0.1f, 0f));
        root.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        Delays(brute, 1f, 2f, 3f);
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Axe", EnemyArt.Axe, 1f);
        StickmanFigure.Attach(equipment.SecondHand!, "Spear", EnemyArt.Spear, Color.White, 1, Vector3.Zero, -90f);
        brute.ShootPoint = EnemyKit.Point(equipment.MainHand!, "ShootPoint", new Vector3(0f, -0.5f, 0f));
        EnemyKit.Walk(root, MULTI_SHOOTER_STOP_DISTANCE, false);
        EnemyKit.Blows(root, EnemySounds.HeavySwing).TriggerAttackAtStart = false;
        var shooter = root.AddComponent<Varnhold.Enemies.MultiShooter>();
        shooter.TriggerAttackAtStart = true;
        shooter.Projectiles.Add(ThrownTemplates.Axe());
        shooter.Projectiles.Add(ThrownTemplates.Spear());
        shooter.ShootPoints.Add(brute.ShootPoint);
        shooter.ShootPoints.Add(EnemyKit.Point(equipment.SecondHand!, "SpearPoint", new Vector3(0f, -0.5f, 0f)));
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(15f, 35f);
        shooter.ProjectileLaunchSound = EnemySounds.HeavySwing;
        shooter.AttackInfos.Add(new Varnhold.Enemies.MultiShooter.AttackVariant
        {
            AnimationHash = "AttackOne",
            TargetSelection = Varnhold.Enemies.MultiShooter.TargetSelectionInfo.Closest,
            MinShootDelay = 2f,
            MaxShootDelay = 3f,
            MinimumDistance = 2.5f,
            CanMeleeAttack = true,
        });
        shooter.AttackInfos.Add(new Varnhold.Enemies.MultiShooter.AttackVariant
        {
            AnimationHash = "AttackTwo",
            TargetSelection = Varnhold.Enemies.MultiShooter.TargetSelectionInfo.Furthest,
            MinShootDelay = 3f,
            MaxShootDelay = 4.5f,
            MinimumDistance = 3f,
        });
        EnemyKit.Animate(root, EnemyClips.Brute(EnemyTemplates.MULTI_SHOOTER));
        return root;
    }

    private static void Delays(CharacterShooter shooter, float start, float min, float max)
    {
        shooter.StartShootDelay = start;
        shooter.MinShootDelay = min;
        shooter.MaxShootDelay = max;
    }
}
