namespace Varnhold.Engine.Tweens;

/// <summary>How a looping tween repeats.</summary>
public enum LoopType
{
    /// <summary>Each loop starts over from the start value.</summary>
    Restart,

    /// <summary>Loops go back and forth.</summary>
    Yoyo,

    /// <summary>Each loop continues from where the last ended.</summary>
    Incremental,
}
