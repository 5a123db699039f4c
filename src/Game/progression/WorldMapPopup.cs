/*
 * Follows one season download and shows the panel for its status, with a bar and texts for the
 * progress. Show stores the download, fills the panels and scales the window in; OK gets its
 * action once that animation ends, and Close reverses the motion before Closed hides the object.
 * While a download runs, OnTick moves the bar toward the download's percentage and then schedules
 * the completed panel, or closes and reopens the popup when the connection is lost. _isOpened
 * stays true until Closed runs, so a Show during the closing animation does nothing.
 */
using System.Globalization;
using Varnhold.Core.Delays;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using static Varnhold.Core.Downloads.ContentLoader.DownloadData;

namespace Varnhold.Progression;

/// <summary>The world map's download popup: the progress of a season's content, or why it stopped, with a retry.</summary>
public sealed class WorldMapPopup : SceneComponent
{
    private const float SCALE_TIME = 0.25f;
    /// <summary>
    /// Slider units per second, not percent: a tick of 0.02 s moves the bar by at most 5 * 0.02 =
    /// 0.1.
    /// </summary>
    private const float SLIDER_SPEED = 5f;
    private const string NO_FREE_SPACE_ID = "TC720NRI";
    private const string NO_FREE_SPACE_TEXT = "Not enough free space on the device: {0:0.00} MB are needed.";

#pragma warning disable IDE1006 // authored names as the scene sets them
    public RectTransform? Window;
    public Button? ButtonOK;
    public Slider? Slider;
    public Text? DownloadPercentageText;
    public Text? DownloadSizeText;
    public SceneObject? Downloading;
    public SceneObject? DownloadComplete;
    public SceneObject? NoInternetConnection;
    public SceneObject? NoFreeSpace;
    public Text? NoFreeSpaceText;
#pragma warning restore IDE1006

    [NotCloned] private ContentLoader.DownloadData? _data;
    [NotCloned] private bool _isOpened;
    [NotCloned] private bool _isDownloading;
    [NotCloned] private bool _switchScheduled;
    /// <summary>
    /// Kept apart from the action bound to OK: a popup opened during a download binds no retry, yet
    /// needs this callback if the connection drops later.
    /// </summary>
    [NotCloned] private Action? _savedCloseCallback;

    /// <summary>The download the popup follows.</summary>
    public ContentLoader.DownloadData? DownloadData => _data;

    /// <summary>Whether the popup is open.</summary>
    public bool IsOpened => _isOpened;

    /// <summary>Opens the popup for a download; OK runs <paramref name="onClose"/> only as a retry of a failed one.</summary>
    public void Show(ContentLoader.DownloadData data, Action? onClose)
    {
        if (_isOpened)
        {
            return;
        }
        // Set before SetActive, so that OnCreate, should activation trigger it, finds the popup
        // open and does not hide it again.
        _isOpened = true;
        PopupsManager.HasOpenedPopup = true;
        _data = data;
        SceneObject.SetActive(true);
        EnableCanvas();
        _savedCloseCallback = onClose;
        // Judged by the status at opening: a running or cached download gives null here, so OK
        // then merely closes the popup.
        var retry = data.Status is DownloadStatus.NoFreeSpace or DownloadStatus.NoInternetConnection ? onClose : null;
        // OK has no action until the window is fully scaled in, so a tap cannot start Close while
        // the opening tween runs.
        ButtonOkHandle(null);
        if (Window is null)
        {
            ButtonOkHandle(() => Close(retry));
            return;
        }
        Window.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        Window.ScaleTo(1f, SCALE_TIME).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(this, LinkBehaviour.KillOnDisable)
            .OnComplete(() => ButtonOkHandle(() => Close(retry)));
    }

