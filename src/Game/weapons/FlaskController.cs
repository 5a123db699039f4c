/*
 * Adds a spin whose direction follows the facing once the base launch step is done, and answers
 * every hit with false without applying damage.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Physics;

namespace Varnhold.Weapons;

/// <summary>A thrown flask: spins and cannot be shot down.</summary>
public class FlaskController : Projectile
{
    protected override void AfterLaunch(Vector3 shootForce)
    {
        base.AfterLaunch(shootForce);
        AddTorque();
    }

    public virtual void AddTorque() => RB?.AddTorque(Facing * 10f, ForceMode2D.Impulse);

    public override bool TakeDamage(DamageInfo damageInfo) => false;
}
