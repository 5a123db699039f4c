/*
 * Hands the base class a click action that reports the shop's opening according to the scene it
 * was clicked in, then loads the shop.
 */
using Varnhold.Core.Scenes;
using Varnhold.Services;

namespace Varnhold.Core.SceneButtons;

/// <summary>Opens the shop, reporting where from.</summary>
public sealed class LoadShopsScene : LoadScene
{
    public override Action Loader() => LoadShopScene;

    private static void LoadShopScene()
    {
        // Must precede the load, since the origin is read from the scene loader's current state.
        AnalyticsOpenShopFrom();
        ScenesLoader.LoadScene(ScenesLoader.Shop_SceneIndex, true);
    }

    private static void AnalyticsOpenShopFrom()
    {
        // The first match wins; in a scene matching none, nothing is reported but the shop still
        // loads.
        if (ScenesLoader.IsOnMainScene)
        {
            AnalyticsManager.FirstClick(AnalyticsManager.FirstClickButtons.Shop);
            AnalyticsManager.ShopOpened(AnalyticsManager.StatisticsShopOpenedFrom.MainScreenButton);
        }
        else if (ScenesLoader.IsOnCampaignMapScene)
        {
            AnalyticsManager.ShopOpened(AnalyticsManager.StatisticsShopOpenedFrom.MapScreenButton);
        }
        else if (ScenesLoader.IsOnCampaignScene)
        {
            AnalyticsManager.ShopOpened(AnalyticsManager.StatisticsShopOpenedFrom.GameOverButton);
        }
    }
}
