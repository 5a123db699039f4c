using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Core.SceneButtons;

/// <summary>A button component that changes scene: its action is bound to the click of the button on its object.</summary>
public abstract class LoadScene : SceneComponent
{
    /// <summary>The click action.</summary>
    public abstract Action Loader();

    protected override void OnFirstFrame()
    {
        var button = GetComponent<Button>();
        if (button is not null)
        {
            button.OnClick.AddListener(Loader());
        }
    }

    /// <summary>Whether the general store is open over the current scene.</summary>
    protected static bool IsGeneralStoreOpen() => EngineLoop.Current.Scenes.GetLoaded(ScenesLoader.GeneralStoreScene) is not null;
}
