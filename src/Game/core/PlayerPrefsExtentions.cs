using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;

namespace Varnhold.Core;

/// <summary>Booleans kept directly in the device preference store, outside the save record.</summary>
public sealed class PlayerPrefsExtentions : SceneComponent
{
    /// <summary>Stores 1 or 0 under the key.</summary>
    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>True exactly when the key holds 1; a missing key reads false.</summary>
    public static bool GetBool(string key) => Preferences.GetInt(key) == 1;
}
