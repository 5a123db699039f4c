using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Rendering;

public class RenderTextureTests
{
    private static readonly VectorSprite _square = new VectorSprite("Square", Vector2.One).Rect(Vector2.Zero, Vector2.One, Color.White);

    // A sprite at the origin, a screen camera, a camera drawing into a 200 × 100 picture, and that picture shown on a
    // layer the picture's camera does not see.
    private static (Camera Preview, SpriteRenderer Shown) Scene()
    {
        new SceneObject("Square").AddComponent<SpriteRenderer>().Sprite = _square;
        var main = new SceneObject("Main") { Tag = Camera.MAIN_CAMERA_TAG };
        main.Transform.Position = new Vector3(0, 0, -10);
        main.AddComponent<Camera>();
        var preview = new SceneObject("Preview");
        preview.Transform.Position = new Vector3(0, 0, -10);
        var camera = preview.AddComponent<Camera>();
        camera.OrthographicSize = 1f;
        camera.TargetTexture = new RenderTexture(200, 100);
        var ui = Layers.NameToLayer("UI");
        camera.CullingMask = ~(1 << ui);
        var shown = new SceneObject("Shown") { Layer = ui };
        shown.Transform.Position = new Vector3(5, 0, 0);
        var renderer = shown.AddComponent<SpriteRenderer>();
        renderer.Sprite = new RenderTextureSprite("Preview", camera.TargetTexture);
        return (camera, renderer);
    }

    [Fact]
    public void A_camera_draws_into_its_target_at_the_targets_size_and_the_picture_is_shown_with_its_texture()
    {
        var backend = new TargetBackend();
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        var (preview, shown) = Scene();
        host.Step();

        var target = preview.TargetTexture!.Texture;
        Assert.True(target.IsValid);
        // 100 pixels high over 2 units: the unit square sits at the middle of the 200 × 100 picture.
        var inTarget = Assert.Single(backend.Meshes, m => m.Target == target.Id);
        Assert.Equal(new Vector2(75, 25), inTarget.Min);
        Assert.Equal(new Vector2(125, 75), inTarget.Max);
        Assert.Contains(backend.Meshes, m => m.Target == 0 && m.Texture == target);

        Assert.True(preview.Render());
        Assert.Equal(200, preview.TargetTexture.ReadPixels()!.Width);
        Assert.Equal(target, ((RenderTextureSprite)shown.Sprite!).Mesh.Texture);
    }

    [Fact]
    public void Without_render_targets_rendering_reports_failure_and_the_picture_draws_nothing()
    {
        // Headless: no backend at all.
        using (var host = new EngineHost())
        {
            var (preview, _) = Scene();
            host.Step(3);
            Assert.False(preview.Render());
            Assert.Null(preview.TargetTexture!.ReadPixels());
        }
        // A backend that has no render targets still draws the rest of the world.
        var backend = new RecordingBackend();
        using (var host = new EngineHost(new EngineOptions { Renderer = backend }))
        {
            var (preview, _) = Scene();
            host.Step();
            Assert.False(preview.Render());
            Assert.Null(preview.TargetTexture!.ReadPixels());
            // The square is drawn; no blank quad stands in for the picture at x = 5 units (1000 pixels).
            Assert.NotEmpty(backend.Vertices);
            Assert.All(backend.Vertices, v => Assert.InRange(v.Position.X, 600f, 680f));
        }
    }
}
