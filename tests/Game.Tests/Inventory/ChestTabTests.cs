/*
 * Drives the running game from the main menu to the items screen and its chest tab by tapping
 * named buttons, as a player would. Each test starts the campaign host, waits for the menu hero,
 * hands out chests through LootBoxManager and then checks which bag page is open or whether the
 * new-chest badge shows. The host has to be stepped for taps and badge changes to take effect.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory.Screens;
using Varnhold.Loot;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>The chest tab of the items screen, reached from the main menu with the pointer.</summary>
public sealed class ChestTabTests : IDisposable
{
    private readonly CampaignHost _game = new();

    private EngineHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Finds the button by its object name and taps it, then runs 20 steps so that the screen has
    /// reacted before the caller checks it.
    /// </summary>
    private void Tap(string name)
    {
        MapFixture.Tap(Host, CampaignHost.Find(name).Transform);
        Host.Step(20);
    }

    [Fact]
    public void The_chest_tab_shows_the_unopened_chests_and_the_first_bag_tab_brings_the_items_back()
    {
        _game.Start();
        // Waits up to 600 steps for the hero, since the menu is not ready for taps straight after
        // Start.
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()?.CurrentCharacter is not null, 600), "no menu hero");
        // Two chests bought earlier, as the store hands them over.
        LootBoxManager._chestInventory[3].Add(new LootBox { ID = "WoodenChest" });
        LootBoxManager._chestInventory[3].Add(new LootBox { ID = "WoodenChest" });
        Host.Step(30);
        Tap("Items");
        var screen = SceneManager.FindFirstOfType<InventoryController>(true)!;
        var chests = screen.ChestsTab!;
        Assert.True(chests.SceneObject.ActiveInHierarchy);
        // The tab button can be seen while its page is still closed, so visibility alone does not
        // mean that the tab is chosen.
        Assert.False(chests.BagPage!.ActiveSelf);

        Tap("ChestsTab");

        Assert.True(chests.IsActive);
        Assert.True(chests.BagPage!.ActiveInHierarchy);
        Assert.False(screen.ItemsTabs[0].BagPage!.ActiveSelf);
        var cell = screen.ChestBag[3];
        Assert.Equal(2, cell.Elements().Count);
        Assert.True(cell.ChestContent!.SceneObject.ActiveInHierarchy);
        Assert.Equal("2", cell.CountText!.Value);

        Tap("BagTab0");

        // Opening one bag page closes the other, checked here in the opposite direction.
        Assert.False(chests.BagPage.ActiveSelf);
        Assert.True(screen.ItemsTabs[0].BagPage!.ActiveInHierarchy);
    }

    [Fact]
    public void A_new_chest_badges_the_chest_tab_until_the_player_enters_it()
    {
        _game.Start();
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()?.CurrentCharacter is not null, 600), "no menu hero");
        // Goes through GetLootbox rather than adding to a pile, because this is the route that has
        // to mark the chest as new.
        Assert.True(LootBoxManager.GetLootbox(LootBoxManager.GetBoxById("WoodenChest")!, Varnhold.Inventory.OutfitOwner.None));
        Tap("Items");
        var badge = SceneManager.FindFirstOfType<ChestNotification>(true)!;
        Assert.True(badge.IsShown);

        Tap("ChestsTab");
        Assert.False(badge.IsShown);
        // Entering the tab clears the stored mark as well as the badge drawn from it.
        Assert.False(LootBoxManager.HasNewChest());

        // A chest that arrives while the player looks at another bag badges the tab again.
        Tap("BagTab0");
        Assert.True(LootBoxManager.GetLootbox(LootBoxManager.GetBoxById("IronChest")!, Varnhold.Inventory.OutfitOwner.None));
        // The chest arrived by a direct call and not a tap, so the game needs a few steps before
        // the badge follows.
        Host.Step(5);
        Assert.True(badge.IsShown);
        Assert.True(LootBoxManager.HasNewChest());
    }
}
