/*
 * Checks the static counters of StatisticsManager: battle counts that restart with a scene,
 * lifetime totals kept in Storage, and the figures derived from them, such as accuracy, headshot
 * rows and the frontier ratio. Events go in through the Collect methods or PlayerMakeHeadshot, and
 * results are read from the static counters and often from Storage as well. Start adds the manager
 * itself, which the tests of coin income, scene changes, timed rows, cloud imports and sessions
 * use; the others work on the static counters alone. Battle events count only while
 * ScenesLoader.IsStatisticableScene is true, so tests set that flag before collecting.
 */
using Varnhold.Core.Cloud;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Progression;
using static Varnhold.Progression.StatisticsManager;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// Exact totals are asserted from zero, so each test opens its own ProgressionFixture before
/// touching a counter and disposes it at the end.
/// </summary>
public class StatisticsManagerTests
{
    /// <summary>
    /// Registers two empty scenes so that a test can change scene with nothing else happening, and
    /// keeps the manager's object across loads so it is still there in "next". Stored figures a
    /// test wants picked up are seeded before this call.
    /// </summary>
    private static StatisticsManager Start(ProgressionFixture fx)
    {
        fx.Host.Loop.Scenes.Register(-1, "battle", _ => { });
        fx.Host.Loop.Scenes.Register(-1, "next", _ => { });
        fx.Host.LoadScene("battle");
        var manager = new SceneObject("Statistics").AddComponent<StatisticsManager>();
        SceneObject.KeepAcrossLoads(manager.SceneObject);
        manager.InitManager();
        return manager;
    }

    [Fact]
    public void A_battles_counters_reach_the_lifetime_totals_once_and_restart_with_the_next_scene()
    {
        using var fx = new ProgressionFixture();
        Storage.SetInt("shtTTL", 100);
        Storage.SetInt("mneTTL", 7);
        var manager = Start(fx);
        manager.InitManager(); // a second start-up must not double the feeds
        ScenesLoader.IsStatisticableScene = true;

        for (var i = 0; i < 8; i++)
        {
            CollectStatistics(StatisticsType.PlayerShoot);
        }
        CollectStatistics(StatisticsType.HitEnemy);
        CollectStatistics(StatisticsType.KillEnemy);
        // Income is not reported through CollectStatistics: it reaches the money counters from the
        // wallet's own change.
        Currency.Coins.Add(30);

        Assert.Equal((8, 1, 1, 30), (ShotsLevel.Value, HitsLevel.Value, KillsLevel.Value, MoneyEarnedLevel.Value));
        // Totals add to what was stored: 100 + 8 = 108 shots and 7 + 30 = 37 coins. A coin feed
        // doubled by the second InitManager would give 67.
        Assert.Equal((108, 1, 1, 37), (Storage.GetInt("shtTTL"), Storage.GetInt("hitTTL"), Storage.GetInt("klsTTL"), Storage.GetInt("mneTTL")));
        // One hit in eight shots is 12.5, which rounds to the even 12.
        Assert.Equal(12, AccuracyLevel);

        fx.Host.LoadScene("next");

        Assert.Equal((0, 0, 0), (ShotsLevel.Value, HitsLevel.Value, KillsLevel.Value));
        // The totals were already raised event by event; adding the battle's counts again on the
        // scene change would give 116 shots.
        Assert.Equal((108, 1, 37), (ShotsTotal.Value, HitsTotal.Value, MoneyEarnedTotal.Value));
        CollectStatistics(StatisticsType.PlayerShoot);
        Assert.Equal((1, 109), (ShotsLevel.Value, ShotsTotal.Value));
    }

    [Fact]
    public void Restarting_a_battle_counter_keeps_the_lifetime_total()
    {
        using var fx = new ProgressionFixture();
        ScenesLoader.IsStatisticableScene = true;
        CollectStatistics(StatisticsType.PlayerDie);
        CollectStatistics(StatisticsType.PlayerDie);

        // Clears the battle's count alone: the total is raised by each event, not worked out from
        // this counter.
        DeathsLevel.Reset();

        Assert.Equal((0, 2), (DeathsLevel.Value, DeathsTotal.Value));
        Assert.Equal(2, Storage.GetInt("dthTTL"));
    }

