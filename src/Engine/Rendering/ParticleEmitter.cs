/*
 * Turns elapsed time into new particles. ParticleSystem calls Restart when a play begins, then
 * EmitOver on each step while it emits, and integrates the buffer afterwards, so newborns already
 * age within their birth step. Rate and bursts both go through Spawn, which fills the shared
 * ParticleBuffer up to MaxParticles. The random draws come from one stream, so adding, removing or
 * reordering them changes what a fixed seed produces.
 */
using System.Numerics;
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// The emission side of a <see cref="ParticleSystem"/>: the cycle clock, start delay, rate and bursts, and the birth of
/// each particle from the system's start settings and shape. Owns the system's random stream.
/// </summary>
internal sealed class ParticleEmitter
{
    private readonly ParticleSystem _system;
    private readonly ParticleBuffer _buffer;
    private readonly ReseedableRandom _random = new(1);
    private float _time;
    private float _delayLeft;
    private float _emitDebt;

    public ParticleEmitter(ParticleSystem system, ParticleBuffer buffer)
    {
        _system = system;
        _buffer = buffer;
    }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public void Restart(int seed, float startDelay)
    {
        _random.Reseed(seed);
        _time = 0f;
        _emitDebt = 0f;
        _delayLeft = startDelay;
    }

    /// <summary>Emits for <paramref name="dt"/> seconds; false once a one-shot cycle has ended.</summary>
    public bool EmitOver(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return true;
            }
            // The negative remainder is the time past the delay: 0.1 s left and a 0.25 s step give
            // 0.15 s of emission.
            dt = -_delayLeft;
        }
        var ps = _system;
        var from = _time;
        var to = _time + dt;
        var duration = MathF.Max(1e-3f, ps.Duration);
        var emitting = true;
        if (ps.EmissionEnabled)
        {
            // Fractions carry over between steps: at 10 per second, a 0.25 s step adds 2.5, spawns
            // two and leaves 0.5.
            _emitDebt += ps.RateOverTime * dt;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                Spawn();
            }
            // Clipped to the cycle's end; when looping, the time past it is covered by the second
            // call below, counted from 0.
            EmitBursts(from, MathF.Min(to, duration));
        }
        if (to >= duration)
        {
            if (ps.Looping)
            {
                to -= duration;
                if (ps.EmissionEnabled)
                {
                    EmitBursts(0f, to);
                }
            }
            else
            {
                to = duration;
                emitting = false;
            }
        }
        _time = to;
        return emitting;
    }

    // Bursts whose time falls in [from, to) of the cycle.
    private void EmitBursts(float from, float to)
    {
        var bursts = _system.Bursts;
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            var cycles = Math.Max(1, burst.Cycles);
            for (var k = 0; k < cycles; k++)
            {
                // Time 0.5, Cycles 3 and Interval 0.1 give 0.5, 0.6 and 0.7.
                var at = burst.Time + k * burst.Interval;
                if (at >= from && at < to || at == 0f && from == 0f && to == 0f)
                {
                    // Next excludes its upper bound, so the + 1 makes MaxCount reachable.
                    var n = burst.MinCount == burst.MaxCount ? burst.MinCount : _random.Next(burst.MinCount, burst.MaxCount + 1);
                    for (var i = 0; i < n; i++)
                    {
                        Spawn();
                    }
                }
            }
        }
    }

    public void Spawn()
    {
        var ps = _system;
        // At the cap a particle is dropped, not postponed: EmitOver has already paid its debt, and
        // nothing is drawn from the random stream.
        if (_buffer.Count >= ps.MaxParticles)
        {
            return;
        }
        ps.Shape.Sample(_random, out var pos, out var dir);
        var position = new Vector3(pos, 0f);
        var velocity = new Vector3(dir, 0f) * ps.StartSpeed.Evaluate(_random);
        if (ps.SimulationSpace == ParticleSimulationSpace.World)
        {
            // World particles are placed once, at birth, so they stay behind when the object
            // moves; local ones are mapped each time they are drawn.
            position = ps.Transform.TransformPoint(position);
            velocity = ps.Transform.TransformVector(velocity);
        }
        var life = MathF.Max(1e-3f, ps.StartLifetime.Evaluate(_random));
        // EmitOver stores _time last, so a start colour taken over the cycle uses the position at
        // the start of the step.
        _buffer.Add(new Particle
        {
            Position = position,
            Velocity = velocity,
            RemainingLifetime = life,
            StartLifetime = life,
            StartSize = ps.StartSize.Evaluate(_random),
            StartColor = ps.StartColor.Evaluate(_random, ps.Duration > 0 ? _time / ps.Duration : 0f),
            Rotation = ps.StartRotation.Evaluate(_random),
            AngularVelocity = ps.AngularVelocity.Evaluate(_random),
        });
    }
}
