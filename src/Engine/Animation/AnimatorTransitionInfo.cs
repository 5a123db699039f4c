namespace Varnhold.Engine.Animation;

/// <summary>A layer's running cross-fade: its length as a fraction of the source state and how far it is (0..1).</summary>
public readonly record struct AnimatorTransitionInfo(float Duration, float NormalizedTime, float DurationSeconds, bool AnyState);
