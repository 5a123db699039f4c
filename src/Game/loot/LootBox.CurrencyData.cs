using Varnhold.Engine.Loop;
using static Varnhold.Stores.GeneralStoreController;

namespace Varnhold.Loot;

public partial class LootBox
{
    /// <summary>A currency entry: a chance of an amount in a range, both ends included.</summary>
    public sealed class CurrencyData
    {
#pragma warning disable IDE1006 // authored names
        public GoodsType CurrencyType = GoodsType.Coins;
        public float Chance = SURE_CHANCE;
        public float lastRollChance;
        public int MinValue;
        public int MaxValue;
        public int savedValue;
#pragma warning restore IDE1006

        public bool WillGetForSure => Chance == SURE_CHANCE;

        public void Init(GoodsType type, float chance, int min, int max)
        {
            CurrencyType = type;
            Chance = chance;
            MinValue = min;
            MaxValue = max;
        }

        /// <summary>Draws the chance; a hit keeps an amount, a miss keeps 0.</summary>
        public void GetRewardCurrencyInfo() => savedValue = RollHits(Chance, out lastRollChance) ? GetRewardAmount() : 0;

        public int GetRewardAmount() => GameRandom.Range(MinValue, MaxValue + 1);

        public int GetCurrencyReward() => savedValue;
    }

    /// <summary>A uniform draw in [<see cref="MIN_ROLL"/>, 100].</summary>
    public static float Roll() => GameRandom.Range(MIN_ROLL, SURE_CHANCE);

    // A draw is made even for a sure entry, so the sequence of draws does not depend on the chances.
    internal static bool RollHits(float chance, out float lastRoll)
    {
        var r = Roll();
        if (chance == SURE_CHANCE)
        {
            lastRoll = SURE_CHANCE;
            return true;
        }
        lastRoll = r;
        return r <= chance;
    }
}
