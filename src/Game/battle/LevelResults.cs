using Varnhold.Engine.Loop;

namespace Varnhold.Battle;

/// <summary>The best measured result of every won level. Only what the level map reads is here; the win screen fills it.</summary>
public static class LevelResults
{
    private static readonly Dictionary<int, LevelResultInfo> _results = [];

    /// <summary>The stored result of the level when it was measured for <paramref name="type"/>, else null.</summary>
    public static LevelResultInfo? GetResults(int level, string? type) =>
        _results.TryGetValue(level, out var info) && info.RewardType == type ? info : null;

    /// <summary>Re-reads the stored results.</summary>
    public static void Load() => _results.Clear();

    [StaticReset]
    internal static void ResetStatics() => _results.Clear();
}
