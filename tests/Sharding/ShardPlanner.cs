using Xunit.Sdk;

namespace Varnhold.Tests.Sharding;

/// <summary>
/// Splits test cases into shards of about equal recorded time: longest first, each to the shard with the least so
/// far. Every process computes the same plan from the same cases and file, so each case runs in exactly one shard.
/// </summary>
public static class ShardPlanner
{
    /// <summary>The cases of shard <paramref name="index"/> (from 0) of <paramref name="count"/>.</summary>
    public static List<IXunitTestCase> Pick(IReadOnlyList<IXunitTestCase> cases, TestDurations durations, int index, int count)
    {
        var order = new List<(double Seconds, string Id, IXunitTestCase Case)>(cases.Count);
        foreach (var c in cases)
        {
            order.Add((durations.For(c.DisplayName), c.UniqueID, c));
        }
        order.Sort(static (a, b) =>
        {
            var bySeconds = b.Seconds.CompareTo(a.Seconds);
            return bySeconds != 0 ? bySeconds : string.CompareOrdinal(a.Id, b.Id);
        });
        var loads = new double[count];
        var mine = new List<IXunitTestCase>();
        foreach (var (seconds, _, testCase) in order)
        {
            var least = 0;
            for (var s = 1; s < count; s++)
            {
                if (loads[s] < loads[least])
                {
                    least = s;
                }
            }
            loads[least] += seconds;
            if (least == index)
            {
                mine.Add(testCase);
            }
        }
        return mine;
    }
}
