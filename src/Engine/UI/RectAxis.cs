namespace Varnhold.Engine.UI;

/// <summary>An axis of a UI rectangle.</summary>
public enum RectAxis
{
    /// <summary>x.</summary>
    Horizontal = 0,

    /// <summary>y.</summary>
    Vertical = 1,
}
