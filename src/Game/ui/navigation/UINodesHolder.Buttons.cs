/*
 * Wires the buttons found under the holder once, from OnFirstFrame, so that open buttons lead to
 * NodeOpen and back buttons to NodeClose, and separately lets callers switch the main canvas.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;

namespace Varnhold.UI.Navigation;

public sealed partial class UINodesHolder
{
    private void AttachButtons()
    {
        var openButtons = GetComponentsInChildren<UINodeButtonOpen>(true);
        for (var i = 0; i < openButtons.Count; i++)
        {
            var open = openButtons[i];
            open.Button ??= open.GetComponent<Button>();
            // The listener captures this copy, so changing the button's Type after wiring has no
            // effect on where it leads.
            var type = open.Type;
            open.Button?.OnClick.AddListener(() => NodeOpen(type));
        }
        var backButtons = GetComponentsInChildren<UINodeButtonBack>(true);
        for (var i = 0; i < backButtons.Count; i++)
        {
            backButtons[i].AddButtonListener(CloseCurrent);
        }
    }

    /// <summary>
    /// The current node is read at the press, so one handler serves the back buttons of all panels.
    /// </summary>
    private void CloseCurrent() => NodeClose(CurrentNode);

    /// <summary>Turns the input and drawing of the scene's main UI canvas (tagged "MainUI") on or off.</summary>
    public static void ToggleMainCanvas(bool isOn)
    {
        if (SceneObject.FindWithTag("MainUI") is not { } main)
        {
            return;
        }
        if (main.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = isOn;
        }
        if (main.GetComponent<GraphicRaycaster>() is { } raycaster)
        {
            raycaster.Enabled = isOn;
        }
    }
}
