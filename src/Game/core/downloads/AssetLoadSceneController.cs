using System.Globalization;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Downloads;

/// <summary>
/// The asset-download scene: fetches every season's content still missing up to the player's season, shows the
/// progress, and goes on to the main menu when all is there; a failure opens the info popup, whose closing retries.
/// </summary>
public sealed class AssetLoadSceneController : SceneComponent
{
    private const float SLIDER_SPEED = 5f;

#pragma warning disable IDE1006 // authored names as the scene sets them
    public Slider? LoadingSlider;
    public Text? LoadingText;
    public AssetLoadInfoPopup? InfoPopup;
#pragma warning restore IDE1006

    [NotCloned] private AssetData _assetData = new();
    [NotCloned] private bool _isLoading;
    [NotCloned] private bool _leaving;

    /// <summary>The player's highest unlocked season; the progression's season manager supplies it.</summary>
    public static Func<int> CurrentSeason { get; set; } = static () => 1;

    /// <summary>Starts a download of every season from 2 up to the current one that is not on the device.</summary>
    public void StartDownload()
    {
        if (LoadingSlider is not null)
        {
            LoadingSlider.Value = 0f;
        }
        _assetData = new AssetData();
        var last = CurrentSeason();
        for (var season = 2; season <= last; season++)
        {
            var key = "Season_" + season.ToString(CultureInfo.InvariantCulture);
            if (ContentLoader.AssetExists(key) && !ContentLoader.AssetIsCached(key))
            {
                _assetData.DownloadData.Add(ContentLoader.LoadBundleFromComponent(this, key, null));
            }
        }
        _isLoading = true;
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        FadeManager.FadeOutDelayed(this, 0.075f);
        StartDownload();
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (!_isLoading)
        {
            return;
        }
        if (_assetData.AllRunningOrDone())
        {
            var slider = LoadingSlider;
            var value = slider?.Value ?? 0f;
            var max = slider?.MaxValue ?? 1f;
            value = NumbersExtensions.MoveTowards(value, _assetData.Percent * max, SLIDER_SPEED * Time.DeltaTime);
            if (slider is not null)
            {
                slider.Value = value;
            }
            if (LoadingText is not null)
            {
                LoadingText.Value = ((int)(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            }
            if (value >= max && !_leaving)
            {
                _leaving = true;
                this.Invoke(1f, () => ScenesLoader.LoadScene(ScenesLoader.Main_SceneIndex, false));
            }
            return;
        }
        if (_assetData.AnyFailed())
        {
            _isLoading = false;
            InfoPopup?.Show(_assetData.DownloadData, StartDownload);
        }
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        // The pending move on to the main menu dies with the object's routines.
        StopAllRoutines();
        _leaving = false;
    }

    /// <summary>The records of one attempt.</summary>
    public sealed class AssetData
    {
        /// <summary>The records.</summary>
        public List<ContentLoader.DownloadData> DownloadData { get; } = [];

        /// <summary>The mean progress; an empty attempt is complete.</summary>
        public float Percent
        {
            get
            {
                if (DownloadData.Count == 0)
                {
                    return 1f;
                }
                var sum = 0f;
                foreach (var d in DownloadData)
                {
                    sum += d.Percent;
                }
                return sum / DownloadData.Count;
            }
        }

        internal bool AllRunningOrDone()
        {
            foreach (var d in DownloadData)
            {
                if (d.Status is not (ContentLoader.DownloadData.DownloadStatus.Downloading or ContentLoader.DownloadData.DownloadStatus.Cached))
                {
                    return false;
                }
            }
            return true;
        }

        internal bool AnyFailed()
        {
            foreach (var d in DownloadData)
            {
                if (d.Status is ContentLoader.DownloadData.DownloadStatus.NoFreeSpace or ContentLoader.DownloadData.DownloadStatus.NoInternetConnection)
                {
                    return true;
                }
            }
            return false;
        }
    }

    [StaticReset]
    internal static void ResetStatics() => CurrentSeason = static () => 1;
}
