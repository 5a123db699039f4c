namespace Varnhold.Loot;

/// <summary>What the loot info window is shown for.</summary>
public enum LootInfoMode
{
    /// <summary>A chest of the bag: Open.</summary>
    BagChest,

    /// <summary>The main menu's free chest: collect, buy now, or an ad.</summary>
    FreeChest,

    /// <summary>A chest on sale: the caller's price and purchase.</summary>
    Buy,
}
