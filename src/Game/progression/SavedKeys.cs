using Varnhold.Core.Save;

namespace Varnhold.Progression;

/// <summary>Key tests on the save store that see what it holds on disk.</summary>
internal static class SavedKeys
{
    /// <summary>
    /// Whether the save store holds the key. The store's own test does not load the record, so asked first thing
    /// at start it would miss a stored key and the caller would write its default over the player's value.
    /// </summary>
    public static bool Has(string key)
    {
        if (!Storage.IsInited)
        {
            Storage.Init();
        }
        return Storage.HasKey(key);
    }
}
