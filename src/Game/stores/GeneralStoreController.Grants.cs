using System.Globalization;
using System.Numerics;
using Varnhold.Core.Clock;
using Varnhold.Core.Save;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using Varnhold.UI.Supply;

namespace Varnhold.Stores;

public sealed partial class GeneralStoreController
{
    /// <summary>True on Saturday and Sunday of the player's own calendar.</summary>
    public static bool WeekendCheck() => UI.Widgets.WeekendChecker.IsWeekend(Engine.Loop.SystemClock.LocalNow);

    /// <summary>Stores the moment the last store ad finished.</summary>
    public static void ResetAdStampToNow() =>
        Storage.SetString(AD_STAMP_STRING, ServerTimeManager.TimeNow.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>Whether a store ad has finished before.</summary>
    public static bool HasAdStamp() => Storage.HasKey(AD_STAMP_STRING);

    /// <summary>The moment the store's ad tiles offer an ad again; only meaningful once a stamp exists.</summary>
    public DateTime SetAdDelay() => AdStamp().AddSeconds(AdDelaySeconds);

    private static DateTime AdStamp() =>
        long.TryParse(Storage.GetString(AD_STAMP_STRING), NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)
            ? DateTime.FromBinary(binary)
            : DateTime.MinValue;

    /// <summary>
    /// How long the store's ad tiles still wait, or zero when an ad is on offer. The registered store's delay is used;
    /// without one, the default.
    /// </summary>
    public static TimeSpan AdCooldownLeft()
    {
        if (!HasAdStamp())
        {
            return TimeSpan.Zero;
        }
        var delay = _instance?.AdDelaySeconds ?? 300;
        var left = AdStamp().AddSeconds(delay) - ServerTimeManager.TimeNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The countdown text of the ad tiles: minutes and seconds, two digits each.</summary>
    public static string CooldownText(TimeSpan left) =>
        left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>What an ad tile's timer reads while its cool-down runs: the countdown, or no connection before network time.</summary>
    public static string AdTimerText(TimeSpan left) =>
        Core.Clock.ServerTimeManager.IsTimeSynced() ? CooldownText(left) : UI.Localization.Localizations.GetTranslation("ZCNSEN45", "No connection");

    /// <summary>A store ad has finished: every ad tile restarts its cool-down.</summary>
    public static void WatchAdInvoke()
    {
        OnAdOpen?.Invoke();
        if (_instance is not null)
        {
            _instance.AdDelaySeconds = _instance._cachedAdDelay;
        }
    }

    public void GiveFreeCoins(int rewardAmount, Sprite? sprite = null) => GiveFree(GoodsType.Coins, rewardAmount, sprite);

    public void GiveFreeFood(int rewardAmount, Sprite? sprite = null) => GiveFree(GoodsType.Food, rewardAmount, sprite);

    public void GiveFreeGems(int rewardAmount, Sprite? sprite = null) => GiveFree(GoodsType.Gems, rewardAmount, sprite);

    private static void GiveFree(GoodsType type, int amount, Sprite? sprite)
    {
        WalletOf(type).Add(amount);
        var name = type switch
        {
            GoodsType.Coins => Strings.Coins,
            GoodsType.Food => Strings.Food,
            _ => Strings.Gems,
        };
        var picture = type == GoodsType.Gems && sprite is not null ? sprite : CurrencySprite(type);
        PopupsManager.ShowRewardInfoPopup(name, picture, false, amount, popup =>
        {
            if (popup.GetRewardImage() is { } image)
            {
                var at = image.Transform.Position;
                SupplyAnimationController.ShowSupplyParticle(type, new Vector2(at.X, at.Y), false);
            }
            GainSound(type)();
        });
    }

    // The same art the sprites manager serves, so the store also works in a scene started alone.
    private static Sprite? CurrencySprite(GoodsType type) => CurrencyIcons.Get(type);

    private static Currency.Expendable WalletOf(GoodsType type) => type switch
    {
        GoodsType.Coins => Currency.Coins,
        GoodsType.Food => Currency.Food,
        _ => Currency.Gems,
    };

    private static Action GainSound(GoodsType type) => type switch
    {
        GoodsType.Coins => PlaySound.GetCoins,
        GoodsType.Food => PlaySound.GetFood,
        _ => PlaySound.GetGems,
    };

    public void ExchangeGemsToCoins(int gems, int coins, Image? itemImage) => Exchange(GoodsType.Coins, gems, coins, itemImage);

    public void ExchangeGemsToFood(int gems, int food, Image? itemImage) => Exchange(GoodsType.Food, gems, food, itemImage);

    private void Exchange(GoodsType type, int gems, int amount, Image? itemImage)
    {
        if (gems == 0 || amount == 0)
        {
            return;
        }
        if (Currency.Gems.Value < gems)
        {
            NotEnoughUI?.Show();
            return;
        }
        var rewardText = type == GoodsType.Coins
            ? Localizations.GetTranslation("26A94BC2", "Coins")
            : Localizations.GetTranslation("F6F32292", "Food");
        ConfirmBuyWindow?.OpenConfirmWindow(itemImage?.Sprite, type, rewardText, amount, gems, () => PayExchange(type, gems, amount));
    }

    /// <summary>Takes the gems and, only when they were there to take, gives the exchanged currency.</summary>
    public static bool PayExchange(GoodsType type, int gems, int amount)
    {
        if (!Currency.Gems.Remove(gems))
        {
            return false;
        }
        WalletOf(type).Add(amount);
        GainSound(type)();
        if (type == GoodsType.Coins)
        {
            AnalyticsManager.BuyCoins(amount);
        }
        else
        {
            AnalyticsManager.BuyFood(amount);
        }
        return true;
    }

    public void AlertNotEnoughGems() => NotEnoughUI?.Show();
}
