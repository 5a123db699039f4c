/*
 * Builds the scene objects for three phantom enemies: the hole in the wall, the great eye and the
 * storm cloud. Each builder gets a root and its behaviour component from a shared kit, then fills
 * in that component's delays, sounds, skills and body parts before returning the root. The hole
 * and the great eye are tied together by identifier, since the hole's summoning skill lists
 * spawners for the same name that the great eye is built under. The cloud in turn names the eye
 * tentacle as its minion. Child offsets are given before the root's scale, so changing a scale
 * moves and resizes the parts too.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Maths;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.UI.Particles;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The wall phantom in its ragged hole with a sliding red-ringed eye and violet arms, the great eyes it sends out of
/// the wall, and the storm cloud hanging over the field.
/// </summary>
internal static class PhantomWallTemplates
{
    /// <summary>
    /// Set on the root in x and y, so it stretches its children's offsets as well: the wall picture
    /// attached at height 1.3 ends up 1.3 * 2.2 = 2.86 above the root.
    /// </summary>
    public const float HOLE_SCALE = 2.2f;
    public const int GREAT_EYES = 3;

    /// <summary>
    /// Relies on the figure already having a child named by StickmanFigure.BODY, because the
    /// sliding eye is hung from it and the behaviour moves parts through BodyHolder.
    /// </summary>
    public static SceneObject Hole()
    {
        var (root, hole) = PhantomKit.PlainFigure<PhantomHoleInTheWall>(PhantomBosses.HOLE, CharacterKind.Wizard, PhantomArt.Glow);
        hole.StartShootDelay = 1f;
        hole.MinShootDelay = 1.8f;
        hole.MaxShootDelay = 3f;
        // The wall stands behind it, the hole's mouth at its chest.
        StickmanFigure.Attach(root.Transform, "WallHole", PhantomArt.Hole, Color.White, -6, new Vector3(-0.3f, 1.3f, 0f));
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        hole.BodyHolder = body;
        hole.Eye = Eye(body);
        hole.EasingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        hole.SpawnParticle = FlyerKit.Puff("HoleSpawnPuff", PhantomArt.Glow, 2f);
        hole.SpawnSound = PhantomSounds.Moan;
        // The pair is a low and a high bound, not a point, so keep the smaller number first.
        hole.SummonEnemiesCooldownRange = new Vector2(7f, 10f);
        hole.SkillSummonEnemies = PhantomKit.Summon("HoleSummon", EnemyTemplates.FLIER, EnemyType.Flying, 1, 2, new Vector2(4f, 1f), new Vector2(12f, 5f));
        hole.SkillMegaball = PhantomKit.Megaball("Hole");
        hole.SkillMarbles = SkullSkillTemplates.Marbles();
        hole.SkillGreatEyes = GreatEyes();
        EnemyKit.Equip(root);
        PhantomKit.Shooter(root, hole, PhantomArt.Glow);
        root.AddComponent<CasterEnemy>();
        // The three extra names are plain strings that must match what the hole's behaviour
        // raises; a misspelt one would not show up at compile time.
        EnemyKit.Animate(root, PhantomClips.Phantom(PhantomBosses.HOLE, "ActivateSkill", "ShowArms", "HideArms"));
        root.Transform.LocalScale = new Vector3(HOLE_SCALE, HOLE_SCALE, 1f);
        return root;
    }

    // The weak spot: it slides out of the hole along the body's x and back in.
    private static Bodypart Eye(Transform body)
    {
        // The eye has its own collider and body, apart from the rest of the figure, so it can be
        // struck as a separate part. With the root's scale its 0.5 radius grows to 1.1.
        var o = new SceneObject("Eye", body) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        o.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = PhantomArt.Eye;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = 16;
        var collider = o.AddComponent(new CircleCollider2D { Radius = 0.5f });
        // Kinematic, so gravity and collisions do not drag the eye away while code slides it.
        var rb = o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 1f });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Flesh;
        var part = o.AddComponent<Bodypart>();
        part.Type = BodypartType.Other;
        // Info points at the very components made above; if one of them is replaced, it must be
        // wired here again.
        part.Info.Sprite = renderer;
        part.Info.Collider = collider;
        part.Info.RigidBody = rb;
        return part;
    }

    // Three great eyes one after another from the hole's mouth; each must leave the wall before it can be hurt.
    private static SkillSummonEnemies GreatEyes()
    {
        var skill = SceneObject.CreateTemplate("HoleGreatEyes").AddComponent<SkillSummonEnemies>();
        skill.Duration = 0.3f;
        skill.Cooldown = 0f;
        skill.DestroyOnFinish = true;
        skill.IsWave = true;
        skill.SpawnSound = PhantomSounds.Chime;
        for (var i = 0; i < GREAT_EYES; i++)
        {
            // The entries are identical, and the loop index plays no part in them. Name and
            // EnemyData come from one identifier and must change together. Both ends of the delay
            // range are 0.2, so the delay is fixed, not random.
            skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
            {
                Name = PhantomBosses.GREAT_EYE,
                EnemyData = PhantomBosses.Form(PhantomBosses.GREAT_EYE),
                SpawnDelay = new RangedFloat(0.2f, 0.2f),
                UseCollider = false,
                HasSpawnEffect = false,
            });
        }
        return skill;
    }

    /// <summary>
    /// The body is looked up by name, and both the shoot point and the aura hang from it, so they
    /// follow it as it moves.
    /// </summary>
    public static SceneObject GreatEye()
    {
        var (root, eye, _) = FlyerKit.Creature<PhantomGreatEye>(PhantomBosses.GREAT_EYE, PhantomArt.GreatEye, new Vector3(0f, 1.3f, 0f),
            new CircleCollider2D { Radius = 0.7f }, PhantomArt.Glow);
        eye.StartShootDelay = 1f;
        eye.MinShootDelay = 1.5f;
        eye.MaxShootDelay = 3f;
        eye.CustomDeathScream = PhantomSounds.Moan;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // Must be set before the next call, which hands this same point to the shooter. The root's
        // scale of 1.4 turns the 0.5 offset into 0.7.
        eye.ShootPoint = EnemyKit.Point(body, "ShootPoint", new Vector3(0.5f, 0f, 0f));
        FlyerKit.Shoots<ShooterEnemy>(root, FlyerKit.Orb("GreatEyeOrb", PhantomArt.EyeRed, 0.5f, DamageType.Physical), eye.ShootPoint, false);
        PhantomKit.Flyer(root, eye, 6f, (2f, 14f, 0f, 6f));
        eye.SkillMegaball = PhantomKit.Megaball("GreatEye");
        // An empty holder with the glow as its child: switching the holder on or off shows or
        // hides the whole aura. The glow's scale of 2.4 becomes 2.4 * 1.4 = 3.36 under the root.
        var aura = new SceneObject("Particle", body);
        StickmanFigure.Attach(aura.Transform, "Glow", EffectArt.Glow, PhantomArt.Glow.WithAlpha(0.45f), 2, Vector3.Zero).Transform.LocalScale =
            new Vector3(2.4f, 2.4f, 1f);
        // Starts hidden, and stays so until something activates the object kept in Particle.
        aura.SetActive(false);
        eye.Particle = aura;
        eye.Delay = 1f;
        root.AddComponent<ConnectedCharacters>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        var controller = PhantomClips.Phantom(PhantomBosses.GREAT_EYE);
        EnemyKit.Animate(root, controller);
        root.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        return root;
    }

    /// <summary>
    /// Unlike the other two builders, this one sets no root scale and attaches no animator itself,
    /// so the collider's 7 by 2 size is not enlarged here.
    /// </summary>
    public static SceneObject Cloud()
    {
        var (root, cloud, body) = FlyerKit.Creature<PhantomCloud>(PhantomBosses.CLOUD, PhantomArt.Cloud, new Vector3(0f, -0.5f, 0f),
            new BoxCollider2D { Size = new Vector2(7f, 2f) }, PhantomArt.Glow);
        cloud.SpawnRange = new Vector2(-6f, 14f);
        cloud.SpawnDelay = 5f;
        cloud.SpawnInterval = 5f;
        // Refers to the tentacle by its identifier only; PhantomTentacles.Create maps that same
        // string to the template.
        cloud.TentacleEyeSO = PhantomKit.Minion("CloudTentacle", PhantomTentacles.EYE, EnemyType.Flying);
        var mist = new SceneObject("Mist", body.Transform);
        var ps = ParticleKit.Stream(mist, "Mist", 10f, EffectArt.Smoke, MinMaxColor.Between(PhantomArt.Body, PhantomArt.BodyDark),
            new MinMaxValue(0.2f, 0.6f), new MinMaxValue(1f, 2f), new MinMaxValue(1f, 2f), 0.05f, 3f, 180f);
        // The mist runs from the moment the cloud is made. Its ender sits on the same object as
        // the stream and is handed to the cloud, which thereby holds the means to end it.
        ps.PlayOnCreate = true;
        cloud.ParticleEnder = mist.AddComponent<ParticleEnder>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        return root;
    }
}
