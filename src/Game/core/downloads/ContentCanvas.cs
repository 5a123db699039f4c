/*
 * Mirrors a download record on screen by polling it each tick. EnableCanvas stores the record and
 * resets the bar; OnTick then moves the bar towards the record's Percent and, once it is full,
 * starts HideLater, which ends in DisableCanvas. The record is only read here: ContentLoader's
 * download routine writes it, so showing the overlay starts no download.
 */
using System.Globalization;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Downloads;

/// <summary>An overlay showing one key's download: megabytes, a bar and a percentage; it hides itself once full.</summary>
public sealed class ContentCanvas : SceneComponent
{
#pragma warning disable IDE1006 // names other code uses
    public const float DISABLE_CANVAS_DELAY = 1f;
    public const float SLIDER_LERP_SPEED = 5f;

    public SceneObject? Canvas;
    public Slider? Slider;
    public Text? DownloadPercentageText;
    public Text? DownloadSizeText;
#pragma warning restore IDE1006

    private static readonly Color _fillLoading = new(1f, 0xC9 / 255f, 0f);
    private static readonly Color _fillDone = new(0x64 / 255f, 0xA6 / 255f, 0f);

    [NotCloned] private ContentLoader.DownloadData? _downloadData;
    [NotCloned] private bool _hiding;

    /// <summary>The bar's fill colour: yellow while loading, green when full.</summary>
    public Color FillColor
    {
        get;
        private set
        {
            // The property's initialiser fills the backing field without running this setter, so
            // the image is first coloured by EnableCanvas.
            field = value;
            if (Slider?.FillRect?.SceneObject.GetComponent<Image>() is { } fill)
            {
                fill.Color = value;
            }
        }
    } = _fillLoading;

    /// <summary>Shows the overlay for a record.</summary>
    public void EnableCanvas(ContentLoader.DownloadData data)
    {
        Canvas?.SetActive(true);
        if (Slider is not null)
        {
            Slider.Value = 0f;
        }
        FillColor = _fillLoading;
        if (DownloadPercentageText is not null)
        {
            DownloadPercentageText.Value = "0%";
        }
        _downloadData = data;
        _hiding = false;
    }

    /// <summary>Hides the overlay and forgets the record.</summary>
    public void DisableCanvas()
    {
        Canvas?.SetActive(false);
        // Without a record OnTick returns at once, which ends the polling.
        _downloadData = null;
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        var data = _downloadData;
        if (data is null)
        {
            return;
        }
        if (DownloadSizeText is not null)
        {
            // TotalBytes stays 0 until the download reports progress, which leaves the text blank;
            // 1572864 of 3145728 bytes reads "1.50mb / 3.00mb".
            DownloadSizeText.Value = data.TotalBytes > 0f
                ? (data.DownloadedBytes / 1048576f).ToString("0.00", CultureInfo.InvariantCulture) + "mb / " +
                  (data.TotalBytes / 1048576f).ToString("0.00", CultureInfo.InvariantCulture) + "mb"
                : "";
        }
        var value = Slider?.Value ?? 0f;
        // Limits the bar to 5 units a second, so a record already at 1 still takes about 0.2
        // seconds to fill it from 0.
        value = NumbersExtensions.MoveTowards(value, data.Percent, SLIDER_LERP_SPEED * Time.DeltaTime);
        if (Slider is not null)
        {
            Slider.Value = value;
        }
        if (DownloadPercentageText is not null)
        {
            // The cast truncates, so 0.999 shows 99%.
            DownloadPercentageText.Value = ((int)(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }
        // The bar stays full during the delay; without _hiding every tick would start another
        // HideLater.
        if (value >= (Slider?.MaxValue ?? 1f) && !_hiding)
        {
            _hiding = true;
            FillColor = _fillDone;
            StartRoutine(HideLater());
        }
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return new WaitRealSeconds(DISABLE_CANVAS_DELAY);
        DisableCanvas();
    }
}
