/*
 * Passes the controller's own method as the click action, adding no step.
 */
using Varnhold.Battle;

namespace Varnhold.Core.SceneButtons;

/// <summary>Enters the game-modes menu.</summary>
public sealed class LoadGameModesScene : LoadScene
{
    public override Action Loader() => GameModesController.LoadGameModesScene;
}
