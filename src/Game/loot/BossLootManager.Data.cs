namespace Varnhold.Loot;

public sealed partial class BossLootManager
{
    /// <summary>The won-cards record saved under "BossLoots": one entry per table ever loaded.</summary>
    public sealed class Data
    {
        public DataLoot[] LootData = [];
    }

    /// <summary>One table's entry: its level and the Base64 of its <see cref="BossLootData"/> JSON.</summary>
    public sealed class DataLoot
    {
        public int Level;
        public string BossLoot = "";
    }

    /// <summary>The won flag of each expensive card, by its ID, in table order.</summary>
    public sealed class BossLootData
    {
        public string[] IDs = [];
        public bool[] Loots = [];
    }
}
