/*
 * Checks when seasons unlock and how a season and node index map to a level number. The
 * constructor restarts the managers and then records each OnUnlockSeason call in a list, so a test
 * sets the levels, runs a check and compares the list.
 */
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

public sealed class SeasonsManagerTests : IDisposable
{
    private readonly ManagersFixture _fixture = new();
    private readonly List<int> _unlocked = [];

    public SeasonsManagerTests()
    {
        _fixture.Restart();
        SeasonsManager.OnUnlockSeason += _unlocked.Add;
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_new_player_is_in_season_1_with_its_hint_followed()
    {
        Assert.Equal((1, 1, 1, true), (SeasonsManager.CurrentSeason, SeasonsManager.LastPlayedSeason, SeasonsManager.FirstTimeSeasonShow, SeasonsManager.SeasonsTutorialFinished));
        SeasonsManager.CheckSeasonUnlock();
        Assert.Empty(_unlocked);
        Assert.False(SeasonsManager.NewSeasonUnlocked);
    }

    /// <summary>
    /// A season spans 100 levels, so level 350 lies in season 4 and raises 2, 3 and 4 from season
    /// 1. Level 501 raises nothing, as 5 is the last season.
    /// </summary>
    [Theory]
    [InlineData(1, 100, new int[0], 1)]
    [InlineData(1, 101, new[] { 2 }, 2)]
    [InlineData(1, 350, new[] { 2, 3, 4 }, 4)]
    [InlineData(4, 450, new[] { 5 }, 5)]
    [InlineData(5, 501, new int[0], 5)]
    [InlineData(3, 250, new int[0], 3)]
    public void The_furthest_level_unlocks_every_season_up_to_its_own_once_and_in_order(int season, int final, int[] raised, int stored)
    {
        SeasonsManager.CurrentSeason = season;
        SeasonsManager.NewSeasonUnlocked = false;
        LevelsManager.FinalLevel = final;
        SeasonsManager.CheckSeasonUnlock();
        // The second call must add nothing to the list.
        SeasonsManager.CheckSeasonUnlock();
        Assert.Equal(raised, _unlocked);
        Assert.Equal(stored, SeasonsManager.CurrentSeason);
        Assert.Equal(raised.Length > 0, SeasonsManager.NewSeasonUnlocked);
        Assert.Equal(stored == 5, SeasonsManager.ReachLastSeason);
    }

    [Theory]
    [InlineData(250, false)]
    [InlineData(300, true)]
    public void Only_a_season_closing_win_runs_the_check(int level, bool checks)
    {
        // Level 251 lies in season 3, so a check would raise 2 and 3. The empty list therefore
        // proves that it did not run.
        LevelsManager.FinalLevel = level + 1;
        LevelsManager.Level = level;
        SeasonsManager.OnUnlockSeasonAfterLastlevel();
        Assert.Equal(checks ? [2, 3, 4] : [], _unlocked);
    }

    /// <summary>
    /// The index counts from 0: 36 in season 2 is 100 + 36 + 1 = 137. Season 7 does not exist and
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 201)]
    [InlineData(99, 3, 300)]
    [InlineData(36, 2, 137)]
    [InlineData(0, 7, 0)]
    public void A_season_nodes_level(int index, int season, int level) => Assert.Equal(level, SeasonsManager.GetSeasonLevel(index, season));
}
