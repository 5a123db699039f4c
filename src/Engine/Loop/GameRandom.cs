using System.Numerics;

namespace Varnhold.Engine.Loop;

/// <summary>Static access to the running engine's seeded random source (see <see cref="RandomSource"/>).</summary>
public static class GameRandom
{
    private static RandomSource Source => EngineLoop.Current.Random;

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

    /// <summary>Restarts the sequence.</summary>
    public static void Reseed(int seed) => Source.Reseed(seed);
}
