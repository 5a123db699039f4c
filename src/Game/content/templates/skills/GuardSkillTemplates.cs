using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Maths;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Skills;

/// <summary>The skills that guard the caster or push out from it: the catching sphere, shock and sound waves, circling
/// shields and the knife ring.</summary>
public static class GuardSkillTemplates
{
    public static readonly string[] Ids = ["SkillCatchSphere", "SkillShockWave", "SkillRotatingShields"];

    private const string TRIGGERS = "ProjectilesTriggers";

    public static Skill? Create(string id) => id switch
    {
        "SkillCatchSphere" => Sphere(id),
        "SkillShockWave" => ShockWave(id),
        "SkillRotatingShields" => RotatingShields(id),
        _ => null,
    };

    /// <summary>A glass sphere over the caster's body that catches shots; let go, they drop.</summary>
    public static SkillProjectilesCatchSphere Sphere(string id = "SkillCatchSphere", bool drop = true, bool reflect = false)
    {
        var o = SceneObject.CreateTemplate(id);
        o.Layer = Layers.NameToLayer(TRIGGERS);
        o.Transform.LocalScale = new Vector3(6.5f, 6.5f, 1f);
        var skill = o.AddComponent(new SkillProjectilesCatchSphere { Duration = 5f, Cooldown = 10f, DropAfterRelease = drop, ReflectAfterRelease = reflect });
        // The caster's own shots fly out through it.
        skill.IgnoreFriendlyProjectiles = true;
        // It shrinks before it goes, so its own end removes it.
        skill.DestroyOnFinish = false;
        skill.SoundEvent = GuardSkillSounds.Sphere;
        o.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true, Offset = new Vector2(0f, 0.26f) });
        var glass = new SceneObject("Glass", o.Transform);
        glass.Transform.LocalPosition = new Vector3(0f, 0.26f, 0f);
        var sprite = glass.AddComponent<SpriteRenderer>();
        sprite.Sprite = GuardSkillArt.Sphere;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 44;
        return skill;
    }

    /// <summary>A caster's long sphere that holds every shot flying through it, its own side's too; let go, they fly back.</summary>
    public static SkillProjectilesCatchSphere WideSphere()
    {
        var skill = Sphere("WideCatchSphere", false, true);
        skill.Duration = 12f;
        skill.IgnoreFriendlyProjectiles = false;
        skill.Transform.LocalScale = new Vector3(8f, 8f, 1f);
        return skill;
    }

    /// <summary>The hero's ring of force: it knocks back what it meets and breaks the heavy shots.</summary>
    public static SkillShockWave ShockWave(string id = "SkillShockWave")
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillShockWave { Duration = 0.6f, Cooldown = 8f, Size = 9f, PushForce = 14f, DestroyProjectiles = true });
        Ring(skill, Palette.Plasma, skill.Size);
        return skill;
    }

    /// <summary>A shock wave that grows while the bow is held drawn, let loose with the shot.</summary>
    public static SkillShockwaveCharging ChargingShockWave()
    {
        var o = SceneObject.CreateTemplate("SkillShockwaveCharging");
        var skill = o.AddComponent(new SkillShockwaveCharging { Duration = 0.5f, Cooldown = 0f, PushForce = 14f, DestroyProjectiles = true, MinRadius = 3f, MaxRadius = 8f, TimeToMax = 2f });
        Ring(skill, Palette.Wizard, skill.MaxRadius);
        // A faint ring around the bow shows the growing size while it is held.
        var hint = new SceneObject("ChargeHint", o.Transform);
        var sprite = hint.AddComponent<SpriteRenderer>();
        sprite.Sprite = EffectArt.Ring;
        sprite.Color = Palette.Wizard.WithAlpha(0.5f);
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 44;
        hint.AddComponent<ChargeRingHint>();
        return skill;
    }

    private static void Ring(SkillShockWave skill, Color color, float size)
    {
        var o = skill.SceneObject;
        skill.SoundEvent = GuardSkillSounds.Boom;
        skill.DestroyParticle = ProjectileTemplates.Impact(o.Name + "Break", color);
        skill.CircleCol = o.AddComponent(new CircleCollider2D { Radius = 1f, IsTrigger = true });
        var ring = ParticleKit.Burst(o, "Ring", 1, EffectArt.Ring, color, 0f, skill.Duration, size * 2.2f);
        ring.SizeOverLifetime = AnimationCurve.Linear(0f, 0.05f, 1f, 1f);
        ring.PlayOnCreate = false;
        skill.Particles = ring;
    }

    /// <summary>The bow's charged sound waves: one more wave per charge, fanned out.</summary>
    public static SkillSoundWave SoundWave()
    {
        var o = SceneObject.CreateTemplate("SkillSoundWave");
        var skill = o.AddComponent(new SkillSoundWave { Duration = 0.25f, Cooldown = 0f, MaxCharges = 3, SpreadAngle = 6f });
        // The bow keeps one instance and casts it again and again.
        skill.DestroyOnFinish = false;
        skill.SoundEvent = GuardSkillSounds.Boom;
        skill.StringSound = GuardSkillSounds.String;
        skill.DamageInfo = new DamageInfo { Type = DamageType.Physical, DamageCoefficient = 1.5f };
        var wave = SceneObject.CreateTemplate("SoundWaveArc");
        var sprite = wave.AddComponent<SpriteRenderer>();
        sprite.Sprite = GuardSkillArt.Wave;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 46;
        wave.Transform.LocalScale = new Vector3(1.4f, 2.4f, 1f);
        ParticleKit.Stream(wave, "Trail", 40f, EffectArt.Glow, new Color(0.7f, 0.9f, 1f, 0.5f), new MinMaxValue(0f, 0.2f), new MinMaxValue(0.15f, 0.3f),
            new MinMaxValue(0.3f, 0.6f), 0f, 0.4f, 180f);
        skill.SoundWave = wave;
        return skill;
    }

    /// <summary>Two shields circling the hero, stopping the other side's shots.</summary>
    public static SkillRotatingShields RotatingShields(string id = "SkillRotatingShields")
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillRotatingShields { Duration = 10f, Cooldown = 12f, RotateSpeed = 120f });
        skill.DestroyOnFinish = true;
        skill.SoundEvent = SkillSounds.ShieldUp;
        var ring = SceneObject.CreateTemplate(id + "Ring");
        for (var i = 0; i < 3; i++)
        {
            var a = (MathF.PI * 2f * i / 3f) + (MathF.PI / 2f);
            var shield = new SceneObject("Shield" + i, ring.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
            shield.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 2.4f, MathF.Sin(a) * 2.4f, 0f);
            shield.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            var sprite = shield.AddComponent<SpriteRenderer>();
            sprite.Sprite = GuardSkillArt.Shield;
            sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
            sprite.SortingOrder = 36;
            shield.AddComponent(new CircleCollider2D { Radius = 0.45f });
            shield.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
            shield.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Iron;
        }
        skill.Template = ring;
        return skill;
    }

    /// <summary>The knife ring of a charged throwing weapon: a knife per charge, all stronger at full charge.</summary>
    public static SkillProjectileTwister Twister()
    {
        var o = SceneObject.CreateTemplate("SkillProjectileTwister");
        var skill = o.AddComponent(new SkillProjectileTwister { MaxCharges = 4, Distance = 2.2f, RotateSpeed = 160f, Cooldown = 0f });
        skill.DestroyOnFinish = false;
        skill.SoundEvent = GuardSkillSounds.Whirr;
        var knife = TotemTemplates.Blade().GetComponent<RotatingKnife>()!;
        skill.RotatingTemplate = knife;
        var strong = TotemTemplates.Blade().GetComponent<RotatingKnife>()!;
        strong.SceneObject.GetComponent<SpriteRenderer>()!.Color = Palette.Gold;
        strong.DamageInfo = new DamageInfo { Type = DamageType.Physical, DamageCoefficient = 1f };
        skill.MaxChargeRotatingTemplate = strong;
        skill.ProjectileTemplate = ThrownTemplates.Dagger();
        var gold = ThrownTemplates.Dagger();
        gold.DamageCoefficient = 2f;
        gold.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.Gold;
        skill.MaxChargeProjectileTemplate = gold;
        return skill;
    }
}
