/*
 * Holds the target-hit mode's tunable numbers and draws random rewards from them. Amounts come
 * from GameRandom.Range, whose upper bound is left out, so the maximum is passed plus one to make
 * it reachable. Balloon rewards are looked up by kind in a list, while the pinata has one fixed
 * Reward for each currency.
 */
using Varnhold.Engine.Loop;

namespace Varnhold.Battle.Modes;

public sealed partial class GameModeRemoteConfig
{
    /// <summary>The target-hit mode's food cost, rewards and tokens.</summary>
    public sealed class TargetHitSettings
    {
        public enum RewardType
        {
            None = 0,
            Coins = 10,
            Gems = 20,
            Tokens = 30,
            Chest = 40,
            All = 100,
        }

        public int FoodToPlay = 100;
        public PinataRewards PinataReward = new();
        public BalloonsRewards BalloonReward = new();
        public int WaveClearTokenReward;
        public int BossKillTokensReward;

        public sealed class Reward
        {
            /// <summary>
            /// Used as the search key for balloon rewards; the amount drawn does not depend on it.
            /// </summary>
            public RewardType RewardType;
            public int MinReward = 1;
            /// <summary>
            /// With the defaults 1 and 10 the call is Range(1, 11), which gives 1 to 10. The
            /// minimum should not exceed the maximum.
            /// </summary>
            public int MaxReward = 10;

            /// <summary>A whole number from the minimum to the maximum, both included.</summary>
            public int GetReward() => GameRandom.Range(MinReward, MaxReward + 1);
        }

        public sealed class PinataRewards
        {
            /// <summary>
            /// Both bounds start at 0, so a hit gives no coins until they are configured.
            /// </summary>
            public int MinCoinsOnHit;
            public int MaxCoinsOnHit;
            public Reward CoinsReward = new();
            public Reward GemsReward = new();
            public Reward TokensReward = new();

            public int GetCoinsOnHit() => GameRandom.Range(MinCoinsOnHit, MaxCoinsOnHit + 1);
        }

        public sealed class BalloonsRewards
        {
            /// <summary>
            /// Empty by default, so each kind yields 0 until entries are configured.
            /// </summary>
            public Reward[] Rewards = [];

            /// <summary>A random amount of the first entry of that kind; 0 when there is none.</summary>
            public int GetReward(RewardType type)
            {
                for (var i = 0; i < Rewards.Length; i++)
                {
                    // The first match wins; a later entry of the same kind is never reached.
                    if (Rewards[i].RewardType == type)
                    {
                        return Rewards[i].GetReward();
                    }
                }
                return 0;
            }
        }
    }
}
