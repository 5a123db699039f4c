/*
 * Shows the summed stock of the gold and crystal mines and pays it out in one go, single or
 * doubled. Activation takes a snapshot of both totals and their mine lists, which the rows, the
 * payout and the sounds then work from. Claim collects and finishes in one step, while an earned
 * ad collects doubled in OnAdResult and leaves the popup open until a claim or close finishes it.
 * The flag _adsWatched marks the stock as already given, so finishing after an ad does not collect
 * again.
 */
using System.Globalization;
using Varnhold.Core.Clock;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Loot;

/// <summary>Collects every gold and crystal mine at once, doubled for a rewarded ad.</summary>
public sealed class MineClaimPopup : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public Button? ClaimButton;
    public Button? AdsButton;
    public Button? NoConnectionButton;
    public Button? CloseButton;
    public Button? ShadeButton;
    public SceneObject? NoConnectionHolder;
    public SceneObject? ButtonsHolder;
    public Text? CoinsText;
    public Text? GemsText;
    public Text? TopText;
    public SceneObject? CoinsRow;
    public SceneObject? GemsRow;
#pragma warning restore IDE1006

    /// <summary>
    /// Undoubled totals taken on activation; the doubling is applied only where they are shown or
    /// reported.
    /// </summary>
    [NotCloned] private int _coinsCachedValue;
    [NotCloned] private int _gemsCachedValue;
    [NotCloned] private List<Mine> _goldMines = [];
    [NotCloned] private List<Mine> _crystalMines = [];
    /// <summary>
    /// True once the doubled stock has been given; it turns the claim and close routes into plain
    /// finishing.
    /// </summary>
    [NotCloned] private bool _adsWatched;
    [NotCloned] private bool _hasConnection;
    /// <summary>
    /// Set while the popup waits to close, and cleared by the next activation.
    /// </summary>
    [NotCloned] private bool _claiming;

    /// <summary>Raised when a collect-all claim completes.</summary>
    public static event Action? OnClaimEvent;

    protected override void OnCreate()
    {
        ClaimButton?.OnClick.AddListener(Claim);
        AdsButton?.OnClick.AddListener(DoubleForAd);
        NoConnectionButton?.OnClick.AddListener(static () => PopupsManager.ShowNoConnectionPopup());
        CloseButton?.OnClick.AddListener(ClosePopup);
        ShadeButton?.OnClick.AddListener(ClosePopup);
        // The subscription lasts while the popup is hidden and ends only in OnDestroyed; without
        // that, the static event would keep calling a destroyed popup.
        ServerTimeManager.OnServerTimeSync += SetConnection;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => ServerTimeManager.OnServerTimeSync -= SetConnection;

    protected override void OnActivated()
    {
        PopupsManager.HasOpenedPopup = true;
        UINodesHolder.ForceSetNode(NodeType.Info);
        _hasConnection = ServerTimeManager.IsTimeSynced();
        _adsWatched = false;
        _claiming = false;
        SetText(TopText, Localizations.GetTranslation("41B5C3BE", "You have mined"));
        // Puts back the label that an earlier ad claim changed to OK.
        SetClaimLabel(Localizations.GetTranslation("ADE460EA", "Claim"));
        _coinsCachedValue = MinesManager.GetCollectableProductivity(MinesManager.MineType.Gold, out _goldMines);
        _gemsCachedValue = MinesManager.GetCollectableProductivity(MinesManager.MineType.Crystals, out _crystalMines);
        ShowRows(1);
        SetButtons();
    }

    protected override void OnDeactivated()
    {
        PopupsManager.HasOpenedPopup = false;
        UINodesHolder.ForceSetNode(NodeType.MainMenu);
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown)
        {
            // Back takes the same route as the close button, so after an ad it finishes the claim
            // too.
            BackKey.Consume();
            ClosePopup();
        }
    }

    /// <summary>Shows the popup.</summary>
    public void Open() => SceneObject.SetActive(true);

    /// <summary>Hides the popup.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        // The borrowed stream must be in force while the sound is started, hence the scope around
        // the call.
        using (LootScreensRandom.Use())
        {
            PlaySound.CloseWindow();
        }
    }

    /// <summary>The close and shade buttons: after the ad the claim is finished, otherwise the popup just closes.</summary>
    public void ClosePopup()
    {
        if (_adsWatched)
        {
            FinishClaim();
        }
        else
        {
            Close();
        }
    }

    private void ShowRows(int factor)
    {
        // A row is hidden when its total is zero. With 40 coins, no gems and a factor of 2, only
        // the coins row shows, reading 80.
        CoinsRow?.SetActive(_coinsCachedValue > 0);
        GemsRow?.SetActive(_gemsCachedValue > 0);
        SetText(CoinsText, "<sprite name=\"coin\"> " + (_coinsCachedValue * factor).ToString(CultureInfo.InvariantCulture));
        SetText(GemsText, "<sprite name=\"gem\"> " + (_gemsCachedValue * factor).ToString(CultureInfo.InvariantCulture));
    }

    private void SetButtons()
    {
        ClaimButton?.SceneObject.SetActive(true);
        // Ad readiness is read only when the buttons are set, so an ad that loads later shows up
        // at the next activation or time sync event.
        AdsButton?.SceneObject.SetActive(!_adsWatched && Start_Admob.IsRewardedVideoReady);
        // Without network time the buttons give way to the no-connection sign.
        NoConnectionHolder?.SetActive(!_hasConnection);
        ButtonsHolder?.SetActive(_hasConnection);
        SetInteractable(true);
    }

    /// <summary>Follows the network time.</summary>
    public void SetConnection(bool synced)
    {
        _hasConnection = synced;
        // While hidden only the flag is kept; activation reads the state afresh.
        if (SceneObject.ActiveSelf)
        {
            SetButtons();
        }
    }

    /// <summary>Collects without doubling and closes.</summary>
    public void Claim()
    {
        // Disabled buttons alone would not do: a time sync event during the closing delay makes
        // them interactable again, and a second press would collect again.
        if (_claiming)
        {
            return;
        }
        if (_adsWatched)
        {
            FinishClaim();
            return;
        }
        // Mine.SaveData writes nothing without network time, so a stock collected now would return
        // from the old record at the next load.
        if (!ServerTimeManager.IsTimeSynced())
        {
            PopupsManager.ShowNoConnectionPopup();
            return;
        }
        Collect(false);
        FinishClaim();
    }

    private void FinishClaim()
    {
        _claiming = true;
        SetInteractable(false);
        using (LootScreensRandom.Use())
        {
            if (_coinsCachedValue > 0)
            {
                PlaySound.GetCoins();
            }
            if (_gemsCachedValue > 0)
            {
                PlaySound.GetGems();
            }
        }
        // The payout is already done here; the delay only holds the window open a little longer,
        // and the event below is raised before it closes.
        Tweens.DelayedCall(0.55f, Close).LinkTo(SceneObject);
        OnClaimEvent?.Invoke();
    }

    /// <summary>
    /// Each mine gives its stock as it stands now, rounded down, and keeps the fraction: 12.7
    /// doubled pays 24 and leaves 0.7. A type whose total was zero on activation is skipped,
    /// leaving its mines and their timers untouched.
    /// </summary>
    private void Collect(bool doubled)
    {
        if (_coinsCachedValue > 0)
        {
            for (var i = 0; i < _goldMines.Count; i++)
            {
                _goldMines[i].CollectWithoutCheck(doubled);
            }
        }
        if (_gemsCachedValue > 0)
        {
            for (var i = 0; i < _crystalMines.Count; i++)
            {
                _crystalMines[i].CollectWithoutCheck(doubled);
            }
        }
        var f = doubled ? 2 : 1;
        AnalyticsManager.MineTakeAllResources(_coinsCachedValue * f, _gemsCachedValue * f, _goldMines.Count, _crystalMines.Count, doubled);
    }

    /// <summary>The doubling ad: the doubled stock is given as soon as the ad is earned.</summary>
    public void DoubleForAd()
    {
        AnalyticsManager.MineTakeResourcesTapAds();
        // No ad ready means no ad and no answer: ask only when one is.
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        if (!ServerTimeManager.IsTimeSynced())
        {
            PopupsManager.ShowNoConnectionPopup();
            return;
        }
        Start_Admob.ShowRewardedVideoWithCallback(this, OnAdResult);
    }

    private void OnAdResult(bool earned)
    {
        // A second answer must not pay the doubled stock twice.
        if (!earned || _adsWatched)
        {
            return;
        }
        // From here on Claim and ClosePopup both lead to FinishClaim without collecting.
        _adsWatched = true;
        AdsButton?.SceneObject.SetActive(false);
        SetText(TopText, Localizations.GetTranslation("CCA802C8", "You've watched ad and you doubled your reward!"));
        ShowRows(2);
        Collect(true);
        SetClaimLabel(Localizations.GetTranslation("79ACB6D0", "OK"));
    }

    private void SetInteractable(bool on)
    {
        if (ClaimButton is not null)
        {
            ClaimButton.Interactable = on;
        }
        if (AdsButton is not null)
        {
            AdsButton.Interactable = on;
        }
    }

    private void SetClaimLabel(string value) => SetText(ClaimButton?.GetComponentInChildren<Text>(true), value);

    /// <summary>
    /// A label the scene leaves unset is skipped.
    /// </summary>
    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    [StaticReset]
    internal static void ResetStatics() => OnClaimEvent = null;
}
