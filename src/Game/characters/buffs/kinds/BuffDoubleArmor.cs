/*
 * Begin adds 1 to the armour's multiplier increase and a named fire resistance bonus, and End
 * takes both back.
 */
namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Doubles the carrier's armour and adds <see cref="Buff.Value"/> to its fire resistance.</summary>
public class BuffDoubleArmor : Buff
{
    /// <summary>
    /// Needed to remove the resistance bonus; End clears it, so a second End subtracts nothing.
    /// </summary>
    private string? _key;

    public override void Begin()
    {
        base.Begin();
        if (Character is { } c)
        {
            c.Armor.MultiplierIncrease += 1f;
            _key = AddIncreaser(c.ElementalResists.FireResist, "buffFireResist", Value, this);
        }
    }

    public override void End()
    {
        base.End();
        if (Character is { } c && _key is not null)
        {
            c.Armor.MultiplierIncrease -= 1f;
            c.ElementalResists.FireResist.RemoveIncreaser(_key);
            _key = null;
        }
    }
}
