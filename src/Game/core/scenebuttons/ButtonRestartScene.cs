/*
 * Supplies the restart call that the base class binds to the button's click.
 */
using Varnhold.Core.Scenes;

namespace Varnhold.Core.SceneButtons;

/// <summary>Restarts the current scene.</summary>
public sealed class ButtonRestartScene : LoadScene
{
    public override Action Loader() => static () => ScenesLoader.RestartScene(true);
}
