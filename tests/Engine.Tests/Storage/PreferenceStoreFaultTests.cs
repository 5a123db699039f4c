/*
 * Puts the preference store through failed writes, unreadable files and leftovers of interrupted
 * saves, and checks which copy of the values survives. Files are damaged on disk directly, or
 * FaultyFileSystem makes chosen operations throw; a new PreferenceStore on the same path then acts
 * as the next start of the program, since loading and recovery happen in its constructor. The live
 * file, the ".tmp" file of a save in progress, the last good copy and the set-aside ".corrupt-"
 * files all share one temporary folder per test.
 */
using System.Text;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Storage;

namespace Varnhold.Engine.Tests.Storage;

public sealed class PreferenceStoreFaultTests : IDisposable
{
    /// <summary>
    /// Valid content with level 7, a value no test saves: where reading it is refused, getting 1
    /// back proves the value came from the backup.
    /// </summary>
    private const string GOOD = "{\"version\":1,\"ints\":{\"level\":7},\"floats\":{},\"strings\":{}}";
    private readonly string _dir = Directory.CreateTempSubdirectory("varnhold-prefs").FullName;

    private string File_ => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, true);

    private string[] SetAside() => Directory.GetFiles(_dir, "*.corrupt-*");

    /// <summary>
    /// Without a store given, opens a new one on the current file, so a call also runs the load and
    /// any recovery before it saves.
    /// </summary>
    private void SaveLevel(int level, PreferenceStore? store = null)
    {
        store ??= new PreferenceStore(File_);
        store.SetInt("level", level);
        Assert.True(store.Save());
    }

    [Fact]
    public void A_second_interruption_after_recovering_the_temp_copy_keeps_the_recovered_save()
    {
        SaveLevel(3);
        File.WriteAllText(File_ + ".tmp", "{\"version\":1,\"ints\":{\"level\":4},\"floats\":{},\"strings\":{}}", Encoding.UTF8);

        // The start that recovers level 4, then a save of it that tears half-way.
        var files = new FaultyFileSystem();
        var recovered = new PreferenceStore(File_, files);
        Assert.Equal(4, recovered.GetInt("level"));
        // Set only after the constructor has run, so the recovery works normally and just the
        // following save tears.
        files.FailWritesTo = ".tmp";
        recovered.SetInt("coins", 1);
        Assert.False(recovered.Save());

        // Read through the real file system by a new store: level 4 must already have been moved
        // out of the temp file, because the failed save wrote over that name.
        Assert.Equal(4, new PreferenceStore(File_).GetInt("level"));
        Assert.False(File.Exists(File_ + ".tmp"));
    }

    [Theory]
    [InlineData("full disk")]
    [InlineData("size limit")]
    public void A_save_the_disk_refuses_fails_with_an_error_and_keeps_the_previous_copy(string fault)
    {
        SaveLevel(5);
        var files = new FaultyFileSystem
        {
            FailWritesTo = ".tmp",
            // What the runtime throws for a full disk and for a write past the process's file-size limit.
            WriteFault = fault == "full disk" ? new IOException("No space left on device") : new ArgumentOutOfRangeException("value"),
        };
        var store = new PreferenceStore(File_, files);
        store.SetInt("level", 6);

        using var log = new LogCapture();
        Assert.False(store.Save());

        Assert.True(log.Contains("could not be saved", LogLevel.Error));
        Assert.False(File.Exists(File_ + ".tmp"));
        // The change is still unsaved, so the store must stay dirty for a later save to write it.
        Assert.True(store.IsDirty);
        Assert.Equal(5, new PreferenceStore(File_).GetInt("level"));
    }

    [Fact]
    public void Interrupted_temp_files_go_quietly_and_set_aside_copies_stay_few_with_unique_names()
    {
        SaveLevel(1);
        using (var log = new LogCapture())
        {
            for (var i = 0; i < 5; i++)
            {
                File.WriteAllText(File_ + ".tmp", "{\"version\":1,\"ints\":{\"lev", Encoding.UTF8);
                Assert.Equal(1, new PreferenceStore(File_).GetInt("level"));
            }
            // A torn temp file is an expected leftover of an interruption, so it is deleted, not
            // kept as evidence, and nothing above the plain message level is logged.
            Assert.Empty(SetAside());
            Assert.False(File.Exists(File_ + ".tmp"));
            Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Message);
        }

        // Damaged live files within the same second: each is kept under its own name, and only a few are kept.
        for (var i = 1; i <= PreferenceStore.MAX_SET_ASIDE + 3; i++)
        {
            // Writes a good live file again after the previous round's damaged one was set aside.
            SaveLevel(10 + i);
            // The number at the end marks each damaged copy, so the last check can find the newest
            // by content, whatever its file name.
            File.WriteAllText(File_, "{\"ints\":{\"broken" + i, Encoding.UTF8);
            _ = new PreferenceStore(File_);
            // The count grows by one a round up to MAX_SET_ASIDE and then stays there, though
            // three more damaged files follow.
            Assert.Equal(Math.Min(i, PreferenceStore.MAX_SET_ASIDE), SetAside().Length);
        }
        // The newest damaged copy is among those kept.
        Assert.Contains(SetAside(), f => File.ReadAllText(f).EndsWith("broken" + (PreferenceStore.MAX_SET_ASIDE + 3), StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers text that parses but has the wrong shape as well as a refused read. A repeated key
    /// counts as damage too, so neither of its two values is picked.
    /// </summary>
    [Theory]
    [InlineData("repeated key", "{\"version\":1,\"ints\":{\"gdpr\":1,\"gdpr\":0},\"floats\":{},\"strings\":{}}")]
    [InlineData("no permission", GOOD)]
    [InlineData("wrong shape", "{\"foo\":1}")]
    [InlineData("ints as an array", "{\"version\":1,\"ints\":[1,2],\"floats\":{},\"strings\":{}}")]
    [InlineData("array at the top", "[1,2,3]")]
    [InlineData("string where an int goes", "{\"version\":1,\"ints\":{\"level\":\"x\"},\"floats\":{},\"strings\":{}}")]
    public void A_live_file_that_cannot_be_used_falls_back_to_the_last_good_copy_with_an_error(string fault, string live)
    {
        // Two saves are needed: the second turns level 1 into the last good copy, and its own
        // level 2 is then overwritten by the bad content.
        SaveLevel(1);
        SaveLevel(2);
        File.WriteAllText(File_, live, Encoding.UTF8);
        // The match is on the end of the path, so only the live file refuses to be read and the
        // backup stays readable.
        var files = new FaultyFileSystem { FailReadsOf = fault == "no permission" ? "prefs.json" : null };

        using var log = new LogCapture();
        var store = new PreferenceStore(File_, files);

        Assert.Equal(1, store.GetInt("level"));
        Assert.True(log.Contains("unreadable", LogLevel.Error));
        Assert.Single(SetAside());
        // The saves after the fallback keep the good copy's values, so the backup is never replaced by nothing.
        store.SetInt("coins", 3);
        Assert.True(store.Save());
        Assert.True(store.Save());
        // Uses the real file system, because the store above may still be refused reads of the
        // live file.
        var again = new PreferenceStore(File_);
        Assert.Equal(1, again.GetInt("level"));
        Assert.Equal(3, again.GetInt("coins"));
    }
}
