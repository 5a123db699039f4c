using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

public sealed class CampaignPlayThroughTests : IDisposable
{
    private readonly CampaignHost _campaign = new();

    public void Dispose() => _campaign.Dispose();

    [Fact]
    public void A_new_player_wins_level_one_from_the_map_and_finds_level_two_open_after_a_restart()
    {
        _campaign.Start();
        _campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        _campaign.Host.Step(30);
        var map = LevelMapController.Instance!;
        Assert.Equal(1, map.CurrentItem!.Level);
        // Nodes are indexed from zero while levels count from one, so index 1 is the node of level
        // 2.
        Assert.True(map.CurrentSeasonMap!.Levels[1].Lock!.SceneObject.ActiveSelf, "level 2 is open before level 1 is won");

        _campaign.TapUntil(map.CurrentItem.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        Assert.Equal("Level 1", map.InfoWindow!.HeaderTF!.Value);
        _campaign.TapUntil(map.InfoWindow.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE, "the level never started");
        Assert.True(_campaign.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, 900), "the win never led back to the map");
        _campaign.Host.Step(30);

        AssertLevelTwoIsCurrent();
        CampaignHost.Quit();

        _campaign.Start();
        Assert.Equal(2, LevelsManager.FinalLevel);
        Assert.Equal(3, LevelsManager.GetStars(1));
        _campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came after the restart");
        _campaign.Host.Step(30);
        AssertLevelTwoIsCurrent();

        // Level 2 costs food: Play takes it and starts the level.
        map = LevelMapController.Instance!;
        Currency.Food.Add(100);
        // Read after the top-up and just before Play, so the later difference is the price alone,
        // whatever the save already held.
        var food = Currency.Food.Value;
        _campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "level 2's window never opened");
        var cost = map.InfoWindow!.CurrentLevelInfo!.FoodCost;
        Assert.True(cost > 0);
        Assert.Equal(cost.ToString(System.Globalization.CultureInfo.InvariantCulture), map.InfoWindow.FoodCostTF!.Value);
        _campaign.TapUntil(map.InfoWindow.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE, "level 2 never started");
        Assert.Equal(food - cost, Currency.Food.Value);
        Assert.Equal(2, LevelsManager.Level);
    }

    /// <summary>
    /// Called on both sides of the restart: level 2 is current and unlocked, level 3 is still
    /// locked, and level 1 shows the stars of its win.
    /// </summary>
    private static void AssertLevelTwoIsCurrent()
    {
        var map = LevelMapController.Instance!;
        var nodes = map.CurrentSeasonMap!.Levels;
        Assert.Equal(2, map.CurrentItem!.Level);
        Assert.False(nodes[1].Lock!.SceneObject.ActiveSelf);
        Assert.True(nodes[2].Lock!.SceneObject.ActiveSelf);
        Assert.All(nodes[0].Stars, s => Assert.Equal(1f, s.Color.R));
    }
}
