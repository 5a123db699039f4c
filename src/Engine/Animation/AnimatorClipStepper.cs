namespace Varnhold.Engine.Animation;

/// <summary>
/// Moves one state's time forward and does what the clips under it ask for on the way: clip events and root motion
/// along x (gathered in <see cref="RootDelta"/> for the frame).
/// </summary>
internal sealed class AnimatorClipStepper
{
    private readonly Animator _animator;
    private readonly AnimatorEventDispatcher _events = new();

    public AnimatorClipStepper(Animator animator) => _animator = animator;

    /// <summary>Root motion gathered since <see cref="BeginFrame"/>, in local units along x.</summary>
    public float RootDelta { get; private set; }

    public void Reset() => _events.Reset();

    /// <summary>Finds the receivers of the bound clips' events ahead of their first fire.</summary>
    public void Bind(IEnumerable<AnimationClip> clips) => _events.Bind(_animator, clips);

    public void BeginFrame() => RootDelta = 0f;

    public void AdvanceState(AnimatorState state, ref float time, ref float prev, float weight, List<AnimatorClipInfo> clips, float dt)
    {
        clips.Clear();
        state.Motion?.Collect(_animator, 1f, clips);
        var length = AnimatorStateTiming.Length(_animator, state);
        var from = prev;
        time += dt * AnimatorStateTiming.Speed(_animator, state) / MathF.Max(1e-4f, length);
        var to = time;
        prev = time;
        if (to <= from)
        {
            return;
        }
        for (var c = 0; c < clips.Count; c++)
        {
            var info = clips[c];
            var clip = info.Clip;
            var w = info.Weight * weight;
            if (clip.Events.Count > 0)
            {
                FireEvents(state, clip, from, to, new AnimatorClipInfo(clip, w));
            }
            if (_animator.ApplyRootMotion && clip.RootMotionCurve is { } root)
            {
                RootDelta += w * Displacement(clip, root, from, to);
            }
        }
    }

    // Events whose time lies in (from, to], once per loop crossed; a frame that skips over one still fires it.
    private void FireEvents(AnimatorState state, AnimationClip clip, float from, float to, AnimatorClipInfo info)
    {
        var events = clip.Events;
        var lastCycle = clip.Loop ? (int)MathF.Floor(to) : 0;
        var firstCycle = clip.Loop ? (int)MathF.Floor(MathF.Max(from, 0f)) : 0;
        if (lastCycle - firstCycle > 100)
        {
            firstCycle = lastCycle - 100;
        }
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = cycle + events[i].Time / clip.Length;
                if (at > from && at <= to)
                {
                    _events.Fire(_animator, events[i], info, AnimatorStateTiming.Info(_animator, state, to));
                }
            }
        }
    }

    private static float Displacement(AnimationClip clip, ClipCurve root, float from, float to)
    {
        from = MathF.Max(0f, from);
        var curve = root.Curve;
        if (!clip.Loop)
        {
            return curve.Evaluate(clip.LocalTime(MathF.Min(to, 1f))) - curve.Evaluate(clip.LocalTime(MathF.Min(from, 1f)));
        }
        var perCycle = curve.Evaluate(clip.Length) - curve.Evaluate(0f);
        var cycles = MathF.Floor(to) - MathF.Floor(from);
        return cycles * perCycle + curve.Evaluate(clip.LocalTime(to)) - curve.Evaluate(clip.LocalTime(from));
    }
}
