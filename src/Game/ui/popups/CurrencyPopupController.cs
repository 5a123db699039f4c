/*
 * Subscribes on the first frame to the wallet currency chosen by Type, and turns each reported
 * change into the matching popup at this object's rectangle. Coin changes also feed the battle's
 * tally. The subscription lasts until the object is destroyed.
 */
using Varnhold.Battle.Endscreens;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using static Varnhold.Stores.GeneralStoreController;

namespace Varnhold.UI.Popups;

/// <summary>Shows every change of one currency as a value popup next to its counter.</summary>
public sealed class CurrencyPopupController : SceneComponent
{
    public GoodsType Type = GoodsType.Coins;
    [NotCloned] private RectTransform? _rect;
    /// <summary>
    /// Kept so that OnDestroyed unsubscribes from the very currency subscribed to, even if Type has
    /// changed since.
    /// </summary>
    [NotCloned] private Currency.Expendable? _watched;

    protected override void OnFirstFrame()
    {
        _rect = Transform as RectTransform;
        // Other goods types have no watched currency here, so the controller stays idle for them.
        _watched = Type switch
        {
            GoodsType.Coins => Currency.Coins,
            GoodsType.Gems => Currency.Gems,
            GoodsType.Food => Currency.Food,
            _ => null,
        };
        if (_watched is not null)
        {
            _watched.OnChange += HandleChange;
        }
    }

    protected override void OnDestroyed()
    {
        if (_watched is not null)
        {
            _watched.OnChange -= HandleChange;
        }
    }

    private void HandleChange(int delta)
    {
        if (_rect is null)
        {
            return;
        }
        switch (Type)
        {
            case GoodsType.Coins:
                // The battle's coins are what the end screens show and double; nothing counts once the level has ended.
                if (!LevelsManager.LevelEnded)
                {
                    // The delta is added with its sign: a tally of 30 and a change of -10 leave
                    // 20.
                    OneGameCoins.CoinsCollected += delta;
                }
                PopupsManager.ShowCoins(_rect, delta);
                break;
            case GoodsType.Gems:
                PopupsManager.ShowGems(_rect, delta);
                break;
            case GoodsType.Food:
                PopupsManager.ShowFood(_rect, delta);
                break;
        }
    }
}
