/*
 * Covers the preference store's normal round trip and its two basic recoveries, from a truncated
 * live file and from a leftover temp file. Each test saves through one store, may alter the files
 * behind its back, and then opens another on the same path, whose constructor chooses the copy to
 * load. The folder is made per test instance and deleted in Dispose.
 */
using System.Text;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Storage;

namespace Varnhold.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("varnhold-prefs").FullName;

    private string File_ => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Values_survive_a_reopen()
    {
        var store = new PreferenceStore(File_);
        store.SetInt("coins", 120);
        store.SetFloat("volume", 0.5f);
        // Quotes, a non-ASCII letter and characters that JSON writers may escape must come back
        // exactly as they were given.
        store.SetString("SaveData", "{\"a\":\"ü|&?+\"}");
        Assert.True(store.Save());

        var again = new PreferenceStore(File_);
        Assert.Equal(120, again.GetInt("coins"));
        Assert.Equal(0.5f, again.GetFloat("volume"));
        Assert.Equal("{\"a\":\"ü|&?+\"}", again.GetString("SaveData"));
        Assert.False(again.HasKey("missing"));
        // Checks the removal in memory only; nothing is saved after it.
        again.DeleteKey("coins");
        Assert.False(again.HasKey("coins"));
    }

    [Fact]
    public void A_truncated_file_is_set_aside_and_the_last_good_copy_used()
    {
        var store = new PreferenceStore(File_);
        store.SetInt("level", 1);
        store.Save();
        // The second save makes the level 1 file the backup. Reading 1 later, not 2, shows that
        // the fallback was used.
        store.SetInt("level", 2);
        store.Save();
        var text = File.ReadAllText(File_);
        // Half of the text leaves the JSON unclosed, so it cannot be parsed.
        File.WriteAllText(File_, text[..(text.Length / 2)]);

        using var log = new LogCapture();
        var reopened = new PreferenceStore(File_);

        Assert.Equal(1, reopened.GetInt("level"));
        Assert.True(log.Contains("unreadable", LogLevel.Error));
        Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void A_crash_between_temp_write_and_rename_keeps_the_newest_complete_write()
    {
        var store = new PreferenceStore(File_);
        store.SetInt("level", 3);
        store.Save();
        // What a crash right after the flushed temp write and before the rename leaves behind.
        File.WriteAllText(File_ + ".tmp", "{\"version\":1,\"ints\":{\"level\":4},\"floats\":{},\"strings\":{}}", Encoding.UTF8);
        // A complete temp file is newer than the live one, so 4 wins over the saved 3.
        Assert.Equal(4, new PreferenceStore(File_).GetInt("level"));

        // A crash during the temp write leaves a torn temp file: the real file still holds the last save (the
        // recovered one, which the start above made the live file).
        File.WriteAllText(File_ + ".tmp", "{\"version\":1,\"ints\":{\"lev", Encoding.UTF8);
        Assert.Equal(4, new PreferenceStore(File_).GetInt("level"));
    }
}
