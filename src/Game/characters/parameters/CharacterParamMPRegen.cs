/*
 * Starts mana regeneration at 1 per second and reports its type as MPRegen, whatever value the
 * setter forwards to the base.
 */
namespace Varnhold.Characters.Parameters;

/// <summary>Mana regained per second.</summary>
public class CharacterParamMPRegen : CharacterParam
{
    public override ParameterType Type
    {
        get => ParameterType.MPRegen;
        set => base.Type = value;
    }

    public override void Init(Character character)
    {
        base.Init(character);
        Base = 1f;
    }
}
