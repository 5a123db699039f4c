namespace Varnhold.Characters.Parameters;

/// <summary>Base damage: also scaled by the character's damage percent.</summary>
public class CharacterParamDamage : CharacterParam
{
    public override ParameterType Type
    {
        get => ParameterType.Damage;
        set => base.Type = value;
    }

    public override float Value =>
        (Base + Bonuses) * (Character?.DamagePercent.Value ?? 1f) * GlobalFactor * (1f + MultiplierIncrease) * DecreaseFactor;
}
