/*
 * Caps the remaining lifetime of a system's live particles through a reused buffer: copy out,
 * lower, write back.
 */
using Varnhold.Engine.Rendering;

namespace Varnhold.UI.Particles;

/// <summary>Shortens the live particles of one system so it ends softly instead of being cut.</summary>
internal static class ParticleLifetimes
{
    /// <summary>
    /// One buffer per thread; it is replaced only by a larger one and starts at 64 slots or more.
    /// </summary>
    [ThreadStatic]
    private static Particle[]? _buffer;

    public static void EndParticles(ParticleSystem system, float remaining)
    {
        var count = system.ParticleCount;
        if (count == 0)
        {
            return;
        }
        if (_buffer is null || _buffer.Length < count)
        {
            _buffer = new Particle[Math.Max(count, 64)];
        }
        var span = _buffer.AsSpan(0, system.GetParticles(_buffer));
        for (var i = 0; i < span.Length; i++)
        {
            // With a cap of 2 seconds, 5 becomes 2 and 0.5 stays 0.5.
            span[i].RemainingLifetime = Math.Min(span[i].RemainingLifetime, remaining);
        }
        system.SetParticles(span);
    }
}
