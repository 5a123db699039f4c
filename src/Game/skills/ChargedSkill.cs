using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>A skill that gathers charges from its weapon's shots and spends them when cast.</summary>
public class ChargedSkill : Skill
{
    public int MaxCharges;

    [NotCloned]
    public Transform[] ChargeTransforms = [];

    /// <summary>Pull strength of the shot that released the skill.</summary>
    public float FireCoef;

    private int _charges;

    /// <summary>The current charges, kept within 0..<see cref="MaxCharges"/>.</summary>
    public int Charges
    {
        get => _charges;
        set => _charges = Math.Clamp(value, 0, Math.Max(MaxCharges, 0));
    }

    public virtual void SetChargeCount(int count) => Charges = count;

    public virtual void AddCharge() => Charges = _charges + 1;

    public virtual void RemoveCharge() => Charges = _charges - 1;

    public virtual void SetChargeTransforms(Transform[] transforms) => ChargeTransforms = transforms;

    public virtual void SetFireCoef(float fireCoef) => FireCoef = fireCoef;

    public override void FinishSkill()
    {
        base.FinishSkill();
        _charges = 0;
    }
}
