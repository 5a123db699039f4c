using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Menu;

/// <summary>
/// Draws a canvas once more over the screen's immediate-mode drawing: the main menu is still painted that way,
/// over every canvas, and the currency bar must stay on top of it.
/// </summary>
public class CanvasOverlayReplay : SceneComponent
{
    public Canvas? Canvas;

    protected override void OnOverlayDraw(IRenderBackend draw)
    {
        if (Canvas is not null && EngineLoop.CurrentOrNull?.FindSystem<UISystem>()?.GetDrawList(Canvas) is { } list)
        {
            list.Replay(draw);
        }
    }
}
