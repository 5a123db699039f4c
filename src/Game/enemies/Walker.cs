/*
 * Drives an enemy on foot in two modes: Init starts the pursuit of an obstacle and MoveTo switches
 * to a fixed x. OnFixedTick runs the check of the current mode, which stops the walk and raises
 * the reached events. Move and StopMovement only blend the animator's Speed; nothing here writes
 * the position. _isMoving blocks a second start, _isMovingToPoint picks the check, and
 * IsMovementCheckActive switches checking on and off. Init also subscribes to the character's
 * events, so freeze, death and shield break have no effect on the walk before it.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Enemies;

/// <summary>
/// Ground movement of walking enemies: it sets the animator's "Speed" and the walk and run clips carry the body, toward
/// the closest hostile obstacle until it stands within the stop distance, or to a given x. It measures the speed the
/// clips give every physics step so that aiming can lead it.
/// </summary>
public class Walker : SceneComponent, ICharacterComponent
{
    private const float POINT_REACH = 0.1f;
    private const float START_BLEND = 0.4f;
    private const float STOP_BLEND = 0.2f;

    private static readonly int _speedHash = Animator.StringToHash("Speed");
    private static readonly int _walkMultiplierHash = Animator.StringToHash("WalkMultiplier");
    private static readonly int _runMultiplierHash = Animator.StringToHash("RunMultiplier");

    public bool ForceWalk;
    public bool ForceRun;
    public AudioEvent? WalkSound;
    public bool IsSoundLoop;

    public float WalkSpeed = 10f;
    public float RunSpeed = 15f;
    public bool CanRun = true;
    public float StopDistance = 2f;
    public RangedFloat RangeStopDistance = new(4f, 6f);

    [NotCloned]
    private Vector3 _targetPoint;
    /// <summary>
    /// Side of the point when the walk began, relative to the facing: 1 ahead, -1 behind.
    /// CheckReachedPosition compares against it to notice that the point was passed.
    /// </summary>
    [NotCloned]
    private float _startDirection;
    [NotCloned]
    private bool _isMoving;
    [NotCloned]
    private bool _isMovingToPoint;
    [NotCloned]
    private Vector3 _previousPosition;
    [NotCloned]
    private TweenHandle _blend;
    [NotCloned]
    private AudioSource? _loop;
    /// <summary>
    /// Kept from Init so that OnDestroyed unsubscribes from the same object even if Character has
    /// been replaced since.
    /// </summary>
    [NotCloned]
    private CharacterEvents? _events;

    public Character? Character { get; set; }
    public bool IsMovementCheckActive { get; set; }
    public float CurrentDistance { get; set; }
    public float MovementSpeed { get; set; }
    public Unit? TargetUnit { get; set; }
    public PlayerSpawner? PlayerSpawner { get; set; }

    /// <summary>
    /// The comparison is exact, so this stays false while the blend is still climbing toward 2.
    /// </summary>
    public bool IsRunning => Animator is { } a && a.GetFloat(_speedHash) == 2f;

    /// <summary>Whether a walk is under way.</summary>
    public bool IsMoving => _isMoving;

    public event Action? OnTargetReached;
    public event Action? OnCharacterReached;

    private Animator? Animator => Character?.Animator;

    protected override void OnCreate()
    {
        Character ??= GetComponent<Character>();
        _previousPosition = Transform.Position;
    }

    // The event handlers, made with a clone ahead of its spawn (or at its first subscription).
    private Action<Character?>? _handleFreeze;
    private Action<Character?>? _handleUnfreeze;
    private Action<Character?>? _handleDie;
    private Action<Character?>? _handleShieldBreak;
    private Action<Character?>? _handleDestroyFromScene;

    protected override void OnMadeAhead()
    {
        base.OnMadeAhead();
        _handleFreeze ??= HandleFreeze;
        _handleUnfreeze ??= HandleUnfreeze;
        _handleDie ??= HandleDie;
        _handleShieldBreak ??= HandleShieldBreak;
        _handleDestroyFromScene ??= HandleDestroyFromScene;
    }

    /// <summary>
    /// Character must be set before SetSpeed, which reaches the animator through it. Taking the
    /// position again keeps a placement made after creation from being measured as speed.
    /// CheckReachedCharacter may start the walk at once, so CanRun has to be settled before it.
    /// </summary>
    public virtual void Init(Character character)
    {
        Character = character;
        _previousPosition = Transform.Position;
        PlayerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        SetSpeed(WalkSpeed, RunSpeed);
        if (ForceWalk)
        {
            CanRun = false;
        }
        // Tested after ForceWalk, so it wins when both are set.
        if (ForceRun)
        {
            CanRun = true;
        }
        CheckReachedCharacter();
        _events = character.Events;
        if (_events is not null)
        {
            _events.OnFreeze += _handleFreeze ??= HandleFreeze;
            _events.OnUnfreeze += _handleUnfreeze ??= HandleUnfreeze;
            _events.OnDie += _handleDie ??= HandleDie;
            _events.OnShieldBreak += _handleShieldBreak ??= HandleShieldBreak;
            _events.OnDestroyFromScene += _handleDestroyFromScene ??= HandleDestroyFromScene;
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnFreeze -= _handleFreeze;
            _events.OnUnfreeze -= _handleUnfreeze;
            _events.OnDie -= _handleDie;
            _events.OnShieldBreak -= _handleShieldBreak;
            _events.OnDestroyFromScene -= _handleDestroyFromScene;
        }
        _blend.Kill();
    }

    /// <summary>
    /// The multipliers are relative to 10 for the walk and 15 for the run: a walk of 5 gives 0.5, a
    /// run of 30 gives 2. Without an animator only the fields change.
    /// </summary>
    public virtual void SetSpeed(float walk, float run)
    {
        WalkSpeed = walk;
        RunSpeed = run;
        if (Animator is { } animator)
        {
            SetIfPresent(animator, _walkMultiplierHash, walk / 10f);
            SetIfPresent(animator, _runMultiplierHash, run / 15f);
        }
    }

    public void SetStopDistance(float distance) => StopDistance = Math.Clamp(distance, 0.1f, 999f);

    public void SetRangeStopDistance(RangedFloat range) => RangeStopDistance = range;

    /// <summary>The range of the distance at which a walking shooter stops, as a spawn definition gives it.</summary>
    public void SetRangeStopDistance(float min, float max) => SetRangeStopDistance(new RangedFloat(min, max));

    /// <summary>
    /// The direction is the point's side times the facing. Facing left at x 10, a point at 4 gives
    /// -1 * -1 = 1 and a forward walk; a point at 14 gives -1 and a backward one.
    /// </summary>
    public virtual void MoveTo(float x, bool canMoveBackwards)
    {
        _ = canMoveBackwards;
        _targetPoint = new Vector3(x, 0f, 0f);
        _startDirection = Sign(x - Transform.Position.X) * Facing;
        _isMovingToPoint = true;
        IsMovementCheckActive = true;
        CheckReachedPosition();
        if (_isMoving && _isMovingToPoint)
        {
            // A walk under way would keep its old direction and never reach a point behind it: turn it to the point.
            _blend.Kill();
            _isMoving = false;
        }
        Move(_startDirection > 0f);
    }

    /// <summary>
    /// Ends the checks along with the walk, so the walker stays put until MoveTo is called or
    /// ContinueReach finds no target within the stop distance. A repeated call does nothing.
    /// </summary>
    public virtual void Stop()
    {
        if (Animator is null || !IsMovementCheckActive)
        {
            return;
        }
        IsMovementCheckActive = false;
        StopMovement();
    }

    public virtual void ContinueReach() => CheckReachedCharacter();

    public void ClearOnReachedEvent() => OnTargetReached = null;

    public void CanAttack(bool canAttack, bool canAttackMelee) => AttackPermission.Apply(Animator, canAttack, canAttackMelee);

    /// <summary>Footstep: the walk and run clips call it by name.</summary>
    public void MoveSound(AnimationEvent e)
    {
        if (e.AnimatorClipInfo.Clip is not null && e.AnimatorClipInfo.Weight < 0.5f)
        {
            return;
        }
        WalkSound?.Play();
    }

    /// <summary>
    /// Ignored while a walk is under way, which lets CheckReachedCharacter call it every physics
    /// step without restarting the blend. Attacks are switched off here and allowed again by the
    /// reached checks.
    /// </summary>
    protected virtual void Move(bool forward)
    {
        if (_isMoving || Animator is not { } animator)
        {
            return;
        }
        CanAttack(false, false);
        IsMovementCheckActive = true;
        _isMoving = true;
        // Speed goals: 2 runs, 1 walks, -1 walks backward. CanRun is read only here, so a change
        // to it shows at the next start.
        var goal = forward ? CanRun ? 2f : 1f : -1f;
        _blend = Blend(animator, goal, START_BLEND, StartLoopSound);
    }

    protected virtual void StopMovement()
    {
        _isMovingToPoint = false;
        _isMoving = false;
        _blend.Kill();
        if (Animator is { } animator)
        {
            _blend = Blend(animator, 0f, STOP_BLEND, StopLoopSound);
        }
    }

    /// <summary>
    /// Moves Speed linearly from its present value, so an interrupted blend continues without a
    /// jump: from 1 to 0, halfway gives 0.5.
    /// </summary>
    private TweenHandle Blend(Animator animator, float goal, float duration, Action done)
    {
        var start = animator.GetFloat(_speedHash);
        // Declared before the tween is made because the callback captures it to kill its own tween
        // once the animator is gone.
        TweenHandle handle = default;
        handle = Tweens.Value(0f, 1f, duration, f =>
        {
            if (Character?.Animator is not { } a || !a.IsAlive())
            {
                handle.Kill();
                return;
            }
            a.SetFloat(_speedHash, start + Math.Clamp(f, 0f, 1f) * (goal - start));
        }).OnComplete(done).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        return handle;
    }

    /// <summary>The closest hostile obstacle ahead.</summary>
    protected virtual void FindClosestTarget()
    {
        // One pass over the obstacles: the nearest hostile one ahead, the first of the registry among equals; with
        // none ahead, the distance is the farthest hostile one's. A sort of them all by distance, walker by walker,
        // grew with the square of the field.
        var x = Transform.Position.X;
        var tag = SceneObject.Tag;
        var all = ObstacleUnit.HostileTo(tag);
        Unit? target = null;
        var nearest = float.PositiveInfinity;
        var farthest = float.NegativeInfinity;
        for (var i = 0; i < all.Count; i++)
        {
            var unit = all[i];
            // The tag is compared again here, so a unit sharing the walker's tag is never a
            // target, whatever the registry list holds.
            if (!unit.IsAlive() || unit.IsDead || unit.IsImmune || unit.SceneObject.Tag == tag)
            {
                continue;
            }
            var dx = unit.Transform.Position.X - x;
            var d = MathF.Abs(dx);
            farthest = MathF.Max(farthest, d);
            // A hostile unit ahead counts however near it stands: passing over one inside half the stop distance
            // walked the walker through it.
            if (d < nearest && Sign(dx) * Facing > 0f)
            {
                target = unit;
                nearest = d;
            }
        }
        TargetUnit = target;
        // At x 0 facing right, units at 5, 2 and -3 give the one at 2 and distance 2; units at -3
        // and -7 give no target and distance 7. With no eligible unit at all, farthest stays
        // negative and the old distance remains.
        if (target is not null)
        {
            CurrentDistance = nearest;
        }
        else if (farthest >= 0f)
        {
            CurrentDistance = farthest;
        }
    }

    /// <summary>
    /// The point counts as reached within 0.1 or once its side has flipped, because one physics
    /// step can carry the body past that narrow window. Walking right to 5, a step from 4.8 to 5.3
    /// turns the sign from 1 to -1 and ends the walk.
    /// </summary>
    protected virtual void CheckReachedPosition()
    {
        var dx = _targetPoint.X - Transform.Position.X;
        CurrentDistance = MathF.Abs(dx);
        if (CurrentDistance > POINT_REACH && Sign(dx) * Facing == _startDirection)
        {
            return;
        }
        // Stopping comes before the event, so a handler can start the next walk without having it
        // cancelled here.
        Stop();
        CanAttack(true, false);
        OnTargetReached?.Invoke();
    }

    protected virtual void CheckReachedCharacter()
    {
        FindClosestTarget();
        if (TargetUnit is null || CurrentDistance > StopDistance)
        {
            Move(true);
            return;
        }
        // Already standing at the target: leaving here makes the events fire once per arrival
        // instead of every step.
        if (!_isMoving)
        {
            return;
        }
        // Unlike Stop, this leaves IsMovementCheckActive on, so the walk resumes by itself when
        // the target dies or gets out of range.
        StopMovement();
        CanAttack(true, true);
        OnTargetReached?.Invoke();
        OnCharacterReached?.Invoke();
    }

    protected override void OnFixedTick()
    {
        if (IsMovementCheckActive)
        {
            if (_isMovingToPoint)
            {
                CheckReachedPosition();
            }
            else
            {
                CheckReachedCharacter();
            }
        }
        SpeedCalculator();
    }

    /// <summary>
    /// Distance covered since the last physics step over its duration: 0.2 in 0.02 s gives 10. A
    /// zero step length gives 0 instead of a division by zero.
    /// </summary>
    private void SpeedCalculator()
    {
        var position = Transform.Position;
        var distance = Vector3.Distance(position, _previousPosition);
        var dt = Time.FixedDeltaTime;
        var speed = NearlyZero(distance) || dt <= 0f ? 0f : distance / dt;
        MovementSpeed = float.IsNaN(speed) ? 0f : speed;
        _previousPosition = position;
    }

    private static bool NearlyZero(float value) => MathF.Abs(value) < MathF.Max(1e-6f * MathF.Abs(value), float.Epsilon * 8f);

    /// <summary>
    /// Keeps the loop in step with the time scale; any scale below 1 pauses it, slow motion
    /// included. A dead or frozen character is skipped, otherwise this would resume the sound that
    /// HandleFreeze paused.
    /// </summary>
    protected override void OnTick()
    {
        if (_loop is null || Character is not { IsDead: false, IsFrozen: false })
        {
            return;
        }
        if (Time.TimeScale < 1f)
        {
            _loop.Pause();
        }
        else if (_loop.IsPaused)
        {
            _loop.UnPause();
        }
        else if (!_loop.IsPlaying)
        {
            _loop.Play();
        }
    }

    /// <summary>
    /// Runs when the start blend completes; the null test keeps a second walk from starting another
    /// loop over the first.
    /// </summary>
    private void StartLoopSound()
    {
        if (WalkSound is not null && IsSoundLoop && _loop is null)
        {
            _loop = WalkSound.Play(true);
        }
    }

    private void StopLoopSound()
    {
        _loop?.Stop();
        // Forgetting the source keeps OnTick from playing it again.
        _loop = null;
    }

    /// <summary>
    /// Only the blend and the sound are held; _isMoving stays set, so the same walk carries on
    /// after the unfreeze.
    /// </summary>
    private void HandleFreeze(Character? _)
    {
        _blend.Pause();
        _loop?.Pause();
    }

    private void HandleUnfreeze(Character? _)
    {
        _blend.Play();
        _loop?.UnPause();
    }

    private void HandleDie(Character? _)
    {
        _blend.Kill();
        StopLoopSound();
    }

    /// <summary>
    /// Lifts the limit set by ForceWalk too.
    /// </summary>
    private void HandleShieldBreak(Character? _) => CanRun = true;

    private void HandleDestroyFromScene(Character? _) => StopLoopSound();

    /// <summary>
    /// Without a character the sign of the world x scale decides.
    /// </summary>
    private int Facing => Character?.Facing ?? (Transform.LossyScale.X > 0f ? 1 : -1);

    private static float Sign(float value) => value.GetSign();

    /// <summary>
    /// Animators that lack the multiplier parameter are left alone.
    /// </summary>
    private static void SetIfPresent(Animator animator, int hash, float value)
    {
        if (animator.ContainsParam(hash))
        {
            animator.SetFloat(hash, value);
        }
    }
}
