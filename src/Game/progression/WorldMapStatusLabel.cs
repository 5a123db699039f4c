using Varnhold.Core.Downloads;
using Varnhold.Engine.Scenes;
using static Varnhold.Core.Downloads.ContentLoader.DownloadData;

namespace Varnhold.Progression;

/// <summary>The mark on a world-map season whose content is not on the device: loading, no connection or no space.</summary>
public sealed class WorldMapStatusLabel : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public SceneObject? Loading;
    public SceneObject? NoInternetConnection;
    public SceneObject? NoFreeSpace;
#pragma warning restore IDE1006

    /// <summary>Shows the mark of a download's state.</summary>
    public void Init(ContentLoader.DownloadData data)
    {
        switch (data.Status)
        {
            case DownloadStatus.NoFreeSpace:
                SetNoFreeSpace();
                break;
            case DownloadStatus.NoInternetConnection:
                SetNoInternetConnection();
                break;
            default:
                SetDownloading();
                break;
        }
    }

    /// <summary>The loading mark.</summary>
    public void SetDownloading() => Show(Loading);

    /// <summary>The no-space mark.</summary>
    public void SetNoFreeSpace() => Show(NoFreeSpace);

    /// <summary>The no-connection mark.</summary>
    public void SetNoInternetConnection() => Show(NoInternetConnection);

    private void Show(SceneObject? mark)
    {
        Loading?.SetActive(mark == Loading);
        NoInternetConnection?.SetActive(mark == NoInternetConnection);
        NoFreeSpace?.SetActive(mark == NoFreeSpace);
    }
}
