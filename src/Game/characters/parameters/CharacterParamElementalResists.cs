namespace Varnhold.Characters.Parameters;

/// <summary>The five elemental resistances of a character.</summary>
public class CharacterParamElementalResists : CharacterParam
{
    public CharacterParamElementalResist FireResist = new() { Type = ParameterType.FireResist };
    public CharacterParamElementalResist IceResist = new() { Type = ParameterType.IceResist };
    public CharacterParamElementalResist PoisonResist = new() { Type = ParameterType.PoisonResist };
    public CharacterParamElementalResist LightningResist = new() { Type = ParameterType.LightningResist };
    public CharacterParamElementalResist ShadowResist = new() { Type = ParameterType.ShadowResist };

    public override float Value => 0f;

    /// <summary>The resistance for a damage type; black holes count as shadow; none for the other types.</summary>
    public CharacterParamElementalResist? GetResist(DamageType damageType) => damageType switch
    {
        DamageType.Ice => IceResist,
        DamageType.Fire => FireResist,
        DamageType.Poison => PoisonResist,
        DamageType.Lightning => LightningResist,
        DamageType.Blackhole or DamageType.Shadow => ShadowResist,
        _ => null,
    };
}
