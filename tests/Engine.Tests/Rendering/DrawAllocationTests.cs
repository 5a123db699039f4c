using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Rendering;

public class DrawAllocationTests
{
    [Fact]
    public void Drawing_a_camera_allocates_nothing_once_warm()
    {
        var backend = new TargetBackend();
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var square = new VectorSprite("Square", Vector2.One).Rect(Vector2.Zero, Vector2.One, Color.White);
        for (var i = 0; i < 300; i++)
        {
            var figure = i % 10 == 0 ? new SceneObject("Group").AddComponent<SortingGroup>().Transform : null;
            var r = new SceneObject("Sprite", figure).AddComponent<SpriteRenderer>();
            r.Sprite = square;
            r.SortingOrder = (i * 37) % 23;
            r.Transform.Position = new Vector3(i % 17 - 8, i % 9 - 4, i % 5);
        }
        host.Step();
        var system = host.Loop.GetSystem<RenderSystem>();
        system.RenderCamera(camera, backend, true);
        backend.BeginFrame(Color.White);

        var before = GC.GetAllocatedBytesForCurrentThread();
        system.RenderCamera(camera, backend, true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEmpty(backend.Meshes);
        Assert.Equal(0, allocated);
    }
}
