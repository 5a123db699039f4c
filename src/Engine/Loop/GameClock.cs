namespace Varnhold.Engine.Loop;

/// <summary>
/// The engine's clock for one loop: frame and fixed-step deltas, game and real time, the time scale and the fixed
/// step. Game code reads it through <see cref="Time"/>. All values are seconds.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private double _levelLoadTime;

    /// <summary>Scaled seconds of the current frame (the fixed step inside <c>OnFixedTick</c>).</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : FrameDelta;

    /// <summary>Scaled seconds of the current frame, outside fixed steps too.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start (scaled).</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds since the last scene was activated.</summary>
    public double TimeSinceLevelLoad => GameTime - _levelLoadTime;

    /// <summary>Game time at the start of the current fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Frames begun since start.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Whether the engine is running fixed steps right now.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Scale of game time against real time; 0 pauses game time (and fixed steps), not real time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Game seconds per physics step (0.02 by default).</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0.0001f ? value : 0.0001f;
    }

    /// <summary>The longest real frame counted, so a stall does not run hundreds of physics steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The frame rate the desktop loop aims for (0 = uncapped).</summary>
    public int TargetFrameRate { get; set; } = 60;

    private double _fixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        FrameDelta = realDelta * _timeScale;
        GameTime += FrameDelta;
        _fixedAccumulator += FrameDelta;
    }

    /// <summary>Takes one fixed step from the accumulator if one is due.</summary>
    internal bool TryTakeFixedStep()
    {
        // A small epsilon keeps float noise from dropping the step that 0.02 / 0.02 should give.
        if (_fixedAccumulator + 1e-7 < _fixedDeltaTime)
        {
            return false;
        }
        _fixedAccumulator -= _fixedDeltaTime;
        FixedTime += _fixedDeltaTime;
        return true;
    }

    internal void DropFixedBacklog() => _fixedAccumulator = Math.Min(_fixedAccumulator, _fixedDeltaTime);

    internal void OnSceneLoaded() => _levelLoadTime = GameTime;
}
