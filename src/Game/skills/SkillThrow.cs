using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// An enemy's throw: the caster's queued "Throw" clip, then one projectile thrown from a hand or the shoot point at
/// the clip's activate event. The caster shoots again half a second later.
/// </summary>
public class SkillThrow : Skill
{
    public enum ShootPoint
    {
        MainHand = 0,
        OffHand = 1,
        Custom = 2,
    }

    public const string ANIMATOR_THROW = "Throw";
    public const float RESUME_SHOOTING = 0.5f;

    public static readonly int Animator_Throw = Animator.StringToHash(ANIMATOR_THROW);

    public ShootPoint ProjectileShootPoint = ShootPoint.Custom;
    public Projectile? Projectile;
    public AudioEvent? ProjectileLaunchSound;

    [NotCloned] private Projectile? _createdProjectile;
    [NotCloned] private Action? _trigger;
    [NotCloned] private Action? _activate;
    [NotCloned] private Action? _resume;
    [NotCloned] private Shooter? _aim;
    [NotCloned] private PlayerSpawner? _playerSpawner;

    public CharacterShooter? Shooter { get; private set; }

    /// <summary>The projectile of the last throw while it is in hand.</summary>
    public Projectile? CreatedProjectile => _createdProjectile;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        Shooter = character as CharacterShooter;
        _aim = character.IsAlive() ? character!.GetComponent<Shooter>() : null;
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Shooter is null)
        {
            FinishSkill();
            return;
        }
        Shooter.EndAim();
        Shooter.StopShooting();
        Shooter.RangedWeapon?.ResetWeapon();
        // Without a caster's queue there is no clip to wait for: the throw goes at once.
        if (Shooter.GetComponent<CasterEnemy>() is not { } caster)
        {
            Activate();
            return;
        }
        _trigger ??= SetTrigger;
        _activate ??= Activate;
        caster.CastSkill(_trigger).OnActivate(_activate);
    }

    private void SetTrigger() => Shooter?.Animator?.SetTrigger(Animator_Throw);

    private void Activate()
    {
        CreateProjectile();
        ReleaseProjectile();
        FinishSkill();
        if (Shooter.IsAlive())
        {
            _resume ??= ResumeShooting;
            Tweens.DelayedCall(RESUME_SHOOTING, _resume).LinkTo(Shooter!.SceneObject);
        }
    }

    private void ResumeShooting()
    {
        if (Shooter is { IsDead: false })
        {
            Shooter.StartShooting();
        }
    }

    public void CreateProjectile()
    {
        if (Shooter is not { IsDead: false } shooter || Projectile is null)
        {
            return;
        }
        var holder = ProjectileShootPoint switch
        {
            ShootPoint.MainHand => shooter.Equipment?.MainHand,
            ShootPoint.OffHand => shooter.Equipment?.SecondHand,
            _ => shooter.ShootPoint,
        };
        if (holder is null)
        {
            return;
        }
        var p = Instantiate(Projectile.SceneObject, holder).GetComponent<Projectile>()!;
        p.Damage = shooter.Damage;
        p.Init(shooter, null);
        p.Transform.ResetScaleToTemplate();
        _createdProjectile = p;
    }

    public void ReleaseProjectile()
    {
        if (!_createdProjectile.IsAlive())
        {
            _createdProjectile = null;
            return;
        }
        ProjectileLaunchSound?.Play();
        TurnAtTarget(_createdProjectile!);
        _createdProjectile!.Launch(Force.Get(_createdProjectile.Transform), true);
        _createdProjectile = null;
    }

    // The clip leaves the hand pointing wherever its pose ends, so the throw at full launch force would sail over
    // the field: the projectile is turned onto the flatter arc that reaches the target at that force's speed.
    private void TurnAtTarget(Projectile p)
    {
        if (p.RB is not { } rb || rb.Mass <= 0f)
        {
            return;
        }
        var target = _aim is not null ? _aim.GetHitPoint(p, _aim.HitChance) : HeroPoint();
        var speed = Force.NumericValue / rb.Mass;
        var launch = ExtensionMethods.HitTargetBySpeed(p.Transform.Position, target, rb.GravityScale, rb.Mass, speed, out _);
        if (launch.LengthSquared() < 1e-10f)
        {
            return;
        }
        p.Transform.Right = Vector3.Normalize(launch) * (p.Transform.LossyScale.X > 0 ? 1f : -1f);
    }

    private Vector3 HeroPoint()
    {
        _playerSpawner ??= SceneManager.FindFirstOfType<PlayerSpawner>();
        var hero = _playerSpawner?.CurrentCharacter;
        return hero.IsAlive() ? Varnhold.Enemies.Shooter.GetHitPoint(hero!, 1f) : _playerSpawner.IsAlive() ? _playerSpawner!.Transform.Position : Vector3.Zero;
    }
}
