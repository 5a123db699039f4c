/*
 * Checks the focus, quality and camera components on a running engine host, from focus events and
 * view bounds to shakes and the fit to the screen's shape. Each test first creates a GameHost,
 * which gives it cleared statics, then adds components to scene objects and steps frames where
 * they need them. Results are mostly read from static members such as those of CameraController
 * and CameraHolder, so the objects built in a test matter only through what they leave there.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.App;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Rendering;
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
        // Subscribed before the first step, so the expected list also shows that starting with
        // focus announces nothing.
        FocusManager.OnFocusChanged += changes.Add;
        game.Host.Step();
        game.Host.Input.HasFocus = false;
        // Several frames pass without focus, and still only one false may arrive. A separate
        // announcement for the pause would make the list longer.
        game.Host.Step(3);
        game.Host.Input.HasFocus = true;
        game.Host.Step();
        Assert.Equal([false, true], changes);
    }

    /// <summary>
    /// The smaller memory size is the one that expects the persistent flag and the larger numbers:
    /// 3072 gives (true, 4, 32) and 4096 gives (false, 2, 8).
    /// </summary>
    [Theory]
    [InlineData(4096, false, 2, 8)]
    [InlineData(3072, true, 4, 32)]
    public void Upload_settings_follow_the_memory_size(long megabytes, bool persistent, int slice, int size)
    {
        using var game = new GameHost();
        new SceneObject("Q").AddComponent<DynamicQualityManager>().Apply(megabytes);
        Assert.Equal((persistent, slice, size), DynamicQualityManager.Applied);
    }

    /// <summary>
    /// The tagged camera exists before the controller is added, and one frame is stepped so that
    /// the controller is ready for the static queries.
    /// </summary>
    private static Camera MainCamera(GameHost game)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        new SceneObject("CameraController").AddComponent<CameraController>();
        game.Host.Step();
        return cam;
    }

    /// <summary>
    /// Viewport coordinates run from 0 to 1 across the view. The edge itself counts as inside, and
    /// so does a point 0.00005 beyond it, while 0.0002 beyond is outside, so the tolerance lies
    /// between the two. The last row is far above the view but within its width.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, false)]
    [InlineData(-0.00005f, 0.5f, false)]
    [InlineData(-0.0002f, 0.5f, true)]
    [InlineData(0.5f, 40f, false)]
    public void Points_leave_the_view_only_across_it_unless_height_counts(float vx, float vy, bool outside)
    {
        using var game = new GameHost();
        var cam = MainCamera(game);
        var world = cam.ViewportToWorldPoint(new Vector3(vx, vy, 0));
        Assert.Equal(outside, CameraController.IsPointOutsideView(world, false));
        // Only the row with vy = 40 reaches the second query; for the others the left side is
        // already true.
        Assert.True(vy <= 1 || CameraController.IsPointOutsideView(world, true));
    }

    [Fact]
    public void Bounds_swap_sides_on_a_flipped_screen_and_rays_meet_the_edge()
    {
        using var game = new GameHost();
        MainCamera(game);
        var b = CameraController.GetCameraBounds();
        Assert.True(b.Left < b.Right && b.Top > b.Bottom);
        // A ray from the origin along +X meets the right edge. The normal points back into the
        // view, and the reflected vector keeps its length: (3, 0, 0) becomes (-3, 0, 0).
        var hit = CameraController.GetScreenEdgePosition(Vector3.Zero, Vector3.UnitX * 3, out var reflected, out var normal);
        Assert.Equal(b.Right, hit.X, 4);
        Assert.Equal(-Vector3.UnitX, normal);
        Assert.Equal(-Vector3.UnitX * 3, reflected);
        // No frame is stepped after this, so the very next query must already see the flip.
        Settings.IsScreenFlipped = true;
        var flipped = CameraController.GetCameraBounds();
        Assert.True(flipped.Left > flipped.Right);
    }

    [Fact]
    public void Without_a_camera_the_queries_answer_empty()
    {
        using var game = new GameHost();
        new SceneObject("CameraController").AddComponent<CameraController>();
        game.Host.Step();
        Assert.Equal(default, CameraController.GetCameraBounds());
        // Even a point a million units away is not reported as outside when there is no camera to
        // measure against.
        Assert.False(CameraController.IsPointOutsideView(new Vector3(1e6f, 0, 0), true));
        Assert.Equal(Vector3.Zero, CameraController.GetScreenEdgePosition(Vector3.Zero, Vector3.UnitX, out _, out _));
        // There is nothing to assert: the call passes by not throwing.
        CameraController.ShakeCamera(1f, 1f);
    }

    [Fact]
    public void A_second_shake_restarts_from_rest_and_both_shakes_end_at_rest()
    {
        using var game = new GameHost();
        var cam = MainCamera(game);
        // Away from the origin, so a shake that ended by resetting the camera to zero would be
        // noticed.
        var rest = new Vector3(2, 1, -10);
        cam.Transform.Position = rest;
        CameraController.ShakeCamera(1f, 0.5f);
        game.Host.Step(10);
        Assert.NotEqual(rest, cam.Transform.Position);
        // Starts while the camera is displaced. If it took that place as its base, the camera
        // would end up off its rest position.
        CameraController.ShakeCamera(1f, 0.5f);
        game.Host.Step(90);
        Assert.Equal(rest, cam.Transform.Position);
    }

    [Fact]
    public void The_background_picture_sits_behind_the_camera_and_shakes_with_it()
    {
        using var game = new GameHost();
        var bg = new SceneObject("BGCamera") { Tag = CameraHolder.BACKGROUND_CAMERA_TAG };
        var bgCamera = bg.AddComponent<Camera>();
        bg.AddComponent<CameraBGController>();
        // The background objects are built first because the single step inside MainCamera has to
        // serve their components as well.
        MainCamera(game);
        Assert.Same(bgCamera, CameraBGController.CurrentCamera);
        var picture = CameraBGController.SpriteTransform!;
        Assert.Equal(CameraBGController.IMAGE_OBJECT_NAME, picture.SceneObject.Name);
        Assert.Equal(new Vector3(0, 0, 10), picture.LocalPosition);
        // A very low sorting order keeps the picture drawn beneath sprites with higher ones.
        Assert.Equal(-9999, picture.SceneObject.GetComponent<SpriteRenderer>()!.SortingOrder);

        CameraController.ShakeCamera(1f, 0.5f);
        game.Host.Step(6);
        Assert.NotEqual(new Vector3(0, 0, 10), picture.LocalPosition);
        game.Host.Step(30);
        Assert.Equal(new Vector3(0, 0, 10), picture.LocalPosition);

    }

    [Fact]
    public void The_holder_takes_the_cameras_of_each_loaded_scene_and_keeps_an_old_background_camera()
    {
        using var game = new GameHost();
        Camera? first = null;
        // The builder runs when the scene loads, so first stays null until then.
        game.Loop.Scenes.Register(10, "WithBoth", _ =>
        {
            first = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
            new SceneObject("BG") { Tag = CameraHolder.BACKGROUND_CAMERA_TAG }.AddComponent<Camera>();
        });
        game.Loop.Scenes.Register(11, "MainOnly", _ => new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>());
        var holder = new SceneObject("Holder");
        holder.AddComponent<CameraHolder>();
        // The same holder has to live through the second load, since the test watches it react to
        // both scenes.
        SceneObject.KeepAcrossLoads(holder);
        SceneManager.LoadSceneAsync(10);
        game.Host.Step(5);
        Assert.Same(first, CameraHolder.MainCamera);
        var background = CameraHolder.BackgroundCamera;
        Assert.NotNull(background);
        // This scene has a main camera but no background one, so the first must be replaced and
        // the second kept.
        SceneManager.LoadSceneAsync(11);
        game.Host.Step(5);
        Assert.NotSame(first, CameraHolder.MainCamera);
        Assert.NotNull(CameraHolder.MainCamera);
        Assert.Same(background, CameraHolder.BackgroundCamera);
    }

    /// <summary>
    /// A squarer screen grows the size to keep the width: 15 × (16/9) / (4/3) = 20 for 1024 x 768.
    /// A wider one keeps 15, where the same formula would give about 11.4 for 2520 x 1080.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 15f, 0f)]
    [InlineData(1024, 768, 20f, 3f)]
    [InlineData(2520, 1080, 15f, 0f)]
    public void The_aspect_fit_shows_more_on_squarer_screens(int width, int height, float size, float y)
    {
        using var game = new GameHost();
        game.Host.Input.ScreenWidth = width;
        game.Host.Input.ScreenHeight = height;
        // Lets the new screen size take effect before the adapter is added. No frame follows that,
        // so the adapter must fit the camera as it is added.
        game.Host.Step();
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = new Vector3(4, 0, -10);
        var camera = obj.AddComponent<Camera>();
        obj.AddComponent<CameraAspectAdapter>();
        // The authored 16:9 ratio is a touch wider than 1280 x 720, so sizes are only near the round numbers.
        Assert.Equal(size, camera.OrthographicSize, 1);
        var p = obj.Transform.Position;
        // Only y may move; x and z must come through the fit unchanged.
        Assert.Equal((4f, y, -10f), (p.X, MathF.Round(p.Y, 1), p.Z));
    }
}