    [Fact]
    public void Outside_a_battle_only_the_meta_counters_count()
    {
        using var fx = new ProgressionFixture();
        ScenesLoader.IsStatisticableScene = false;

        CollectStatistics(StatisticsType.KillEnemy);
        CollectStatistics(StatisticsType.ContinuePanelShownTotal); // not a battle event: ignored
        // This call ignores the battle flag, and it alone accounts for the 1 asserted below; had
        // the call before it counted, the total would be 2.
        CollectStatisticsEverywhere(StatisticsType.ContinuePanelShownTotal);
        CollectStatisticsEverywhere(StatisticsType.TimeCheatedTotal);

        Assert.Equal((0, 0), (KillsLevel.Value, KillsTotal.Value));
        Assert.Equal((1, 1), (ContinuePanelShownTotal.Value, TimeCheatedTotal.Value));
        // A type this method does not handle throws, while CollectStatistics passes over one
        // silently.
        Assert.Throws<ArgumentOutOfRangeException>(() => CollectStatisticsEverywhere(StatisticsType.EndlessGameOver));
        Assert.Throws<ArgumentOutOfRangeException>(() => CollectStatisticsEverywhere((StatisticsType)29));
    }

    /// <summary>
    /// 12.5 goes down to 12 and 37.5 up to 38, both to the even neighbour. No shots gives 0 instead
    /// of a division by zero, and 9 hits in 4 shots, 225 percent, is held at 100.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 12)]
    [InlineData(3, 8, 38)]
    [InlineData(0, 0, 0)]
    [InlineData(5, 0, 0)]
    [InlineData(9, 4, 100)]
    public void Accuracy_rounds_half_to_even_and_stays_within_a_hundred(int hits, int shots, int accuracy)
    {
        using var fx = new ProgressionFixture();
        HitsTotal.Set(hits);
        ShotsTotal.Set(shots);
        Assert.Equal(accuracy, AccuracyTotal);
    }

    [Theory]
    [InlineData(25, 20, 25)]
    [InlineData(15, 20, 20)]
    public void The_best_endless_score_only_rises(int kills, int best, int expected)
    {
        using var fx = new ProgressionFixture();
        BestKillsScore.Set(best);
        ScenesLoader.IsStatisticableScene = true;
        for (var i = 0; i < kills; i++)
        {
            CollectStatistics(StatisticsType.KillEnemy);
        }
        // Both ways of ending an endless run are reported in turn: the second must leave the best
        // at 25, not add the kills again.
        CollectStatistics(StatisticsType.EndlessGameOver);
        CollectStatistics(StatisticsType.EndlessPlayerExit);
        Assert.Equal(expected, BestKillsScore.Value);
    }

    [Fact]
    public void A_headshot_row_grows_within_four_seconds_and_breaks_on_a_body_hit_in_a_later_frame()
    {
        using var fx = new ProgressionFixture();
        Start(fx);

        PlayerMakeHeadshot(true);
        fx.Step(1f);
        PlayerMakeHeadshot(true);
        PlayerMakeHeadshot(false); // the same projectile also struck the body in this frame
        Assert.Equal(2, CurrentHeadshotsRow);
        // The time runs from the last headshot: 3.9 seconds after it the row of two still stands,
        // and at 4.1 it is gone.
        fx.Step(3.9f);
        Assert.Equal(2, CurrentHeadshotsRow);
        fx.Step(0.2f);
        Assert.Equal(0, CurrentHeadshotsRow);

        PlayerMakeHeadshot(true);
        fx.Step(0.1f);
        PlayerMakeHeadshot(false);
        Assert.Equal(0, CurrentHeadshotsRow);
        // Three headshots in all; the longest row stays 2 because the later row broke at 1.
        Assert.Equal((3, 2, 2), (HeadshotsTotal.Value, HeadshotsLongestRow.Value, HeadshotsLongestRowLevel.Value));
    }

    [Fact]
    public void A_cloud_import_rereads_the_totals_and_keeps_the_battle_counts()
    {
        using var fx = new ProgressionFixture();
        Start(fx);
        ScenesLoader.IsStatisticableScene = true;
        CollectStatistics(StatisticsType.HitEnemy);

        // Written straight to Storage, as an import would leave it; the load event then makes the
        // counter read 500 in place of its own 1.
        Storage.SetInt("hitTTL", 500);
        GooglePlaySaveLoad.InvokeOnLoadEvent();

        Assert.Equal((500, 1), (HitsTotal.Value, HitsLevel.Value));
    }

