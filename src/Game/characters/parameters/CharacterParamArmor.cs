using Varnhold.Progression;

namespace Varnhold.Characters.Parameters;

/// <summary>Armour: its damage reduction approaches 70 % and is measured against the player's class level.</summary>
public class CharacterParamArmor : CharacterParam
{
    public override ParameterType Type
    {
        get => ParameterType.Armor;
        set => base.Type = value;
    }

    public virtual float Percent
    {
        get
        {
            var v = Value;
            float scale = PlayersManager.CurrentLevel * 50;
            return v + scale > 0f ? v * 70f / (v + scale) : 0f;
        }
    }
}
