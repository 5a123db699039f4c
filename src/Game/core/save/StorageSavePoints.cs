using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Save;

/// <summary>Writes the save store to disk when the app loses focus and when it quits.</summary>
internal sealed class StorageSavePoints : SceneComponent
{
    protected override void OnAppFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            Storage.ForceSave();
        }
    }

    protected override void OnAppQuit() => Storage.ForceSave();
}
