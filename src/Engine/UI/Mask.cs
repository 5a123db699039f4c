using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle (its screen bounds), for drawing and for pointer hits. Its own image is
/// drawn unless <see cref="ShowMaskGraphic"/> is off. Disable the component to stop clipping.
/// </summary>
public class Mask : SceneComponent
{
    /// <summary>Whether the image on the mask's own object is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>The mask's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;
}
