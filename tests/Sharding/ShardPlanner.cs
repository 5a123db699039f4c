namespace Varnhold.Tests.Sharding;

/// <summary>
/// Splits work into shards of about equal recorded time: longest first, each to the shard with the least so far.
/// Every process computes the same plan from the same cases and file, so each case runs in exactly one shard.
/// </summary>
public static class ShardPlanner
{
    /// <summary>The items of shard <paramref name="index"/> (from 0) of <paramref name="count"/>; ties in time are
    /// broken by <paramref name="id"/>, so the plan does not depend on the order the items come in.</summary>
    public static List<T> Pick<T>(IReadOnlyList<T> items, Func<T, string> id, Func<T, double> seconds, int index, int count)
    {
        var order = new List<(double Seconds, string Id, T Item)>(items.Count);
        foreach (var item in items)
        {
            order.Add((seconds(item), id(item), item));
        }
        order.Sort(static (a, b) =>
        {
            var bySeconds = b.Seconds.CompareTo(a.Seconds);
            return bySeconds != 0 ? bySeconds : string.CompareOrdinal(a.Id, b.Id);
        });
        var loads = new double[count];
        var mine = new List<T>();
        foreach (var (time, _, item) in order)
        {
            var least = 0;
            for (var s = 1; s < count; s++)
            {
                if (loads[s] < loads[least])
                {
                    least = s;
                }
            }
            loads[least] += time;
            if (least == index)
            {
                mine.Add(item);
            }
        }
        return mine;
    }
}
