/*
 * Turns the main canvas object on or off, and does nothing when none is set.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Hud;

/// <summary>Switches the scene's main canvas.</summary>
public sealed class MainUIHolder : SceneComponent
{
    public Canvas? MainCanvas;

    public void ToggleMainCanvas(bool isOn) => MainCanvas?.SceneObject.SetActive(isOn);
}
