namespace Varnhold.Engine.Animation;

/// <summary>
/// The state machines of one animator at run time: advances each layer's states, completes cross-fades, takes the
/// transition the <see cref="AnimatorTransitionPicker"/> picks, runs state behaviours and writes the pose.
/// </summary>
internal sealed class AnimatorRunner
{
    private readonly Animator _animator;
    private readonly AnimatorPose _pose = new();
    private readonly AnimatorClipStepper _clips;
    private readonly AnimatorTransitionPicker _transitions;
    private readonly AnimatorBehaviourHooks _hooks;

    public AnimatorRunner(Animator animator, AnimatorController controller)
    {
        _animator = animator;
        _clips = new AnimatorClipStepper(animator);
        _transitions = new AnimatorTransitionPicker(animator);
        _hooks = new AnimatorBehaviourHooks(animator, controller);
        Controller = controller;
        Layers = new AnimatorLayerState[controller.Layers.Count];
        for (var i = 0; i < Layers.Length; i++)
        {
            Layers[i] = new AnimatorLayerState(controller.Layers[i], i);
        }
    }

    public AnimatorController Controller { get; }

    /// <summary>The animator's own copy of the first behaviour of a type.</summary>
    public T? FindBehaviour<T>() where T : StateBehaviour => _hooks.Find<T>(Controller);

    public AnimatorLayerState[] Layers { get; }

    public bool PoseBound { get; private set; }

    // Bound before the object went live: checked once at the first update against what binding then would find.
    private bool _boundAhead;
    private int _componentsWhenBound;

    public void BindPose()
    {
        _pose.Bind(_animator, Controller);
        _clips.Reset();
        _clips.Bind(_pose.Clips);
        PoseBound = true;
        _boundAhead = false;
    }

    /// <summary>Binds the pose now, for a clone made ahead of its spawn; its first update confirms it.</summary>
    public void BindAhead()
    {
        BindPose();
        _boundAhead = true;
        _componentsWhenBound = _animator.SceneObject.ComponentVersion;
    }

    public void Step(float dt)
    {
        if (!PoseBound)
        {
            BindPose();
        }
        else if (_boundAhead)
        {
            ConfirmAhead();
        }
        _clips.BeginFrame();
        foreach (var layer in Layers)
        {
            if (layer.Current is null)
            {
                var start = layer.Layer.StateMachine.ResolveDefault();
                if (start is null)
                {
                    continue;
                }
                _hooks.SwitchMachines(null, start);
                Enter(layer, start, 0f);
            }
            Advance(layer, dt);
            if (layer.InTransition && layer.Elapsed >= layer.DurationSeconds)
            {
                Complete(layer);
            }
            if (!layer.InTransition && _transitions.TryPick(layer, out var transition, out var dest, out var anyState))
            {
                Take(layer, transition, dest, anyState);
            }
            UpdateBehaviours(layer);
        }
        _pose.Evaluate(_animator, Layers);
        var rootDelta = _clips.RootDelta;
        if (_animator.ApplyRootMotion && rootDelta != 0f)
        {
            // Along the root's own x axis, so a turned walker (one crawling up a wall) goes where it faces.
            var t = _animator.Transform;
            t.Position += t.Right * (rootDelta * t.LossyScale.X);
        }
    }

    // What was put in the hands or added since the bind changes what the curves find: then it binds again, as it
    // would have at this update; otherwise the bind stands, with the rest pose read from the pose it starts from.
    private void ConfirmAhead()
    {
        _boundAhead = false;
        if (!_pose.Confirm(_animator))
        {
            BindPose();
            return;
        }
        if (_animator.SceneObject.ComponentVersion != _componentsWhenBound)
        {
            _clips.Reset();
            _clips.Bind(_pose.Clips);
        }
    }

    public float StateLength(AnimatorState state) => AnimatorStateTiming.Length(_animator, state);

    public float StateSpeed(AnimatorState state) => AnimatorStateTiming.Speed(_animator, state);

    public AnimatorStateInfo Info(AnimatorState state, float normalized) => AnimatorStateTiming.Info(_animator, state, normalized);

