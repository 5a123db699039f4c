using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Bench.Ui;

/// <summary>Layout and draw-list build of one canvas with 500 elements (250 cells, each an image and a label).</summary>
[MemoryDiagnoser]
public class CanvasBenchmarks
{
    private readonly NullBackend _backend = new();
    private EngineHost _host = null!;
    private UISystem _ui = null!;
    private Canvas _canvas = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineOptions { Renderer = _backend });
        _host.Input.ScreenWidth = 1920;
        _host.Input.ScreenHeight = 1080;
        _canvas = UIFactory.CreateCanvas();
        var view = UIFactory.CreateImage(_canvas.Transform, "View", new Vector2(1800, 1000), new Color(0.1f, 0.1f, 0.1f));
        view.SceneObject.AddComponent<Mask>();
        var content = UIFactory.CreateRect("Content", view.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(160, 60);
        grid.Spacing = new Vector2(8, 8);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 10;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 250; i++)
        {
            var cell = UIFactory.CreateImage(content, "Cell", Vector2.Zero, new Color(0.3f, 0.3f, 0.4f));
            UIFactory.CreateText(cell.Transform, "<color=#FFD54A>" + i + "</color> coins", 24);
        }
        _host.Step(2);
        _ui = _host.Loop.GetSystem<UISystem>();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Every layout group and size fitter laid out, nothing having changed.</summary>
    [Benchmark]
    public void Layout() => _ui.RunLayout();

    /// <summary>The draw list rebuilt and replayed into a backend that draws nothing.</summary>
    [Benchmark]
    public int BuildAndReplay()
    {
        _ui.BuildDrawLists();
        _ui.GetDrawList(_canvas)!.Replay(_backend);
        return _backend.Meshes;
    }

    /// <summary>Both, as one frame of UI work.</summary>
    [Benchmark]
    public int LayoutBuildAndReplay()
    {
        _ui.RunLayout();
        return BuildAndReplay();
    }
}
