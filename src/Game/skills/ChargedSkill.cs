using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>A skill that gathers charges from its weapon's shots and spends them when cast.</summary>
public class ChargedSkill : Skill
{
    public int MaxCharges;
    public int Charges;

    [NotCloned]
    public Transform[] ChargeTransforms = [];

    public float FireCoef = 1f;

    public virtual void SetChargeCount(int count) => Charges = Math.Clamp(count, 0, MaxCharges);

    public virtual void AddCharge() => SetChargeCount(Charges + 1);

    public virtual void SetChargeTransforms(Transform[] transforms) => ChargeTransforms = transforms;

    public virtual void SetFireCoef(float fireCoef) => FireCoef = fireCoef;
}
