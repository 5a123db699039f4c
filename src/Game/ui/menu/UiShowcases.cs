using Varnhold.Content.Scenes;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Menu;

/// <summary>Scenes that show the menu widgets alone, reachable with --scene NAME.</summary>
public static class UiShowcases
{
    /// <summary>The main menu, with a reward of coins and gems granted a few frames in.</summary>
    public const string MENU_REWARD = "ui-menu-reward";

    public static void RegisterAll(SceneGraph graph) => graph.Register(-1, MENU_REWARD, BuildMenuReward);

    private static void BuildMenuReward(Scene scene)
    {
        MainMenuScene.Build(scene);
        new SceneObject("Reward grant").AddComponent<ShowcaseRewardGrant>();
    }
}
