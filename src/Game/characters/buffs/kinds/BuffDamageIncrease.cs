namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Raises the carrier's damage by <see cref="Buff.Value"/> as a relative increase (0.5 is +50 %).</summary>
public class BuffDamageIncrease : Buff
{
    public override void Begin()
    {
        base.Begin();
        if (Character is { } c)
        {
            c.BaseDamage.MultiplierIncrease += Value;
        }
    }

    public override void End()
    {
        base.End();
        if (Character is { } c)
        {
            c.BaseDamage.MultiplierIncrease -= Value;
        }
    }
}
