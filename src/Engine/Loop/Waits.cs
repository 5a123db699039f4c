namespace Varnhold.Engine.Loop;

/// <summary>Yield from a routine to resume after some seconds of game (scaled) time.</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>The wait in game seconds.</summary>
    public float Seconds { get; internal set; } = seconds;
}

/// <summary>Yield from a routine to resume after some real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>The wait in real seconds.</summary>
    public float Seconds { get; internal set; } = seconds;
}

/// <summary>Yield from a routine to resume after a number of frames (1 = next frame).</summary>
public sealed class WaitFrames(int frames)
{
    /// <summary>Frames to wait.</summary>
    public int Frames { get; } = frames;
}

/// <summary>Yield from a routine to resume at the end of this frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    private WaitEndOfFrame() { }

    /// <summary>The shared instance.</summary>
    public static WaitEndOfFrame Instance { get; } = new();
}

/// <summary>Yield from a routine to resume after the next physics step.</summary>
public sealed class WaitFixedStep
{
    private WaitFixedStep() { }

    /// <summary>The shared instance.</summary>
    public static WaitFixedStep Instance { get; } = new();
}

/// <summary>Yield from a routine to resume once the condition holds (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Yield from a routine to resume once the condition stops holding (checked once a frame).</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; } = condition;
}
