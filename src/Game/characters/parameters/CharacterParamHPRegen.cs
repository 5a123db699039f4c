namespace Varnhold.Characters.Parameters;

/// <summary>Hit points regained per second: only the players' heroes regenerate by default.</summary>
public class CharacterParamHPRegen : CharacterParam
{
    public override ParameterType Type
    {
        get => ParameterType.HPRegen;
        set => base.Type = value;
    }

    public override void Init(Character character)
    {
        base.Init(character);
        if (character.Type is CharacterType.Player1 or CharacterType.Player2)
        {
            Base = 1f;
        }
    }
}
