/*
 * Relays four animator callbacks as events without arguments, so a listener learns that a
 * transition happened but not which animator, state or layer caused it.
 */
using Varnhold.Engine.Animation;

namespace Varnhold.UI.Animation;

/// <summary>Announces entering and leaving the state or sub-state machine it is attached to.</summary>
public class OnAnimatorStateEvents : StateBehaviour
{
    public event Action? OnEnterState;
    public event Action? OnExitState;
    public event Action? OnEnterStateMachine;
    public event Action? OnExitStateMachine;

    /// <summary>
    /// Handlers run synchronously inside the animator's callback, and with no subscriber the entry
    /// does nothing.
    /// </summary>
    protected override void OnAnimStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) => OnEnterState?.Invoke();

    protected override void OnAnimStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) => OnExitState?.Invoke();

    protected override void OnAnimStateMachineEnter(Animator animator, int stateMachinePathHash) => OnEnterStateMachine?.Invoke();

    protected override void OnAnimStateMachineExit(Animator animator, int stateMachinePathHash) => OnExitStateMachine?.Invoke();
}
