/*
 * Plays the goblin shop as a rich, far-advanced player, buying the coin goods page by page.
 * SellValue is read before and after a purchase, and the rise is compared with the coins that left
 * the wallet. Movement through the screens goes through CampaignHost, which taps and steps until a
 * named object shows, so the order of shop, tab, tile, buy button and close button matters. Goods
 * without a visible coin price and buy button are opened and closed without being bought.
 */
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.Progression;
using Varnhold.Stores;

namespace Varnhold.Game.Tests.Shops;

/// <summary>Whatever the goblin sells for coins sells back for no more than it cost.</summary>
public sealed class GoblinResaleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the host and its game state start
    /// fresh and are disposed afterwards.
    /// </summary>
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    private static bool Shown(string name) => CampaignHost.Find(name).ActiveInHierarchy;

    // What the bags and the worn items would fetch at the item window's sell button.
    private static long SellValue(OutfitOwner owner)
    {
        long total = 0;
        foreach (var bag in OutfitsManager.CommonInventory)
        {
            foreach (var cell in bag)
            {
                total += cell is null ? 0 : OutfitInfoWindowController.GetItemSellPrice(cell);
            }
        }
        var worn = OutfitsManager.GetInventory(owner);
        foreach (var item in new[] { worn.Armor, worn.Helmet, worn.Second, worn.Slot1, worn.Slot2, worn.Slot3, worn.Wings })
        {
            total += item is null ? 0 : OutfitInfoWindowController.GetItemSellPrice(item);
        }
        return total;
    }

    /// <summary>
    /// Searches depth first and returns the first match: a child's whole subtree is tried before
    /// its next sibling, so a deep match under an early child wins over a direct child further on.
    /// Null means that the name is nowhere below the parent.
    /// </summary>
    private static Transform? Child(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }
            if (Child(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    [Fact]
    public void Every_coin_good_on_every_goblin_page_costs_at_least_what_it_sells_back_for()
    {
        _game.Start();
        // Far into the campaign, with savings: the goblin's boss page is open.
        LevelsManager.FinalLevel = 114;
        // Enough coins that prices do not stop the purchases, since a good that cannot be paid for
        // would fail the spent check below.
        Currency.Coins.Add(500_000);
        ScenesLoader.LoadScene(ScenesLoader.GameModes_SceneIdenx, false);
        var host = _game.Host;
        // LoadScene only starts the change, so the test waits until the scene is current and
        // loading has ended.
        Assert.True(host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.GameModes_SceneIdenx && !ScenesLoader.IsLoading, 600), "no game modes");
        host.Step(5);
        _game.TapUntil(CampaignHost.Find("Goblin shop").Transform, () => Shown("GoblinArrowsPage"), "the goblin shop never opened");
        host.Step(3);
        var shop = ShopUIController.Instance!;
        var owner = shop.Owner;

        var bought = 0;
        // The arrows page has no tab to tap because it is the one showing when the shop opens.
        foreach (var (tab, page) in new[] { ("", "GoblinArrowsPage"), ("GoblinMaterialsTab", "GoblinMaterialsPage"), ("GoblinItemsTab", "GoblinItemsPage"), ("GoblinBossTab", "GoblinBossPage") })
        {
            if (tab != "")
            {
                _game.TapUntil(CampaignHost.Find(tab).Transform, () => Shown(page), page);
            }
            // A page can be visible before its tiles exist. Without this wait the loop below could
            // run over zero children and test nothing.
            Assert.True(host.StepUntil(() => CampaignHost.Find(page).Transform.Find("Content")!.ChildCount > 0, 30), page + " is empty");
            var content = CampaignHost.Find(page).Transform.Find("Content")!;
            for (var i = 0; i < content.ChildCount; i++)
            {
                var tile = content.GetChild(i);
                _game.TapUntil(tile, () => Shown("DetailsPanel"), page + " tile " + i + " showed no details");
                // The name is built before the purchase, so a failure message still tells which
                // good was on sale.
                var name = page + " " + shop.CurrentOutfit!.ID;
                if (shop.CoinIcon is { ActiveSelf: true } && shop.BuyButton!.SceneObject.ActiveInHierarchy)
                {
                    // Both readings are taken just before the tap, so the differences belong to
                    // this one purchase.
                    var coins = Currency.Coins.Value;
                    var worth = SellValue(owner);
                    MapFixture.Tap(host, shop.BuyButton.Transform);
                    host.Step(5);
                    var spent = coins - Currency.Coins.Value;
                    var gained = SellValue(owner) - worth;
                    // A purchase that did not go through would give 0 gained for 0 spent and slip
                    // past the next check, so it has to fail here.
                    Assert.True(spent > 0, name + " was not sold");
                    // Equality passes: paying 300 for something worth 300 is allowed, while a
                    // worth of 301 would let a player earn coins by trading back and forth.
                    Assert.True(gained <= spent, name + ": paid " + spent + ", sells back for " + gained);
                    bought++;
                }
                // The panel may already be gone after a purchase, so it is closed only while it
                // still shows; left open, it could cover the next tile.
                if (Shown("DetailsPanel"))
                {
                    _game.TapUntil(Child(CampaignHost.Find("DetailsPanel").Transform, "Close")!, () => !Shown("DetailsPanel"), "the details never closed");
                }
            }
        }
        // The four pages hold coin goods of every kind: arrows, materials, drawn items and boss rewards.
        Assert.True(bought >= 8, "only " + bought + " coin goods");
    }
}
