namespace Varnhold.Loot;

public partial class FreeChestsController
{
    /// <summary>One chest of the sequence and the minutes it waits after the one before was collected.</summary>
    public sealed class FreeChestsInfo
    {
        public LootBox? LootBox;
        public float Time;
    }
}
