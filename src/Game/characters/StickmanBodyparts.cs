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
