/*
 * Checks how a test run is split into shards. ShardSpec.Parse turns text such as "2/5" into a
 * zero-based index and a count, and ShardPlanner.Pick returns the cases of one such shard. Each
 * shard comes from its own Pick call, so the picks must fit together whatever order the cases are
 * listed in.
 */
using Varnhold.Tests.Sharding;

namespace Varnhold.Engine.Tests.Testing;

public class ShardPlannerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void Every_case_runs_in_exactly_one_shard_whatever_order_the_cases_come_in(int count)
    {
        var cases = new List<(string Id, double Seconds)>();
        for (var i = 0; i < 40; i++)
        {
            cases.Add(("case" + i, i % 7 == 0 ? 60 : 0.25));
        }
        var reversed = new List<(string Id, double Seconds)>(cases);
        reversed.Reverse();

        var seen = new List<string>();
        for (var k = 0; k < count; k++)
        {
            var shard = ShardPlanner.Pick(cases, static c => c.Id, static c => c.Seconds, k, count);
            Assert.Equal(shard.ConvertAll(static c => c.Id).Order(), ShardPlanner.Pick(reversed, static c => c.Id, static c => c.Seconds, k, count).ConvertAll(static c => c.Id).Order());
            seen.AddRange(shard.ConvertAll(static c => c.Id));
        }
        // The sorted lists match only if no id is missing and none turns up in two shards.
        Assert.Equal(cases.ConvertAll(static c => c.Id).Order(), seen.Order());
    }

    [Fact]
    public void The_long_cases_are_spread_over_the_shards()
    {
        var cases = new List<(string Id, double Seconds)> { ("a", 90), ("b", 80), ("c", 70), ("d", 10), ("e", 10), ("f", 10) };
        var loads = new double[3];
        for (var k = 0; k < 3; k++)
        {
            foreach (var c in ShardPlanner.Pick(cases, static c => c.Id, static c => c.Seconds, k, 3))
            {
                loads[k] += c.Seconds;
            }
        }
        // 270 seconds over 3 shards make 90 each: 90, 80 + 10 and 70 + 10 + 10. As the loads are
        // equal, it doesn't matter which shard gets which cases.
        Assert.Equal([90.0, 90.0, 90.0], loads);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("2/5", "1/5")]
    public void A_shard_is_read_as_k_of_n(string? text, string? expected)
    {
        var shard = ShardSpec.Parse(text);
        Assert.Equal(expected, shard is { } s ? s.Index + "/" + s.Count : null);
    }

    /// <summary>
    /// The number before the slash counts from 1, so for 3 shards both 0 and 4 are out of range.
    /// </summary>
    [Theory]
    [InlineData("0/3")]
    [InlineData("4/3")]
    [InlineData("3")]
    [InlineData("a/b")]
    public void A_malformed_shard_is_refused_rather_than_running_everything(string text) =>
        Assert.Throws<ArgumentException>(() => ShardSpec.Parse(text));
}
