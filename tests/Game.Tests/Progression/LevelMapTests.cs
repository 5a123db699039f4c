/*
 * Opens the level map with a chosen progress and checks how its nodes look, in which order they
 * are drawn and how they answer a tap. Progress sets the static level and season state inside the
 * callback given to MapFixture.Open, and the tests then read the nodes and the current item of the
 * map that results. Scrolling is judged by how far the current node lies from the middle. The last
 * test needs no map content and checks the scale for three screen shapes.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

public sealed class LevelMapTests : IDisposable
{
    private readonly MapFixture _map = new();

    public void Dispose() => _map.Dispose();

    private static void Progress(int final, int season)
    {
        LevelsManager.FinalLevel = final;
        SeasonsManager.CheckSeasonUnlock();
        // Cleared after the unlock check, so whatever the check left in the flag does not reach
        // the map. The two season values below then decide which season opens.
        SeasonsManager.NewSeasonUnlocked = false;
        SeasonsManager.LastPlayedSeason = season;
        SeasonsManager.FirstTimeSeasonShow = season;
        // A returning player: the goblin shop's opening was told before.
        Stores.Gretchin.GretchinShopMapObject.WasOpened = true;
    }

    [Fact]
    public void Nodes_before_the_furthest_level_are_won_with_their_stars_it_is_current_and_the_rest_locked()
    {
        _map.Open(() =>
        {
            Progress(137, 2);
            LevelsManager.SetStars(101, 3);
            LevelsManager.SetStars(102, 1);
        });
        Assert.Equal(2, SeasonsManager.CurrentSelectedSeason);
        Assert.Equal(137, _map.Map.CurrentItem!.Level);
        // With 137 as the furthest level, 136 is open without a marker, 137 is open and carries
        // it, and 138 is the first with a lock and invisible stars.
        for (var level = 101; level <= 200; level++)
        {
            var node = _map.Node(level);
            Assert.Equal(level >= 138, node.Lock!.SceneObject.ActiveSelf);
            Assert.Equal(level >= 138 ? 0f : 1f, node.Stars[0].Color.A);
            Assert.Equal(level == 137, node.IndicatorPosition!.ChildCount == 1);
        }
        // White is a star won and black one still missing, so a level with one star shows one
        // white and two black.
        Assert.Equal([Color.White, Color.Black, Color.Black], [.. _map.Node(102).Stars.Select(s => s.Color)]);
        Assert.Equal([Color.White, Color.White, Color.White], [.. _map.Node(101).Stars.Select(s => s.Color)]);
        // The current level is brought to the middle of the window.
        Assert.InRange(_map.OffMiddle(_map.Node(137)), -2f, 2f);
    }

    [Fact]
    public void The_current_level_s_marker_is_drawn_over_the_mine_beside_it()
    {
        // The season's mines are registered before the map opens, so that it has some to place.
        Varnhold.Loot.MineFiles.RegisterSeason(1);
        _map.Open(() => Progress(7, 1));
        var node = _map.Node(7);
        Assert.Equal(1, node.IndicatorPosition!.ChildCount);
        // Later siblings are drawn over earlier ones: the current node, marker and all, comes after every map object.
        var map = node.Transform.Parent!;
        var mines = map.SceneObject.GetComponentsInChildren<Varnhold.Loot.MineObject>(true);
        // Without this an empty list would let the loop below pass unchecked.
        Assert.NotEmpty(mines);
        foreach (var mine in mines)
        {
            // Sibling indices can be compared only under the same parent, so that is checked
            // first.
            Assert.Same(map, mine.Transform.Parent);
            Assert.True(node.Transform.GetSiblingIndex() > mine.Transform.GetSiblingIndex(), "the mine of level " + mine.UnlockLevel + " is drawn over the current level");
        }
    }

    [Fact]
    public void Tapping_a_won_node_opens_its_window_and_a_locked_one_only_pulses()
    {
        _map.Open(() => Progress(5, 1));
        // The locked node comes first, while the window is still closed; after the other tap an
        // open window would prove nothing.
        _map.Tap(_map.Node(6).Transform);
        Assert.False(_map.Map.InfoWindow!.SceneObject.ActiveSelf);
        _map.Tap(_map.Node(3).Transform);
        Assert.True(_map.Map.InfoWindow.SceneObject.ActiveSelf);
        Assert.Equal("Level 3", _map.Map.InfoWindow.HeaderTF!.Value);
        Assert.Equal(3, LevelMapItem.OpenedLevel);
    }

    [Fact]
    public void On_an_earlier_season_the_scroll_button_shows_and_takes_the_player_to_the_current_level()
    {
        _map.Open(() => Progress(137, 1));
        Assert.Equal(1, SeasonsManager.CurrentSelectedSeason);
        // Level 137 lies beyond the whole first season, so none of its nodes may be locked.
        Assert.All(_map.Map.CurrentSeasonMap!.Levels, n => Assert.False(n.Lock!.SceneObject.ActiveSelf));
        var button = _map.Map.ButtonScrollToCurrent!;
        Assert.True(button.SceneObject.ActiveSelf);
        // The tap has to change the season and scroll to the level, hence the longer wait.
        _map.Tap(button.Transform, 120);
        Assert.Equal(2, SeasonsManager.CurrentSelectedSeason);
        Assert.InRange(_map.OffMiddle(_map.Node(137)), -2f, 2f);
    }

    /// <summary>
    /// Narrower screens get the larger map: 1.33 gives 1.35, 1.78 gives 1.1, and at 2.1 the map
    /// keeps its own size.
    /// </summary>
    [Theory]
    [InlineData(1.33f, 1.35f)]
    [InlineData(1.78f, 1.1f)]
    [InlineData(2.1f, 1f)]
    public void The_map_grows_on_squarer_screens(float aspect, float scale) => Assert.Equal(scale, SeasonMapController.MapScale(aspect));
}
