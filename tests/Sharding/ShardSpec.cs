using System.Globalization;

namespace Varnhold.Tests.Sharding;

/// <summary>Which shard of how many this process runs, from <c>VARNHOLD_SHARD</c> ("k/n", k from 1).</summary>
public readonly record struct ShardSpec(int Index, int Count)
{
    /// <summary>The shard named by the environment, or null when the variable is unset; a malformed value throws
    /// rather than silently running every test in every shard.</summary>
    public static ShardSpec? FromEnvironment() => Parse(Environment.GetEnvironmentVariable("VARNHOLD_SHARD"));

    /// <summary>Reads "k/n"; null or empty gives null.</summary>
    public static ShardSpec? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        var parts = text.Split('/');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var k)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            && n >= 1 && k >= 1 && k <= n)
        {
            return new ShardSpec(k - 1, n);
        }
        throw new ArgumentException("VARNHOLD_SHARD must be k/n with 1 <= k <= n, not \"" + text + "\"");
    }
}
