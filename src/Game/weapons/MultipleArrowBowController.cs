/*
 * Steps through two arrow lists with one shared index: charging and the default lookup read
 * _count, and AfterFire moves it on once per shot.
 */
namespace Varnhold.Weapons;

/// <summary>A bow that shoots a list of arrow kinds in turn, shot after shot.</summary>
public class MultipleArrowBowController : BowController
{
    public Projectile[] DefaultProjectiles = [];
    public Projectile[] ChargedProjectiles = [];

    private int _count;

    public override Projectile? GetDefaultProjectile() =>
        Shooter?.CurrentProjectile ?? (_count < DefaultProjectiles.Length ? DefaultProjectiles[_count] : DefaultProjectile);

    public override void ChargeWeapon()
    {
        // When the charged list is shorter than the default one, the later steps keep whatever
        // ChargedProjectile was set before.
        if (_count < ChargedProjectiles.Length)
        {
            ChargedProjectile = ChargedProjectiles[_count];
        }
        base.ChargeWeapon();
    }

    public override void AfterFire()
    {
        base.AfterFire();
        _count++;
        // The default list alone sets the cycle: with three entries _count runs 0, 1, 2, 0.
        if (_count >= DefaultProjectiles.Length)
        {
            _count = 0;
        }
    }
}
