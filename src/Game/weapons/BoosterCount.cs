using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A booster that adds projectiles to the shot.</summary>
public class BoosterCount : Booster
{
    /// <summary>Projectiles of the whole shot, the launched one included.</summary>
    public int ArrowsCount = 3;

    public RangedFloat ForceRandom = new(1f, 1f);

    protected bool HasForceRange => ForceRandom.MaxValue - ForceRandom.MinValue > 0.01f;

    /// <summary>
    /// Launches a clone with a force the main launch has already scaled to the step and time scale. The launch scales
    /// again, so the scaling is taken out first: a clone flies as fast as the main projectile at every time scale.
    /// </summary>
    protected static void LaunchScaled(Projectile clone, Vector3 scaledForce)
    {
        var scale = Projectile.STEP / Time.FixedDeltaTime * Time.TimeScale;
        clone.Launch(scale > 0f ? scaledForce / scale : scaledForce, true);
    }

    /// <summary>Clones are silent and keep their current scale.</summary>
    protected static void Silence(Projectile clone)
    {
        var sounds = clone.GetComponentsInChildren<SFXController>(true);
        for (var i = 0; i < sounds.Count; i++)
        {
            SceneObject.Destroy(sounds[i]);
        }
    }

    protected static void DropScaler(Projectile clone)
    {
        if (clone.GetComponent<ProjectileScaler>() is { } scaler)
        {
            SceneObject.Destroy(scaler);
        }
    }

    /// <summary>Brings the clone's particle effects to the state of the main projectile's.</summary>
    public static void SyncParticles(Projectile? main, Projectile? clone, float delay)
    {
        if (!main.IsAlive() || !clone.IsAlive())
        {
            return;
        }
        var mains = main.GetComponentsInChildren<ParticleSystem>(true);
        var clones = clone.GetComponentsInChildren<ParticleSystem>(true);
        var count = Math.Min(mains.Count, clones.Count);
        for (var i = 0; i < count; i++)
        {
            var m = mains[i];
            var c = clones[i];
            c.Prewarm = m.Prewarm;
            if (!c.Prewarm)
            {
                c.Simulate(m.Time + Time.DeltaTime + delay, true, true);
            }
            c.Play();
            if (!m.IsEmitting || m.IsStopped)
            {
                c.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
            }
        }
    }
}
