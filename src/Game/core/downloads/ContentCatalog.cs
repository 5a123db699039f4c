using System.Text.Json;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Core.Downloads;

/// <summary>
/// The content catalogue. Every season's content ships with the game, so a key listed in
/// assets/Catalog/content_catalog.json (or any resource address) is on the device: nothing is left to download.
/// </summary>
public static class ContentCatalog
{
    /// <summary>The catalogue file among the resources.</summary>
    public const string CATALOG_PATH = "Catalog/content_catalog";

    private static HashSet<string>? _keys;

    /// <summary>Whether the catalogue has a location for the key.</summary>
    public static bool HasLocations(string key) => !string.IsNullOrEmpty(key) && (Keys.Contains(key) || Resources.Exists(key));

    /// <summary>Bytes still to download for the key: always 0, everything is built in.</summary>
    public static long GetDownloadSize(string key)
    {
        _ = key;
        return 0;
    }

    /// <summary>Free space of the data folder's disk in whole megabytes.</summary>
    public static long FreeSpaceMegabytes(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetPathRoot(Path.GetFullPath(folder)) ?? "/").AvailableFreeSpace / 1048576;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return long.MaxValue;
        }
    }

    private static HashSet<string> Keys => _keys ??= Read();

    private static HashSet<string> Read()
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        var text = Resources.LoadText(CATALOG_PATH);
        if (text is null)
        {
            return set;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.TryGetProperty("Keys", out var keys) && keys.ValueKind == JsonValueKind.Array)
            {
                foreach (var k in keys.EnumerateArray())
                {
                    if (k.ValueKind == JsonValueKind.String && k.GetString() is { Length: > 0 } s)
                    {
                        set.Add(s);
                    }
                }
            }
        }
        catch (JsonException e)
        {
            Log.Error(CATALOG_PATH + ": Keys: the catalogue is not valid JSON (" + e.Message + ")");
        }
        return set;
    }

    [StaticReset]

    internal static void ResetStatics() => _keys = null;
}
