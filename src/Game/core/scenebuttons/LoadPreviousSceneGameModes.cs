using Varnhold.Core.Scenes;

namespace Varnhold.Core.SceneButtons;

/// <summary>The game-modes back button: to the level map when it came from there, else the main menu.</summary>
public sealed class LoadPreviousSceneGameModes : LoadScene
{
    public override Action Loader() => LoadsMainScene;

    private static void LoadsMainScene()
    {
        if (IsGeneralStoreOpen())
        {
            return;
        }
        var toMap = ScenesLoader.CurrentScene == ScenesLoader.GameModes_SceneIdenx && ScenesLoader.PreviousScene == ScenesLoader.LevelsMap_SceneIndex;
        ScenesLoader.LoadScene(toMap ? ScenesLoader.LevelsMap_SceneIndex : ScenesLoader.Main_SceneIndex, true);
    }
}
