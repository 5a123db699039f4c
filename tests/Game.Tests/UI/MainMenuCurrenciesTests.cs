/*
 * Checks how the debug keys F6, F7 and F8 pay out coins, gems and food, and how a payout reaches
 * the counters of the menu bar. One test builds the supply pool and the bar by hand in a
 * UiFixture; the other two play the real scenes through a CampaignHost. The tests share the static
 * wallet and Settings.DeveloperMode, so each takes its readings while its own fixture is alive.
 * Wallet() packs the three balances into a tuple that is compared by value.
 */
using Varnhold.Content.Templates.UI;
using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.UI.Counters;
using Varnhold.UI.Menu;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.UI;

public class MainMenuCurrenciesTests
{
    /// <summary>
    /// The wallet and the counter text are read at different moments: the balance is full one frame
    /// after the tap, while the text is checked once the icons have landed. A single F6 takes the
    /// text from "0" to "100", carried by 20 icons.
    /// </summary>
    [Fact]
    public void The_debug_key_grants_coins_that_fly_from_the_managers_pool_into_the_menu_bar_and_are_counted()
    {
        using var fx = new UiFixture();
        // The manager is built and initialised before the bar, so that the check on Instance can
        // show the bar left it in place.
        var manager = new SceneObject("Managers").AddComponent<SupplyAnimationController>();
        SupplyTemplates.Build(manager);
        manager.Init();
        var bar = MainMenuCurrencies.Build();
        fx.Host.Step();
        var coins = ActiveCurrenciesUI.GetCurrency(GoodsType.Coins)!;
        Assert.NotNull(ActiveCurrenciesUI.GetCurrency(GoodsType.Gems));
        Assert.NotNull(ActiveCurrenciesUI.GetCurrency(GoodsType.Food));
        Assert.Equal("0", coins.Textfield!.Value);
        // The bar brings no pool of its own, and the icons fly over the bar and the popups.
        Assert.Same(manager, SupplyAnimationController.Instance);
        Assert.Null(bar.GetComponentInChildren<SupplyAnimationController>(true));
        var pool = manager.supplyImages;
        Assert.Equal(SupplyTemplates.POOL_SIZE, pool.Count);
        var poolCanvas = pool[0].Canvas!;
        Assert.True(poolCanvas.SortingOrder > bar.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(poolCanvas.SortingOrder > PopupTemplates.POPUPS_CANVAS_ORDER);

        Settings.DeveloperMode = true;
        fx.Host.Input.Tap(Key.F6);
        fx.Host.Step();

        Assert.Equal(RewardDebugKey.COINS, Currency.Coins.Value);
        Assert.Equal(20, pool.Count(i => i.GetComponent<SupplyAnimatedItem>()!.IsAnimating));
        // An icon at rest reports IsAnimating as false, so the wait ends when the whole pool has
        // landed, within 120 steps.
        Assert.True(fx.Host.StepUntil(() => pool.All(i => !i.GetComponent<SupplyAnimatedItem>()!.IsAnimating), 120));
        Assert.Equal("100", coins.Textfield.Value);
    }

    [Fact]
    public void Without_the_developer_switch_the_cheat_keys_grant_nothing_on_the_menu_and_the_map()
    {
        using var campaign = new CampaignHost();
        campaign.Start();
        var host = campaign.Host;
        // Taken once on the menu and compared after the map as well, so a grant on either screen
        // would show up as a difference.
        var before = Wallet();
        void PressAll()
        {
            // Each tap gets a step of its own, so that the three keys are handled in separate
            // frames.
            foreach (var key in new[] { Key.F6, Key.F7, Key.F8 })
            {
                host.Input.Tap(key);
                host.Step();
            }
        }
        PressAll();
        campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        host.Step(30);
        PressAll();
        Assert.Equal(before, Wallet());

        Settings.DeveloperMode = true;
        PressAll();
        // With the switch on, each key was pressed once, so each balance rises by exactly one
        // grant.
        Assert.Equal((before.Coins + RewardDebugKey.COINS, before.Gems + RewardDebugKey.GEMS, before.Food + RewardDebugKey.FOOD), Wallet());
    }

    [Fact]
    public void On_the_game_modes_screen_the_cheat_keys_answer_only_under_the_developer_switch()
    {
        using var campaign = new CampaignHost();
        campaign.Start();
        var host = campaign.Host;
        // A returning player who has won the ten first levels with three stars each: the modes gate is open.
        for (var level = 1; level <= 10; level++)
        {
            Varnhold.Progression.LevelsManager.SetStars(level, 3);
        }
        campaign.TapUntil(CampaignHost.Find("Game modes").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.GameModes_SceneIdenx && !ScenesLoader.IsLoading, "the game modes never came");
        host.Step(30);
        var before = Wallet();
        foreach (var key in new[] { Key.F6, Key.F7, Key.F8 })
        {
            host.Input.Tap(key);
            host.Step();
        }
        Assert.Equal(before, Wallet());

        Settings.DeveloperMode = true;
        // F7 alone is pressed here, so gems must rise while coins and food keep their earlier
        // values.
        host.Input.Tap(Key.F7);
        host.Step();
        Assert.Equal((before.Coins, before.Gems + RewardDebugKey.GEMS, before.Food), Wallet());
    }

    private static (int Coins, int Gems, int Food) Wallet() => (Currency.Coins.Value, Currency.Gems.Value, Currency.Food.Value);
}
