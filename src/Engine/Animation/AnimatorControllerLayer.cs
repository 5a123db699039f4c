namespace Varnhold.Engine.Animation;

/// <summary>
/// A layer: its own state machine whose pose overrides the layers below it by <see cref="DefaultWeight"/>, for the
/// properties its clips animate only (an aim layer moves the arms and leaves the legs to the base layer).
/// </summary>
public sealed class AnimatorControllerLayer
{
    internal AnimatorControllerLayer(string name, float weight)
    {
        Name = name;
        DefaultWeight = weight;
        StateMachine = new AnimatorStateMachine(name, null, name);
    }

    /// <summary>The layer's name ("Aim Layer").</summary>
    public string Name { get; }

    /// <summary>The weight an animator starts with (layer 0 always counts as 1).</summary>
    public float DefaultWeight { get; set; }

    /// <summary>The layer's top machine.</summary>
    public AnimatorStateMachine StateMachine { get; }
}
