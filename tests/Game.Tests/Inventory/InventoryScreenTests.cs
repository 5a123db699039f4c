using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Navigation;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>The inventory screen on the main menu, driven with the pointer as the player drives it.</summary>
public sealed class InventoryScreenTests : IDisposable
{
    private readonly CampaignHost _game = new();

    private EngineHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    // The player's things arrive before the screen opens, as a shop or a chest would hand them over.
    private InventoryController OpenMenu(Action? state = null)
    {
        _game.Start();
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()?.CurrentCharacter is not null, 600), "no menu hero");
        state?.Invoke();
        Host.Step(30);
        return SceneManager.FindFirstOfType<InventoryController>(true)!;
    }

    private void TapButton(string name)
    {
        var button = CampaignHost.Find(name);
        MapFixture.Tap(Host, button.Transform);
        Host.Step(10);
    }

    private static Vector2 Centre(InventorySlotHolder cell) => ((RectTransform)cell.Transform).GetWorldRect().Center;

    private void Drag(InventorySlotHolder from, InventorySlotHolder to)
    {
        var a = Centre(from);
        var b = Centre(to);
        Host.Input.Press(a);
        Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            Host.Input.Move(Vector2.Lerp(a, b, i / 10f));
            Host.Step();
        }
        Host.Input.Release();
        Host.Step(3);
    }

    private static Outfit Item(string id, int quantity = 0)
    {
        var item = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID(id))!;
        if (quantity > 0)
        {
            item.SetQuantity(quantity);
        }
        return item;
    }

    private static void InBag(int cell, Outfit item) => OutfitsManager.CommonInventory[0][cell] = item;

    [Theory]
    // A bow from the bag into the weapon cell: it moves, and the default bow goes away as a placeholder.
    [InlineData("BowSniper", 0, "Slot1", "BowSniper", null, 0)]
    // Armour does not fit the weapon cell: it bounces back into its bag cell.
    [InlineData("ArmorArcherHunter", 0, "Slot1", null, "ArmorArcherHunter", 0)]
    // Arrows onto the same arrows in the bag merge into one stack.
    [InlineData("ArrowFire", 7, "Bag:1", null, null, 12)]
    // Arrows onto different arrows swap places.
    [InlineData("ArrowSimple", 7, "Bag:1", null, "ArrowFire", 0)]
    public void Dropping_a_bag_item_moves_bounces_merges_or_swaps(string id, int quantity, string to, string? slot1, string? leftInCell0, int merged)
    {
        var screen = OpenMenu(() =>
        {
            InBag(0, Item(id, quantity));
            InBag(1, Item("ArrowFire", 5));
        });
        TapButton("Items");
        Assert.True(InventoryController.IsOpened);
        var bag = screen.ItemsBags[0];
        var target = to == "Slot1" ? screen.Slot1! : bag[1];

        Drag(bag[0], target);

        var record = OutfitsManager.GetInventory(screen.CurrentCharacter!.AsOwner);
        if (slot1 is not null)
        {
            Assert.Equal(slot1, record.Slot1?.ID);
        }
        Assert.Equal(leftInCell0, record.Inventory![0][0]?.ID);
        if (merged > 0)
        {
            Assert.Equal(merged, record.Inventory[0][1]!.GetQuantity());
        }
        Assert.False(InventorySlot.HasDraggedItem);
    }

    [Fact]
    public void A_second_shield_skill_dropped_into_another_skill_cell_sends_the_first_back_to_the_skill_bag()
    {
        var screen = OpenMenu(() =>
        {
            var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
            record.Skills[0] = Item("SkillMirrorShield");
            record.SkillsBag[0][0] = Item("SkillHolyShield");
        });
        TapButton("Skills");
        Assert.True(InventoryController.IsInSkills);

        Drag(screen.SkillsBags[0][0], screen.Skills[1]);
        Host.Step(3);

        var saved = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        Assert.Null(saved.Skills[0]);
        Assert.Equal("SkillHolyShield", saved.Skills[1]?.ID);
        Assert.Equal("SkillMirrorShield", saved.SkillsBag[0][0]?.ID);
    }

    [Fact]
    public void Opening_and_closing_saves_the_same_record_and_keeps_an_item_in_a_locked_bag()
    {
        var screen = OpenMenu(() => OutfitsManager.CommonInventory[2][5] = Item("BowMulti"));
        Assert.True(OutfitsManager.IsBagLocked(2));
        var records = new List<string>();
        OutfitsManager.OnEquipmentChanged += Record;
        try
        {
            TapButton("Items");
            TapButton("Back");
        }
        finally
        {
            OutfitsManager.OnEquipmentChanged -= Record;
        }

        Assert.False(InventoryController.IsOpened);
        Assert.Equal(2, records.Count);
        Assert.Equal(records[0], records[1]);
        Assert.Equal("BowMulti", OutfitsManager.CommonInventory[2][5]?.ID);
        Assert.Equal(NodeType.MainMenu, UINodesHolder.GetCurrentNode());
        Assert.NotNull(screen);

        void Record(OutfitsManager.EquipmentData data) => records.Add(OutfitsManager.EncodeOutfitWithParams(data.Slot1) + "|"
            + OutfitsManager.EncodeOutfitWithParams(data.Inventory![2][5]) + "|" + OutfitsManager.EncodeOutfitWithParams(data.Helmet));
    }
}
