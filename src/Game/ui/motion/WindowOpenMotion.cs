using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Dialogs;

namespace Varnhold.UI.Motion;

/// <summary>
/// On a menu panel: each time the panel is shown its window grows in from nothing as the dialogs' windows do
/// (same time, delay and overshoot, in real time), so every window of the game opens alike.
/// </summary>
public sealed class WindowOpenMotion : SceneComponent
{
    public Transform? Window;

    protected override void OnActivated()
    {
        if (Window is null)
        {
            return;
        }
        UiMotion.Kill(Window);
        Window.LocalScale = Vector3.Zero;
        UiMotion.ScaleTo(this, Window, Vector3.One, DialogPopup.OPEN_TIME, Ease.OutBack, true, DialogPopup.OPEN_DELAY);
    }

    // A panel hidden halfway through its growth opens whole the next time from the start again.
    protected override void OnDeactivated()
    {
        if (Window is not null)
        {
            UiMotion.Kill(Window);
            Window.LocalScale = Vector3.One;
        }
    }
}
