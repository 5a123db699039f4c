/*
 * Hands the base class a click action that first reports the character-select click to analytics
 * and then asks the scene loader for that scene.
 */
using Varnhold.Core.Scenes;
using Varnhold.Services;

namespace Varnhold.Core.SceneButtons;

/// <summary>Opens the character selection.</summary>
public sealed class LoadCharactersSelect : LoadScene
{
    public override Action Loader() => LoadCharacterSelectScene;

    private static void LoadCharacterSelectScene()
    {
        AnalyticsManager.FirstClick(AnalyticsManager.FirstClickButtons.CharacterSelect);
        ScenesLoader.LoadScene(ScenesLoader.CharactersSelect_SceneIndex, true);
    }
}
