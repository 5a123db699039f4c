using Varnhold.Core.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The main menu's placeholder logic until the menu screens exist: removes the loading cover, and the back key asks
/// whether to leave the game (a second press leaves, a tap stays).
/// </summary>
public sealed class MainMenuBackKey : SceneComponent
{
    /// <summary>Whether the exit question is shown.</summary>
    public bool IsConfirmingExit { get; private set; }

    protected override void OnFirstFrame() => FadeManager.FadeOutDelayed(this, 0.075f);

    protected override void OnTick()
    {
        if (GameInput.GetKeyDown(Key.Escape))
        {
            if (IsConfirmingExit)
            {
                EngineLoop.Current.RequestQuit();
            }
            IsConfirmingExit = true;
            return;
        }
        var touches = GameInput.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                IsConfirmingExit = false;
            }
        }
    }
}
