using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Engine.Content;
using Varnhold.Progression;
using Varnhold.Skills;

namespace Varnhold.Inventory;

/// <summary>
/// A reward for wearing every item of a set: its permanent buffs go on the character and its skill improvements
/// join the character's equipment while the set is whole, and leave when it is broken.
/// </summary>
public class SetBonusSO : DataAsset
{
    /// <summary>The set's ID; the set panel shows the item table's description for it.</summary>
    public string ID = "";

    public string Description = "";

    /// <summary>The class that receives the bonus; None is every class.</summary>
    public CharacterKind BelongsTo = CharacterKind.None;

    /// <summary>The items of the set, matched by ID.</summary>
    public Outfit[] SetOutfit = [];

    public SkillImprovementSO[] SkillImprovements = [];
    public BuffSO[] PermanentBuffs = [];

    /// <summary>Preloads the icon of each permanent buff.</summary>
    public void Preload()
    {
        for (var i = 0; i < PermanentBuffs.Length; i++)
        {
            PermanentBuffs[i]?.Preload();
        }
    }

    /// <summary>In battle: whether the character wears the whole set (weapon, second item, armour, helmet, wings).</summary>
    public bool IsSetComplete(Character character)
    {
        if (character.Equipment is not { } e)
        {
            return false;
        }
        for (var i = 0; i < SetOutfit.Length; i++)
        {
            var id = SetOutfit[i]?.ID;
            if (!Same(e.Primary, id) && !Same(e.Secondary, id) && !Same(e.Armor, id) && !Same(e.Helmet, id) && !Same(e.Wings, id))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>On the menus: whether the current class's record wears the whole set (weapons, armour, helmet, wings, pet).</summary>
    public bool IsSetComplete()
    {
        var kind = PlayersManager.Current?.Kind ?? CharacterKind.Archer;
        var r = OutfitsManager.GetInventory(Character.ConvertKindToOwner(kind, true));
        for (var i = 0; i < SetOutfit.Length; i++)
        {
            var id = SetOutfit[i]?.ID;
            if (!Same(r.Slot1, id) && !Same(r.Slot2, id) && !Same(r.Slot3, id) && !Same(r.Armor, id) && !Same(r.Helmet, id)
                && !Same(r.Wings, id) && !Same(r.Pet, id))
            {
                return false;
            }
        }
        return true;
    }

    public virtual void ActivateSetBonus(Character? character)
    {
        if (character is null || (BelongsTo != CharacterKind.None && BelongsTo != character.Kind))
        {
            return;
        }
        for (var i = 0; i < PermanentBuffs.Length; i++)
        {
            character.Buffs?.AddBuff(PermanentBuffs[i]?.GetBuff(), null);
        }
        if (character.Equipment is { } equipment)
        {
            equipment.SkillImprovements.AddRange(SkillImprovements);
        }
    }

    public virtual void DeactivateSetBonus(Character? character)
    {
        if (character is null)
        {
            return;
        }
        // A live buff carries its asset's ID, so the applied one is found without making another.
        for (var i = 0; i < PermanentBuffs.Length; i++)
        {
            if (PermanentBuffs[i] is { } buff)
            {
                character.Buffs?.RemoveBuff(character.Buffs.FindBuff(buff.ID));
            }
        }
        if (character.Equipment is { } equipment)
        {
            for (var i = 0; i < SkillImprovements.Length; i++)
            {
                equipment.SkillImprovements.Remove(SkillImprovements[i]);
            }
        }
    }

    private static bool Same(Outfit? worn, string? id) => worn is not null && !string.IsNullOrEmpty(id) && worn.ID == id;
}
