using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies;

/// <summary>
/// Flight of flying enemies inside an authored region: to free spots, up and down its own column or to a point, with
/// one-shot start, end and cooldown handlers chained on each call. Its fly collider sits on the destination so that
/// other fliers' free-spot searches keep off it.
/// </summary>
public partial class Flying : SceneComponent, ICharacterComponent
{
    public const float SCHEDULE_DELAY = 0.02f;
    public const float RETRY_DELAY = 0.5f;
    public const float NO_SPOT_RETRY_DELAY = 1f;

    public FlyingPath FlyPath = FlyingPath.Direct;
    public FlyingType FlyType = FlyingType.Smooth;
    public FlyingMode FlyMode = FlyingMode.Normal;
    public float FlySpeed = 5f;
    public float FlyCooldown = 1f;
    public float FlyMinDistance = 2f;
    public float FlyMaxDistance = 8f;
    public CircleCollider2D? FlyCollider;
    public float MinX = 0f;
    public float MaxX = 8f;
    public float MinY = 2f;
    public float MaxY = 7f;

    [NotCloned]
    private readonly List<Action> _start = [];
    [NotCloned]
    private readonly List<Action> _end = [];
    [NotCloned]
    private readonly List<Action> _cooldownComplete = [];
    [NotCloned]
    private readonly List<Action<float>> _update = [];

    [NotCloned]
    private Vector3 _destination;
    [NotCloned]
    private TweenHandle _flight;
    [NotCloned]
    private TweenHandle _bob;
    [NotCloned]
    private TweenHandle _timeScale;
    [NotCloned]
    private TweenHandle _pending;
    [NotCloned]
    private TweenHandle _cooldown;
    [NotCloned]
    private float _flyRadius;
    [NotCloned]
    private Vector3 _flyOffset;
    [NotCloned]
    private CharacterEvents? _events;

    // The handlers the repeated flights put in the slots, so that a second start replaces them instead of doubling them.
    [NotCloned]
    private Action? _repeatStart;
    [NotCloned]
    private Action? _repeatEnd;
    [NotCloned]
    private Action? _repeatCooldown;
    [NotCloned]
    private Action? _repeatFirstEnd;
    [NotCloned]
    private Action? _repeatStartArg;
    [NotCloned]
    private Action? _repeatEndArg;
    [NotCloned]
    private FlyingMode _repeatMode;
    // A retry waiting for the flier to be free, made anew only when it is asked with other handlers.
    [NotCloned]
    private Action? _repeatRetry;
    [NotCloned]
    private Action? _retryFirstEnd;
    [NotCloned]
    private Action? _retryStart;
    [NotCloned]
    private Action? _retryEnd;

    // Made once: a flier starts a flight every few seconds.
    [NotCloned]
    private readonly Vector3[] _arc = new Vector3[2];
    [NotCloned]
    private Action? _runUpdate;
    [NotCloned]
    private Action? _flightComplete;
    [NotCloned]
    private Action? _cooldownDone;
    [NotCloned]
    private Action<float>? _easeIn;
    [NotCloned]
    private Action? _flyToSpot;
    [NotCloned]
    private Action? _flyToColumn;

    public Character? Character { get; set; }
    public bool IsEnabled { get; private set; } = true;
    public bool IsOnCooldown { get; private set; }

    public bool IsFlying => _flight.IsActive && _flight.IsPlaying;

    /// <summary>A flight step or a retry is waiting.</summary>
    public bool IsFlightScheduled => _pending.IsActive;

    /// <summary>Where the current or last flight goes.</summary>
    public Vector3 Destination => _destination;

    public (float X, float Y, float Width, float Height) FlyRegion => (MinX, MinY, MathF.Abs(MaxX - MinX), MathF.Abs(MaxY - MinY));

    public bool IsInFlyRegion
    {
        get
        {
            var p = Transform.Position;
            return MinX <= p.X && p.X <= MaxX && MinY <= p.Y && p.Y <= MaxY;
        }
    }

    // The event handlers, made with a clone ahead of its spawn (or at its first subscription).
    private Action<Character?>? _handleDie;

    protected override void OnMadeAhead()
    {
        base.OnMadeAhead();
        _handleDie ??= HandleDie;
    }

    public virtual void Init(Character character)
    {
        Character = character;
        if (FlyCollider is not null)
        {
            var scale = MathF.Abs(Transform.LossyScale.X);
            _flyRadius = FlyCollider.Radius * scale;
            _flyOffset = FlyCollider.Transform.LocalPosition * scale;
        }
        _destination = Transform.Position;
        _events = character.Events;
        if (_events is not null)
        {
            _events.OnDie += _handleDie ??= HandleDie;
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnDie -= _handleDie;
        }
    }

