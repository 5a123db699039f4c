namespace Varnhold.Engine.Animation;

/// <summary>
/// A way out of a state (or from any state): to a state, into a sub-state machine, or out through the machine's exit.
/// It fires when all conditions hold and, with <see cref="HasExitTime"/>, once the state has played to
/// <see cref="ExitTime"/>; it then cross-fades over <see cref="Duration"/>. Conditions on triggers consume them.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorStateTransition(AnimatorState? destination, AnimatorStateMachine? destinationMachine, bool isExit)
    {
        Destination = destination;
        DestinationStateMachine = destinationMachine;
        IsExit = isExit;
    }

    /// <summary>The state it leads to (none for a machine or exit transition).</summary>
    public AnimatorState? Destination { get; }

    /// <summary>The sub-state machine it enters (at its default state).</summary>
    public AnimatorStateMachine? DestinationStateMachine { get; }

    /// <summary>Whether it leaves the state's machine through its exit.</summary>
    public bool IsExit { get; }

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Whether the transition waits for <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the state at which it may fire (below 1: in every loop).</summary>
    public float ExitTime { get; set; } = 0.75f;

    /// <summary>Cross-fade length: seconds when <see cref="HasFixedDuration"/>, else a fraction of the state's length.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>Whether <see cref="Duration"/> is in seconds.</summary>
    public bool HasFixedDuration { get; set; } = true;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    /// <summary>Adds a condition.</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Fires when a trigger is set or a bool is true.</summary>
    public AnimatorStateTransition If(string parameter) => AddCondition(AnimatorConditionMode.If, parameter);

    /// <summary>Fires when a bool is false.</summary>
    public AnimatorStateTransition IfNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, parameter);

    /// <summary>Fires when a number is above a threshold.</summary>
    public AnimatorStateTransition Greater(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Greater, parameter, threshold);

    /// <summary>Fires when a number is below a threshold.</summary>
    public AnimatorStateTransition Less(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Less, parameter, threshold);

    /// <summary>Fires when an int equals a value.</summary>
    public AnimatorStateTransition Equal(string parameter, int value) => AddCondition(AnimatorConditionMode.Equals, parameter, value);

    /// <summary>Fires when an int differs from a value.</summary>
    public AnimatorStateTransition NotEqual(string parameter, int value) => AddCondition(AnimatorConditionMode.NotEqual, parameter, value);

    /// <summary>Waits until the state reaches a normalised time.</summary>
    public AnimatorStateTransition AtExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    /// <summary>Cross-fades over a number of seconds (0 = cut).</summary>
    public AnimatorStateTransition Fade(float seconds)
    {
        Duration = seconds;
        HasFixedDuration = true;
        return this;
    }

    /// <summary>Cross-fades over a fraction of the state's length.</summary>
    public AnimatorStateTransition FadeNormalized(float fraction)
    {
        Duration = fraction;
        HasFixedDuration = false;
        return this;
    }
}
