/*
 * Plays the levels map and its world map through taps, stepped frames and scene loads, and checks
 * season states, popups, the back button and season downloads. Progress lives in the static
 * LevelsManager and SeasonsManager, so each test sets it in the callback it gives to Open, and the
 * map then shows that progress. Most tests go on through OpenWorldMap and read the season items by
 * index, where index 0 is season 1. Seasons hold a hundred levels each, so the level numbers
 * chosen here decide which season is passed, current or locked.
 */
using Varnhold.Core.Downloads;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Rendering;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Game.Tests.Progression;

public sealed class WorldMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share a fixture, and
    /// Dispose ends it after each one.
    /// </summary>
    private readonly MapFixture _map = new();

    public void Dispose() => _map.Dispose();

    // A player whose furthest level is given, with the new season's and the goblin shop's announcements already answered.
    private static void Reached(int final)
    {
        LevelsManager.FinalLevel = final;
        SeasonsManager.CheckSeasonUnlock();
        // Cleared after the check, because the check raises this flag when a new season is
        // reached. In the other order the announcement popup would still be due when the map
        // opens.
        SeasonsManager.NewSeasonUnlocked = false;
        Stores.Gretchin.GretchinShopMapObject.WasOpened = true;
    }

    private WorldMap OpenWorldMap()
    {
        _map.Tap(_map.World.WorldMapButton!.Transform, 60);
        // Checked here so that a tap that opened nothing fails at this line, not as a null map in
        // the calling test.
        Assert.True(_map.World.IsWorldMapOpened);
        return _map.World.CurrentWorldMap!;
    }

    [Fact]
    public void Seasons_before_the_furthest_level_are_passed_its_own_is_current_and_later_ones_locked()
    {
        // Season 1 ends at level 100, so 137 lies in season 2: item 0 is passed, item 1 is current
        // and items 2 to 5 are locked.
        _map.Open(static () => Reached(137));
        var items = OpenWorldMap().WorldMapItems;
        Assert.Equal(6, items.Count);
        Assert.Equal([true, false, false, false, false, false], [.. items.Select(i => i.IsPassed)]);
        Assert.Equal([false, true, false, false, false, false], [.. items.Select(i => i.IsCurrent)]);
        Assert.Equal([false, false, true, true, true, true], [.. items.Select(i => i.IsLocked)]);
        Assert.True(items[1].CurrentSeasonPointer!.ActiveSelf);
        Assert.True(items[0].CheckIcon!.ActiveSelf);
        // There are 500 levels in five seasons, so the sixth item has no levels behind it and
        // shows the coming-soon text.
        Assert.Equal(Strings.SeasonComingSoonText, items[5].SeasonText!.Value);
    }

    [Fact]
    public void A_locked_season_tells_the_player_to_win_the_levels_before_it_and_a_passed_one_opens_its_map()
    {
        _map.Open(static () => Reached(137));
        var items = OpenWorldMap().WorldMapItems;
        // Item 2 is season 3, which is still locked at level 137, so the tap brings up the message
        // and leaves the world map open for the second half of the test.
        _map.Tap(items[2].Transform);
        var popup = _map.Map.SeasonsInfoPopup!;
        Assert.True(popup.IsOpened);
        Assert.Equal(Strings.LockedSeasonMessage, popup.TextUI!.Value);
        Assert.Equal(Color.Black, popup.SeasonIcon!.Color);
        _map.Tap(popup.ButtonOK!.Transform);
        Assert.False(popup.IsOpened);

        _map.Tap(items[0].Transform, 60);
        Assert.False(_map.World.IsWorldMapOpened);
        // Choosing a passed season selects it even though the player's progress is in season 2,
        // and the map then ends at that season's last level, 100.
        Assert.Equal(1, SeasonsManager.CurrentSelectedSeason);
        Assert.Equal(100, _map.Map.CurrentSeasonMap!.Levels[^1].Level);
    }

    [Fact]
    public void Back_on_the_world_map_returns_to_the_season_once_every_unlocked_season_has_been_shown()
    {
        // Level 101 is the first of season 2, the smallest progress that unlocks it.
        _map.Open(static () => Reached(101));
        // Season 2 is unlocked but its map not shown yet: back leaves for the main menu.
        OpenWorldMap();
        Assert.Equal(1, SeasonsManager.FirstTimeSeasonShow);
        _map.World.HandleBackButton();
        // The result of StepUntil is not used here. If the 300 steps run out, the scene check
        // below is what fails.
        _map.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex, 300);
        Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);

        // Back has left the levels map, so the scene must be loaded again and given time to settle
        // before the next tap.
        _map.Host.LoadScene(ScenesLoader.LevelsMap_SceneIndex);
        _map.Host.Step(120);
        var items = OpenWorldMap().WorldMapItems;
        // Opening season 2 raises FirstTimeSeasonShow to 2, level with the furthest unlocked
        // season. From then on back closes the world map and keeps season 2 selected.
        _map.Tap(items[1].Transform, 60);
        Assert.Equal(2, SeasonsManager.FirstTimeSeasonShow);
        OpenWorldMap();
        _map.World.HandleBackButton();
        _map.Host.Step(60);
        Assert.Equal(ScenesLoader.LevelsMap_SceneIndex, ScenesLoader.CurrentScene);
        Assert.False(_map.World.IsWorldMapOpened);
        Assert.Equal(2, SeasonsManager.CurrentSelectedSeason);
    }

    [Fact]
    public void Winning_level_100_puts_the_map_at_its_end_and_announces_the_new_season()
    {
        _map.Open(() =>
        {
            // Reached is not used, since it would clear the very announcement that this test
            // expects. Level 100 is the one just played and 101 the furthest reached, which is the
            // step from season 1 into season 2.
            LevelsManager.FinalLevel = 101;
            LevelsManager.Level = 100;
            SeasonsManager.CheckSeasonUnlock();
        });
        var popup = _map.Map.SeasonsInfoPopup!;
        Assert.True(popup.IsOpened);
        Assert.Equal(Strings.NewSeasonMessage, popup.TextUI!.Value);
        // Until the popup is answered the map stays on season 1. OK then clears the flag and opens
        // the world map, where season 2 is current.
        Assert.Equal(1, SeasonsManager.CurrentSelectedSeason);
        _map.Tap(popup.ButtonOK!.Transform, 60);
        Assert.False(SeasonsManager.NewSeasonUnlocked);
        Assert.True(_map.World.IsWorldMapOpened);
        Assert.True(_map.World.CurrentWorldMap!.WorldMapItems[1].IsCurrent);
    }

    [Fact]
    public void A_season_within_five_levels_downloads_and_its_popup_follows_the_progress_to_the_end()
    {
        // A device whose seasons did not come with the game.
        _map.Open(static () =>
        {
            ContentCatalog.CountShipped = false;
            // Season 2 starts at level 101, and 96 is exactly five short of it, so its download
            // begins. Season 3 starts at 201, too far away to have any download data.
            Reached(96);
        });
        var items = OpenWorldMap().WorldMapItems;
        var second = items[1];
        Assert.Null(items[2].DownloadData);
        Assert.Equal(ContentLoader.DownloadData.DownloadStatus.Downloading, second.DownloadData!.Status);
        Assert.True(second.DownloadStatus!.Loading!.ActiveSelf);
        Assert.Equal(1f, second.SeasonBackground!.Greyscale);

        _map.Tap(second.DownloadStatus.Transform, 1);
        var popup = _map.World.CurrentWorldMap!.WorldMapPopup!;
        Assert.True(popup.IsOpened);
        Assert.True(popup.Downloading!.ActiveSelf);
        var before = popup.Slider!.Value;
        _map.Host.Step(6);
        // The slider may move by at most 5/60 a step, so six steps allow 0.5, with 0.001 for
        // rounding. The lower bound of 0 means it may stand still but not run backwards.
        Assert.InRange(popup.Slider.Value - before, 0f, 6 * 5f / 60f + 0.001f);

        Assert.True(_map.Host.StepUntil(() => popup.DownloadComplete!.ActiveSelf, 900), "the popup never showed the finished download");
        Assert.Equal(ContentLoader.DownloadData.DownloadStatus.Cached, second.DownloadData.Status);
        Assert.False(second.DownloadStatus.SceneObject.ActiveSelf);
        Assert.Equal(0f, second.SeasonBackground.Greyscale);
    }

    [Fact]
    public void Winning_the_last_level_congratulates_once_and_leaves_every_node_of_season_5_won()
    {
        _map.Open(static () =>
        {
            // 501 is one past the last level, so level 500 counts as won and no node stays locked.
            Reached(501);
            LevelsManager.Level = 500;
            LevelsManager.HasPlayedLastLevel = true;
            // Season 5 is marked as both last played and already shown, so the map opens on it.
            SeasonsManager.LastPlayedSeason = 5;
            SeasonsManager.FirstTimeSeasonShow = 5;
        });
        var popup = _map.Map.SeasonsInfoPopup!;
        Assert.True(popup.IsOpened);
        Assert.Equal(Strings.LastLevelMessage, popup.TextUI!.Value);
        Assert.True(popup.SocialPanel!.ActiveSelf);
        Assert.False(popup.ButtonOK!.SceneObject.ActiveSelf);
        // The flag is already down while the popup is still open, so the message does not depend
        // on how the player closes it to stay a single one.
        Assert.False(LevelsManager.HasPlayedLastLevel);
        Assert.Equal(500, LevelsManager.LevelsCount);
        Assert.All(_map.Map.CurrentSeasonMap!.Levels, n => Assert.False(n.Lock!.SceneObject.ActiveSelf));
        // No node exists for level 501, so the indicator hangs on node 500.
        Assert.Equal(1, _map.Node(500).IndicatorPosition!.ChildCount);

        _map.Tap(popup.ButtonClose!.Transform);
        Assert.False(popup.IsOpened);
        Assert.False(SeasonsManager.ReachLastSeason);
        // Loading the scene afresh shows that the congratulation does not come back.
        _map.Host.LoadScene(ScenesLoader.LevelsMap_SceneIndex);
        _map.Host.Step(120);
        Assert.False(_map.Map.SeasonsInfoPopup!.IsOpened);
    }
}
