using System.Security.Cryptography;
using System.Text.Json;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Platform;

namespace Varnhold.Core.Cloud;

/// <summary>
/// The desktop's saved-games service: a "cloud" folder in the player's data folder with one sub-folder per saved
/// game (data, PNG cover, metadata). Writes go to a fresh folder that replaces the old one only when complete, and a
/// read checks length and hash before anything is handed out. Conflicts keep the saved game with more played time.
/// </summary>
public static class LocalSavedGames
{
    /// <summary>The folder inside the data folder.</summary>
    public const string FOLDER = "cloud";

    private const string DATA_FILE = "data.bin";
    private const string COVER_FILE = "cover.png";
    private const string META_FILE = "metadata.json";
    private static bool _signedIn;

    /// <summary>The cloud folder.</summary>
    public static string Root => Path.Combine(EngineLoop.Current.DataDirectory, FOLDER);

    private static IFileSystem Files => EngineLoop.Current.Platform.Files;

    /// <summary>Whether the local user is signed in.</summary>
    public static bool IsSignedIn => _signedIn;

    /// <summary>Signs the local user in: it works when the cloud folder can be used; the failure carries the reason.</summary>
    public static void SignIn(Action<bool, string> done)
    {
        try
        {
            Files.CreateDirectory(Root);
            _signedIn = true;
            done(true, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _signedIn = false;
            done(false, e.Message);
        }
    }

    /// <summary>Signs the local user out.</summary>
    public static void SignOut() => _signedIn = false;

    /// <summary>Whether a saved game of that name exists with its metadata (logs why not when it is incomplete).</summary>
    public static bool Exists(string name)
    {
        if (!_signedIn)
        {
            return false;
        }
        var folder = Folder(name);
        RecoverInterruptedCommit(folder);
        if (!Files.DirectoryExists(folder))
        {
            Log.Message("No cloud save '" + name + "' yet");
            return false;
        }
        if (!Files.FileExists(Path.Combine(folder, META_FILE)))
        {
            Log.Warning("Cloud save '" + name + "' has no " + META_FILE + " and was not read");
            return false;
        }
        return true;
    }

    /// <summary>Writes a saved game, unless the one stored has more played time (then it is kept).</summary>
    public static SavedGameStatus Commit(SavedGame game)
    {
        if (!_signedIn)
        {
            return SavedGameStatus.NotSignedIn;
        }
        // A commit cut short between its two folder moves left the previous game only in ".old": put it back
        // first, so the played-time rule below still sees it.
        RecoverInterruptedCommit(Folder(game.Name));
        if (Read(game.Name, out var stored) == SavedGameStatus.Success && stored!.PlayedTime > game.PlayedTime)
        {
            return SavedGameStatus.ConflictKeptOther;
        }
        var target = Folder(game.Name);
        var fresh = target + ".new";
        var old = target + ".old";
        try
        {
            Files.DeleteDirectory(fresh);
            Files.CreateDirectory(fresh);
            WriteFile(Path.Combine(fresh, DATA_FILE), game.Data);
            WriteFile(Path.Combine(fresh, COVER_FILE), game.CoverPng);
            var meta = new SavedGameMetadata
            {
                Description = game.Description,
                PlayedTimeSeconds = game.PlayedTime.TotalSeconds,
                DataLength = game.Data.Length,
                DataSha256 = Convert.ToHexString(SHA256.HashData(game.Data)),
            };
            WriteFile(Path.Combine(fresh, META_FILE), JsonSerializer.SerializeToUtf8Bytes(meta));
            Files.DeleteDirectory(old);
            if (Files.DirectoryExists(target))
            {
                Files.MoveDirectory(target, old);
            }
            Files.MoveDirectory(fresh, target);
            Files.DeleteDirectory(old);
            return SavedGameStatus.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Cloud save could not be written: " + e.Message);
            // Put the previous saved game back if the swap got half-way.
            TryRestore(target, old);
            return SavedGameStatus.WriteFailed;
        }
    }

    /// <summary>Reads a whole saved game; anything damaged gives <see cref="SavedGameStatus.Corrupt"/> and no game.</summary>
    public static SavedGameStatus Read(string name, out SavedGame? game)
    {
        game = null;
        if (!_signedIn)
        {
            return SavedGameStatus.NotSignedIn;
        }
        var folder = Folder(name);
        RecoverInterruptedCommit(folder);
        if (!Files.DirectoryExists(folder))
        {
            Log.Message("No cloud save '" + name + "' yet");
            return SavedGameStatus.NotFound;
        }
        var metaPath = Path.Combine(folder, META_FILE);
        if (!Files.FileExists(metaPath))
        {
            Log.Warning("Cloud save '" + name + "' has no " + META_FILE + " and was not read");
            return SavedGameStatus.Corrupt;
        }
        try
        {
            var meta = JsonSerializer.Deserialize<SavedGameMetadata>(Files.ReadAllBytes(metaPath));
            var data = Files.ReadAllBytes(Path.Combine(folder, DATA_FILE));
            if (meta is null || data.LongLength != meta.DataLength ||
                !string.Equals(Convert.ToHexString(SHA256.HashData(data)), meta.DataSha256, StringComparison.OrdinalIgnoreCase) ||
                !double.IsFinite(meta.PlayedTimeSeconds) || meta.PlayedTimeSeconds < 0 || meta.PlayedTimeSeconds > TimeSpan.MaxValue.TotalSeconds / 2)
            {
                Log.Warning("Cloud save '" + name + "' is damaged and was not read");
                return SavedGameStatus.Corrupt;
            }
            var coverPath = Path.Combine(folder, COVER_FILE);
            game = new SavedGame
            {
                Name = name,
                Description = meta.Description,
                PlayedTime = TimeSpan.FromSeconds(meta.PlayedTimeSeconds),
                Data = data,
                CoverPng = Files.FileExists(coverPath) ? Files.ReadAllBytes(coverPath) : [],
            };
            return SavedGameStatus.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("Cloud save '" + name + "' could not be read: " + e.Message);
            return SavedGameStatus.Corrupt;
        }
    }

    /// <summary>Deletes a saved game.</summary>
    public static void Delete(string name)
    {
        if (_signedIn)
        {
            Files.DeleteDirectory(Folder(name));
        }
    }

    // Names are fixed by the game, but a name never reaches outside the cloud folder all the same.
    private static string Folder(string name) => Path.Combine(Root, Path.GetFileName(name));

    private static void WriteFile(string path, byte[] bytes) => Files.WriteAllBytes(path, bytes);

    private static void RecoverInterruptedCommit(string target)
    {
        var old = target + ".old";
        if (Files.DirectoryExists(target) || !Files.DirectoryExists(old))
        {
            return;
        }
        Log.Warning("Cloud save '" + Path.GetFileName(target) + "' was left in " + Path.GetFileName(old) + " by an interrupted commit; restoring it");
        TryRestore(target, old);
    }

    private static void TryRestore(string target, string old)
    {
        try
        {
            if (!Files.DirectoryExists(target) && Files.DirectoryExists(old))
            {
                Files.MoveDirectory(old, target);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Previous cloud save could not be put back: " + e.Message);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _signedIn = false;
}
