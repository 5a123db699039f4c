/*
 * Entering a state or a sub-state machine leads to the same Generate call, which overwrites the
 * animator float with either the pending first value or a fresh draw.
 */
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;

namespace Varnhold.UI.Animation;

/// <summary>Writes a fixed first value, then random numbers, into the animator float "RandomValue" on each entry.</summary>
public class GenerateRandomAnimatorValue : StateBehaviour
{
    public static readonly int Animator_RandomValue = Animator.StringToHash("RandomValue");

    public float Min = 1f;
    public float Max = 12f;
    public bool UseFirstValue;
    public float FirstValue = -1f;

    protected override void OnAnimStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) => Generate(animator);

    protected override void OnAnimStateMachineEnter(Animator animator, int stateMachinePathHash) => Generate(animator);

    private void Generate(Animator animator)
    {
        if (UseFirstValue)
        {
            animator.SetFloat(Animator_RandomValue, FirstValue);
            // Clearing the flag makes the fixed value one-shot: with the defaults, the first entry
            // writes -1 and later ones draw between 1 and 12.
            UseFirstValue = false;
            return;
        }
        animator.SetFloat(Animator_RandomValue, GameRandom.Range(Min, Max));
    }
}
