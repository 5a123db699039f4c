namespace Varnhold.Engine.Rendering;

/// <summary>How a start colour is chosen.</summary>
public enum MinMaxColorMode
{
    /// <summary>One colour.</summary>
    Color,

    /// <summary>A random blend between two colours.</summary>
    TwoColors,

    /// <summary>The gradient at the system's position in its cycle.</summary>
    Gradient,

    /// <summary>The gradient at a random position.</summary>
    RandomColor,
}
