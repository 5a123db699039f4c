namespace Varnhold.Engine.Animation;

/// <summary>One layer's run-time state in one animator: current state, a running cross-fade, weight.</summary>
internal sealed class AnimatorLayerState
{
    public const float START_EPSILON = 1e-6f;

    public AnimatorLayerState(AnimatorControllerLayer layer, int index)
    {
        Layer = layer;
        Index = index;
        Weight = index == 0 ? 1f : layer.DefaultWeight;
        // Room for the most clips one of its states plays, so a state entered in a fight does not grow the lists.
        var most = MostClips(layer.StateMachine);
        CurrentClips = new List<AnimatorClipInfo>(most);
        NextClips = new List<AnimatorClipInfo>(most);
    }

    public AnimatorControllerLayer Layer { get; }
    public int Index { get; }
    public float Weight { get; set; }

    public AnimatorState? Current { get; set; }
    public float Time { get; set; }
    public float PrevTime { get; set; }
    public float AdvancedFrom { get; set; }

    public AnimatorState? Next { get; set; }
    public float NextTime { get; set; }
    public float NextPrevTime { get; set; }
    public float Elapsed { get; set; }
    public float DurationSeconds { get; set; }
    public float DurationNormalized { get; set; }
    public bool AnyState { get; set; }

    public List<AnimatorClipInfo> CurrentClips { get; }
    public List<AnimatorClipInfo> NextClips { get; }

    public bool InTransition => Next is not null;

    public float Progress => DurationSeconds > 0f ? Math.Clamp(Elapsed / DurationSeconds, 0f, 1f) : 1f;

    private static int MostClips(AnimatorStateMachine machine)
    {
        var most = 0;
        var states = machine.States;
        for (var i = 0; i < states.Count; i++)
        {
            most = Math.Max(most, ClipsOf(states[i].Motion));
        }
        var machines = machine.StateMachines;
        for (var i = 0; i < machines.Count; i++)
        {
            most = Math.Max(most, MostClips(machines[i]));
        }
        return most;
    }

    // A blend tree plays each of its leaves at most once.
    private static int ClipsOf(Motion? motion)
    {
        if (motion is not BlendTree tree)
        {
            return motion is AnimationClip ? 1 : 0;
        }
        var n = 0;
        var children = tree.Children;
        for (var i = 0; i < children.Count; i++)
        {
            n += ClipsOf(children[i].Motion);
        }
        return n;
    }
}
