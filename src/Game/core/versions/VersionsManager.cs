using System.Globalization;
using System.Text.Json;
using Varnhold.Core.Extensions;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Services;

namespace Varnhold.Core.Versions;

/// <summary>
/// Remembers every app version that has run here, in order, so the game can tell the first run of a new version
/// from an ordinary start and which version the player came from.
/// </summary>
public sealed class VersionsManager : Manager
{
    /// <summary>The save-store key of the list.</summary>
#pragma warning disable IDE1006 // names other code uses
    public const string StorageSaveName = "versions";

    // Authored.
    public string BuildVersion = "";
    public SceneObject? DebugCanvas;
#pragma warning restore IDE1006

    private static VersionsManager? _instance;
    private static VersionsHolder _versions = new();
    private static string? _appVersion;

    /// <summary>The version before the running one (the running one on a first install).</summary>
    public static string PreviousVersion { get; private set; } = "";

    /// <summary>The running version.</summary>
    public static string CurrentVersion { get; private set; } = "";

    /// <summary>True when this start is the first run of a new version.</summary>
    public static bool IsGameUpdated { get; private set; }

    /// <summary>The authored build label.</summary>
    public static string Build => _instance?.BuildVersion ?? "";

    /// <summary>The running app's version name, three dotted numbers taken from the game assembly.</summary>
    public static string AppVersion
    {
        get => _appVersion ??= ReadAssemblyVersion();
        internal set => _appVersion = value;
    }

    /// <summary>A player from version 1.3.6 left the preference "invitation".</summary>
    public static bool Is136User => Preferences.HasKey("invitation");

    /// <summary>A player from version 1.3.7 left "MigrationDate" in the save.</summary>
    public static bool Is137User => Storage.HasKey("MigrationDate");

    /// <summary>The previous version as a number ("1.3.9" gives 139).</summary>
    public static int GetPreviousVersion() => ToNumber(PreviousVersion);

    /// <summary>The running version as a number.</summary>
    public static int GetCurrentVersion() => ToNumber(CurrentVersion);

    /// <summary>The recorded versions, oldest first.</summary>
    public static List<string> GetVersionsList() => _versions.List;

    /// <summary>The recorded versions, each reduced to its digits.</summary>
    public static List<int> GetVersionsIntList()
    {
        var list = new List<int>(_versions.List.Count);
        foreach (var v in _versions.List)
        {
            list.Add(v.CleanInt());
        }
        return list;
    }

    /// <summary>Shows or hides the authored debug canvas.</summary>
    public static void ToggleDebug(bool showDebug) => _instance?.DebugCanvas?.SetActive(showDebug);

    /// <inheritdoc/>
    public override void InitManager()
    {
        _instance = this;
        _versions = Read(Storage.GetString(StorageSaveName));
        IsGameUpdated = false;
        var list = _versions.List;
        var running = AppVersion;
        if (running == "1.3.9" && list.Count == 0)
        {
            if (Is137User)
            {
                list.Add("1.3.7");
            }
            else if (Is136User)
            {
                list.Add("1.3.6");
            }
            list.Add("1.3.9");
        }
        if (list.Count == 0)
        {
            list.Add(running);
        }
        if (list[^1] != running)
        {
            list.Add(running);
            IsGameUpdated = true;
            AnalyticsManager.LogEvent("player_updated");
            Log.Warning("Game updated from last run");
        }
        PreviousVersion = list.Count > 1 ? list[^2] : list[0];
        CurrentVersion = list[^1];
        Storage.SetString(StorageSaveName, JsonSerializer.Serialize(_versions));
    }

    private static VersionsHolder Read(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new VersionsHolder();
        }
        try
        {
            var holder = JsonSerializer.Deserialize<VersionsHolder>(text);
            if (holder?.List is null)
            {
                return new VersionsHolder();
            }
            holder.List.RemoveAll(string.IsNullOrEmpty);
            return holder;
        }
        catch (JsonException)
        {
            return new VersionsHolder();
        }
    }

    private static int ToNumber(string version) =>
        int.TryParse(version.Replace(".", "", StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static string ReadAssemblyVersion()
    {
        var v = typeof(VersionsManager).Assembly.GetName().Version ?? new Version(1, 0, 0);
        return v.Major.ToString(CultureInfo.InvariantCulture) + "." + v.Minor.ToString(CultureInfo.InvariantCulture) + "." +
               Math.Max(0, v.Build).ToString(CultureInfo.InvariantCulture);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        _versions = new VersionsHolder();
        _appVersion = null;
        PreviousVersion = CurrentVersion = "";
        IsGameUpdated = false;
    }
}