    [Fact]
    public void An_old_install_is_migrated_once()
    {
        using var fx = new ProgressionFixture();
        // Shots were not stored in the old figures, so they are worked back from accuracy: 50 hits
        // at 25 percent make 200 shots. The best score becomes 30 + 12 = 42, which beats the 35
        // already held.
        Preferences.SetInt("total_number_of_hits", 50);
        Preferences.SetInt("total_accuracy", 25);
        Preferences.SetInt("total_kills", 9);
        Preferences.SetInt("b_qar", 30);
        Preferences.SetInt("b_qar_k", 12);
        BestKillsScore.Set(35);

        StatisticsMigration.Run();
        // Raises the migrated 9 to 10 between the runs, so a second import of the old kills would
        // show as a wrong total.
        KillsTotal.Increase(1);
        StatisticsMigration.Run();

        Assert.Equal((50, 200, 10, 42), (HitsTotal.Value, ShotsTotal.Value, KillsTotal.Value, BestKillsScore.Value));
        Assert.False(Preferences.HasKey("total_accuracy") || Preferences.HasKey("b_qar") || Preferences.HasKey("b_qar_k"));
    }

    [Fact]
    public void An_old_accuracy_of_zero_gives_as_many_shots_as_hits()
    {
        using var fx = new ProgressionFixture();
        Preferences.SetInt("total_number_of_hits", 50);
        // Zero cannot be divided by, so shots are set equal to the 50 hits and accuracy reads 100.
        Preferences.SetInt("total_accuracy", 0);

        StatisticsMigration.Run();

        Assert.Equal((50, 100), (ShotsTotal.Value, AccuracyTotal));
    }

    /// <summary>
    /// The ratio is tries over last-wave deaths, 4 / 2 = 2. Absent or zero tries give -1, and
    /// absent or zero deaths give 0, so neither case divides by zero.
    /// </summary>
    [Theory]
    // tries stored (-1 absent), last-wave deaths stored (-1 absent) → ratio
    [InlineData(4, 2, 2f)]
    [InlineData(-1, 2, -1f)]
    [InlineData(4, -1, 0f)]
    [InlineData(0, 2, -1f)]
    [InlineData(3, 0, 0f)]
    public void The_frontier_ratio_reads_missing_figures_safely(int tries, int lastWave, float ratio)
    {
        using var fx = new ProgressionFixture();
        // A negative row value leaves the counter unset, which keeps "never stored" apart from a
        // stored 0.
        if (tries >= 0)
        {
            OneLevelLevelTriesTotal.Set(tries);
        }
        if (lastWave >= 0)
        {
            OneLevelDiedInLastWaveTotal.Set(lastWave);
        }
        Assert.Equal(ratio, GetOneLevel_FUUU());
    }

    [Fact]
    public void Only_tries_on_the_frontier_count_and_they_restart_once_it_moves()
    {
        using var fx = new ProgressionFixture();
        LevelsManager.FinalLevel = 12;
        LevelsManager.Level = 11;
        // Level 11 is behind the frontier at 12, so this try is dropped and the total below is 3,
        // not 4.
        CollectOneLevelStatistics(StatisticsType.OneLevelLevelTriesTotal);
        LevelsManager.Level = 12;
        for (var i = 0; i < 3; i++)
        {
            CollectOneLevelStatistics(StatisticsType.OneLevelLevelTriesTotal);
        }
        Assert.Equal(3, OneLevelLevelTriesTotal.Value);

        // The reset compares the frontier at the level's start with the present one: 12 against 12
        // keeps the tries, 12 against 13 clears them.
        LevelsManager.StartedFinalLevel = 12;
        ResetStatOneLevelStasOnComplete(); // the frontier did not move
        Assert.Equal(3, OneLevelLevelTriesTotal.Value);
        LevelsManager.FinalLevel = 13;
        ResetStatOneLevelStasOnComplete();
        Assert.Equal(0, OneLevelLevelTriesTotal.Value);
    }

    [Fact]
    public void Each_start_counts_a_session_and_clears_the_session_counters()
    {
        using var fx = new ProgressionFixture();
        Storage.SetInt("TotalSessions", 4);
        // Storage outranks the old Preferences figure: the count goes from 4 to 5, not to 100, and
        // the old key is deleted.
        Preferences.SetInt("TotalSessions", 99);
        OneSessionStatistics.SessionDeathsCampaign.Set(3);

        Start(fx);

        Assert.Equal((5, 5), (TotalSessions, Storage.GetInt("TotalSessions")));
        Assert.False(Preferences.HasKey("TotalSessions"));
        Assert.Equal(0, OneSessionStatistics.SessionDeathsCampaign.Value);
    }
}
