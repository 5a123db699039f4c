/*
 * Paints the current colour on activation and then listens for changes, so a change made while
 * hidden is picked up at the next activation.
 */
using Varnhold.Core;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Widgets;

/// <summary>Tints its graphics with the player's background colour, following every change while shown.</summary>
public class UIColorToBackgroundColor : SceneComponent
{
    protected override void OnActivated()
    {
        ChangeColor(Settings.BackgroundColor);
        Settings.OnBackgroundColorChanged += ChangeColor;
    }

    /// <summary>
    /// Must mirror the subscription in OnActivated, or the static event would keep calling a hidden
    /// component and hold it in memory.
    /// </summary>
    protected override void OnDeactivated() => Settings.OnBackgroundColorChanged -= ChangeColor;

    public void ChangeColor(Color color)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
        if (GetComponent<Text>() is { } text)
        {
            text.Color = color;
        }
    }
}
