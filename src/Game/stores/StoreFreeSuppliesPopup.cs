/*
 * Asks its question by plain activation: Open switches the object on, and OnActivated binds the
 * buttons once, picks between the claim buttons and the no-connection panel, and starts the count.
 * Later time syncs arrive through SetConnection and can swap the two while the popup is up.
 * Payment stays with StoreFreeSupplies, which Claim calls directly and the ad button reaches
 * through its WatchAd.
 */
using System.Globalization;
using Varnhold.Core.Clock;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Popups;

namespace Varnhold.Stores;

/// <summary>The coins step's question: take the coins, or twice as many for an ad. Without network time it only explains why not.</summary>
public sealed class StoreFreeSuppliesPopup : SceneComponent
{
    public StoreFreeSupplies? FreeSuppliesController;
    public Button? ClaimButton;
    public Button? AdsButton;
    public Button? CloseButton;
    public Button? ShadeButton;
    public Button? NoConnectionButton;
    public SceneObject? ButtonsHolder;
    public SceneObject? NoConnectionHolder;
    public Text? RewardText;

    [NotCloned] private bool _hasConnection;
    [NotCloned] private bool _bound;
    [NotCloned] private TweenHandle _count;

    private void Bind()
    {
        // Bind runs at each activation; without this guard OnServerTimeSync would gain a
        // subscription per opening, while OnDestroyed removes just one.
        if (_bound)
        {
            return;
        }
        _bound = true;
        Rebind(ClaimButton, Claim);
        Rebind(AdsButton, WatchAd);
        Rebind(CloseButton, Close);
        Rebind(ShadeButton, Close);
        Rebind(NoConnectionButton, NoConnection);
        ServerTimeManager.OnServerTimeSync += SetConnection;
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    protected override void OnDestroyed()
    {
        if (_bound)
        {
            ServerTimeManager.OnServerTimeSync -= SetConnection;
        }
    }

    protected override void OnActivated()
    {
        Bind();
        PopupsManager.HasOpenedPopup = true;
        SetConnection(ServerTimeManager.IsTimeSynced());
        SetReward();
    }

    protected override void OnDeactivated()
    {
        _count.Kill();
        PopupsManager.HasOpenedPopup = false;
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown)
        {
            BackKey.Consume();
            Close();
        }
    }

    public void Open() => SceneObject.SetActive(true);

    public void Close() => SceneObject.SetActive(false);

    public void SetConnection(bool synced)
    {
        _hasConnection = synced;
        ButtonsHolder?.SetActive(_hasConnection);
        NoConnectionHolder?.SetActive(!_hasConnection);
    }

    /// <summary>Counts the reward up from nothing.</summary>
    public void SetReward()
    {
        _count.Kill();
        var target = FreeSuppliesController?.CurrentReward ?? 0;
        SetRewardText(0f);
        _count = Tweens.Value(0f, target, 0.7f, SetRewardText).LinkTo(SceneObject, LinkBehaviour.KillOnDisable);
    }

    public void SetRewardText(float value)
    {
        if (RewardText is not null)
        {
            // The cast cuts the fraction off, so on the way to 100 a value of 99.7 still reads 99.
            RewardText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", GetSupplyIcon(), (int)value);
        }
    }

    /// <summary>The inline icon of the step on offer.</summary>
    public static string GetSupplyIcon() => Core.Sprites.SpritesManager.GetCurrencyAsTextIcon(StoreFreeSupplies.DailySuppliesType);

    private void Claim()
    {
        // Closing first kills the running count. GiveReward then moves the step on to gems, and a
        // count still running would print its numbers beside the gem icon, as SetRewardText asks
        // for the icon each time.
        Close();
        if (_hasConnection)
        {
            FreeSuppliesController?.GiveReward(false);
        }
    }

    /// <summary>
    /// Close goes along as the callback, which StoreFreeSupplies runs before it looks for an ad, so
    /// the popup is gone when the ad starts.
    /// </summary>
    private void WatchAd() => FreeSuppliesController?.WatchAd(Close);

    private void NoConnection()
    {
        Close();
        PopupsManager.ShowNoConnectionPopup();
    }
}
