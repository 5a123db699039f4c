/*
 * Runs the callbacks of authored state and machine behaviours for one animator, on copies that
 * belong to that animator. State hooks walk from a state up through the machines that own it,
 * while a switch between states compares the two chains of enclosing sub-machines and calls only
 * those that differ. Both paths, and the typed search, get their copies from one lazily filled
 * dictionary, so code that looks up a behaviour holds the same object that receives the callbacks.
 * Exceptions from callbacks are caught one behaviour at a time.
 */
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Animation;

/// <summary>
/// Calls the state and state-machine behaviours of one animator: enter / update / exit of states (their own
/// behaviours, then those of the machines above them), and enter / exit of sub-state machines between two states.
/// A behaviour that throws is logged and the others still run.
/// </summary>
internal sealed class AnimatorBehaviourHooks
{
    private readonly Animator _animator;
    /// <summary>
    /// Keyed by the identity of the authored object: two behaviours that compare equal still get
    /// separate copies, while one object listed in several places shares a single copy.
    /// </summary>
    private readonly Dictionary<StateBehaviour, StateBehaviour> _behaviours = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Scratch lists, refilled at the start of each machine switch and ordered outermost
    /// sub-machine first.
    /// </summary>
    private readonly List<AnimatorStateMachine> _chainA;
    private readonly List<AnimatorStateMachine> _chainB;

    public AnimatorBehaviourHooks(Animator animator, AnimatorController controller)
    {
        _animator = animator;
        // As deep as its sub-machines go, so switching between them never grows the chains.
        var deepest = 0;
        // Both chains serve every layer, so the deepest layer decides their capacity.
        var layers = controller.Layers;
        for (var i = 0; i < layers.Count; i++)
        {
            deepest = Math.Max(deepest, Depth(layers[i].StateMachine));
        }
        _chainA = new List<AnimatorStateMachine>(deepest);
        _chainB = new List<AnimatorStateMachine>(deepest);
    }

    // Sub-machines below this one, counted down the deepest branch (a top machine alone is 0).
    private static int Depth(AnimatorStateMachine machine)
    {
        var deepest = 0;
        var machines = machine.StateMachines;
        for (var i = 0; i < machines.Count; i++)
        {
            // With top > A > B, B gives 0, A gives 1 and the top gives 2, the length of the chain
            // [A, B].
            deepest = Math.Max(deepest, 1 + Depth(machines[i]));
        }
        return deepest;
    }

    public void StateEnter(AnimatorLayerState layer, AnimatorState state, float time) => CallState(layer, state, time, Hook.Enter);

    public void StateUpdate(AnimatorLayerState layer, AnimatorState state, float time) => CallState(layer, state, time, Hook.Update);

    public void StateExit(AnimatorLayerState layer, AnimatorState state, float time) => CallState(layer, state, time, Hook.Exit);

    // Leaving and entering sub-state machines between two states (top machines are never entered or left).
    public void SwitchMachines(AnimatorState? from, AnimatorState to)
    {
        // A null source state leaves the first chain empty, so nothing is exited and each
        // sub-machine around the target is entered.
        Chain(from?.Owner, _chainA);
        Chain(to.Owner, _chainB);
        // Exits run innermost first and skip machines that also enclose the target. Going from a
        // state in A/B to one in A/C exits B, then enters C; A gets neither call.
        for (var i = _chainA.Count - 1; i >= 0; i--)
        {
            if (!_chainB.Contains(_chainA[i]))
            {
                CallMachine(_chainA[i], false);
            }
        }
        // Entering runs the other way, so an outer machine is entered before those nested in it.
        for (var i = 0; i < _chainB.Count; i++)
        {
            if (!_chainA.Contains(_chainB[i]))
            {
                CallMachine(_chainB[i], true);
            }
        }
    }

    private static void Chain(AnimatorStateMachine? machine, List<AnimatorStateMachine> into)
    {
        into.Clear();
        // Stops at the machine without a parent, which keeps the top machine out of the chain.
        // Inserting at the front turns the upward walk into outermost-first order.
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

    private void CallState(AnimatorLayerState layer, AnimatorState state, float time, Hook hook)
    {
        var info = default(AnimatorStateInfo);
        var built = false;
        // Null stands for the state itself on the first pass; after that come its owner and each
        // parent. The state must have an owner, because a null owner would read as the state again
        // and the loop would not end.
        for (var m = (AnimatorStateMachine?)null; ; m = m is null ? state.Owner : m.Parent)
        {
            var list = m is null ? state.Behaviours : m.Behaviours;
            for (var i = 0; i < list.Count; i++)
            {
                // The info is built only when a first behaviour turns up, then reused for the rest
                // of the walk.
                if (!built)
                {
                    info = AnimatorStateTiming.Info(_animator, state, time);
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
            // Tested after the list has run, so the top machine's behaviours do get state hooks,
            // although that machine is never entered or exited.
            if (m is not null && m.Parent is null)
            {
                break;
            }
        }
    }

    /// <summary>This animator's copy of the first behaviour of type <typeparamref name="T"/>, layers and machines in order.</summary>
    public T? Find<T>(AnimatorController controller) where T : StateBehaviour
    {
        foreach (var layer in controller.Layers)
        {
            if (Find<T>(layer.StateMachine) is { } found)
            {
                // The search runs over authored behaviours; the match is then swapped for this
                // animator's copy, which is created here if no callback has needed it yet.
                return (T)Instance(found);
            }
        }
        return null;
    }

    /// <summary>
    /// Depth first: the machine's own behaviours, then those of its states, then each child machine
    /// in full before the next.
    /// </summary>
    private static T? Find<T>(AnimatorStateMachine machine) where T : StateBehaviour
    {
        if (First<T>(machine.Behaviours) is { } own)
        {
            return own;
        }
        foreach (var state in machine.States)
        {
            if (First<T>(state.Behaviours) is { } found)
            {
                return found;
            }
        }
        foreach (var child in machine.StateMachines)
        {
            if (Find<T>(child) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static T? First<T>(IReadOnlyList<StateBehaviour> list) where T : StateBehaviour
    {
        for (var i = 0; i < list.Count; i++)
        {
            // Also matches types derived from T, so asking for a base type returns whichever comes
            // first in the list.
            if (list[i] is T t)
            {
                return t;
            }
        }
        return null;
    }

    // Each animator works on its own copy of an authored behaviour, bound to the animator's object.
    private StateBehaviour Instance(StateBehaviour authored)
    {
        // Stored on first use, so fields a behaviour sets and handlers subscribed to it last from
        // one callback to the next.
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
