using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Loot;
using Varnhold.Inventory.Screens;
using Varnhold.Loot;
using Varnhold.Stores;
using Varnhold.UI.Popups;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.GeneralStore;

/// <summary>Chests bought on the store's tile and claimed from its calendar land in the bag as boxes of their own.</summary>
public sealed class StoreChestBagTests : IDisposable
{
    private const string WOODEN = "WoodenChest";

    private readonly FreeChestHost _game = new();
    private readonly StoreHost _store;

    public StoreChestBagTests() => _store = new StoreHost(_game);

    public void Dispose() => _store.Dispose();

    private static LootInfoWindowController Window => PopupsManager.GetLootInfoController()!;

    private static InventoryController Bag => SceneManager.FindFirstOfType<ChestAnimationWindow>(true)!.InventoryController!;

    private static InventoryChestSlot Cell0 => FreeChestHost.Find("ChestCell0").GetComponentInChildren<InventoryChestSlot>()!;

    [Fact]
    public void Two_wooden_chests_bought_on_the_tile_open_with_rolls_of_their_own_and_the_tile_s_chest_stays_unrolled()
    {
        _game.Start(synced: true);
        // The gems this player has saved up from earlier play.
        Currency.Gems.Add(300);
        _game.Tap(FreeChestHost.Shown("Items"));
        _game.Settle();
        _game.Tap(Bag.ChestsTab!);
        _game.Settle();

        _store.OpenFromCounter(GoodsType.Gems);
        _store.TapTab(GoodsType.Chests);
        var tile = StoreHost.Tile<StoreChest>(c => c.LootBoxId == WOODEN);
        for (var i = 0; i < 2; i++)
        {
            _game.Tap(tile.Button!);
            _game.Settle(0.5f);
            _game.Tap(Window.BuyButton!);
            _game.Settle();
            _store.TakeReward();
        }
        _store.Close();

        var pile = LootBoxManager._chestInventory[0];
        Assert.Equal(2, pile.Count);
        var rolls = new List<ChestRoll>();
        var granted = new HashSet<Varnhold.Inventory.Outfit>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < 2; i++)
        {
            _game.Tap(Cell0);
            _game.Settle();
            Assert.Equal(LootInfoMode.BagChest, Window.Mode);
            var roll = Cell0.LootBox!.RolledLoot!;
            Assert.DoesNotContain(roll, rolls);
            rolls.Add(roll);
            _game.Tap(Window.OpenButton!);
            _game.Settle();
            var opening = Bag.ChestAnimationWindow!;
            for (var k = 0; k <= opening.TotalItemsInChest && !opening.ButtonClose!.SceneObject.ActiveInHierarchy; k++)
            {
                _game.Tap(opening.ButtonOpenChest!);
                _game.Settle(0.5f);
            }
            _game.Tap(opening.ButtonClose!);
            _game.Settle();
            // The second chest hands over items of its own, never the very ones the first put in the bags.
            foreach (var item in roll.Items)
            {
                if (item is not null)
                {
                    Assert.True(granted.Add(item), item.ID + " was handed over twice");
                }
            }
        }
        Assert.Empty(LootBoxManager._chestInventory[0]);
        // The chest on sale is the same chest for the next buyer: nothing rolled sticks to it.
        Assert.Null(LootBoxManager.GetLootboxByID(WOODEN)!.RolledLoot);
        Assert.Null(tile.LootBox!.RolledLoot);
    }
}
