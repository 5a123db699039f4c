using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

/// <summary>Wins campaign levels one after another from the level map, each from its node's Play; the game records and saves the stars.</summary>
internal static class MapWins
{
    /// <summary>From the main menu: the map, then <paramref name="levels"/> won levels, back on the map.</summary>
    public static void Play(CampaignHost campaign, int levels)
    {
        var host = campaign.Host;
        campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        host.Step(30);
        for (var i = 0; i < levels; i++)
        {
            var map = LevelMapController.Instance!;
            var level = map.CurrentItem!.Level;
            campaign.TapUntil(map.ButtonScrollToCurrent!.Transform, () => map.CurrentItem?.Level == level, "the map never moved to level " + level);
            host.Step(60);
            campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "level " + level + "'s window never opened");
            // The food a level costs, as the store sells it.
            var cost = map.InfoWindow!.CurrentLevelInfo!.FoodCost;
            if (Currency.Food.Value < cost)
            {
                Currency.Food.Add(cost - Currency.Food.Value);
            }
            campaign.TapUntil(map.InfoWindow.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE, "level " + level + " never started");
            Assert.True(host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, 900), "level " + level + "'s win never led back to the map");
            host.Step(30);
        }
    }
}
