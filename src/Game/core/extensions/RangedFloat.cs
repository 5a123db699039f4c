using Varnhold.Engine.Loop;

namespace Varnhold.Core.Extensions;

/// <summary>An authored float range; draws include both ends.</summary>
public struct RangedFloat(float min, float max)
{
    /// <summary>The lower bound.</summary>
    public float MinValue = min;

    /// <summary>The upper bound.</summary>
    public float MaxValue = max;

    /// <summary>A value between the bounds, both included.</summary>
    public readonly float GetRandomValue() => GameRandom.Range(MinValue, MaxValue);
}
