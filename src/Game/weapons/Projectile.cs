using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A projectile in flight. Only what hits read is here so far; flight comes with the weapons.</summary>
public class Projectile : SceneComponent
{
    /// <summary>Multiplier of this projectile's damage against shields.</summary>
    public float ShldsDamageCoef = 1f;
}
