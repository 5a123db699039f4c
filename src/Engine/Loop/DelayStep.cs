using System.Collections;

namespace Varnhold.Engine.Loop;

/// <summary>How a delay waits before its action.</summary>
public enum DelayKind
{
    /// <summary>Some seconds of game (scaled) time.</summary>
    GameSeconds,

    /// <summary>Some real seconds, whatever the time scale.</summary>
    RealSeconds,

    /// <summary>A number of ends of frame (at least one).</summary>
    EndsOfFrame,

    /// <summary>Ends of frame while time stands still, then one more.</summary>
    EndOfFrameOnceRunning,
}

/// <summary>
/// The body of a pooled delay: yields what an iterator waiting the same way would, in the same order, then runs the
/// action. One per pooled routine, reset for each delay, so a delay builds nothing.
/// </summary>
internal sealed class DelayStep : IEnumerator
{
    private readonly WaitSeconds _gameWait = new(0f);
    private readonly WaitRealSeconds _realWait = new(0f);
    private DelayKind _kind;
    private float _seconds;
    private int _frames;
    private int _state;
    private Action? _action;

    public object? Current { get; private set; }

    public void Set(DelayKind kind, float seconds, int frames, Action? action)
    {
        _kind = kind;
        _seconds = seconds;
        _frames = Math.Max(1, frames);
        _action = action;
        _state = 0;
        Current = null;
    }

    public void Clear()
    {
        _action = null;
        Current = null;
    }

    public bool MoveNext()
    {
        switch (_kind)
        {
            case DelayKind.GameSeconds when _state == 0:
                _gameWait.Seconds = _seconds;
                return Yield(_gameWait);
            case DelayKind.RealSeconds when _state == 0:
                _realWait.Seconds = _seconds;
                return Yield(_realWait);
            case DelayKind.EndsOfFrame when _state < _frames:
                return Yield(WaitEndOfFrame.Instance);
            case DelayKind.EndOfFrameOnceRunning when _state == 0:
                return Yield(WaitEndOfFrame.Instance);
            // While paused it stays on this step, waiting end of frame by end of frame.
            case DelayKind.EndOfFrameOnceRunning when _state == 1:
                if (Time.TimeScale <= 0)
                {
                    Current = WaitEndOfFrame.Instance;
                    return true;
                }
                return Yield(WaitEndOfFrame.Instance);
        }
        Current = null;
        var action = _action;
        _action = null;
        action?.Invoke();
        return false;
    }

    private bool Yield(object wait)
    {
        _state++;
        Current = wait;
        return true;
    }

    public void Reset() => _state = 0;
}
