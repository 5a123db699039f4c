/*
 * Builds the mummy boss's sarcophagus and the small coffins it summons, with their doors,
 * wreckage, effects and summoning skills. Both roots are put together by hand instead of from a
 * fighter figure: Piece makes solid body parts, Sprite plain pictures, Ground the shadow and
 * cracks. Broken parts are created along with the whole ones but hidden, and both sets are handed
 * to the character component. Sarcophagus calls Coffins, which calls Coffin, so building the boss
 * also builds the coffin's template and the mummies it refers to.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses;
using Varnhold.Bosses.Mummies;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Components;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The upright gilded sarcophagus with a face painted across its two doors, a black hollow behind them, a shadow
/// under it while it hangs in the air and cracks in the sand where it lands; it bursts into gold shards. The small
/// coffins are dark wood banded in gold, their lids splitting in two as they blow off.
/// </summary>
internal static class SarcophagusTemplates
{
    /// <summary>
    /// Base of the drawing order inside the body. The sarcophagus stacks shell 10, hollow 11,
    /// darkness 12, gradient 13, doors 15 and shards 16; the coffin stacks case and wreck 10,
    /// gradient 11, door 13. Shadow and cracks use -6 and -5 and stay behind all of these.
    /// </summary>
    public const int ORDER = 10;
    /// <summary>
    /// The height at which the summoned coffins are placed, taken from the spawner's constant so
    /// that the two cannot drift apart.
    /// </summary>
    public const float GROUND_Y = SpawnWrapperSO.GROUND_Y;

    /// <summary>
    /// Character settings and components go on the root first, then the visible parts under "Body",
    /// then effects, skills and the mummies' definitions. The animator is added when the objects
    /// its clips may address exist.
    /// </summary>
    public static SceneObject Sarcophagus()
    {
        var root = SceneObject.CreateTemplate(MummyBosses.SARCOPHAGUS);
        root.Tag = "Enemy";
        var boss = root.AddComponent<MummySarcophagus>();
        boss.ID = MummyBosses.SARCOPHAGUS;
        boss.Type = CharacterType.EnemyAI;
        boss.Kind = CharacterKind.None;
        boss.Speed = 12f;
        boss.OpenDoorsSound = MummySounds.DoorsOpen;
        boss.CloseDoorsSound = MummySounds.DoorsClose;
        boss.CrashSound = MummySounds.Boom;
        boss.LandSound = MummySounds.Rise;
        boss.CustomDeathScream = MummySounds.Moan;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<EquipmentEnemy>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        root.AddComponent<StickmanBodyparts>().ShowHeadshots = false;
        root.AddComponent<CasterEnemy>();
        Stomper(root, MummySounds.Boom, 0.35f, 0.45f);

        boss.ShadowSpot = Ground(root, "ShadowSpot", MummyArt.Shadow, -6, 1f);
        boss.GroundCracks = Ground(root, "GroundCracks", MummyArt.Cracks, -5, 1f);
        // The shell, hollow, doors and shards hang from this holder, while shadow and cracks hang
        // from the root. The holder can therefore be moved without dragging the ground marks
        // along.
        var body = new SceneObject("Body", root.Transform);
        boss.BodyHolder = body;
        // The one solid part of the whole sarcophagus. Its collider is 7 high and centred at 3.6,
        // so it spans 0.1 to 7.1 above the foot of the body.
        var shell = Piece(body.Transform, "Shell", MummyArt.Shell, ORDER, Vector3.Zero, new BoxCollider2D { Size = new Vector2(3.8f, 7f), Offset = new Vector2(0f, 3.6f) });
        shell.AddComponent<SkipRigidbody>();
        Sprite(body.Transform, "Inside", MummyArt.Inside, ORDER + 1, new Vector3(0f, 0.45f, 0f));
        boss.Darkness = Sprite(body.Transform, "Darkness", MummyArt.Darkness, ORDER + 2, new Vector3(0f, 0.45f, 0f));
        boss.DarknessGradient = Sprite(body.Transform, "DarknessGradient", MummyArt.DarknessGradient, ORDER + 3, new Vector3(0f, 0.45f, 0f));
        // The doors sit at -1.4 and 1.4, level with the hollow and drawn above both darkness
        // layers, so that they cover it while shut. Their order in Doors is left, then right.
        var left = Sprite(body.Transform, "DoorLeft", MummyArt.DoorLeft, ORDER + 5, new Vector3(-1.4f, 0.45f, 0f)).SceneObject;
        var right = Sprite(body.Transform, "DoorRight", MummyArt.DoorRight, ORDER + 5, new Vector3(1.4f, 0.45f, 0f)).SceneObject;
        boss.Doors = [left, right];
        // The shell stands for the whole state and the shards for the broken one. Shards come from
        // Shards() switched off, so before the burst the shell is what shows.
        boss.IntactParts = [shell];
        boss.BrokeParts = Shards(body.Transform);

        var dust = MummyDust(root, "LandDust");
        boss.LandParticle = dust;
        boss.GroundSparksParticle = SandBurst();
        boss.SkillSummonFlyingEnemies = Flight();
        boss.SkillSummonCoffins = Coffins();
        // The three definitions share a folder and differ in id and size. The last is loaded with
        // EnemyType.Boss, the other two as swordsmen.
        boss.MummyLight = ShipDefinitions.Load(MummyBosses.FOLDER, MummyBosses.LIGHT, EnemyType.Swordsman,
            MummyTemplates.Mummy(MummyBosses.LIGHT, MummyTemplates.Size.Light));
        boss.MummyMedium = ShipDefinitions.Load(MummyBosses.FOLDER, MummyBosses.MEDIUM, EnemyType.Swordsman,
            MummyTemplates.Mummy(MummyBosses.MEDIUM, MummyTemplates.Size.Medium));
        boss.MummyBoss = ShipDefinitions.Load(MummyBosses.FOLDER, MummyBosses.BOSS, EnemyType.Boss,
            MummyTemplates.Mummy(MummyBosses.BOSS, MummyTemplates.Size.Boss));
        // Keeps the clips from carrying the root along; its position is left to the character's
        // own movement.
        EnemyKit.Animate(root, MummyClips.Sarcophagus(MummyBosses.SARCOPHAGUS)).ApplyRootMotion = false;
        return root;
    }

    /// <summary>
    /// A smaller counterpart of the sarcophagus, with a single door that has two spare halves, a
    /// plinth as platform and a health bar. The same ground sprites are reused at 0.45 of their
    /// size.
    /// </summary>
    public static SceneObject Coffin()
    {
        var root = SceneObject.CreateTemplate(MummyBosses.COFFIN);
        root.Tag = "Enemy";
        var coffin = root.AddComponent<MummyCoffin>();
        coffin.ID = MummyBosses.COFFIN;
        coffin.Type = CharacterType.EnemyAI;
        coffin.Kind = CharacterKind.None;
        coffin.Speed = 14f;
        coffin.SpawnCooldown = 6f;
        coffin.CrashSound = MummySounds.CoffinCrash;
        coffin.CustomDeathScream = ProjectileSounds.Thud;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<EquipmentEnemy>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        root.AddComponent<StickmanBodyparts>().ShowHeadshots = false;
        Stomper(root, MummySounds.CoffinCrash, 0.15f, 0.2f);

        coffin.ShadowSpot = Ground(root, "ShadowSpot", MummyArt.Shadow, -6, 0.45f);
        coffin.GroundCracks = Ground(root, "GroundCracks", MummyArt.Cracks, -5, 0.45f);
        var body = new SceneObject("Body", root.Transform);
        coffin.BodyHolder = body;
        var box = Piece(body.Transform, "Case", MummyArt.Coffin, ORDER, Vector3.Zero, new BoxCollider2D { Size = new Vector2(1.7f, 3.2f), Offset = new Vector2(0f, 1.7f) });
        box.AddComponent<SkipRigidbody>();
        // The wreck is hidden by its renderer while its object stays active, unlike the
        // sarcophagus shards, whose objects are inactive. Code that reveals it has to enable the
        // renderer.
        var wreck = Sprite(body.Transform, "Wreck", MummyArt.CoffinBroken, ORDER, Vector3.Zero);
        wreck.Enabled = false;
        coffin.IntactParts = [box];
        coffin.BrokeParts = [wreck.SceneObject];
        var gradient = Sprite(body.Transform, "DarknessGradient", MummyArt.DarknessGradient, ORDER + 1, new Vector3(0f, 0.2f, 0f));
        // The gradient sprite is the one drawn for the large sarcophagus, so it is shrunk to fit
        // behind the coffin's door.
        gradient.Transform.LocalScale = new Vector3(0.42f, 0.45f, 1f);
        coffin.DarknessGradient = gradient;
        coffin.Door = Sprite(body.Transform, "Door", MummyArt.CoffinDoor, ORDER + 3, new Vector3(0f, 0.2f, 0f)).SceneObject;
        coffin.DoorParts = [DoorHalf(body.Transform, -0.35f), DoorHalf(body.Transform, 0.35f)];
        // A collider without a picture: Piece gets null and adds no renderer. It is 1.9 wide, a
        // little more than the 1.7 of the case, and reaches up to about 0.36.
        var plinth = Piece(body.Transform, "Plinth", null, ORDER, Vector3.Zero, new BoxCollider2D { Size = new Vector2(1.9f, 0.35f), Offset = new Vector2(0f, 0.18f) });
        plinth.AddComponent<SkipRigidbody>();
        var foot = plinth.GetComponent<Bodypart>()!;
        // Piece marks its parts as Body. Changing this one to Waist separates hits on the plinth
        // from hits on the case, and it is the sole entry in PlatformParts.
        foot.Type = BodypartType.Waist;
        coffin.PlatformParts = [foot];
        coffin.SpawnHolder = EnemyKit.Point(root.Transform, "SpawnHolder", new Vector3(0.3f, 0f, 0f)).SceneObject;
        // The same folder, id and size as the sarcophagus uses for its light mummy, so change the
        // two calls together.
        coffin.EnemyData = ShipDefinitions.Load(MummyBosses.FOLDER, MummyBosses.LIGHT, EnemyType.Swordsman,
            MummyTemplates.Mummy(MummyBosses.LIGHT, MummyTemplates.Size.Light));
        coffin.GroundSparksParticle = SandBurst();
        coffin.DestroyParticle = Splinters();
        Bar(root);
        return root;
    }

    // Two fliers of the season out through the doors, one after the other.
    private static SkillSummonEnemies Flight()
    {
        // The skill lives on a template of its own and is set to destroy itself when it finishes.
        var o = SceneObject.CreateTemplate("SarcophagusFlight");
        var skill = o.AddComponent<SkillSummonEnemies>();
        skill.IsWave = true;
        skill.DestroyOnFinish = true;
        skill.Duration = 0.5f;
        skill.SpawnSound = MummySounds.Moan;
        var ghost = ShipDefinitions.Load("SeasonEnemies/Season_3", FlyingZombieEnemies.GHOST, EnemyType.Flying,
            FlyingZombieTemplates.Ghost(FlyingZombieEnemies.GHOST));
        // Both entries share one definition, loaded once before the loop. Each has its own delay
        // of 0.7 to 0.9, which spaces the ghosts out.
        for (var i = 0; i < 2; i++)
        {
            skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
            {
                Name = FlyingZombieEnemies.GHOST,
                EnemyData = ghost,
                SpawnDelay = new Core.Extensions.RangedFloat(0.7f, 0.9f),
                UseCollider = false,
                HasSpawnEffect = false,
            });
        }
        return skill;
    }

    // Three small coffins dropped over the field between the hero and the sarcophagus, and one behind it.
    private static SkillSummonEnemies Coffins()
    {
        var o = SceneObject.CreateTemplate("SarcophagusCoffins");
        var skill = o.AddComponent<SkillSummonEnemies>();
        skill.IsWave = true;
        skill.DestroyOnFinish = true;
        skill.Duration = 0.5f;
        var data = ShipDefinitions.Load(MummyBosses.FOLDER, MummyBosses.COFFIN, EnemyType.Swordsman, Coffin());
        // Left edges of the landing bands, each 1.5 wide: 1 to 2.5, 5 to 6.5 and 14 to 15.5. They
        // do not overlap, so no two coffins are given the same spot.
        float[] xs = [1f, 5f, 14f];
        for (var i = 0; i < xs.Length; i++)
        {
            // Minimum and maximum share the height GROUND_Y, so chance shifts a coffin sideways
            // but never up or down.
            skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
            {
                Name = MummyBosses.COFFIN,
                EnemyData = data,
                SpawnPositionMin = new Vector2(xs[i], GROUND_Y),
                SpawnPositionMax = new Vector2(xs[i] + 1.5f, GROUND_Y),
                SpawnDelay = new Core.Extensions.RangedFloat(0.3f, 0.5f),
                UseCollider = false,
                HasSpawnEffect = false,
            });
        }
        return skill;
    }

    /// <summary>
    /// Reuses the giants' foot stomper for the shake and sound of something heavy. The sarcophagus
    /// passes 0.35 and 0.45, the coffin 0.15 and 0.2, so the small one shakes less than half as
    /// hard.
    /// </summary>
    private static void Stomper(SceneObject root, Core.Sound.AudioEvent sound, float force, float strength)
    {
        var stomper = root.AddComponent<GiantFootStomper>();
        stomper.WalkSound = sound;
        stomper.WalkShakeForce = force;
        stomper.WalkShakeStrength = strength;
    }

    /// <summary>
    /// Makes the hidden gold pieces at fixed places over the shell, from 0.9 up to 5.6. Position i
    /// is paired with sprite i, so MummyArt.Shards needs at least as many sprites as there are
    /// positions here; one too few would fail on the index.
    /// </summary>
    private static SceneObject[] Shards(Transform body)
    {
        Vector3[] at = [new(-1.2f, 0.9f, 0f), new(1.1f, 1.1f, 0f), new(-1f, 3.3f, 0f), new(1.2f, 3.6f, 0f), new(0f, 5.6f, 0f)];
        var shards = new SceneObject[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            var o = Piece(body, "Shard" + i, MummyArt.Shards[i], ORDER + 6, at[i], new BoxCollider2D { Size = new Vector2(1.2f, 1.2f) });
            o.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            // Switched off with collider and body included, so the shards neither show nor block
            // anything while the shell is whole.
            o.SetActive(false);
            shards[i] = o;
        }
        return shards;
    }

    /// <summary>
    /// One half of the split lid; the sign of x chooses the name and whether the picture is
    /// mirrored. For -0.35 the result is "DoorHalfLeft" as drawn, for 0.35 it is "DoorHalfRight"
    /// flipped.
    /// </summary>
    private static SceneObject DoorHalf(Transform body, float x)
    {
        var o = new SceneObject(x < 0f ? "DoorHalfLeft" : "DoorHalfRight", body) { Layer = Layers.NameToLayer("DeadmanCharactersIgnore") };
        o.Transform.LocalPosition = new Vector3(x, 1.7f, 0f);
        var sprite = Sprite(o.Transform, "Plank", MummyArt.CoffinDoorHalf, ORDER + 3, Vector3.Zero);
        // Hidden, because the unbroken door covers this place until the lid blows off.
        sprite.Enabled = false;
        if (x > 0f)
        {
            // The flip is on the picture's child object alone, so the collider and body on the
            // half keep a positive scale.
            sprite.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        o.AddComponent(new BoxCollider2D { Size = new Vector2(0.65f, 2.9f) });
        // Not simulated, so the half takes no part in physics while the lid is whole. Letting it
        // fly needs Simulated on and a body type other than Kinematic if forces are to move it.
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Simulated = false, Mass = 0.5f });
        return o;
    }

    /// <summary>
    /// Makes a solid body part and ties its renderer, collider and body together in Bodypart.Info.
    /// The collider becomes a component of the new object, so pass a fresh one per call. With a
    /// null sprite no renderer is made and Info.Sprite stays null, as for the plinth.
    /// </summary>
    private static SceneObject Piece(Transform parent, string name, Sprite? sprite, int order, Vector3 at, Collider2D collider)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        o.Transform.LocalPosition = at;
        SpriteRenderer? renderer = null;
        if (sprite is not null)
        {
            renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
            renderer.SortingOrder = order;
        }
        o.AddComponent(collider);
        var rb = o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 2f });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        var part = o.AddComponent<Bodypart>();
        // A default that the caller may overwrite through the returned object.
        part.Type = BodypartType.Body;
        part.Info.Sprite = renderer;
        part.Info.Collider = collider;
        part.Info.RigidBody = rb;
        return o;
    }

    /// <summary>
    /// A flat mark just above the ground. The size goes on a holder, which leaves the sprite
    /// object's own scale at its starting value, free to be changed without losing the 0.45 or 1
    /// set here.
    /// </summary>
    private static SpriteRenderer Ground(SceneObject root, string name, Sprite sprite, int order, float size)
    {
        var holder = new SceneObject(name + "Holder", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        holder.Transform.LocalScale = new Vector3(size, size, 1f);
        return Sprite(holder.Transform, name, sprite, order, Vector3.Zero);
    }

    /// <summary>
    /// A picture with no collider or body. It returns the renderer, since several callers store or
    /// disable that; those that need the object take its SceneObject.
    /// </summary>
    private static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, int order, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = order;
        return renderer;
    }

    // The puff of sand that rolls out from under the sarcophagus as its fall begins.
    private static ParticleSystem MummyDust(SceneObject root, string name)
    {
        var ps = ParticleKit.Burst(root, name, 30, EffectArt.Smoke, MinMaxColor.Between(MummyArt.Sand, Palette.Dark(MummyArt.Sand, 0.3f)),
            MinMaxValue.Between(1f, 3.5f), MinMaxValue.Between(0.6f, 1.2f), MinMaxValue.Between(0.4f, 0.9f), -0.2f, 1.5f);
        // The dust belongs to the boss's root and must not puff at creation; it waits until it is
        // played.
        ps.PlayOnCreate = false;
        return ps;
    }

    // Sand and grit thrown up at each landing; the clone removes itself.
    private static ParticleSystem SandBurst()
    {
        var root = ParticleKit.Root("MummySandBurst", 0f);
        var ps = ParticleKit.Burst(root, "Sand", 40, EffectArt.Shard, MinMaxColor.Between(MummyArt.Sand, Palette.GoldDark),
            MinMaxValue.Between(3f, 7f), MinMaxValue.Between(0.5f, 1f), MinMaxValue.Between(0.1f, 0.25f), 3f, 1.2f);
        // Two seconds after it comes to life the object with the particles is removed, so repeated
        // landings leave no used bursts behind.
        ps.SceneObject.AddComponent<DestroyObjectTimer>().Time = 2f;
        return ps;
    }

    /// <summary>
    /// Returns the effect's root rather than its particle system, because DestroyParticle takes an
    /// object while GroundSparksParticle takes the system.
    /// </summary>
    private static SceneObject Splinters()
    {
        var root = ParticleKit.Root("MummyCoffinSplinters", 2f);
        ParticleKit.Burst(root, "Splinters", 24, EffectArt.Shard, MinMaxColor.Between(MummyArt.CoffinWood, Palette.Gold),
            MinMaxValue.Between(3f, 6f), MinMaxValue.Between(0.5f, 1f), MinMaxValue.Between(0.12f, 0.3f), 2.5f, 0.8f);
        return root;
    }

    // The coffin's health bar on the sand under it.
    private static void Bar(SceneObject root)
    {
        // The holder puts the bar 0.4 below the coffin's foot. HealthPlatform must run before the
        // lookup, because it creates the "Platform" child.
        var holder = new SceneObject("BarHolder", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        FighterTemplates.HealthPlatform(holder);
        var platform = holder.Transform.Find("Platform")!.SceneObject;
        // Hides the platform's own picture but keeps the object, so whatever hangs from it stays
        // active.
        platform.GetComponent<SpriteRenderer>()!.Enabled = false;
    }
}
