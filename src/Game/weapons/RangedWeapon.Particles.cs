/*
 * Creates and stops the effects that go with charging and shooting. Each lasting effect has a
 * field for its current particle system: its start method stops the old one, then stores a new
 * clone made by CreateParticles. Shoot effects are started without being stored, so nothing here
 * stops them.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

public partial class RangedWeapon
{
    [NotCloned]
    public ParticleSystem? ChargingProcessParticles;

    [NotCloned]
    public ParticleSystem? ChargeCompleteParticles;

    [NotCloned]
    public ParticleSystem? ChargedParticles;

    public virtual Transform? GetParticlesParent() => ProjectileHolder;

    /// <summary>
    /// Gives null without a template, or when the clone holds no particle system; Stop accepts that
    /// null.
    /// </summary>
    protected ParticleSystem? CreateParticles(SceneObject? template)
    {
        if (template is null)
        {
            return null;
        }
        var clone = Battle.WarmedSpawns.Clone(template, GetParticlesParent());
        // Centres the effect on its parent, whatever offset the template has.
        clone.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return clone.GetComponentInChildren<ParticleSystem>(true);
    }

    public virtual void StartChargingParticles()
    {
        // Has to come before the field is overwritten, after which the old effect could no longer
        // be reached.
        StopChargingParticles();
        ChargingProcessParticles = CreateParticles(ChargingTemplate);
    }

    /// <summary>
    /// How the charging effect ends is configurable, whereas the other two stop and clear at once.
    /// </summary>
    public virtual void StopChargingParticles() => Stop(ChargingProcessParticles, ChargingParticleStopBehaviour);

    public virtual void StartChargingCompleteParticles()
    {
        StopChargingCompleteParticles();
        ChargeCompleteParticles = CreateParticles(ChargeCompleteTemplate);
    }

    public virtual void StopChargingCompleteParticles() => Stop(ChargeCompleteParticles, ParticleStopBehavior.StopEmittingAndClear);

    public virtual void StartChargedParticles()
    {
        StopChargedParticles();
        ChargedParticles = CreateParticles(ChargedTemplate);
    }

    public virtual void StopChargedParticles() => Stop(ChargedParticles, ParticleStopBehavior.StopEmittingAndClear);

    /// <summary>
    /// IsCharged picks the template, so this has to run before FinishCharge clears it.
    /// </summary>
    public virtual void StartShootParticles() => CreateParticles(IsCharged ? ChargedShootTemplate : ShootTemplate);

    protected static void Stop(ParticleSystem? particles, ParticleStopBehavior behaviour)
    {
        // ParticleSystem has its own IsAlive (are particles still showing), so liveness is asked by name.
        if (Liveness.IsAlive(particles))
        {
            particles.Stop(true, behaviour);
        }
    }
}
