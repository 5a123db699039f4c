using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Storage;

/// <summary>Static access to the running engine's device preference store (see <see cref="PreferenceStore"/>).</summary>
public static class Preferences
{
    private static PreferenceStore Store => EngineLoop.Current.Preferences;

    /// <summary>Whether the key exists.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes the key.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>The int at the key.</summary>
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    /// <summary>The float at the key.</summary>
    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);

    /// <summary>The string at the key.</summary>
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    /// <summary>Sets an int.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Sets a float.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Sets a string.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Writes the store to disk.</summary>
    public static bool Save() => Store.Save();
}
