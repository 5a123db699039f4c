/*
 * Checks particle playback: repeatable results from a fixed seed, replay without allocation,
 * stopping, clearing, edited lifetimes and simulation without frames. Burst builds a configured
 * system that does not start by itself; each test creates its EngineHost first, then starts the
 * system with Play or Simulate and advances it with host steps.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Automatic seeding is off, so the values drawn from the speed and lifetime ranges depend on
    /// the given seed alone.
    /// </summary>
    private static ParticleSystem Burst(int seed)
    {
        var ps = new SceneObject("Burst").AddComponent<ParticleSystem>();
        ps.PlayOnCreate = false;
        ps.UseAutoRandomSeed = false;
        ps.Seed = seed;
        ps.Looping = false;
        ps.Duration = 1f;
        ps.RateOverTime = 20f;
        ps.Bursts.Add(new ParticleBurst(0f, 10, 30));
        ps.StartSpeed = MinMaxValue.Between(1f, 4f);
        ps.StartLifetime = MinMaxValue.Between(0.5f, 1.5f);
        ps.GravityModifier = 1f;
        ps.Shape.Kind = ParticleShapeKind.Circle;
        return ps;
    }

    /// <summary>
    /// Each call has its own host, disposed on return, so two runs share no scene. The buffer is
    /// sized to the live count and filled with copies.
    /// </summary>
    private static Particle[] Run(int seed)
    {
        using var host = new EngineHost();
        var ps = Burst(seed);
        ps.Play();
        host.Step(20);
        var buffer = new Particle[ps.ParticleCount];
        ps.GetParticles(buffer);
        return buffer;
    }

    [Fact]
    public void Playing_a_pooled_system_again_with_a_fresh_seed_allocates_nothing()
    {
        using var host = new EngineHost();
        var ps = Burst(3);
        // The second Play has to draw a new seed, so reseeding is part of what is measured.
        ps.UseAutoRandomSeed = true;
        ps.Play();
        host.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ps.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_fixed_seed_gives_the_same_particles_every_run()
    {
        var a = Run(42);
        var b = Run(42);
        Assert.NotEmpty(a);
        Assert.Equal(a, b);
        // A different seed must change the result, or a generator that ignored its seed would
        // pass.
        Assert.NotEqual(a, Run(43));
    }

    [Fact]
    public void Stopping_lets_particles_die_then_raises_the_stop_event_and_destroys()
    {
        using var host = new EngineHost();
        var ps = Burst(1);
        ps.StopAction = ParticleStopAction.Destroy;
        var stopped = 0;
        ps.OnParticlesStopped += _ => stopped++;
        ps.Play();
        host.Step(5);
        ps.Stop();
        Assert.False(ps.IsEmitting);
        // Emission ends at once, while the system counts as alive until its last particle is gone.
        Assert.True(ps.IsAlive());
        var count = ps.ParticleCount;
        host.Step();
        Assert.True(ps.ParticleCount <= count, "no new particles after stop");
        // The limit of 200 frames makes a missing event fail the test instead of hanging it.
        Assert.True(host.StepUntil(() => stopped == 1, 200));
        // One more frame lets the destruction finish and shows that the event is not raised twice.
        host.Step();
        Assert.True(ps.SceneObject.IsDestroyed);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void Stop_with_children_and_clear_empties_the_whole_effect()
    {
        using var host = new EngineHost();
        var parent = Burst(1);
        var child = new SceneObject("Child", parent.Transform).AddComponent<ParticleSystem>();
        child.PlayOnCreate = false;
        child.Bursts.Add(new ParticleBurst(0f, 5));
        parent.Play();
        host.Step(5);
        // The child does not play on creation, so its particles come from the parent's Play
        // reaching it.
        Assert.True(child.ParticleCount > 0);
        parent.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(parent.IsAlive());
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void Shortening_live_lifetimes_ends_particles_in_that_time()
    {
        using var host = new EngineHost();
        var ps = Burst(3);
        ps.Looping = true;
        // At 100 s no particle ends by itself during the test; only the edit below can end it.
        ps.StartLifetime = 100f;
        ps.Play();
        host.Step(3);
        var buffer = new Particle[ps.ParticleCount];
        var n = ps.GetParticles(buffer);
        for (var i = 0; i < n; i++)
        {
            buffer[i].RemainingLifetime = 0.1f;
        }
        // The buffer holds copies, so the shorter lifetimes count only once they are written back.
        ps.SetParticles(buffer.AsSpan(0, n));
        // Without this the looping system would go on emitting particles that live 100 s.
        ps.Stop();
        host.Step(8);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Simulate_advances_at_once_and_holds()
    {
        using var host = new EngineHost();
        var ps = Burst(5);
        ps.Simulate(0.5f);
        Assert.True(ps.IsPaused);
        Assert.Equal(0.5f, ps.Time, 3);
        var count = ps.ParticleCount;
        // Half a second at 20 per second gives about 10, the burst at time 0 adds more, and no
        // lifetime is below 0.5 s.
        Assert.True(count >= 10);
        host.Step(10);
        Assert.Equal(count, ps.ParticleCount);
        // Gravity pulls the particles, not the object that emits them.
        Assert.True(ps.Transform.Position == Vector3.Zero);
    }
}
