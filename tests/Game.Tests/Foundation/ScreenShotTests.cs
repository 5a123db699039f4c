/*
 * Checks the hero photo from the camera to its two uses, the cloud save's cover file and the
 * on-screen flash. Studio prepares settings, camera and hero on a FoundationHost, and PhotoBackend
 * returns the clear colour as pixels, so a photo is recognised by the backdrop colour. The cloud
 * tests sign a panel in first and then call Save, which takes the photo and passes it on.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Cloud;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Game.Tests.Foundation;

public sealed class ScreenShotTests
{
    /// <summary>
    /// The channels fall on whole bytes (204, 51 and 102 of 255), so the colour survives the trip
    /// through byte pixels with no visible rounding error.
    /// </summary>
    private static readonly Color Backdrop = new(0.8f, 0.2f, 0.4f);

    // The player's one background colour, a screenshot camera (off after its first frame) and a hero at x = 3.
    private static (Camera Camera, Transform Hero) Studio(FoundationHost app)
    {
        var settings = new SceneObject("Settings").AddComponent<Settings>();
        settings.InitManager();
        settings.ColorsBG.Add(Backdrop);
        Settings.BackgroundColorIndex = 0;
        var obj = new SceneObject("ScreenShotCamera");
        var camera = obj.AddComponent<Camera>();
        obj.AddComponent<ScreenShotCamera>();
        var hero = new SceneObject("Hero").Transform;
        hero.Position = new Vector3(3, 5, 0);
        // The camera only turns itself off once a frame has run, so the step has to come before a
        // test looks at it.
        app.Host.Step();
        return (camera, hero);
    }

    private static string CoverFile(FoundationHost app) =>
        Path.Combine(app.DataDirectory, "cloud", PlayCloudDataManager.SaveFileName, "cover.png");

    /// <summary>
    /// Signs in before returning, so that a following Save has an account to write to.
    /// </summary>
    private static GooglePlaySaveLoad SignedInPanel()
    {
        var panel = new SceneObject("CloudPanel").AddComponent<GooglePlaySaveLoad>();
        panel.LogIn();
        return panel;
    }

    [Fact]
    public void The_photo_is_an_opaque_936_by_468_shot_over_the_players_background_and_leaves_the_camera_idle()
    {
        var backend = new PhotoBackend();
        using var app = new FoundationHost(backend);
        var (camera, hero) = Studio(app);
        Assert.False(camera.Enabled);

        var photo = ScreenShotCamera.GetTexture2D(hero)!;
        Assert.Equal((936, 468), (photo.Width, photo.Height));
        // The x of 3 follows the hero, while his y of 5 does not show in the camera's height of
        // 0.75.
        Assert.Equal(new Vector3(3, 0.75f, -100), camera.Transform.Position);
        var pixel = photo.GetPixel(100, 100);
        // The backend hands back alpha 0, so the 1 here can only come from the photo code. Colours
        // are rounded to two places because they passed through bytes.
        Assert.Equal((Backdrop.R, Backdrop.G, Backdrop.B, 1f), (MathF.Round(pixel.R, 2), MathF.Round(pixel.G, 2), MathF.Round(pixel.B, 2), pixel.A));
        Assert.Null(camera.TargetTexture);
        // One release matches the single render target made for the shot, so the photo leaves no
        // texture behind.
        Assert.Equal(1, backend.Released);
    }

    [Fact]
    public void No_hero_or_nothing_to_draw_with_gives_no_photo()
    {
        // The block disposes this host before the headless one starts, so the two engines never
        // overlap.
        using (var app = new FoundationHost(new PhotoBackend()))
        {
            Studio(app);
            using var log = new LogCapture();
            Assert.Null(ScreenShotCamera.GetTexture2D(null));
            Assert.True(log.Contains("Character is null", LogLevel.Error));
        }
        // With no renderer there is nothing to draw into; the result is null and the camera must
        // not keep a target.
        using (var headless = new FoundationHost())
        {
            var (camera, hero) = Studio(headless);
            Assert.Null(ScreenShotCamera.GetTexture2D(hero));
            Assert.Null(camera.TargetTexture);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_cloud_cover_is_the_hero_photo_when_there_is_one_and_the_stand_in_otherwise(bool canDraw, bool hasHero)
    {
        using var app = new FoundationHost(canDraw ? new PhotoBackend() : null);
        var (_, hero) = Studio(app);
        var panel = SignedInPanel();
        panel.CharacterHolder = hasHero ? hero : null;
        panel.Save();
        var cover = PixelImage.DecodePng(File.ReadAllBytes(CoverFile(app)));
        Assert.Equal((936, 468), (cover.Width, cover.Height));
        var photographed = MathF.Abs(cover.GetPixel(10, 10).R - Backdrop.R) < 0.01f;
        Assert.Equal(canDraw && hasHero, photographed);
    }

    [Fact]
    public void Saving_flashes_then_shows_the_photo_with_a_tick_and_closes_it()
    {
        using var app = new FoundationHost(new PhotoBackend());
        var (_, hero) = Studio(app);
        var hud = UIFactory.CreateCanvas("HUD");
        var window = UIFactory.CreateRect("Window", hud.Transform);
        var holder = UIFactory.CreateRect("Holder", window);
        var ui = hud.SceneObject.AddComponent<ScreenShotCameraUI>();
        ui.CanvasHUD = hud.SceneObject;
        ui.Window = window;
        ui.Holder = holder;
        ui.Image = UIFactory.CreateImage(holder, "Photo", new Vector2(468, 234), Color.White);
        ui.BlinkImage = UIFactory.CreateImage(hud.Transform, "Blink", new Vector2(100, 100), Color.White);
        ui.CheckMarkImage = UIFactory.CreateRect("Tick", holder);
        ui.SaveText = UIFactory.CreateText(holder, "Saved", 30);
        // The HUD starts hidden, so finding it active after Save shows that saving opened it.
        hud.SceneObject.SetActive(false);
        var panel = SignedInPanel();
        panel.CharacterHolder = hero;
        panel.ScreenShotCameraUI = ui;

        panel.Save();
        Assert.True(hud.SceneObject.ActiveSelf);
        Assert.True(ui.BlinkImage.SceneObject.ActiveSelf);
        Assert.False(ui.CheckMarkImage.SceneObject.ActiveSelf);
        // The sprite uses 100 pixels per unit, so 936 by 468 pixels become 9.36 by 4.68 units.
        Assert.Equal((936f / 100f, 468f / 100f), (ui.Image.Sprite!.Size.X, ui.Image.Sprite.Size.Y));
        // Four frames are about 0.07 seconds at 60 frames a second, by when the flash must be
        // over.
        app.Host.Step(4);
        Assert.False(ui.BlinkImage.SceneObject.ActiveSelf);
        app.Step(0.6f);
        Assert.True(ui.CheckMarkImage.SceneObject.ActiveSelf && ui.SaveText.SceneObject.ActiveSelf);
        // Euler angles may read from 0 to 360, so a tilt of -10 can show as 350; subtracting 360
        // and taking the size accepts a tilt of 10 degrees either way.
        Assert.Equal(10f, MathF.Abs(MathF.Round(holder.LocalEulerAngles.Z > 180 ? holder.LocalEulerAngles.Z - 360 : holder.LocalEulerAngles.Z)));
        // Another 162 frames, enough for the photo to stay up, shrink to nothing and switch its
        // window and HUD off.
        app.Step(2.7f);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.False(hud.SceneObject.ActiveSelf);
        Assert.Equal(0f, holder.LocalScale.X, 3);
    }
}
