namespace Varnhold.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>In front of a camera; drawn like the overlay until a camera projection is set.</summary>
    ScreenSpaceCamera,

    /// <summary>In the world: its transform is a world placement, drawn through <see cref="UISystem.Projection"/> (the main camera).</summary>
    WorldSpace,
}
