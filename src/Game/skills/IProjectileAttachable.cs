using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A skill that wants to know the projectile it was cast from.</summary>
public interface IProjectileAttachable
{
    Projectile? ProjectileSource { get; set; }
}
