using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>Everything a weapon can hit.</summary>
public interface IDamagable
{
    /// <summary>The scene object that a hit on this collider affects.</summary>
    SceneObject AffectedSceneObject { get; }

    /// <summary>Takes the hit; returns whether it was taken.</summary>
    bool TakeDamage(DamageInfo damageInfo);
}
