using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Widgets;

/// <summary>Plays the close-window sound whenever its window is hidden.</summary>
public class OnWindowClose : SceneComponent
{
    protected override void OnDeactivated() => PlaySound.CloseWindow();
}
