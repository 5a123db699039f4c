using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// What the phantom templates share: a see-through violet figure, glowing crystals that keep it alive, crested
/// helmets, the fade of the body when it dies, flight and dark orbs.
/// </summary>
internal static class PhantomKit
{
    /// <summary>A phantom figure of the kind, every limb let see-through and tinted violet, with its dissolving death.</summary>
    public static (SceneObject Root, T Character) Figure<T>(string id, CharacterKind kind, Color hue, PhantomAdditionalLogics.DeathTypes death,
        Sprite? headgear = null) where T : Character, new()
    {
        var (root, character) = EnemyKit.Figure<T>(id, kind, headgear ?? EnemyArt.Horns, hue, new Vector3(0f, 0.12f, 0f));
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            sprite.Color = Tint(sprite.Color, hue);
        }
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        var aura = StickmanFigure.Attach(body, "Aura", EffectArt.Glow, PhantomArt.Glow.WithAlpha(0.25f), -2, new Vector3(0f, 0.5f, 0f));
        aura.Transform.LocalScale = new Vector3(2.6f, 3.2f, 1f);
        var logics = root.AddComponent<PhantomAdditionalLogics>();
        logics.DeathType = death;
        logics.Particle = Fade(id + "Fade");
        character.CustomDeathScream = PhantomSounds.Vanish;
        EnemyKit.Equip(root);
        return (root, character);
    }

    // Dark violet shot through with the phantom's own hue, and see-through.
    private static Color Tint(Color c, Color hue)
    {
        var v = (c.R + c.G + c.B) / 3f;
        return new Color(PhantomArt.Body.R * (0.6f + v) + hue.R * 0.15f, PhantomArt.Body.G * (0.6f + v) + hue.G * 0.15f,
            PhantomArt.Body.B * (0.6f + v) + hue.B * 0.15f, MathF.Min(c.A, PhantomArt.Body.A));
    }

    /// <summary>A glowing crystal on the body that must break before the phantom can die.</summary>
    public static DamageableItem Crystal(SceneObject root, string name, Vector3 at, float coefficient, bool important, float size = 1f)
    {
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        var o = new SceneObject(name, body) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(size, size, 1f);
        StickmanFigure.Attach(o.Transform, "Glow", EffectArt.Glow, PhantomArt.Crystal.WithAlpha(0.45f), 15, Vector3.Zero).Transform.LocalScale =
            new Vector3(0.9f, 1.2f, 1f);
        StickmanFigure.Attach(o.Transform, "Shard", PhantomArt.CrystalShard, important ? PhantomArt.Crystal : PhantomArt.Glow, 16, Vector3.Zero);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(0.45f, 0.8f) });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Iron;
        o.AddComponent<EquipableItem>();
        var item = o.AddComponent<DamageableItem>();
        item.ShowDamage = true;
        item.OnBreakSound = PhantomSounds.CrystalBreak;
        item.OnBreakParticle = Shatter(name + "Shatter");
        root.GetComponent<PhantomAdditionalLogics>()!.Crystals.Add(new PhantomAdditionalLogics.CrystalData
        {
            Name = name,
            Crystal = item,
            HPCoefficient = coefficient,
            IsImportant = important,
        });
        return item;
    }

    /// <summary>A crested helmet on the head; it takes its durability from the enemy level.</summary>
    public static HelmetController Helmet(SceneObject root)
    {
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        var o = new SceneObject("PhantomHelmet", head) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        o.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var helmet = o.AddComponent<HelmetController>();
        StickmanFigure.Attach(o.Transform, "Crest", PhantomArt.Crest, PhantomArt.Helmet, 11, Vector3.Zero);
        StickmanFigure.Attach(o.Transform, "CrestGlow", EffectArt.Glow, PhantomArt.Glow.WithAlpha(0.3f), 10, new Vector3(0f, 0.2f, 0f)).Transform
            .LocalScale = new Vector3(1.1f, 0.9f, 1f);
        var body = o.AddComponent<Body2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 3f;
        body.Mass = 8f;
        o.AddComponent(new BoxCollider2D { Size = new Vector2(0.85f, 0.55f), Offset = new Vector2(0f, 0.2f) });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Iron;
        return helmet;
    }

    public static Flying Flight(SceneObject root, float speed, float cooldown, (float MinX, float MaxX, float MinY, float MaxY) region)
    {
        var flying = root.AddComponent<Flying>();
        flying.FlyPath = FlyingPath.Arc;
        flying.FlyType = FlyingType.Smooth;
        flying.FlySpeed = speed;
        flying.FlyCooldown = cooldown;
        flying.FlyMinDistance = 1.5f;
        flying.FlyMaxDistance = 6f;
        flying.FlyCollider = EnemyKit.FlySpot(root, 0.8f);
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = region;
        return flying;
    }

    /// <summary>Dark orbs thrown from the front hand.</summary>
    public static ShooterEnemy Orbs(SceneObject root, CharacterShooter character, float size = 0.55f)
    {
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        StickmanFigure.Attach(hand, "HeldOrb", PhantomArt.Orb, Color.White, 14, new Vector3(0f, -0.2f, 0f)).Transform.LocalScale =
            new Vector3(size, size, 1f);
        character.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.Projectiles.Add(Orb(root.Name + "Orb", size));
        shooter.ShootPoints.Add(character.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(8f, 22f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        return shooter;
    }

    public static Projectile Orb(string name, float size) =>
        ProjectileTemplates.Make<RockController>(name, PhantomArt.Orb, new Vector3(size, size, 1f), new Vector2(size * 0.7f, size * 0.7f), PhantomArt.Glow,
            ProjectileSounds.Whoosh, ProjectileSounds.Burst, 0.3f);

    /// <summary>The violet haze left where a phantom's body vanished.</summary>
    public static SceneObject Fade(string name)
    {
        var root = ParticleKit.Root(name, 1.5f);
        ParticleKit.Burst(root, "Haze", 16, EffectArt.Glow, MinMaxColor.Between(PhantomArt.Glow.WithAlpha(0.6f), PhantomArt.Deep), new MinMaxValue(0.5f, 2.5f),
            new MinMaxValue(0.6f, 1.2f), new MinMaxValue(0.3f, 0.8f), -0.3f, 0.4f);
        return root;
    }

    /// <summary>A burst of crystal shards.</summary>
    public static SceneObject Shatter(string name)
    {
        var root = ParticleKit.Root(name, 1f);
        ParticleKit.Burst(root, "Shards", 10, EffectArt.Shard, MinMaxColor.Between(PhantomArt.Crystal, Color.White), new MinMaxValue(2f, 6f),
            new MinMaxValue(0.3f, 0.7f), new MinMaxValue(0.1f, 0.25f), 1f, 0.1f);
        return root;
    }

    /// <summary>The particle that swirls where a phantom appears or vanishes.</summary>
    public static SceneObject Swirl(string name, float size)
    {
        var root = ParticleKit.Root(name, 1.5f);
        ParticleKit.Burst(root, "Swirl", 24, EffectArt.Sparkle, MinMaxColor.Between(PhantomArt.Glow, PhantomArt.Crystal), new MinMaxValue(1f, 4f * size),
            new MinMaxValue(0.4f, 1f), new MinMaxValue(0.15f, 0.35f * size), -0.5f, 0.5f * size);
        return root;
    }


    /// <summary>A phantom figure without the crystal-and-helmet rule: the crested helmet, a glowing aura and a chest crystal.</summary>
    public static (SceneObject Root, T Phantom) PlainFigure<T>(string id, CharacterKind kind, Color accent) where T : Character, new()
    {
        var (root, phantom) = EnemyKit.Figure<T>(id, kind, PhantomArt.CrystalHelmet, accent, new Vector3(0f, 0.25f, 0f));
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Aura", EffectArt.Glow, PhantomArt.Glow.WithAlpha(0.3f), -2, new Vector3(0f, 0.5f, 0f)).Transform.LocalScale =
            new Vector3(2.6f, 3.4f, 1f);
        StickmanFigure.Attach(body, "ChestCrystal", PhantomArt.CrystalShard, Color.White, 9, new Vector3(0.05f, 0.55f, 0f)).Transform.LocalScale =
            new Vector3(0.5f, 0.5f, 1f);
        Ghostly(root);
        phantom.CustomDeathScream = PhantomSounds.Moan;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        return (root, phantom);
    }

    /// <summary>Every dark part turns violet and lets the field show through; the crystals and eyes keep their glow.</summary>
    public static void Ghostly(SceneObject root)
    {
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            var c = sprite.Color;
            if (c.R + c.G + c.B < 1.2f)
            {
                sprite.Color = PhantomArt.Body;
            }
            else if (c.A > 0.9f && sprite.Sprite != PhantomArt.CrystalShard && sprite.Sprite != PhantomArt.CrystalHelmet)
            {
                sprite.Color = c.WithAlpha(0.85f);
            }
        }
    }

    public static Flying Flyer(SceneObject root, CharacterFlying flier, float speed, (float MinX, float MaxX, float MinY, float MaxY) zone)
    {
        var flying = root.AddComponent<Flying>();
        flying.FlyPath = FlyingPath.Arc;
        flying.FlyType = FlyingType.Smooth;
        flying.FlySpeed = speed;
        flying.FlyCooldown = 1.5f;
        flying.FlyMinDistance = 2f;
        flying.FlyMaxDistance = 6f;
        flying.FlyCollider = EnemyKit.FlySpot(root, 0.8f);
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = zone;
        var evading = root.AddComponent<Evading>();
        evading.EvadeSpeed = 10f;
        evading.EvadeDistance = 2.5f;
        evading.EvadeCooldown = new RangedFloat(1f, 2f);
        evading.MinY = zone.MinY - 1f;
        evading.MaxY = zone.MaxY + 1f;
        EnemyKit.ShotWarning(root, 2.2f, flier, nameof(CharacterFlying.Evade)).NeedToCollideWithCharacter = false;
        RangeKit.Marker(root, 1.2f, 1.3f);
        return flying;
    }

    /// <summary>Violet orbs from the front hand.</summary>
    public static ShooterEnemy Shooter(SceneObject root, CharacterShooter phantom, Color color)
    {
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        StickmanFigure.Attach(hand, "HandGlow", EffectArt.Glow, color, 14, new Vector3(0f, -0.2f, 0f)).Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        phantom.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.Projectiles.Add(FlyerKit.Orb(root.Name + "Orb", color, 0.6f, DamageType.Physical));
        shooter.ShootPoints.Add(phantom.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(8f, 22f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        return shooter;
    }

    /// <summary>A thrown ball from the shoot point: the megaball, the shadowball, a rocket or an eye's fireball.</summary>
    public static SkillThrowProjectile Throw(string name, Color color, float size, float blast, float damage, float cooldown)
    {
        var skill = SceneObject.CreateTemplate(name).AddComponent<SkillThrowProjectile>();
        skill.ProjectileShootPoint = SkillThrowProjectile.ShootPoint.ShootPoint;
        var ball = FlyerKit.Orb(name + "Ball", color, size, DamageType.Physical);
        if (blast > 0f)
        {
            BlastTemplates.Explosive(ball, blast);
        }
        ball.DamageCoefficient = damage;
        skill.Projectile = ball;
        skill.ProjectileArc = new Vector2(5f, 20f);
        skill.HitChance = 0.8f;
        skill.ProjectileLaunchSound = PhantomSounds.Hiss;
        skill.Cooldown = cooldown;
        skill.DestroyOnFinish = true;
        return skill;
    }

    public static SkillThrowProjectile Megaball(string owner) => Throw(owner + "Megaball", PhantomArt.Glow, 1.5f, 3f, 2f, 6f);

    /// <summary>A summon of one kind at a place of the field; the wave never waits for them.</summary>
    public static SkillSummonEnemies Summon(string name, string template, EnemyType type, int min, int max, Vector2 from, Vector2 to)
    {
        var skill = SceneObject.CreateTemplate(name).AddComponent<SkillSummonEnemies>();
        skill.Duration = 0.8f;
        skill.Cooldown = 10f;
        skill.DestroyOnFinish = true;
        skill.SpawnCount = new RangedInt(min, max);
        skill.SpawnParticle = FlyerKit.Puff(name + "Puff", PhantomArt.Glow, 1f);
        skill.SpawnSound = PhantomSounds.Teleport;
        skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
        {
            Name = template,
            EnemyData = Minion(name + template, template, type),
            SpawnPositionMin = from,
            SpawnPositionMax = to,
            SpawnDelay = new RangedFloat(0.3f, 0.7f),
        });
        return skill;
    }

    public static SpawnWrapperSO Minion(string id, string template, EnemyType type) => new()
    {
        Name = id,
        ID = id,
        Type = type,
        EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + template },
        KillReward = 2,
        ExcludeFromWaves = true,
        MinAttackDelay = 2f,
        MaxAttackDelay = 4f,
    };

}
