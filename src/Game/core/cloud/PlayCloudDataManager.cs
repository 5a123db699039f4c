using System.Globalization;
using System.Text;
using Varnhold.Core.Clock;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Core.Cloud;

/// <summary>
/// The client of the saved-games service: sign-in, and writing and reading the one saved game "Varnhold_autosave".
/// Used only through its statics.
/// </summary>
public sealed class PlayCloudDataManager : SceneComponent
{
    /// <summary>The saved game's name.</summary>
#pragma warning disable IDE1006 // the name callers know
    public const string SaveFileName = "Varnhold_autosave";
#pragma warning restore IDE1006

    private static bool _initialised;
    private static byte[]? _saveData;
    private static CoverPicture? _saveImage;
    private static Action<SavedGameStatus>? _saveCompleteCallback;
    private static Action<string?>? _loadCompleteCallback;

    /// <summary>Whether the local user is signed in.</summary>
    public static bool IsAuthenticated => InternalIsAuthenticated;

    /// <summary>Whether the local user is signed in (configures the client on first use).</summary>
    public static bool InternalIsAuthenticated
    {
        get
        {
            if (!_initialised)
            {
                Init();
            }
            return LocalSavedGames.IsSignedIn;
        }
    }

    /// <summary>Configures the client once.</summary>
    public static void Init() => _initialised = true;

    /// <summary>Signs in unless already signed in (then neither callback runs).</summary>
    public static void LogIn(Action? onSuccessCallback, Action? onFailCallback)
    {
        if (IsAuthenticated)
        {
            return;
        }
        AnalyticsManager.LogEvent("GPGS_Login_Start");
        LocalSavedGames.SignIn((ok, reason) =>
        {
            if (ok)
            {
                AnalyticsManager.LogEvent("GPGS_Login_Success");
                onSuccessCallback?.Invoke();
                return;
            }
            AnalyticsManager.LogEvent("GPGS_Login_Fail", ("reason", reason));
            onFailCallback?.Invoke();
            Log.Message("Fail Login");
        });
    }

    /// <summary>Signs out when signed in.</summary>
    public static void LogOut()
    {
        if (IsAuthenticated)
        {
            LocalSavedGames.SignOut();
        }
    }

    /// <summary>Writes the record to the saved game, signing in first when needed (then the save is asked again).</summary>
    public static void SaveToCloud(string dataToSave, CoverPicture? image, Action<SavedGameStatus>? onSaveCallback)
    {
        if (!IsAuthenticated)
        {
            LogIn(() => SaveToCloud(dataToSave, image, onSaveCallback), null);
            return;
        }
        _saveData = StringToBytes(dataToSave);
        _saveImage = image;
        _saveCompleteCallback = onSaveCallback;
        var game = new SavedGame
        {
            Name = SaveFileName,
            Description = ServerTimeManager.TimeNow.ToLocalTime().ToString("d", CultureInfo.CurrentCulture),
            PlayedTime = PlayedTime.Total,
            Data = _saveData,
            CoverPng = (_saveImage ?? CoverPicture.CreateDummy()).EncodePng(),
        };
        var status = LocalSavedGames.Commit(game);
        var callback = _saveCompleteCallback;
        _saveData = null;
        _saveImage = null;
        _saveCompleteCallback = null;
        callback?.Invoke(status);
    }

    /// <summary>Reads the saved game, signing in first when needed; the action gets the record, or null on failure.</summary>
    public static void LoadFromCloud(Action<string?> afterLoadAction, Action onCancelled)
    {
        if (!IsAuthenticated)
        {
            LogIn(() => LoadFromCloud(afterLoadAction, onCancelled), null);
            return;
        }
        _loadCompleteCallback = afterLoadAction;
        // The selection lists at most the one saved game; with none there is nothing to choose.
        if (!LocalSavedGames.Exists(SaveFileName))
        {
            _loadCompleteCallback = null;
            onCancelled();
            return;
        }
        string? text = null;
        if (LocalSavedGames.Read(SaveFileName, out var game) == SavedGameStatus.Success)
        {
            text = BytesToString(game!.Data);
        }
        var callback = _loadCompleteCallback;
        _loadCompleteCallback = null;
        callback?.Invoke(text);
    }

    /// <summary>UTF-8 text of the bytes; null when they are not valid UTF-8.</summary>
    public static string? BytesToString(byte[] bytes)
    {
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>UTF-8 bytes of the text.</summary>
    public static byte[] StringToBytes(string text) => Encoding.UTF8.GetBytes(text);

    [StaticReset]
    internal static void ResetStatics()
    {
        _initialised = false;
        _saveData = null;
        _saveImage = null;
        _saveCompleteCallback = null;
        _loadCompleteCallback = null;
    }
}
