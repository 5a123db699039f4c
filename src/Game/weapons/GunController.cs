using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>
/// The gun fires from its muzzle: while it is the shooter's weapon it holds the shooter's shoot and trajectory points,
/// and each bullet leaves at a random angle within the spread, or along the launch vector the AI computed.
/// </summary>
public class GunController : RangedWeapon
{
    /// <summary>Degrees either side of the muzzle.</summary>
    public float SpreadAngle;

    [NotCloned]
    private Transform? _oldProjectileHolder;

    [NotCloned]
    private Transform? _oldTrajectoryPoint;

    [NotCloned]
    private bool _holderSaved;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Shooter is not { } shooter)
        {
            return;
        }
        _oldProjectileHolder = shooter.ShootPoint;
        _oldTrajectoryPoint = shooter.TrajectoryPoint;
        _holderSaved = true;
        if (shooter.RangedWeapon == this)
        {
            shooter.ShootPoint = ProjectileHolder;
            shooter.TrajectoryPoint = ProjectileHolder;
        }
    }

    public override void MakeFire(float fireCoef)
    {
        base.MakeFire(fireCoef);
        if (CreatedProjectile is not { } bullet)
        {
            return;
        }
        var e = bullet.Transform.LocalEulerAngles;
        bullet.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, GameRandom.Range(-SpreadAngle, SpreadAngle));
        var force = _recalculatedForce.LengthSquared() < 1e-10f ? Force.Get(bullet.Transform) : _recalculatedForce;
        bullet.Launch(force * fireCoef, true);
    }

    public override void Drop()
    {
        base.Drop();
        if (CreatedProjectile.IsAlive())
        {
            Destroy(CreatedProjectile.SceneObject);
        }
    }

    protected override void OnDeactivated() => ResetHolder();

    public void ResetHolder()
    {
        // Before the first frame nothing was taken over: restoring the unsaved pair would clear the shooter's points.
        if (!_holderSaved || Shooter is not { } shooter)
        {
            return;
        }
        shooter.ShootPoint = _oldProjectileHolder;
        shooter.TrajectoryPoint = _oldTrajectoryPoint;
    }
}
