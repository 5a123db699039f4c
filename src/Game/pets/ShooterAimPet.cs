/*
 * Runs a pet's aimed attack in steps that hand over through animator triggers. TriggerAttack
 * waits, then polls until the pet may attack, is in view and has a target, and sets "TakeAim". The
 * animation's TakeAim event starts a tween that swings the aim point and sets "Fire" when it ends.
 * The Fire event then creates and launches the projectile and runs the post-attack callbacks. The
 * target, its last position and the aim points are fields shared by these steps, so an event
 * relies on the step before it having run.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Pets;

/// <summary>
/// A pet's gun: it turns toward the target with a visible aim (an aim point up to six units behind the pet's start
/// point, as the player pulls back) and fires straight shots, a pistol round or a shotgun blast.
/// </summary>
public class ShooterAimPet : SceneComponent
{
    /// <summary>
    /// Radius of the pull: the desired aim point lies this far from the start point, on the side
    /// away from the shot.
    /// </summary>
    public const float PULL_MAX_DISTANCE = 6f;

    public static readonly int Animator_TakeAim = Animator.StringToHash("TakeAim");
    public static readonly int Animator_Aim = Animator.StringToHash("Aim");
    public static readonly int Animator_Fire = Animator.StringToHash("Fire");

    /// <summary>
    /// Scratch list shared by all instances; GetTarget hands it to Collect and then to Pick within
    /// one call, so nothing should rely on it between calls.
    /// </summary>
    private static readonly List<Character> _candidates = [];

    public float Cooldown;
    public float AimDuration = 0.5f;
    public bool ResetAimAfterShoot;
    public bool TargetClosest;
    public float HitChance = 1f;
    public float ProjectileSpeed;
    public float SpreadAngle;
    public List<Projectile> ProjectileTemplates = [];
    public List<Transform> ShootPoints = [];
    public List<ParticleSystem> ShootParticles = [];
    public float PistolDMGCoeficient;
    public float ShotgunDMGCoeficient;

    [NotCloned]
    public List<Action<Character>> OnFoundTarget = [];
    [NotCloned]
    public List<Action<Character>> OnAttackTrigger = [];

    [NotCloned]
    private Character? _target;
    /// <summary>
    /// Where the target stood when it was chosen; GetHitPoint aims here once the target is gone.
    /// </summary>
    [NotCloned]
    private Vector3 _lastTargetPosition;
    [NotCloned]
    private Vector2 _startPoint;
    [NotCloned]
    private Vector2 _currentAimPoint;
    [NotCloned]
    private Vector2 _desiredAimPoint;
    /// <summary>
    /// Where the next aim sweep begins: the level rest point, or the aim of the last shot when
    /// ResetAimAfterShoot is off.
    /// </summary>
    [NotCloned]
    private Vector2 _previousAimPoint;
    [NotCloned]
    private Vector2 _startAimPoint;
    [NotCloned]
    private TweenHandle _attackRoutine;
    [NotCloned]
    private TweenHandle _aimTween;
    [NotCloned]
    private readonly List<Action> _onPostAttack = [];

    public Pet? Pet { get; private set; }

    [Engine.Loop.StaticReset]
    internal static void ResetScratch() => _candidates.Clear();

    public bool CanAttack { get; set; } = true;

    /// <summary>
    /// Reads the animator trigger itself, so it covers a requested aim and not the waiting before
    /// it.
    /// </summary>
    public bool AttackActive => Pet?.Animator is { } a && a.IsTriggerSet(Animator_TakeAim);

    /// <summary>Where the aim stands now (a point behind the start point, opposite the shot).</summary>
    public Vector2 CurrentAimPoint => _currentAimPoint;

    private int Facing => Pet?.Facing ?? 1;

    protected override void OnCreate() => Pet = GetComponent<Pet>();

    protected override void OnFirstFrame()
    {
        _startPoint = new Vector2(Transform.Position.X, Transform.Position.Y);
        // The start point is read once and the aim is measured from it afterwards. At (2, 1)
        // facing right, the rest point is (-4, 1), which is a level aim.
        _startAimPoint = _desiredAimPoint = _previousAimPoint = _currentAimPoint = _startPoint - new Vector2(PULL_MAX_DISTANCE * Facing, 0f);
        if (Pet?.Animator is { } a && a.HasParameter(Animator_Aim))
        {
            a.SetFloat(Animator_Aim, 0.5f);
        }
    }

    protected override void OnDestroyed()
    {
        _attackRoutine.Kill();
        _aimTween.Kill();
    }

    /// <summary>
    /// The link pauses the wait while the pet's object is inactive, so an attack does not come due
    /// on a hidden pet.
    /// </summary>
    private TweenHandle Delay(float seconds, Action action) =>
        Tweens.DelayedCall(seconds, action).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    public void TriggerAttack(float delay, Action? onTriggerCallback)
    {
        _attackRoutine.Kill();
        _attackRoutine = Delay(delay, () => TriggerAttack(onTriggerCallback));
    }

    private void TriggerAttack(Action? onTriggerCallback)
    {
        // The target search comes last, so it is skipped while the pet may not attack or is out of
        // view.
        if (CanAttack && !CameraController.IsPointOutsideView(Transform.Position, true) && GetTarget() is { } target)
        {
            _target = target;
            _lastTargetPosition = target.Transform.Position;
            Pet?.Animator?.SetTrigger(Animator_TakeAim);
            if (ResetAimAfterShoot)
            {
                Pet?.Animator?.SetFloat(Animator_Aim, 0.5f);
            }
            // The order is fixed: found-target listeners, attack listeners, then the caller's
            // callback, all after the target is stored and the trigger set.
            for (var i = 0; i < OnFoundTarget.Count; i++)
            {
                OnFoundTarget[i](target);
            }
            for (var i = 0; i < OnAttackTrigger.Count; i++)
            {
                OnAttackTrigger[i](target);
            }
            onTriggerCallback?.Invoke();
            return;
        }
        // Not ready yet: look again in 0.05 s. The new wait goes into the same handle, so
        // CancelAttack also ends the polling.
        _attackRoutine = Delay(0.05f, () => TriggerAttack(onTriggerCallback));
    }

    public virtual void RewindAttack(float time)
    {
        // A pending aim is withdrawn and scheduled again after the given time, without a callback.
        // A wait still running restarts only if less than that time is left, and then runs its own
        // full length: with 0.5 s left of 3 s, a time of 1 starts the 3 s again.
        if (AttackActive)
        {
            CancelAttack();
            TriggerAttack(time, null);
        }
        else if (_attackRoutine.IsActive && time > _attackRoutine.Duration() - _attackRoutine.Elapsed())
        {
            _attackRoutine.Restart();
        }
    }

    public virtual void CancelAttack()
    {
        _attackRoutine.Kill();
        Pet?.Animator?.ResetTrigger(Animator_TakeAim);
    }

    public void OnPostAttack(Action callback) => _onPostAttack.Add(callback);

    public void ClearOnPostAttack() => _onPostAttack.Clear();

    /// <summary>Animation event: the aim for template <paramref name="index"/> begins.</summary>
    public void TakeAim(int index) => StartAim(index);

    private void StartAim(int index)
    {
        _desiredAimPoint = CalculateDesiredAimPoint(index, index);
        // With t = 1 this sets the aim straight to the sweep's first point, so the gun does not
        // start from a pose left by the animator.
        AimLerp(_startPoint, _previousAimPoint, 1f);
        // Two sweeps would both write the aim point, so the old one ends first.
        _aimTween.Kill();
        _aimTween = Tweens.Value(0f, 1f, AimDuration, v => AimLerp(_previousAimPoint, _desiredAimPoint, v)).SetEase(Ease.InOutSine)
            .OnComplete(() => Pet?.Animator?.SetTrigger(Animator_Fire)).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private Vector2 CalculateDesiredAimPoint(int template, int shootPoint)
    {
        var projectile = template >= 0 && template < ProjectileTemplates.Count ? ProjectileTemplates[template] : null;
        // An index without a shoot point falls back on the pet's own position, and one without a
        // template counts as a shot without gravity.
        var origin = shootPoint >= 0 && shootPoint < ShootPoints.Count ? ShootPoints[shootPoint].Position : Transform.Position;
        var hit = GetHitPoint(projectile, HitChance);
        var body = projectile?.RB;
        var gravity = body?.GravityScale ?? 0f;
        var angle = 0f;
        if (gravity != 0f)
        {
            // Only the elevation is wanted here; the returned launch vector is dropped.
            ExtensionMethods.HitTargetBySpeed(origin, hit, gravity, body?.Mass ?? 1f, ProjectileSpeed, out angle);
        }
        else
        {
            // Without gravity the shot flies straight: the elevation of the line to the hit point.
            angle = MathF.Atan2(hit.Y - origin.Y, MathF.Abs(hit.X - origin.X)) * 180f / MathF.PI;
        }
        // The elevation is measured as if facing right, so Facing mirrors it. At 30° facing left,
        // d is (0.87, -0.5) and d * Facing is (-0.87, 0.5), a shot up and to the left; the aim
        // point lands at the start point plus (5.2, -3).
        var radians = angle * Facing * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        return _startPoint - d * Facing * PULL_MAX_DISTANCE;
    }

    /// <summary>Puts the aim between two points and turns the gun through "Aim" (0 is 60° up, 0.5 level, 1 is 60° down).</summary>
    public void AimLerp(Vector2 from, Vector2 to, float t)
    {
        _currentAimPoint = Slerp(from, to, t);
        var pull = _startPoint - _currentAimPoint;
        var right = new Vector2(Facing, 0f);
        // Signed angle from the facing direction to the pull. Multiplying it by Facing makes up
        // positive on both sides: 30° up gives (30 - 60) / -120 = 0.25, whichever way the pet
        // looks. A zero pull counts as level, 0.5.
        var s = pull.LengthSquared() == 0f ? 0f : MathF.Atan2(right.X * pull.Y - right.Y * pull.X, Vector2.Dot(right, pull)) * 180f / MathF.PI;
        var aim = Math.Clamp((s * Facing - 60f) / -120f, 0f, 1f);
        if (Pet?.Animator is { } a && a.HasParameter(Animator_Aim))
        {
            a.SetFloat(Animator_Aim, aim);
        }
    }

    /// <summary>
    /// Interpolates angle and length separately, so the point swings round instead of cutting
    /// across: halfway between (4, 0) and (0, 2) it has length 3 at 45°.
    /// </summary>
    private static Vector2 Slerp(Vector2 a, Vector2 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        // A zero vector has no direction to turn from, so a straight blend is used.
        if (la == 0f || lb == 0f)
        {
            return Vector2.Lerp(a, b, t);
        }
        var from = MathF.Atan2(a.Y, a.X);
        var delta = MathF.Atan2(b.Y, b.X) - from;
        // Takes the shorter way round: from 170° to -170° the raw difference is -340°, which
        // becomes 20°.
        if (delta > MathF.PI)
        {
            delta -= 2f * MathF.PI;
        }
        else if (delta < -MathF.PI)
        {
            delta += 2f * MathF.PI;
        }
        var angle = from + delta * t;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (la + (lb - la) * t);
    }

    /// <summary>Animation event: an extra shot before the main one.</summary>
    public void PreFire(int index) => Shoot(index);

    /// <summary>Animation event: the main shot.</summary>
    public void Fire(int index)
    {
        Shoot(index);
        if (!ResetAimAfterShoot)
        {
            // The next sweep continues from this shot's aim; with the reset on, the rest point set
            // on the first frame stays in place.
            _previousAimPoint = _currentAimPoint;
        }
        // Works on a copy, so a callback may add or clear callbacks without disturbing this loop.
        var callbacks = _onPostAttack.ToArray();
        for (var i = 0; i < callbacks.Length; i++)
        {
            callbacks[i]();
        }
    }

    private void Shoot(int index)
    {
        if (CreateProjectile(index) is not { } projectile)
        {
            return;
        }
        var euler = projectile.Transform.LocalEulerAngles;
        // Replaces the Z turn relative to the shoot point, so the shot follows the gun's direction
        // with a random error of up to SpreadAngle either way.
        projectile.Transform.LocalEulerAngles = euler with { Z = PetRandom.Range(-SpreadAngle, SpreadAngle) };
        var right = projectile.Transform.Right;
        projectile.Launch(right * (projectile.RB?.Mass ?? 1f) * ProjectileSpeed, true);
        if (index >= 0 && index < ShootParticles.Count && ShootParticles[index] is { } flash)
        {
            flash.Play();
        }
    }

    public Projectile? CreateProjectile(int index)
    {
        if (index < 0 || index >= ProjectileTemplates.Count || index >= ShootPoints.Count)
        {
            return null;
        }
        var clone = SceneObject.Instantiate(ProjectileTemplates[index].SceneObject, ShootPoints[index]).GetComponent<Projectile>()!;
        var owner = Pet?.Owner;
        // The index picks the damage share as well as the template: 0 is the pistol, 1 the
        // shotgun, and any other index deals no damage. Owner damage 20 with a share of 0.5 gives
        // 10.
        var coefficient = index switch
        {
            0 => PistolDMGCoeficient,
            1 => ShotgunDMGCoeficient,
            _ => 0f,
        };
        clone.Damage = coefficient * (owner?.Damage ?? 0f);
        clone.IsClone = true;
        clone.Init(owner, null);
        PetTargets.PassThroughOwner(clone, owner);
        // Cancels the parent's scale so the projectile keeps its template size on a grown pet:
        // under a parent of scale 2, a local scale of 1 becomes 0.5. Abs keeps a mirrored parent
        // from turning the factor negative.
        clone.Transform.LocalScale /= Vector3.Abs(Pet?.GrownScaleOf(clone.Transform.Parent!) ?? clone.Transform.Parent!.LossyScale);
        return clone;
    }

    public Vector3 GetHitPoint(Projectile? projectile, float hitChance)
    {
        _ = projectile;
        if (_target is null || !_target.IsAlive())
        {
            return PetTargets.Miss(_lastTargetPosition, hitChance);
        }
        // Prefers a visible body part and falls back on the target's position; either way Miss has
        // the last word, using the hit chance.
        return PetTargets.Miss(PetTargets.VisibleBodypart(_target) ?? _target.Transform.Position, hitChance);
    }

    private Character? GetTarget()
    {
        // The false stands where ShooterPet passes CanShootBackwards.
        PetTargets.Collect(Transform, SceneObject.Tag, Facing, false, _candidates);
        return PetTargets.Pick(_candidates, Transform.Position, TargetClosest);
    }
}
