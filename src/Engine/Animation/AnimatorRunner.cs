using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Animation;

/// <summary>
/// The state machines of one animator at run time: advances states, fires clip events and root motion, takes
/// transitions (any-state first, then the current state's, in order), runs state behaviours and writes the pose.
/// </summary>
internal sealed class AnimatorRunner
{
    private readonly Animator _animator;
    private readonly AnimatorPose _pose = new();
    private readonly AnimatorEventDispatcher _events = new();
    private readonly Dictionary<StateBehaviour, StateBehaviour> _behaviours = new(ReferenceEqualityComparer.Instance);
    private readonly List<AnimatorStateMachine> _chainA = [];
    private readonly List<AnimatorStateMachine> _chainB = [];
    private float _rootDelta;

    public AnimatorRunner(Animator animator, AnimatorController controller)
    {
        _animator = animator;
        Controller = controller;
        Layers = new AnimatorLayerState[controller.Layers.Count];
        for (var i = 0; i < Layers.Length; i++)
        {
            Layers[i] = new AnimatorLayerState(controller.Layers[i], i);
        }
    }

    public AnimatorController Controller { get; }

    public AnimatorLayerState[] Layers { get; }

    public bool PoseBound { get; private set; }

    public void BindPose()
    {
        _pose.Bind(_animator, Controller);
        _events.Reset();
        PoseBound = true;
    }

    public void Step(float dt)
    {
        if (!PoseBound)
        {
            BindPose();
        }
        _rootDelta = 0f;
        foreach (var layer in Layers)
        {
            if (layer.Current is null)
            {
                var start = layer.Layer.StateMachine.ResolveDefault();
                if (start is null)
                {
                    continue;
                }
                Switch(layer, null, start);
                Enter(layer, start, 0f);
            }
            Advance(layer, dt);
            if (layer.InTransition && layer.Elapsed >= layer.DurationSeconds)
            {
                Complete(layer);
            }
            if (!layer.InTransition)
            {
                TryTransitions(layer);
            }
            UpdateBehaviours(layer);
        }
        _pose.Evaluate(_animator, Layers);
        if (_animator.ApplyRootMotion && _rootDelta != 0f)
        {
            var t = _animator.Transform;
            var p = t.Position;
            p.X += _rootDelta * t.LossyScale.X;
            t.Position = p;
        }
    }

    public float StateLength(AnimatorState state) => state.Motion?.GetLength(_animator) ?? 1f;

    public float StateSpeed(AnimatorState state) =>
        state.Speed * (state.SpeedParameter is { } p ? _animator.GetFloat(Animator.StringToHash(p)) : 1f);

