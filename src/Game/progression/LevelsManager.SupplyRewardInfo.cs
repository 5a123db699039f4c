namespace Varnhold.Progression;

public sealed partial class LevelsManager
{
    /// <summary>A star's reward: "Coins", "Gems" or "Food" and the amount; any other type grants nothing.</summary>
    public sealed class SupplyRewardInfo
    {
#pragma warning disable IDE1006 // record fields as the level texts name them
        public string? RewardType;
        public int RewardValue;
#pragma warning restore IDE1006
    }
}
