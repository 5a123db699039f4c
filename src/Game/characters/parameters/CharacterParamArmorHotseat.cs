/*
 * Overrides both reads with 0, so bonuses and class level change nothing.
 */
namespace Varnhold.Characters.Parameters;

/// <summary>Two-player armour: none.</summary>
public class CharacterParamArmorHotseat : CharacterParamArmor
{
    public override float Value => 0f;

    public override float Percent => 0f;
}
