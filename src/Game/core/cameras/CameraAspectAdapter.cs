/*
 * Sets the orthographic camera's size and height once, on creation, by blending between two limits
 * with the 0 to 1 factor that Fit derives from the screen's aspect.
 */
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cameras;

/// <summary>Fits the camera to the screen: 16:9 shows the authored view, squarer screens see more and sit higher.</summary>
public sealed class CameraAspectAdapter : SceneComponent
{
#pragma warning disable IDE1006 // the names every caller knows
    public const float MainAspect = 1.778462f;
    public const float MinAspect = 1.332308f;
    /// <summary>
    /// Equals MainAspect minus MinAspect, so Fit reaches 1 exactly at MinAspect; change the three
    /// together.
    /// </summary>
    public const float BaseDiff = 0.446154f;
    public const float DefaultSize = 15f;
    /// <summary>
    /// The larger size despite its name, used at MinAspect and squarer.
    /// </summary>
    public const float MinimumSize = 20f;
    public const float OffsetY = 3f;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        var camera = GetComponent<Camera>();
        if (camera is null || GameInput.ScreenHeight <= 0)
        {
            return;
        }
        // The cast avoids integer division. A 1920x1200 screen has aspect 1.6, so t is about 0.4,
        // the size 17 and Y 1.2.
        var t = Fit(GameInput.ScreenWidth / (float)GameInput.ScreenHeight);
        camera.OrthographicSize = DefaultSize + (MinimumSize - DefaultSize) * t;
        var p = Transform.Position;
        // Replaces the authored Y rather than adding to it; X and Z stay.
        Transform.Position = p with { Y = OffsetY * t };
    }

    /// <summary>0 for 16:9 or wider, 1 for 4:3 or squarer.</summary>
    internal static float Fit(float aspect) =>
        Math.Clamp((float)Math.Round(MainAspect - aspect, 6, MidpointRounding.ToEven) / BaseDiff, 0f, 1f);
}
