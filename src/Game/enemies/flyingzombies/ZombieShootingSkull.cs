/*
 * Turns damage into the skull's change from shooter to fireball. OnFirstFrame subscribes
 * OnDamaged, and a hit that crosses LaunchHPThreshold starts CastShockwave, whose callbacks lead
 * to BecomeFireball, then LaunchProjectile, and last to the destruction of the skull. Die is the
 * other way out: it breaks a projectile on the spot and raises the death events itself. Both ways
 * build the projectile with MakeProjectile, and IsDead keeps the launch path from running after a
 * death.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Enemies.FlyingZombies;

/// <summary>
/// A skull that shoots; below its health threshold it casts a shockwave and then hurls itself at the hero as a
/// fireball that keeps the skull's remaining health. Killed, it breaks apart where it is.
/// </summary>
public class ZombieShootingSkull : CharacterShooter
{
    public const float BREAK_DAMAGE = 999999f;

    private static readonly int _activateSkill = Animator.StringToHash("ActivateSkill");

    public float LaunchHPThreshold = 0.5f;
    public Skill? SkillShockwave;
    public Projectile? Projectile;
    /// <summary>
    /// Seconds the fireball spends turning toward its launch angle, and also the delay before it is
    /// launched.
    /// </summary>
    public float Duration = 0.6f;
    public float Speed = 14f;
    public float HitChance = 1f;
    public SceneObject? HitTemplate;

    [NotCloned]
    private bool _launchCast;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>The fireball the skull became, once launched.</summary>
    public Projectile? Launched { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            events.OnDamaged += OnDamaged;
        }
    }

    public void OnDamaged(Character? character, DamageInfo info, float amount, float before, float after)
    {
        // A killing hit stops here, so it neither starts the cast nor shows the hit effect, even
        // when it crosses the threshold.
        if (HP.Value <= 0f)
        {
            return;
        }
        if (ExtensionMethods.PassedThreshold(before, after, LaunchHPThreshold))
        {
            CastShockwave();
        }
        if (HitTemplate is not null)
        {
            Instantiate(HitTemplate, Transform.Position, Quaternion.Identity, Transform);
        }
    }

    public void CastShockwave()
    {
        // Healed above the threshold and hit through it again, a second cast would launch a second fireball.
        if (_launchCast || CasterEnemy is not { } caster)
        {
            return;
        }
        _launchCast = true;
        caster.CastSkill(() => Animator?.SetTrigger(_activateSkill)).OnActivate(() =>
        {
            // Runs at the cast's activation. Without a shockwave there is no OnFinished to wait
            // for, so the launch follows at once.
            var skill = Cast(SkillShockwave);
            if (skill is null)
            {
                BecomeFireball();
                return;
            }
            skill.OnFinished += BecomeFireball;
        });
    }

    private Skill? Cast(Skill? template) => SkillCasting.Cast(this, template);

    private void BecomeFireball()
    {
        // The shockwave takes time, and the skull may have been killed or removed before it
        // finished.
        if (IsDead || SceneObject.IsDestroyed)
        {
            return;
        }
        LaunchProjectile();
        // No death of its own, yet the skull is gone from its wave: the wave counts it now, without a kill reward.
        if (Events is { } events)
        {
            // The handlers are copied before the clearing, which would otherwise leave nothing to
            // invoke.
            var counted = events.OnSpawnerDie;
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
            counted?.Invoke();
        }
        Destroy(SceneObject);
    }

    public void LaunchProjectile()
    {
        if (IsDead || Projectile is null)
        {
            return;
        }
        var projectile = MakeProjectile();
        projectile.Damage = Damage;
        if (projectile.RB is { } rb)
        {
            // A kinematic body ignores gravity and forces, so the fireball hangs in place while it
            // turns.
            rb.BodyType = BodyType2D.Kinematic;
            rb.Simulated = true;
        }
        // Without a ShooterEnemy the aim is 10 units straight ahead: the two minus signs cancel,
        // so Facing -1 gives an X offset of -10.
        var aim = ShooterEnemy is { } shooter ? shooter.GetHitPoint(HitChance) : Transform.Position + new Vector3(-10f * -Facing, 0f, 0f);
        var force = ExtensionMethods.HitTargetBySpeed(projectile.Transform.Position, aim, projectile.RB?.GravityScale ?? 1f,
            projectile.RB?.Mass ?? 1f, Speed, out var angle);
        // The angle is in degrees and mirrored by Facing: 30 with Facing -1 becomes -30 degrees,
        // about -0.52 radians.
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Facing * MathF.PI / 180f);
        var t = projectile.Transform;
        var start = t.LocalRotation;
        Tweens.Value(0f, 1f, Duration, k => t.LocalRotation = Quaternion.Slerp(start, end, Math.Clamp(k, 0f, 1f))).SetEase(Ease.Linear)
            .LinkTo(projectile.SceneObject);
        if (projectile is MultilifeFireballController multilife)
        {
            multilife.SetHealth(HP.Value);
        }
        // The delay runs on the projectile because BecomeFireball destroys the skull right after
        // this call. The force was worked out above, so later movement of the target does not
        // change it.
        projectile.Invoke(Duration, () => projectile.Launch(force, true));
        Launched = projectile;
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        // Set here because base.Die is not called, and before the damage and events below, so a
        // nested Die call returns at once.
        IsDead = true;
        if (Projectile is not null)
        {
            var projectile = MakeProjectile();
            projectile.TakeDamage(new DamageInfo
            {
                Owner = this,
                Type = DamageType.Physical,
                ShowPopup = false,
                Position = Transform.Position,
                Damage = BREAK_DAMAGE,
            });
        }
        if (Events is { } events)
        {
            events.EventOnDieInvoke();
            events.EventOnDiedFrom(info);
        }
        Destroy(SceneObject);
    }

    /// <summary>
    /// Callers must check Projectile for null first. The instance starts under the skull and is
    /// then detached, keeping its world placement, so that it outlives the skull.
    /// </summary>
    private Projectile MakeProjectile()
    {
        var projectile = Instantiate(Projectile!.SceneObject, Transform.Position, Quaternion.Identity, Transform).GetComponent<Projectile>()!;
        projectile.Init(this, null);
        projectile.IsStack = false;
        projectile.Transform.ResetScaleToTemplate();
        projectile.Transform.SetParent(null, true);
        return projectile;
    }
}
