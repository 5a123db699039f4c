/*
 * Assigns a sorting layer to the canvas on its own object. LayerName is applied on the first
 * frame, whereas Set copies the root canvas's layer when called. Because the first frame
 * overwrites the layer, a copy made earlier does not last.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Layout;

/// <summary>A nested canvas that takes its sorting layer from a name, or from its root canvas.</summary>
public class SetLayerAsParentCanvas : SceneComponent
{
    public string LayerName = "Default";

    private Canvas? _canvas;

    public static Canvas? GetTopLevelParentCanvas(SceneObject obj)
    {
        // The walk begins at the object itself and passes over nested canvases; null means no root
        // canvas was found up to the top.
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.IsRootCanvas)
            {
                return canvas;
            }
        }
        return null;
    }

    public void Set()
    {
        var root = GetTopLevelParentCanvas(SceneObject);
        if (root is not null && _canvas is not null)
        {
            _canvas.SortingLayerName = root.SortingLayerName;
        }
    }

    protected override void OnCreate() => _canvas = GetComponent<Canvas>();

    protected override void OnFirstFrame()
    {
        if (_canvas is not null)
        {
            _canvas.SortingLayerName = LayerName;
        }
    }
}
