using Varnhold.Characters;
using Varnhold.Engine.Content;

namespace Varnhold.Inventory;

/// <summary>
/// A bonus for wearing a whole set. Only completion and the on/off bookkeeping are here; the buffs it grants come
/// with the inventory.
/// </summary>
public class SetBonusSO : DataAsset
{
    public CharacterKind BelongsTo = CharacterKind.None;
    public List<Outfit> Items = [];

    /// <summary>Characters the bonus is active on.</summary>
    public List<Character> ActiveOn { get; } = [];

    /// <summary>True when every item of the set is among the character's worn items.</summary>
    public bool IsSetComplete(Character character)
    {
        var e = character.Equipment;
        if (e is null)
        {
            return false;
        }
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (item != e.Primary && item != e.Secondary && item != e.Armor && item != e.Helmet && item != e.Wings)
            {
                return false;
            }
        }
        return true;
    }

    public virtual void ActivateSetBonus(Character character)
    {
        if (BelongsTo == CharacterKind.None || BelongsTo == character.Kind)
        {
            ActiveOn.Add(character);
        }
    }

    public virtual void DeactivateSetBonus(Character character) => ActiveOn.Remove(character);
}
