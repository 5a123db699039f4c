namespace Varnhold.Progression;

public sealed partial class LevelsManager
{
    /// <summary>One campaign level as its text asset holds it; a member missing from the text keeps its default.</summary>
    public sealed class LevelInfo
    {
#pragma warning disable IDE1006 // record fields as the level texts name them
        public bool IsBossLevel;
        public int EnemyLevel = -1;
        public string? StarsType;
        public int Star3;
        public int Star2;
        public int Star1;
        public SupplyRewardInfo? Star1Reward;
        public SupplyRewardInfo? Star2Reward;
        public SupplyRewardInfo? Star3Reward;
        public int FoodCost = 50;
        public string ChestID = "";
        public List<WaveInfo>? Waves;
#pragma warning restore IDE1006
    }
}
