using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The phantom bosses' own skills: their violet shields, thrown orbs and summons of minions.</summary>
internal static class PhantomSkills
{
    public static SkillEnergyShield Shield(string name, float duration, float cooldown, float scale) =>
        DemonShieldTemplates.Bubble(name, PhantomArt.Glow, duration, cooldown, scale);

    /// <summary>A big dark orb thrown on an arc.</summary>
    public static SkillThrowProjectile Throw(string name, float size, float cooldown)
    {
        var skill = SceneObject.CreateTemplate(name).AddComponent<SkillThrowProjectile>();
        skill.ProjectileShootPoint = SkillThrowProjectile.ShootPoint.ShootPoint;
        skill.Projectile = PhantomKit.Orb(name + "Orb", size);
        skill.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        skill.ProjectileArc = new Vector2(20f, 45f);
        skill.HitChance = 0.5f;
        skill.Duration = 0.6f;
        skill.Cooldown = cooldown;
        skill.DestroyOnFinish = true;
        return skill;
    }

    /// <summary>Minions of the given kind called in over the enemy's side; the wave does not wait for them.</summary>
    public static SkillSummonEnemies Summon(string name, string id, int count, float cooldown, Vector2 min, Vector2 max)
    {
        var skill = SceneObject.CreateTemplate(name).AddComponent<SkillSummonEnemies>();
        skill.Duration = 0.8f;
        skill.Cooldown = cooldown;
        skill.DestroyOnFinish = true;
        skill.SpawnCount = new RangedInt(count, count);
        skill.SpawnSound = PhantomSounds.Appear;
        skill.SpawnParticle = PhantomKit.Swirl(name + "Swirl", 1f);
        skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
        {
            Name = id,
            EnemyData = PhantomDefinitions.Get(id),
            SpawnPositionMin = min,
            SpawnPositionMax = max,
            SpawnDelay = new RangedFloat(0.1f, 0.6f),
        });
        return skill;
    }
}
