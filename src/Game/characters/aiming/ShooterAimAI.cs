/*
 * Runs each AI shot as a chain of timed steps that end in the same drag calls a player's finger
 * makes. RandomAim picks a target and starts the shooter aiming; IsAiming(true) waits AimDelay and
 * calls PullStart, whose tween ends in PullFinish, which swings to the end point, and AimFinish
 * then calls Shoot. Shoot releases the drag and schedules the next RandomAim through StartAim, so
 * the loop feeds itself. The steps share the drag points, _target and _shotToBody, and those from
 * PullStart on check IsShooterDead first because a tween can complete after the shooter has died.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Characters.Aiming;

/// <summary>
/// The AI's drag, played by tweens: pull back, swing to the aim point, release. It computes the exact drag for a
/// ballistic hit; the kinds choose the target and how far to miss it.
/// </summary>
public abstract class ShooterAimAI : ShooterAim
{
    /// <summary>
    /// ShooterAimEnemy and ShooterAimPlayer write the same length as a literal 6, so a change here
    /// must be made there too.
    /// </summary>
    private const float DRAG_LENGTH = 6f;

    public bool ShootingEnabledAtStart = true;
    public float PullDuration = 0.5f;
    public float AimDuration = 0.5f;
    public float AimDelay;
    public float AimEndDelay = 0.25f;
    /// <summary>
    /// Largest vertical shifts of the drag point, up as a positive and down as a negative number.
    /// ShooterAimEnemy clamps between 0 and limits made from them, and Math.Clamp throws when the
    /// minimum exceeds the maximum, so the signs must hold.
    /// </summary>
    public float AimSpreadUp = 10f;
    public float AimSpreadDown = -10f;
    public float ChargedShootDelay;
    public bool ResetAimAfterShoot;
    public bool HasChargedAttack;
    public RangedFloat ChargedAttackCooldown = new(5f, 10f);

    [NotCloned]
    protected TweenHandle _cooldownTween;

    [NotCloned]
    protected TweenHandle _aimTween;

    [NotCloned]
    protected TweenHandle _pullTween;

    /// <summary>
    /// Serves three waits in turn: AimDelay before the pull, ChargedShootDelay before the release,
    /// and the fade of the aim layers afterwards. IsAiming kills it before reuse, so ending an aim
    /// also cancels a pull that is still waiting.
    /// </summary>
    [NotCloned]
    protected TweenHandle _delayTween;

    /// <summary>
    /// World points, not offsets: where the drag began, where it is now, the exact end point
    /// without a miss, and where the last shot was released.
    /// </summary>
    protected Vector2 _startDragPoint;
    protected Vector2 _currentDragPoint;
    protected Vector2 _desiredDragPoint;
    protected Vector2 _previousDragPoint;
    protected Vector2 _target;

    /// <summary>Guaranteed hit: the body is the target and the shot has no error and the exact force.</summary>
    protected bool _shotToBody;

    public Vector2 Target => _target;

    public Vector2 CurrentDragPoint => _currentDragPoint;

    public Vector2 DesiredDragPoint => _desiredDragPoint;

    protected bool IsShooterDead => Shooter is null || !Shooter.IsAlive() || Shooter.IsDead;

    protected Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    protected int FacingSign => Shooter?.Facing ?? 1;

    public override void Init(Character character)
    {
        base.Init(character);
        _startDragPoint = _currentDragPoint = _desiredDragPoint = Position;
        _previousDragPoint = Position + new Vector2(-DRAG_LENGTH * character.Facing, 0f);
        _target = Position;
        if (character.Events is { } events)
        {
            events.OnFreeze += PauseTimers;
            events.OnUnfreeze += ResumeTimers;
        }
    }

    private void PauseTimers(Character? _)
    {
        _pullTween.Pause();
        _aimTween.Pause();
        _cooldownTween.Pause();
        _delayTween.Pause();
    }

    private void ResumeTimers(Character? _)
    {
        _pullTween.Play();
        _aimTween.Play();
        _cooldownTween.Play();
        _delayTween.Play();
    }

    protected override void OnFirstFrame()
    {
        if (ShootingEnabledAtStart && Shooter is not null)
        {
            _cooldownTween = Later(Shooter.StartShootDelay, RandomAim);
        }
        if (HasChargedAttack)
        {
            StartChargedAttackCooldown(ChargedAttackCooldown.GetRandomValue(), false);
        }
    }

    /// <summary>A delayed call linked to the driver: paused while it is hidden, gone with it.</summary>
    protected TweenHandle Later(float delay, Action action) =>
        Tweens.DelayedCall(delay, action).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    /// <summary>Aims again after the delay; −1 draws the shooter's random shoot delay.</summary>
    public void StartAim(float delay)
    {
        if (Shooter is null)
        {
            return;
        }
        if (delay == -1f)
        {
            delay = Shooter.GetRandomShootDelay();
        }
        // At most one next aim may wait here; without the kill an older timer would call RandomAim
        // as well.
        _cooldownTween.Kill();
        _cooldownTween = Later(delay, RandomAim);
    }

    public void NextAttackAlwaysHit() => _shotToBody = true;

    /// <summary>Chooses the target and starts aiming, or tries again later.</summary>
    public abstract void RandomAim();

    public override void IsAiming(Character? character, bool isAiming)
    {
        var animator = character?.Animator;
        var weapon = Shooter?.RangedWeapon;
        if (isAiming)
        {
            // The fade of the last aim may still be running and would pull the layer weights to 0
            // over the 1 set below.
            _delayTween.Kill();
            SetFloat(animator, Animator_Pull, 0f);
            if (ResetAimAfterShoot)
            {
                SetFloat(animator, Animator_Aim, 0.5f);
            }
            SetAimLayers(animator, 1f);
            if (weapon is not null)
            {
                _delayTween = Later(AimDelay, () =>
                {
                    weapon.StartAiming();
                    PullStart();
                });
            }
            SetTrigger(animator, Animator_AimStart);
        }
        else
        {
            _delayTween.Kill();
            _delayTween = Tweens.Value(1f, 0f, AimEndDelay, w => SetAimLayers(animator, w))
                .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
            weapon?.ReleaseAim();
            SetTrigger(animator, Animator_AimEnd);
        }
    }

    public virtual void PullStart()
    {
        if (IsShooterDead)
        {
            return;
        }
        // Must come before _startDragPoint is overwritten, because the old start turns the last
        // release into an offset. With the last start at (0, 0), the last release at (−6, 1) and
        // the shooter now at (2, 0), the pull ends at (−4, 1).
        var end = CalculateEndPullPoint();
        var start = _startDragPoint = Position;
        StartDrag(new Vector3(start, 0f));
        Shooter!.IsPulling = true;
        _pullTween = Tweens.Value(0f, 1f, PullDuration, t => PullLerp(start, end, t)).SetEase(Ease.OutSine)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(PullFinish);
    }

    /// <summary>Straight behind with a reset aim, else the last shot's drag offset from the hand.</summary>
    protected Vector2 CalculateEndPullPoint() => ResetAimAfterShoot
        ? Position + new Vector2(-DRAG_LENGTH * FacingSign, 0f)
        : Position - _startDragPoint + _previousDragPoint;

    private void PullLerp(Vector2 from, Vector2 to, float t)
    {
        _currentDragPoint = Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));
        ContinueDrag(new Vector3(_currentDragPoint, 0f));
    }

    public virtual void PullFinish()
    {
        if (IsShooterDead)
        {
            return;
        }
        Shooter!.IsPulling = false;
        // Stored before the miss is added, because ShooterAimEnemy.AdjustAngles, reached through
        // AdjustEndAimPoint, compares this exact point with the last release.
        _desiredDragPoint = CalculateEndAimPoint();
        var from = _currentDragPoint;
        var to = AdjustEndAimPoint(_desiredDragPoint);
        _aimTween = Tweens.Value(0f, 1f, AimDuration, t => AimLerp(from, to, t)).SetEase(Ease.InOutSine)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(AimFinish);
    }

    private void AimLerp(Vector2 from, Vector2 to, float t)
    {
        _currentDragPoint = Slerp(from, to, Math.Clamp(t, 0f, 1f));
        ContinueDrag(new Vector3(_currentDragPoint, 0f));
    }

    /// <summary>Spherical interpolation of two points about the world origin: the direction turns, the length blends.</summary>
    public static Vector2 Slerp(Vector2 a, Vector2 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        // A point at the origin has no direction to turn from, so the blend is a straight line.
        if (la < 1e-6f || lb < 1e-6f)
        {
            return Vector2.Lerp(a, b, t);
        }
        var angleA = MathF.Atan2(a.Y, a.X);
        var delta = MathF.Atan2(b.Y, b.X) - angleA;
        // Takes the short way round: from 170° to −170° the raw difference is −340°, which becomes
        // 20°, so t = 0.5 gives 180° and not 0°.
        if (delta > MathF.PI)
        {
            delta -= 2f * MathF.PI;
        }
        else if (delta < -MathF.PI)
        {
            delta += 2f * MathF.PI;
        }
        var angle = angleA + delta * t;
        var length = la + (lb - la) * t;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
    }

    protected void AimFinish()
    {
        if (IsShooterDead)
        {
            return;
        }
        // A weapon that may not charge fires at once. One still charging is asked again every 0.1
        // seconds until IsCharged is true, and then waits ChargedShootDelay.
        var weapon = Shooter!.RangedWeapon;
        if (weapon is null || !weapon.AllowCharging)
        {
            Shoot();
        }
        else if (weapon.IsCharged)
        {
            _delayTween = Later(ChargedShootDelay, Shoot);
        }
        else
        {
            Later(0.1f, AimFinish);
        }
    }

    public virtual void Shoot()
    {
        if (IsShooterDead)
        {
            return;
        }
        // Gives the next pull its offset and the enemy's spread correction its reference, so it
        // holds the real release point, miss included.
        _previousDragPoint = _currentDragPoint;
        if (_shotToBody)
        {
            // Has to run before StopDrag, which releases the shot.
            RecalculateForce();
        }
        StopDrag(new Vector3(_currentDragPoint, 0f));
        StartAim(-1f);
    }

    /// <summary>The exact drag: full length along the ballistic launch direction onto the target.</summary>
    public virtual Vector2 CalculateEndAimPoint()
    {
        if (!Launch(out var angle, out _))
        {
            StopDrag(new Vector3(_currentDragPoint, 0f));
            return _desiredDragPoint;
        }
        var facing = FacingSign;
        // The drag lies opposite to the shot, and using facing twice mirrors X alone. An angle of
        // 30° gives an offset of about (−5.2, −3) for facing 1 and (5.2, −3) for facing −1, so
        // both shoot upwards.
        var radians = angle * facing * (MathF.PI / 180f);
        var v = new Vector2(-MathF.Cos(radians), -MathF.Sin(radians));
        return _startDragPoint + v * facing * DRAG_LENGTH;
    }

    /// <summary>Keeps the exact launch force for the release, so a guaranteed hit lands.</summary>
    protected void RecalculateForce()
    {
        if (Launch(out _, out var force) && Shooter?.RangedWeapon is { } weapon)
        {
            weapon._recalculatedForce = force;
        }
    }

    /// <summary>The launch angle and force onto the target for the projectile the weapon would fire.</summary>
    protected bool Launch(out float angle, out Vector3 force)
    {
        angle = 0f;
        force = Vector3.Zero;
        if (ProjectileTemplate() is not { } template || Shooter is null)
        {
            return false;
        }
        var speed = LaunchSpeed(template, out var mass, out var gravityScale);
        var origin = Shooter.ShootPoint?.Position ?? Transform.Position;
        force = ExtensionMethods.HitTargetBySpeed(origin, new Vector3(_target, 0f), gravityScale, mass, speed, out angle);
        return true;
    }

    protected Projectile? ProjectileTemplate()
    {
        var weapon = Shooter?.RangedWeapon;
        if (weapon is null)
        {
            return null;
        }
        // Follows AllowCharging, so the aim is computed with the mass and force of the projectile
        // meant for this attack.
        return weapon.AllowCharging && weapon.ChargedProjectile is not null ? weapon.ChargedProjectile : weapon.DefaultProjectile;
    }

    protected static float LaunchSpeed(Projectile template, out float mass, out float gravityScale)
    {
        var rb = template.RB;
        mass = rb?.Mass ?? 1f;
        gravityScale = rb?.GravityScale ?? 1f;
        // Treats the force as an impulse: a length of 20 on a mass of 2 gives a speed of 10. A
        // template without a body counts as mass 1 and gravity scale 1.
        return Force.Get(template.Transform).Length() / mass;
    }

    /// <summary>Where the swing ends: the exact point by default; the enemy's miss model moves it.</summary>
    public virtual Vector2 AdjustEndAimPoint(Vector2 point) => point;

    /// <summary>Makes the next attack a charged one after the cooldown, and keeps the cycle going.</summary>
    public void StartChargedAttackCooldown(float cooldown, bool alwaysHit) =>
        Later(cooldown, () => UseChargedAttack(() => StartChargedAttackCooldown(ChargedAttackCooldown.GetRandomValue(), alwaysHit), alwaysHit));

    public void UseChargedAttack(Action callback, bool alwaysHit)
    {
        // The callback is not called for a dead shooter, which ends the cycle of
        // StartChargedAttackCooldown.
        if (IsShooterDead)
        {
            return;
        }
        // Switching AllowCharging on during an aim could change the projectile between computing
        // the drag and releasing it, so a busy shooter is asked again every half second.
        if (Shooter!.IsAiming)
        {
            Later(0.5f, () => UseChargedAttack(callback, alwaysHit));
            return;
        }
        if (alwaysHit)
        {
            _shotToBody = true;
        }
        if (Shooter.RangedWeapon is { } weapon)
        {
            weapon.AllowCharging = true;
        }
        var events = Shooter.Events;
        if (events is null)
        {
            return;
        }
        // Declared first so the lambda can name itself and unsubscribe after one attack. It turns
        // charging off and then calls back, so in the cycle the next cooldown counts from the
        // charged attack itself.
        Action<Character?>? onAttack = null;
        onAttack = _ =>
        {
            if (Shooter?.RangedWeapon is { } w)
            {
                w.AllowCharging = false;
            }
            events.OnAttack -= onAttack;
            callback();
        };
        events.OnAttack += onAttack;
    }
}
