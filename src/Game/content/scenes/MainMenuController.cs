using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>The main menu scene's own start: it removes the loading cover; its exit button leaves the game.</summary>
public sealed class MainMenuController : SceneComponent
{
    protected override void OnFirstFrame() => FadeManager.FadeOutDelayed(this, 0.075f);

    /// <summary>Leaves the game (the exit confirmation's yes).</summary>
    public void Quit() => EngineLoop.Current.RequestQuit();
}
