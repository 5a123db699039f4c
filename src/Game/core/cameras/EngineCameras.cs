using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cameras;

/// <summary>
/// The one place that finds cameras in the engine. It looks for the stand-in <see cref="OrthoCamera"/> today and
/// is the only class to change when the engine's own camera arrives.
/// </summary>
public static class EngineCameras
{
    /// <summary>The tag of the main camera's object.</summary>
    public const string MAIN_CAMERA_TAG = "MainCamera";

    /// <summary>The engine's main camera (tagged "MainCamera"), or null.</summary>
    public static IGameCamera? Main => SceneObject.FindWithTag(MAIN_CAMERA_TAG)?.GetComponent<IGameCamera>();

    /// <summary>The first camera in the loaded scenes, or null.</summary>
    public static IGameCamera? FindFirst() => SceneManager.FindFirstOfType<IGameCamera>();

    /// <summary>The camera on an object, or null.</summary>
    public static IGameCamera? On(SceneObject obj) => obj.GetComponent<IGameCamera>();
}
