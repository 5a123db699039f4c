using Varnhold.Core.Save;

namespace Varnhold.UI.Options;

/// <summary>Puts a setting the player just changed on disk.</summary>
public static class SettingChange
{
    // A desktop process can be killed without the focus loss or quit that would save it, and a setting the player
    // picked must not come back changed; the store is small, so writing it per click costs nothing worth saving.
    public static void Commit() => Storage.ForceSave();
}
