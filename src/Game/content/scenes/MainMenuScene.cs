using Varnhold.Content.Scenes.Views;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>Scene 3: the main menu (a placeholder screen until the menu panels exist).</summary>
public static class MainMenuScene
{
    public const string NAME = "MainMenu";

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new SceneObject("MainMenu");
        var backKey = root.AddComponent<MainMenuBackKey>();
        root.AddComponent<MainMenuView>().BackKey = backKey;
    }
}
