using System.Collections;
using System.Globalization;
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Core.Downloads;

/// <summary>Tells the player that season content could not be fetched (no connection or no free space); OK retries.</summary>
public sealed class AssetLoadInfoPopup : SceneComponent
{
    private const float SCALE_TIME = 0.25f;
    private const string NO_FREE_SPACE_ID = "60UDERKL";
    private const string NO_FREE_SPACE_TEXT = "Not enough free space on the device. {0} MB are needed.";

#pragma warning disable IDE1006 // authored names as the scene sets them
    public SceneObject? Window;
    public Button? ButtonOK;
    public SceneObject? NoInternetConnection;
    public SceneObject? NoFreeSpace;
    public Text? NoFreeSpaceText;
#pragma warning restore IDE1006

    [NotCloned] private bool _isOpened;
    [NotCloned] private bool _hasNoConnection;
    [NotCloned] private float _freeBytesNeeded;
    [NotCloned] private Action? _okHandler;

    /// <summary>Whether the popup is open.</summary>
    public bool IsOpened => _isOpened;

    /// <summary>Opens the popup for the records of a failed attempt; closing it calls <paramref name="onCloseCallback"/>.</summary>
    public void Show(List<ContentLoader.DownloadData> datas, Action? onCloseCallback)
    {
        if (_isOpened)
        {
            return;
        }
        _isOpened = true;
        SceneObject.SetActive(true);
        PopupsManager.HasOpenedPopup = true;
        _freeBytesNeeded = 0f;
        _hasNoConnection = false;
        foreach (var d in datas)
        {
            // A refused download records no bytes; the catalogue still knows how large it is.
            _freeBytesNeeded += d.TotalBytes > 0f ? d.TotalBytes : ContentCatalog.GetDownloadSize(d.Name);
            _hasNoConnection |= d.Status == ContentLoader.DownloadData.DownloadStatus.NoInternetConnection;
        }
        EnableCanvas();
        StartRoutine(Scale(0f, 1f, true, () => ButtonOkHandle(onCloseCallback)));
    }

    /// <summary>Shows the panel that fits the failure.</summary>
    public void EnableCanvas()
    {
        NoInternetConnection?.SetActive(_hasNoConnection);
        NoFreeSpace?.SetActive(!_hasNoConnection);
        if (!_hasNoConnection && NoFreeSpaceText is not null)
        {
            var format = Localizations.GetTranslation(NO_FREE_SPACE_ID, NO_FREE_SPACE_TEXT);
            NoFreeSpaceText.Value = string.Format(CultureInfo.CurrentCulture, format, (_freeBytesNeeded / 1048576f).ToString("0.##", CultureInfo.CurrentCulture));
        }
    }

    /// <summary>Hides both panels.</summary>
    public void DisableCanvas()
    {
        NoInternetConnection?.SetActive(false);
        NoFreeSpace?.SetActive(false);
    }

    /// <summary>Lets the OK button close the popup.</summary>
    public void ButtonOkHandle(Action? callback)
    {
        if (ButtonOK is null)
        {
            return;
        }
        _okHandler = () => Close(callback);
        ButtonOK.OnClick.AddListener(_okHandler);
    }

    /// <summary>Closes the popup and then calls <paramref name="onCloseCallback"/>.</summary>
    public void Close(Action? onCloseCallback)
    {
        if (!_isOpened)
        {
            return;
        }
        PopupsManager.HasOpenedPopup = false;
        PlaySound.CloseWindow();
        if (ButtonOK is not null && _okHandler is not null)
        {
            ButtonOK.OnClick.RemoveListener(_okHandler);
        }
        _okHandler = null;
        StartRoutine(Scale(1f, 0f, false, () =>
        {
            _isOpened = false;
            DisableCanvas();
            SceneObject.SetActive(false);
            onCloseCallback?.Invoke();
        }));
    }

    private IEnumerator Scale(float from, float to, bool easeOut, Action done)
    {
        var elapsed = 0f;
        while (elapsed < SCALE_TIME)
        {
            SetScale(from + (to - from) * Back(elapsed / SCALE_TIME, easeOut));
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        SetScale(to);
        done();
    }

    private void SetScale(float s)
    {
        if (Window is not null)
        {
            Window.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    // The overshooting "back" ease, out for opening and in for closing.
    private static float Back(float t, bool easeOut)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        if (easeOut)
        {
            var u = t - 1f;
            return 1f + c3 * u * u * u + c1 * u * u;
        }
        return c3 * t * t * t - c1 * t * t;
    }
}
