using Varnhold.Characters.Parameters;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Raises full health (and current health with it) by a flat amount or a share of full health at the start.</summary>
public class BuffHP : IncreaserBuff
{
    public enum IncreaseTypeInfo
    {
        Flat = 0,
        Percent = 1,
    }

    public IncreaseTypeInfo IncreaseType;

    protected override string Key => "buffHP";

    protected override CharacterParam? Parameter(Character character) => character.HP;

    protected override float Amount(Character character) =>
        IncreaseType == IncreaseTypeInfo.Percent ? character.HP.Full * Value : Value;
}
