using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Enemies;

/// <summary>The pieces the regular enemy templates share: hands, weapons, walking, blows, wings, the fly spot and the shot warning.</summary>
internal static class EnemyKit
{
    public const string FRONT_HAND = "Body/RArm/RArmPart/RArmHand";
    public const string BACK_HAND = "Body/LArm/LArmPart/LArmHand";
    public const float BASE_DAMAGE = 10f;

    /// <summary>A stick-figure enemy of the kind with its own hue on the sash and the headgear.</summary>
    public static (SceneObject Root, T Character) Figure<T>(string name, CharacterKind kind, Sprite headgear, Color hue, Vector3 headgearAt)
        where T : Character, new()
    {
        var (root, character) = FighterTemplates.Fighter<T>(name, "Enemy", kind, CharacterType.EnemyAI, FighterTemplates.EnemyInk,
            headgear, hue, headgearAt);
        character.ID = name;
        // What a hit is worth until the spawn definition sets the enemy's level.
        character.BaseDamage.Base = BASE_DAMAGE;
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.BODY)!, "Sash", EnemyArt.Sash, hue, 7, new Vector3(0f, 0.05f, 0f));
        root.AddComponent<ObstacleUnit>();
        return (root, character);
    }

    /// <summary>Enemy equipment with the weapon hands.</summary>
    public static EquipmentEnemy Equip(SceneObject root)
    {
        var equipment = root.AddComponent<EquipmentEnemy>();
        equipment.MainHand = new SceneObject("MainHand", root.Transform.Find(FRONT_HAND)!).Transform;
        equipment.SecondHand = new SceneObject("SecondHand", root.Transform.Find(BACK_HAND)!).Transform;
        return equipment;
    }

    /// <summary>A held melee weapon; the hand hangs along -y, so the sprite is turned to point out of the fist.</summary>
    public static MeleeWeapon Melee(Transform hand, string name, Sprite sprite, float reach)
    {
        var o = new SceneObject(name, hand);
        var weapon = o.AddComponent<MeleeWeapon>();
        StickmanFigure.Attach(o.Transform, "Sprite", sprite, Color.White, 13, Vector3.Zero, -90f);
        var start = new SceneObject("BladeStart", o.Transform);
        start.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        var end = new SceneObject("BladeEnd", o.Transform);
        end.Transform.LocalPosition = new Vector3(0f, -reach, 0f);
        weapon.CollisionCheckStartPoint = start.Transform;
        weapon.CollisionCheckEndPoint = end.Transform;
        return weapon;
    }

    public static Walker Walk(SceneObject root, float stopDistance, bool run)
    {
        var walker = root.AddComponent<Walker>();
        walker.StopDistance = stopDistance;
        walker.ForceWalk = !run;
        walker.ForceRun = run;
        return walker;
    }

    /// <summary>The melee chain from the start, its blow sounding a swing.</summary>
    public static MeleeEnemy Blows(SceneObject root, AudioEvent sound)
    {
        var melee = root.AddComponent<MeleeEnemy>();
        melee.TriggerAttackAtStart = true;
        melee.CustomAttacks.Add(new MeleeEnemy.AttackType { Name = "Physical Coeff: 1", HitSound = sound });
        return melee;
    }

    /// <summary>
    /// Adds a skill the enemy casts on its own schedule: first a while after it comes in, then again each time the
    /// cast has ended and its cooldown passed. Without a clip name it is cast with no animation of its own.
    /// </summary>
    public static CasterEnemy Casts(SceneObject root, string name, Skill skill, Core.Extensions.RangedFloat first, string clip = "")
    {
        var caster = root.GetComponent<CasterEnemy>() ?? root.AddComponent<CasterEnemy>();
        caster.CastableSkillsInfo =
        [
            .. caster.CastableSkillsInfo,
            new CasterEnemy.CastableSkillInfo { Name = name, DelayAfterSpawn = first, Skill = skill, SkillAnimationName = clip },
        ];
        return caster;
    }

    /// <summary>The animator; root motion is always on, since the walk clips' root curve would otherwise pin the root's x.</summary>
    public static Animator Animate(SceneObject root, AnimatorController controller)
    {
        var animator = root.AddComponent<Animator>();
        animator.ApplyRootMotion = true;
        animator.Controller = controller;
        return animator;
    }

    /// <summary>Two wings at the shoulders, the far one behind the body and the near one behind the front arm.</summary>
    public static void Wings(SceneObject root, Sprite wing, Color color)
    {
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // Mirrored so the wings sweep back, away from the facing.
        var back = StickmanFigure.Attach(body, "WingBack", wing, Palette.Dark(color, 0.3f), 1, new Vector3(-0.05f, 0.85f, 0f), 30f);
        back.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var front = StickmanFigure.Attach(body, "WingFront", wing, color, 5, new Vector3(0f, 0.85f, 0f), 25f);
        front.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
    }

    /// <summary>The circle a flier parks on its destination, so other fliers keep off the spot.</summary>
    public static CircleCollider2D FlySpot(SceneObject root, float radius)
    {
        var o = new SceneObject("FlyCollider", root.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        o.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        return o.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true });
    }

    /// <summary>A warning area around the figure whose predicted hits call the named operation of the given behaviour.</summary>
    public static CollisionPredictor ShotWarning(SceneObject root, float radius, SceneComponent target, string method)
    {
        var o = new SceneObject("CollisionPredictor", root.Transform) { Layer = Layers.NameToLayer("ProjectilesTriggers") };
        o.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        o.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true });
        var predictor = o.AddComponent<CollisionPredictor>();
        predictor.OnCollisionPredicted.AddPersistentListener(target, method);
        return predictor;
    }

    /// <summary>A shoot point under a transform at a local offset.</summary>
    public static Transform Point(Transform parent, string name, Vector3 local)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = local;
        return o.Transform;
    }

    /// <summary>A drawn piece on the figures' sorting layer at a local offset.</summary>
    public static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, int order, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// A hittable piece of a big machine or boss that the animation moves (a kinematic body): drawn when it has a
    /// sprite, sounding as its material when struck.
    /// </summary>
    public static Bodypart RigidPart(SceneObject owner, string name, Sprite? sprite, int order, Vector3 at, Collider2D collider,
        BodypartType type, float mass, ColliderMaterialType material)
    {
        var o = new SceneObject(name, owner.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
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
        var rb = o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = mass });
        o.AddComponent<ColliderMaterial>().Type = material;
        var part = o.AddComponent<Bodypart>();
        part.Type = type;
        part.Info.Sprite = renderer;
        part.Info.Collider = collider;
        part.Info.RigidBody = rb;
        return part;
    }
}
