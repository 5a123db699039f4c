namespace Varnhold.Engine.Rendering;

/// <summary>How a gradient goes from key to key.</summary>
public enum GradientMode
{
    /// <summary>Blends linearly between keys.</summary>
    Blend,

    /// <summary>Holds each key's value up to the next key.</summary>
    Fixed,
}
