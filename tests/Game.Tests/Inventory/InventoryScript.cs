using Varnhold.Inventory;
using static Varnhold.Inventory.OutfitsManager;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>
/// The scripted play of the inventory kill test: in each round of four steps two armours are bought, the oldest one
/// held moves to the other hero and the oldest one held is broken down. Each armour carries its step as a tag.
/// </summary>
internal static class InventoryScript
{
    public const string ARMOR = "ArmorThrowerGuard";

    /// <summary>The tags held after <paramref name="steps"/> steps, oldest first, and how many were broken down.</summary>
    public static (List<int> Held, int Broken) After(int steps)
    {
        var held = new List<int>();
        var broken = 0;
        for (var s = 1; s <= steps; s++)
        {
            switch (s % 4)
            {
                case 1 or 2:
                    held.Add(s);
                    break;
                case 0:
                    held.RemoveAt(0);
                    broken++;
                    break;
            }
        }
        return (held, broken);
    }

    /// <summary>Plays step <paramref name="s"/> on the running manager.</summary>
    public static void Step(int s)
    {
        switch (s % 4)
        {
            case 1 or 2:
                var copy = Outfit.Instantiate(AllItems[ARMOR]);
                copy.GenerateParameters();
                copy.UpgradeLevel = s;
                Assert.True(AddOutfit(OutfitOwner.ThrowrP1, copy, 1, 5));
                break;
            case 3:
                var (owner, item) = Oldest();
                var other = owner == OutfitOwner.ThrowrP1 ? OutfitOwner.WizardP1 : OutfitOwner.ThrowrP1;
                Assert.True(RemoveOutfit(owner, item));
                Assert.True(AddOutfit(other, item, 1, 5));
                break;
            case 0:
                var (from, oldest) = Oldest();
                DisassembleController.InitDisassembleItems(oldest);
                Assert.True(DisassembleController.Disassemble(from, oldest));
                break;
        }
    }

    /// <summary>Every tagged armour the records and the bags hold, with where it was found.</summary>
    public static List<(int Tag, OutfitOwner Owner, Outfit Item)> Tagged()
    {
        var found = new List<(int, OutfitOwner, Outfit)>();
        foreach (var owner in new[] { OutfitOwner.ThrowrP1, OutfitOwner.WizardP1 })
        {
            var r = GetInventory(owner);
            foreach (var item in new[] { r.Armor, r.Helmet, r.Second, r.Slot1, r.Slot2, r.Slot3, r.Wings, r.Pet })
            {
                if (item is { ID: ARMOR, UpgradeLevel: > 0 })
                {
                    found.Add((item.UpgradeLevel, owner, item));
                }
            }
        }
        foreach (var bag in CommonInventory)
        {
            foreach (var item in bag)
            {
                if (item is { ID: ARMOR, UpgradeLevel: > 0 })
                {
                    found.Add((item.UpgradeLevel, OutfitOwner.ThrowrP1, item));
                }
            }
        }
        found.Sort(static (a, b) => a.Item1.CompareTo(b.Item1));
        return found;
    }

    /// <summary>The crafting materials in the bags, by ID, with their quantities.</summary>
    public static int Powders()
    {
        var total = 0;
        foreach (var bag in CommonInventory)
        {
            foreach (var item in bag)
            {
                if (item is { Type: OutfitType.Powder })
                {
                    total += (int)item.GetQuantity();
                }
            }
        }
        return total;
    }

    private static (OutfitOwner, Outfit) Oldest()
    {
        var tagged = Tagged();
        Assert.NotEmpty(tagged);
        return (tagged[0].Owner, tagged[0].Item);
    }
}
