/*
 * Builds the template objects for enemy skills that throw projectiles or raise obstacles. Each
 * public factory creates a root object, hangs colliders, pictures and animation on it, and returns
 * the component that drives it. Factories feed one another: SpawnFireballs takes its ring from
 * LandingRing and its ball from MarkedFireball, GroundSpikes and WoodenSpikes both use SpikeTrail,
 * and VineWallSkill uses VineWall. Clips reach child objects and component methods by name, so the
 * strings in a clip must match the objects built beside it. The class holds only constants, so
 * nothing is remembered between calls.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Skills;

/// <summary>The enemy skills that put projectiles into the fight.</summary>
public static class ProjectileSkillTemplates
{
    /// <summary>Three fireballs grow in over landing rings above the caster, one a second, and fly at the player.</summary>
    public static SkillSpawnProjectiles SpawnFireballs()
    {
        var o = SceneObject.CreateTemplate("SkillSpawnFireballs");
        var skill = o.AddComponent(new SkillSpawnProjectiles
        {
            Duration = 1.5f,
            Cooldown = 6f,
            IsWave = true,
            SpawnDelay = 0.6f,
            LaunchDelay = 0.4f,
            ScaleTime = 0.8f,
            SpawnWhenSpaceAvailable = true,
            DestroyOnFinish = true,
            SoundEvent = ProjectileSkillSounds.GrowIn,
        });
        // This ring and the TargetRadius marker on the ball both use a circle of radius 1; resize
        // them together if they are to reserve the same room.
        skill.TargetRadiusCollider = LandingRing();
        var ball = MarkedFireball();
        // All three entries point at the one ball template, so a change to it reaches each of
        // them. Each entry draws its own place, x from -3 to 3 and y from 5 to 8, measured locally
        // rather than in the world.
        for (var i = 0; i < 3; i++)
        {
            skill.SpawnList.Add(new SkillSpawnProjectiles.EnemySpawner
            {
                Name = ball.SceneObject.Name,
                Data = ball,
                IsLocalSpawnPosition = true,
                UseCollider = true,
                SpawnPositionMin = new Vector2(-3f, 5f),
                SpawnPositionMax = new Vector2(3f, 8f),
                HitChance = 0.8f,
                Speed = new RangedFloat(12f, 16f),
            });
        }
        return skill;
    }

    /// <summary>A fireball that flies straight (no gravity) and splits where it ends, with the room it needs marked.</summary>
    public static Projectile MarkedFireball()
    {
        var ball = BlastTemplates.Fireball("SpawnedFireball", Palette.Fire, 0.8f);
        // The ball may come without a body, hence the check. With gravity at zero the launch speed
        // of 12 to 16 alone shapes the path; otherwise the ball would sag below its aim.
        if (ball.RB is { } rb)
        {
            rb.GravityScale = 0f;
        }
        // Where it ends it splits into two small orbs that fly on.
        ball.SceneObject.AddComponent(new ProjectileSpawnAtTarget { Projectile = FlightTemplates.HomingOrb(), ProjectileCount = 2, RandomPositionX = new Vector2(6f, 10f), RandomPositionY = new Vector2(-2f, 3f) });
        // As a child with no offset the marker travels with the ball, so the reserved circle stays
        // centred on it. It is a trigger on its own layer, which keeps it from acting as a solid
        // part of the fireball.
        var marker = new SceneObject("TargetRadius", ball.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        marker.AddComponent(new CircleCollider2D { Radius = 1f, IsTrigger = true });
        marker.AddComponent<TargetRadiusCollider>();
        return ball;
    }

    /// <summary>A row of bone spikes springing up across the field, each striking whoever stands on it as it rises.</summary>
    public static SkillGroundSpikes GroundSpikes()
    {
        var o = SceneObject.CreateTemplate("SkillGroundSpikes");
        var skill = o.AddComponent(new SkillGroundSpikes
        {
            StartDistance = 2f,
            SpawnInterval = 3f,
            SpawnDelay = 0.25f,
            TrailDuration = 2.5f,
            RefreshDurationOnStack = true,
            Cooldown = 6f,
            DestroyOnFinish = true,
        });
        // WoodenSpikes builds its patch from the same factory, so tuning SpikeTrail for this skill
        // changes that one as well.
        skill.Trail = SpikeTrail();
        return skill;
    }

    /// <summary>Spikes that strike once as they spring up and then slow whoever stands among them.</summary>
    public static SpikesGroundTrailBunny SpikeTrail()
    {
        var o = SceneObject.CreateTemplate("SpikeTrail");
        // Raising the box by half its height puts its foot on the object's origin: 1.2 tall with
        // an offset of 0.6 covers y from 0 to 1.2. The object is therefore meant to be placed at
        // ground level.
        o.AddComponent(new BoxCollider2D { Size = new Vector2(2.4f, 1.2f), Offset = new Vector2(0f, 0.6f), IsTrigger = true });
        var trail = o.AddComponent(new SpikesGroundTrailBunny
        {
            ApplyToEnemies = true,
            ParticleDisappearTime = 0.3f,
            ShowSound = ProjectileSkillSounds.SpikesUp,
            HideSound = ProjectileSkillSounds.SpikesDown,
            DamageInfo = new DamageInfo { DamageCoefficient = 1.5f },
        });
        trail.Buffs = [BuffTemplates.Poisoned()];
        var picture = new SceneObject("Spikes", o.Transform);
        picture.AddComponent(new SpriteRenderer { Sprite = GroundSkillArt.Spikes, Color = Palette.Bone, SortingOrder = 15 });
        return trail;
    }

    /// <summary>A vine wall grows out of a hole in front of the caster for a while; cut down at a third of its health.</summary>
    public static SkillWall VineWallSkill()
    {
        var o = SceneObject.CreateTemplate("SkillVineWall");
        var skill = o.AddComponent(new SkillWall { Distance = 2.5f, HPCoefficient = 0.35f, Duration = 8f, Cooldown = 10f });
        skill.WallTemplate = VineWall();
        return skill;
    }

    /// <summary>
    /// Stacks the wall in three layers so the vines seem to come out of the hole: the back of the
    /// hole at order 0, the vines at 1, the front at 2. Only the Vines child has a collider and a
    /// body, so moving that one child moves the picture and the obstacle together.
    /// </summary>
    public static VineWall VineWall()
    {
        var o = SceneObject.CreateTemplate("VineWall");
        o.AddComponent<SortingGroup>();
        var back = new SceneObject("HoleBack", o.Transform);
        var holeBack = back.AddComponent(new SpriteRenderer { Sprite = GroundSkillArt.Hole, SortingOrder = 0 });
        var vines = new SceneObject("Vines", o.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        vines.AddComponent(new SpriteRenderer { Sprite = GroundSkillArt.Vines, SortingOrder = 1 });
        // Four units tall and raised by two, the box stands from 0 to 4 above the child's origin.
        // The DOWN offset in VineWallClips relies on this height.
        vines.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 4f), Offset = new Vector2(0f, 2f) });
        // Kinematic, so the clip alone moves the vines; gravity and blows do not push them out of
        // place.
        vines.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        vines.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        var front = new SceneObject("HoleFront", o.Transform);
        front.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        var holeFront = front.AddComponent(new SpriteRenderer { Sprite = GroundSkillArt.Hole, SortingOrder = 2 });
        // The animator sits on the root because the clips look up "Vines" by name below it;
        // renaming that child would leave the clips with nothing to move.
        o.AddComponent<Animator>().Controller = VineWallClips();
        return o.AddComponent(new VineWall
        {
            HoleFront = holeFront,
            HoleBack = holeBack,
            ShowSound = ProjectileSkillSounds.SpikesUp,
            HideSound = ProjectileSkillSounds.SpikesDown,
        });
    }

    /// <summary>
    /// Seconds from hidden to full height. The rise clip uses it both as its length and as the time
    /// of its last key, so the movement fills the whole clip.
    /// </summary>
    public const float VINES_RISE_TIME = 0.5f;
    /// <summary>
    /// Seconds from full height back into the hole, used in the same double way by the sink clip.
    /// </summary>
    public const float VINES_SINK_TIME = 0.6f;

    // The vines wait down in their hole, grow up out of it on "Show" and sink back on "Hide".
    private static AnimatorController VineWallClips()
    {
        // Equals the height of the vines' collider, negated: lowered by 4, a box that covered 0 to
        // 4 covers -4 to 0, with its top level with the hole. A taller vine needs a deeper value
        // or its tip will show.
        const float DOWN = -4f;
        var controller = new AnimatorController("VineWallGrow").Trigger("Show").Trigger("Hide");
        var states = controller.AddLayer("Base").StateMachine;
        // A single key holds the vines down. No transition leads back here, so after the first
        // "Show" the wall only moves between Rise and Sink.
        states.AddState("Down", new ClipBuilder("Down", 0.1f, false).Key("Vines", AnimatedProperty.PositionY, 0f, DOWN).Build());
        var rise = states.AddState("Rise", new ClipBuilder("Rise", VINES_RISE_TIME, false)
            .Key("Vines", AnimatedProperty.PositionY, 0f, DOWN)
            .Key("Vines", AnimatedProperty.PositionY, VINES_RISE_TIME, 0f)
            .Build());
        // Starts from height 0, the end of Rise, so the movement is continuous when "Hide" comes
        // after the vines have fully grown.
        var sink = states.AddState("Sink", new ClipBuilder("Sink", VINES_SINK_TIME, false)
            .Key("Vines", AnimatedProperty.PositionY, 0f, 0f)
            .Key("Vines", AnimatedProperty.PositionY, VINES_SINK_TIME, DOWN)
            .Build());
        // Transitions from any state spare a separate link for each pair, and "Hide" works
        // whichever state is playing. The names must match the triggers declared on the controller
        // above.
        states.AddAnyStateTransition(rise).If("Show");
        states.AddAnyStateTransition(sink).If("Hide");
        return controller;
    }

    /// <summary>A wall of fire sweeps across the whole field from the left, burning each of the other side once.</summary>
    public static SkillElementalWall FireWall()
    {
        var o = SceneObject.CreateTemplate("SkillFireWall");
        // Centred on the object, the box reaches 15 up and 15 down, so standing higher or lower
        // within that span makes no difference to being touched. It is only 2 wide, which keeps
        // the burning front narrow.
        o.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 30f), IsTrigger = true });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var skill = o.AddComponent(new SkillElementalWall
        {
            Cooldown = 8f,
            DestroyOnFinish = true,
            SoundEvent = ProjectileSkillSounds.GrowIn,
            DamageInfo = new DamageInfo { Type = DamageType.Fire, DamageCoefficient = 2f },
        });
        // The flames are only picture; the box on the root decides who is touched, so changing the
        // particles leaves the reach as it was.
        var flames = new SceneObject("Flames", o.Transform);
        flames.Transform.LocalPosition = new Vector3(0f, -2f, 0f);
        ParticleKit.Stream(flames, "FireWall", 120f, EffectArt.Flame, MinMaxColor.Between(Palette.Fire, Palette.Gold), new MinMaxValue(0.6f, 1.2f),
            new MinMaxValue(0.4f, 0.9f), new MinMaxValue(4f, 9f), 0f, 1f, 20f);
        return skill;
    }

    /// <summary>
    /// Seconds the spikes take to rise. The clip length, the last key and the "Spawn" event all use
    /// it, so the call comes exactly when the spikes are up.
    /// </summary>
    public const float SPIKES_RISE_TIME = 0.4f;

    /// <summary>Wooden spikes that rise out of the ground (the rise calls Spawn when they are up) over a patch that slows.</summary>
    public static WoodenSpikes WoodenSpikes()
    {
        var o = SceneObject.CreateTemplate("WoodenSpikes");
        var body = new SceneObject("Body", o.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        body.AddComponent(new SpriteRenderer { Sprite = GroundSkillArt.Spikes, Color = Palette.Wood, SortingOrder = 15 });
        // The box covers y from 0 to 1.1 at rest. The rise clip starts the body at -1.1, the same
        // height negated, so the top begins level with the ground. Unlike the patch's box it is
        // not a trigger, so it is solid.
        body.AddComponent(new BoxCollider2D { Size = new Vector2(2.4f, 1.1f), Offset = new Vector2(0f, 0.55f) });
        body.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        body.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        var trail = SpikeTrail();
        // The patch is a copy placed under this root, not a reference to the trail template, so it
        // belongs to the spikes. It hangs beside Body rather than under it and so stays at ground
        // level while Body rises.
        var patch = SceneObject.Instantiate(trail.SceneObject, o.Transform);
        var spikes = o.AddComponent(new WoodenSpikes
        {
            ShowSound = ProjectileSkillSounds.SpikesUp,
            HideSound = ProjectileSkillSounds.SpikesDown,
            GroundTrail = patch.GetComponent<GroundTrail>(),
        });
        var controller = new AnimatorController("WoodenSpikesRise");
        // The event names its method as text, so renaming Spawn means changing this string too.
        var rise = new ClipBuilder("Rise", SPIKES_RISE_TIME, false)
            .Key("Body", AnimatedProperty.PositionY, 0f, -1.1f)
            .Key("Body", AnimatedProperty.PositionY, SPIKES_RISE_TIME, 0f)
            .Event(SPIKES_RISE_TIME, "Spawn")
            .Build();
        controller.AddLayer("Base").StateMachine.AddState("Rise", rise);
        o.AddComponent<Animator>().Controller = controller;
        return spikes;
    }

    /// <summary>
    /// Seconds the cactus takes to swell; it also sets when the clip calls ActivateSkill, so slower
    /// growth delays the needles.
    /// </summary>
    public const float CACTUS_GROW_TIME = 0.8f;

    /// <summary>A cactus that swells out of the ground (its growth calls ActivateSkill) and shoots eight needles every way.</summary>
    public static ExplodingCactus Cactus()
    {
        var o = SceneObject.CreateTemplate("ExplodingCactus");
        var platform = new SceneObject("Platform", o.Transform);
        platform.AddComponent(new SpriteRenderer { Sprite = GroundSkillArt.Hole, Color = Palette.WoodDark, SortingOrder = 14 });
        var body = new SceneObject("Body", o.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        body.AddComponent(new SpriteRenderer { Sprite = EffectArt.Bubble, Color = Palette.Leaf, SortingOrder = 15 });
        body.Transform.LocalScale = new Vector3(1f, 1.8f, 1f);
        // With Simulated off, the body takes no part in physics for as long as it stays that way.
        body.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Simulated = false });
        var needle = ProjectileTemplates.Make<ArrowController>("CactusNeedle", EffectArt.Splinter, new Vector3(0.6f, 0.2f, 1f), new Vector2(0.5f, 0.1f),
            Palette.Leaf, ProjectileSounds.Hum, ProjectileSounds.Burst, 0.4f);
        var needles = new Projectile[8];
        for (var i = 0; i < needles.Length; i++)
        {
            // Steps of 45 degrees put the needles on an oval around the body's centre at height
            // 0.9, 0.6 wide and 0.9 high to each side. Needle 0 sits at (0.6, 0.9) pointing right,
            // needle 2 at (0, 1.8) pointing up, and needle 6 at (0, 0) pointing down.
            var angle = i * MathF.PI / 4f;
            var n = SceneObject.Instantiate(needle.SceneObject, o.Transform).GetComponent<Projectile>()!;
            n.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.6f, 0.9f + (MathF.Sin(angle) * 0.9f), 0f);
            // The direction uses the plain angle, not the oval, so the needles fan out evenly even
            // though their places are stretched upwards.
            n.Transform.Right = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            needles[i] = n;
        }
        var cactus = o.AddComponent(new ExplodingCactus { ExplodeDelay = 0.6f, ExplodeSound = ProjectileSkillSounds.SpikesUp, Platform = platform, Projectiles = needles });
        var controller = new AnimatorController("CactusGrow");
        // Only the height is keyed, from 0.1 to 1.8. The last value repeats the scale set on Body
        // above, and the oval of needles is 1.8 high as well, so change the three together.
        var grow = new ClipBuilder("Grow", CACTUS_GROW_TIME, false)
            .Key("Body", AnimatedProperty.ScaleY, 0f, 0.1f)
            .Key("Body", AnimatedProperty.ScaleY, CACTUS_GROW_TIME, 1.8f)
            .Event(CACTUS_GROW_TIME, "ActivateSkill")
            .Build();
        controller.AddLayer("Base").StateMachine.AddState("Grow", grow);
        o.AddComponent<Animator>().Controller = controller;
        return cactus;
    }

    /// <summary>The ring that reserves a landing place; placement searches see it as taken.</summary>
    public static TargetRadiusCollider LandingRing()
    {
        var o = SceneObject.CreateTemplate("LandingRing");
        o.Layer = Layers.NameToLayer("IgnoreAll");
        o.AddComponent(new CircleCollider2D { Radius = 1f, IsTrigger = true });
        var picture = new SceneObject("Ring", o.Transform);
        // Scaled to 2, the diameter of the radius 1 circle. The picture is a child so that this
        // scale does not also enlarge the collider.
        picture.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        picture.AddComponent(new SpriteRenderer { Sprite = EffectArt.Ring, Color = Palette.Fire with { A = 0.7f }, SortingOrder = 20 });
        return o.AddComponent<TargetRadiusCollider>();
    }
}
