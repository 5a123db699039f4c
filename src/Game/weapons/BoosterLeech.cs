using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Heals the shooter by a share of its full health for every character the shot damages.</summary>
public class BoosterLeech : Booster
{
    public float Percentage = 1f;

    public override void Boost(Projectile projectile, Vector3 shootForce)
    {
        if (IsUsed)
        {
            return;
        }
        MainProjectile = projectile;
        IsUsed = true;
        projectile.OnDamagedCharacter += Leech;
    }

    public void Leech(Projectile source, SceneObject hit, Character character, DamageInfo info)
    {
        if (MainProjectile?.Owner is { IsDead: false } owner && owner.IsAlive())
        {
            owner.HP.Restore(owner.HP.Full * Percentage);
        }
    }
}
