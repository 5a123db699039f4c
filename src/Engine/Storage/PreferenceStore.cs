using System.Globalization;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Platform;

namespace Varnhold.Engine.Storage;

/// <summary>
/// The device preference store: int, float and string values by key, kept in one JSON file. Writes go to a temp file
/// that is flushed to disk and then renamed over the real one, the previous good copy kept beside it; a file that
/// fails to read is set aside and logged, and the newest good copy is used, so a crash or a torn write loses nothing
/// that was saved. A store without a path lives in memory only.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>How many set-aside damaged copies are kept.</summary>
    public const int MAX_SET_ASIDE = 3;

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly IFileSystem _files;
    private bool _dirty;
    private bool _promotePending;

    /// <summary>
    /// Opens the store at <paramref name="path"/> (created on first save), or a memory-only store for null; files go
    /// through <paramref name="files"/> (the OS when null).
    /// </summary>
    public PreferenceStore(string? path, IFileSystem? files = null)
    {
        _path = path;
        _files = files ?? DesktopPlatformServices.Shared.Files;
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

    /// <summary>
    /// Writes the store to disk atomically; false (an error line, the previous copy kept and no partial file left)
    /// when the disk refused, was full or the file grew past the size limit.
    /// </summary>
    public bool Save()
    {
        if (_path is null)
        {
            _dirty = false;
            return true;
        }
        // A recovered temp copy is the newest complete save; never write over it before it is the live file.
        if (_promotePending && !TryPromote())
        {
            Log.Error("Preferences not saved: the recovered copy " + Path.GetFileName(TempPath) + " could not be made the live file");
            return false;
        }
        var tmp = TempPath;
        try
        {
            var dir = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(dir))
            {
                _files.CreateDirectory(dir);
            }
            _files.WriteAllBytes(tmp, PreferenceFile.Serialize(_ints, _floats, _strings));
            Commit(tmp);
            _dirty = false;
            return true;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Error("Preferences could not be saved to " + _path + ": " + e.Message);
            TryDelete(tmp);
            return false;
        }
    }

    private string TempPath => _path + ".tmp";

    private string BackupPath => _path + ".bak";

    // The file becomes live in one rename; the copy it replaces is kept as the backup.
    private void Commit(string tmp)
    {
        if (_files.FileExists(_path!))
        {
            _files.ReplaceFile(tmp, _path!, BackupPath);
        }
        else
        {
            _files.MoveFile(tmp, _path!, overwrite: false);
        }
    }

    private void Load()
    {
        var path = _path!;
        var tmp = TempPath;
        // The temp file is complete only if the crash came after it was flushed, and then it is the newest copy.
        // A torn one is an interrupted save, not damage: it goes quietly.
        PreferenceFile? recovered = null;
        if (_files.FileExists(tmp))
        {
            recovered = TryParse(tmp, quiet: true);
            if (recovered is null)
            {
                TryDelete(tmp);
            }
        }
        PreferenceFile? live = null;
        if (_files.FileExists(path))
        {
            live = TryParse(path, quiet: false);
            if (live is null)
            {
                SetAside(path);
            }
        }
        if (recovered is not null)
        {
            Adopt(recovered);
            Log.Warning("Preferences restored from " + Path.GetFileName(tmp));
            _promotePending = true;
            if (!TryPromote())
            {
                _dirty = true;
            }
            return;
        }
        if (live is not null)
        {
            Adopt(live);
            return;
        }
        if (_files.FileExists(BackupPath))
        {
            var backup = TryParse(BackupPath, quiet: false);
            if (backup is not null)
            {
                Adopt(backup);
                Log.Warning("Preferences restored from " + Path.GetFileName(BackupPath));
                _dirty = true;
                return;
            }
            SetAside(BackupPath);
        }
    }

    // Makes the recovered temp copy the live file, so the next save's temp write cannot touch it.
    private bool TryPromote()
    {
        try
        {
            Commit(TempPath);
            _promotePending = false;
            return true;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Error("Recovered preferences could not be made the live file: " + e.Message);
            return false;
        }
    }

    private void Adopt(PreferenceFile tables)
    {
        Replace(_ints, tables.Ints);
        Replace(_floats, tables.Floats);
        Replace(_strings, tables.Strings);
    }

    // Null when the file cannot be read or is not a store (see PreferenceFile).
    private PreferenceFile? TryParse(string file, bool quiet)
    {
        string? fault;
        PreferenceFile? tables = null;
        try
        {
            fault = PreferenceFile.Parse(_files.ReadAllBytes(file), out tables);
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            fault = e.Message;
        }
        if (fault is null)
        {
            return tables;
        }
        if (!quiet)
        {
            Log.Error("Preferences file " + file + " is unreadable (" + fault + ")");
        }
        return null;
    }

    // Keeps a few damaged copies for inspection, each under its own name, and drops the oldest beyond that.
    private void SetAside(string file)
    {
        try
        {
            var stamp = SystemClock.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
            var target = file + ".corrupt-" + stamp;
            for (var n = 1; _files.FileExists(target); n++)
            {
                target = file + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            }
            _files.MoveFile(file, target, overwrite: false);
            Log.Warning("Set the unreadable preferences file aside as " + Path.GetFileName(target));
            var kept = _files.GetFiles(Path.GetDirectoryName(Path.GetFullPath(file))!, Path.GetFileName(_path) + "*.corrupt-*");
            Array.Sort(kept, static (a, b) => string.CompareOrdinal(Stamp(a), Stamp(b)));
            for (var i = 0; i < kept.Length - MAX_SET_ASIDE; i++)
            {
                _files.DeleteFile(kept[i]);
            }
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Error("Could not set aside " + file + ": " + e.Message);
        }
    }

    private static string Stamp(string setAside) => setAside[(setAside.LastIndexOf(".corrupt-", StringComparison.Ordinal) + 9)..];

    private void TryDelete(string file)
    {
        try
        {
            _files.DeleteFile(file);
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Warning("Could not remove " + file + ": " + e.Message);
        }
    }

    // What the OS throws for a full disk, a size limit, a missing permission or a vanished folder.
    private static bool IsDiskFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or NotSupportedException;

    private static void Replace<T>(Dictionary<string, T> into, Dictionary<string, T> from)
    {
        into.Clear();
        foreach (var (k, v) in from)
        {
            into[k] = v;
        }
    }
}
