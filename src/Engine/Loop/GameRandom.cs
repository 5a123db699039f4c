using System.Numerics;

namespace Varnhold.Engine.Loop;

/// <summary>Static access to the running engine's seeded random source (see <see cref="RandomSource"/>).</summary>
public static class GameRandom
{
    private static RandomSource? _borrowed;

    private static RandomSource Source => _borrowed ?? EngineLoop.Current.Random;

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float maxInclusive) => Source.Range(min, maxInclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Source.Value;

    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;

    /// <summary>A unit vector in the plane.</summary>
    public static Vector2 OnUnitCircle => Source.OnUnitCircle;

    /// <summary>A GUID drawn from the seeded source.</summary>
    public static Guid NewGuid() => Source.NewGuid();

    /// <summary>Restarts the sequence of the engine's source (a borrowed source is left alone).</summary>
    public static void Reseed(int seed) => EngineLoop.Current.Random.Reseed(seed);

    /// <summary>
    /// Sends every draw to <paramref name="source"/> until the returned scope is disposed. A system with a stream of
    /// its own can run shared code that draws (a sound's variety, say) without moving the engine's sequence. Scopes
    /// nest; main thread only.
    /// </summary>
    public static BorrowScope Borrow(RandomSource source)
    {
        var previous = _borrowed;
        _borrowed = source;
        return new BorrowScope(previous);
    }

    /// <summary>Ends a <see cref="Borrow"/>: the source that was in use before it is back.</summary>
    public readonly struct BorrowScope : IDisposable
    {
        private readonly RandomSource? _previous;

        internal BorrowScope(RandomSource? previous) => _previous = previous;

        /// <summary>Puts the previous source back.</summary>
        public void Dispose() => _borrowed = _previous;
    }
}
