using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.App;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public class FocusAndCameraTests
{
    [Fact]
    public void Focus_loss_and_the_pause_that_follows_announce_one_change()
    {
        using var game = new GameHost();
        new SceneObject("Focus").AddComponent<FocusManager>();
        var changes = new List<bool>();
        FocusManager.OnFocusChanged += changes.Add;
        game.Host.Step();
        game.Host.Input.HasFocus = false;
        game.Host.Step(3);
        game.Host.Input.HasFocus = true;
        game.Host.Step();
        Assert.Equal([false, true], changes);
    }

    [Theory]
    [InlineData(4096, false, 2, 8)]
    [InlineData(3072, true, 4, 32)]
    public void Upload_settings_follow_the_memory_size(long megabytes, bool persistent, int slice, int size)
    {
        using var game = new GameHost();
        new SceneObject("Q").AddComponent<DynamicQualityManager>().Apply(megabytes);
        Assert.Equal((persistent, slice, size), DynamicQualityManager.Applied);
    }

    private static OrthoCamera Camera(GameHost game)
    {
        var cam = new SceneObject("Main Camera") { Tag = EngineCameras.MAIN_CAMERA_TAG }.AddComponent<OrthoCamera>();
        new SceneObject("CameraController").AddComponent<CameraController>();
        game.Host.Step();
        return cam;
    }

    [Theory]
    [InlineData(1f, 0.5f, false)]
    [InlineData(-0.00005f, 0.5f, false)]
    [InlineData(-0.0002f, 0.5f, true)]
    [InlineData(0.5f, 40f, false)]
    public void Points_leave_the_view_only_across_it_unless_height_counts(float vx, float vy, bool outside)
    {
        using var game = new GameHost();
        var cam = Camera(game);
        var world = cam.ViewportToWorldPoint(new Vector3(vx, vy, 0));
        Assert.Equal(outside, CameraController.IsPointOutsideView(world, false));
        Assert.True(vy <= 1 || CameraController.IsPointOutsideView(world, true));
    }

    [Fact]
    public void Bounds_swap_sides_on_a_flipped_screen_and_rays_meet_the_edge()
    {
        using var game = new GameHost();
        Camera(game);
        var b = CameraController.GetCameraBounds();
        Assert.True(b.Left < b.Right && b.Top > b.Bottom);
        var hit = CameraController.GetScreenEdgePosition(Vector3.Zero, Vector3.UnitX * 3, out var reflected, out var normal);
        Assert.Equal(b.Right, hit.X, 4);
        Assert.Equal(-Vector3.UnitX, normal);
        Assert.Equal(-Vector3.UnitX * 3, reflected);
        Settings.IsScreenFlipped = true;
        var flipped = CameraController.GetCameraBounds();
        Assert.True(flipped.Left > flipped.Right);
    }

    [Theory]
    [InlineData(16f / 9f, 0f)]
    [InlineData(4f / 3f, 1f)]
    [InlineData(21f / 9f, 0f)]
    public void The_aspect_fit_shows_more_on_squarer_screens(float aspect, float t)
    {
        Assert.Equal(t, CameraAspectAdapter.Fit(aspect), 2);
    }
}
