namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>Where a held item sits: worn (or an equipped skill), in a shared bag, in a skill bag, or nowhere.</summary>
    public enum ItemPlace
    {
        Nowhere,
        Equipped,
        Bag,
        SkillBag,
    }

    /// <summary>An item's place, the record that holds it (none for the shared bags) and the bag's number from 0.</summary>
    public readonly record struct Whereabouts(ItemPlace Place, OutfitOwner Owner = OutfitOwner.None, int Bag = -1);

    /// <summary>
    /// Where that very item is among player 1's records and bags; a stacked arrow or material, which joined a stack
    /// instead of being placed, is found by its kind.
    /// </summary>
    public static Whereabouts Locate(Outfit item)
    {
        EnsureRecords();
        var found = Find(item, true);
        return found.Place == ItemPlace.Nowhere && (IsCraftMaterial(item) || item.Type == OutfitType.Arrow) ? Find(item, false) : found;
    }

    private static Whereabouts Find(Outfit item, bool same)
    {
        for (var i = 0; i < Owners.Length; i++)
        {
            var owner = Owners[i].Owner;
            if (IsNotPlayer1(owner) || EquipmentsArray[i] is not { } record)
            {
                continue;
            }
            for (var slot = EquipSlot.Armor; slot <= EquipSlot.Pet; slot++)
            {
                if (Matches(Get(record, slot), item, same))
                {
                    return new Whereabouts(ItemPlace.Equipped, owner);
                }
            }
            if (IndexIn(record.Skills, item, same) >= 0)
            {
                return new Whereabouts(ItemPlace.Equipped, owner);
            }
            for (var b = 0; b < record.SkillsBag.Length; b++)
            {
                if (IndexIn(record.SkillsBag[b], item, same) >= 0)
                {
                    return new Whereabouts(ItemPlace.SkillBag, owner, b);
                }
            }
        }
        for (var b = 0; b < _commonInventory.Length; b++)
        {
            if (IndexIn(_commonInventory[b], item, same) >= 0)
            {
                return new Whereabouts(ItemPlace.Bag, Bag: b);
            }
        }
        return new Whereabouts(ItemPlace.Nowhere);
    }

    private static bool Matches(Outfit? held, Outfit item, bool same) =>
        held is not null && (same ? ReferenceEquals(held, item) : held.ID == item.ID);

    private static int IndexIn(Outfit?[] cells, Outfit item, bool same)
    {
        for (var j = 0; j < cells.Length; j++)
        {
            if (Matches(cells[j], item, same))
            {
                return j;
            }
        }
        return -1;
    }
}
