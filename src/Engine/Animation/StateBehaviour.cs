using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Animation;

/// <summary>
/// A behaviour attached to a controller's state or sub-state machine. The controller holds the authored instance; each
/// animator gets its own copy, bound to the animator's object (so <c>GetComponent</c> works from it) but not listed
/// among the object's components. The copy receives <c>OnAnimStateEnter/Update/Exit</c> for its state (for every
/// state inside, when attached to a machine) and the machine hooks below.
/// </summary>
public abstract class StateBehaviour : SceneComponent
{
    /// <summary>Called when the animator enters the sub-state machine this behaviour is attached to.</summary>
    protected internal virtual void OnAnimStateMachineEnter(Animator animator, int stateMachinePathHash) { }

    /// <summary>Called when the animator leaves the sub-state machine this behaviour is attached to.</summary>
    protected internal virtual void OnAnimStateMachineExit(Animator animator, int stateMachinePathHash) { }
}
