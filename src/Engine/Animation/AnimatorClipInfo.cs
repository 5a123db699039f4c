namespace Varnhold.Engine.Animation;

/// <summary>A clip playing on a layer and its share of the layer's pose (0..1).</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
