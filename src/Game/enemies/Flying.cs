using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>The flying behaviour. Only the calls the character kinds make are here; flights come with the enemies.</summary>
public class Flying : SceneComponent
{
    private bool _enabled = true;
    private Action? _firstEnd;
    private Action? _start;
    private Action? _end;

    public bool IsFlying { get; private set; }

    public bool FlyingEnabled => _enabled;

    /// <summary>Starts repeated flights; the handlers run at each flight's start and end, and after the first one.</summary>
    public virtual Flying FlyingRepeatedly(Action? firstEnd, Action? start, Action? end)
    {
        (_firstEnd, _start, _end) = (firstEnd, start, end);
        return this;
    }

    public void DisableFlying() => _enabled = false;

    public void EnableFlying() => _enabled = true;

    /// <summary>One flight, for what drives it: start handler, then end handler (and the first-end handler once).</summary>
    public void Fly()
    {
        IsFlying = true;
        _start?.Invoke();
        IsFlying = false;
        _end?.Invoke();
        var first = _firstEnd;
        _firstEnd = null;
        first?.Invoke();
    }
}
