using Varnhold.Characters.Looks;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>The registry of a character's body parts. Only the lookups are here so far; the figure comes later.</summary>
public class StickmanBodyparts : SceneComponent
{
    public AffectMannequin? FrozenMannequin;
    public AffectMannequin? ShockedMannequin;

    [NotCloned]
    private List<Bodypart>? _all;

    /// <summary>Every body part of the character.</summary>
    public List<Bodypart> AllBodyparts => _all ??= GetComponentsInChildren<Bodypart>(true);

    /// <summary>The registered parts of the types listed as attached next to the part.</summary>
    public List<Bodypart> GetNextParts(Bodypart part)
    {
        var result = new List<Bodypart>();
        var all = AllBodyparts;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] != part && part.NextParts.Contains(all[i].Type))
            {
                result.Add(all[i]);
            }
        }
        return result;
    }

    /// <summary>The first registered part of that type, or none.</summary>
    public Bodypart? GetBodypart(BodypartType type)
    {
        var all = AllBodyparts;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Type == type)
            {
                return all[i];
            }
        }
        return null;
    }
}
