/*
 * Writes the version text into the sibling text component once, on the first frame, so later
 * changes to the version values aren't shown; without that component it does nothing.
 */
using Varnhold.Core.Versions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Localization;

/// <summary>Shows the app's version and build in its label.</summary>
public class VersionTextField : SceneComponent
{
    public static string Compose(string version, string build) => "Version: " + version + " Build: " + build;

    protected override void OnFirstFrame()
    {
        if (GetComponent<Text>() is { } label)
        {
            label.Value = Compose(VersionsManager.AppVersion, VersionsManager.Build);
        }
    }
}
