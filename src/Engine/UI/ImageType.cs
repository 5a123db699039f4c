namespace Varnhold.Engine.UI;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle (or fitted with preserve aspect).</summary>
    Simple,

    /// <summary>Nine-slice: borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part is drawn, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
