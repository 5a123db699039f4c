namespace Varnhold.Characters.Parameters;

/// <summary>Two-player damage: always 100.</summary>
public class CharacterParamDamageHotseat : CharacterParamDamage
{
    public override float Value => 100f;
}
