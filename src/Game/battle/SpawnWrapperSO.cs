using Varnhold.Engine.Content;

namespace Varnhold.Battle;

/// <summary>One enemy spawn definition. Only the reward fields are here; spawning comes with the battle flow.</summary>
public class SpawnWrapperSO : DataAsset
{
    public int KillReward;
    public int TokenReward;
    public int Level = 1;

    /// <summary>The definition spawns a boss.</summary>
    public bool IsBoss;
}
