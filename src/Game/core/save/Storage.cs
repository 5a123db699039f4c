using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;

namespace Varnhold.Core.Save;

/// <summary>
/// The save store: every persistent value of the game in three tables (texts, integers, floats), persisted together
/// as one JSON record under the preference "SaveData". Sets change memory only; the record reaches the disk at the
/// save points (focus lost, every scene load, quit) or on request.
/// </summary>
public static partial class Storage
{
    /// <summary>The preference key that holds the whole store.</summary>
#pragma warning disable IDE1006 // the name every save-store caller knows
    public const string SaveDataName = "SaveData";
#pragma warning restore IDE1006

    /// <summary>The text key under which damaged entries of the record are kept, Base64 of the pieces one a line.</summary>
    public const string SET_ASIDE_KEY = SaveDataName + "Damaged";

    private static readonly JsonWriterOptions _writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static Dictionary<string, string>? _stringsDict;
    private static Dictionary<string, int>? _integersDict;
    private static Dictionary<string, float>? _floatsDict;
    private static SceneGraph? _savePointsGraph;
    private static bool _recordUnreadable;

    /// <summary>True once <see cref="Init"/> has run (cleared by an import).</summary>
    public static bool IsInited { get; private set; }

    /// <summary>Loads the store and registers its save points; runs once, later calls do nothing.</summary>
    public static void Init()
    {
        if (IsInited)
        {
            return;
        }
        IsInited = true;
        _stringsDict = new Dictionary<string, string>(StringComparer.Ordinal);
        _integersDict = new Dictionary<string, int>(StringComparer.Ordinal);
        _floatsDict = new Dictionary<string, float>(StringComparer.Ordinal);
        LoadData();
        RegisterSavePoints();
    }

    /// <summary>Reads the preference "SaveData" into the tables.</summary>
    public static void LoadData()
    {
        if (!Preferences.HasKey(SaveDataName))
        {
            SaveData();
        }
        var text = Preferences.GetString(SaveDataName);
        if (!TryReadRecord(text, out var strings, out var integers, out var floats))
        {
            // Keep the stored record as it is: writing the empty tables over it would lose the player's game.
            Log.Error("The save record could not be read; it is kept unchanged and nothing is saved over it this session");
            _recordUnreadable = true;
            return;
        }
        _recordUnreadable = false;
        _integersDict = integers;
        _floatsDict = floats;
        _stringsDict = strings;
    }

    /// <summary>Writes the record into the preference "SaveData" (not yet to disk) and returns its JSON.</summary>
    public static string SaveData()
    {
        var json = WriteRecord(
            StorageTables.Write(Copy(_stringsDict)),
            StorageTables.Write(Copy(_integersDict)),
            StorageTables.Write(Copy(_floatsDict)));
        if (_recordUnreadable)
        {
            Log.Warning("Save skipped: the stored save record is unreadable and is kept for recovery");
            return json;
        }
        Preferences.SetString(SaveDataName, json);
        return json;
    }

    /// <summary>Writes the record and flushes the preference store to disk.</summary>
    public static void ForceSave()
    {
        SaveData();
        Preferences.Save();
    }

    /// <summary>The export for cloud save: saves and returns the record's JSON.</summary>
    public static string GetSavedData() => SaveData();

    /// <summary>
    /// The import for cloud save: replaces the whole store with <paramref name="data"/>. The text is fully checked
    /// first; a text that is not a readable record changes nothing and returns false.
    /// </summary>
    public static bool GetDataAndSetSave(string data)
    {
        try
        {
            // An import must read whole: a damaged cloud copy is refused rather than half taken over.
            if (!TryReadRecord(data, out _, out _, out _, strict: true))
            {
                Log.Error("Something wrong in load savegame");
                return false;
            }
            Log.Warning("Loaded data hash: " + data.GetHashCode());
            Preferences.SetString(SaveDataName, data);
            _recordUnreadable = false;
            IsInited = false;
            Init();
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Something wrong in load savegame");
            Log.Exception(e);
            return false;
        }
    }

