/*
 * Writes a preference file holding one damaged entry or record, starts the campaign on it and
 * checks that the good values play on and the damage is logged. A test fills the file with
 * WriteSave, runs one or more CampaignHost sessions on the same folder, and then reads the file or
 * a later session to see what was kept. File and hosts meet only through _dir, so the file has to
 * be written before a host starts on it and each host is disposed before the next one. LogCapture
 * is opened ahead of the session whose messages are checked.
 */
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Storage;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

/// <summary>A save damaged in one place, met through the real start: the rest plays on, the damage is kept and told.</summary>
public sealed class DamagedRecordTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("varnhold-damaged").FullName;

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, so the clean-up asks first.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, true);
        }
    }

    private string PrefsFile => Path.Combine(_dir, "prefs.json");

    // A returning player on level 12, with more integer entries, texts and floats put in as the store writes them.
    private void WriteSave(string ints, string texts = "", string floats = "")
    {
        var store = new PreferenceStore(PrefsFile);
        // Entries are parted by a bar, name and value by an ampersand: "klsTTL&abc" ends the list
        // as "...&12|klsTTL&abc". The bar is added only with extra entries, so an empty argument
        // leaves no blank entry at the end.
        var i = Support.ReturningPlayer.FinishedLessons() + "|" + LevelsManager.CurrentLevelString + "&12" + (ints.Length > 0 ? "|" + ints : "");
        store.SetString(Storage.SaveDataName, "{\"s\":\"" + texts + "\",\"i\":\"" + i + "\",\"f\":\"" + floats + "\"}");
        store.Save();
    }

    /// <summary>
    /// The cases are a word where an integer belongs, the same for a float, and an entry with no
    /// ampersand. The last one is a well-formed number, yet it too must be reported while level 12
    /// stands.
    /// </summary>
    [Theory]
    [InlineData("klsTTL&abc", "", "", "klsTTL")]
    [InlineData("bpClaimedFree_1&x", "", "", "bpClaimedFree_1")]
    [InlineData("", "", "shake&loud", "shake")]
    [InlineData("broken", "", "", "broken")]
    [InlineData("curlev&3", "", "", "curlev")]
    public void One_bad_entry_is_set_aside_and_every_good_one_plays_on(string ints, string texts, string floats, string bad)
    {
        WriteSave(ints, texts, floats);
        using var log = new LogCapture();
        using (var game = new CampaignHost(_dir))
        {
            game.Start();
            Assert.Equal(12, LevelsManager.FinalLevel);
            Assert.True(log.Contains(bad, LogLevel.Error), "the bad entry is told");
            // The session ends here, inside the block, so the fresh store below reads from disk
            // what it saved.
            CampaignHost.Quit();
        }
        // What the session saved holds the good entries and the bad one, set aside, still readable.
        var saved = new PreferenceStore(PrefsFile).GetString(Storage.SaveDataName);
        Assert.Contains(LevelsManager.CurrentLevelString + "&12", saved, StringComparison.Ordinal);
        using (var again = new CampaignHost(_dir))
        {
            again.Start();
            Assert.Equal(12, LevelsManager.FinalLevel);
            // The set-aside text is stored in Base64, so it is decoded before the search for the
            // bad name.
            Assert.Contains(bad, Storage.Base64Decode(Storage.GetString(Storage.SET_ASIDE_KEY)), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("not the store's dictionary")]
    public void A_damaged_quest_record_is_kept_aside_and_the_player_gets_quests_to_play(string damage)
    {
        WriteSave("");
        string damaged;
        using (var game = new CampaignHost(_dir))
        {
            game.Start();
            Assert.Equal(3, Varnhold.Progression.Quests.QuestManager.Instance!.CurrentQuests.Count);
            CampaignHost.Quit();
            // The record is read while the first host is still up, and it is a real one, so the
            // "cut" case damages what the game itself wrote.
            var saved = Storage.GetString(Varnhold.Progression.Quests.QuestManager.QuestDataKey);
            // "cut" drops the last six characters of the real record; the other case becomes
            // "not_the_store_s_dictionary".
            damaged = damage == "cut" ? saved[..^6] : damage.Replace(' ', '_').Replace('\'', '_');
        }
        // The damage goes in after the first host is disposed, so that session can no longer write
        // over it.
        Support.DamagedSave.Text(PrefsFile, Varnhold.Progression.Quests.QuestManager.QuestDataKey, _ => damaged);
        using var log = new LogCapture();
        using (var game = new CampaignHost(_dir))
        {
            game.Start();
            Assert.True(log.Contains(Varnhold.Progression.Quests.QuestManager.QuestDataKey + Storage.DAMAGED_SUFFIX, LogLevel.Error));
            Assert.Equal(3, Varnhold.Progression.Quests.QuestManager.Instance!.CurrentQuests.Count);
            CampaignHost.Quit();
        }
        // One more start shows that the copy outlives the session that made it, character for
        // character.
        using (var again = new CampaignHost(_dir))
        {
            again.Start();
            Assert.Equal(damaged, Storage.GetString(Varnhold.Progression.Quests.QuestManager.QuestDataKey + Storage.DAMAGED_SUFFIX));
        }
    }

    /// <summary>
    /// Each row fills either the integers or the texts, never both; the last assertion relies on
    /// that to pick the entry it looks for.
    /// </summary>
    [Theory]
    [InlineData("bpTokens&-5", "", "bpTokens")]
    [InlineData("", "LootMails&W3sibm90IGEgbWFpbA==", "LootMails")]
    [InlineData("", "LootMails&bm90IGpzb24", "LootMails")]
    [InlineData("", "Local_IAP_Receipts&varnhold.crystalsfor9?", "Local_IAP_Receipts")]
    public void A_value_kept_as_it_stands_is_still_told_at_start(string ints, string texts, string key)
    {
        WriteSave(ints, texts);
        using var log = new LogCapture();
        using (var game = new CampaignHost(_dir))
        {
            game.Start();
            // A warning is enough here, while the tests above demand an error.
            Assert.True(log.Lines.Any(l => l.Level >= LogLevel.Warning && l.Text.Contains(key, StringComparison.Ordinal)), key + " is not told");
            CampaignHost.Quit();
        }
        // The whole entry must still be in the saved text, name and value, as in "bpTokens&-5".
        Assert.Contains(ints.Length > 0 ? ints : texts, new PreferenceStore(PrefsFile).GetString(Storage.SaveDataName), StringComparison.Ordinal);
    }
}
