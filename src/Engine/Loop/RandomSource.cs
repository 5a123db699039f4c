using System.Numerics;

namespace Varnhold.Engine.Loop;

/// <summary>
/// The one seeded random source of a loop. Integer ranges exclude the top; float ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    private Random _random;

    /// <summary>Creates a source with the seed.</summary>
    public RandomSource(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>The seed the source was last started with.</summary>
    public int Seed { get; private set; }

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>An integer in [min, max); min when max &lt;= min.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float maxInclusive)
    {
        if (maxInclusive <= min)
        {
            return min;
        }
        // Draw from 2^24 + 1 evenly spaced values so both ends can come up.
        var step = _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + (maxInclusive - min) * step;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A uniformly distributed point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Range(0f, MathF.PI * 2f);
            var r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    /// <summary>A uniformly distributed unit vector in the plane.</summary>
    public Vector2 OnUnitCircle
    {
        get
        {
            var angle = Range(0f, MathF.PI * 2f);
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }

    /// <summary>A new GUID drawn from this source (repeatable under a fixed seed).</summary>
    public Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        _random.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => _random.NextDouble();
}
