namespace Varnhold.Core;

/// <summary>
/// A counted on/off switch many parties can hold at once: active while at least one activation is unreleased, with
/// vetoes that refuse new activations. <see cref="StateChanged"/> fires only on turning on and turning off.
/// </summary>
public sealed class ActivationStack
{
    /// <summary>The callback of <see cref="StateChanged"/>: true when the stack just turned on, false when it turned off.</summary>
    public delegate void StackStateChangedHandler(bool isActive);

    private readonly string _name;
    private readonly HashSet<int> _activationCallers = [];
    private readonly HashSet<int> _deactivationCallers = [];
    private readonly Dictionary<int, string> _debugActivatorNames = [];
    private int _callsCount;

    /// <summary>Creates an inactive stack named "unknown".</summary>
    public ActivationStack() : this(null, "unknown")
    {
    }

    /// <summary>Creates an inactive stack with a subscribed handler.</summary>
    public ActivationStack(StackStateChangedHandler? handler) : this(handler, "unknown")
    {
    }

    /// <summary>Creates an inactive stack with a diagnostic name.</summary>
    public ActivationStack(string name) : this(null, name)
    {
    }

    /// <summary>Creates an inactive stack with a subscribed handler and a diagnostic name.</summary>
    public ActivationStack(StackStateChangedHandler? handler, string? name)
    {
        _name = name ?? "unknown";
        if (handler is not null)
        {
            StateChanged += handler;
        }
    }

    /// <summary>Raised when the stack turns on (true) or off (false).</summary>
    public event StackStateChangedHandler? StateChanged;

    /// <summary>The diagnostic name.</summary>
    public string Name => _name;

    /// <summary>Whether at least one activation is held.</summary>
    public bool IsActive => _callsCount > 0;

    /// <summary>The number of activations held.</summary>
    public int StackState => _callsCount;

    /// <summary>Whether no party vetoes activation.</summary>
    public bool IsActivationAllowed => _deactivationCallers.Count == 0;

    /// <summary>An anonymous activation; true exactly when it turned the stack on.</summary>
    public bool Activate()
    {
        if (!IsActivationAllowed)
        {
            return false;
        }
        _callsCount++;
        if (_callsCount > 1)
        {
            return false;
        }
        StateChanged?.Invoke(true);
        return true;
    }

    /// <summary>An activation by a party, counted once however often it calls; true exactly when it turned the stack on.</summary>
    public bool Activate(int id, string? name = null)
    {
        if (!IsActivationAllowed || !_activationCallers.Add(id))
        {
            return false;
        }
        if (name is not null)
        {
            _debugActivatorNames[id] = name;
        }
        return Activate();
    }

    /// <summary>An activation by a party named by text.</summary>
    public bool Activate(string id, string? name = null) => Activate(id.GetHashCode(), name);

    /// <summary>An anonymous release; true exactly when it turned the stack off.</summary>
    public bool TryDeactivate()
    {
        if (_callsCount < 1)
        {
            return false;
        }
        _callsCount--;
        if (_callsCount > 0)
        {
            return false;
        }
        StateChanged?.Invoke(false);
        // A handler may have activated the stack again.
        return _callsCount < 1;
    }

    /// <summary>A release by a party; a party cannot release what it did not activate.</summary>
    public bool TryDeactivate(int id)
    {
        if (!_activationCallers.Remove(id))
        {
            return false;
        }
        _debugActivatorNames.Remove(id);
        return TryDeactivate();
    }

    /// <summary>A release by a party named by text.</summary>
    public bool TryDeactivate(string id) => TryDeactivate(id.GetHashCode());

    /// <summary>Adds a veto; true when this party did not veto yet.</summary>
    public bool DisallowActivation(int id) => _deactivationCallers.Add(id);

    /// <summary>Adds a veto by a party named by text.</summary>
    public bool DisallowActivation(string id) => DisallowActivation(id.GetHashCode());

    /// <summary>Removes a veto; returns whether activation is allowed afterwards.</summary>
    public bool TryAllowActivation(int id)
    {
        _deactivationCallers.Remove(id);
        return IsActivationAllowed;
    }

    /// <summary>Removes a veto by a party named by text.</summary>
    public bool TryAllowActivation(string id) => TryAllowActivation(id.GetHashCode());

    /// <summary>Back to inactive with no activations and no vetoes, silently.</summary>
    public void ForceRestoreWithoutNotify()
    {
        _callsCount = 0;
        _activationCallers.Clear();
        _deactivationCallers.Clear();
        _debugActivatorNames.Clear();
    }

    /// <summary>Back to inactive, then raises <see cref="StateChanged"/>(false) even if it was not active.</summary>
    public void ForceRestoreAndDeactivate()
    {
        ForceRestoreWithoutNotify();
        StateChanged?.Invoke(false);
    }

    /// <summary>Raises <see cref="StateChanged"/>(true) without touching the count or the parties.</summary>
    public void InternalActivate() => StateChanged?.Invoke(true);

    /// <summary>Raises <see cref="StateChanged"/>(false) without touching the count or the parties.</summary>
    public void InternalDeactivate() => StateChanged?.Invoke(false);

    /// <summary>Kept for diagnostics call sites; writes nothing.</summary>
    public void LogState()
    {
    }
}
