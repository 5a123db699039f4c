namespace Varnhold.Engine.Rendering;

/// <summary>
/// A number of particles emitted at once at <paramref name="Time"/> seconds into each cycle, repeated
/// <paramref name="Cycles"/> times every <paramref name="Interval"/> seconds.
/// </summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0.01f)
{
    /// <summary>A single burst of a fixed count.</summary>
    public ParticleBurst(float time, int count) : this(time, count, count)
    {
    }
}
