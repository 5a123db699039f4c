/*
 * Adds a click listener on the first frame that asks the running engine loop to quit; without a
 * button nothing is added.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Buttons;

/// <summary>Makes its button quit the app.</summary>
public class ButtonExitGame : SceneComponent
{
    protected override void OnFirstFrame() =>
        GetComponent<Button>()?.OnClick.AddListener(() => EngineLoop.CurrentOrNull?.RequestQuit());
}
