using Varnhold.Core.Wallet;
using Varnhold.Engine.Input;
using Varnhold.UI.Counters;
using Varnhold.UI.Menu;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.UI;

public class MainMenuCurrenciesTests
{
    [Fact]
    public void The_debug_key_grants_coins_that_fly_into_the_menu_bar_and_are_counted()
    {
        using var fx = new UiFixture();
        MainMenuCurrencies.Build();
        fx.Host.Step();
        var coins = ActiveCurrenciesUI.GetCurrency(GoodsType.Coins)!;
        Assert.NotNull(ActiveCurrenciesUI.GetCurrency(GoodsType.Gems));
        Assert.NotNull(ActiveCurrenciesUI.GetCurrency(GoodsType.Food));
        Assert.Equal("0", coins.Textfield!.Value);

        fx.Host.Input.Tap(Key.F6);
        fx.Host.Step();

        Assert.Equal(RewardDebugKey.COINS, Currency.Coins.Value);
        var pool = SupplyAnimationController.Instance!.supplyImages;
        Assert.Equal(20, pool.Count(i => i.GetComponent<SupplyAnimatedItem>()!.IsAnimating));
        Assert.True(fx.Host.StepUntil(() => pool.All(i => !i.GetComponent<SupplyAnimatedItem>()!.IsAnimating), 120));
        Assert.Equal("100", coins.Textfield.Value);
    }
}
