namespace Varnhold.Engine.Animation;

/// <summary>A state of a machine: a motion (clip or blend tree) played at a speed, with transitions and behaviours.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = [];
    private readonly List<StateBehaviour> _behaviours = [];

    internal AnimatorState(string name, Motion? motion, AnimatorStateMachine owner)
    {
        Name = name;
        Motion = motion;
        Owner = owner;
        NameHash = Animator.StringToHash(name);
        FullPath = owner.FullPath + "." + name;
        FullPathHash = Animator.StringToHash(FullPath);
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>Hash of the name.</summary>
    public int NameHash { get; }

    /// <summary>"Layer.Machine.State".</summary>
    public string FullPath { get; }

    /// <summary>Hash of <see cref="FullPath"/>.</summary>
    public int FullPathHash { get; }

    /// <summary>The machine that holds the state.</summary>
    public AnimatorStateMachine Owner { get; }

    /// <summary>What plays (none holds the pose).</summary>
    public Motion? Motion { get; set; }

    /// <summary>Playback speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>When set, a float parameter that multiplies <see cref="Speed"/>.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>A tag that <see cref="AnimatorStateInfo.IsTag"/> tests.</summary>
    public string Tag { get; set; } = "";

    /// <summary>While set, any-state transitions wait until the state has been left by one of its own.</summary>
    public bool HoldsAnyState { get; set; }

    /// <summary>Transitions out of the state, tried in order.</summary>
    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    /// <summary>Behaviours attached to the state.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => _behaviours;

    /// <summary>Adds a transition to another state.</summary>
    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination, null, false);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Adds a transition into a sub-state machine.</summary>
    public AnimatorStateTransition AddTransition(AnimatorStateMachine destination)
    {
        var t = new AnimatorStateTransition(null, destination, false);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Adds a transition out through the machine's exit.</summary>
    public AnimatorStateTransition AddExitTransition()
    {
        var t = new AnimatorStateTransition(null, null, true);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Attaches a behaviour (authored instance; animators use copies).</summary>
    public T AddBehaviour<T>(T behaviour) where T : StateBehaviour
    {
        _behaviours.Add(behaviour);
        return behaviour;
    }

    /// <summary>Sets the speed multiplier parameter.</summary>
    public AnimatorState WithSpeedParameter(string parameter)
    {
        SpeedParameter = parameter;
        return this;
    }
}
