/*
 * Assembles the scene templates of the three maw zombies, which MawEnemies.Create hands out by
 * identifier. Each public method calls Zombie for the scaled and equipped figure, then Maw for the
 * belly, jaws, drool and shoot point, then sets its own skills, thresholds, movement and attacks,
 * and attaches the animation clips last. Zombie has to come first, because the later steps look up
 * the body and the equipment it has put in place. The private helpers build what the zombies carry
 * or release: minions, a melee axe, a bone shield and particles.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Shields;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Enemies.Maw;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The maw zombies' templates: big green zombies with a bloated belly split by a toothed maw. The walker is bare-headed
/// and bare-handed, the axe wears a bone mask and throws axes, the shaman is the tallest, with a skull headdress and a
/// bone staff, in purple.
/// </summary>
public static class MawTemplates
{
    public static readonly Color RagHue = new(0.45f, 0.3f, 0.18f);

    /// <summary>
    /// The plainest of the three: it gets one skill, the poison ball, and no Shooter, so its ranged
    /// attack comes from the maw alone. Its size of 1.3 and health coefficient of 4 are the lowest
    /// of the family.
    /// </summary>
    public static SceneObject Walker()
    {
        var (root, walker) = Zombie<ZombieMawWalker>(MawEnemies.WALKER, EnemyArt.Bandana, RagHue, new Vector3(-0.05f, 0.1f, 0f), 1.3f, 4f);
        Maw(root, walker);
        walker.SkillPoisonball = MawSkills.Poisonball();
        walker.SpawnPoisonballsCount = new RangedInt(2, 4);
        var walk = EnemyKit.Walk(root, 1.8f, false);
        walk.RangeStopDistance = new RangedFloat(4f, 6f);
        // Blows returns the component it has set up, so the flag can be changed in the same
        // statement. The three zombies share this setting.
        EnemyKit.Blows(root, EnemySounds.HeavySwing).TriggerAttackAtStart = false;
        root.AddComponent<CasterEnemy>();
        EnemyKit.Animate(root, MawClips.Walker(MawEnemies.WALKER));
        return root;
    }

    /// <summary>
    /// Its abilities hang on health thresholds that step down: minions at 0.8, the big poison ball
    /// at 0.6, the small ones at 0.45 and the bone shield at 0.3. Falling health meets them in that
    /// order, so moving one value past its neighbour changes the course of the fight.
    /// </summary>
    public static SceneObject Axe()
    {
        var (root, axe) = Zombie<ZombieMawAxe>(MawEnemies.AXE, MawArt.BoneMask, Palette.Bone, new Vector3(0.05f, 0f, 0f), 1.35f, 5f);
        axe.StopAtRange = true;
        Delays(axe, 1f, 2f, 3f);
        Maw(root, axe);
        axe.SpawnMinionsHPThreshold = 0.8f;
        axe.SpawnMinionsCount = new RangedInt(1, 2);
        // The spawn type is passed in by hand and not derived from the identifier, so the jumper
        // is listed as a Swordsman too. Each Minion call builds a complete enemy template while
        // the axe zombie itself is being built.
        axe.Enemies = [Minion(EnemyTemplates.SWORDSMAN, EnemyType.Swordsman), Minion(EnemyTemplates.JUMPER, EnemyType.Swordsman)];
        axe.MinionSpawnSound = MawSounds.MinionSpawn;
        axe.MegaPoisonballHPThreshold = 0.6f;
        axe.SkillMegaPoisonball = MawSkills.MegaPoisonball();
        axe.PoisonBallsHPThreshold = 0.45f;
        axe.SpawnPoisonballsCount = new RangedInt(2, 4);
        axe.SkillPoisonball = MawSkills.Poisonball();
        axe.BoneShieldHPThreshold = 0.3f;
        // The shield's template travels inside the outfit. Its durability of 40 is written here
        // and again on the ShieldController in BoneShield, so change both together.
        axe.BoneShieldOutfit = new Outfit
        {
            Name = "BoneShield",
            ID = "BoneShield",
            Type = OutfitType.Shield,
            FinalTemplate = BoneShield(),
            GeneratedParameters = [new OutfitParamDurability { Value = 40f }],
        };
        axe.MeleeAxeOutfit = new Outfit { Name = "MawMeleeAxe", ID = "MawMeleeAxe", Type = OutfitType.Axe, FinalTemplate = MeleeAxe() };
        axe.ShieldSpawnSound = MawSounds.Bones;
        axe.DrawAxeSound = MawSounds.DrawAxe;
        // Zombie has already run EnemyKit.Equip, which this lookup relies on; without the
        // component the next line would fail on a null reference.
        var equipment = root.GetComponent<EquipmentEnemy>()!;
        // A child of the main hand, so the point a thrown axe leaves from follows the arm through
        // its animation. The maw's own ShootPoint stays separate and serves the poison balls.
        var throwPoint = EnemyKit.Point(equipment.MainHand!, "ThrowPoint", new Vector3(0f, -0.4f, 0f));
        var walk = EnemyKit.Walk(root, 1.8f, false);
        walk.RangeStopDistance = new RangedFloat(4f, 7f);
        EnemyKit.Blows(root, EnemySounds.HeavySwing).TriggerAttackAtStart = false;
        var shooter = root.AddComponent<Shooter>();
        shooter.Projectiles.Add(ThrownTemplates.Axe());
        shooter.ShootPoints.Add(throwPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(15f, 35f);
        shooter.ProjectileLaunchSound = EnemySounds.HeavySwing;
        root.AddComponent<CasterEnemy>();
        root.AddComponent<Shielder>();
        EnemyKit.Animate(root, MawClips.Axe(MawEnemies.AXE));
        return root;
    }

    /// <summary>
    /// Five abilities hang on descending health thresholds: ghost skulls at 0.9, minions at 0.75,
    /// the fireball volley at 0.6, the big fireball at 0.45 and the wall of bones at 0.3. Keep that
    /// order when tuning, as falling health meets the higher values first. It is also the largest
    /// and toughest of the family, with a scale of 1.55 and a health coefficient of 8.
    /// </summary>
    public static SceneObject Shaman()
    {
        var (root, shaman) = Zombie<ZombieMawShaman>(MawEnemies.SHAMAN, MawArt.SkullHeaddress, Color.White, new Vector3(0.05f, 0.05f, 0f), 1.55f, 8f);
        shaman.StopAtRange = true;
        Delays(shaman, 1.5f, 2.5f, 4f);
        Maw(root, shaman);
        shaman.SpawnGhostSkullHPThreshold = 0.9f;
        shaman.GhostSkullCount = 3;
        // The skull template carries its blast, damage type and sound, while its number, speed,
        // hit chance and timing are set here on the shaman.
        shaman.GhostSkullTemplate = MawSkills.GhostSkull();
        shaman.GhostSkullSpeed = 22f;
        shaman.GhostSkullHitChance = 0.7f;
        shaman.GhostSkullScaleTime = 1f;
        shaman.GhostSkullLaunchDuration = 0.4f;
        shaman.GhostSkullLaunchDelay = 0.6f;
        shaman.GhostSkullCooldown = 6f;
        shaman.SpawnMinionsHPThreshold = 0.75f;
        shaman.SpawnMinionsCount = new RangedInt(1, 2);
        shaman.SpawnMinionsCooldown = 12f;
        shaman.Enemies = [Minion(EnemyTemplates.SWORDSMAN, EnemyType.Swordsman), Minion(EnemyTemplates.SHIELDER, EnemyType.Swordsman)];
        shaman.MinionSpawnSound = MawSounds.MinionSpawn;
        shaman.PurpleFireballsHPThreshold = 0.6f;
        shaman.SkillPurpleFireballs = MawSkills.PurpleFireballs();
        // The two effects differ in kind: the stomp dust is a particle system living on the
        // shaman, while the cast glow is a separate object with no tie to its root.
        shaman.StompParticle = Dust(root);
        shaman.CastParticle = CastGlow();
        shaman.StompSound = MawSounds.Stomp;
        shaman.BigPurpleFireballHPThreshold = 0.45f;
        shaman.SkillBigPurpleFireball = MawSkills.BigPurpleFireball();
        shaman.WallOfBonesHPThreshold = 0.3f;
        shaman.SkillWallOfBones = MawSkills.WallOfBones();
        // Null when the battle resources lack the definition; the shaman is still built, only
        // without a lesser spirit.
        shaman.LesserSpirit = MawEnemies.LesserSpiritDefinition();
        var equipment = root.GetComponent<EquipmentEnemy>()!;
        // The staff hangs from the main hand, turned by 90 degrees, and so moves with it. The big
        // purple fireball launches from that same hand.
        StickmanFigure.Attach(equipment.MainHand!, "BoneStaff", MawArt.BoneStaff, Color.White, 13, Vector3.Zero, 90f);
        // The ranged attack leaves above the shoulder, clear of the ground; the maw keeps its own shoot point for the casts.
        var orbPoint = EnemyKit.Point(root.Transform.Find(StickmanFigure.BODY)!, "OrbPoint", new Vector3(0.5f, 1.7f, 0f));
        var walk = EnemyKit.Walk(root, 2f, false);
        walk.RangeStopDistance = new RangedFloat(5f, 8f);
        EnemyKit.Blows(root, EnemySounds.HeavySwing).TriggerAttackAtStart = false;
        var shooter = root.AddComponent<Shooter>();
        shooter.Projectiles.Add(MawSkills.Orb());
        shooter.ShootPoints.Add(orbPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 30f);
        shooter.ProjectileLaunchSound = MawSounds.PurpleFire;
        root.AddComponent<CasterEnemy>();
        // The footsteps reuse the sound of the stomp attack, so a change to MawSounds.Stomp is
        // heard in both.
        var stomper = root.AddComponent<GiantFootStomper>();
        stomper.WalkSound = MawSounds.Stomp;
        stomper.WalkShakeForce = 0.15f;
        stomper.WalkShakeStrength = 0.25f;
        EnemyKit.Animate(root, MawClips.Shaman(MawEnemies.SHAMAN));
        return root;
    }

    // A big green zombie of the class with its sash hue, headgear, equipment, skills holder and maw shoot point.
    private static (SceneObject Root, T Zombie) Zombie<T>(string id, Sprite headgear, Color headgearColor, Vector3 headgearAt, float scale, float health)
        where T : CharacterInfantry, new()
    {
        // The headgear, its tint and its offset are the caller's; the dark skin and the enemy side
        // are the same for the whole family.
        var (root, zombie) = FighterTemplates.Fighter<T>(id, "Enemy", CharacterKind.Walker, CharacterType.EnemyAI, MawArt.SkinDark, headgear,
            headgearColor, headgearAt);
        zombie.ID = id;
        zombie.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        // Scaling the root enlarges everything parented below it, so offsets elsewhere are written
        // in unscaled units. On the shaman, a child placed 1 unit up from the root ends up 1.55
        // units up.
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        root.AddComponent<ObstacleUnit>();
        var equipment = EnemyKit.Equip(root);
        equipment.CoefficientHealth = health;
        // Parented to the root, so whatever is placed in the holder travels with the zombie.
        equipment.SkillsHolder = new SceneObject("SkillsHolder", root.Transform);
        return (root, zombie);
    }

    // The belly with the maw: throat, two jaws and the drool and spit of the opening maw.
    private static void Maw(SceneObject root, MawZombie zombie)
    {
        // The body is found by name, so this must run on a finished figure; a missing body would
        // fail in the lines below.
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Belly", MawArt.Belly, Color.White, 7, new Vector3(0.12f, 0.38f, 0f));
        // Throat, jaws, drool and shoot point hang from this one object, so moving it shifts the
        // whole mouth together.
        var maw = new SceneObject("Maw", body);
        maw.Transform.LocalPosition = new Vector3(0.3f, 0.4f, 0f);
        StickmanFigure.Attach(maw.Transform, "Throat", MawArt.MawThroat, Color.White, 8, new Vector3(0.12f, 0f, 0f));
        // The jaws start almost shut, at 0.02 and -0.02, only 0.04 apart; opening them is left to
        // movement after the build.
        StickmanFigure.Attach(maw.Transform, "UpperJaw", MawArt.UpperJaw, Color.White, 9, new Vector3(-0.2f, 0.02f, 0f));
        StickmanFigure.Attach(maw.Transform, "LowerJaw", MawArt.LowerJaw, Color.White, 9, new Vector3(-0.2f, -0.02f, 0f));
        // The point sits half a unit above the middle of the maw. The poison ball skills select
        // this ShootPoint and not the main hand.
        zombie.ShootPoint = EnemyKit.Point(maw.Transform, "ShootPoint", new Vector3(0f, 0.5f, 0f));
        zombie.UpperMawParticle = Drool(maw, "UpperMawParticle", Palette.Poison, 0.2f);
        zombie.LowerMawParticle = Drool(maw, "LowerMawParticle", MawArt.Gum, -0.2f);
        zombie.OpenMawSound = MawSounds.MawOpen;
        zombie.CloseMawSound = MawSounds.MawClose;
    }

    /// <summary>
    /// Builds one stream of drops at the given height in the maw, coloured between the given colour
    /// and a lighter shade of it. With PlayOnCreate off it stays still until something plays it, so
    /// a zombie does not drool from the moment it appears.
    /// </summary>
    private static ParticleSystem Drool(SceneObject maw, string name, Color color, float y)
    {
        var o = new SceneObject(name, maw.Transform);
        o.Transform.LocalPosition = new Vector3(0.35f, y, 0f);
        var ps = ParticleKit.Stream(o, "Drops", 18f, EffectArt.Glow, MinMaxColor.Between(color, Palette.Light(color, 0.3f)), new MinMaxValue(0.5f, 1.5f),
            new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.08f, 0.18f), 0.6f, 0.1f, 25f);
        ps.PlayOnCreate = false;
        return ps;
    }

    /// <summary>
    /// A single burst of 18 smoke particles parented to the shaman, so it goes off wherever the
    /// shaman stands. PlayOnCreate is off, which keeps it from puffing when the shaman is created.
    /// </summary>
    private static ParticleSystem Dust(SceneObject root)
    {
        var o = new SceneObject("StompParticle", root.Transform);
        var ps = ParticleKit.Burst(o, "Dust", 18, EffectArt.Smoke, MinMaxColor.Between(Palette.Stone, Palette.StoneDark), new MinMaxValue(1f, 3f),
            new MinMaxValue(0.4f, 0.8f), new MinMaxValue(0.4f, 0.9f), 0f, 0.8f);
        ps.PlayOnCreate = false;
        return ps;
    }

    /// <summary>
    /// Returns the effect's root object and not a particle system, and unlike Dust and Drool leaves
    /// PlayOnCreate as ParticleKit sets it.
    /// </summary>
    private static SceneObject CastGlow()
    {
        var root = ParticleKit.Root("ShamanCastGlow", 1.2f);
        ParticleKit.Burst(root, "Glow", 14, EffectArt.Glow, MinMaxColor.Between(MawSkills.Purple, Palette.Light(MawSkills.Purple, 0.4f)),
            new MinMaxValue(0.5f, 2f), new MinMaxValue(0.4f, 0.9f), new MinMaxValue(0.2f, 0.45f), -0.2f, 0.3f);
        return root;
    }

    // A regular enemy that climbs out of the maw, facing the hero as the battle's own enemies do.
    private static SpawnWrapperSO Minion(string id, EnemyType type) => new()
    {
        ID = id,
        Name = id,
        Type = type,
        KillReward = 2,
        EnemyTemplate = new AssetReference { AssetGUID = Battle.BattleTemplates.ENEMIES + id },
        FinalTemplate = FacingLeft(EnemyTemplates.Create(id)!),
    };

    /// <summary>
    /// Negating the absolute value makes the result independent of the current facing: an x scale
    /// of 1.2 becomes -1.2, and -1.2 stays -1.2, where a plain negation would turn it back. It
    /// changes the object passed in and returns the same one, so the call can sit inside an
    /// initializer.
    /// </summary>
    private static SceneObject FacingLeft(SceneObject enemy)
    {
        var scale = enemy.Transform.LocalScale;
        enemy.Transform.LocalScale = new Vector3(-MathF.Abs(scale.X), scale.Y, scale.Z);
        return enemy;
    }

    private static SceneObject MeleeAxe()
    {
        var root = SceneObject.CreateTemplate("MawMeleeAxe");
        var axe = EnemyKit.Melee(root.Transform, "Axe", EnemyArt.Axe, 1.2f);
        // The enlargement goes on the axe and not on the outfit's root, whose own scale is left
        // alone.
        axe.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        return root;
    }

    // Ribs lashed into a shield that cannot break until it has formed.
    private static SceneObject BoneShield()
    {
        var root = SceneObject.CreateTemplate("BoneShield");
        root.Transform.LocalPosition = new Vector3(0.15f, -0.1f, 0f);
        // The controller sits on the root and the ShieldPartController on the board below it,
        // which holds the sprite, collider and body.
        var shield = root.AddComponent<ShieldController>();
        shield.Durability = 40f;
        var part = new SceneObject("Board", root.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.Sprite = MawArt.BoneShield;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 14;
        var collider = part.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 1.2f) });
        // A kinematic body is not pushed by forces or gravity, so the board stays where its parent
        // carries it while shots can still hit its collider.
        var body = part.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        part.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Bones;
        var piece = part.AddComponent<ShieldPartController>();
        piece.SpriteRenderer = sprite;
        piece.Collider = collider;
        piece.Rigidbody = body;
        root.AddComponent<BoneShield>();
        var controller = new AnimatorController("BoneShieldForming");
        // The board grows from a tenth of its size to full size over 0.6, and OnComplete fires at
        // that same moment, on the last key. The keys address the child by its name, "Board", so
        // renaming that object would leave the clip without a target. The event's type is written
        // out in full because BoneShield alone would mean this method there; nameof turns a
        // renamed handler into a build error.
        controller.AddLayer("Base Layer").StateMachine.AddState("Forming", new ClipBuilder("Forming", 0.6f, false)
            .Key("Board", AnimatedProperty.ScaleX, 0f, 0.1f)
            .Key("Board", AnimatedProperty.ScaleX, 0.6f, 1f)
            .Key("Board", AnimatedProperty.ScaleY, 0f, 0.1f)
            .Key("Board", AnimatedProperty.ScaleY, 0.6f, 1f)
            .Event(0.6f, nameof(Varnhold.Enemies.BoneShield.OnComplete))
            .Build());
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }

    /// <summary>
    /// Sets the wait before the first shot and the bounds of the waits after it. Callers pass min
    /// below max: 2 and 3 for the axe, 2.5 and 4 for the shaman.
    /// </summary>
    private static void Delays(CharacterShooter shooter, float start, float min, float max)
    {
        shooter.StartShootDelay = start;
        shooter.MinShootDelay = min;
        shooter.MaxShootDelay = max;
    }
}
