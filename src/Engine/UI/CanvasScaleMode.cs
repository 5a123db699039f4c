namespace Varnhold.Engine.UI;

/// <summary>How a canvas scaler picks the canvas scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed scale factor.</summary>
    ConstantPixelSize,

    /// <summary>Scale so the reference resolution fits the screen, blending width and height matching.</summary>
    ScaleWithScreenSize,
}
