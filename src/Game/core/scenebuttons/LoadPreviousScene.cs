using Varnhold.Core.Scenes;

namespace Varnhold.Core.SceneButtons;

/// <summary>The back button: from the shop back to the level map or the game modes, else the previous scene.</summary>
public sealed class LoadPreviousScene : LoadScene
{
    public override Action Loader() => Load_PreviousScene;

#pragma warning disable IDE1006 // the name every caller knows
    private static void Load_PreviousScene()
#pragma warning restore IDE1006
    {
        if (ScenesLoader.IsOnShopFromCampaignLevel)
        {
            ScenesLoader.LoadScene(ScenesLoader.LevelsMap_SceneIndex, true);
        }
        else if (ScenesLoader.IsOnShopFromEndlessMode)
        {
            ScenesLoader.LoadScene(ScenesLoader.GameModes_SceneIdenx, true);
        }
        else
        {
            ScenesLoader.LoadPreviousScene(true);
        }
    }
}
