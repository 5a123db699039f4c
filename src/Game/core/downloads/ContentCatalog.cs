using System.Text.Json;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Storage;

namespace Varnhold.Core.Downloads;

/// <summary>
/// The content catalogue: the keys of downloadable content (assets/Catalog/content_catalog.json) with their sizes
/// and the download rate. A listed key is on the device when its folder ships with the game (under the catalogue's
/// "ShippedIn" folder) or once it has been downloaded, which the device preference store remembers; the assets of a
/// key live under the address folder named after it ("Season_2/…"). Every other resource address is built in, so
/// nothing is left to download for it.
/// </summary>
public static class ContentCatalog
{
    /// <summary>The catalogue file among the resources.</summary>
    public const string CATALOG_PATH = "Catalog/content_catalog";

    /// <summary>The device preference that marks a key as downloaded, followed by the key.</summary>
    public const string CACHED_PREFIX = "content_cached_";

    private const double DEFAULT_BYTES_PER_SECOND = 8 * 1048576.0;

    private static Dictionary<string, long>? _entries;
    private static double _bytesPerSecond = DEFAULT_BYTES_PER_SECOND;
    private static string? _shippedIn;
    private static readonly HashSet<string> _cachedThisRun = new(StringComparer.Ordinal);

    /// <summary>Whether the connection is lost: a running download fails at its next step.</summary>
    public static bool Offline { get; set; }

    /// <summary>Whether a finished download is remembered across runs (showcases keep it to the run).</summary>
    public static bool RememberDownloads { get; set; } = true;

    /// <summary>Whether keys whose folder ships with the game count as on the device (the download showcase plays a device without them).</summary>
    public static bool CountShipped { get; set; } = true;

    /// <summary>Whether the catalogue has a location for the key.</summary>
    public static bool HasLocations(string key) =>
        !string.IsNullOrEmpty(key) && (Entries.ContainsKey(key) || Resources.Exists(key));

    /// <summary>Bytes still to download for the key or asset address: 0 when it is on the device.</summary>
    public static long GetDownloadSize(string key)
    {
        var owner = OwnerKey(key);
        return owner is null || IsCached(owner) ? 0 : Entries[owner];
    }

    /// <summary>The listed size of a key in bytes, downloaded or not; 0 for one not listed.</summary>
    public static long GetSize(string key) => Entries.TryGetValue(key, out var bytes) ? bytes : 0;

    /// <summary>Starts the download of a key and of what it depends on.</summary>
    public static ContentDownload DownloadDependencies(string key) => new(key, GetDownloadSize(key), _bytesPerSecond);

    /// <summary>Free space of the data folder's disk in whole megabytes; unlimited when the disk cannot be asked.</summary>
    public static long FreeSpaceMegabytes(string folder) =>
        EngineLoop.Current.Platform.FreeDiskBytes(folder) is { } bytes ? bytes / 1048576 : long.MaxValue;

    /// <summary>Replaces the catalogue with one read from JSON text (tests and tools).</summary>
    public static void Load(string json, string source = CATALOG_PATH)
    {
        _entries = new Dictionary<string, long>(StringComparer.Ordinal);
        _bytesPerSecond = DEFAULT_BYTES_PER_SECOND;
        _shippedIn = null;
        Read(json, source);
    }

    internal static void MarkCached(string key)
    {
        _cachedThisRun.Add(key);
        if (RememberDownloads)
        {
            Preferences.SetInt(CACHED_PREFIX + key, 1);
        }
    }

    private static bool IsCached(string key) =>
        _cachedThisRun.Contains(key) || IsShipped(key) || (EngineLoop.CurrentOrNull is not null && Preferences.HasKey(CACHED_PREFIX + key));

    // The seasons come with the game: a key whose folder is among the shipped resources needs no download, and one
    // whose folder is missing goes to the download scene.
    private static bool IsShipped(string key) => CountShipped && _shippedIn is not null && Resources.ListFiles(_shippedIn + "/" + key).Count > 0;

    // A listed key owns itself and every address under its folder.
    private static string? OwnerKey(string address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return null;
        }
        if (Entries.ContainsKey(address))
        {
            return address;
        }
        var slash = address.IndexOf('/', StringComparison.Ordinal);
        return slash > 0 && Entries.ContainsKey(address[..slash]) ? address[..slash] : null;
    }

    private static Dictionary<string, long> Entries
    {
        get
        {
            if (_entries is null)
            {
                _entries = new Dictionary<string, long>(StringComparer.Ordinal);
                if (Resources.LoadText(CATALOG_PATH) is { } text)
                {
                    Read(text, CATALOG_PATH);
                }
            }
            return _entries;
        }
    }

    private static void Read(string text, string source)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.TryGetProperty("BytesPerSecond", out var rate))
            {
                if (rate.ValueKind == JsonValueKind.Number && rate.TryGetDouble(out var r) && r > 0)
                {
                    _bytesPerSecond = r;
                }
                else
                {
                    Log.Error(source + ": BytesPerSecond: not a positive number; " + DEFAULT_BYTES_PER_SECOND + " is used");
                }
            }
            if (root.TryGetProperty("ShippedIn", out var shipped))
            {
                if (shipped.ValueKind == JsonValueKind.String && shipped.GetString() is { Length: > 0 } folder)
                {
                    _shippedIn = folder;
                }
                else
                {
                    Log.Error(source + ": ShippedIn: not a folder name; every listed key is downloaded");
                }
            }
            if (!root.TryGetProperty("Entries", out var entries) || entries.ValueKind != JsonValueKind.Array)
            {
                Log.Error(source + ": Entries: missing or not a list");
                return;
            }
            var i = 0;
            foreach (var e in entries.EnumerateArray())
            {
                AddEntry(e, source + ": Entries[" + i + "]");
                i++;
            }
        }
        catch (JsonException e)
        {
            Log.Error(source + ": the catalogue is not valid JSON (" + e.Message + ")");
        }
    }

    private static void AddEntry(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("Key", out var key) || key.ValueKind != JsonValueKind.String
            || key.GetString() is not { Length: > 0 } name)
        {
            Log.Error(where + ".Key: missing or empty; the entry is skipped");
            return;
        }
        if (!e.TryGetProperty("Bytes", out var bytes) || bytes.ValueKind != JsonValueKind.Number || !bytes.TryGetInt64(out var size) || size < 0)
        {
            Log.Error(where + ".Bytes: missing or not a whole number of bytes; the entry is skipped");
            return;
        }
        _entries![name] = size;
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _entries = null;
        _bytesPerSecond = DEFAULT_BYTES_PER_SECOND;
        _shippedIn = null;
        _cachedThisRun.Clear();
        Offline = false;
        RememberDownloads = true;
        CountShipped = true;
    }
}
