using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cameras;

/// <summary>Remembers the main and background cameras after every scene load.</summary>
public sealed class CameraHolder : SceneComponent
{
    /// <summary>The tag of the background camera's object.</summary>
    public const string BACKGROUND_CAMERA_TAG = "BackgroundCamera";

    /// <summary>The main camera after the last scene load.</summary>
    public static Camera? MainCamera { get; private set; }

    /// <summary>The background camera; kept when a scene has none.</summary>
    public static Camera? BackgroundCamera { get; private set; }

    protected override void OnCreate() => SceneManager.SceneLoaded += HandleSceneLoaded;

    protected override void OnDestroyed() => SceneManager.SceneLoaded -= HandleSceneLoaded;

    private static void HandleSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        MainCamera = Camera.Main;
        var background = SceneObject.FindWithTag(BACKGROUND_CAMERA_TAG);
        if (background is not null)
        {
            BackgroundCamera = background.GetComponent<Camera>();
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        MainCamera = null;
        BackgroundCamera = null;
    }
}
