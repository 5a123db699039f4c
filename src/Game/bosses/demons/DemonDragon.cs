/*
 * Runs a dragon boss as a chain of timed attack choices, with animation events carrying out what
 * each choice started. The first frame places the dragon, draws a countdown and schedules
 * InvokeAttack, which picks a fireball or a breath; RegularAttack, EndBreath or Interrupt then
 * schedules the next choice. A breath passes from RayAttackStart through the ChargeBreath and
 * StartBreath events to RayAttack, which requeues itself each frame while _isBreathing is set. The
 * waits between these steps are routines of this component, so Interrupt and Die can cancel them
 * together.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A great dragon standing at the right of the field. It spits fireballs and, every few attacks, charges a fire
/// breath; while it charges, its glowing throat can be shot to choke the breath off. Its crystal shows how hurt it is.
/// </summary>
public class DemonDragon : CharacterShooter
{
    public const float BREATH_DURATION = 4f;
    public const float BREATH_HARMLESS_TIME = 0.75f;
    public const float BREATH_LENGTH = 40f;
    public const float BREATH_WIDTH = 3f;
    public const float GROUND_Y = -9.74f;

    private static readonly int _triggerAttack = Animator.StringToHash("Attack");
    private static readonly int _triggerRoar = Animator.StringToHash("Roar");
    private static readonly int _triggerDie = Animator.StringToHash("Die");
    private static readonly int _triggerStartBreath = Animator.StringToHash("StartBreath");
    private static readonly int _triggerStopBreath = Animator.StringToHash("StopBreath");

    public float FlameCoef = 10f;
    public Vector2 BreathEvery = new(3f, 5f);
    public SceneObject? BreathInterruptor;
    public ParticleSystem? BreathParticles;
    public ParticleSystem? BreathChargeParticles;
    public ParticleSystem? BreathChargeExplodeParticles;
    public ParticleSystem? CoughParticles;
    public SceneObject? CrystalBreakEffect;
    public ParticleSystem? CrystalGlowEffect;
    public ParticleSystem? EyeParticles;
    public AudioEvent? ScreamAE;
    public AudioEvent? AttackAE;
    public AudioEvent? BreathChargeAE;
    public AudioEvent? BreathAE;
    public AudioEvent? BreathInterruptAE;
    public AudioEvent? CrystalBreakAE;
    public SpriteRenderer? CrystalFull;
    public SpriteRenderer? CrystalDamaged;
    public SpriteRenderer? CrystalDestroyed;

    /// <summary>
    /// Countdown to the next breath, lowered by one at each attack choice and drawn again when it
    /// falls below 1.
    /// </summary>
    [NotCloned]
    private float _totalAttacks;

    [NotCloned]
    private int _fireballIndex;

    [NotCloned]
    private Vector3 _breathTargetPosition;

    [NotCloned]
    private bool _isBreathing;

    /// <summary>
    /// Set only after the harmless spell; until then RayAttack aims the flame but hits nothing.
    /// </summary>
    [NotCloned]
    private bool _isDamageBreathing;

    [NotCloned]
    private int _pendingAttacks;

    [NotCloned]
    private Action? _invokeAttack;

    [NotCloned]
    private Action? _rayAttack;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private readonly List<RaycastHit2D> _hits = [];

    [NotCloned]
    private readonly HashSet<SceneObject> _hitThisFrame = [];

    public ShooterEnemy? ShooterEnemy { get; private set; }

    /// <summary>Attack choices waiting to run; one at a time outside a breath, none while a breath runs its course.</summary>
    public int PendingAttacks => _pendingAttacks;

    /// <summary>The number (1 to 4) of the last fireball; 0 before the first.</summary>
    public int FireballIndex => _fireballIndex;

    public bool IsBreathing => _isBreathing;
    public bool IsDamageBreathing => _isDamageBreathing;
    public Vector3 BreathTargetPosition => _breathTargetPosition;
    public float TotalAttacks => _totalAttacks;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ShooterEnemy ??= GetComponent<ShooterEnemy>();
        var bounds = CameraController.GetCameraBounds();
        // Stands 8 units in from the camera's right edge: with the edge at 20, x is 12.
        Transform.Position = new Vector3(bounds.Right - 8f, GROUND_Y, 0f);
        Animator?.SetTrigger(_triggerRoar);
        // The throat must start hidden, since StartBreath takes an active one as proof that a
        // charge is under way.
        BreathInterruptor?.SetActive(false);
        BreathParticles?.Stop();
        ShowCrystal(CrystalFull);
        ScreamAE?.Play();
        _totalAttacks = DrawAttacks();
        // ScheduleAttack hands this delegate on as it is, so it has to be set before the first
        // call.
        _invokeAttack ??= InvokeAttack;
        ScheduleAttack(StartShootDelay);
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    /// <summary>
    /// With the default 3 and 5 the draw lies between 3 and 6. A draw of 3.5 counts down to 2.5 and
    /// 1.5, giving two fireballs, then to 0.5, which makes the third choice a breath.
    /// </summary>
    private float DrawAttacks() => GameRandom.Range(BreathEvery.X, BreathEvery.Y + 1f);

    private void ScheduleAttack(float delay)
    {
        // No routine starts while the object is inactive or gone, so the count rises only for a
        // wait that really exists.
        if (BossTimers.AsRoutine(this, delay, _invokeAttack!) is not null)
        {
            _pendingAttacks++;
        }
    }

    public void InvokeAttack()
    {
        // Held at zero because a direct call has no scheduled wait to take off the count.
        _pendingAttacks = Math.Max(0, _pendingAttacks - 1);
        if (IsDead)
        {
            return;
        }
        _totalAttacks -= 1f;
        if (_totalAttacks < 1f)
        {
            _totalAttacks = DrawAttacks();
            RayAttackStart();
        }
        else
        {
            RegularAttack();
        }
    }

    public void RegularAttack()
    {
        Animator?.SetTrigger(_triggerAttack);
        // The delay runs from the trigger, not from the end of the attack clip.
        ScheduleAttack(GetRandomShootDelay());
    }

    /// <summary>Animation event of the attack clip: the next of the four fireballs is made ready for the release.</summary>
    public void Attack()
    {
        if (IsDead || ShooterEnemy is not { } shooter)
        {
            return;
        }
        // Goes 1, 2, 3, 4 and back to 1; the number moves on even when no projectile comes of it.
        _fireballIndex = _fireballIndex >= 4 ? 1 : _fireballIndex + 1;
        if (shooter.CreateProjectile(_fireballIndex) is { } projectile)
        {
            shooter.CreatedProjectiles.Add(projectile);
        }
        AttackAE?.Play();
    }

    public void RayAttackStart()
    {
        if (Animator is { } animator)
        {
            // A trigger left unused by an earlier breath would otherwise start or stop this one at
            // the wrong moment.
            animator.ResetTrigger(_triggerStartBreath);
            animator.ResetTrigger(_triggerStopBreath);
            animator.SetTrigger(_triggerStartBreath);
        }
        BreathChargeParticles?.Play();
        // The breath ends 4 s after the trigger, whether it fired or not.
        BossTimers.AsRoutine(this, BREATH_DURATION, EndBreath);
    }

    private void EndBreath()
    {
        RayAttackStop();
        Animator?.SetTrigger(_triggerStopBreath);
        // RayAttackStart schedules no choice of its own, so the attack chain goes on from here
        // unless Interrupt has taken over.
        ScheduleAttack(GetRandomShootDelay());
    }

    /// <summary>Animation event: the breath begins to charge and the throat is exposed.</summary>
    public void ChargeBreath()
    {
        if (IsDead)
        {
            return;
        }
        BreathInterruptor?.SetActive(true);
        BreathChargeAE?.Play();
    }

    /// <summary>Animation event: the breath fires, unless the throat was hit (or never showed).</summary>
    public void StartBreath()
    {
        // The active throat doubles as the charge flag: Interrupt switches it off through
        // RayAttackStop, so a fire event that still arrives from the clip ends here.
        if (IsDead || BreathInterruptor is null || !BreathInterruptor.ActiveSelf)
        {
            return;
        }
        BreathInterruptor.SetActive(false);
        _isBreathing = true;
        // The aim is taken once, so a player who moves afterwards can leave the flame's path.
        // Without a player it goes to a fixed point whose height is GROUND_Y plus the same 2
        // units: -9.74 + 2 = -7.74.
        _breathTargetPosition = EventsPlayer.Current is { } player
            ? player.Transform.Position + new Vector3(0f, 2f, 0f)
            : new Vector3(-18f, -7.74f, 0f);
        BreathParticles?.Play();
        BreathAE?.Play();
        StopChargeBall();
        RayAttack();
        // Counted from firing, while BREATH_DURATION counts from the trigger: a breath that fires
        // 1 s after the trigger does damage for about 4 - 1 - 0.75 = 2.25 s.
        BossTimers.AsRoutine(this, BREATH_HARMLESS_TIME, StartDamageBreathing);
    }

    private void StartDamageBreathing() => _isDamageBreathing = true;

    /// <summary>One frame of the breath: aimed at the point it took when it fired, hitting each object in it once.</summary>
    public void RayAttack()
    {
        if (!_isBreathing || BreathParticles is not { } flame)
        {
            return;
        }
        var origin = flame.Transform.Position;
        var to = _breathTargetPosition - origin;
        var direction = new Vector2(to.X, to.Y);
        // A target right on the mouth gives no direction to normalise, so the flame points left,
        // into the field.
        direction = direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : -Vector2.UnitX;
        var degrees = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        flame.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        if (_isDamageBreathing)
        {
            BreathHits(new Vector2(origin.X, origin.Y), direction, degrees);
        }
        _rayAttack ??= RayAttack;
        this.InvokeNextFrame(_rayAttack);
    }

    private void BreathHits(Vector2 origin, Vector2 direction, float degrees)
    {
        // The box is centred half its length ahead so that it begins at the mouth: from (0, 0)
        // facing left the centre is (-20, 0), covering x from -40 to 0 and y from -1.5 to 1.5.
        var centre = origin + (direction * (BREATH_LENGTH / 2f));
        var size = new Vector2(BREATH_LENGTH, BREATH_WIDTH);
        _hits.Clear();
        _hitThisFrame.Clear();
        // With zero direction and distance the cast is an overlap test of the box where it stands.
        Physics2D.BoxCast(centre, size, degrees, Vector2.Zero, 0f, _hits, Settings.HitCheckMask);
        var coefficient = FlameCoef * (Equipment is EquipmentEnemy enemy ? enemy.CoefficientDamage : 1f);
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            // Skips colliders with the dragon's own tag, those with nothing damagable above them,
            // and further colliders of an object already hit. Balloon parts report their
            // character's object, so several parts of one balloon share a single hit per frame.
            if (hit.Collider.SceneObject.CompareTag(SceneObject.Tag)
                || hit.Collider.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } affected } damagable
                || _hitThisFrame.Contains(affected))
            {
                continue;
            }
            var info = new DamageInfo
            {
                Owner = this,
                Type = DamageType.DeadlyFire,
                Damage = Damage,
                DamageCoefficient = coefficient,
                Position = new Vector3(hit.Point.X, hit.Point.Y, 0f),
                Velocity = new Vector3(direction * 80f, 0f),
            };
            // Only an accepted hit is remembered, so after a refusal another collider of the same
            // object may still take it. The set is emptied on each call, which makes the damage
            // repeat every frame.
            if (damagable.TakeDamage(info))
            {
                _hitThisFrame.Add(affected);
            }
        }
        if (DebugDraw.Enabled)
        {
            DebugDraw.Box(new Vector3(centre, 0f), size, Color.Blue, 0.2f, degrees);
        }
    }

    public void RayAttackStop()
    {
        // Clearing the flag is enough to end the loop: the RayAttack already queued returns
        // without queueing another.
        _isBreathing = false;
        _isDamageBreathing = false;
        BreathInterruptor?.SetActive(false);
        BreathParticles?.Stop();
    }

    public void StopChargeBall()
    {
        if (BreathChargeParticles is not { } ball)
        {
            return;
        }
        ball.Stop();
        ball.Transform.ScaleTo(Vector3.Zero, 0.2f).SetEase(Ease.Linear).LinkTo(ball.SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() =>
            {
                ball.SceneObject.SetActive(false);
                ball.SceneObject.SetActive(true);
                // Full size is restored after the shrink, or the next charge would play at zero
                // scale.
                ball.Transform.LocalScale = Vector3.One;
            });
    }

    /// <summary>The throat was hit while the breath charged: the dragon chokes on it.</summary>
    public void Interrupt()
    {
        RayAttackStop();
        StopChargeBall();
        BreathChargeExplodeParticles?.Play();
        BreathInterruptAE?.Play();
        CoughParticles?.Play();
        // This also drops the pending EndBreath, which would have scheduled the next choice, so
        // one is scheduled below. It has to come after the stop, or it would be cancelled too.
        StopEveryWait();
        Animator?.SetTrigger(_triggerStopBreath);
        ScheduleAttack(GetRandomShootDelay());
    }

    // Cancels the breath's end, its harmless spell and its loop, and the attack choice.
    private void StopEveryWait()
    {
        StopAllRoutines();
        _pendingAttacks = 0;
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // The health test keeps the killing hit from putting the damaged crystal over the
        // destroyed one that Die shows.
        if (after < 0.5f && HP.Value > 0f)
        {
            ShowCrystal(CrystalDamaged);
        }
    }

    private void ShowCrystal(SpriteRenderer? shown)
    {
        // At most one state shows at a time; a null argument hides every assigned crystal.
        SetEnabled(CrystalFull, shown == CrystalFull);
        SetEnabled(CrystalDamaged, shown == CrystalDamaged);
        SetEnabled(CrystalDestroyed, shown == CrystalDestroyed);
    }

    private static void SetEnabled(SpriteRenderer? renderer, bool on)
    {
        if (renderer is not null)
        {
            renderer.Enabled = on;
        }
    }

    /// <summary>Animation event of the roar.</summary>
    public void DragonScream() => ScreamAE?.Play();

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        // Stopped before the base death, so that a routine started there would not be cancelled
        // with the attack waits.
        StopEveryWait();
        RayAttackStop();
        base.Die(info);
        // The ordinary death stops the animator; the dragon's own fall still has to play.
        if (Animator is { } animator)
        {
            animator.Enabled = true;
            animator.SetTrigger(_triggerDie);
        }
        EyeParticles?.Stop();
        BreathParticles?.Stop();
        ShowCrystal(CrystalDestroyed);
        CrystalBreakEffect?.SetActive(true);
        CrystalGlowEffect?.Stop();
        CrystalBreakAE?.Play();
        // The shrink is a tween linked to the ball's own object, so stopping the routines above
        // does not cut it short.
        StopChargeBall();
    }

    /// <summary>The dragon's body stays in one piece.</summary>
    public override void ReleaseBodyparts()
    {
    }

    /// <summary>The dragon stands on no platform.</summary>
    public override void DestroyPlatform()
    {
    }

    protected override void OnDestroyed()
    {
        // The delegate is still null when the first frame never came or found no Events, and then
        // there is nothing to unsubscribe.
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }
}