    // Not strict, a damaged entry is set aside and the rest read; strict, it fails the record.
    private static bool TryReadRecord(string? json, out Dictionary<string, string> strings, out Dictionary<string, int> integers,
        out Dictionary<string, float> floats, bool strict = false)
    {
        strings = [];
        integers = [];
        floats = [];
        if (!TryParseRecord(json, out var record))
        {
            return false;
        }
        var setAside = new List<string>();
        _ = StorageTables.TryRead(record.I, StorageTables.ParseInt, out integers, "integer", setAside);
        _ = StorageTables.TryRead(record.F, StorageTables.ParseFloat, out floats, "float", setAside);
        _ = StorageTables.TryRead(record.S, StorageTables.ParseString, out strings, "text", setAside);
        if (strict)
        {
            return setAside.Count == 0;
        }
        if (setAside.Count > 0)
        {
            // Base64 keeps the pieces' separators out of the table; earlier pieces set aside stay in front.
            var earlier = strings.TryGetValue(SET_ASIDE_KEY, out var kept) ? Base64Decode(kept) + "\n" : "";
            strings[SET_ASIDE_KEY] = Base64Encode(earlier + string.Join('\n', setAside));
            Log.Error("Save record: " + setAside.Count + " damaged entries set aside under \"" + SET_ASIDE_KEY + "\"; the rest is read");
        }
        return true;
    }

    /// <summary>A record is one JSON object with the three string members "s", "i" and "f".</summary>
    private static bool TryParseRecord(string? json, out PlayerPrefsStoreData record)
    {
        record = new PlayerPrefsStoreData();
        if (string.IsNullOrEmpty(json))
        {
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object ||
                !TryMember(root, "s", out var s) || !TryMember(root, "i", out var i) || !TryMember(root, "f", out var f))
            {
                Log.Error("Save record: not an object with the text members s, i and f");
                return false;
            }
            record.S = s;
            record.I = i;
            record.F = f;
            return true;
        }
        catch (JsonException e)
        {
            Log.Error("Save record: not JSON (" + e.Message + ")");
            return false;
        }
    }

    private static bool TryMember(JsonElement root, string name, out string value)
    {
        value = "";
        if (!root.TryGetProperty(name, out var e) || e.ValueKind != JsonValueKind.String)
        {
            return false;
        }
        value = e.GetString() ?? "";
        return true;
    }

    private static string WriteRecord(string s, string i, string f)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, _writerOptions))
        {
            w.WriteStartObject();
            w.WriteString("s", s);
            w.WriteString("i", i);
            w.WriteString("f", f);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    private static Dictionary<string, V>? Copy<V>(Dictionary<string, V>? table) where V : notnull =>
        table is null ? null : new Dictionary<string, V>(table, StringComparer.Ordinal);

    private static void RegisterSavePoints()
    {
        var loop = EngineLoop.CurrentOrNull;
        if (loop is null || _savePointsGraph == loop.Scenes)
        {
            return;
        }
        _savePointsGraph = loop.Scenes;
        loop.Scenes.SceneLoaded += HandleSceneLoaded;
        var holder = new SceneObject("StorageSavePoints");
        holder.AddComponent<StorageSavePoints>();
        SceneObject.KeepAcrossLoads(holder);
    }

    private static void HandleSceneLoaded(Scene scene, LoadSceneMode mode) => ForceSave();

    [StaticReset]
    internal static void ResetStatics()
    {
        if (_savePointsGraph is not null)
        {
            _savePointsGraph.SceneLoaded -= HandleSceneLoaded;
        }
        _savePointsGraph = null;
        _stringsDict = null;
        _integersDict = null;
        _floatsDict = null;
        _recordUnreadable = false;
        IsInited = false;
    }
}
