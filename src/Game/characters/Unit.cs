using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>Anything that fights: it can die and can be made to ignore damage.</summary>
public abstract class Unit : SceneComponent
{
    public ClassificationType Classification = ClassificationType.Normal;

    /// <summary>The combatant is dead; set once, never cleared.</summary>
    public bool IsDead { get; protected set; }

    /// <summary>The combatant ignores damage.</summary>
    public bool IsImmune { get; set; }

    public virtual void Die() => IsDead = true;

    public virtual void Preload()
    {
    }
}
