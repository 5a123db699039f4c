/*
 * Copies the player's background colour to the camera on its own object at activation, then again
 * on each change event until deactivation.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cameras;

/// <summary>Keeps its camera's background at the player's background colour while it is active.</summary>
public sealed class CameraStaticBGColor : SceneComponent
{
    private Camera? _currentCamera;

    protected override void OnActivated()
    {
        _currentCamera = GetComponent<Camera>();
        // Changes made while inactive never reached this handler, so the current colour is read
        // afresh.
        HandleColorChanged(Settings.BackgroundColor);
        Settings.OnBackgroundColorChanged += HandleColorChanged;
    }

    protected override void OnDeactivated() => Settings.OnBackgroundColorChanged -= HandleColorChanged;

    private void HandleColorChanged(Color color)
    {
        // Without a camera on the object, colour changes are ignored.
        if (_currentCamera is not null)
        {
            _currentCamera.BackgroundColor = color;
        }
    }
}
