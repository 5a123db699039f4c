namespace Varnhold.Characters.Parameters;

/// <summary>The five elemental damage boosts of a character, in percent.</summary>
public class CharacterParamElementalDamagePercent : CharacterParam
{
    public CharacterParam FireDamagePercent = new() { Type = ParameterType.FireDamagePercent };
    public CharacterParam IceDamagePercent = new() { Type = ParameterType.IceDamagePercent };
    public CharacterParam PoisonDamagePercent = new() { Type = ParameterType.PoisonDamagePercent };
    public CharacterParam LightningDamagePercent = new() { Type = ParameterType.LightningDamagePercent };
    public CharacterParam ShadowDamagePercent = new() { Type = ParameterType.ShadowDamagePercent };

    public override float Value => 0f;

    /// <summary>The boost for a damage type; black holes share the shadow boost; 0 for the other types.</summary>
    public float GetValue(DamageType damageType) => damageType switch
    {
        DamageType.Ice => IceDamagePercent.Value,
        DamageType.Fire => FireDamagePercent.Value,
        DamageType.Poison => PoisonDamagePercent.Value,
        DamageType.Lightning => LightningDamagePercent.Value,
        DamageType.Blackhole or DamageType.Shadow => ShadowDamagePercent.Value,
        _ => 0f,
    };
}
