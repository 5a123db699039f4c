using Varnhold.Engine.Content;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Battle.Modes;

/// <summary>A reward table of the endless modes by score, or by boss stage and percent in the boss fight.</summary>
public sealed class GameModeRewardsSO : DataAsset
{
    public sealed class Ranges
    {
        public int Min;
        public int Max;

        public bool IsInRange(int value) => Min <= value && value <= Max;

        /// <summary>A single-value range that the value reaches or passes.</summary>
        public bool IsMax(int value) => Min == Max && value >= Max;
    }

    public sealed class BossRanges
    {
        public int MinStage;
        public int MaxStage;
        public int MinPercent;
        public int MaxPercent;

        public bool IsInStageRange(int stage) => MinStage <= stage && stage <= MaxStage;

        public bool IsInPercentRange(int percent) => MinPercent <= percent && percent <= MaxPercent;
    }

    public List<Ranges> ClassicRewards = [];
    public List<Ranges> SurvivalRewards = [];
    public List<BossRanges> BossFightRewards = [];
    public List<int> Rewards = [];

    public List<Ranges> GetModeRewards(GameMode mode) => mode switch
    {
        GameMode.TargetHit => SurvivalRewards,
        GameMode.Classic => ClassicRewards,
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    /// <summary>The range index of a score in the current mode's list; 0 when none matches.</summary>
    public int GetReward(int score)
    {
        var list = GetModeRewards(GameModesController.CurrentGameMode);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsInRange(score) || list[i].IsMax(score))
            {
                return i;
            }
        }
        return 0;
    }

    /// <summary>The boss-fight range index of a stage and percent; past the last stage the last index.</summary>
    public int GetRewardBossMode(int stage, int percent)
    {
        if (BossFightRewards.Count == 0)
        {
            return 0;
        }
        if (stage >= BossFightRewards[^1].MaxStage)
        {
            return BossFightRewards.Count - 1;
        }
        for (var i = 0; i < BossFightRewards.Count; i++)
        {
            if (BossFightRewards[i].IsInStageRange(stage) && BossFightRewards[i].IsInPercentRange(percent))
            {
                return i;
            }
        }
        return 0;
    }

    public int GetReward(int score, int percent)
    {
        var index = GameModesController.CurrentGameMode == GameMode.BossFight ? GetRewardBossMode(score, percent) : GetReward(score);
        return index < Rewards.Count ? Rewards[index] : 0;
    }
}
