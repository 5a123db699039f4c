namespace Varnhold.Progression;

/// <summary>One counted statistic.</summary>
public sealed class StatisticsIntTotal
{
    public int Value { get; set; }

    /// <summary>Adds to the count.</summary>
    public void Increase(int amount) => Value += amount;
}
