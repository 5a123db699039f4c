using Varnhold.Engine.Loop;

namespace Varnhold.Core.Extensions;

/// <summary>An authored int range; draws include both ends.</summary>
public struct RangedInt(int min, int max)
{
    /// <summary>The lower bound.</summary>
    public int MinValue = min;

    /// <summary>The upper bound.</summary>
    public int MaxValue = max;

    /// <summary>A value from the lower to the upper bound, both included.</summary>
    public readonly int GetRandomValue() => GameRandom.Range(MinValue, MaxValue + 1);
}
