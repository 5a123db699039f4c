using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>An add-on a projectile applies at launch. Only the two hooks the projectile calls are here so far.</summary>
public class Booster : SceneComponent
{
    /// <summary>Shows the boost on a projectile still in hand.</summary>
    public virtual void PreviewBoost(Projectile projectile) { }

    /// <summary>Applies the boost to a projectile just launched with <paramref name="shootForce"/>.</summary>
    public virtual void Boost(Projectile projectile, Vector3 shootForce) { }
}
