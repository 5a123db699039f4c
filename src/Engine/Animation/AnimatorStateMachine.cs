namespace Varnhold.Engine.Animation;

/// <summary>
/// States and sub-state machines of one layer. The first state added is the default unless set. Any-state
/// transitions live on the layer's top machine. Transitions from a sub-machine node are tried when a state inside
/// leaves through the exit; with none that fire, the machine's default state plays.
/// </summary>
public sealed class AnimatorStateMachine
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorStateMachine> _machines = [];
    private readonly List<AnimatorStateTransition> _anyState = [];
    private readonly List<StateBehaviour> _behaviours = [];
    private readonly Dictionary<AnimatorStateMachine, List<AnimatorStateTransition>> _fromMachines = [];

    internal AnimatorStateMachine(string name, AnimatorStateMachine? parent, string fullPath)
    {
        Name = name;
        Parent = parent;
        FullPath = fullPath;
        FullPathHash = Animator.StringToHash(fullPath);
    }

    /// <summary>The machine's name (the layer's name for a top machine).</summary>
    public string Name { get; }

    /// <summary>The machine holding this one (none for a top machine).</summary>
    public AnimatorStateMachine? Parent { get; }

    /// <summary>"Layer.Machine".</summary>
    public string FullPath { get; }

    /// <summary>Hash of <see cref="FullPath"/> (what the machine hooks receive).</summary>
    public int FullPathHash { get; }

    /// <summary>The state entered when the machine is entered.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>The states directly in this machine.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The sub-state machines.</summary>
    public IReadOnlyList<AnimatorStateMachine> StateMachines => _machines;

    /// <summary>Transitions that may fire from any state of the layer.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyState;

    /// <summary>Behaviours attached to the machine.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => _behaviours;

    /// <summary>Adds a state; the first one becomes the default.</summary>
    public AnimatorState AddState(string name, Motion? motion = null)
    {
        var s = new AnimatorState(name, motion, this);
        _states.Add(s);
        DefaultState ??= s;
        return s;
    }

    /// <summary>Adds a sub-state machine.</summary>
    public AnimatorStateMachine AddStateMachine(string name)
    {
        var m = new AnimatorStateMachine(name, this, FullPath + "." + name);
        _machines.Add(m);
        return m;
    }

    /// <summary>Adds a transition that may fire from any state.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination, null, false);
        _anyState.Add(t);
        return t;
    }

    /// <summary>Adds a transition taken when a state inside <paramref name="from"/> leaves through its exit.</summary>
    public AnimatorStateTransition AddStateMachineTransition(AnimatorStateMachine from, AnimatorState destination)
    {
        if (!_fromMachines.TryGetValue(from, out var list))
        {
            _fromMachines[from] = list = [];
        }
        var t = new AnimatorStateTransition(destination, null, false);
        list.Add(t);
        return t;
    }

    /// <summary>The transitions from a sub-machine node.</summary>
    public IReadOnlyList<AnimatorStateTransition> GetStateMachineTransitions(AnimatorStateMachine from) =>
        _fromMachines.TryGetValue(from, out var list) ? list : [];

    /// <summary>Attaches a behaviour (authored instance; animators use copies).</summary>
    public T AddBehaviour<T>(T behaviour) where T : StateBehaviour
    {
        _behaviours.Add(behaviour);
        return behaviour;
    }

    /// <summary>Finds a state by name or full-path hash here or in sub-machines.</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (var s in _states)
        {
            if (s.NameHash == hash || s.FullPathHash == hash)
            {
                return s;
            }
        }
        foreach (var m in _machines)
        {
            if (m.FindState(hash) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The state this machine starts in, following default sub-machines.</summary>
    internal AnimatorState? ResolveDefault() => DefaultState ?? (_machines.Count > 0 ? _machines[0].ResolveDefault() : null);
}
