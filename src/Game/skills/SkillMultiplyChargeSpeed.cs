/*
 * Multiplies a shooter's charge coefficient when the effect is applied and divides it out on undo;
 * other kinds of caster are left alone.
 */
using Varnhold.Characters;

namespace Varnhold.Skills;

/// <summary>Makes the caster charge its shots faster for the skill's time.</summary>
public class SkillMultiplyChargeSpeed : TimedFromInit
{
    public float Multiplier = 2f;

    protected override bool DestroysItself => true;

    protected override void Apply()
    {
        if (Character is CharacterShooter shooter)
        {
            shooter.ChargeCoefficient *= Multiplier;
        }
    }

    protected override void Undo()
    {
        // Dividing, instead of restoring a saved value, keeps factors other effects multiplied in
        // meanwhile.
        if (Character is CharacterShooter shooter && Multiplier != 0f)
        {
            shooter.ChargeCoefficient /= Multiplier;
        }
    }
}
