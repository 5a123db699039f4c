using System.Text;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cloud;

/// <summary>
/// The keychain variant of cloud save: the record as one text value under "Varnhold_save". On the desktop the
/// keychain is a file in the cloud folder, written whole or not at all.
/// </summary>
#pragma warning disable IDE1006 // the class and member names the game uses
public sealed class Tarvo_iCloudSaved : SceneComponent
{
    /// <summary>The key of the record.</summary>
    public string mAutoSaveName = "Varnhold_save";

    /// <summary>The one live copy.</summary>
    public static Tarvo_iCloudSaved? Instance { get; private set; }

    /// <summary>The stored record, or the empty text when there is none or it cannot be read.</summary>
    public string ICloud_Read()
    {
        try
        {
            var path = KeyPath();
            var files = EngineLoop.Current.Platform.Files;
            return files.FileExists(path) ? Encoding.UTF8.GetString(files.ReadAllBytes(path)) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("----------------> Произошла ошибка получения данных от ICloud <---------------" + e.Message);
            return "";
        }
    }

    /// <summary>Stores the record.</summary>
    public void ICloud_Write(string str_data)
    {
        try
        {
            var path = KeyPath();
            var files = EngineLoop.Current.Platform.Files;
            files.CreateDirectory(Path.GetDirectoryName(path)!);
            var tmp = path + ".tmp";
            files.WriteAllBytes(tmp, Encoding.UTF8.GetBytes(str_data));
            files.MoveFile(tmp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("----------------> Произошла ошибка записи данных в ICloud <---------------" + e.Message);
        }
    }
#pragma warning restore IDE1006

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => Services.Leaderboard.SignIn();

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private string KeyPath() =>
        Path.Combine(EngineLoop.Current.DataDirectory, LocalSavedGames.FOLDER, "keychain", Path.GetFileName(mAutoSaveName) + ".txt");

    [StaticReset]
    internal static void ResetStatics() => Instance = null;
}
