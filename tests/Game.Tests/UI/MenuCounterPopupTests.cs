/*
 * Checks what the currency counters of the menu do when a balance changes and when their plus
 * button is pressed. Both tests build the bar on a PopupsFixture and step once, so that
 * ActiveCurrenciesUI can hand out the counters. PopupController.ThisOnScene then tells which
 * popups are up.
 */
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.UI;
using Varnhold.UI.Counters;
using Varnhold.UI.Menu;
using Varnhold.UI.Popups;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.UI;

public class MenuCounterPopupTests
{
    [Theory]
    [InlineData(GoodsType.Coins, 50, "+50")]
    [InlineData(GoodsType.Gems, 7, "+7")]
    [InlineData(GoodsType.Food, -25, "-25")]
    public void A_change_of_a_currency_rises_as_a_value_text_from_its_menu_counter(GoodsType type, int delta, string text)
    {
        using var fx = new PopupsFixture();
        var bar = MainMenuCurrencies.Build();
        fx.Host.Step();
        var counter = ActiveCurrenciesUI.GetCurrency(type)!;
        var wallet = type switch { GoodsType.Coins => Currency.Coins, GoodsType.Gems => Currency.Gems, _ => Currency.Food };
        // Remove takes a positive amount, so a delta of -25 is passed as 25, and it must report
        // success for there to be a change to show.
        if (delta > 0)
        {
            wallet.Add(delta);
        }
        else
        {
            Assert.True(wallet.Remove(-delta));
        }
        fx.Host.Step();

        var shown = Assert.Single(PopupController.ThisOnScene);
        var popup = Assert.IsType<CoinsPopup>(shown);
        // The popup hangs two levels below the counter, which ties it to the currency that
        // changed.
        Assert.Same(counter.Transform, popup.Transform.Parent!.Parent);
        Assert.Equal(text, popup.GetComponentInChildren<Text>(true)!.Value);
        // After 1.2 seconds the text must have removed itself from the list.
        fx.Wait(1.2f);
        Assert.Empty(PopupController.ThisOnScene);
        _ = bar;
    }

    [Fact]
    public void A_plus_button_without_a_store_clicks_once_and_squashes_but_opens_nothing()
    {
        using var fx = new PopupsFixture();
        MainMenuCurrencies.Build();
        fx.Host.Step();
        var counter = ActiveCurrenciesUI.GetCurrency(GoodsType.Gems)!;
        var plus = (RectTransform)counter.AddButton!.Transform;
        var sounds = 0;
        // The click sound is a static delegate. It is kept here and put back in the finally block,
        // so that a failed assertion can't leave the counting version to later tests.
        var click = PlaySound.Click;
        PlaySound.Click = () => sounds++;
        try
        {
            var at = new System.Numerics.Vector2(plus.Position.X, plus.Position.Y);
            fx.Host.Input.Press(at);
            fx.Wait(0.1f);
            // Read while the pointer is still down; the button has to be back at full size after
            // the release.
            Assert.True(plus.LocalScale.X < 1f);
            fx.Host.Input.Release();
            fx.Wait(0.3f);
            // Press and release together make one sound, not one each.
            Assert.Equal(1, sounds);
            Assert.Empty(PopupController.ThisOnScene);
            Assert.Equal(1f, plus.LocalScale.X, 3);
        }
        finally
        {
            PlaySound.Click = click;
        }
    }
}
