namespace Varnhold.Weapons;

/// <summary>The rod shoots from its own projectile holder, which becomes the shooter's shoot point for good.</summary>
public class RodController : MagicalWeapon
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Shooter is { } shooter)
        {
            shooter.ShootPoint = ProjectileHolder;
        }
    }

    public override void MakeFire(float fireCoef)
    {
        base.MakeFire(fireCoef);
        if (CreatedProjectile is { } spell && Shooter?.ShootPoint is { } point)
        {
            spell.Transform.Position = point.Position;
        }
        LaunchCreated(fireCoef);
    }
}
