/*
 * Fills a holder with loot cards, hands it to the double-rewards offer and checks which cards are
 * copied, into which row, and that an open offer's copies follow their sources. Card and Item
 * build the source cards. Initialize takes the holder and comes before Open; calling it twice
 * shows that repeating it adds no copies.
 */
using Varnhold.Battle.Endscreens;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Loot;

namespace Varnhold.Game.Tests.BattleEnd;

public class DoubleRewardsOfferTests
{
    private static LootCardUI Card(Transform holder, BossLoot.Items? item)
    {
        var rect = UIFactory.CreateRect("Card", holder);
        var card = rect.SceneObject.AddComponent<LootCardUI>();
        card.CurrencyAmountText = UIFactory.CreateText(rect, "7", 30);
        card.CachedItem = item;
        return card;
    }

    private static BossLoot.Items Item(OutfitType type) => new() { Outfit = new Outfit { Type = type }, Quantity = 2 };

    /// <summary>
    /// Three doublable cards fit the single row; six leave it empty and are split four and two over
    /// the other rows.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 0)]
    [InlineData(6, 0, 4, 2)]
    public void The_offer_copies_the_doublable_cards_into_one_row_or_two_and_a_second_opening_adds_none(int materials, int one, int first,
        int second)
    {
        using var fx = new BattleEndFixture(loadScene: false);
        var canvas = UIFactory.CreateCanvas("Canvas");
        var cards = UIFactory.CreateRect("Cards", canvas.Transform);
        // Of these four cards only the currency one is copied; the card without an item, the
        // armour and the bow are left out.
        Card(cards, null);
        Card(cards, new BossLoot.Items { IsCurrencyReward = true, Amount = 5 });
        Card(cards, new BossLoot.Items { Outfit = new ArmorOutfit(), Quantity = 1 });
        Card(cards, Item(OutfitType.Bow));
        // Starts at 1 because the currency card already counts as one of the doublable cards: with
        // 3, two powders are added to it.
        for (var i = 1; i < materials; i++)
        {
            Card(cards, Item(OutfitType.Powder));
        }
        var offer = new SceneObject("Offer", canvas.Transform).AddComponent<Window_DoubleRewardsOffer>();
        offer._itemsHolder = UIFactory.CreateRect("Row", offer.Transform);
        offer._itemsHolder1 = UIFactory.CreateRect("Row1", offer.Transform);
        offer._itemsHolder2 = UIFactory.CreateRect("Row2", offer.Transform);
        fx.Host.Step();

        offer.Initialize(cards);
        offer.Initialize(cards);
        fx.Host.Step(2);

        Assert.Equal([one, first, second], [offer._itemsHolder.ChildCount, offer._itemsHolder1.ChildCount, offer._itemsHolder2.ChildCount]);
        // Open, the copies follow the counting of the cards they copy.
        offer.Open();
        // Child 1 is the currency card, the first that can be doubled, so its copy is child 0 of
        // the filled row.
        cards.GetChild(1).SceneObject.GetComponent<LootCardUI>()!.CurrencyAmountText!.Value = "10";
        fx.Host.Step();
        var row = one > 0 ? offer._itemsHolder : offer._itemsHolder1;
        Assert.Equal("10", row.GetChild(0).SceneObject.GetComponent<LootCardUI>()!.CurrencyAmountText!.Value);
    }
}
