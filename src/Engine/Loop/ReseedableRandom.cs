/*
 * Refills one 56-slot table in place from a seed, then produces numbers by subtracting one table
 * slot from another. Reseed sets the table and both cursors. InternalSample advances the cursors
 * and overwrites a slot, so the order and number of draws decide every later value. Sample scales
 * that integer to a fraction, which the bounded overrides stretch over their range.
 */
namespace Varnhold.Engine.Loop;

/// <summary>
/// A <see cref="Random"/> that can start again from a seed without a new object: pooled effects replay with fresh
/// seeds every hit. For each seed it gives exactly the numbers of <c>new Random(seed)</c> (the runtime's seeded
/// subtractive generator), so a replayed effect looks as it did.
/// </summary>
internal sealed class ReseedableRandom : Random
{
    private const int MSEED = 161803398;
    private readonly int[] _seedArray = new int[56];
    private int _inext;
    private int _inextp;

    public ReseedableRandom(int seed)
        : base(seed) => Reseed(seed);

    /// <summary>Restarts the sequence as <c>new Random(seed)</c> would begin it.</summary>
    public void Reseed(int seed)
    {
        var a = _seedArray;
        Array.Clear(a);
        // Math.Abs throws for int.MinValue, so that seed maps to int.MaxValue. A seed and its
        // negative give the same sequence.
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = MSEED - subtraction;
        a[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            // Steps of 21 modulo 55 (21, 42, 8, ...) reach slots 1 to 54 once each; slot 55 is
            // already set and slot 0 stays unused.
            if ((ii += 21) >= 55)
            {
                ii -= 55;
            }
            a[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += int.MaxValue;
            }
            mj = a[ii];
        }
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                // Pairs each slot with the one 31 ahead, wrapping within 1 to 55: slot 1 uses 32,
                // slot 25 uses 1.
                var n = i + 30;
                if (n >= 55)
                {
                    n -= 55;
                }
                a[i] -= a[1 + n];
                if (a[i] < 0)
                {
                    a[i] += int.MaxValue;
                }
            }
        }
        _inext = 0;
        _inextp = 21;
    }

    public override int Next() => InternalSample();

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        // Widened to long because the span can exceed int, as from int.MinValue to int.MaxValue.
        var range = (long)maxValue - minValue;
        return range <= int.MaxValue
            ? (int)(Sample() * range) + minValue
            : (int)((long)(LargeRangeSample() * range) + minValue);
    }

    public override double NextDouble() => Sample();

    public override float NextSingle() => (float)Sample();

    protected override double Sample() => InternalSample() * (1.0 / int.MaxValue);

    private int InternalSample()
    {
        var next = _inext;
        if (++next >= 56)
        {
            next = 1;
        }
        var nextp = _inextp;
        if (++nextp >= 56)
        {
            nextp = 1;
        }
        var value = _seedArray[next] - _seedArray[nextp];
        // Keeps results below int.MaxValue, so Sample stays under 1.
        if (value == int.MaxValue)
        {
            value--;
        }
        if (value < 0)
        {
            value += int.MaxValue;
        }
        _seedArray[next] = value;
        _inext = next;
        _inextp = nextp;
        return value;
    }

    private double LargeRangeSample()
    {
        var result = InternalSample();
        // A second draw picks the sign, so a wide range uses two samples per number.
        if (InternalSample() % 2 == 0)
        {
            result = -result;
        }
        double d = result;
        d += int.MaxValue - 1;
        d /= 2.0 * int.MaxValue - 1;
        return d;
    }
}
