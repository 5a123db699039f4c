/*
 * Checks the offer of a free first bow in the shop, once for a new player and once for a returning
 * one. Both runs open the weapons page and read the price on its first tile; the returning
 * player's run ends there, at the full price and with no hand. The new player's run goes on to buy
 * the bow and then checks that the hand is gone and the full price is back. Prices are compared as
 * the text on screen, with the catalogue price formatted in the invariant culture.
 */
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Stores;
using Varnhold.Tutorial;

namespace Varnhold.Game.Tests.Lessons;

public sealed class ShopLessonTests : IDisposable
{
    /// <summary>
    /// Made inside the test, since each case needs its own NewInstall setting; still null if the
    /// test fails before that.
    /// </summary>
    private CampaignHost? _game;

    public void Dispose() => _game?.Dispose();

    private static bool Shown(string name) => CampaignHost.Find(name).ActiveInHierarchy;

    private static bool HandOn(Transform target) =>
        TutorialManager.GetController()?.Hand is { IsShown: true } hand && hand.Transform.Parent == target;

    /// <summary>
    /// The text on the tile in the list; the details panel shows its price in a field of its own,
    /// PriceTF, which is checked separately.
    /// </summary>
    private static string Price(Transform tile) => tile.SceneObject.GetComponent<ShopItemController>()!.PriceText();

    /// <summary>
    /// Goes from the menu to the shop and returns the first tile of the weapons page. The tab is
    /// waited for as well as the scene, because a loaded scene may not have opened one yet.
    /// </summary>
    private Transform OpenWeapons()
    {
        _game!.TapUntil(CampaignHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop never opened");
        Assert.True(_game.Host.StepUntil(() => ShopUIController.Instance?.CurrentTab is not null, 300), "no tab opened");
        return CampaignHost.Find("WeaponsPage").Transform.Find("Content")!.GetChild(0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_player_gets_the_first_bow_free_with_the_hand_on_it_a_returning_player_pays(bool newInstall)
    {
        _game = new CampaignHost { NewInstall = newInstall };
        _game.Start();
        var tile = OpenWeapons();
        var bow = OutfitsManager.AllItems[OutfitsManager.FirstBowID];
        if (!newInstall)
        {
            Assert.Equal(bow.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), Price(tile));
            // The hand gets 60 frames to turn up before its absence is taken as proof.
            _game.Host.Step(60);
            Assert.False(HandOn(tile));
            return;
        }

        Assert.Equal("Free", Price(tile));
        Assert.True(_game.Host.StepUntil(() => HandOn(tile), 120), "the hand never pointed at the bow");
        // The glove points at the picture, and the bow's name and price stay in view below it.
        var shop = tile.SceneObject.GetComponent<ShopItemController>()!;
        var glove = TutorialManager.GetController()!.Hand!.Glove!.GetWorldRect();
        var name = ((RectTransform)shop.HeaderTF!.Transform).GetWorldRect();
        var price = ((RectTransform)shop.PriceButton!.Transform).GetWorldRect();
        // Y grows upwards, so the glove's lower edge must lie above the middle of the name and
        // above the top of the price. It may overlap the upper half of the name, but nothing of
        // the price.
        Assert.True(glove.Min.Y > name.Center.Y && glove.Min.Y > price.Max.Y,
            "the hand covers the bow's name or price: glove " + glove + ", name " + name + ", price " + price);
        _game.TapUntil(tile, () => Shown("DetailsPanel"), "no details");
        Assert.Equal(bow.ID, ShopUIController.Instance!.CurrentOutfit!.ID);
        var buy = CampaignHost.Find("Buy").Transform;
        Assert.True(HandOn(buy), "the hand is not on the buy button");
        Assert.Equal("Free", ShopUIController.Instance.PriceTF!.Value);

        // Coins are noted before the purchase, because an unchanged balance is what proves that
        // "Free" was charged as nothing.
        var coins = Currency.Coins.Value;
        var held = Held(bow.ID);
        _game.TapUntil(buy, () => !Shown("DetailsPanel"), "the purchase kept the details open");
        Assert.Equal(coins, Currency.Coins.Value);
        Assert.True(LessonShop.HasBoughtFirstBow);
        Assert.True(Held(bow.ID) + EquippedBows(bow.ID) > held);
        _game.Host.Step(30);
        Assert.False(TutorialManager.GetController()!.Hand!.IsShown);
        Assert.Equal(bow.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), Price(tile));

        // The lesson is over: the bow costs what it costs.
        _game.TapUntil(tile, () => Shown("DetailsPanel"), "no details the second time");
        Assert.Equal(bow.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), ShopUIController.Instance.PriceTF!.Value);
    }

    /// <summary>
    /// Counts the cells holding this id over all bags of the common inventory. An empty cell is
    /// null, and its null id matches no item, so it adds 0.
    /// </summary>
    private static int Held(string id)
    {
        var count = 0;
        foreach (var bag in OutfitsManager.CommonInventory)
        {
            foreach (var cell in bag)
            {
                count += cell?.ID == id ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>
    /// Looks at Slot1 of the shop's current owner, so it works only while the shop is open. An
    /// empty slot gives 0.
    /// </summary>
    private static int EquippedBows(string id) =>
        OutfitsManager.GetInventory(ShopUIController.Instance!.Owner).Slot1?.ID == id ? 1 : 0;
}
