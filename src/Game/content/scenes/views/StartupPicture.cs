using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Scenes.Views;

/// <summary>
/// The loading picture on the window's very first frame, before any scene is built: the first scene takes frames
/// (and the menu most of a second) to build, and a window left black meanwhile looks hung. It sits under every
/// scene's canvases and goes once a scene past the consent notice is on screen (a returning player's consent scene
/// draws nothing, so the picture stays up through it).
/// </summary>
public sealed class StartupPicture : SceneComponent
{
    private const float REFERENCE_HEIGHT = 1080f;

    /// <summary>Builds the picture on its own canvas, kept across loads until a later scene is shown.</summary>
    public static StartupPicture Show()
    {
        var canvas = UIFactory.CreateCanvas("StartupPictureCanvas", int.MinValue);
        SceneObject.KeepAcrossLoads(canvas.SceneObject);
        // Always the first picture: the engine's random numbers are the game's, and a start must not use one up. Its
        // opaque sky fills the screen, so nothing is drawn under it.
        var sprite = SceneryArt.Loading[0];
        var picture = UIFactory.CreateImage(canvas.Transform, "LoadingImage", Vector2.Zero, Color.White, sprite);
        picture.RectTransform.FillParent();
        picture.RaycastTarget = false;
        // Tessellated now for the size it is shown at (the canvas's reference height over the picture's), so that
        // building this off the main thread leaves the first frame only the drawing.
        sprite.GetMesh(REFERENCE_HEIGHT / sprite.Size.Y);
        return canvas.SceneObject.AddComponent<StartupPicture>();
    }

    protected override void OnActivated() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDeactivated() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.BuildIndex != ScenesLoader.GDPR_SceneIndex)
        {
            // Off at once: canvases draw over the world, so left up for the rest of the frame it would hide the new
            // scene's world on its first frame.
            SceneObject.SetActive(false);
            Destroy(SceneObject);
        }
    }
}