    /// <summary>Starts playing a state on a layer at once (or cross-fading over <paramref name="seconds"/>).</summary>
    public void Play(AnimatorLayerState layer, AnimatorState state, float normalizedTime, float seconds, float progress)
    {
        if (layer.InTransition)
        {
            Complete(layer);
        }
        if (layer.Current is null || seconds <= 0f)
        {
            if (layer.Current is not null)
            {
                _hooks.StateExit(layer, layer.Current, layer.Time);
            }
            _hooks.SwitchMachines(layer.Current, state);
            Enter(layer, state, normalizedTime);
            return;
        }
        BeginTransition(layer, state, seconds, normalizedTime, false);
        layer.Elapsed = progress * seconds;
    }

    private void Enter(AnimatorLayerState layer, AnimatorState state, float normalizedTime)
    {
        layer.Current = state;
        layer.Time = normalizedTime;
        layer.PrevTime = normalizedTime - AnimatorLayerState.START_EPSILON;
        layer.Next = null;
        // The pose written this update already shows the new state.
        layer.CurrentClips.Clear();
        state.Motion?.Collect(_animator, 1f, layer.CurrentClips);
        _hooks.StateEnter(layer, state, normalizedTime);
    }

    private void Advance(AnimatorLayerState layer, float dt)
    {
        if (layer.InTransition)
        {
            layer.Elapsed += dt;
        }
        var p = layer.InTransition ? layer.Progress : 0f;
        layer.AdvancedFrom = layer.PrevTime;
        var time = layer.Time;
        var prev = layer.PrevTime;
        _clips.AdvanceState(layer.Current!, ref time, ref prev, 1f - p, layer.CurrentClips, dt);
        layer.Time = time;
        layer.PrevTime = prev;
        if (layer.Next is { } next)
        {
            time = layer.NextTime;
            prev = layer.NextPrevTime;
            _clips.AdvanceState(next, ref time, ref prev, p, layer.NextClips, dt);
            layer.NextTime = time;
            layer.NextPrevTime = prev;
        }
    }

    private void Take(AnimatorLayerState layer, AnimatorStateTransition t, AnimatorState dest, bool anyState)
    {
        var seconds = t.HasFixedDuration ? t.Duration : t.Duration * StateLength(layer.Current!);
        if (seconds <= 0f)
        {
            _hooks.StateExit(layer, layer.Current!, layer.Time);
            _hooks.SwitchMachines(layer.Current, dest);
            Enter(layer, dest, t.Offset);
            return;
        }
        BeginTransition(layer, dest, seconds, t.Offset, anyState);
        layer.DurationNormalized = t.HasFixedDuration ? seconds / MathF.Max(1e-4f, StateLength(layer.Current!)) : t.Duration;
    }

    private void BeginTransition(AnimatorLayerState layer, AnimatorState dest, float seconds, float offset, bool anyState)
    {
        _hooks.SwitchMachines(layer.Current, dest);
        layer.Next = dest;
        layer.NextTime = offset;
        layer.NextPrevTime = offset - AnimatorLayerState.START_EPSILON;
        layer.Elapsed = 0f;
        layer.DurationSeconds = seconds;
        layer.DurationNormalized = seconds / MathF.Max(1e-4f, StateLength(layer.Current!));
        layer.AnyState = anyState;
        layer.NextClips.Clear();
        dest.Motion?.Collect(_animator, 1f, layer.NextClips);
        _hooks.StateEnter(layer, dest, offset);
    }

    private void Complete(AnimatorLayerState layer)
    {
        _hooks.StateExit(layer, layer.Current!, layer.Time);
        layer.Current = layer.Next;
        layer.Time = layer.NextTime;
        layer.PrevTime = layer.NextPrevTime;
        layer.Next = null;
        layer.CurrentClips.Clear();
        layer.CurrentClips.AddRange(layer.NextClips);
    }

    private void UpdateBehaviours(AnimatorLayerState layer)
    {
        if (layer.Current is { } current)
        {
            _hooks.StateUpdate(layer, current, layer.Time);
        }
        if (layer.Next is { } next)
        {
            _hooks.StateUpdate(layer, next, layer.NextTime);
        }
    }
}
