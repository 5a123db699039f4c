namespace Varnhold.Characters.Reactions;

/// <summary>Physical, smash and any type without a reaction of its own: the damage only.</summary>
public sealed class DamageReactionPhysical : DamageReaction
{
}
