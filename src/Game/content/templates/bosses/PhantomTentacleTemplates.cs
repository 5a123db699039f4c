/*
 * Builds the tentacle master and the two kinds of tentacle it calls in. FlyerKit.Creature gives
 * Master, Eye and Melee their root, character component and body with a collider; each method then
 * adds its attacks, a sorting group and its clips. The master does not hold the tentacles
 * themselves but refers to their spawn forms by identifier. Its other attacks are skills: two
 * summons made by PhantomKit, the cloud rain from the private Rain method, and the summon hunter.
 */
using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.UI.Particles;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The tentacle master's knot of coils above the field, the eye tentacles it lets down to shoot and the clubbed
/// tentacle that strikes by the hero.
/// </summary>
internal static class PhantomTentacleTemplates
{
    /// <summary>
    /// The body goes on a layer of its own choosing after Creature has built it, while the eyes
    /// keep the layer they were given; the fight's progress is therefore counted in killed eyes,
    /// not in hits on the knot.
    /// </summary>
    public static SceneObject Master()
    {
        // The knot is drawn a unit under its body's pivot, below the line where its eyes stop, so it never covers an
        // eye.
        var (root, master, body) = FlyerKit.Creature<PhantomTentacleMaster>(PhantomTentacles.MASTER, TentacleArt.Master, Vector3.Zero,
            new BoxCollider2D { Size = new Vector2(5f, 3f), Offset = new Vector2(0f, -0.8f) }, PhantomArt.Glow);
        // It cannot be hit: arrows and the aiming dots pass through the knot to the eyes beyond it.
        body.SceneObject.Layer = Layers.NameToLayer("IgnoreAll");
        // The two killed-eye counts below must not exceed this total or they could not be reached.
        // With 10 eyes, the fliers are tied to the fourth kill and the cloud projectiles to the
        // sixth.
        master.TotalEyes = 10;
        master.SummonGroundEnemiesDelay = 12f;
        master.SummonFlyingEnemiesKilledEyesCount = 4;
        master.CloudProjectilesKilledEyesCount = 6;
        master.SpawnRange = new Vector2(-4f, 16f);
        // Reaches two units further left than SpawnRange, -6 against -4, and ends at the same
        // right edge.
        master.CloudProjectilesSpawnX = new Vector2(-6f, 16f);
        master.CustomDeathScream = PhantomSounds.Vanish;
        // Both forms are looked up in the same folder, so the eye and melee identifiers need their
        // definitions there.
        master.TentacleEyeSO = PhantomBosses.Form(PhantomTentacles.EYE, PhantomBosses.FOLDER_5);
        master.TentacleMeleeSO = PhantomBosses.Form(PhantomTentacles.MELEE, PhantomBosses.FOLDER_5);
        // Both corners use GROUND_Y, so the place varies in x alone, from 8 to 14, and the
        // swordsmen start on the ground. One or two come at a time.
        var ground = PhantomKit.Summon("TentacleGroundSummon", EnemyTemplates.SWORDSMAN, Varnhold.Battle.EnemyType.Swordsman, 1, 2,
            new Vector2(8f, Varnhold.Battle.SpawnWrapperSO.GROUND_Y), new Vector2(14f, Varnhold.Battle.SpawnWrapperSO.GROUND_Y));
        // Set on the returned skill because this Summon call takes no cooldown; the fliers below
        // are handled the same way.
        ground.Cooldown = 14f;
        master.SkillSummonGroundEnemies = ground;
        // Here the height varies as well, from 2 to 5, because these arrive in the air.
        var fliers = PhantomKit.Summon("TentacleFlyingSummon", EnemyTemplates.FLIER, Varnhold.Battle.EnemyType.Flying, 1, 2, new Vector2(4f, 2f),
            new Vector2(12f, 5f));
        fliers.Cooldown = 12f;
        master.SkillSummonFlyingEnemies = fliers;
        master.SkillSpawnCloudProjectiles = Rain();
        master.SkillKillSummonedCharacters = SummonSkillTemplates.SummonHunter();
        // Hangs from the body and not the root, so the smoke follows the knot when the body moves.
        var rain = new SceneObject("Rain", body.Transform);
        rain.Transform.LocalPosition = Vector3.Zero;
        var ps = ParticleKit.Stream(rain, "Rain", 14f, EffectArt.Smoke, MinMaxColor.Between(PhantomArt.Body, PhantomArt.Glow.WithAlpha(0.5f)),
            new MinMaxValue(0.15f, 0.4f), new MinMaxValue(1f, 2f), new MinMaxValue(1f, 3f), 0.1f, 3.5f, 180f);
        // Runs from the moment the master appears, as scenery; the drops that can hit come from
        // the separate skill made by Rain.
        ps.PlayOnCreate = true;
        master.RainParticle = rain.AddComponent<ParticleEnder>();
        EnemyKit.Animate(root, PhantomClips.Phantom(PhantomTentacles.MASTER));
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        // Enlarges the collider along with the art: the 5 by 3 box becomes 6.5 by 3.9, and its
        // offset of -0.8 becomes -1.04.
        root.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        return root;
    }

