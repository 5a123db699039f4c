using Varnhold.Characters.Parameters;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Adds <see cref="Buff.Value"/> to the carrier's critical chance.</summary>
public class BuffCriticalChanceIncrease : IncreaserBuff
{
    protected override string Key => "buffCritChance";

    protected override CharacterParam? Parameter(Character character) => character.CritChance;
}
