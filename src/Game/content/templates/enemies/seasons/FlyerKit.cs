using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Looks;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The pieces the flying zombies, the skull, the vampire and the overlord share: flight, orbs, puffs and skills.</summary>
internal static class FlyerKit
{
    /// <summary>
    /// An enemy that is no stick figure: one body part carrying its picture and collider, with its equipment hands on
    /// that part and the registry of its one part.
    /// </summary>
    public static (SceneObject Root, T Character, Bodypart Body) Creature<T>(string id, Sprite sprite, Vector3 at, Collider2D collider, Color blood)
        where T : Character, new()
    {
        var root = SceneObject.CreateTemplate(id);
        root.Tag = "Enemy";
        var character = root.AddComponent<T>();
        character.ID = id;
        character.Kind = CharacterKind.Archer;
        character.Type = CharacterType.EnemyAI;
        character.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<ObstacleUnit>();
        root.AddComponent<HitFlash>();
        var o = new SceneObject(F.BODY, root.Transform) { Layer = Layers.NameToLayer(F.PHYSICS_LAYER) };
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = F.SORTING_LAYER;
        renderer.SortingOrder = 6;
        o.AddComponent(collider);
        var rb = o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 1.5f });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Flesh;
        var part = o.AddComponent<Bodypart>();
        part.Type = BodypartType.Body;
        part.Info.Sprite = renderer;
        part.Info.Collider = collider;
        part.Info.RigidBody = rb;
        var equipment = root.AddComponent<EquipmentEnemy>();
        equipment.MainHand = new SceneObject("MainHand", o.Transform).Transform;
        equipment.SecondHand = new SceneObject("SecondHand", o.Transform).Transform;
        root.AddComponent<StickmanBodyparts>().BloodColor = MinMaxColor.Between(blood, Palette.Dark(blood, 0.35f));
        return (root, character, part);
    }

    /// <summary>A flight over the field right of the hero, low enough that the whole figure stays in view.</summary>
    public static Flying Flight(SceneObject root, FlyingPath path, float speed, float cooldown)
    {
        var flying = root.AddComponent<Flying>();
        flying.FlyPath = path;
        flying.FlyType = FlyingType.Smooth;
        flying.FlySpeed = speed;
        flying.FlyCooldown = cooldown;
        flying.FlyMinDistance = 2f;
        flying.FlyMaxDistance = 6f;
        flying.FlyCollider = EnemyKit.FlySpot(root, 0.8f);
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = (1f, 9f, 1.5f, 4f);
        return flying;
    }

    /// <summary>A glowing orb of one colour that bursts on the first thing it meets.</summary>
    public static FireballController Orb(string name, Color color, float size, DamageType type)
    {
        var orb = BlastTemplates.Fireball(name, color, size);
        orb.Type = type;
        return orb;
    }

    /// <summary>A shooter behaviour with one projectile from one point, its attacks chained from the start.</summary>
    public static T Shoots<T>(SceneObject root, Projectile projectile, Transform point, bool fromStart) where T : Shooter, new()
    {
        var shooter = root.AddComponent<T>();
        shooter.TriggerAttackAtStart = fromStart;
        shooter.Projectiles.Add(projectile);
        shooter.ShootPoints.Add(point);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(5f, 20f);
        return shooter;
    }

    /// <summary>A puff of smoke and sparks of one colour.</summary>
    public static SceneObject Puff(string name, Color color, float size)
    {
        var root = ParticleKit.Root(name, 1.2f);
        ParticleKit.Burst(root, "Smoke", 18, EffectArt.Smoke, MinMaxColor.Between(color, Palette.Dark(color, 0.5f)), MinMaxValue.Between(1f, 3f * size),
            MinMaxValue.Between(0.4f, 0.9f), MinMaxValue.Between(0.4f * size, 0.9f * size), -0.05f, 0.4f * size);
        ParticleKit.Burst(root, "Sparks", 12, EffectArt.Sparkle, Palette.Light(color, 0.5f), MinMaxValue.Between(2f, 5f * size),
            MinMaxValue.Between(0.2f, 0.5f), MinMaxValue.Between(0.1f, 0.25f), 0f, 0.2f);
        return root;
    }

    /// <summary>The shadow power: immune for a moment, its aura drifting from the resting to the power colour.</summary>
    public static SkillShadowPower ShadowPower(Gradient rest, Gradient power)
    {
        var root = SceneObject.CreateTemplate("SkillShadowPower");
        var skill = root.AddComponent<SkillShadowPower>();
        skill.Duration = 1.5f;
        skill.Cooldown = 2.5f;
        skill.SoundEvent = FlyerSounds.Shadow;
        skill.ColorA = rest;
        skill.ColorB = power;
        var aura = ParticleKit.Root("ShadowAura", 0f);
        skill.Particle = ParticleKit.Stream(aura, "Aura", 30f, EffectArt.Glow, Color.White, MinMaxValue.Between(0.3f, 0.8f),
            MinMaxValue.Between(0.4f, 0.8f), MinMaxValue.Between(0.3f, 0.7f), -0.1f, 0.5f, 180f);
        skill.Particle.ColorOverLifetime = rest;
        return skill;
    }

    /// <summary>A ring that grows around the caster, knocks back what it meets and breaks the fireballs.</summary>
    public static SkillShockWave Shockwave(Color color, float size)
    {
        var root = SceneObject.CreateTemplate("SkillShockwave");
        var skill = root.AddComponent<SkillShockWave>();
        skill.Duration = 0.7f;
        skill.Cooldown = 0f;
        skill.Size = size;
        skill.PushForce = 12f;
        skill.DestroyProjectiles = true;
        skill.SoundEvent = FlyerSounds.Boom;
        skill.DestroyParticle = ProjectileTemplates.Impact("ShockwaveBreak", color);
        skill.CircleCol = root.AddComponent(new Engine.Physics.CircleCollider2D { Radius = 1f, IsTrigger = true });
        var ring = ParticleKit.Burst(root, "Ring", 1, EffectArt.Ring, color, 0f, skill.Duration, size * 2.2f);
        ring.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.05f, 1f, 1f);
        ring.PlayOnCreate = false;
        skill.Particles = ring;
        return skill;
    }
}
