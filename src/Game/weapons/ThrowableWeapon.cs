using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A throwing weapon: the thing in hand is itself the projectile; the hand re-arms 0.2 s after each throw.</summary>
public class ThrowableWeapon : RangedWeapon
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CreateProjectile(DefaultProjectile);
    }

    public override void ResetWeapon()
    {
        base.ResetWeapon();
        CreateProjectile(DefaultProjectile);
    }

    public override void MakeFire(float fireCoef)
    {
        base.MakeFire(fireCoef);
        LaunchCreated(fireCoef);
    }

    public override void AfterFire()
    {
        base.AfterFire();
        RearmWhenEmpty(0.2f);
    }


    public override void Drop()
    {
        if (Character is null)
        {
            return;
        }
        var rb = SceneObject.AddComponent<Body2D>();
        rb.GravityScale = 2f;
        Rigidbody = rb;
        base.Drop();
    }

    // The charging effects ride on the projectile in hand, so they leave with it when it is replaced or thrown.
    private void ToProjectile(ParticleSystem? particles)
    {
        if (Liveness.IsAlive(particles) && CreatedProjectile is { } projectile)
        {
            particles.Transform.SetParent(projectile.Transform, true);
        }
    }

    public override void StartChargingParticles()
    {
        ToProjectile(ChargingProcessParticles);
        base.StartChargingParticles();
    }

    public override void StopChargingParticles()
    {
        ToProjectile(ChargingProcessParticles);
        base.StopChargingParticles();
        ChargingProcessParticles = null;
    }

    public override void StartChargingCompleteParticles()
    {
        ToProjectile(ChargeCompleteParticles);
        base.StartChargingCompleteParticles();
    }
}
