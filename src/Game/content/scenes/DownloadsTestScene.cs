using Varnhold.Core.Downloads;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Test scene "downloads": the asset-download scene for a player at season 4, whose connection drops once a
/// second into the download and is back when the popup shows, so OK retries and the download then completes.
/// The seasons count as not shipped, and downloads are kept to the run, so the showcase leaves the player's device as it was.
/// </summary>
public static class DownloadsTestScene
{
    public const string NAME = "downloads";

    public static void Build(Scene scene)
    {
        ContentCatalog.RememberDownloads = false;
        ContentCatalog.CountShipped = false;
        AssetLoadSceneController.CurrentSeason = static () => 4;
        AssetLoadScene.Build(scene);
        new SceneObject("DownloadsTestDirector").AddComponent<DownloadsTestDirector>();
    }
}
