using Varnhold.Engine.Animation;

namespace Varnhold.Core.Components;

/// <summary>Keeps the bool "IsIdle" true while layer 0 is not cross-fading, whatever layer its state is on.</summary>
public sealed class AnimatorSetBoolOnState : StateBehaviour
{
    private static readonly int _param = Animator.StringToHash("IsIdle");

    /// <inheritdoc/>
    protected override void OnAnimStateUpdate(Animator animator, AnimatorStateInfo state, int layerIndex) =>
        animator.SetBool(_param, !animator.IsInTransition(0));
}
