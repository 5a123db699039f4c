using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Engine.Storage;

/// <summary>
/// The device preference store: int, float and string values by key, kept in one JSON file. Writes go to a temp file
/// that is flushed to disk and then renamed over the real one, the previous good copy kept beside it; a file that
/// fails to read is set aside and logged, and the newest good copy is used, so a crash or a torn write loses nothing
/// that was saved. A store without a path lives in memory only.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _path;
    private bool _dirty;

    /// <summary>Opens the store at <paramref name="path"/> (created on first save), or a memory-only store for null.</summary>
    public PreferenceStore(string? path)
    {
        _path = path;
        if (path is not null)
        {
            Load();
        }
    }

    /// <summary>The file the store is saved to (null in memory).</summary>
    public string? FilePath => _path;

    /// <summary>Whether values changed since the last save.</summary>
    public bool IsDirty => _dirty;

    /// <summary>Whether any kind of value has the key.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>Removes the key from every kind.</summary>
    public void DeleteKey(string key)
    {
        _dirty |= _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _dirty = true;
    }

    /// <summary>The int at the key, or <paramref name="fallback"/>.</summary>
    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>The float at the key, or <paramref name="fallback"/>.</summary>
    public float GetFloat(string key, float fallback = 0f) => _floats.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>The string at the key, or <paramref name="fallback"/>.</summary>
    public string GetString(string key, string fallback = "") => _strings.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Sets an int (a value of another kind under the key is replaced).</summary>
    public void SetInt(string key, int value)
    {
        _floats.Remove(key);
        _strings.Remove(key);
        _ints[key] = value;
        _dirty = true;
    }

    /// <summary>Sets a float.</summary>
    public void SetFloat(string key, float value)
    {
        _ints.Remove(key);
        _strings.Remove(key);
        _floats[key] = value;
        _dirty = true;
    }

    /// <summary>Sets a string.</summary>
    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _strings[key] = value;
        _dirty = true;
    }

    /// <summary>Writes the store to disk atomically; false (and an error line) when the disk refused.</summary>
    public bool Save()
    {
        if (_path is null)
        {
            _dirty = false;
            return true;
        }
        var tmp = _path + ".tmp";
        var bak = _path + ".bak";
        try
        {
            var dir = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            var bytes = Encoding.UTF8.GetBytes(Serialize());
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            if (File.Exists(_path))
            {
                File.Replace(tmp, _path, bak, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(tmp, _path);
            }
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences could not be saved to " + _path + ": " + e.Message);
            return false;
        }
    }

    private void Load()
    {
        var path = _path!;
        // The temp file is complete only if the crash came after it was flushed; newest first.
        foreach (var candidate in new[] { path + ".tmp", path, path + ".bak" })
        {
            if (!File.Exists(candidate))
            {
                continue;
            }
            if (TryRead(candidate))
            {
                if (candidate != path)
                {
                    Log.Warning("Preferences restored from " + Path.GetFileName(candidate));
                    _dirty = true;
                }
                return;
            }
            SetAside(candidate);
        }
    }

    private bool TryRead(string file)
    {
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(file, Encoding.UTF8));
            if (node is not JsonObject root)
            {
                return false;
            }
            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var floats = new Dictionary<string, float>(StringComparer.Ordinal);
            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            if (root["ints"] is JsonObject io)
            {
                foreach (var (k, v) in io)
                {
                    ints[k] = v!.GetValue<int>();
                }
            }
            if (root["floats"] is JsonObject fo)
            {
                foreach (var (k, v) in fo)
                {
                    floats[k] = v!.GetValue<float>();
                }
            }
            if (root["strings"] is JsonObject so)
            {
                foreach (var (k, v) in so)
                {
                    strings[k] = v!.GetValue<string>();
                }
            }
            Replace(_ints, ints);
            Replace(_floats, floats);
            Replace(_strings, strings);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or NullReferenceException)
        {
            Log.Error("Preferences file " + file + " is unreadable (" + e.Message + ")");
            return false;
        }
    }

    private static void SetAside(string file)
    {
        try
        {
            var stamp = File.GetLastWriteTimeUtc(file).ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            var target = file + ".corrupt-" + stamp;
            File.Move(file, target, overwrite: true);
            Log.Warning("Set the unreadable preferences file aside as " + Path.GetFileName(target));
        }
        catch (IOException e)
        {
            Log.Error("Could not set aside " + file + ": " + e.Message);
        }
    }

    private static void Replace<T>(Dictionary<string, T> into, Dictionary<string, T> from)
    {
        into.Clear();
        foreach (var (k, v) in from)
        {
            into[k] = v;
        }
    }

    private string Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = false }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("ints");
            foreach (var (k, v) in _ints)
            {
                w.WriteNumber(k, v);
            }
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (k, v) in _floats)
            {
                w.WriteNumber(k, v);
            }
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in _strings)
            {
                w.WriteString(k, v);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
