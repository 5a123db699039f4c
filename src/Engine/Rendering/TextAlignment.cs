namespace Varnhold.Engine.Rendering;

/// <summary>Where world text sits horizontally against its object's position.</summary>
public enum TextAlignment
{
    /// <summary>Starts at the position.</summary>
    Left,

    /// <summary>Centred on the position.</summary>
    Center,

    /// <summary>Ends at the position.</summary>
    Right,
}
