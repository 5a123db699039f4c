namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Heals on kills like its base and raises the carrier's damage while it runs.</summary>
public class BuffDamageAndHPOnKill : BuffHPOnKill
{
    public float DamageMultiplier;

    public override void Begin()
    {
        base.Begin();
        if (Character is { } c)
        {
            c.BaseDamage.MultiplierIncrease += DamageMultiplier;
        }
    }

    public override void End()
    {
        base.End();
        if (Character is { } c)
        {
            c.BaseDamage.MultiplierIncrease -= DamageMultiplier;
        }
    }
}
