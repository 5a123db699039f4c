/*
 * Checks that the mines come from the loaded seasons, survive a restart through the save, and fill
 * as far as the locks allow. Start must run first in a test: it restarts the shared managers,
 * registers the season references, syncs the fake clock and only then adds and initialises
 * MinesManager, whose static list the assertions read. The restart test runs it twice with a quit
 * between, so the second run has the save to go by.
 */
using Varnhold.Content.Scenes;
using Varnhold.Core;
using Varnhold.Core.Save;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Loot;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Loot;

public sealed class MinesManagerTests : IDisposable
{
    private static readonly DateTime _now = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManagersFixture _managers = new();

    public void Dispose() => _managers.Dispose();

    // A start of the app on the same save: the season references, the mines, and network time once it is in.
    private FakeClock Start()
    {
        _managers.Restart();
        for (var season = 1; season <= SeasonsManager.MaxPlayableSeason; season++)
        {
            MineFiles.RegisterSeason(season);
        }
        var clock = new FakeClock(_now);
        _managers.Game.Host.Step(3);
        // Network time is in before the managers start and before Init runs, so the mines are set
        // up on a synced clock.
        clock.Sync(_now);
        _managers.StartManagers();
        var holder = new SceneObject("MinesHolder");
        SceneObject.KeepAcrossLoads(holder);
        StartScene.AddManager<MinesManager>(holder).Init();
        return clock;
    }

    [Fact]
    public void Every_loaded_season_brings_two_gold_and_two_crystal_mines_with_four_levels()
    {
        Start();
        Assert.Equal(4 * FoundationAuthoring.BUILT_IN_SEASONS, MinesManager.Mines.Count);
        foreach (var mine in MinesManager.Mines)
        {
            Assert.Equal(4, mine.MaxUpgradeLevel);
            Assert.Equal(4, mine.ProductivityPerDay.Count);
            Assert.Same(mine, MinesManager.GetMine(mine.OnLevel));
        }
        Assert.Equal(MinesManager.Mines.Count / 2, MinesManager.Mines.Count(static m => m.MineType == MinesManager.MineType.Gold));
    }

    [Fact]
    public void A_restart_reads_the_mines_back_from_the_save_without_writing_defaults_over_them()
    {
        Start();
        var mine = MinesManager.GetMine(7)!;
        // These calls move the mine off its starting state, so defaults written over the save
        // would show as a locked, new or level 1 mine after the restart.
        mine.UnlockMine();
        mine.ShowMineFirstTime();
        mine.Collect(false);
        mine.Upgrade();
        ManagersFixture.Quit();

        Start();
        var again = MinesManager.GetMine(7)!;
        Assert.True(again.IsUnlocked);
        Assert.Equal(2, again.Level);
        Assert.True(again.FirstLootCollected);
        Assert.False(again.IsNew);
        Assert.True(Storage.HasKey(again.SaveKey));
    }

    [Theory]
    // amount, stock of each unlocked mine (capacity of the first level otherwise)
    [InlineData(0, -1.0)]
    [InlineData(3, 3.0)]
    [InlineData(-1, 0.0)]
    public void Filling_stops_at_the_first_locked_mine(int amount, double stock)
    {
        Start();
        MinesManager.GetMine(7)!.UnlockMine();
        MinesManager.GetMine(24)!.UnlockMine();
        // Emptied first, so the stock measured below comes from FillMines alone.
        MinesManager.EmptyMines();
        MinesManager.FillMines(amount);
        foreach (var mine in MinesManager.Mines)
        {
            // A negative stock in the row stands for the mine's own capacity: amount 0 expects a
            // full mine, 3 expects 3 and -1 expects 0. Locked mines expect 0 in all three rows.
            var expected = !mine.IsUnlocked ? 0.0 : stock < 0 ? mine.GetMaxCapacity() : stock;
            Assert.Equal(expected, mine.Productivity, 3);
        }
    }
}
