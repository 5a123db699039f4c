/*
 * Shows the placeholder rewarded ad and checks three things: whether the caller is answered,
 * whether the watched-ad total rises, and when the next ad becomes ready. The first theory asks
 * for the ad directly with a test caller, and the second goes through the store's coin tile to the
 * wallet. AdViewer does the watching and closing, and the length it watches decides between a paid
 * and an unpaid ending.
 */
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.GeneralStore;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.Stores;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.LocalServices;

/// <summary>The placeholder rewarded ad of the running game: who hears back, what it pays, and when the next one is ready.</summary>
public sealed class RewardedAdTests : IDisposable
{
    private readonly StoreHost _game = new();

    public void Dispose() => _game.Dispose();

    public enum Ending
    {
        WatchedToTheEnd,
        ClosedEarly,
        CallerGone,
        NotReady,
    }

    /// <summary>
    /// An empty component is enough, because the ad only needs an owner whose life it can follow.
    /// </summary>
    private sealed class Caller : SceneComponent;

    /// <summary>
    /// The nullable answer has three meanings: true or false is the one value the callback must
    /// get, and null means it must not be called. A destroyed caller gets no answer, yet the
    /// watched ad still counts as one.
    /// </summary>
    [Theory]
    [InlineData(Ending.WatchedToTheEnd, true, 1)]
    [InlineData(Ending.ClosedEarly, false, 0)]
    [InlineData(Ending.CallerGone, null, 1)]
    [InlineData(Ending.NotReady, null, 0)]
    public void An_ad_answers_a_living_caller_once_and_pays_only_when_watched_to_the_end(Ending ending, bool? answer, int paid)
    {
        _game.Start(true);
        // Readiness comes some time after the start, so the test waits for it; asking earlier
        // would take the not-ready path in every case.
        Assert.True(_game.Host.StepUntil(() => Start_Admob.IsRewardedVideoReady, 300), "no ad was ready after start");
        var caller = new SceneObject("Caller").AddComponent<Caller>();
        if (ending == Ending.NotReady)
        {
            Start_Admob.SetRewardedVideoReady(false);
        }
        var answers = new List<bool>();
        // The total is compared by difference, so its starting value does not matter.
        var paidBefore = StatisticsManager.RewardedAdRecievedTotal.Value;
        var ads = LocalAdProvider.Instance!;

        Start_Admob.ShowRewardedVideoWithCallback(caller, answers.Add);

        Assert.Equal(ending != Ending.NotReady, ads.RewardedPanel!.ActiveSelf);
        Assert.False(Start_Admob.IsRewardedVideoReady);
        if (ending == Ending.CallerGone)
        {
            // Destroyed while the ad is already on screen, so the ad has to notice the loss when
            // it ends and not when it begins.
            SceneObject.Destroy(caller.SceneObject);
        }
        if (ending != Ending.NotReady)
        {
            // One second is 60 frames and falls short of the full length; the quarter second added
            // otherwise carries the viewer safely past it.
            AdViewer.WatchAndClose(_game.Host, ending == Ending.ClosedEarly ? 1f : LocalAdProvider.WATCH_SECONDS + 0.25f);
        }
        Assert.Equal(answer is { } a ? [a] : [], answers);
        Assert.Equal(paidBefore + paid, StatisticsManager.RewardedAdRecievedTotal.Value);
        Assert.False(ads.RewardedPanel.ActiveSelf);

        // A closed ad is followed by the next one a moment later; one marked not ready stays so.
        _game.Settle(LocalAdProvider.LOAD_SECONDS + 0.25f);
        // Closing an ad starts the loading of the next. In the not-ready case no ad was shown or
        // closed, so nothing sets the flag again.
        Assert.Equal(ending != Ending.NotReady, Start_Admob.IsRewardedVideoReady);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stores_coin_ad_pays_its_coins_only_to_a_player_who_watches_it_to_the_end(bool toTheEnd)
    {
        _game.Start(true);
        _game.OpenFromCounter(GoodsType.Coins);
        var tile = StoreHost.Tile<StoreAdReward>(t => t.GoodsType == GoodsType.Coins);
        var coins = Currency.Coins.Value;

        _game.Tap(tile.AdButton!);
        AdViewer.WatchAndClose(_game.Host, toTheEnd ? LocalAdProvider.WATCH_SECONDS + 0.25f : 1f);
        // The reward window only comes after a full watch, so only that case has one to take
        // before the balance is compared.
        if (toTheEnd)
        {
            _game.TakeReward();
        }
        _game.Settle();

        Assert.Equal(toTheEnd ? coins + tile.RewardAmount : coins, Currency.Coins.Value);
    }
}
