using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Effects;

/// <summary>An effect a hit may carry onto its victim.</summary>
public class DamageEffect : SceneComponent
{
    /// <summary>The effect's particle template, or none.</summary>
    public SceneObject? ParticleEffect;

    /// <summary>Runs after a reacting hit.</summary>
    public virtual void Apply(DamageInfo info, Character character, Bodypart? part)
    {
    }

    /// <summary>Runs when a lasting effect kills.</summary>
    public virtual void ApplyOnDeath(DamageInfo info, Character character, Bodypart? part)
    {
    }
}
