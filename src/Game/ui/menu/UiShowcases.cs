using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Supply;

namespace Varnhold.UI.Menu;

/// <summary>Scenes that show the menu widgets alone, reachable with --scene NAME.</summary>
public static class UiShowcases
{
    /// <summary>
    /// The main menu, with a reward of coins and gems granted a few frames in. It starts without the managers holder,
    /// so it brings the fly-in manager itself.
    /// </summary>
    public const string MENU_REWARD = "ui-menu-reward";

    public static void RegisterAll(SceneGraph graph) => graph.Register(-1, MENU_REWARD, BuildMenuReward);

    private static System.Collections.IEnumerator BuildMenuReward(Scene scene)
    {
        yield return MainMenuScene.Build(scene);
        var supply = new SceneObject(nameof(SupplyAnimationController)).AddComponent<SupplyAnimationController>();
        SupplyTemplates.Build(supply);
        supply.Init();
        new SceneObject("Reward grant").AddComponent<ShowcaseRewardGrant>();
    }
}
