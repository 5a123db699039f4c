using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Buttons;

/// <summary>Switches a whole canvas off and on: while off it neither draws nor takes input.</summary>
public class ToggleCanvas : SceneComponent
{
    private Canvas? _canvas;
    private GraphicRaycaster? _graphicRaycaster;

    protected override void OnCreate()
    {
        _canvas = GetComponent<Canvas>();
        _graphicRaycaster = GetComponent<GraphicRaycaster>();
    }

    public void ToggleCanvasObject(bool isOn)
    {
        if (_canvas is not null)
        {
            _canvas.Enabled = isOn;
        }
        if (_graphicRaycaster is not null)
        {
            _graphicRaycaster.Enabled = isOn;
        }
    }
}