    /// <summary>Shows the panel of the download's state and its numbers.</summary>
    public void EnableCanvas()
    {
        DisableCanvas();
        if (_data is null)
        {
            return;
        }
        _switchScheduled = false;
        switch (_data.Status)
        {
            case DownloadStatus.Downloading:
                Downloading?.SetActive(true);
                _isDownloading = true;
                break;
            case DownloadStatus.Cached:
                DownloadComplete?.SetActive(true);
                break;
            case DownloadStatus.NoFreeSpace:
                NoFreeSpace?.SetActive(true);
                if (NoFreeSpaceText is not null)
                {
                    // The translation serves as the format string, so it needs the {0} slot to
                    // show the size. The number is the whole download's size, not what remains:
                    // 12.5 MB prints as 12.50.
                    NoFreeSpaceText.Value = string.Format(CultureInfo.InvariantCulture, Localizations.GetTranslation(NO_FREE_SPACE_ID, NO_FREE_SPACE_TEXT), _data.TotalBytes.ByteToMegabyte());
                }
                break;
            case DownloadStatus.NoInternetConnection:
                NoInternetConnection?.SetActive(true);
                break;
        }
        if (Slider is not null)
        {
            Slider.Value = _data.Percent * Slider.MaxValue;
        }
        RefreshTexts();
    }

    /// <summary>Hides the four panels.</summary>
    public void DisableCanvas()
    {
        Downloading?.SetActive(false);
        DownloadComplete?.SetActive(false);
        NoInternetConnection?.SetActive(false);
        NoFreeSpace?.SetActive(false);
    }

    /// <summary>Binds OK to an action, or leaves it without one.</summary>
    public void ButtonOkHandle(Action? action)
    {
        if (ButtonOK is null)
        {
            return;
        }
        ButtonOK.OnClick.RemoveAllListeners();
        if (action is not null)
        {
            ButtonOK.OnClick.AddListener(action);
        }
    }

    /// <summary>Closes the popup, then runs <paramref name="onClose"/>.</summary>
    public void Close(Action? onClose)
    {
        if (!_isOpened)
        {
            return;
        }
        PopupsManager.HasOpenedPopup = false;
        PlaySound.CloseWindow();
        ButtonOkHandle(null);
        // Stops OnTick from moving the bar or reopening the popup during the closing animation.
        _isDownloading = false;
        if (Window is null)
        {
            Closed(onClose);
            return;
        }
        Window.ScaleTo(0f, SCALE_TIME).SetEase(Ease.InBack).SetUpdate(true).LinkTo(this, LinkBehaviour.KillOnDisable)
            .OnComplete(() => Closed(onClose));
    }

    private void Closed(Action? onClose)
    {
        _isOpened = false;
        SceneObject.SetActive(false);
        DisableCanvas();
        // Runs last because the callback may call Show, as the lost-connection path does, and Show
        // returns at once while _isOpened is true.
        onClose?.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (!_isDownloading || _data is null)
        {
            return;
        }
        if (_data.Status == DownloadStatus.NoInternetConnection)
        {
            // The connection went: show the popup again in that state, whose OK retries.
            _isDownloading = false;
            // The reopening waits for the closing animation. Show then reads the status again from
            // the same record and, if the connection is still missing, binds the saved callback to
            // OK.
            var data = _data;
            var retry = _savedCloseCallback;
            Close(() => Show(data, retry));
            return;
        }
        // Cached passes too: the download can finish before the bar has caught up, and the bar
        // must still reach its end for the completed panel to be scheduled.
        if (_data.Status is not (DownloadStatus.Downloading or DownloadStatus.Cached) || Slider is null || Slider.Value >= Slider.MaxValue)
        {
            return;
        }
        Slider.Value = NumbersExtensions.MoveTowards(Slider.Value, _data.Percent * Slider.MaxValue, SLIDER_SPEED * Time.DeltaTime);
        RefreshTexts();
        if (Slider.Value >= Slider.MaxValue && !_switchScheduled)
        {
            _switchScheduled = true;
            this.Invoke(0.5f, ShowComplete);
        }
    }

    private void ShowComplete()
    {
        Downloading?.SetActive(false);
        DownloadComplete?.SetActive(true);
    }

    private void RefreshTexts()
    {
        // The percentage follows the animated bar when there is one, so text and bar agree. The
        // cast drops the fraction: 0.456 shows as 45%.
        var value = Slider?.Value ?? _data?.Percent ?? 0f;
        if (DownloadPercentageText is not null)
        {
            DownloadPercentageText.Value = ((int)(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }
        if (DownloadSizeText is not null && _data is not null)
        {
            DownloadSizeText.Value = _data.DownloadedBytes.ByteToMegabyte().ToString("0.00", CultureInfo.InvariantCulture) + "mb / "
                + _data.TotalBytes.ByteToMegabyte().ToString("0.00", CultureInfo.InvariantCulture) + "mb";
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (!_isOpened)
        {
            SceneObject.SetActive(false);
        }
    }
}
