namespace Varnhold.Engine.Animation;

/// <summary>What an animator layer is playing: the state, how far into it, and its clip length.</summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop);
