/*
 * Checks how LevelResults keeps a level's best criterion, its value and the classes that won its
 * chest. Each test writes through SetResults or puts raw text under LevelResults.KEY, then reads
 * back through GetResults, in several cases after the fixture's Restart, so that the answer must
 * come from storage. The saved text is Base64 around entries joined by "?", each made of the level
 * number, a "+" and the Base64 of a JSON record. Text that can't be read must be logged and kept
 * under CORRUPT_KEY.
 */
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Game.Tests.BattleEnd;

public class LevelResultsTests
{
    [Fact]
    public void Results_and_the_classes_that_won_survive_a_restart()
    {
        using var fx = new BattleEndFixture(loadScene: false);
        LevelResults.SetResults(7, "Accuracy", 63, CharacterKind.Wizard);
        LevelResults.SetResults(7, "Accuracy", 63, CharacterKind.Gunner);
        LevelResults.SetResults(8, "Shots", 14, CharacterKind.Archer);
        // A changed criterion marks the class but keeps the old criterion and value.
        LevelResults.SetResults(8, "Headshots", 2, CharacterKind.Throwr);

        fx.Restart();

        var seven = LevelResults.GetResults(7, "Accuracy")!;
        Assert.Equal(63, seven.ResultValue);
        Assert.True(seven.HasWonChestPrize(CharacterKind.Wizard));
        Assert.True(seven.HasWonChestPrize(CharacterKind.Gunner));
        Assert.False(seven.HasWonChestPrize(CharacterKind.Archer));
        // The lookup needs both level and criterion to match. Level 8 is still stored under
        // "Shots", so asking for "Headshots" gives null although Throwr was marked through that
        // name.
        Assert.Null(LevelResults.GetResults(8, "Headshots"));
        var eight = LevelResults.GetResults(8, "Shots")!;
        Assert.Equal(14, eight.ResultValue);
        Assert.True(eight.HasWonChestPrize(CharacterKind.Throwr));
    }

    [Fact]
    public void The_stored_form_is_the_dictionary_of_Base64_json_entries()
    {
        using var fx = new BattleEndFixture(loadScene: false);
        LevelResults.SetResults(3, "Shots", 14, CharacterKind.Archer);
        // Neither "?" nor anything else in the entry syntax clashes with the inner Base64, whose
        // alphabet has no "?", so splitting the decoded outer layer is unambiguous.
        var entries = Storage.Base64Decode(Storage.GetString(LevelResults.KEY)).Split('?');
        var entry = Assert.Single(entries);
        Assert.StartsWith("3+", entry, StringComparison.Ordinal);
        // Names, order and numbers are all part of the saved form, so renaming a field or
        // renumbering a CharacterKind breaks this text. The kinds run 0, 1, 2, 4, with no entry
        // for 3.
        Assert.Equal("""{"RewardType":"Shots","ResultValue":14,"LevelChestInfo":[{"CharacterKind":0,"HasWonChest":true},""" +
            """{"CharacterKind":1,"HasWonChest":false},{"CharacterKind":2,"HasWonChest":false},{"CharacterKind":4,"HasWonChest":false}]}""",
            Storage.Base64Decode(entry[2..]));
    }

    [Fact]
    public void An_entry_whose_Base64_holds_a_plus_reads_back_whole()
    {
        using var fx = new BattleEndFixture(loadScene: false);
        // Criteria are free texts of the level data; this one makes the entry's Base64 carry "+" signs.
        const string CRITERION = "Shots>>>~~~";
        LevelResults.SetResults(5, CRITERION, 41, CharacterKind.Archer);
        // Skipping the two characters of "5+" makes sure the plus found belongs to the Base64
        // itself. A reader that cut the entry at each "+" would lose the rest of the record.
        Assert.Contains('+', Storage.Base64Decode(Storage.GetString(LevelResults.KEY))[2..]);

        fx.Restart();

        Assert.Equal(41, LevelResults.GetResults(5, CRITERION)!.ResultValue);
    }

    [Fact]
    public void A_corrupt_key_keeps_the_readable_entries_logs_the_rest_and_sets_the_stored_text_aside()
    {
        using var fx = new BattleEndFixture(loadScene: false);
        LevelResults.SetResults(4, "Accuracy", 70, CharacterKind.Archer);
        var good = Storage.Base64Decode(Storage.GetString(LevelResults.KEY));
        // Three entries fail in different ways: "x" is no level number, entry 9 decodes to broken
        // JSON, and "12" has no "+" at all.
        var stored = Storage.Base64Encode(good + "?x+AAAA?9+" + Storage.Base64Encode("{not json") + "?12");
        Storage.SetString(LevelResults.KEY, stored);

        fx.Restart();
        using var log = new LogCapture();
        Assert.Equal(70, LevelResults.GetResults(4, "Accuracy")!.ResultValue);
        Assert.Null(LevelResults.GetResults(9, "Accuracy"));

        // One error for each bad entry, and still three after two lookups, so the second lookup
        // must not parse the text again.
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("Level results: the entry", StringComparison.Ordinal)));
        // The whole text is set aside, the readable entry included, exactly as it was stored.
        Assert.Equal(stored, Storage.GetString(LevelResults.CORRUPT_KEY));
    }

    [Fact]
    public void A_key_that_is_no_Base64_at_all_starts_empty_and_is_kept_aside()
    {
        using var fx = new BattleEndFixture(loadScene: false);
        Storage.SetString(LevelResults.KEY, "%%% not base64 %%%");
        using var log = new LogCapture();
        Assert.Null(LevelResults.GetResults(1, "Accuracy"));
        Assert.True(log.Contains("Level results: the stored value is not Base64", LogLevel.Error));
        Assert.Equal("%%% not base64 %%%", Storage.GetString(LevelResults.CORRUPT_KEY));
        Assert.Equal("", Storage.GetString(LevelResults.KEY));
    }
}
