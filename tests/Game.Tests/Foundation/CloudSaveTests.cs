/*
 * Takes games through the cloud save and back: export, import, damage, conflicts and interrupted
 * commits. GooglePlaySaveLoad is the panel a player uses, and it works on LocalSavedGames, which
 * keeps each save as a folder under the host's data directory. Most tests sign in through
 * SignedInPanel, save, change either the local balance or the files on disk, and then load to see
 * which side won. Outcomes are read from the static events, the returned status and the log.
 */
using Varnhold.Core.Cloud;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Foundation;

public sealed class CloudSaveTests
{
    /// <summary>
    /// The confirmation hook is static and here answers yes at once, so AskSave and Load run
    /// straight through. A test about refusal has to replace it after this call.
    /// </summary>
    private static GooglePlaySaveLoad SignedInPanel(FoundationHost app)
    {
        var panel = new SceneObject("CloudPanel").AddComponent<GooglePlaySaveLoad>();
        GooglePlaySaveLoad.AskConfirmation = static (_, yes) => yes();
        panel.LogIn();
        Assert.True(PlayCloudDataManager.IsAuthenticated);
        Assert.True(Storage.GetBool("GPGS_Login"));
        _ = app;
        return panel;
    }

    /// <summary>
    /// The folder holds data.bin, metadata.json and cover.png. During a commit the previous one
    /// sits beside it with .old added to its name.
    /// </summary>
    private static string SnapshotFolder(FoundationHost app) => Path.Combine(app.DataDirectory, "cloud", PlayCloudDataManager.SaveFileName);

