using BenchmarkDotNet.Attributes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;

namespace Varnhold.Render.Bench;

/// <summary>
/// One camera's frame list for 2000 sprite renderers: collect what the camera sees, sort it (layers, orders, sorting
/// groups, depth) and emit the batches to a backend that draws nothing; and a whole frame around it.
/// </summary>
[MemoryDiagnoser]
public class SpriteFrameBenchmark
{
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
        SpriteScene.Build(SpriteScene.SPRITES, Grouped);
        _camera = _host.Loop.Scenes.FindAllOfType<Camera>()[0];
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
