using Varnhold.Engine.Loop;

namespace Varnhold.Battle;

/// <summary>The player's deaths per campaign level. Only the lookup is here; counting comes with the battle flow.</summary>
public sealed class DeathCounter
{
    private readonly Dictionary<int, int> _deaths = [];

    /// <summary>The death counter of the current game, or none.</summary>
    public static DeathCounter? Instance { get; set; }

    [StaticReset]
    internal static void ResetStatics() => Instance = null;

    public int DiedOnInLevel(int level) => _deaths.GetValueOrDefault(level);

    public void AddDeath(int level) => _deaths[level] = DiedOnInLevel(level) + 1;

    /// <summary>A death on the level being played.</summary>
    public void PlayerDie() => AddDeath(Progression.LevelsManager.Level);

    /// <summary>A win clears the deaths of the level being played.</summary>
    public void PlayerWin() => _deaths.Remove(Progression.LevelsManager.Level);
}
