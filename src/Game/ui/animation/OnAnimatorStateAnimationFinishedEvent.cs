using Varnhold.Engine.Animation;

namespace Varnhold.UI.Animation;

/// <summary>
/// Like <see cref="OnAnimatorStateEvents"/>, but leaving the sub-state machine reports the length of the clip now
/// playing on the base layer, so a listener can wait for it to finish.
/// </summary>
public class OnAnimatorStateAnimationFinishedEvent : StateBehaviour
{
    private readonly List<AnimatorClipInfo> _clips = [];

    public event Action? OnEnterState;
    public event Action? OnExitState;
    public event Action? OnEnterStateMachine;
    public event Action<float>? OnExitStateMachine;

    protected override void OnAnimStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) => OnEnterState?.Invoke();

    protected override void OnAnimStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) => OnExitState?.Invoke();

    protected override void OnAnimStateMachineEnter(Animator animator, int stateMachinePathHash) => OnEnterStateMachine?.Invoke();

    protected override void OnAnimStateMachineExit(Animator animator, int stateMachinePathHash)
    {
        if (OnExitStateMachine is null)
        {
            return;
        }
        // With no clip on the base layer there is nothing left to wait for: report zero.
        _clips.Clear();
        animator.GetCurrentAnimatorClipInfo(0, _clips);
        OnExitStateMachine.Invoke(_clips.Count > 0 ? _clips[0].Clip.Length : 0f);
    }
}
