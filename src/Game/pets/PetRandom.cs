using Varnhold.Engine.Loop;

namespace Varnhold.Pets;

/// <summary>
/// The pets' own random stream, seeded from the engine's seed without drawing from it: a pet beside the hero never
/// changes the rolls the rest of the battle makes, and the same seed still replays the same pet.
/// </summary>
public static class PetRandom
{
    private static RandomSource? _source;
    private static EngineLoop? _loop;
    private static int _seed;

    private static RandomSource Source
    {
        get
        {
            var loop = EngineLoop.Current;
            var seed = loop.Random.Seed;
            if (_source is null || _loop != loop || _seed != seed)
            {
                (_loop, _seed) = (loop, seed);
                _source = new RandomSource(unchecked((seed * 31) + 0x5EED));
            }
            return _source;
        }
    }

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float maxInclusive) => Source.Range(min, maxInclusive);

    /// <summary>A float in [0, 1).</summary>
    public static float Value => Source.Value;

    [StaticReset]
    internal static void ResetStatics()
    {
        _source = null;
        _loop = null;
        _seed = 0;
    }
}
