/*
 * Checks that cameras take the background colour and picture chosen in Settings, follow later
 * changes, and stop once their component is inactive or destroyed. StartSettings has to run before
 * any controller is added, because the controllers paint from Settings as soon as they start.
 * CameraBGController handles colour and picture, CameraStaticBGColor the colour alone. The chosen
 * indices and the picture's transform are static, so they are shared by everything in the scene.
 */
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Foundation;

public class CameraBackgroundTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);

    /// <summary>
    /// The indices are static and could carry over from another test, so both are put back to 0,
    /// which selects red and the first sprite. The sprites are returned so that tests can compare
    /// them by reference.
    /// </summary>
    private static (Sprite First, Sprite Second) StartSettings()
    {
        var settings = new SceneObject("Settings").AddComponent<Settings>();
        settings.InitManager();
        settings.ColorsBG.AddRange([Red, Green]);
        var first = new RasterSprite("a", new PixelImage(2, 2));
        var second = new RasterSprite("b", new PixelImage(2, 2));
        settings.SpritesBG.AddRange([first, second]);
        Settings.BackgroundColorIndex = 0;
        Settings.BackgroundSpriteIndex = 0;
        return (first, second);
    }

    [Fact]
    public void Background_cameras_follow_the_players_colour_and_picture_until_they_go()
    {
        using var app = new FoundationHost();
        var (first, second) = StartSettings();
        var bg = new SceneObject("BG");
        var bgCamera = bg.AddComponent<Camera>();
        bg.AddComponent<CameraBGController>();
        var plain = new SceneObject("Plain");
        var plainCamera = plain.AddComponent<Camera>();
        plain.AddComponent<CameraStaticBGColor>();
        var picture = CameraBGController.SpriteTransform!.SceneObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal((Red, Red), (bgCamera.BackgroundColor, plainCamera.BackgroundColor));
        Assert.Same(first, picture.Sprite);

        Settings.NextBackgroundColor();
        Settings.NextBackgroundSprite();
        Assert.Equal((Green, Green), (bgCamera.BackgroundColor, plainCamera.BackgroundColor));
        Assert.Same(second, picture.Sprite);

        // An inactive plain camera and a destroyed controller stop following.
        plain.SetActive(false);
        // Destroys the controller but not its camera, whose colour is still read below. The step
        // lets the destruction take effect.
        SceneObject.Destroy(bg.GetComponent<CameraBGController>()!);
        app.Host.Step();
        // From -1 the next index is 0, which is red. Both cameras staying green proves that
        // neither heard the change.
        Settings.BackgroundColorIndex = -1;
        Settings.NextBackgroundColor();
        Assert.Equal((Green, Green), (bgCamera.BackgroundColor, plainCamera.BackgroundColor));
    }

    [Fact]
    public void A_controller_told_to_ignore_the_picture_only_paints_the_colour()
    {
        using var app = new FoundationHost();
        StartSettings();
        var bg = SceneObject.CreateTemplate("BG");
        bg.AddComponent<Camera>();
        // The flag is set on a template, so the live copy has it from the start and never builds
        // the picture.
        bg.AddComponent<CameraBGController>().IgnoreBGImage = true;
        var live = SceneObject.Instantiate(bg);
        Assert.Null(live.Transform.FindDeepChild(CameraBGController.IMAGE_OBJECT_NAME));
        Assert.Null(CameraBGController.SpriteTransform);
        Assert.Equal(Red, live.GetComponent<Camera>()!.BackgroundColor);
    }
}
