/*
 * Exercises campaign progress kept in the save store: stars per level, the furthest level, season
 * unlocks, level results and a few stored counters. The game's state is reached through static
 * members, so each test first calls the fixture's Restart for a new engine on the same preference
 * file, then usually StartManagers to load the levels. Quit writes the store to disk, and the next
 * Restart reads it back, which is how a test plays several sessions of one player. Values planted
 * between a Restart and a Quit stand for what an earlier session left behind.
 */
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

public sealed class LevelsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case gets its own temp
    /// folder and no save carries over to the next.
    /// </summary>
    private readonly ManagersFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Builds a stars table in the game's own stored form. A level given twice keeps its last
    /// stars, because the indexer overwrites.
    /// </summary>
    private static string Table(params (int Level, int Stars)[] entries)
    {
        var table = new Dictionary<int, int>();
        foreach (var (level, stars) in entries)
        {
            table[level] = stars;
        }
        return Storage.SerializeDictionary(table);
    }

    [Fact]
    public void After_a_cloud_import_the_next_win_keeps_the_imported_results()
    {
        _fixture.Restart();
        _fixture.StartManagers();
        LevelResults.SetResults(2, "Shots", 9, CharacterKind.Archer);
        // Two snapshots of the same key: this one is taken before level 7 has a result, the one
        // below after. Putting this one back and loading it makes the device forget level 7.
        var local = Storage.GetString(LevelResults.KEY);
        LevelResults.SetResults(7, "Accuracy", 63, CharacterKind.Wizard);
        var imported = Storage.GetString(LevelResults.KEY);
        Storage.SetString(LevelResults.KEY, local);
        LevelResults.Load();
        // The cloud save brings level 7, which this device has not won.
        Storage.SetString(LevelResults.KEY, imported);
        // Reload has to pick up the string just stored. If level 7 were missed here, the result
        // set next for level 3 could not be followed by a read of 63.
        SceneManager.FindFirstOfType<LevelsManager>()!.Reload();
        LevelResults.SetResults(3, "Shots", 12, CharacterKind.Archer);
        Assert.Equal(63, LevelResults.GetResults(7, "Accuracy")!.ResultValue);
        Assert.Equal(12, LevelResults.GetResults(3, "Shots")!.ResultValue);
    }

    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(1, 3, 3)]
    [InlineData(0, 1, 1)]
    public void A_worse_result_never_lowers_the_best_stars(int held, int won, int kept)
    {
        _fixture.Restart();
        _fixture.StartManagers();
        LevelsManager.SetStars(5, held);
        // A second level with stars shows that the total is a sum over levels: for held 3 and won
        // 2, level 5 stays at 3 and the count is 3 + 2 = 5.
        LevelsManager.SetStars(2, 2);
        LevelsManager.SetStars(5, won);
        Assert.Equal(kept, LevelsManager.GetStars(5));
        Assert.Equal(kept + 2, LevelsManager.GetCollectedStarsCount());
    }

    [Fact]
    public void Stars_and_the_furthest_level_survive_a_restart_even_when_the_stars_are_read_first()
    {
        _fixture.Restart();
        _fixture.StartManagers();
        LevelsManager.SetStars(1, 3);
        LevelsManager.SetStars(2, 1);
        LevelsManager.Level = 2;
        // Level equals FinalLevel, so EndLevel counts as winning the furthest level and moves it
        // from 2 to 3, the value expected at the end.
        LevelsManager.FinalLevel = 2;
        LevelsManager.EndLevel();
        ManagersFixture.Quit();

        // The map asks for stars before anything else has touched the save store.
        _fixture.Restart();
        Assert.Equal(3, LevelsManager.GetStars(1));
        // Saving straight after that early read proves the read did not replace the stored table
        // with an empty one.
        ManagersFixture.Quit();
        _fixture.Restart();
        _fixture.StartManagers();
        Assert.Equal((3, 1, 3), (LevelsManager.GetStars(1), LevelsManager.GetStars(2), LevelsManager.FinalLevel));
    }

    [Fact]
    public void Old_stars_from_the_device_preferences_are_merged_once_keeping_the_better_value()
    {
        _fixture.Restart();
        Storage.SetString(LevelsManager.LevelStarsString, Table((3, 3), (20, 2)));
        ManagersFixture.Quit();
        // Same key, but in the device preferences instead of the save store. Only level 3 is in
        // both: the store's 3 beats the 1 here, while levels 1, 2, 10 and 20 come from whichever
        // side has them.
        Preferences.SetString(LevelsManager.LevelStarsString, Table((1, 1), (2, 2), (3, 1), (10, 3)));
        Preferences.Save();

        _fixture.Restart();
        _fixture.StartManagers();
        Assert.Equal((1, 2, 3, 3, 2), (LevelsManager.GetStars(1), LevelsManager.GetStars(2), LevelsManager.GetStars(3), LevelsManager.GetStars(10), LevelsManager.GetStars(20)));
        // The old key must be gone, otherwise the merge would run again on the next start.
        Assert.False(Preferences.HasKey(LevelsManager.LevelStarsString));
    }

    [Theory]
    [InlineData(5, 5, 6, false)]
    [InlineData(50, 40, 50, false)]
    [InlineData(99, 99, 100, false)]
    public void A_won_level_opens_the_next_only_when_it_was_the_furthest(int final, int won, int expected, bool lastLevel)
    {
        _fixture.Restart();
        _fixture.StartManagers();
        LevelsManager.FinalLevel = final;
        LevelsManager.Level = won;
        LevelsManager.EndLevel();
        Assert.Equal((expected, lastLevel), (LevelsManager.FinalLevel, LevelsManager.HasPlayedLastLevel));
        // Winning level 99 opens level 100 but still leaves season 1 current; the season changes
        // only once level 100 itself is won.
        Assert.Equal(1, SeasonsManager.CurrentSeason);
    }

    [Fact]
    public void Winning_level_100_unlocks_season_2_and_its_levels_join_the_list_on_the_next_frame()
    {
        _fixture.Restart();
        _fixture.StartManagers();
        var unlocked = new List<int>();
        SeasonsManager.OnUnlockSeason += unlocked.Add;
        Assert.Equal(100, LevelsManager.LevelsCount);
        LevelsManager.FinalLevel = 100;
        LevelsManager.Level = 100;
        LevelsManager.EndLevel();

        Assert.Equal(101, LevelsManager.FinalLevel);
        Assert.Equal([2], unlocked);
        Assert.Equal(2, SeasonsManager.CurrentSeason);
        Assert.True(SeasonsManager.NewSeasonUnlocked);
        // EndLevel has already changed the season and raised the event; the list of levels grows
        // from 100 to 200 only when a frame runs.
        _fixture.Game.Host.Step();
        Assert.Equal(200, LevelsManager.LevelsCount);
        // Comparing wave counts with the shipped file checks that number 150 in the joined list
        // leads to season 2's Level_150.
        Assert.Equal(LevelsManager.GetLevelInfo(150)!.Waves!.Count, LevelsManager.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Levels", "Season_2", "Level_150.json")), "150")!.Waves!.Count);

        // The next start reads season 2 again.
        ManagersFixture.Quit();
        _fixture.Restart();
        _fixture.StartManagers();
        Assert.Equal(200, LevelsManager.LevelsCount);
    }

    [Fact]
    public void Level_numbers_outside_the_list_read_its_ends()
    {
        _fixture.Restart();
        _fixture.StartManagers();
        Assert.Equal(LevelsManager.GetLevelInfo(1)!.Waves![0].Units, LevelsManager.GetLevelInfo(0)!.Waves![0].Units);
        // With 100 levels loaded this asks for 105 and must get the last one, recognised by its
        // boss flag.
        Assert.True(LevelsManager.GetLevelInfo(LevelsManager.LevelsCount + 5)!.IsBossLevel);
        Assert.False(LevelsManager.AllLevelsFinished());
    }

    // A damaged stars table keeps its good entries, logs one line and is set aside; the next win writes the good
    // entries and its own, and the damaged value stays under its own key.
    [Theory]
    [InlineData("1+2?2+x?3+3", "1:2 3:3")]
    [InlineData("1+2?1+3?3+3", "1:2 3:3")]
    [InlineData("1+2?99999999999+1?3+3", "1:2 3:3")]
    [InlineData("1+2?2?3+3", "1:2 3:3")]
    [InlineData(null, "")]
    public void A_damaged_stars_table_keeps_its_good_entries_and_sets_the_value_aside(string? table, string kept)
    {
        // A null row stores text that is not Base64, so no entry can be read. The other rows are
        // level+stars pairs split by "?", each with one bad entry: not a number, a repeated level
        // (the first value stays), a number too big for an int, or no stars.
        var stored = table is null ? "not*base64" : Storage.Base64Encode(table);
        _fixture.Restart();
        Storage.SetString(LevelsManager.LevelStarsString, stored);
        ManagersFixture.Quit();

        _fixture.Restart();
        using (var log = new LogCapture())
        {
            _fixture.StartManagers();
            LevelsManager.SetStars(5, 1);
            Assert.Single(log.Lines, l => l.Text.Contains(LevelsManager.LevelStarsString, StringComparison.Ordinal));
            // "   at " begins a stack trace line in .NET, so the log must hold a plain message.
            Assert.DoesNotContain("   at ", log.Lines[0].Text);
        }
        ManagersFixture.Quit();

        _fixture.Restart();
        _fixture.StartManagers();
        // With nothing kept the text would be " 5:1", hence the Trim.
        var expected = (kept + " 5:1").Trim();
        var read = new List<string>();
        for (var level = 1; level <= 5; level++)
        {
            if (LevelsManager.GetStars(level) > 0)
            {
                read.Add(level + ":" + LevelsManager.GetStars(level));
            }
        }
        Assert.Equal(expected, string.Join(' ', read));
        Assert.Equal(stored, Storage.GetString(LevelsManager.LEVEL_STARS_CORRUPT_KEY));
    }

    // Out-of-range stored values start the game, are read clamped with one warning, and never wrap.
    [Theory]
    [InlineData("frontier", 99999, 501)]
    [InlineData("kills", -7, 0)]
    [InlineData("kills at the maximum", int.MaxValue, int.MaxValue)]
    [InlineData("experience", -40, 0)]
    public void A_stored_value_out_of_range_is_clamped_with_a_warning(string what, int stored, int read)
    {
        _fixture.Restart();
        var key = what switch
        {
            "frontier" => LevelsManager.CurrentLevelString,
            "experience" => "Archer" + PlayersManager.XpNameSuffix,
            _ => StatisticsManager.KillsTotal._storageName,
        };
        Storage.SetInt(key, stored);
        ManagersFixture.Quit();

        _fixture.Restart();
        // Capture starts before the managers do, so warnings given while loading are counted as
        // well as those given on reading.
        using var log = new LogCapture();
        _fixture.StartManagers();
        var value = what switch
        {
            "frontier" => LevelsManager.FinalLevel,
            "experience" => new PlayersManager.CharacterInfo(Varnhold.Characters.CharacterKind.Archer).Value,
            "kills" => StatisticsManager.KillsTotal.Value,
            _ => Increased(),
        };
        Assert.Equal(read, value);
        // Only the int.MaxValue row is in range as stored, so it alone expects no warning.
        Assert.Equal(stored == read ? 0 : 1, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Adds one kill and returns the total. From int.MaxValue a plain addition would wrap to a
    /// negative number; the total has to stay where it is.
    /// </summary>
    private static int Increased()
    {
        StatisticsManager.KillsTotal.Increase(1);
        return StatisticsManager.KillsTotal.Value;
    }
}
