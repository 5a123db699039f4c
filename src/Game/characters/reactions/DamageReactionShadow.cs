namespace Varnhold.Characters.Reactions;

/// <summary>Shadow damage has no reaction of its own.</summary>
public sealed class DamageReactionShadow : DamageReaction
{
}
