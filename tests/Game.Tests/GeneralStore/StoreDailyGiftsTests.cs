/*
 * Plays the daily gift from the store's gifts section, looking at both the tile on the strip and
 * the calendar window it opens. Each test opens the store at the coins, moves to the Chests tab,
 * taps the tile's button and claims today's gift with whichever claim button is shown. One then
 * compares the tile's texts and picture before and after the claim, the other checks the coins
 * paid and the order in which Escape closes things.
 */
using Varnhold.Core.Wallet;
using Varnhold.Loot;
using Varnhold.Stores;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.GeneralStore;

/// <summary>The gift calendar the store's gifts section opens: today's gift is claimed there, and back closes it first.</summary>
public sealed class StoreDailyGiftsTests : IDisposable
{
    private readonly StoreHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_front_gift_tile_shows_the_day_to_claim_and_its_picture_and_follows_a_claim()
    {
        _game.Start(true);
        _game.OpenFromCounter(GoodsType.Coins);
        _game.TapTab(GoodsType.Chests);
        var store = GeneralStoreManager.GeneralStore!;
        var tile = StoreHost.Tile<StoreDailyRewardUI>(static _ => true);
        var controller = store.DailyRewardWindow!.GetComponent<DailyRewardController>()!;
        Assert.Equal(Varnhold.UI.Localization.Strings.GetIt, tile.TopText!.Value);
        Assert.Equal(Varnhold.UI.Localization.Strings.Today, tile.BottomText!.Value);
        Assert.NotNull(tile.ItemImage!.Sprite);
        // The expected picture is asked of the calendar's own controller, so tile and calendar
        // must agree whatever today's gift is.
        Assert.Same(controller.GetDailyRewardSprite(), tile.ItemImage.Sprite);

        // The button's name is not enough to go by, so its parent must be the DailyReward object;
        // Tile returns the first match and searches hidden objects too.
        _game.Tap(StoreHost.Tile<Engine.UI.Button>(b => b.SceneObject.Name == "Open" && b.Transform.Parent?.SceneObject.Name == "DailyReward"));
        _game.Settle(0.5f);
        // The calendar has separate claim buttons for supplies and items; the one visible in the
        // hierarchy is the one a player could press for today's gift.
        var claim = controller.ButtonClaimSupply!.SceneObject.ActiveInHierarchy ? controller.ButtonClaimSupply : controller.ButtonClaimItem!;
        _game.Tap(claim);
        _game.Settle(1f);
        // Today's taken: the next day's gift waits for an ad now.
        Assert.Equal(Varnhold.UI.Localization.Strings.GetNow, tile.TopText.Value);
        Assert.Equal(Varnhold.UI.Localization.Strings.NextDay, tile.BottomText.Value);
        Assert.Same(controller.GetDailyRewardSprite(), tile.ItemImage.Sprite);
    }

    [Fact]
    public void The_calendar_opens_from_its_tile_pays_todays_gift_once_and_closes_before_the_store()
    {
        _game.Start(true);
        _game.OpenFromCounter(GoodsType.Coins);
        _game.TapTab(GoodsType.Chests);
        var store = GeneralStoreManager.GeneralStore!;
        _game.Tap(StoreHost.Tile<Engine.UI.Button>(b => b.SceneObject.Name == "Open" && b.Transform.Parent?.SceneObject.Name == "DailyReward"));
        _game.Settle(0.5f);

        var calendar = store.DailyRewardWindow!;
        Assert.True(calendar.ActiveSelf, "the calendar did not open");
        var controller = calendar.GetComponent<DailyRewardController>()!;
        var claim = controller.ButtonClaimSupply!.SceneObject.ActiveInHierarchy ? controller.ButtonClaimSupply : controller.ButtonClaimItem!;
        var coins = Currency.Coins.Value;
        _game.Tap(claim);
        _game.Settle(1f);
        Assert.True(Currency.Coins.Value > coins, "today's coins were not paid");
        var paid = Currency.Coins.Value;
        // The button may be gone after the claim. If it is still there a second tap is tried, and
        // in both cases the coins must stay at the amount read after the first.
        if (claim.SceneObject.ActiveInHierarchy)
        {
            _game.Tap(claim);
            _game.Settle(1f);
        }
        Assert.Equal(paid, Currency.Coins.Value);

        // The claim's reward popup takes the first back press, the calendar the next.
        for (var press = 0; press < 3 && calendar.ActiveSelf; press++)
        {
            _game.PressEscape();
            _game.Settle(0.5f);
        }
        Assert.False(calendar.ActiveSelf);
        Assert.True(GeneralStoreController.IsOpened);
    }
}