    [Fact]
    public void AnExportedGameComesBackOnImportAndEveryoneReReadsIt()
    {
        using var app = new FoundationHost();
        var panel = SignedInPanel(app);
        Currency.Coins.Add(250);
        var saved = 0;
        GooglePlaySaveLoad.OnGameSaved += () => saved++;
        panel.AskSave();
        Assert.Equal(1, saved);

        var png = File.ReadAllBytes(Path.Combine(SnapshotFolder(app), "cover.png"));
        // These eight bytes are the PNG signature. A 4-byte length and a 4-byte chunk type follow,
        // so the width starts at byte 16 and the height at byte 20, both big-endian.
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);
        Assert.Equal(CoverPicture.COVER_WIDTH, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(CoverPicture.COVER_HEIGHT, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

        // Brings the local balance down to 50, so that 250 after the load can have come just from
        // the cloud copy.
        Assert.True(Currency.Coins.Remove(200));
        var loaded = 0;
        GooglePlaySaveLoad.OnGameLoaded += () => loaded++;
        panel.Load();
        Assert.Equal(1, loaded);
        Assert.Equal(250, Currency.Coins.Value);
    }

    [Fact]
    public void WithoutTheDialogsYesNothingIsLoaded()
    {
        using var app = new FoundationHost();
        var panel = SignedInPanel(app);
        Currency.Gems.Add(7);
        panel.Save();
        Currency.Gems.Add(3);
        // Tries both ways of getting no yes: no dialog at all, and a dialog that never calls back.
        // The cloud holds 7 gems and the local game 10, so a load that went ahead would show 7.
        GooglePlaySaveLoad.AskConfirmation = null;
        panel.Load();
        GooglePlaySaveLoad.AskConfirmation = static (_, _) => { };
        panel.Load();
        Assert.Equal(10, Currency.Gems.Value);
    }

    [Theory]
    [InlineData("data.bin")]
    [InlineData("metadata.json")]
    public void ADamagedCloudSaveIsRejectedAndTheLocalGameIsUntouched(string damaged)
    {
        using var app = new FoundationHost();
        var panel = SignedInPanel(app);
        Currency.Coins.Add(40);
        panel.Save();
        Currency.Coins.Add(60);
        var before = Storage.GetSavedData();
        var path = Path.Combine(SnapshotFolder(app), damaged);
        var bytes = File.ReadAllBytes(path);
        // XOR with a value other than zero changes the byte whatever it was, so the file is
        // certain to differ while its length stays the same.
        bytes[bytes.Length / 2] ^= 0x5A;
        File.WriteAllBytes(path, bytes);

        var loaded = 0;
        GooglePlaySaveLoad.OnGameLoaded += () => loaded++;
        panel.Load();
        Assert.Equal(0, loaded);
        // The local game is at 40 + 60 = 100; a load that had been accepted would have put it back
        // to 40.
        Assert.Equal(100, Currency.Coins.Value);
        Assert.Equal(before, Storage.GetSavedData());
    }

    [Fact]
    public void ARecordThatIsNotASaveIsRejectedEvenWithAValidHash()
    {
        using var app = new FoundationHost();
        SignedInPanel(app);
        Currency.Coins.Add(5);
        var before = Storage.GetSavedData();
        // Committing directly lets the store write a matching hash, so the hash check cannot be
        // what stops this record. It is valid JSON but has none of a save's content, and must be
        // refused for that.
        var status = LocalSavedGames.Commit(new SavedGame
        {
            Name = PlayCloudDataManager.SaveFileName,
            Data = "{\"s\":\"a\"}"u8.ToArray(),
            PlayedTime = TimeSpan.FromHours(1),
        });
        Assert.Equal(SavedGameStatus.Success, status);
        var loaded = 0;
        GooglePlaySaveLoad.OnGameLoaded += () => loaded++;
        new SceneObject("Panel").AddComponent<GooglePlaySaveLoad>().Load();
        Assert.Equal(0, loaded);
        Assert.Equal(before, Storage.GetSavedData());
    }

    [Fact]
    public void TheSaveWithMorePlayedTimeWinsAndALostWriteIsNotReportedAsSaved()
    {
        using var app = new FoundationHost();
        var panel = SignedInPanel(app);
        // Another device already saved after a longer game.
        Assert.Equal(SavedGameStatus.Success, LocalSavedGames.Commit(new SavedGame
        {
            Name = PlayCloudDataManager.SaveFileName,
            Data = System.Text.Encoding.UTF8.GetBytes(Storage.GetSavedData()),
            PlayedTime = TimeSpan.FromHours(3),
        }));
        var saved = 0;
        var failed = new List<SavedGameStatus>();
        GooglePlaySaveLoad.OnGameSaved += () => saved++;
        GooglePlaySaveLoad.OnGameSaveFailed += failed.Add;
        // Gives the local game about 2 s of play against the 3 hours already stored, so the
        // panel's save loses.
        app.Step(2f);
        panel.Save();
        Assert.Equal(0, saved);
        Assert.Equal([SavedGameStatus.ConflictKeptOther], failed);

        // The played time is the real one, so the game that has been played longer overwrites.
        Storage.SetInt(PlayedTime.KEY, 4 * 3600);
        panel.Save();
        Assert.Equal(1, saved);
        Assert.Equal(SavedGameStatus.Success, LocalSavedGames.Read(PlayCloudDataManager.SaveFileName, out var game));
        Assert.InRange(game!.PlayedTime.TotalHours, 4, 4.01);
    }

    /// <summary>
    /// Wraps the present local data with a chosen played time, which is the value that decides
    /// between two saves.
    /// </summary>
    private static SavedGame Game(double hours) => new()
    {
        Name = PlayCloudDataManager.SaveFileName,
        Data = System.Text.Encoding.UTF8.GetBytes(Storage.GetSavedData()),
        PlayedTime = TimeSpan.FromHours(hours),
    };

    [Fact]
    public void ACommitCutBetweenItsFolderMovesIsRestoredAndThePlayedTimeRuleStillHolds()
    {
        using var app = new FoundationHost();
        SignedInPanel(app);
        Assert.Equal(SavedGameStatus.Success, LocalSavedGames.Commit(Game(5)));
        // What a crash after moving the live folder aside and before moving the new one in leaves.
        Directory.Move(SnapshotFolder(app), SnapshotFolder(app) + ".old");

        using var log = new LogCapture();
        // The commit must first put the .old folder back and then compare 1 hour with its 5.
        // Without the restoring step it would find no rival, and the shorter game would replace
        // the longer one.
        Assert.Equal(SavedGameStatus.ConflictKeptOther, LocalSavedGames.Commit(Game(1)));

        Assert.True(log.Contains("interrupted commit", LogLevel.Warning));
        Assert.False(Directory.Exists(SnapshotFolder(app) + ".old"));
        Assert.Equal(SavedGameStatus.Success, LocalSavedGames.Read(PlayCloudDataManager.SaveFileName, out var kept));
        Assert.Equal(5, kept!.PlayedTime.TotalHours, 3);
    }

    [Fact]
    public void ALoadThatFindsNoUsableSaveSaysWhy()
    {
        using var app = new FoundationHost();
        var panel = SignedInPanel(app);
        panel.Save();
        File.Delete(Path.Combine(SnapshotFolder(app), "metadata.json"));
        // Each stage has its own capture, so a line logged by one cannot satisfy the check of
        // another.
        using (var log = new LogCapture())
        {
            panel.Load();
            Assert.True(log.Contains("has no metadata.json", LogLevel.Warning));
        }

        // Nothing saved at all: still a line, not silence.
        Directory.Delete(SnapshotFolder(app), true);
        using (var log = new LogCapture())
        {
            panel.Load();
            Assert.True(log.Contains("No cloud save", LogLevel.Message));
        }

        // An interrupted commit is put back and then loads.
        panel.Save();
        // Leaves just the .old folder, as a commit cut short would. Load has to repair this as
        // well, not Commit alone.
        Directory.Move(SnapshotFolder(app), SnapshotFolder(app) + ".old");
        var loaded = 0;
        GooglePlaySaveLoad.OnGameLoaded += () => loaded++;
        using (var log = new LogCapture())
        {
            panel.Load();
            Assert.True(log.Contains("interrupted commit", LogLevel.Warning));
        }
        Assert.Equal(1, loaded);
    }
}
