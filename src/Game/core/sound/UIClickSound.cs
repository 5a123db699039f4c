using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Sound;

/// <summary>Clicks when its button is pressed or its toggle is switched either way.</summary>
public sealed class UIClickSound : SceneComponent
{
    protected override void OnFirstFrame()
    {
        // Through the action each time, so a click sound published later is the one heard.
        GetComponent<Button>()?.OnClick.AddListener(static () => PlaySound.Click());
        GetComponent<Toggle>()?.OnValueChanged.AddListener(static _ => PlaySound.Click());
    }
}
