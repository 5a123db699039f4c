using Varnhold.Core.Templates;
using Varnhold.Enemies;
using Varnhold.Enemies.Maw;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Battle;

/// <summary>
/// What an enemy throws in its fight (its shots, the skills it casts for each throw, their blasts) and what the hero
/// shoots, cloned ahead while the level starts, so a throw takes a clone made then instead of cloning in its frame.
/// A clone made ahead is numbered where it is placed, so the fight is the one that cloned at each throw. Throws past
/// those counted here are cloned then, as before.
/// </summary>
internal static class WarmedShots
{
    // A shooter throws every two or three seconds while it stands.
    private const int SHOTS_AHEAD = 6;

    // A caster's own casts, every few seconds.
    private const int CASTS_AHEAD = 4;

    // A player draws about once a second and a half: the draws of a level's first minute.
    private const int HERO_SHOTS_AHEAD = 40;

    // A maw walker opens its maw at each of its two stops.
    private const int WALKER_VOLLEYS = 2;

    /// <summary>What one spawn of <paramref name="enemy"/> throws.</summary>
    public static void Warm(SceneObject enemy)
    {
        if (enemy.GetComponentInChildren<Shooter>(true) is { } shooter)
        {
            for (var i = 0; i < shooter.Projectiles.Count; i++)
            {
                Shot(shooter.Projectiles[i], SHOTS_AHEAD);
            }
        }
        if (enemy.GetComponentInChildren<ZombieMawWalker>(true) is { } walker)
        {
            Cast(walker.SkillPoisonball, WALKER_VOLLEYS * walker.SpawnPoisonballsCount.MaxValue);
        }
        if (enemy.GetComponentInChildren<ZombieMawAxe>(true) is { } axe)
        {
            Cast(axe.SkillPoisonball, axe.SpawnPoisonballsCount.MaxValue);
            Cast(axe.SkillMegaPoisonball, 1);
        }
        // A blast of its own (a bomber, an overlord going off).
        Blasts(enemy, 1);
        if (enemy.GetComponentInChildren<CasterEnemy>(true) is { } caster)
        {
            for (var i = 0; i < caster.CastableSkillsInfo.Length; i++)
            {
                Cast(caster.CastableSkillsInfo[i].Skill as SkillThrowProjectile, CASTS_AHEAD);
            }
        }
    }

    /// <summary>The hero's shots (its projectiles and the weapon's charge and shot effects) for a fight's draws.</summary>
    public static void WarmHero(Characters.CharacterShooter hero)
    {
        if (hero.RangedWeapon is not { } weapon)
        {
            return;
        }
        Shot(weapon.DefaultProjectile, HERO_SHOTS_AHEAD);
        Shot(weapon.ChargedProjectile, HERO_SHOTS_AHEAD);
        Effect(weapon.ShootTemplate);
        Effect(weapon.ChargedShootTemplate);
        Effect(weapon.ChargingTemplate);
        Effect(weapon.ChargeCompleteTemplate);
        Effect(weapon.ChargedTemplate);
    }

    private static void Effect(SceneObject? template)
    {
        if (template is not null)
        {
            WarmedSpawns.Add(template, HERO_SHOTS_AHEAD);
        }
    }

    // Each cast is a clone of the skill holding a clone of its projectile.
    private static void Cast(SkillThrowProjectile? skill, int count)
    {
        if (skill is null || count <= 0)
        {
            return;
        }
        WarmedSpawns.Add(skill.SceneObject, count);
        if (!skill.UseRandomProjectile)
        {
            Shot(skill.Projectile, count);
        }
    }

    private static void Shot(Projectile? shot, int count)
    {
        if (shot is null)
        {
            return;
        }
        WarmedSpawns.Add(shot.SceneObject, count);
        Blasts(shot.SceneObject, count);
    }

    // The picture of each blast and, where it pushes, its push field.
    private static void Blasts(SceneObject owner, int count)
    {
        var explosions = owner.GetComponentsInChildren<ProjectileExplosion>(true);
        for (var i = 0; i < explosions.Count; i++)
        {
            var explosion = explosions[i];
            if (explosion.ExplosionTemplate is { } blast)
            {
                WarmedSpawns.Add(blast, count);
            }
            if (explosion.PushCoefficient > 0f && (explosion.EffectorTemplate ?? (TemplatesManager.IsReady() ? TemplatesManager.PointerExplosionTemplate : null)) is { } push)
            {
                WarmedSpawns.Add(push, count);
            }
        }
    }
}
