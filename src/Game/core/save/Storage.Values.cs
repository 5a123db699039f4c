using Varnhold.Engine.Diagnostics;

namespace Varnhold.Core.Save;

public static partial class Storage
{
    /// <summary>The integer under <paramref name="key"/>, 0 when missing.</summary>
    public static int GetInt(string key)
    {
        EnsureInit();
        return _integersDict!.TryGetValue(key, out var v) ? v : 0;
    }

    /// <summary>Adds or replaces an integer.</summary>
    public static void SetInt(string key, int value)
    {
        EnsureInit();
        if (CanStore(key, null))
        {
            _integersDict![key] = value;
        }
    }

    /// <summary>The float under <paramref name="key"/>, 0 when missing.</summary>
    public static float GetFloat(string key)
    {
        EnsureInit();
        return _floatsDict!.TryGetValue(key, out var v) ? v : 0f;
    }

    /// <summary>Adds or replaces a float.</summary>
    public static void SetFloat(string key, float value)
    {
        EnsureInit();
        if (CanStore(key, null))
        {
            _floatsDict![key] = value;
        }
    }

    /// <summary>The text under <paramref name="key"/>, the empty text when missing.</summary>
    public static string GetString(string key)
    {
        EnsureInit();
        return _stringsDict!.TryGetValue(key, out var v) ? v : "";
    }

    /// <summary>Adds or replaces a text; a key or text holding "|" or "&amp;" is refused (error line) and changes nothing.</summary>
    public static void SetString(string key, string value)
    {
        EnsureInit();
        value ??= "";
        if (CanStore(key, value))
        {
            _stringsDict![key] = value;
        }
    }

    /// <summary>Whether the integer under <paramref name="key"/> is 1.</summary>
    public static bool GetBool(string key) => GetInt(key) == 1;

    /// <summary>Stores a boolean as the integer 1 or 0.</summary>
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>Whether any table holds the key; does not load the store.</summary>
    public static bool HasKey(string key) =>
        _stringsDict?.ContainsKey(key) == true || _integersDict?.ContainsKey(key) == true || _floatsDict?.ContainsKey(key) == true;

    /// <summary>Removes the key from every table that holds it; does not load the store.</summary>
    public static void DeleteKey(string key)
    {
        _stringsDict?.Remove(key);
        _integersDict?.Remove(key);
        _floatsDict?.Remove(key);
    }

    private static void EnsureInit()
    {
        if (!IsInited)
        {
            Init();
        }
    }

    // The record has no escape: a separator inside a key or text would split it into other entries on the next
    // load and break the whole record. Refusing the one value keeps everything else safe.
    private static bool CanStore(string key, string? value)
    {
        if (string.IsNullOrEmpty(key) || StorageTables.HasSeparator(key))
        {
            Log.Error("Save store: the key '" + key + "' cannot be stored (empty, or holds '|' or '&')");
            return false;
        }
        if (value is not null && StorageTables.HasSeparator(value))
        {
            Log.Error("Save store: the text for '" + key + "' holds '|' or '&' and cannot be stored; the old value is kept");
            return false;
        }
        return true;
    }
}
