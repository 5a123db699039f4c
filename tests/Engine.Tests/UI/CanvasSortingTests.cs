/*
 * Stacks five canvases over the same point and checks that drawing and hit testing agree on their
 * order. Canvases are sorted by layer, then by order within it, and hits come back topmost first,
 * the reverse of drawing.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tests.UI;

public sealed class CanvasSortingTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Canvas Cover(string name, string layer, int order)
    {
        var canvas = UIFactory.CreateCanvas(name, order);
        canvas.SortingLayerName = layer;
        UIFactory.CreateImage(canvas.Transform, name + " image", new Vector2(400, 400), Color.White);
        return canvas;
    }

    [Fact]
    public void Canvases_draw_and_take_hits_by_sorting_layer_then_by_order()
    {
        var ui = Cover("ui", "UI", -5);
        var defaultHigh = Cover("default high", "Default", 50);
        var background = Cover("background", "Background", 100);
        var defaultLow = Cover("default low", "Default", 0);
        var unknown = Cover("unknown", "No such layer", 10);
        _host.Step();

        var system = _host.Loop.GetSystem<UISystem>();
        system.BuildDrawLists();
        // The layer outweighs the order: "ui" is last at -5 and "background" first at 100. An
        // unknown layer counts as Default, so its 10 falls between 0 and 50.
        Assert.Equal([background, defaultLow, unknown, defaultHigh, ui], system.Canvases);

        var hits = new List<RaycastResult>();
        EventSystem.RaycastAll(new Vector2(640, 360), hits);
        Assert.Equal([ui, defaultHigh, unknown, defaultLow, background], hits.Select(h => h.Canvas));
    }
}
