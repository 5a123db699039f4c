/*
 * Checks the camera's conversions between world, screen and viewport, its view bounds, its shake
 * and the choice of the main camera. Each test makes an EngineHost and adds cameras to plain
 * objects; the conversion test also gives the host a RecordingBackend of a set size, since the
 * window's aspect decides the width of the view.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    public void World_and_screen_points_round_trip_at_any_window_size(int width, int height)
    {
        using var host = new EngineHost(new EngineOptions { Renderer = new RecordingBackend(width, height) });
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Away from the origin, so a conversion that forgot the camera's position would fail.
        camera.Transform.Position = new Vector3(2, -1, -10);
        camera.OrthographicSize = 7.5f;

        // The view is OrthographicSize high either side of the centre, and as wide as the aspect says.
        var top = camera.WorldToScreenPoint(new Vector3(2, -1 + 7.5f, 0));
        // Screen y grows upwards: the top edge of the view lands on the full height, not on 0.
        Assert.Equal(height, top.Y, 2);
        Assert.Equal(width / 2f, top.X, 2);
        // Extents are half sizes: at 1280 by 720 this is 7.5 * 1280 / 720, about 13.33.
        Assert.Equal(7.5f * width / height, camera.Extents.X, 3);

        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(-5.5f, 3.25f, 0), new Vector3(9, -7, 0) })
        {
            var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
            var viewport = camera.WorldToViewportPoint(p);
            var again = camera.ViewportToWorldPoint(viewport);
            Assert.Equal(p.X, again.X, 3);
            Assert.Equal(p.Y, again.Y, 3);
        }
        // Viewport zero is the lower left corner, at 1280 by 720 about (-11.33, -8.5).
        var corner = camera.ViewportToWorldPoint(Vector3.Zero);
        Assert.Equal(2 - camera.Extents.X, corner.X, 3);
        Assert.Equal(-1 - 7.5f, corner.Y, 3);
    }

    [Fact]
    public void A_camera_turned_about_y_mirrors_the_view_bounds()
    {
        using var host = new EngineHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var (min, max) = camera.GetViewBounds();
        Assert.True(min.X < max.X);
        camera.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        (min, max) = camera.GetViewBounds();
        // The bounds follow the view's own left and right, so after a half turn min.X is the
        // larger. Code that uses them can't take min.X < max.X for granted.
        Assert.True(min.X > max.X);
        Assert.True(min.Y < max.Y);
    }

    [Fact]
    public void A_shake_moves_the_view_fades_and_a_new_shake_restarts_it()
    {
        using var host = new EngineHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Shake(0.5f, 1f);
        host.Step(3);
        Assert.True(camera.IsShaking);
        Assert.NotEqual(Vector3.Zero, camera.ShakeOffset);
        // The second argument bounds the offset's length; the small excess is for rounding.
        Assert.True(camera.ShakeOffset.Length() <= 1.0001f);
        host.Step(20);
        camera.Shake(0.5f, 1f);
        host.Step(20);
        // By now 43 steps have passed since the first shake and 20 since the second. A shake is
        // over within 35, as the check below shows, so only a restart explains this one.
        Assert.True(camera.IsShaking, "the second shake runs its full length from the restart");
        host.Step(15);
        Assert.False(camera.IsShaking);
        Assert.Equal(Vector3.Zero, camera.ShakeOffset);
        // The shake is kept in ShakeOffset, and the camera's own position is never left displaced.
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
    }

    [Fact]
    public void The_main_camera_sets_the_clear_colour()
    {
        using var host = new EngineHost();
        // Made first and without the tag, so taking simply the first camera would give red.
        new SceneObject("Other").AddComponent<Camera>().BackgroundColor = Color.Red;
        var main = new SceneObject("Main") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        main.BackgroundColor = Color.Blue;
        // The loop's clear colour is read after a step, with both cameras in place.
        host.Step();
        Assert.Same(main, Camera.Main);
        Assert.Equal(Color.Blue, host.Loop.ClearColor);
    }
}
