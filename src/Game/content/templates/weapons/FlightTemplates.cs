/*
 * Builds shot templates that steer, bounce, grow or release further shots. A method starts from a
 * base shot made by ProjectileTemplates or BlastTemplates, then adds a behaviour component to its
 * scene object, or picks a projectile class that steers by itself, and fills in the fields. Where
 * further shots are released, a second template is built and handed to the component, so its
 * damage type, gravity and blast are set apart from the carrier's. The class keeps no state, and
 * callers get the carrier's projectile component back.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>Shots that steer, split, hop or shed more shots on the way.</summary>
public static class FlightTemplates
{
    /// <summary>
    /// Steering is an added component here, so the shot is still an ArrowController with the
    /// arrow's head, trail, sounds and gravity of 0.6.
    /// </summary>
    public static Projectile HomingArrow()
    {
        var arrow = ProjectileTemplates.Arrow();
        arrow.SceneObject.AddComponent<Homing>();
        return arrow;
    }

    /// <summary>
    /// Steering comes from the type argument: the projectile component itself is a
    /// HomingProjectile, which is why speed and weave are set on the orb directly and the return
    /// type is the narrower one.
    /// </summary>
    public static HomingProjectile HomingOrb()
    {
        var orb = BlastTemplates.Fireball<HomingProjectile>("HomingOrb", Palette.Wizard, 0.55f);
        orb.Type = DamageType.Physical;
        orb.Speed = 18f;
        orb.Amplitude = 3f;
        orb.Frequency = 4f;
        orb.CreateDummy = true;
        orb.RandomMultiplier = 0.8f;
        return orb;
    }

    public static Projectile SplitArrow()
    {
        var arrow = ProjectileTemplates.Arrow();
        var split = arrow.SceneObject.AddComponent<ProjectileSplitter>();
        split.SplitCount = 3;
        split.SplitAngle = 8f;
        // The pieces use a second, plain arrow. It has no ProjectileSplitter, so a piece cannot
        // split again; handing over a splitting arrow here would let it.
        split.CustomProjectile = ProjectileTemplates.Arrow();
        return arrow;
    }

    public static Projectile BurstBomb()
    {
        var bomb = BlastTemplates.Bomb();
        var burst = bomb.SceneObject.AddComponent<ProjectileBurst>();
        var small = BlastTemplates.Fireball("BurstSpark", Palette.Fire, 0.35f);
        BlastTemplates.Explosive(small, 1.5f);
        // Gravity is set on the spark's own body, so the sparks fall whatever the bomb's gravity
        // is. The body must exist by now, since a null RB would throw here.
        small.RB!.GravityScale = 1f;
        burst.CustomProjectile = small;
        return bomb;
    }

    public static Projectile RingOrb()
    {
        var orb = BlastTemplates.Fireball("RingOrb", Palette.Ice, 0.6f);
        orb.Type = DamageType.Ice;
        var ring = orb.SceneObject.AddComponent<ProjectileRing>();
        ring.SplitCount = 8;
        // Make scales the picture from the X value alone, so the shard is drawn 0.4 wide in the
        // sprite's own proportions. The null launch sound keeps eight shards from sounding at
        // once, and gravity 0 lets them fly level.
        var shard = ProjectileTemplates.Make<EnergyProjectileController>("RingShard", ProjectileArt.Spark, new Vector3(0.4f, 0.4f, 1f),
            new Vector2(0.3f, 0.3f), Palette.Ice, null, ProjectileSounds.Burst, 0f);
        // Make's colour reaches the trail and the impact sparks but not the picture, so the sprite
        // is tinted separately. The damage type is repeated below because the shard inherits
        // nothing from the orb.
        shard.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.Ice;
        shard.Type = DamageType.Ice;
        ring.ProjectileTemplate = shard;
        return orb;
    }

    public static Projectile BouncingRock()
    {
        var rock = ProjectileTemplates.Rock();
        var bounce = rock.SceneObject.AddComponent<ProjectileBounce>();
        bounce.Distance = new RangedFloat(9f, 11f);
        bounce.JumpCount = 4;
        bounce.JumpPower = 3;
        bounce.JumpTime = 0.5f;
        bounce.JumpSound = BehaviourSounds.Hop;
        // Hop dust is a separate template from the "RockImpact" burst that Make gave the rock for
        // its collision, so either can change without the other.
        bounce.JumpParticle = ProjectileTemplates.Impact("HopDust", Palette.Stone);
        return rock;
    }

    public static Projectile PinwheelOrb()
    {
        var orb = ProjectileTemplates.EnergyBolt();
        var wheel = orb.SceneObject.AddComponent<ProjectilePinwheel>();
        wheel.SpawnDistance = 2.5f;
        wheel.ProjectileAngle = 45f;
        wheel.ProjectileSpeed = 20f;
        var spark = ProjectileTemplates.Make<EnergyProjectileController>("PinwheelSpark", ProjectileArt.Spark, new Vector3(0.35f, 0.35f, 1f),
            new Vector2(0.25f, 0.25f), Palette.GemLight, BehaviourSounds.Pop, ProjectileSounds.Burst, 0f);
        spark.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.GemLight;
        // The spark is finished before it is handed over. Its damage type is left at the class's
        // default, while the carrier has Lightning from EnergyBolt.
        wheel.CustomProjectile = spark;
        return orb;
    }

    public static Projectile GrowingOrb()
    {
        var orb = BlastTemplates.Fireball("GrowingOrb", Palette.Poison, 0.5f);
        orb.Type = DamageType.Poison;
        var scaler = orb.SceneObject.AddComponent<ProjectileScaler>();
        scaler.ScaleAtStart = 1f;
        scaler.ScaleOnLaunch = 2.5f;
        scaler.ScaleOnLaunchTime = 0.5f;
        return orb;
    }

    public static Projectile HomingFireball()
    {
        var f = BlastTemplates.Fireball<HomingFireBall>("HomingFireball", Palette.Fire, 0.5f);
        // Explosive works on the projectile passed in, so its result is not needed and f can be
        // returned as the narrower steering class it was built with.
        BlastTemplates.Explosive(f, 1.5f);
        return f;
    }

    public static Projectile RegionOrb()
    {
        var orb = BlastTemplates.Fireball<RegionHomingProjectile>("RegionOrb", Palette.Crit, 0.5f);
        orb.Speed = 16f;
        orb.Amplitude = 1f;
        orb.Frequency = 3f;
        BlastTemplates.Explosive(orb, 2f);
        return orb;
    }

    public static Projectile SpiralBomb()
    {
        var bomb = BlastTemplates.Bomb();
        var spiral = bomb.SceneObject.AddComponent<ProjectileSpiral>();
        var small = BlastTemplates.Fireball("SpiralSpark", Palette.Plasma, 0.35f);
        BlastTemplates.Explosive(small, 1.2f);
        spiral.Projectile = small;
        spiral.SpiralRadius = 3f;
        spiral.ProjectileSpeed = 14f;
        return bomb;
    }

    public static Projectile DroppingOrb()
    {
        var orb = ProjectileTemplates.EnergyBolt();
        var drops = orb.SceneObject.AddComponent<ProjectileSpawnOnDistance>();
        drops.SpawnDistance = 3f;
        drops.FlyWithArc = true;
        var small = BlastTemplates.Fireball("DropSpark", Palette.Fire, 0.3f);
        // Gives the dropped spark a fall of its own; the carrier is an EnergyBolt with gravity 0
        // and is not pulled down with it.
        small.RB!.GravityScale = 1f;
        BlastTemplates.Explosive(small, 1.2f);
        drops.CustomProjectile = small;
        return orb;
    }
}
