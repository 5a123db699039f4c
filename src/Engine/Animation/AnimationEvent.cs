namespace Varnhold.Engine.Animation;

/// <summary>
/// A call made when a clip passes a time: the method named <see cref="FunctionName"/> on the components of the
/// animator's object, taking nothing, an int, a float, a string or this event. Delivered copies carry the clip's
/// blend weight and the state; a delivered copy is the animator's, good for the length of the call (a receiver that
/// needs it later copies what it needs).
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>The time in the clip, in seconds.</summary>
    public float Time { get; set; }

    /// <summary>The method to call.</summary>
    public string FunctionName { get; set; } = "";

    /// <summary>The int argument.</summary>
    public int IntParameter { get; set; }

    /// <summary>The float argument.</summary>
    public float FloatParameter { get; set; }

    /// <summary>The string argument.</summary>
    public string StringParameter { get; set; } = "";

    /// <summary>The clip and its blend weight (set on delivery).</summary>
    public AnimatorClipInfo AnimatorClipInfo { get; internal set; }

    /// <summary>The state playing the clip (set on delivery).</summary>
    public AnimatorStateInfo AnimatorStateInfo { get; internal set; }

    internal AnimationEvent CopyFor(AnimatorClipInfo clip, AnimatorStateInfo state, AnimationEvent into)
    {
        into.Time = Time;
        into.FunctionName = FunctionName;
        into.IntParameter = IntParameter;
        into.FloatParameter = FloatParameter;
        into.StringParameter = StringParameter;
        into.AnimatorClipInfo = clip;
        into.AnimatorStateInfo = state;
        return into;
    }
}
