using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Game.Tests.LocalServices;
using Varnhold.Game.Tests.Loot;
using Varnhold.Stores;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.GeneralStore;

/// <summary>The daily free supply on the server's day: the coins are taken once a day, and only a synced clock starts a new day.</summary>
public sealed class FreeSupplyClockTests : IDisposable
{
    private readonly StoreHost _game = new();

    public void Dispose()
    {
        SystemClock.Pin(null);
        _game.Dispose();
    }

    private void TakeTheFreeCoins()
    {
        _game.TapTab(GoodsType.Chests);
        var supply = StoreHost.Tile<StoreFreeSupplies>(_ => true);
        Assert.Equal(GoodsType.Coins, StoreFreeSupplies.DailySuppliesType);
        _game.Tap(supply.ClaimButton!);
        _game.Settle(1f);
        _game.Tap(supply.StoreFreeSuppliesPopup!.ClaimButton!);
        _game.Settle(1f);
        _game.TakeReward();
    }

    [Theory]
    // Next day on the server: the coins are offered again, the gems of yesterday are gone.
    [InlineData(true, 30, GoodsType.Coins)]
    // Same server day: the gems step waits.
    [InlineData(true, 5, GoodsType.Gems)]
    // No network time yet: the device clock stands in, two days ahead a new day (the coins still wait for the time
    // to be known before they can be taken).
    [InlineData(false, 48, GoodsType.Coins)]
    [InlineData(false, 5, GoodsType.Gems)]
    public void The_coins_come_back_only_on_a_new_day(bool synced, int hoursLater, GoodsType offered)
    {
        _game.Start(true);
        var coins = Currency.Coins.Value;
        _game.OpenFromCounter(GoodsType.Coins);
        TakeTheFreeCoins();
        Assert.Equal(coins + 100, Currency.Coins.Value);
        Assert.Equal(GoodsType.Gems, StoreFreeSupplies.DailySuppliesType);
        Assert.Equal(FreeChestHost.NetworkNow.Date.AddDays(1), StoreFreeSupplies.NextFreeSupplyDate);
        _game.Close();

        var later = FreeChestHost.NetworkNow.AddHours(hoursLater);
        _game.Restart(false);
        // The device clock, set after the restart that resets it.
        SystemClock.Pin(later);
        if (synced)
        {
            StoreHost.NetworkTimeIs(later);
        }
        _game.OpenFromCounter(GoodsType.Coins);

        Assert.Equal(offered, StoreFreeSupplies.DailySuppliesType);
    }

    [Fact]
    public void The_coins_cannot_be_taken_without_network_time()
    {
        _game.Start(false);
        var coins = Currency.Coins.Value;
        _game.OpenFromCounter(GoodsType.Coins);
        _game.TapTab(GoodsType.Chests);
        var supply = StoreHost.Tile<StoreFreeSupplies>(_ => true);
        _game.Tap(supply.ClaimButton!);
        _game.Settle(1f);

        var popup = supply.StoreFreeSuppliesPopup!;
        Assert.False(popup.ButtonsHolder!.ActiveSelf);
        Assert.True(popup.NoConnectionHolder!.ActiveSelf);
        Assert.Equal(coins, Currency.Coins.Value);
    }

    [Theory]
    [InlineData(true, 0, "05:00")]
    [InlineData(true, 235, "01:05")]
    [InlineData(true, 297, "00:03")]
    [InlineData(true, 301, null)]
    [InlineData(false, 60, "No connection")]
    public void One_store_ad_puts_every_ad_tile_on_the_same_cooldown(bool synced, int secondsLater, string? shown)
    {
        _game.Start(synced);
        var coins = Currency.Coins.Value;
        var start = synced ? FreeChestHost.NetworkNow : SystemClock.UtcNow;
        SystemClock.Pin(start);
        _game.OpenFromCounter(GoodsType.Coins);
        var coinsAd = StoreHost.Tile<StoreAdReward>(t => t.GoodsType == GoodsType.Coins);
        var foodAd = StoreHost.Tile<StoreAdReward>(t => t.GoodsType == GoodsType.Food);
        _game.Tap(coinsAd.AdButton!);
        AdViewer.WatchAndClose(_game.Host);
        var stamp = Varnhold.Core.Clock.ServerTimeManager.TimeNow;
        _game.Settle(0.5f);
        _game.TakeReward();
        Assert.Equal(coins + coinsAd.RewardAmount, Currency.Coins.Value);

        if (synced)
        {
            StoreHost.NetworkTimeIs(stamp.AddSeconds(secondsLater));
        }
        else
        {
            SystemClock.Pin(stamp.AddSeconds(secondsLater));
        }
        _game.Settle(1.2f);

        foreach (var tile in new[] { coinsAd, foodAd })
        {
            if (shown is null)
            {
                Assert.True(tile.AdButton!.Interactable, "the ad is not offered again");
            }
            else
            {
                Assert.False(tile.AdButton!.Interactable);
                Assert.True(SameCountdown(shown, tile.TimerText!.Value), shown + " != " + tile.TimerText.Value);
            }
        }
    }

    // The tiles look again every second, so the countdown may read a second less than at the moment set.
    private static bool SameCountdown(string expected, string shown)
    {
        if (!expected.Contains(':'))
        {
            return string.Equals(expected, shown, StringComparison.OrdinalIgnoreCase);
        }
        return shown.Length == 5 && Math.Abs(Seconds(expected) - Seconds(shown)) <= 2;
    }

    private static int Seconds(string mmss) => int.Parse(mmss[..2]) * 60 + int.Parse(mmss[3..]);
}
