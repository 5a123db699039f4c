using Varnhold.Core.Scenes;

namespace Varnhold.Core.SceneButtons;

/// <summary>Goes to the main menu, unless the general store is open.</summary>
public sealed class LoadMainScene : LoadScene
{
    public override Action Loader() => LoadsMainScene;

    private static void LoadsMainScene()
    {
        if (!IsGeneralStoreOpen())
        {
            ScenesLoader.LoadScene(ScenesLoader.Main_SceneIndex, true);
        }
    }
}
