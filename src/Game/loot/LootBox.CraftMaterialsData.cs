using System.Text.Json.Serialization;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;

namespace Varnhold.Loot;

public partial class LootBox
{
    /// <summary>A craft-material entry; without a material the roll gives the common crystal.</summary>
    public sealed class CraftMaterialsData
    {
#pragma warning disable IDE1006 // authored names
        /// <summary>The material's item ID in the catalogue; empty for the common crystal.</summary>
        public string MaterialID = "";
        [JsonIgnore] public Outfit? Material;
        public float Chance = SURE_CHANCE;
        public float lastRollChance;
        public int MinValue;
        public int MaxValue;
        public int savedValue;
#pragma warning restore IDE1006

        public bool WillGetForSure => Chance == SURE_CHANCE;

        public void Init(Outfit? material, float chance, int min, int max)
        {
            Material = material;
            Chance = chance;
            MinValue = min;
            MaxValue = max;
        }

        /// <summary>The authored material, looked up in the catalogue when only its ID is known.</summary>
        public Outfit? ResolveMaterial() =>
            Material ??= string.IsNullOrEmpty(MaterialID) ? null : OutfitsManager.GetOutfitByID(MaterialID);

        public void GetRewardMaterialsInfo() => savedValue = RollHits(Chance, out lastRollChance) ? GetRewardAmount() : 0;

        public int GetRewardAmount() => GameRandom.Range(MinValue, MaxValue + 1);

        public int GetCurrencyReward() => savedValue;
    }
}
