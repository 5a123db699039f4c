/*
 * Checks the coins an item sells for, by kind, price, rarity and quantity. Each row builds a bare
 * Outfit and passes it to the static GetItemSellPrice, so no window or game host is needed.
 */
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;

namespace Varnhold.Game.Tests.Inventory;

public sealed class SellPriceTests
{
    /// <summary>
    /// At price 10 a pack of arrows brings 2 coins: 13 / 5 = 2.6 rounds to 3 packs and 6 coins,
    /// while 12.5 / 5 = 2.5 goes to the even 2 and 4 coins. Common gear at price 5 comes to 1.5 and
    /// sells for 2.
    /// </summary>
    [Theory]
    // Arrows sell by packs of five, rounded half to even, then at least one coin.
    [InlineData(OutfitType.Arrow, 10, ItemRarity.Common, 12, 4)]
    [InlineData(OutfitType.Arrow, 10, ItemRarity.Common, 13, 6)]
    [InlineData(OutfitType.Arrow, 10, ItemRarity.Legendary, 2, 1)]
    [InlineData(OutfitType.Arrow, 10, ItemRarity.Common, 12.5f, 4)]
    // Materials by the piece, whatever their rarity.
    [InlineData(OutfitType.Crystal, 15, ItemRarity.Epic, 3, 45)]
    [InlineData(OutfitType.Powder, 4, ItemRarity.Common, 5, 20)]
    [InlineData(OutfitType.BigCrystal, 0, ItemRarity.Rare, 2, 1)]
    // The special crystal at its price, even 0.
    [InlineData(OutfitType.SpecialCrystal, 0, ItemRarity.Legendary, 1, 0)]
    [InlineData(OutfitType.SpecialCrystal, 250, ItemRarity.Legendary, 3, 250)]
    // Everything else by rarity.
    [InlineData(OutfitType.Armor, 100, ItemRarity.Common, 0, 30)]
    [InlineData(OutfitType.Bow, 1000, ItemRarity.Uncommon, 0, 2350)]
    [InlineData(OutfitType.Helmet, 1000, ItemRarity.Rare, 0, 3400)]
    [InlineData(OutfitType.Wings, 1000, ItemRarity.Epic, 0, 6450)]
    [InlineData(OutfitType.Staff, 0, ItemRarity.Legendary, 0, 10000)]
    [InlineData(OutfitType.Armor, 1, ItemRarity.Common, 0, 1)]
    [InlineData(OutfitType.Armor, 5, ItemRarity.Common, 0, 2)]
    [InlineData(OutfitType.Armor, 500, (ItemRarity)0, 0, 1)]
    public void An_item_sells_for_its_price_by_kind_and_rarity(OutfitType type, int price, ItemRarity rarity, float quantity, int coins)
    {
        var item = new Outfit { Type = type, Price = price, RarityLevel = rarity };
        // A quantity of 0 in a row means the item gets no quantity parameter at all, as in the
        // gear rows.
        if (quantity > 0)
        {
            item.GeneratedParameters = [new OutfitParamQuantity { Value = quantity }];
        }
        Assert.Equal(coins, OutfitInfoWindowController.GetItemSellPrice(item));
    }
}
