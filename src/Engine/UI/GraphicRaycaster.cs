using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>Lets the event system hit the graphics of the canvas it sits on; disable it to make the canvas click-through.</summary>
public class GraphicRaycaster : SceneComponent
{
    /// <summary>Whether hidden (zero-alpha) graphics still take hits when their group blocks raycasts.</summary>
    public bool IgnoreReversedGraphics { get; set; } = true;

    /// <summary>Appends the graphics of this canvas under a screen point to <paramref name="results"/>, topmost first.</summary>
    public void Raycast(Vector2 screen, List<RaycastResult> results)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null || !IsActiveAndEnabled)
        {
            return;
        }
        EngineLoop.Current.GetSystem<UISystem>().RaycastCanvas(canvas, screen, results);
    }
}
