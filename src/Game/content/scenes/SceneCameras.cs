using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>The main cameras of the game's scenes.</summary>
public static class SceneCameras
{
    /// <summary>The colour behind the screens that show no player background (consent, loading).</summary>
    public static readonly Color Plain = new(0.12f, 0.13f, 0.16f);

    /// <summary>A plain main camera ten units in front of the scene.</summary>
    public static Camera Main(Color background)
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>A main camera that paints the player's background colour and picture and fits its size to the screen.</summary>
    public static Camera PlayerBackground()
    {
        var camera = Main(Plain);
        camera.SceneObject.AddComponent<CameraAspectAdapter>();
        camera.SceneObject.AddComponent<CameraBGController>();
        camera.SceneObject.AddComponent<CameraBGFit>();
        return camera;
    }
}
