using System.Text.Json;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Platform;

namespace Varnhold.Services;

/// <summary>
/// Typed reads of remote configuration. With no remote service on the desktop, a fetch answers at once from the
/// defaults shipped in assets/services/remote_config_defaults.json.
/// </summary>
public static class RemoteConfigManager
{
    /// <summary>The defaults file, relative to the app folder.</summary>
    public const string DEFAULTS_FILE = "assets/services/remote_config_defaults.json";

    private static readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    /// <summary>True once a fetch has answered, successfully or not.</summary>
    public static bool RemoteResponse { get; private set; }

    /// <summary>True when the last fetch reached the remote service (never on the desktop).</summary>
    public static bool SettingsLoaded { get; private set; }

    /// <summary>Raised each time a fetch has answered, after the values are stored.</summary>
    public static event Action? OnFetchComplete;

    /// <summary>Answers a fetch from the local defaults.</summary>
    public static void FetchLocalDefaults() => FetchLocalDefaults(Path.Combine(AppContext.BaseDirectory, DEFAULTS_FILE));

    /// <summary>
    /// Answers a fetch from a configuration file. A file that cannot be read or is not an object of values leaves
    /// every key missing (each read gives its default), with an error line saying why; the fetch still answers, so
    /// the start-up that waits for it goes on.
    /// </summary>
    internal static void FetchLocalDefaults(string path)
    {
        _values.Clear();
        try
        {
            var files = EngineLoop.CurrentOrNull?.Platform.Files ?? DesktopPlatformServices.Shared.Files;
            using var doc = JsonDocument.Parse(files.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error(DEFAULTS_FILE + ": remote configuration must be a JSON object, not " + doc.RootElement.ValueKind + "; using defaults");
            }
            else if (!doc.RootElement.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            {
                Log.Error(DEFAULTS_FILE + ": values: remote configuration needs an object of values; using defaults");
            }
            else
            {
                foreach (var p in values.EnumerateObject())
                {
                    _values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText();
                }
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error(DEFAULTS_FILE + ": remote configuration could not be read (" + e.Message + "); using defaults");
        }
        finally
        {
            SettingsLoaded = false;
            RemoteResponse = true;
        }
        OnFetchComplete?.Invoke();
    }

    /// <summary>The value of <paramref name="key"/> as text, the empty text when missing.</summary>
    public static string GetString(string key) => _values.TryGetValue(key, out var v) ? v : "";

    /// <summary>Whether the value reads as on (1, true, t, yes, y or on, any case); false when missing.</summary>
    public static bool GetBool(string key)
    {
        var v = GetString(key).Trim();
        return v.Equals("1", StringComparison.Ordinal) || v.Equals("true", StringComparison.OrdinalIgnoreCase) ||
               v.Equals("t", StringComparison.OrdinalIgnoreCase) || v.Equals("yes", StringComparison.OrdinalIgnoreCase) ||
               v.Equals("y", StringComparison.OrdinalIgnoreCase) || v.Equals("on", StringComparison.OrdinalIgnoreCase);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _values.Clear();
        RemoteResponse = false;
        SettingsLoaded = false;
        OnFetchComplete = null;
    }
}
