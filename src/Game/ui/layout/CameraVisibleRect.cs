/*
 * Tests each tick whether a corner of the rectangle lies on screen and enables or disables the
 * canvas and its raycaster to match. References are either assigned beforehand or gathered from
 * this object at creation. Only those two components are switched, never the object itself, so the
 * check can turn them on again later.
 */
using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Layout;

/// <summary>Switches its canvas (drawing and input) off while its rectangle is off screen.</summary>
public class CameraVisibleRect : SceneComponent
{
    public bool UseCamera = true;
    public bool AutoReferences;
    public RectTransform? RectTransform;
    public Canvas? Canvas;
    public GraphicRaycaster? GraphicRaycaster;

    /// <summary>
    /// Buffer refilled by every visibility test, which spares an allocation per tick.
    /// </summary>
    private readonly Vector3[] _corners = new Vector3[4];
    private Camera? _camera;

    protected override void OnCreate()
    {
        // Gathering replaces whatever was assigned to the three reference fields, even with null
        // where a component is missing.
        if (AutoReferences)
        {
            GetReferences();
        }
        if (UseCamera)
        {
            _camera = CameraHolder.MainCamera;
        }
    }

    protected override void OnTick() => Toggle(IsVisible());

    public void GetReferences()
    {
        RectTransform = Transform as RectTransform;
        Canvas = GetComponent<Canvas>();
        GraphicRaycaster = GetComponent<GraphicRaycaster>();
    }

    public void Toggle(bool isOn)
    {
        // The enabled state is written only when it changes, because this runs every tick.
        if (Canvas is not null && Canvas.Enabled != isOn)
        {
            Canvas.Enabled = isOn;
        }
        if (GraphicRaycaster is not null && GraphicRaycaster.Enabled != isOn)
        {
            GraphicRaycaster.Enabled = isOn;
        }
    }

    // Visible: active, and at least one corner inside the camera's view (or the screen without a camera).
    private bool IsVisible()
    {
        if (RectTransform is null || !RectTransform.SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        RectTransform.GetWorldCorners(_corners);
        var camera = _camera is { IsDestroyed: false } ? _camera : null;
        // At least 1 in each direction, so a screen reported as zero-sized cannot cause a division
        // by zero.
        var screen = new Vector2(Math.Max(1, GameInput.ScreenWidth), Math.Max(1, GameInput.ScreenHeight));
        foreach (var corner in _corners)
        {
            // Both branches give 0..1 across the screen; without a live camera the corners are
            // taken as pixels, so x 960 on a 1920 wide screen becomes 0.5.
            var v = camera?.WorldToViewportPoint(corner) ?? new Vector3(corner.X / screen.X, corner.Y / screen.Y, 0f);
            if (v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f)
            {
                return true;
            }
        }
        return false;
    }
}
