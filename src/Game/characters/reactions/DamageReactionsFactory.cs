/*
 * Creates a reaction object the first time its damage type is asked for, connects it to this
 * factory and returns the same object from then on, so a reaction's state carries over between
 * hits.
 */
namespace Varnhold.Characters.Reactions;

/// <summary>A character's reactions, one per damage type, made on first use.</summary>
public sealed class DamageReactionsFactory
{
    private readonly Dictionary<DamageType, DamageReaction> _reactions = [];

    public DamageReaction GetReactionByType(DamageType type)
    {
        if (_reactions.TryGetValue(type, out var reaction))
        {
            return reaction;
        }
        reaction = type switch
        {
            DamageType.Ice => new DamageReactionIce(),
            DamageType.Fire or DamageType.DeadlyFire => new DamageReactionFire(),
            DamageType.Poison => new DamageReactionPoison(),
            DamageType.Lightning => new DamageReactionLightning(),
            DamageType.Blackhole => new DamageReactionBlackhole(),
            DamageType.Shadow => new DamageReactionShadow(),
            _ => new DamageReactionPhysical(),
        };
        reaction.ConnectToFactory(this);
        // Stored under the requested type, so Fire and DeadlyFire each get their own
        // DamageReactionFire with separate state.
        _reactions[type] = reaction;
        return reaction;
    }
}
