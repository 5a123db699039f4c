namespace Varnhold.Engine.Animation;

/// <summary>What an animator layer is playing: the state, how far into it, and its clip length.</summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>Hash of "Layer.Machine.State".</summary>
    public int FullPathHash { get; init; }

    /// <summary>Hash of the state's tag.</summary>
    public int TagHash { get; init; }

    /// <summary>The state's speed (with its multiplier).</summary>
    public float Speed { get; init; }

    /// <summary>Whether the state has this short name or full path.</summary>
    public bool IsName(string name)
    {
        var h = Animator.StringToHash(name);
        return h == NameHash || h == FullPathHash;
    }

    /// <summary>Whether the state has this tag.</summary>
    public bool IsTag(string tag) => Animator.StringToHash(tag) == TagHash;
}
