namespace Varnhold.Engine.Loop;

/// <summary>Static access to the running engine's clock (see <see cref="GameClock"/>).</summary>
public static class Time
{
    private static GameClock Clock => EngineLoop.Current.Time;

    /// <summary>Scaled seconds of this frame, or of the fixed step inside fixed ticks.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Game seconds since start.</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Real seconds since start.</summary>
    public static float RealTime => (float)Clock.RealTime;

    /// <summary>Game seconds since the last scene was activated.</summary>
    public static float TimeSinceLevelLoad => (float)Clock.TimeSinceLevelLoad;

    /// <summary>Frames begun since start.</summary>
    public static int FrameCount => Clock.FrameCount;

    /// <summary>The time scale (0 pauses game time).</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Game seconds per physics step.</summary>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>The desktop frame-rate cap (0 = none).</summary>
    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    /// <summary>Whether code runs inside a fixed step.</summary>
    public static bool InFixedStep => Clock.InFixedStep;
}
