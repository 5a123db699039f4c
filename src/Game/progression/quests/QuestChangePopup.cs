using System.Globalization;
using System.Numerics;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Popups;

namespace Varnhold.Progression.Quests;

/// <summary>
/// Changes an unfinished quest at once: the first change of a day for a rewarded ad, the others for gems at a price
/// that climbs with each change that day.
/// </summary>
public sealed class QuestChangePopup : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    public const string DeltaTimeKey = "qstChngDeltaTime";
    public const string ChangeTimesKey = "qstChngTimes";
#pragma warning restore IDE1006

    public RectTransform? Window;
    public Button? AdsButton;
    public Button? GemsButton;
    public Text? GemsText;

    /// <summary>Gems for the first, second, third and every further change of a day.</summary>
    public List<int> GemsNeeded = [10, 20, 30, 50];

    private int _cachedGems;
    private bool _hasAds;
    private int _index;
    private QuestController? _controller;
    private QuestUI? _currentUIObject;

    public static bool IsOpened { get; private set; }

    public static int QuestChangeTimes
    {
        get => Storage.GetInt(ChangeTimesKey);
        set => Storage.SetInt(ChangeTimesKey, value);
    }

    protected override void OnCreate()
    {
        _controller = SceneObject.GetComponentInParent<QuestController>(true);
        AdsButton?.OnClick.AddListener(OnWatchAdsHandle);
        GemsButton?.OnClick.AddListener(OnGemsButtonClick);
    }

    public void Open(int index)
    {
        SceneObject.SetActive(true);
        _index = index;
        _currentUIObject = _controller?.GetUIObject(index);
        PopupsManager.HasOpenedPopup = true;
        IsOpened = true;
        CheckDay();
        ChooseButtons();
        if (Window is not null)
        {
            Window.LocalScale = Vector3.Zero;
            Window.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(SceneObject);
        }
    }

    public void Close()
    {
        PopupsManager.HasOpenedPopup = false;
        IsOpened = false;
        if (Window is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        Window.ScaleTo(0f, 0.2f).SetEase(Ease.InBack).SetUpdate(true).LinkTo(SceneObject).OnComplete(() => SceneObject.SetActive(false));
    }

    public void ResetQuestsChange() => QuestChangeTimes = 0;

    public void IfNotReadyAds()
    {
        AdsButton?.SceneObject.SetActive(false);
        GemsButton?.SceneObject.SetActive(true);
    }

    /// <summary>The price of the next change: the list's entry at today's count, its last entry beyond it.</summary>
    public int Price()
    {
        if (GemsNeeded.Count == 0)
        {
            return 0;
        }
        return GemsNeeded[Math.Clamp(QuestChangeTimes, 0, GemsNeeded.Count - 1)];
    }

    // The count restarts at the first opening on a later day than the last one.
    private static void CheckDay()
    {
        var now = SystemClock.LocalNow;
        var saved = Storage.GetString(DeltaTimeKey);
        if (!string.IsNullOrEmpty(saved) && long.TryParse(saved, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary) &&
            DateTime.FromBinary(binary) < now)
        {
            QuestChangeTimes = 0;
        }
        Storage.SetString(DeltaTimeKey, now.Date.AddDays(1).ToBinary().ToString(CultureInfo.InvariantCulture));
    }

    private void ChooseButtons()
    {
        _hasAds = Start_Admob.IsRewardedVideoReady;
        if (QuestChangeTimes == 0 && _hasAds)
        {
            AdsButton?.SceneObject.SetActive(true);
            return;
        }
        AdsButton?.SceneObject.SetActive(false);
        GemsButton?.SceneObject.SetActive(true);
        _cachedGems = Price();
        if (GemsText is not null)
        {
            GemsText.Value = string.Format(CultureInfo.InvariantCulture, "<sprite name=\"gem\"> {0}", _cachedGems);
        }
    }

    private void OnWatchAdsHandle()
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        AdsButton?.SceneObject.SetActive(false);
        Start_Admob.ShowRewardedVideoWithCallback(this, earned =>
        {
            if (earned)
            {
                Change();
            }
            else
            {
                Close();
            }
        });
    }

    private void OnGemsButtonClick()
    {
        // The button stays under the finger while the window shrinks away: a tap then is no second purchase.
        if (!IsOpened)
        {
            return;
        }
        // Only a payment that went through changes the quest.
        if (Currency.Gems.Value < _cachedGems || !Currency.Gems.Remove(_cachedGems))
        {
            Close();
            Tweens.DelayedCall(0.1f, () => PopupsManager.ShowNotEnoughGemsPopup(null, null), true);
            return;
        }
        Change();
    }

    private void Change()
    {
        if (!IsOpened)
        {
            return;
        }
        _currentUIObject?.FlipForChange(_index);
        QuestChangeTimes++;
        Close();
    }

    [StaticReset]
    internal static void ResetStatics() => IsOpened = false;
}