    public AnimatorStateInfo Info(AnimatorState state, float normalized) =>
        new(state.Name, state.NameHash, normalized, StateLength(state), state.Motion?.IsLooping ?? false)
        {
            FullPathHash = state.FullPathHash,
            TagHash = Animator.StringToHash(state.Tag),
            Speed = StateSpeed(state),
        };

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
                CallState(layer, layer.Current, layer.Time, Hook.Exit);
            }
            Switch(layer, layer.Current, state);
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
        CallState(layer, state, normalizedTime, Hook.Enter);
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
        AdvanceState(layer.Current!, ref time, ref prev, 1f - p, layer.CurrentClips, dt);
        layer.Time = time;
        layer.PrevTime = prev;
        if (layer.Next is { } next)
        {
            time = layer.NextTime;
            prev = layer.NextPrevTime;
            AdvanceState(next, ref time, ref prev, p, layer.NextClips, dt);
            layer.NextTime = time;
            layer.NextPrevTime = prev;
        }
    }

    private void AdvanceState(AnimatorState state, ref float time, ref float prev, float weight, List<AnimatorClipInfo> clips, float dt)
    {
        clips.Clear();
        state.Motion?.Collect(_animator, 1f, clips);
        var length = StateLength(state);
        var from = prev;
        time += dt * StateSpeed(state) / MathF.Max(1e-4f, length);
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
                _rootDelta += w * Displacement(clip, root, from, to);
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
                    _events.Fire(_animator, events[i], info, Info(state, to));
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

    private void TryTransitions(AnimatorLayerState layer)
    {
        var any = layer.Layer.StateMachine.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.CanTransitionToSelf || t.Destination != layer.Current) && Passes(t, layer))
            {
                Take(layer, t, true);
                return;
            }
        }
        var own = layer.Current!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Passes(own[i], layer))
            {
                Take(layer, own[i], false);
                return;
            }
        }
    }

    private bool Passes(AnimatorStateTransition t, AnimatorLayerState layer)
    {
        if (t.HasExitTime)
        {
            var now = layer.Time;
            var e = t.ExitTime;
            var loops = layer.Current!.Motion?.IsLooping ?? false;
            var reached = loops && e < 1f
                ? now - MathF.Floor(now) >= e || MathF.Floor(now - e) > MathF.Floor(layer.AdvancedFrom - e)
                : now >= e;
            if (!reached)
            {
                return false;
            }
        }
        return ConditionsHold(t);
    }

    private bool ConditionsHold(AnimatorStateTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!_animator.Holds(conditions[i]))
            {
                return false;
            }
        }
        return true;
    }

    private void Take(AnimatorLayerState layer, AnimatorStateTransition t, bool anyState)
    {
        Consume(t);
        var dest = t.Destination ?? t.DestinationStateMachine?.ResolveDefault();
        if (t.IsExit)
        {
            var owner = layer.Current!.Owner;
            var parent = owner.Parent;
            dest = parent is null ? owner.ResolveDefault() : null;
            if (parent is not null)
            {
                var outs = parent.GetStateMachineTransitions(owner);
                for (var i = 0; i < outs.Count && dest is null; i++)
                {
                    if (ConditionsHold(outs[i]))
                    {
                        Consume(outs[i]);
                        dest = outs[i].Destination;
                    }
                }
                dest ??= parent.ResolveDefault();
            }
        }
        if (dest is null)
        {
            Log.Warning("Transition from '" + layer.Current!.Name + "' has no destination.");
            return;
        }
        var seconds = t.HasFixedDuration ? t.Duration : t.Duration * StateLength(layer.Current!);
        if (seconds <= 0f)
        {
            CallState(layer, layer.Current!, layer.Time, Hook.Exit);
            Switch(layer, layer.Current, dest);
            Enter(layer, dest, t.Offset);
            return;
        }
        BeginTransition(layer, dest, seconds, t.Offset, anyState);
        layer.DurationNormalized = t.HasFixedDuration ? seconds / MathF.Max(1e-4f, StateLength(layer.Current!)) : t.Duration;
    }

    private void Consume(AnimatorStateTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            _animator.ConsumeTrigger(conditions[i].ParameterHash);
        }
    }

    private void BeginTransition(AnimatorLayerState layer, AnimatorState dest, float seconds, float offset, bool anyState)
    {
        Switch(layer, layer.Current, dest);
        layer.Next = dest;
        layer.NextTime = offset;
        layer.NextPrevTime = offset - AnimatorLayerState.START_EPSILON;
        layer.Elapsed = 0f;
        layer.DurationSeconds = seconds;
        layer.DurationNormalized = seconds / MathF.Max(1e-4f, StateLength(layer.Current!));
        layer.AnyState = anyState;
        layer.NextClips.Clear();
        dest.Motion?.Collect(_animator, 1f, layer.NextClips);
        CallState(layer, dest, offset, Hook.Enter);
    }

    private void Complete(AnimatorLayerState layer)
    {
        var old = layer.Current!;
        CallState(layer, old, layer.Time, Hook.Exit);
        layer.Current = layer.Next;
        layer.Time = layer.NextTime;
        layer.PrevTime = layer.NextPrevTime;
        layer.Next = null;
        layer.CurrentClips.Clear();
        layer.CurrentClips.AddRange(layer.NextClips);
    }

    // Leaving and entering sub-state machines between two states (top machines are never entered or left).
    private void Switch(AnimatorLayerState layer, AnimatorState? from, AnimatorState to)
    {
        Chain(from?.Owner, _chainA);
        Chain(to.Owner, _chainB);
        for (var i = _chainA.Count - 1; i >= 0; i--)
        {
            if (!_chainB.Contains(_chainA[i]))
            {
                CallMachine(_chainA[i], false);
            }
        }
        for (var i = 0; i < _chainB.Count; i++)
        {
            if (!_chainA.Contains(_chainB[i]))
            {
                CallMachine(_chainB[i], true);
            }
        }
        _ = layer;
    }

    private static void Chain(AnimatorStateMachine? machine, List<AnimatorStateMachine> into)
    {
        into.Clear();
        for (var m = machine; m?.Parent is not null; m = m.Parent)
        {
            into.Insert(0, m);
        }
    }

    private void CallMachine(AnimatorStateMachine machine, bool enter)
    {
        var list = machine.Behaviours;
        for (var i = 0; i < list.Count; i++)
        {
            var b = Instance(list[i]);
            try
            {
                if (enter)
                {
                    b.OnAnimStateMachineEnter(_animator, machine.FullPathHash);
                }
                else
                {
                    b.OnAnimStateMachineExit(_animator, machine.FullPathHash);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, "State machine behaviour " + b.GetType().Name + " failed");
            }
        }
    }

    private void UpdateBehaviours(AnimatorLayerState layer)
    {
        if (layer.Current is { } current)
        {
            CallState(layer, current, layer.Time, Hook.Update);
        }
        if (layer.Next is { } next)
        {
            CallState(layer, next, layer.NextTime, Hook.Update);
        }
    }

    private void CallState(AnimatorLayerState layer, AnimatorState state, float time, Hook hook)
    {
        var info = default(AnimatorStateInfo);
        var built = false;
        for (var m = (AnimatorStateMachine?)null; ; m = m is null ? state.Owner : m.Parent)
        {
            var list = m is null ? state.Behaviours : m.Behaviours;
            for (var i = 0; i < list.Count; i++)
            {
                if (!built)
                {
                    info = Info(state, time);
                    built = true;
                }
                var b = Instance(list[i]);
                try
                {
                    switch (hook)
                    {
                        case Hook.Enter: b.OnAnimStateEnter(_animator, info, layer.Index); break;
                        case Hook.Update: b.OnAnimStateUpdate(_animator, info, layer.Index); break;
                        default: b.OnAnimStateExit(_animator, info, layer.Index); break;
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, "State behaviour " + b.GetType().Name + " failed");
                }
            }
            if (m is not null && m.Parent is null)
            {
                break;
            }
        }
    }

    // Each animator works on its own copy of an authored behaviour, bound to the animator's object.
    private StateBehaviour Instance(StateBehaviour authored)
    {
        if (!_behaviours.TryGetValue(authored, out var copy))
        {
            copy = ObjectCloner.CloneRecord(authored);
            copy.SceneObject = _animator.SceneObject;
            _behaviours[authored] = copy;
        }
        return copy;
    }

    private enum Hook
    {
        Enter,
        Update,
        Exit,
    }
}
