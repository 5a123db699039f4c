/*
 * Checks where a new item lands: worn places first, then skill bags or the common bags, with
 * stacks, default items and locked bags each changing the answer. Every case prepares the
 * inventories, asks CheckFreeSlot, then calls AddOutfit and looks up where the item really is, so
 * that the two cannot drift apart. The inventories and bags are static state of OutfitsManager,
 * which each test starts anew through its own OutfitsHost. The later tests cover removal and
 * rewards.
 */
using Varnhold.Characters;
using Varnhold.Inventory;
using static Varnhold.Inventory.OutfitsManager;

namespace Varnhold.Game.Tests.Inventory;

public sealed class PlacingTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Works on a copy, so the shared catalogue entry stays unchanged. Instantiate brings no
    /// generated parameters along, hence the separate call.
    /// </summary>
    private static Outfit Item(string id)
    {
        var item = Outfit.Instantiate(AllItems[id]);
        item.GenerateParameters();
        return item;
    }

    private static Outfit Made(string id, OutfitType type, float quantity = 0f)
    {
        // Skill types need the SkillOutfit class; the Type value alone does not make a skill
        // object.
        Outfit item = type is OutfitType.Skill or OutfitType.SkillShield ? new SkillOutfit() : new Outfit();
        item.ID = id;
        item.Type = type;
        // Quantity has to lead the list for the item to be a stack. Other types get no parameters,
        // so the SetQuantity call below has nothing to change on them.
        item.MainParameters = type is OutfitType.Arrow or OutfitType.Crystal ? [ParameterType.Quantity] : [];
        item.GenerateParameters();
        item.SetQuantity(quantity);
        return item;
    }

    /// <summary>
    /// Both bounds are inclusive. The free places are counted back from the end of the last bag:
    /// with 24 slots, leaveFree 1 empties slot 23.
    /// </summary>
    private static void FillBags(int from, int to, int leaveFree = 0)
    {
        for (var i = from; i <= to; i++)
        {
            for (var j = 0; j < BagSlotsCount; j++)
            {
                // Items already in a bag stay where they are; only empty slots are filled.
                CommonInventory[i][j] ??= Item("HelmetLeather");
            }
        }
        for (var k = 0; k < leaveFree; k++)
        {
            CommonInventory[to][BagSlotsCount - 1 - k] = null;
        }
    }

    // Where that very item sits now.
    private static string Where(OutfitOwner owner, Outfit item)
    {
        // Fetches the inventory again, because a case may have restarted the game since it was
        // last read. The first match wins, so an item held in two places would be reported only
        // once.
        var r = GetInventory(owner);
        (string, Outfit?)[] places = [("Armor", r.Armor), ("Helmet", r.Helmet), ("Second", r.Second), ("Slot1", r.Slot1), ("Slot2", r.Slot2),
            ("Slot3", r.Slot3), ("Wings", r.Wings), ("Pet", r.Pet)];
        foreach (var (name, held) in places)
        {
            if (ReferenceEquals(held, item))
            {
                return name;
            }
        }
        for (var j = 0; j < r.Skills.Length; j++)
        {
            if (ReferenceEquals(r.Skills[j], item))
            {
                return "Skill" + j;
            }
        }
        for (var i = 0; i < r.SkillsBag.Length; i++)
        {
            var j = Array.IndexOf(r.SkillsBag[i], item);
            if (j >= 0)
            {
                return "SkillBag" + i + ":" + j;
            }
        }
        for (var i = 0; i < CommonInventory.Length; i++)
        {
            var j = Array.IndexOf(CommonInventory[i], item);
            if (j >= 0)
            {
                return "Bag" + i + ":" + j;
            }
        }
        // The expected answer when an item was refused, which shows that a failed add leaves
        // nothing behind.
        return "nowhere";
    }

    /// <summary>
    /// Each row holds the situation, the expected answer of the check and the place the item must
    /// reach, written as Where returns it.
    /// </summary>
    public static TheoryData<string, FreeSlot, string> Cases => new()
    {
        { "new armour over the default armour", FreeSlot.Available, "Armor" },
        { "a bow for a thrower", FreeSlot.Available, "Bag0:0" },
        { "a spell book for the second wizard", FreeSlot.Available, "Bag0:0" },
        { "a quiver over a reloaded default quiver", FreeSlot.Available, "Second" },
        { "a new arrow kind beside another kind, over the default arrow", FreeSlot.Available, "Slot3" },
        { "a crystal onto its stack in full bags", FreeSlot.Available, "stacked 7" },
        { "an arrow whose only stack is in a locked bag", FreeSlot.Available, "Bag0:23" },
        { "an armour when only a locked bag has room", FreeSlot.InLockedTab, "nowhere" },
        { "an armour when every bag is full", FreeSlot.NotAvailable, "nowhere" },
        { "a second shield skill beside a free skill slot", FreeSlot.Available, "SkillBag0:0" },
        { "a skill when every skill place is full", FreeSlot.NotAvailable, "nowhere" },
        { "a pistol for the gunner", FreeSlot.Available, "Slot1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_and_the_add_agree_on_where_an_item_goes(string situation, FreeSlot answer, string where)
    {
        var owner = OutfitOwner.ArcherP1;
        Outfit item;
        Outfit? stack = null;
        // Belongs to the first archer. Cases for another owner must fetch their own inventory.
        var record = GetInventory(owner);
        switch (situation)
        {
            case "new armour over the default armour":
                item = Item("ArmorLeather");
                break;
            case "a bow for a thrower":
                owner = OutfitOwner.ThrowrP1;
                item = Item("bow");
                break;
            case "a spell book for the second wizard":
                owner = OutfitOwner.WizardP2;
                // Emptied so that the book going to a bag cannot be put down to an occupied place.
                GetInventory(owner).Second = null;
                item = Item("BookSimple");
                break;
            case "a quiver over a reloaded default quiver":
                // The default quiver now comes from the save instead of being freshly given, and
                // must still be recognised as a default that a new one may replace.
                _game.QuitAndRestart();
                item = Item("QuiverSimple");
                break;
            case "a new arrow kind beside another kind, over the default arrow":
                // Slot2 holds a different arrow kind and stays as it is; Slot3 holds the default
                // arrow, which gives way to the new one.
                record.Slot2 = Item("ArrowFire");
                record.Slot3 = Item("ArrowSimple");
                item = Made("ArrowIce", OutfitType.Arrow);
                break;
            case "a crystal onto its stack in full bags":
                FillBags(0, 3);
                // Placed after the filling, so it overwrites one filler item and the bags stay
                // full. The only way in is to join this stack.
                stack = CommonInventory[0][4] = Made("CrystalCommon", OutfitType.Crystal, 3f);
                item = Made("CrystalCommon", OutfitType.Crystal);
                // The same crystal has no room when no owner is given, while the check below, made
                // for the archer, finds its stack.
                Assert.Equal(FreeSlot.NotAvailable, CheckFreeSlot(OutfitOwner.None, item));
                break;
            case "an arrow whose only stack is in a locked bag":
                record.Slot2 = Item("ArrowFire");
                // Neither slot holds the new kind or a default arrow, so the arrow has to go to a
                // bag.
                record.Slot3 = Item("ArrowFire");
                FillBags(0, 0, leaveFree: 1);
                // Bag 2 is still locked, so its matching stack is passed over and the arrow takes
                // the one free slot in bag 0.
                CommonInventory[2][0] = Made("ArrowIce", OutfitType.Arrow, 9f);
                item = Made("ArrowIce", OutfitType.Arrow);
                break;
            case "an armour when only a locked bag has room":
                // An item other than the default keeps the place occupied, so the new armour
                // cannot be worn. With bag 0 full, room is left only behind a lock.
                record.Armor = Item("HelmetLeather");
                FillBags(0, 0);
                item = Item("ArmorLeather");
                break;
            case "an armour when every bag is full":
                record.Armor = Item("HelmetLeather");
                FillBags(0, 3);
                item = Item("ArmorLeather");
                break;
            case "a second shield skill beside a free skill slot":
                owner = OutfitOwner.WizardP1;
                item = Item("WizardShieldWeakBlue");
                break;
            case "a skill when every skill place is full":
                owner = OutfitOwner.WizardP1;
                var wizard = GetInventory(owner);
                wizard.Skills = [Made("a", OutfitType.Skill), Made("b", OutfitType.Skill), Made("c", OutfitType.Skill)];
                foreach (var bag in wizard.SkillsBag)
                {
                    // The same object goes into every slot of the bag, which is enough because
                    // only whether a slot is taken matters here.
                    Array.Fill(bag, Made("d", OutfitType.Skill));
                }
                item = Item("WizardShieldWeakBlue");
                break;
            case "a pistol for the gunner":
                owner = OutfitOwner.GunnerP1;
                item = Made("Pistol", OutfitType.Pistol);
                break;
            default:
                // A misspelt situation fails here instead of testing an unprepared inventory.
                throw new ArgumentException(situation);
        }

        // The check must come first, as adding changes the room it reports on. Only Available lets
        // the add succeed; InLockedTab refuses it as NotAvailable does.
        Assert.Equal(answer, CheckFreeSlot(owner, item));
        Assert.Equal(answer == FreeSlot.Available, AddOutfit(owner, item, 4, 6));
        // A stacked item is not placed itself; its amount goes to the existing stack, so 3 + 4 = 7
        // is checked there.
        Assert.Equal(where, stack is null ? Where(owner, item) : "stacked " + stack.GetQuantity());
        if (where == "Slot3")
        {
            // Arrows take the last argument, 6, as their amount, while the crystal took the 4.
            Assert.Equal(6f, item.GetQuantity());
        }
    }

    [Fact]
    public void Removing_takes_that_very_item_away_and_an_emptied_essential_place_gets_its_default()
    {
        var record = GetInventory(OutfitOwner.WizardP1);
        var armour = record.Armor!;
        // The twin has the same ID and values, so a removal that compared those instead of the
        // object could take the wrong one.
        var twin = Outfit.CloneWithParameters(armour)!;
        CommonInventory[0][3] = twin;
        var skill = record.Skills[0]!;

        Assert.True(RemoveOutfit(OutfitOwner.WizardP1, armour));
        Assert.Equal("ArmorLeather", GetInventory(OutfitOwner.WizardP1).Armor!.ID);
        // The default armour has the same ID as the removed one, so only the reference shows that
        // it was replaced.
        Assert.NotSame(armour, GetInventory(OutfitOwner.WizardP1).Armor);
        Assert.Same(twin, CommonInventory[0][3]);

        Assert.True(RemoveOutfit(OutfitOwner.WizardP1, skill));
        // A skill place is not refilled. Removing the same skill again finds nothing and returns
        // false.
        Assert.Null(GetInventory(OutfitOwner.WizardP1).Skills[0]);
        Assert.False(RemoveOutfit(OutfitOwner.WizardP1, skill));
        Assert.True(RemoveOutfit(OutfitOwner.WizardP1, twin));
        Assert.Null(CommonInventory[0][3]);
    }

    [Fact]
    public void A_reward_is_a_new_copy_and_a_full_inventory_takes_nothing()
    {
        var authored = AllItems["HelmetLeather"];
        // Occupies the helmet place, so the reward has to go to the first bag slot.
        GetInventory(OutfitOwner.ArcherP1).Helmet = Item("ArmorLeather");
        Assert.True(AddOutfitItem(authored, OutfitOwner.ArcherP1));
        var given = CommonInventory[0][0]!;
        Assert.True(given.IsNew && given.ID == "HelmetLeather" && !ReferenceEquals(given, authored));
        // Parameters are generated on the copy given to the player, never on the catalogue entry
        // here.
        Assert.Null(authored.GeneratedParameters);

        FillBags(0, 0);
        Assert.False(AddOutfitItem(authored, OutfitOwner.ArcherP1));
        Assert.Equal(0, GetFreeInventorySlotsCount());
        // This count includes the three locked bags, 3 * 24 = 72, while the one above covers open
        // bags only.
        Assert.Equal(72, GetFreeInventorySlots());

        UnlockBag();
        UnlockBag();
        // True means locked. Bag 0 was open from the start, and the two calls opened bags 1 and 2
        // in order.
        Assert.Equal([false, false, false, true], LockedBags);
        Assert.True(AddOutfitItem(authored, OutfitOwner.ArcherP1));
        Assert.NotNull(CommonInventory[1][0]);
    }
}