    public void FlyingRepeatedly(Action? firstEnd, Action? start, Action? end)
    {
        var shooter = Character as CharacterShooter;
        if (!IsEnabled || IsFlying || shooter is { IsAiming: true } || shooter is { IsShooting: true })
        {
            if (_repeatRetry is null || !ReferenceEquals(firstEnd, _retryFirstEnd) || !ReferenceEquals(start, _retryStart) || !ReferenceEquals(end, _retryEnd))
            {
                (_retryFirstEnd, _retryStart, _retryEnd) = (firstEnd, start, end);
                _repeatRetry = NewRetry(firstEnd, start, end);
            }
            Schedule(_repeatRetry, RETRY_DELAY);
            return;
        }
        if (FlyMode == FlyingMode.UpAndDown && IsInFlyRegion)
        {
            FlyToUpDown();
        }
        else
        {
            FlyToEmptySpotInRegion();
        }
        RemoveRepeatHandlers();
        // The same call again (every cool-down makes it) keeps the handlers it made last time: they hold the same arguments.
        var same = _repeatCooldown is not null && ReferenceEquals(firstEnd, _repeatFirstEnd) && ReferenceEquals(start, _repeatStartArg) &&
                   ReferenceEquals(end, _repeatEndArg) && FlyMode == _repeatMode;
        if (!same)
        {
            MakeRepeatHandlers(firstEnd, start, end);
        }
        OnStart(_repeatStart).OnEnd(_repeatEnd).OnCooldownComplete(_repeatCooldown);
    }

    /// <summary>Makes the handlers the first <see cref="FlyingRepeatedly"/> with these arguments makes, with a clone made ahead.</summary>
    internal void MakeRepeatHandlersAhead(Action? firstEnd, Action? start, Action? end)
    {
        if (_repeatCooldown is null)
        {
            MakeRepeatHandlers(firstEnd, start, end);
        }
    }

    // Apart from the call, so that handlers kept from last time do not make the closures' frame.
    private void MakeRepeatHandlers(Action? firstEnd, Action? start, Action? end)
    {
        (_repeatFirstEnd, _repeatStartArg, _repeatEndArg, _repeatMode) = (firstEnd, start, end, FlyMode);
        _repeatStart = () => start?.Invoke();
        _repeatEnd = () =>
        {
            end?.Invoke();
            firstEnd?.Invoke();
        };
        _repeatCooldown = FlyMode == FlyingMode.Single ? static () => { } : () => FlyingRepeatedly(null, start, end);
    }

    private Action NewRetry(Action? firstEnd, Action? start, Action? end) => () => FlyingRepeatedly(firstEnd, start, end);

    private void RemoveRepeatHandlers()
    {
        if (_repeatStart is not null)
        {
            _start.Remove(_repeatStart);
        }
        if (_repeatEnd is not null)
        {
            _end.Remove(_repeatEnd);
        }
        if (_repeatCooldown is not null)
        {
            _cooldownComplete.Remove(_repeatCooldown);
        }
    }

    public Flying FlyToEmptySpotInRegion()
    {
        Schedule(FreeSpotStep(false), SCHEDULE_DELAY);
        return this;
    }

    public Flying FlyToUpDown()
    {
        Schedule(FreeSpotStep(true), SCHEDULE_DELAY);
        return this;
    }

    private Action FreeSpotStep(bool column) => column
        ? _flyToColumn ??= () => FlyToFreeSpot(true)
        : _flyToSpot ??= () => FlyToFreeSpot(false);

    public Flying FlyToCustomPoint(float x, float y)
    {
        Schedule(() => FlyToPoint(x, y, FlySpeed, FlyPath, FlyType), SCHEDULE_DELAY);
        return this;
    }

    public Flying FlyToCustomPoint(float x, float y, float speed, FlyingPath path, FlyingType type)
    {
        Schedule(() => FlyToPoint(x, y, speed, path, type), SCHEDULE_DELAY);
        return this;
    }

    public Flying OnStart(Action? handler)
    {
        if (handler is not null)
        {
            _start.Add(handler);
        }
        return this;
    }

    public Flying OnEnd(Action? handler)
    {
        if (handler is not null)
        {
            _end.Add(handler);
        }
        return this;
    }

    public Flying OnCooldownComplete(Action? handler)
    {
        if (handler is not null)
        {
            _cooldownComplete.Add(handler);
        }
        return this;
    }

    public Flying OnUpdate(Action<float>? handler)
    {
        if (handler is not null)
        {
            _update.Add(handler);
        }
        return this;
    }

    public void EnableFlying() => IsEnabled = true;

    public void DisableFlying() => IsEnabled = false;

    public void Stop()
    {
        ResetCooldown();
        KillFlight();
        _pending.Kill();
        if (FlyCollider is not null)
        {
            FlyCollider.Transform.Position = Transform.Position + _flyOffset;
        }
    }

    public void ResetCooldown()
    {
        _cooldown.Kill();
        IsOnCooldown = false;
        _cooldownComplete.Clear();
    }

    public void SetSpeed(float speed) => FlySpeed = speed;

    public Vector3 GetCenterOfFlyZone() => new((MinX + MaxX) / 2f, (MinY + MaxY) / 2f, 0f);

    protected override void OnTick()
    {
        if (IsFlying && FlyCollider is not null)
        {
            FlyCollider.Transform.Position = _destination + _flyOffset;
        }
    }

    /// <summary>Pauses or resumes the flight under way (a frozen flier hangs where it is).</summary>
    protected void PauseFlight(bool paused)
    {
        if (paused)
        {
            _flight.Pause();
            _bob.Pause();
        }
        else
        {
            _flight.Play();
            _bob.Play();
        }
    }

    private void HandleDie(Character? _)
    {
        KillFlight();
        FlyCollider?.SceneObject.SetActive(false);
    }

    private void KillFlight()
    {
        _flight.Kill();
        _bob.Kill();
        _timeScale.Kill();
    }

    private void Schedule(Action step, float delay)
    {
        _pending.Kill();
        _pending = Tweens.DelayedCall(delay, step).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private bool IsBlocked => !IsEnabled || IsOnCooldown || IsFlying || Character is { IsFrozen: true };
}
