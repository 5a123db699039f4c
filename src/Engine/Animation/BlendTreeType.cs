namespace Varnhold.Engine.Animation;

/// <summary>How a blend tree mixes its children.</summary>
public enum BlendTreeType
{
    /// <summary>By one parameter between thresholds.</summary>
    Simple1D,

    /// <summary>By two parameters among positions (gradient bands).</summary>
    Freeform2D,
}
