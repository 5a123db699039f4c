using Varnhold.Characters.Parameters;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Adds armour worth a share (<see cref="Buff.Value"/>) of the carrier's full health at the start.</summary>
public class BuffHPToArmor : IncreaserBuff
{
    protected override string Key => "buffArmor";

    protected override CharacterParam? Parameter(Character character) => character.Armor;

    protected override float Amount(Character character) => character.HP.Full * Value;
}
