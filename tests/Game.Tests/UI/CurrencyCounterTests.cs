/*
 * Checks the text of the currency counter while it counts towards a changed balance. The tests
 * change the shared Currency balances, let the fixture run time and read the text, expecting a
 * count to be done within 0.6 s.
 */
using System.Numerics;
using Varnhold.Core.Wallet;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.UI;

public class CurrencyCounterTests
{
    [Fact]
    public void Counts_to_each_new_balance_and_restarts_from_the_last_target_when_a_change_comes_mid_count()
    {
        using var fx = new UiFixture();
        var counter = fx.Counter(GoodsType.Coins, Vector2.Zero);
        fx.Host.Step();
        Assert.Equal("0", counter.Textfield!.Value);

        Currency.Coins.Add(100);
        fx.Seconds(0.6f);
        Assert.Equal("100", counter.Textfield.Value);
        Assert.False(counter.IsTweenRunning);

        Currency.Coins.Add(50);
        fx.Seconds(0.2f);
        // The count from 100 to 150 is still under way after 0.2 s, which the next change needs in
        // order to interrupt it.
        var mid = int.Parse(counter.Textfield.Value);
        Assert.InRange(mid, 101, 149);

        Currency.Coins.Add(30);
        Assert.Equal("150", counter.Textfield.Value); // the running count jumps to its end
        fx.Seconds(0.25f);
        // The new count runs from 150 to 180. Had it started from the interrupted number, the text
        // could still be below 151 here.
        Assert.InRange(int.Parse(counter.Textfield.Value), 151, 179);
        fx.Seconds(0.3f);
        Assert.Equal("180", counter.Textfield.Value);
        Assert.False(counter.IsTweenRunning);
    }

    [Fact]
    public void Counting_runs_in_real_time_and_spending_counts_down()
    {
        using var fx = new UiFixture();
        var counter = fx.Counter(GoodsType.Gems, Vector2.Zero);
        fx.Host.Step();
        Currency.Gems.Add(40);
        // Game time stops right after the change, so the count can reach 40 in real time alone.
        Engine.Loop.Time.TimeScale = 0f;
        fx.Seconds(0.6f);
        Assert.Equal("40", counter.Textfield!.Value);

        Assert.True(Currency.Gems.Remove(15));
        fx.Seconds(0.6f);
        Assert.Equal("25", counter.Textfield.Value);
        Engine.Loop.Time.TimeScale = 1f;
    }

    [Fact]
    public void A_hidden_counter_shows_the_balance_at_once_when_shown_again()
    {
        using var fx = new UiFixture();
        var counter = fx.Counter(GoodsType.Coins, Vector2.Zero);
        fx.Host.Step();
        counter.SceneObject.SetActive(false);
        Currency.Coins.Add(7);
        counter.SceneObject.SetActive(true);
        // No frame has run since the counter was shown, so the 7 is written on activation and not
        // counted up to.
        Assert.Equal("7", counter.Textfield!.Value);
    }
}
