namespace Varnhold.Characters.Parameters;

/// <summary>The factor that scales every parameter that benefits from it.</summary>
public class CharacterParamGlobalModifier : CharacterParam
{
    public override ParameterType Type
    {
        get => ParameterType.GlobalModifier;
        set => base.Type = value;
    }

    public override float Value => Base + Bonuses;

    public override void Init(Character character)
    {
        base.Init(character);
        Base = 1f;
    }
}
