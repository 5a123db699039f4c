using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Render.Bench;

/// <summary>
/// One camera's frame list for 2000 sprite renderers: collect what the camera sees, sort it (layers, orders, sorting
/// groups, depth) and emit the batches to a backend that draws nothing; and a whole frame around it.
/// </summary>
[MemoryDiagnoser]
public class SpriteFrameBenchmark
{
    private const int SPRITES = 2000;

    private EngineHost _host = null!;
    private NullBackend _backend = null!;
    private RenderSystem _system = null!;
    private Camera _camera = null!;

    /// <summary>Whether the sprites sit in sorting groups (figures of 10 parts) or stand alone.</summary>
    [Params(false, true)]
    public bool Grouped { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _backend = new NullBackend();
        _host = new EngineHost(new EngineOptions { Renderer = _backend });
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        _camera = cameraObject.AddComponent<Camera>();
        _camera.OrthographicSize = 12f;
        var square = new VectorSprite("Square", new Vector2(0.4f)).Rect(Vector2.Zero, new Vector2(0.4f), Color.White);
        var circle = new VectorSprite("Dot", new Vector2(0.4f)).Circle(new Vector2(0.2f), 0.2f, new Color(1f, 0.5f, 0.2f));
        string[] layers = ["Background", "Default", "Stickmans", "UI"];
        var random = new Random(7);
        Transform? group = null;
        for (var i = 0; i < SPRITES; i++)
        {
            if (Grouped && i % 10 == 0)
            {
                var figure = new SceneObject("Figure " + i / 10);
                figure.AddComponent<SortingGroup>().SortingOrder = random.Next(-50, 50);
                group = figure.Transform;
            }
            var o = new SceneObject("Sprite " + i, Grouped ? group : null);
            o.Transform.Position = new Vector3(random.NextSingle() * 40f - 20f, random.NextSingle() * 24f - 12f, random.NextSingle());
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = i % 3 == 0 ? circle : square;
            r.SortingLayerName = layers[random.Next(layers.Length)];
            r.SortingOrder = random.Next(-20, 20);
        }
        // One frame so every renderer is registered and every sprite mesh is built.
        _host.Step();
        _system = _host.Loop.GetSystem<RenderSystem>();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int BuildSortAndEmit()
    {
        _system.RenderCamera(_camera, _backend, true);
        return _backend.Meshes;
    }

    /// <summary>A whole headless frame with the backend: every phase, the late renderer pass and the draw.</summary>
    [Benchmark]
    public int WholeFrame()
    {
        _host.Step();
        return _backend.Meshes;
    }
}
