namespace Varnhold.Engine.Animation;

/// <summary>What a state plays: a clip or a blend of motions. Motions are shared assets.</summary>
public abstract class Motion : Scenes.IAsset
{
    /// <summary>The motion's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>Whether it loops.</summary>
    public abstract bool IsLooping { get; }

    /// <summary>Its length in seconds for the animator's current parameters.</summary>
    public abstract float GetLength(Animator animator);

    /// <summary>Adds the clips it plays with their weights (summing to <paramref name="weight"/>).</summary>
    internal abstract void Collect(Animator animator, float weight, List<AnimatorClipInfo> into);
}
