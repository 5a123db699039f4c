namespace Varnhold.Engine.Maths;

/// <summary>How a curve continues before its first key and after its last.</summary>
public enum CurveWrapMode
{
    /// <summary>Holds the first or last value.</summary>
    Clamp,

    /// <summary>Repeats the curve.</summary>
    Loop,

    /// <summary>Plays the curve forwards, then backwards.</summary>
    PingPong,
}
