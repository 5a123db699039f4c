namespace Varnhold.Characters.Buffs.Debuffs;

/// <summary>Lowers the carrier's damage by <see cref="Buff.Value"/> (0.4 leaves 60 %; never below nothing).</summary>
public class DamageReductionDebuff : Buff
{
    public override void Begin()
    {
        base.Begin();
        if (Character is { } c)
        {
            c.BaseDamage.MultiplierDecrease += Value;
        }
    }

    public override void End()
    {
        base.End();
        if (Character is { } c)
        {
            c.BaseDamage.MultiplierDecrease -= Value;
        }
    }
}
