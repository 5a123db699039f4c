using System.Text.Json.Serialization;
using Varnhold.Core.References;
using Varnhold.Loot;

namespace Varnhold.Progression.Dungeons;

public sealed partial class Dungeon
{
    /// <summary>One difficulty: the item levels it gives, its cheap and middle cards and its ten stage records.</summary>
    public sealed class Levels
    {
        public string Name = "";
        public Difficulty Difficulty = Difficulty.Easy;
        public int MinItemLevel = 1;
        public int MaxItemLevel = 1;
        public BossLoot.Items[] CheapItems = [];
        public BossLoot.Items[] MiddleItems = [];

        /// <summary>Stage s at index s - 1; read from the stage files beside the dungeon's own file.</summary>
        [JsonIgnore]
        public TextAsset[] Stages = [];
    }
}
