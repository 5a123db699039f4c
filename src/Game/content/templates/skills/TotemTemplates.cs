using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Skills;

/// <summary>
/// Carved totems with a mana or fire crystal, rising out of a mound of earth (the rise calls Spawn when it is up),
/// and the spinning blades of the blade ring.
/// </summary>
public static class TotemTemplates
{
    public const string RISE = "Rise";
    public const float RISE_TIME = 0.8f;
    public const float HEIGHT = 2.4f;

    public static SkillManaTotem ManaTotemSkill(string id)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillManaTotem { StartDistance = 4f, DestroyOnFinish = true, SoundEvent = SkillSounds.Totem });
        skill.Totem = ManaTotem();
        return skill;
    }

    public static ManaTotem ManaTotem()
    {
        var (root, totem) = Totem<ManaTotem>("ManaTotem", Palette.Mana);
        totem.Delay = 1f;
        totem.ManaRestorePercent = 0.05f;
        totem.RestoreSound = SkillSounds.Chime;
        var gift = ParticleKit.Root("ManaGift", 1.2f);
        ParticleKit.Burst(gift, "Motes", 10, EffectArt.Sparkle, Palette.Mana, new MinMaxValue(0.5f, 1.5f), new MinMaxValue(0.4f, 0.8f),
            new MinMaxValue(0.15f, 0.3f), -1f, 0.6f);
        totem.RestoreParticle = gift;
        totem.TotemParticle = ParticleKit.Burst(Crystal(root).SceneObject, "Pulse", 6, EffectArt.Glow, Palette.Mana, new MinMaxValue(0.5f, 1f),
            new MinMaxValue(0.3f, 0.5f), new MinMaxValue(0.3f, 0.5f));
        totem.TotemParticle.PlayOnCreate = false;
        totem.DestroyParticle = Breaking(root, Palette.Mana);
        return totem;
    }

    /// <summary>The fire totem; what plants it sets its owner and side.</summary>
    public static FireTotem FireTotem(Skill shield)
    {
        var (root, totem) = Totem<FireTotem>("FireTotem", Palette.Fire);
        totem.SkillShield = shield;
        totem.Duration = 5f;
        totem.Cooldown = 10f;
        totem.AttackDelayMin = 1f;
        totem.AttackDelayMax = 2f;
        totem.TotemShieldPoint = Crystal(root);
        totem.TotemSkillParticle = ParticleKit.Stream(totem.TotemShieldPoint.SceneObject, "Flames", 12f, EffectArt.Flame, Palette.Fire,
            new MinMaxValue(0.4f, 1f), new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.2f, 0.4f));
        totem.TotemSkillParticle.PlayOnCreate = false;
        totem.DestroyParticle = Breaking(root, Palette.Fire);
        Shooting(root, totem);
        return totem;
    }

    // The crystal throws fireballs: a bow with no picture of its own sits in it and lets them go at once.
    private static void Shooting(SceneObject root, FireTotem totem)
    {
        totem.Kind = CharacterKind.Archer;
        var mount = new SceneObject("MainHand", root.Transform);
        mount.Transform.LocalPosition = new Vector3(0f, HEIGHT * 0.9f, 0f);
        root.GetComponent<Equipment>()!.MainHand = mount.Transform;
        var bow = BowTemplates.Bow(mount.Transform);
        foreach (var picture in bow.SceneObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            picture.Enabled = false;
        }
        foreach (var line in bow.SceneObject.GetComponentsInChildren<LineRenderer>(true))
        {
            line.Enabled = false;
        }
        var ball = BlastTemplates.Fireball("TotemFireball", Palette.Fire, 0.6f);
        bow.DefaultProjectile = ball;
        bow.ShootSound = ProjectileSounds.Hum;
        totem.ShootPoint = new SceneObject("ShootPoint", bow.Transform).Transform;
        totem.ShootPoint.LocalPosition = new Vector3(0.4f, 0f, 0f);
        totem.TrajectoryPoint = totem.ShootPoint;
        var aim = root.AddComponent<ShooterAimFriendly>();
        aim.TargetClosest = true;
        aim.PullDuration = 0.3f;
    }

    private static (SceneObject Root, T Totem) Totem<T>(string name, Color crystal) where T : Character, new()
    {
        var root = SceneObject.CreateTemplate(name);
        var totem = root.AddComponent<T>();
        totem.Kind = CharacterKind.None;
        totem.Type = CharacterType.Player1;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<Equipment>();
        var post = new SceneObject("Body", root.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        post.Transform.LocalScale = new Vector3(HEIGHT * 0.8f, HEIGHT, 1f);
        post.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        var sprite = post.AddComponent<SpriteRenderer>();
        sprite.Sprite = ShieldArt.Totem;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 5;
        var collider = post.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.8f), Offset = new Vector2(0f, 0.4f) });
        var body = post.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 0.6f });
        post.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        var part = post.AddComponent<Bodypart>();
        part.Type = BodypartType.Body;
        part.Info.Sprite = sprite;
        part.Info.Collider = collider;
        part.Info.RigidBody = body;
        root.AddComponent<StickmanBodyparts>().ShowDamageNumbers = true;
        var gem = new SceneObject("Crystal", post.Transform);
        gem.Transform.LocalPosition = new Vector3(0f, 0.88f, 0f);
        gem.Transform.LocalScale = new Vector3(0.28f, 0.22f, 1f);
        var gemSprite = gem.AddComponent<SpriteRenderer>();
        gemSprite.Sprite = ShieldArt.Crystal;
        gemSprite.Color = crystal;
        gemSprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        gemSprite.SortingOrder = 6;
        var mask = new SceneObject("Mask", root.Transform);
        mask.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        mask.Transform.LocalScale = new Vector3(2.4f, 1f, 1f);
        var mound = mask.AddComponent<SpriteRenderer>();
        mound.Sprite = EffectArt.Smoke;
        mound.Color = Palette.Dark(Palette.Wood, 0.45f);
        mound.SortingLayerName = StickmanFigure.SORTING_LAYER;
        mound.SortingOrder = 8;
        FighterTemplates.HealthPlatform(root);
        var animator = root.AddComponent<Animator>();
        animator.Controller = RiseController(name);
        if (totem is ManaTotem mana)
        {
            mana.Mask = mask;
        }
        else if (totem is FireTotem fire)
        {
            fire.Mask = mask;
        }
        return (root, totem);
    }

    // The totem's post comes up out of the mound; when it stands, the totem can be hit.
    private static AnimatorController RiseController(string name)
    {
        var controller = new AnimatorController(name + "Rise");
        var layer = controller.AddLayer("Base");
        var rise = new ClipBuilder(RISE, RISE_TIME, false)
            .Key("Body", AnimatedProperty.PositionY, 0f, -HEIGHT * 0.5f)
            .Key("Body", AnimatedProperty.PositionY, RISE_TIME, HEIGHT * 0.5f)
            .Event(RISE_TIME, "Spawn")
            .Build();
        layer.StateMachine.AddState(RISE, rise);
        return controller;
    }

    private static Transform Crystal(SceneObject root) => root.Transform.Find("Body")!.Find("Crystal")!;

    private static ParticleSystem Breaking(SceneObject root, Color color)
    {
        var o = new SceneObject("Breaking", root.Transform);
        o.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var ps = ParticleKit.Burst(o, "Splinters", 14, EffectArt.Splinter, Palette.Wood, new MinMaxValue(2f, 5f), new MinMaxValue(0.5f, 0.9f),
            new MinMaxValue(0.2f, 0.4f), 6f, 0.4f);
        var sparks = ParticleKit.Burst(o, "Sparks", 10, EffectArt.Sparkle, color, new MinMaxValue(1f, 3f), new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.2f, 0.35f));
        ps.PlayOnCreate = false;
        sparks.PlayOnCreate = false;
        return ps;
    }

    /// <summary>The small shield generator an enemy carries; deployed, it raises a wide bubble and breaks with it.</summary>
    public static ShieldGenerator Generator()
    {
        var root = SceneObject.CreateTemplate("ShieldGenerator");
        root.Tag = "Enemy";
        var generator = root.AddComponent<ShieldGenerator>();
        generator.Kind = CharacterKind.None;
        generator.Type = CharacterType.EnemyAI;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<Equipment>();
        root.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var device = new SceneObject("Body", root.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        device.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var sprite = device.AddComponent<SpriteRenderer>();
        sprite.Sprite = ShieldArt.Generator;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 7;
        var collider = device.AddComponent(new BoxCollider2D { Size = new Vector2(0.7f, 0.6f), Offset = new Vector2(0f, 0.3f) });
        var body = device.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 0.4f });
        device.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Iron;
        var part = device.AddComponent<Bodypart>();
        part.Type = BodypartType.Body;
        part.Info.Sprite = sprite;
        part.Info.Collider = collider;
        part.Info.RigidBody = body;
        root.AddComponent<StickmanBodyparts>();
        FighterTemplates.HealthPlatform(root);
        generator.ActiveParticle = ParticleKit.Stream(device, "Hum", 8f, EffectArt.Sparkle, Palette.GemLight, new MinMaxValue(0.3f, 0.8f),
            new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.1f, 0.2f));
        generator.DestroyParticle = Breaking(root, Palette.GemLight);
        var o = SceneObject.CreateTemplate("GeneratorShield");
        var shield = o.AddComponent(new SkillEnergyShield { Duration = 6f, ShieldScale = 1f, DestroyOnFinish = true, SoundEvent = SkillSounds.ShieldUp });
        shield.Template = HeroSkillTemplates.Bubble("GeneratorBubble", Palette.GemLight.WithAlpha(0.8f), false, 2.6f);
        shield.Offset = new Vector3(0f, 1.2f, 0f);
        generator.SkillShield = shield;
        return generator;
    }

    /// <summary>A curved blade that spins on its own body and cuts what it meets.</summary>
    public static SceneObject Blade()
    {
        var o = SceneObject.CreateTemplate("SpinningBlade");
        o.Layer = Layers.NameToLayer("ProjectilesTriggers");
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Sprite = ShieldArt.Blade;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 36;
        o.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        o.AddComponent(new CircleCollider2D { Radius = 0.45f, IsTrigger = true });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var knife = o.AddComponent(new RotatingKnife { RotateSpeed = 540f, HitResetTime = 0.6f });
        knife.DamageInfo = new DamageInfo { Type = DamageType.Physical, DamageCoefficient = 0.5f };
        var hit = ParticleKit.Root("BladeSpark", 0.6f);
        knife.HitParticle = ParticleKit.Burst(hit, "Sparks", 6, EffectArt.Sparkle, Palette.Steel, new MinMaxValue(1f, 3f), new MinMaxValue(0.2f, 0.4f),
            new MinMaxValue(0.15f, 0.3f));
        return o;
    }
}