    /// <summary>
    /// A shooting tentacle with the same delays as the flying minions: 1 before the first shot,
    /// then 2 to 3.5 between shots.
    /// </summary>
    public static SceneObject Eye()
    {
        var (root, eye, body) = FlyerKit.Creature<PhantomTentacleEye>(PhantomTentacles.EYE, TentacleArt.EyeArm, Vector3.Zero,
            new CircleCollider2D { Radius = 0.8f }, PhantomArt.Glow);
        eye.StartShootDelay = 1f;
        eye.MinShootDelay = 2f;
        eye.MaxShootDelay = 3.5f;
        eye.CustomDeathScream = TentacleSounds.Shriek;
        // Must be made before Shoots, which takes the same point, so the character and its shooter
        // agree on where the orb leaves.
        eye.ShootPoint = EnemyKit.Point(body.Transform, "ShootPoint", new Vector3(-0.4f, -0.3f, 0f));
        var shooter = FlyerKit.Shoots<ShooterEnemy>(root, PhantomKit.Orb("TentacleEyeOrb", 0.45f), eye.ShootPoint, true);
        shooter.ProjectileLaunchSound = TentacleSounds.Slither;
        // Its orb wells up from inside the eye.
        shooter.PassesOwnBody = true;
        // The room one eye keeps from the next along the top edge.
        var room = new SceneObject("TargetRadius", root.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        // A trigger, so neighbouring circles can overlap without pushing each other. Two eyes less
        // than 3 apart have overlapping rooms, while their bodies, of radius 0.8, would not touch
        // until 1.6.
        room.AddComponent(new CircleCollider2D { Radius = 1.5f, IsTrigger = true });
        room.AddComponent<TargetRadiusCollider>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, PhantomClips.Phantom(PhantomTentacles.EYE));
        return root;
    }

    /// <summary>
    /// Uses the same creature base as the eye but is set to the Walker kind and given a melee
    /// weapon in place of a shooter.
    /// </summary>
    public static SceneObject Melee()
    {
        var (root, tentacle, body) = FlyerKit.Creature<PhantomTentacleMelee>(PhantomTentacles.MELEE, TentacleArt.ClubArm, Vector3.Zero,
            new CircleCollider2D { Radius = 0.8f, Offset = new Vector2(0f, 0.6f) }, PhantomArt.Glow);
        tentacle.Kind = CharacterKind.Walker;
        tentacle.CustomDeathScream = TentacleSounds.Shriek;
        var hand = root.GetComponent<Varnhold.Characters.Gear.EquipmentEnemy>()!.MainHand!;
        // Carries no picture of its own; it holds the weapon and the two points of the blow, and
        // moves with the animated hand.
        var club = new SceneObject("Club", hand);
        var weapon = club.AddComponent<MeleeWeapon>();
        var start = new SceneObject("BlowStart", club.Transform);
        start.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var end = new SceneObject("BlowEnd", club.Transform);
        // With the start at (0, 0.6), the checked line runs about 2.57 units to the left. Both
        // points are children of the club, so the line sweeps along as the hand swings.
        end.Transform.LocalPosition = new Vector3(-2.5f, 0f, 0f);
        weapon.CollisionCheckStartPoint = start.Transform;
        weapon.CollisionCheckEndPoint = end.Transform;
        var melee = root.AddComponent<MeleeEnemy>();
        melee.CustomAttacks.Add(new MeleeEnemy.AttackType { Name = "Physical Coeff: 1", HitSound = TentacleSounds.Lash });
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        // The Animator is added directly with the club clips, where the master and the eye go
        // through EnemyKit.Animate.
        root.AddComponent<Animator>().Controller = TentacleClips.Club(PhantomTentacles.MELEE);
        return root;
    }

    // Violet drops falling out of the clouds over the field.
    private static SkillSpawnProjectiles Rain()
    {
        // The skill lives on its own template object, not under the master, which keeps a
        // reference to it.
        var o = SceneObject.CreateTemplate("TentacleCloudRain");
        var skill = o.AddComponent(new SkillSpawnProjectiles
        {
            Duration = 0.6f,
            Cooldown = 0f,
            IsWave = true,
            SpawnDelay = 0.4f,
            LaunchDelay = 0.2f,
            ScaleTime = 0.4f,
            DestroyOnFinish = true,
            SoundEvent = PhantomSounds.Chime,
        });
        // One orb template serves all six entries, so a change to it alters every drop.
        var drop = PhantomKit.Orb("TentacleRainDrop", 0.5f);
        // Six entries make six drops. Each has its own hit chance of 0.5, so about three of them
        // are expected to be aimed true, and its own speed range of 8 to 12 keeps them from
        // falling in step.
        for (var i = 0; i < 6; i++)
        {
            skill.SpawnList.Add(new SkillSpawnProjectiles.EnemySpawner
            {
                Name = drop.SceneObject.Name,
                Data = drop,
                HitChance = 0.5f,
                Speed = new RangedFloat(8f, 12f),
            });
        }
        return skill;
    }
}
