using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A second hit a projectile deals with each of its own. Only the record is here so far.</summary>
public class ProjectileBonusDamage : SceneComponent
{
    /// <summary>The base of the extra record; the projectile fills in its own damage and position.</summary>
    public DamageInfo DamageInfo = new();
}
