/*
 * Checks the version history that VersionsManager keeps in Storage and the update event it logs. A
 * test first writes the saved list or a trace of an older install, then calls Start, which sets
 * the running version and initialises the manager. The outcome is read from the manager's static
 * members, the stored JSON and the analytics log in the host's data folder.
 */
using Varnhold.Core.Save;
using Varnhold.Core.Versions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Foundation;

public sealed class VersionsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every row starts with its own empty folder.
    /// </summary>
    private readonly FoundationHost _fx = new();

    public void Dispose() => _fx.Dispose();

    private void Start(string running)
    {
        // Set before InitManager, which compares the running version with the saved list.
        VersionsManager.AppVersion = running;
        new SceneObject("VersionsManager").AddComponent<VersionsManager>().InitManager();
    }

    private int UpdateEvents()
    {
        var log = Path.Combine(_fx.DataDirectory, "analytics.log");
        // A log that does not exist yet counts as no events.
        return File.Exists(log) ? File.ReadAllLines(log).Count(static l => l.Contains("\"player_updated\"", StringComparison.Ordinal)) : 0;
    }

    /// <summary>
    /// With no list, a trace puts an older version in front ("MigrationDate" gives 1.3.7,
    /// "invitation" 1.3.6) without reporting an update. A saved list wins over a trace. The
    /// comparison is with the last entry, so running 1.3.9 after 1.4.0 is appended again and counts
    /// as an update. Unreadable JSON behaves like no list.
    /// </summary>
    [Theory]
    [InlineData(null, null, "1.4.0", "1.4.0", "1.4.0", false)]
    [InlineData(null, "MigrationDate", "1.3.9", "1.3.7 1.3.9", "1.3.7", false)]
    [InlineData(null, "invitation", "1.3.9", "1.3.6 1.3.9", "1.3.6", false)]
    [InlineData(null, null, "1.3.9", "1.3.9", "1.3.9", false)]
    [InlineData("""{"List":["1.3.7"]}""", "MigrationDate", "1.3.9", "1.3.7 1.3.9", "1.3.7", true)]
    [InlineData("""{"List":["1.3.9","1.4.0"]}""", null, "1.3.9", "1.3.9 1.4.0 1.3.9", "1.4.0", true)]
    [InlineData("not json", null, "1.4.0", "1.4.0", "1.4.0", false)]
    public void A_start_records_the_running_version_and_tells_an_update(string? saved, string? trace, string running, string list,
        string previous, bool updated)
    {
        if (saved is not null)
        {
            Storage.SetString(VersionsManager.StorageSaveName, saved);
        }
        if (trace == "MigrationDate")
        {
            Storage.SetString(trace, "2019-05-01");
        }
        else if (trace == "invitation")
        {
            Preferences.SetInt(trace, 1);
        }
        Start(running);
        Assert.Equal(list.Split(' '), VersionsManager.GetVersionsList());
        Assert.Equal((previous, running, updated), (VersionsManager.PreviousVersion, VersionsManager.CurrentVersion, VersionsManager.IsGameUpdated));
        Assert.Equal(updated ? 1 : 0, UpdateEvents());
        Assert.Equal("{\"List\":[" + string.Join(",", list.Split(' ').Select(static v => "\"" + v + "\"")) + "]}",
            Storage.GetString(VersionsManager.StorageSaveName));
    }

    [Fact]
    public void A_second_start_of_the_same_version_changes_nothing_and_the_numbers_drop_the_dots()
    {
        Storage.SetString(VersionsManager.StorageSaveName, """{"List":["1.3.7"]}""");
        Start("1.3.9");
        Assert.Equal(1, UpdateEvents());
        // The restart keeps the same files, so both the saved list and the logged event carry
        // over, and the count must stay at 1.
        _fx.Restart();
        Start("1.3.9");
        Assert.Equal(["1.3.7", "1.3.9"], VersionsManager.GetVersionsList());
        Assert.False(VersionsManager.IsGameUpdated);
        Assert.Equal(1, UpdateEvents());
        // Removing the dots turns "1.3.7" into 137.
        Assert.Equal((137, 139), (VersionsManager.GetPreviousVersion(), VersionsManager.GetCurrentVersion()));
        Assert.Equal([137, 139], VersionsManager.GetVersionsIntList());
    }
}
