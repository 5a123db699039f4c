using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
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
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// What the phantoms share: a dark, see-through violet body with a glowing crystal on the chest and a horned crystal
/// helmet, a faint aura, violet orbs, and the throws and summons their Parts cast.
/// </summary>
internal static class PhantomKit
{
    public static (SceneObject Root, T Phantom) Figure<T>(string id, CharacterKind kind, Color accent) where T : Character, new()
    {
        var (root, phantom) = EnemyKit.Figure<T>(id, kind, PhantomArt.Helmet, accent, new Vector3(0f, 0.25f, 0f));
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
            else if (c.A > 0.9f && sprite.Sprite != PhantomArt.CrystalShard && sprite.Sprite != PhantomArt.Helmet)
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
