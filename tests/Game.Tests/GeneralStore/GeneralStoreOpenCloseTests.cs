/*
 * Drives the whole game through StoreHost to check what becomes of the screen beneath the general
 * store while the store is loaded over it and after it goes. Each test opens the store from a
 * currency counter, leaves it by back, Escape or home, and compares the navigation node, the scene
 * or the covered buttons with what it expects there. Closing is spread over several steps, so a
 * test waits with WaitClosed or StepUntil before it looks at what lies beneath.
 */
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.Stores;
using Varnhold.UI.Navigation;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.GeneralStore;

/// <summary>The store opened from the counters of the menu and its screens: loaded over them, closed by back, Escape or home.</summary>
public sealed class GeneralStoreOpenCloseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case plays on a host
    /// of its own, which Dispose ends.
    /// </summary>
    private readonly StoreHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_store_opens_over_the_menu_and_back_returns_to_the_menu_as_it_was()
    {
        _game.Start(true);
        var menuCanvas = StoreHost.MainCanvas.GetComponent<Canvas>()!;
        // Held from before the opening: the store's scene is loaded beside the menu's, so this one
        // must stay active throughout and only its canvas is switched off.
        var menuScene = SceneManager.ActiveScene;

        _game.OpenFromCounter(GoodsType.Gems);

        Assert.NotNull(StoreHost.StoreScene);
        Assert.Same(menuScene, SceneManager.ActiveScene);
        Assert.False(menuCanvas.Enabled);
        Assert.Equal(NodeType.ShopSupplies, UINodesHolder.GetCurrentNode());
        // The gems tab is marked once the strip has scrolled there.
        var store = GeneralStoreManager.GeneralStore!;
        Assert.True(store.Tabs[1].Toggle!.IsOn, "the crystals tab is not marked");
        // The content moves left, towards negative X, as the view travels right along the strip.
        // Passing -100 proves that it left its start, not where it stopped.
        Assert.True(store.Content!.AnchoredPosition.X < -100f, "the strip did not scroll to the crystals");

        // A second opening while the store is open loads nothing more.
        var scenes = SceneManager.SceneCount;
        var called = false;
        // The callback must stay uncalled too, and the second of settling gives a load started by
        // mistake time to show in the scene count.
        GeneralStoreManager.OpenGeneralShop(() => called = true);
        _game.Settle(1f);
        Assert.Equal(scenes, SceneManager.SceneCount);
        Assert.False(called);

        _game.Tap(store.BackButton!);
        _game.WaitClosed();

        Assert.False(GeneralStoreController.IsOpened);
        Assert.True(menuCanvas.Enabled);
        Assert.Same(menuScene, SceneManager.ActiveScene);
        Assert.Equal(NodeType.MainMenu, UINodesHolder.GetCurrentNode());
    }

    [Fact]
    public void Over_the_level_map_the_store_takes_the_map_s_back_and_world_map_away_until_it_closes()
    {
        _game.Start(true);
        _game.Tap(Loot.FreeChestHost.Find("Campaign").GetComponent<Button>()!);
        Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, 900),
            "the map never came");
        var map = Varnhold.Progression.LevelMapController.Instance!;
        var back = map.BackButton!.SceneObject;
        var world = map.WorldMapController!.SceneObject;
        // Both must be shown beforehand, or their hiding and return further down would prove
        // nothing.
        Assert.True(back.ActiveSelf && world.ActiveSelf);

        _game.OpenFromCounter(GoodsType.Coins);
        Assert.False(back.ActiveSelf, "the map's Back stands beside the store's own");
        Assert.False(world.ActiveSelf, "the world map stands over the store");

        _game.Tap(GeneralStoreManager.GeneralStore!.BackButton!);
        _game.WaitClosed();
        Assert.True(back.ActiveSelf && world.ActiveSelf, "the map's buttons did not come back");
    }

    [Fact]
    public void Escape_closes_the_confirmation_first_then_the_store_and_the_menu_stays()
    {
        _game.Start(true);
        // 100 gems cover the 20-gem exchange tapped below, so the tap leads to the confirmation.
        // Escape buys nothing, which is why the same 100 are expected at the end.
        Currency.Gems.Add(100);
        _game.OpenFromCounter(GoodsType.Coins);
        var exchange = StoreHost.Tile<GemsToCoinsButton>(b => b.Gems == 20);
        _game.Tap(exchange.Button!);
        var confirm = GeneralStoreManager.GeneralStore!.ConfirmBuyWindow!;
        Assert.True(confirm.SceneObject.ActiveSelf);

        _game.PressEscape();
        Assert.False(confirm.SceneObject.ActiveSelf);
        Assert.True(GeneralStoreController.IsOpened);

        _game.PressEscape();
        _game.WaitClosed();
        Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);
        // The menu's own back key did not take the same press for a quit question.
        Assert.Equal(NodeType.MainMenu, UINodesHolder.GetCurrentNode());
        Assert.Equal(100, Currency.Gems.Value);
    }

    [Fact]
    public void Escape_over_the_inventory_closes_the_store_first_and_the_inventory_on_the_next_press()
    {
        _game.Start(true);
        _game.Tap(Loot.FreeChestHost.Shown("Items"));
        _game.Settle(1f);
        Assert.True(InventoryController.IsOpened);
        var back = Loot.FreeChestHost.Shown("Back");

        _game.OpenFromCounter(GoodsType.Gems);
        _game.PressEscape();
        _game.WaitClosed();
        Assert.True(InventoryController.IsOpened, "the back key closed the inventory under the store");
        Assert.Equal(NodeType.InventoryP1, UINodesHolder.GetCurrentNode());
        // The node alone would not show this: the button is checked in the hierarchy, so a hidden
        // parent counts as hidden as well.
        Assert.True(back.SceneObject.ActiveInHierarchy, "the inventory's back button stayed hidden");

        _game.PressEscape();
        _game.Settle(1f);
        Assert.False(InventoryController.IsOpened);
        Assert.Equal(NodeType.MainMenu, UINodesHolder.GetCurrentNode());
    }

    [Fact]
    public void Home_closes_the_store_and_loads_the_main_menu_afresh()
    {
        _game.Start(true);
        _game.OpenFromCounter(GoodsType.Food);
        // The old and the new menu share one scene index, so only a change of the active scene
        // object tells that the menu was really loaded again.
        var oldMenu = SceneManager.ActiveScene;

        _game.Tap(GeneralStoreManager.GeneralStore!.HomeButton!);

        Assert.True(_game.Host.StepUntil(() => SceneManager.ActiveScene != oldMenu && !ScenesLoader.IsLoading
            && StoreHost.StoreScene is null, 900), "the menu did not come back");
        Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);
        Assert.False(GeneralStoreController.IsOpened);
        Assert.False(GeneralStoreManager.SceneLoaded);
        Assert.True(StoreHost.MainCanvas.GetComponent<Canvas>()!.Enabled);
    }
}
