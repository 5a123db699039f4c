
namespace Varnhold.Weapons;

/// <summary>A plain wand that re-arms 0.3 s after a shot when its hand is still empty.</summary>
public class WandController : MagicalWeapon
{
    public override void MakeFire(float fireCoef)
    {
        base.MakeFire(fireCoef);
        LaunchCreated(fireCoef);
    }

    public override void AfterFire()
    {
        base.AfterFire();
        RearmWhenEmpty(0.3f);
    }

}
