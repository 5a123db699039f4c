using Varnhold.Progression;

namespace Varnhold.Characters.Parameters;

/// <summary>A resistance to one element: its damage reduction approaches 50 %.</summary>
public class CharacterParamElementalResist : CharacterParam
{
    public virtual float Percent
    {
        get
        {
            var v = Value;
            float scale = PlayersManager.CurrentLevel * 30;
            return v + scale > 0f ? v * 50f / (v + scale) : 0f;
        }
    }
}
