using Varnhold.Characters;
using Varnhold.Progression;

namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>Whether a bag cell of the character's owner holds a new item.</summary>
    public static bool HasNewItemsInInventory(Character character) =>
        GetInventory(character.AsOwner).Inventory is { } bags && AnyNew(bags);

    /// <summary>Whether a worn place (the pet aside) holds a new item.</summary>
    public static bool HasNewItemsEquipped(Character character)
    {
        var r = GetInventory(character.AsOwner);
        return r.Helmet?.IsNew == true || r.Armor?.IsNew == true || r.Slot1?.IsNew == true || r.Slot2?.IsNew == true
            || r.Slot3?.IsNew == true || r.Second?.IsNew == true || r.Wings?.IsNew == true;
    }

    public static bool HasNewSkillsInInventory(Character character) => AnyNew(GetInventory(character.AsOwner).SkillsBag);

    public static bool HasNewSkillsEquipped(Character character) => AnyNew(GetInventory(character.AsOwner).Skills);

    /// <summary>Whether the current class's player 1 record wears an item of this ID (the second place is not looked at).</summary>
    public static bool IsSetItemEquipped(Outfit item)
    {
        var kind = PlayersManager.Current?.Kind ?? CharacterKind.Archer;
        var r = GetInventory(Character.ConvertKindToOwner(kind, true));
        return SameId(r.Slot1, item) || SameId(r.Slot2, item) || SameId(r.Slot3, item) || SameId(r.Armor, item)
            || SameId(r.Helmet, item) || SameId(r.Wings, item) || SameId(r.Pet, item);
    }

    /// <summary>Whether an unlocked bag holds an item of this ID.</summary>
    public static bool ExistInInventory(Outfit item)
    {
        for (var i = 0; i < _commonInventory.Length && !IsBagLocked(i); i++)
        {
            var bag = _commonInventory[i];
            for (var j = 0; j < bag.Length; j++)
            {
                if (SameId(bag[j], item))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool SameId(Outfit? a, Outfit b) => a is not null && a.ID == b.ID;

    private static bool AnyNew(Outfit?[][] bags)
    {
        for (var i = 0; i < bags.Length; i++)
        {
            if (AnyNew(bags[i]))
            {
                return true;
            }
        }
        return false;
    }

    private static bool AnyNew(Outfit?[] cells)
    {
        for (var j = 0; j < cells.Length; j++)
        {
            if (cells[j]?.IsNew == true)
            {
                return true;
            }
        }
        return false;
    }
}
