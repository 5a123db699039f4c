/*
 * Derives a state's length, speed and info record on each call from its motion and one animator's
 * parameters, storing nothing itself.
 */
namespace Varnhold.Engine.Animation;

/// <summary>Length, speed and the public info record of a state as one animator plays it.</summary>
internal static class AnimatorStateTiming
{
    public static float Length(Animator animator, AnimatorState state) => state.Motion?.GetLength(animator) ?? 1f;

    /// <summary>
    /// Speed 2 with the parameter at 0.5 gives 1; with no parameter set the factor is 1.
    /// </summary>
    public static float Speed(Animator animator, AnimatorState state) =>
        state.Speed * (state.SpeedParameter is { } p ? animator.GetFloat(Animator.StringToHash(p)) : 1f);

    public static AnimatorStateInfo Info(Animator animator, AnimatorState state, float normalized) =>
        new(state.Name, state.NameHash, normalized, Length(animator, state), state.Motion?.IsLooping ?? false)
        {
            FullPathHash = state.FullPathHash,
            TagHash = Animator.StringToHash(state.Tag),
            Speed = Speed(animator, state),
        };
}
