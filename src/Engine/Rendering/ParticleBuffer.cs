/*
 * Keeps the live particles packed in the first _count slots of an array that grows but does not
 * shrink. Births append, and Integrate ages, moves and removes particles once per step. Live is a
 * view, not a copy, so take it anew after Add or Replace, which may move the array.
 */
using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>The live particles of one system and their motion: integration and removal of the dead.</summary>
internal sealed class ParticleBuffer
{
    private Particle[] _particles = new Particle[16];
    private int _count;

    public int Count => _count;

    public ReadOnlySpan<Particle> Live => _particles.AsSpan(0, _count);

    public void Clear() => _count = 0;

    public void Add(in Particle particle)
    {
        EnsureCapacity(_count + 1);
        _particles[_count++] = particle;
    }

    public int CopyTo(Span<Particle> buffer)
    {
        var n = Math.Min(buffer.Length, _count);
        _particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    public void Replace(ReadOnlySpan<Particle> particles)
    {
        EnsureCapacity(particles.Length);
        particles.CopyTo(_particles);
        _count = particles.Length;
    }

    // Dead particles are swapped out with the last one, so order is not kept.
    public void Integrate(float dt, Vector3 gravity, float damp)
    {
        // Runs backwards so that the particle swapped into a freed slot has already been stepped:
        // with three live and slot 1 dying, slot 2, moved earlier in this pass, fills it and the
        // count becomes 2.
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * damp;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    private void EnsureCapacity(int n)
    {
        if (_particles.Length < n)
        {
            Array.Resize(ref _particles, Math.Max(n, _particles.Length * 2));
        }
    }
}
