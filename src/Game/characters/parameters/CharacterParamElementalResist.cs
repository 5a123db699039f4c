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
            float scale = PlayersManager.Current!.Level * 30;
            return v * 50f / (v + scale);
        }
    }
}
