namespace Varnhold.Engine.Input;

/// <summary>The phase of a touch in the current frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
