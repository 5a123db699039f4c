/*
 * Checks how the static Storage class keeps its string, int and float tables as one JSON record
 * inside Preferences, and how its dictionary text form and JsonHelper behave. Tests of the stored
 * record open a GameHost before they touch Storage. Those about restarts and crashes run two hosts
 * in turn on the same PrefsFile, so the second sees only what reached the disk. Expected values
 * are often compared with the raw text in Preferences, which makes the separators part of what is
 * tested: "&" within an entry and "|" between entries.
 */
using System.Text;
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Core;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each theory row its own
    /// directory and no row reads another's preferences.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnhold-save-" + Guid.NewGuid().ToString("N"));

    private string PrefsFile => Path.Combine(_dir, "prefs.json");

    public void Dispose()
    {
        // Nothing here creates the directory up front, and tests that never pass PrefsFile leave
        // it missing; Directory.Delete would throw on it.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, true);
        }
    }

    /// <summary>
    /// Parses the stored text itself instead of asking Storage, so a test sees what was written and
    /// not what is held in memory. GetProperty throws when one of the three parts is missing.
    /// </summary>
    private static (string S, string I, string F) Record()
    {
        using var doc = JsonDocument.Parse(Preferences.GetString(Storage.SaveDataName));
        var r = doc.RootElement;
        return (r.GetProperty("s").GetString()!, r.GetProperty("i").GetString()!, r.GetProperty("f").GetString()!);
    }

    [Fact]
    public void A_fresh_install_stores_three_empty_parts_and_a_save_writes_the_table_forms()
    {
        using var game = new GameHost();
        Storage.Init();
        Assert.Equal("""{"s":"","i":"","f":""}""", Preferences.GetString(Storage.SaveDataName));
        Storage.SetInt("a", 5);
        Storage.SetString("b", "x");
        Storage.SaveData();
        // The order is strings, ints, floats, whatever the order of the calls: SetInt("a", 5) ends
        // up as "a&5" in the second part.
        Assert.Equal(("b&x", "a&5", ""), Record());
    }

    [Fact]
    public void Booleans_are_one_or_zero_and_key_queries_do_not_load_the_store()
    {
        using var game = new GameHost();
        // The record is planted behind Storage's back, before anything has loaded it. HasKey then
        // answers false and DeleteKey removes nothing; GetBool is the call that loads. The stored
        // 2 is not 1, so it reads as false, and the key is found afterwards, which shows the
        // earlier delete left it alone.
        Preferences.SetString(Storage.SaveDataName, """{"s":"","i":"k&2","f":""}""");
        Assert.False(Storage.HasKey("k"));
        Storage.DeleteKey("k");
        Assert.False(Storage.IsInited);
        Assert.False(Storage.GetBool("k"));
        Assert.True(Storage.HasKey("k"));
        Storage.SetBool("t", true);
        Assert.Equal(1, Storage.GetInt("t"));
    }

    [Fact]
    public void The_record_survives_a_restart_of_the_engine()
    {
        using (var first = new GameHost(PrefsFile))
        {
            // The test calls no save itself: the values must be in the file by the time this host
            // has quit and been disposed. The name holds a letter outside ASCII, so the text
            // encoding is checked too.
            Storage.SetInt("coins", 250);
            Storage.SetFloat("ratio", 0.25f);
            Storage.SetString("name", "Ålvar");
            first.Loop.Quit();
        }
        using var second = new GameHost(PrefsFile);
        Assert.Equal(250, Storage.GetInt("coins"));
        Assert.Equal(0.25f, Storage.GetFloat("ratio"));
        Assert.Equal("Ålvar", Storage.GetString("name"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_between_temp_write_and_rename_keeps_a_whole_record(bool tempComplete)
    {
        // The first host is disposed before the temp file is planted, so nothing it does on
        // closing can touch that file.
        using (var first = new GameHost(PrefsFile))
        {
            Storage.SetInt("coins", 100);
            Storage.ForceSave();
        }
        // The next save died after writing the temp file: torn, or complete but never renamed.
        var newer = """{"version":1,"ints":{},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"coins&200\",\"f\":\"\"}"}}""";
        // Forty characters end inside the name "strings", so the torn text is not valid JSON and
        // the value 100 from the main file must be used. The complete temp file wins over the main
        // one and gives 200.
        File.WriteAllText(PrefsFile + ".tmp", tempComplete ? newer : newer[..40], Encoding.UTF8);
        using var second = new GameHost(PrefsFile);
        Assert.Equal(tempComplete ? 200 : 100, Storage.GetInt("coins"));
    }

    [Theory]
    [InlineData("a|b")]
    [InlineData("a&b")]
    public void A_text_with_a_record_separator_is_refused_and_the_record_stays_readable(string bad)
    {
        using var log = new LogCapture();
        using (var first = new GameHost(PrefsFile))
        {
            Storage.SetString("title", "ok");
            // The good value is set first, so a refusal must leave "ok" in place rather than clear
            // the key. The next call tries the same text as a key.
            Storage.SetString("title", bad);
            Storage.SetString(bad, "value");
            first.Loop.Quit();
        }
        // One error for the refused value and one for the refused key.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
        using var second = new GameHost(PrefsFile);
        Assert.Equal("ok", Storage.GetString("title"));
        Assert.False(Storage.HasKey(bad));
    }

    /// <summary>
    /// Each row breaks the record at a different point: no JSON, one key twice, an entry without
    /// "&amp;", a value that is no integer, and an object without its three parts.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"s":"","i":"coins&5|coins&6","f":""}""")]
    [InlineData("""{"s":"","i":"coins5","f":""}""")]
    [InlineData("""{"s":"","i":"coins&five","f":""}""")]
    [InlineData("{}")]
    public void A_bad_import_changes_nothing(string data)
    {
        using var game = new GameHost();
        using var log = new LogCapture();
        Storage.SetInt("coins", 7);
        // SaveData returns the text it stored, which is compared after the failed import to show
        // that neither the record nor the table in memory moved.
        var before = Storage.SaveData();
        Assert.False(Storage.GetDataAndSetSave(data));
        Assert.True(log.Contains("Something wrong in load savegame", LogLevel.Error));
        Assert.Equal(before, Preferences.GetString(Storage.SaveDataName));
        Assert.Equal(7, Storage.GetInt("coins"));
    }

    [Fact]
    public void A_good_import_replaces_the_tables()
    {
        using var game = new GameHost();
        Storage.SetInt("coins", 7);
        Assert.True(Storage.GetDataAndSetSave("""{"s":"n&v","i":"gems&3","f":""}"""));
        // The import replaces and does not merge: coins was set before but is not in the new
        // record, so it must be gone.
        Assert.False(Storage.HasKey("coins"));
        Assert.Equal(3, Storage.GetInt("gems"));
        Assert.Equal("v", Storage.GetString("n"));
    }

    [Fact]
    public void An_unreadable_stored_record_is_never_saved_over()
    {
        // The ints part is well formed; only "f" is a number where a string belongs. One bad part
        // makes the whole record unreadable, and even ForceSave must leave its text as it stands.
        const string DAMAGED = """{"s":"","i":"coins&5","f":7}""";
        using var game = new GameHost();
        Preferences.SetString(Storage.SaveDataName, DAMAGED);
        Storage.SetInt("coins", 1);
        Storage.ForceSave();
        Assert.Equal(DAMAGED, Preferences.GetString(Storage.SaveDataName));
    }

    [Fact]
    public void Dictionary_text_form_round_trips_and_leaves_out_entries_it_cannot_hold()
    {
        var map = new Dictionary<int, int> { [1] = 3, [2] = 0 };
        // "+" stands between key and value and "?" between entries, and the joined text is then
        // Base64 encoded.
        Assert.Equal(Storage.Base64Encode("1+3?2+0"), Storage.SerializeDictionary(map));
        Assert.Equal(map, Storage.DeserializeDictionary<int, int>(Storage.SerializeDictionary(map)));
        Assert.Equal("", Storage.SerializeDictionary(new Dictionary<string, string>()));
        Assert.Empty(Storage.DeserializeDictionary<string, string>(""));
        // The value of "b" holds "?" and the key "c+" holds "+". Either would be cut in the wrong
        // place on reading, so both entries are dropped and only "a" comes back.
        var texts = new Dictionary<string, string> { ["a"] = "x", ["b"] = "y?z", ["c+"] = "w" };
        Assert.Equal(new Dictionary<string, string> { ["a"] = "x" }, Storage.DeserializeDictionary<string, string>(Storage.SerializeDictionary(texts)));
        // Base64 values hold "+": an entry is cut at its first one only.
        var encoded = new Dictionary<int, string> { [0] = "ab+c+/=", [1] = "+" };
        Assert.Equal(encoded, Storage.DeserializeDictionary<int, string>(Storage.SerializeDictionary(encoded)));
    }

    [Fact]
    public void Json_arrays_are_wrapped_in_items()
    {
        Assert.Equal("""{"Items":[1,2]}""", JsonHelper.ToJson(new[] { 1, 2 }));
        Assert.Equal([3, 4], JsonHelper.FromJson<int>("""{"Items":[3,4]}""")!);
    }
}
