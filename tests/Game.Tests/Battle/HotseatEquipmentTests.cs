/*
 * Opens the two-player game from the main menu and works through either player's items screen
 * before the match. The checks cover equipping from copied bags, the chest tab and crafting
 * staying out of reach, and the match HUD making way for the screen. The tests share a route:
 * start the campaign, tap into the two-player scene, wait for the heroes, open an items screen and
 * act with the pointer. The short runs of frames between actions let the screens finish opening or
 * closing.
 */
using Varnhold.Battle;
using Varnhold.Characters.Parameters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;

namespace Varnhold.Game.Tests.Battle;

/// <summary>Changing a player's equipment in the two-player game's pre-match menu, with the pointer.</summary>
public sealed class HotseatEquipmentTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    private EngineHost Host => _campaign.Host;

    public void Dispose() => _campaign.Dispose();

    [Fact]
    public void Player_two_equips_a_bow_from_their_own_bags_and_keeps_the_duel_health_at_full()
    {
        _campaign.Start();
        // A bow the player won earlier; player 2 gets a copy of the bags on entering.
        OutfitsManager.CommonInventory[0][0] = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID("BowSniper"))!;
        // The bow has to be in the common bags before this tap, because player 2's copy is made on
        // entering.
        _campaign.TapUntil(CampaignHost.Find("2 Players").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Hotseat_SceneIndex && !ScenesLoader.IsLoading,
            "2 Players never opened the two-player game");
        var duel = SceneManager.FindFirstOfType<HotseatController>()!;
        // The scene can be current before its heroes have spawned, so the test waits for them
        // before reading their equipment.
        Assert.True(Host.StepUntil(() => duel.Player1Spawner!.CurrentCharacter is not null && duel.Player2Spawner!.CurrentCharacter is not null, 600), "the heroes never came");
        var hero1 = duel.Player1Spawner!.CurrentCharacter!;
        var hero2 = duel.Player2Spawner!.CurrentCharacter!;
        var bow1 = OutfitsManager.GetInventory(hero1.AsOwner).Slot1?.ID;
        // Player 1 must not already hold this bow, or the later check that their slot is unchanged
        // would prove nothing.
        Assert.NotEqual("BowSniper", bow1);

        _campaign.TapUntil(CampaignHost.Find("Player 2 items").Transform, () => InventoryController.IsOpened, "Player 2 items did not open a screen");
        var screen = SceneManager.FindFirstOfType<InventoryController>()!;
        // The screen must work on player 2's own hero; player 1's hero and the pre-match menu are
        // hidden while it is open.
        Assert.Same(hero2, screen.CurrentCharacter);
        Assert.False(duel.MainMenu!.ActiveSelf);
        Assert.False(hero1.SceneObject.ActiveSelf);
        Assert.Equal(2, HotseatController.PlayerSelectIndex);
        Host.Step(30);
        // The hero stands beside its cells, not behind the bags on its own side.
        Assert.True(MathF.Abs(duel.SetPosition(duel.player2Position!).X - hero2.Transform.Position.X) < 0.1f, "player 2's hero stayed at " + hero2.Transform.Position);

        // Puts the bow from the first bag cell into the first weapon slot, by a pointer drag as a
        // player would do it.
        Drag(screen.ItemsBags[0][0], screen.Slot1!);
        MapFixture.Tap(Host, CampaignHost.Find("Back").Transform);
        Host.Step(30);

        Assert.False(InventoryController.IsOpened);
        Assert.True(duel.MainMenu.ActiveSelf);
        Assert.True(hero1.SceneObject.ActiveSelf);
        // Closing the screen sends the hero back from its place beside the cells to its spawner's
        // X, compared to two decimals.
        Assert.Equal(duel.Player2Spawner.Transform.Position.X, hero2.Transform.Position.X, 2);
        Assert.Equal("BowSniper", hero2.Equipment!.Primary?.ID);
        // Changing equipment must leave the duel's own health, damage and armour parameters in
        // place; falling back to the ordinary kinds would change the balance of the match.
        Assert.IsType<CharacterParamHPHotseat>(hero2.HP);
        Assert.IsType<CharacterParamDamageHotseat>(hero2.BaseDamage);
        Assert.IsType<CharacterParamArmorHotseat>(hero2.Armor);
        // Full health may change with the equipment, so current health is compared with the new
        // full value, not with a number noted earlier.
        Assert.Equal(hero2.HP.Full, hero2.HP.Value);
        // Player 1's record and bags are untouched: player 2 worked on a copy.
        Assert.Equal(bow1, OutfitsManager.GetInventory(hero1.AsOwner).Slot1?.ID);
        Assert.Equal(bow1, hero1.Equipment!.Primary?.ID);
        // The bow is still in the common bag although player 2 has equipped it, which shows that
        // the drag emptied a cell of the copy.
        Assert.Equal("BowSniper", OutfitsManager.CommonInventory[0][0]?.ID);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_chest_tab_stays_hidden_on_either_players_screen_and_tapping_its_place_opens_no_chests(int player)
    {
        _campaign.Start();
        _campaign.TapUntil(CampaignHost.Find("2 Players").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Hotseat_SceneIndex && !ScenesLoader.IsLoading,
            "2 Players never opened the two-player game");
        var duel = SceneManager.FindFirstOfType<HotseatController>()!;
        Assert.True(Host.StepUntil(() => duel.Player1Spawner!.CurrentCharacter is not null && duel.Player2Spawner!.CurrentCharacter is not null, 600), "the heroes never came");

        _campaign.TapUntil(CampaignHost.Find("Player " + player + " items").Transform, () => InventoryController.IsOpened, "the items screen did not open");
        Host.Step(30);
        var screen = SceneManager.FindFirstOfType<InventoryController>()!;
        // The tab is reached through the screen's own field, which still gives the object while it
        // is hidden.
        var chests = screen.ChestsTab!;
        // A visible neighbouring tab shows that the tab row itself is up, so the hidden chest tab
        // is not explained by a closed screen.
        Assert.True(screen.ItemsTabs[0].SceneObject.ActiveInHierarchy);
        Assert.False(chests.SceneObject.ActiveInHierarchy);

        // Where the tab would be, and through the other tabs: the chest page never comes up.
        MapFixture.Tap(Host, chests.Transform);
        Host.Step(20);
        MapFixture.Tap(Host, screen.ItemsTabs[0].Transform);
        Host.Step(20);
        Assert.False(chests.SceneObject.ActiveInHierarchy);
        // Both the tab and its page are checked, since the page could come up even while its tab
        // stays hidden.
        Assert.False(chests.BagPage!.ActiveInHierarchy);
        Assert.True(screen.ItemsTabs[0].BagPage!.ActiveInHierarchy);

        // Leaving and coming back does not bring it back either.
        MapFixture.Tap(Host, CampaignHost.Find("Back").Transform);
        Host.Step(30);
        _campaign.TapUntil(CampaignHost.Find("Player " + player + " items").Transform, () => InventoryController.IsOpened, "the items screen did not reopen");
        Host.Step(30);
        // The same tab object is checked after reopening, so an opening routine that switches tabs
        // back on would be caught here.
        Assert.False(chests.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Either_players_screen_sets_the_bars_and_hearts_aside_and_offers_no_crafting(int player)
    {
        _campaign.Start();
        _campaign.TapUntil(CampaignHost.Find("2 Players").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Hotseat_SceneIndex && !ScenesLoader.IsLoading,
            "2 Players never opened the two-player game");
        var duel = SceneManager.FindFirstOfType<HotseatController>()!;
        Assert.True(Host.StepUntil(() => duel.Player1Spawner!.CurrentCharacter is not null && duel.Player2Spawner!.CurrentCharacter is not null, 600), "the heroes never came");
        // Both players' bars and hearts are gathered in one list, so they can be checked together
        // before, during and after the visit to the screen.
        var hud = new SceneObject[] { duel.Player1HUDBar!.SceneObject, duel.Player2HUDBar!.SceneObject, duel.Player1Hearts!.SceneObject, duel.Player2Hearts!.SceneObject };
        // They have to be visible first; otherwise finding them hidden later would say nothing
        // about the items screen.
        Assert.All(hud, o => Assert.True(o.ActiveInHierarchy));

        _campaign.TapUntil(CampaignHost.Find("Player " + player + " items").Transform, () => InventoryController.IsOpened, "the items screen did not open");
        Host.Step(30);
        // The screen's hero plate sits where player 1's bars are; the bars and hearts wait for the screen to shut.
        Assert.All(hud, o => Assert.False(o.ActiveInHierarchy));
        // The two players have separate screen objects with different names, so the one to inspect
        // depends on the row.
        var screen = CampaignHost.Find(player == 1 ? "Inventory" : "InventoryInventoryP2").Transform;
        Assert.True(screen.SceneObject.ActiveInHierarchy);
        // The crafting entry is looked up by name under the items page and must exist but be
        // hidden; renaming either object breaks this lookup.
        Assert.False(screen.Find("ItemsMode")!.Find("CraftEntry")!.SceneObject.ActiveInHierarchy, "the duel's copied bags offered crafting");

        MapFixture.Tap(Host, CampaignHost.Find("Back").Transform);
        Host.Step(30);
        Assert.All(hud, o => Assert.True(o.ActiveInHierarchy));
    }

    private void Drag(InventorySlotHolder from, InventorySlotHolder to) => Host.DragSlot(from, to);
}
