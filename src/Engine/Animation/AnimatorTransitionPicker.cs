/*
 * Chooses at most one transition per TryPick call. Passes tests exit time and then conditions, and
 * the first transition to pass goes to Take, which consumes its triggers and resolves the state to
 * enter. The search ends there even if Take finds no state, so a false result can still have
 * consumed triggers. The layer needs a current state, because its own transitions are read from
 * it.
 */
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Engine.Animation;

/// <summary>
/// Picks the transition a layer takes this update (any-state transitions first, unless the current state holds them
/// off, then the current state's, in order),
/// consumes its triggers and resolves where it leads, through exits of sub-state machines.
/// </summary>
internal sealed class AnimatorTransitionPicker
{
    private readonly Animator _animator;

    public AnimatorTransitionPicker(Animator animator) => _animator = animator;

    /// <summary>Finds a transition that passes; false when none does or the one taken leads nowhere.</summary>
    public bool TryPick(AnimatorLayerState layer, out AnimatorStateTransition transition, out AnimatorState destination, out bool anyState)
    {
        var any = layer.Layer.StateMachine.AnyStateTransitions;
        var held = layer.Current is { HoldsAnyState: true };
        for (var i = 0; i < any.Count && !held; i++)
        {
            var t = any[i];
            // A transition into a sub-machine has a null Destination, so this self check never
            // blocks it, even if it resolves to the current state.
            if ((t.CanTransitionToSelf || t.Destination != layer.Current) && Passes(t, layer))
            {
                anyState = true;
                return Take(layer, transition = t, out destination);
            }
        }
        var own = layer.Current!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Passes(own[i], layer))
            {
                anyState = false;
                return Take(layer, transition = own[i], out destination);
            }
        }
        transition = null!;
        destination = null!;
        anyState = false;
        return false;
    }

    private bool Passes(AnimatorStateTransition t, AnimatorLayerState layer)
    {
        if (t.HasExitTime)
        {
            var now = layer.Time;
            var e = t.ExitTime;
            var loops = layer.Current!.Motion?.IsLooping ?? false;
            // In a loop the second test catches an exit time that one update stepped over: with e
            // 0.75, from 0.7 to 1.1, the fraction 0.1 fails, but floor(0.35) = 0 exceeds
            // floor(-0.05) = -1. Otherwise the total time is compared, so e = 2 waits for two full
            // plays.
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

    private bool Take(AnimatorLayerState layer, AnimatorStateTransition t, out AnimatorState destination)
    {
        Consume(t);
        var dest = t.Destination ?? t.DestinationStateMachine?.ResolveDefault();
        if (t.IsExit)
        {
            var owner = layer.Current!.Owner;
            var parent = owner.Parent;
            // Leaving a top machine restarts it at its default state.
            dest = parent is null ? owner.ResolveDefault() : null;
            if (parent is not null)
            {
                var outs = parent.GetStateMachineTransitions(owner);
                for (var i = 0; i < outs.Count && dest is null; i++)
                {
                    // Only conditions count here; exit time settings on these transitions are
                    // ignored. They are tested after the exit transition's own triggers were
                    // consumed.
                    if (ConditionsHold(outs[i]))
                    {
                        Consume(outs[i]);
                        dest = outs[i].Destination;
                    }
                }
                // Falls back to the parent's default state, not that of the machine being left.
                dest ??= parent.ResolveDefault();
            }
        }
        if (dest is null)
        {
            Log.Warning("Transition from '" + layer.Current!.Name + "' has no destination.");
            destination = null!;
            return false;
        }
        destination = dest;
        return true;
    }

    private void Consume(AnimatorStateTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            _animator.ConsumeTrigger(conditions[i].ParameterHash);
        }
    }
}
