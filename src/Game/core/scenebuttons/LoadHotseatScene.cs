using Varnhold.Core.Scenes;
using Varnhold.Services;

namespace Varnhold.Core.SceneButtons;

/// <summary>Opens the two-player game.</summary>
public sealed class LoadHotseatScene : LoadScene
{
    // One action shared by every button of this kind.
    private static readonly Action _loader = LoadHoseatScene;

    public override Action Loader() => _loader;

    private static void LoadHoseatScene()
    {
        AnalyticsManager.FirstClick(AnalyticsManager.FirstClickButtons.TwoPlayers);
        ScenesLoader.LoadScene(ScenesLoader.Hotseat_SceneIndex, true);
    }
}
