using Varnhold.Engine.Animation;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    /// <summary>Whether the animator has a parameter with that name hash.</summary>
    public static bool ContainsParam(this Animator animator, int paramHash)
    {
        var parameters = animator.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].NameHash == paramHash)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Every float, int, bool and trigger value of the animator by name hash.</summary>
    public static Dictionary<int, object> CopyParams(this Animator animator)
    {
        var snapshot = new Dictionary<int, object>();
        var parameters = animator.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            switch (p.Type)
            {
                case AnimatorParameterType.Float:
                    snapshot[p.NameHash] = animator.GetFloat(p.NameHash);
                    break;
                case AnimatorParameterType.Int:
                    snapshot[p.NameHash] = animator.GetInteger(p.NameHash);
                    break;
                case AnimatorParameterType.Bool:
                case AnimatorParameterType.Trigger:
                    snapshot[p.NameHash] = animator.GetBool(p.NameHash);
                    break;
            }
        }
        return snapshot;
    }

    /// <summary>Writes back the snapshot's values; parameters missing from it, or of another kind, are left alone.</summary>
    public static void PasteParams(this Animator animator, Dictionary<int, object> snapshot)
    {
        var parameters = animator.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            if (!snapshot.TryGetValue(p.NameHash, out var value))
            {
                continue;
            }
            switch (p.Type)
            {
                case AnimatorParameterType.Float when value is float f:
                    animator.SetFloat(p.NameHash, f);
                    break;
                case AnimatorParameterType.Int when value is int n:
                    animator.SetInteger(p.NameHash, n);
                    break;
                case AnimatorParameterType.Bool or AnimatorParameterType.Trigger when value is bool b:
                    animator.SetBool(p.NameHash, b);
                    break;
            }
        }
    }

    /// <summary>Rebinds the animator (after a body part broke off) while keeping its parameters and what each layer played.</summary>
    public static void RebindExtended(this Animator animator)
    {
        var snapshot = animator.CopyParams();
        var layers = animator.LayerCount;
        var states = new AnimatorStateInfo[layers];
        var transitions = new TransitionInfo[layers];
        for (var i = 0; i < layers; i++)
        {
            states[i] = animator.GetCurrentAnimatorStateInfo(i);
            var transition = animator.GetAnimatorTransitionInfo(i);
            var next = animator.GetNextAnimatorStateInfo(i);
            transitions[i] = new TransitionInfo
            {
                InTransition = animator.IsInTransition(i),
                Duration = transition.Duration,
                NormalizedTime = transition.NormalizedTime,
                NextHash = next.FullPathHash,
                NextNormalizedTime = next.NormalizedTime,
            };
        }
        animator.Rebind();
        animator.PasteParams(snapshot);
        for (var i = 0; i < layers; i++)
        {
            animator.Play(states[i].FullPathHash, i, states[i].NormalizedTime);
            if (transitions[i].InTransition)
            {
                // No zero step before the cross-fade: its conditions still hold, so it would start the same
                // transition afresh, and the cross-fade would then finish that one instead of resuming it.
                animator.CrossFade(transitions[i].NextHash, transitions[i].Duration, i, transitions[i].NextNormalizedTime,
                    transitions[i].NormalizedTime);
            }
            else
            {
                animator.Update(0);
            }
        }
        animator.Update(0);
    }
}
