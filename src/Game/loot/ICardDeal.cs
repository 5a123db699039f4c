namespace Varnhold.Loot;

/// <summary>What the card pick deals from: a boss level's table or a dungeon.</summary>
public interface ICardDeal
{
    /// <summary>The entry the next pick yields; none when the deal is empty.</summary>
    BossLoot.Items? PickItem();

    /// <summary>Every entry still in the deal.</summary>
    List<BossLoot.Items> GetRemainingItems(bool shuffle);

    /// <summary>Takes a granted entry out of the deal.</summary>
    void RemovePickedItemAndPrint(BossLoot.Items? entry);
}
