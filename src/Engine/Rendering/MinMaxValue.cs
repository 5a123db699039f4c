namespace Varnhold.Engine.Rendering;

/// <summary>A number that is either a constant or drawn uniformly between two constants each time it is used.</summary>
public readonly record struct MinMaxValue(float Min, float Max)
{
    /// <summary>A constant.</summary>
    public static implicit operator MinMaxValue(float value) => new(value, value);

    /// <summary>A random value between two constants.</summary>
    public static MinMaxValue Between(float min, float max) => new(min, max);

    /// <summary>Draws a value.</summary>
    public float Evaluate(Random random) => Min == Max ? Min : Min + (Max - Min) * (float)random.NextDouble();
}
