/*
 * Plays the shop screen from the main menu as a player would, through taps, and checks its details
 * panel, its hero, its tabs and a sale. The tests wait for the shop scene to finish loading and
 * then for a first tab, since tiles, current outfit and hero are read only after that.
 * ShopUIController.Instance is the shared way to what the screen shows, and the wallet and
 * OutfitsManager tell what a purchase really changed.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Stores;

namespace Varnhold.Game.Tests.Shops;

public sealed class ShopScreenTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looks at the whole chain of parents, so an object that is switched on inside a hidden page
    /// does not count as shown.
    /// </summary>
    private static bool Shown(string name) => CampaignHost.Find(name).ActiveInHierarchy;

    private static int TilesOn(string page)
    {
        var content = CampaignHost.Find(page).Transform.Find("Content")!;
        var count = 0;
        for (var i = 0; i < content.ChildCount; i++)
        {
            // Asks for the tile's own switch and not its parents', so the count does not depend on
            // the page being open.
            count += content.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
        }
        return count;
    }

    /// <summary>
    /// Counts cells and not quantities, which suits gear that is looked for as a single piece.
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

    [Fact]
    public void The_details_show_the_items_own_picture_on_its_raritys_ground()
    {
        _game.Start();
        _game.TapUntil(CampaignHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop never opened");
        Assert.True(_game.Host.StepUntil(() => ShopUIController.Instance?.CurrentTab is not null, 300), "no tab opened");
        var tile = CampaignHost.Find("WeaponsPage").Transform.Find("Content")!.GetChild(1);
        _game.TapUntil(tile, () => Shown("DetailsPanel"), "no details");
        var shop = ShopUIController.Instance!;
        var bow = shop.CurrentOutfit!;
        Assert.True(shop.Icon!.SceneObject.ActiveInHierarchy);
        Assert.NotNull(shop.Icon.Sprite);
        // Same compares references, so the panel must show the very sprite object the tile shows,
        // not merely a similar one.
        Assert.Same(tile.SceneObject.GetComponent<ShopItemController>()!.Icon!.Sprite, shop.Icon.Sprite);
        Assert.Same(Varnhold.Core.Sprites.SpritesManager.GetInventoryItemRaritySprite(bow.RarityLevel), shop.ItemBackgroundImage!.Sprite);
        Assert.True(shop.ItemBackgroundImage.Enabled);
    }

    [Theory]
    [InlineData(CharacterKind.Archer)]
    [InlineData(CharacterKind.Throwr)]
    [InlineData(CharacterKind.Wizard)]
    public void The_shops_hero_of_each_class_stands_and_wears_a_weapons_details_without_a_warning(CharacterKind kind)
    {
        _game.Start();
        PlayersManager.UnlockPlayer(kind);
        PlayersManager.SwitchCharacterTo(kind);
        // Lets the class change settle before the log is opened, so that what start-up and the
        // change write is not held against the shop.
        _game.Host.Step(30);
        using var log = new LogCapture();
        _game.TapUntil(CampaignHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop never opened");
        Assert.True(_game.Host.StepUntil(() => ShopUIController.Instance?.CurrentTab is not null, 300), "no tab opened");
        _game.TapUntil(CampaignHost.Find("WeaponsPage").Transform.Find("Content")!.GetChild(1), () => Shown("DetailsPanel"), "no details");
        // Two further seconds at 60 frames each, so that warnings which come only once the hero
        // stands with the weapon are caught too.
        _game.Host.Step(120);
        Assert.Equal(kind, ShopUIController.Instance!.CurrentCharacter!.Kind);
        // Gathered first and checked once, so that a failure lists all the warnings and errors
        // together.
        var unexpected = new List<string>();
        foreach (var (level, text) in log.Lines)
        {
            if (level is LogLevel.Warning or LogLevel.Error)
            {
                unexpected.Add(level + " " + text);
            }
        }
        Assert.True(unexpected.Count == 0, string.Join("\n", unexpected));
    }

    [Fact]
    public void From_the_menu_the_shop_shows_tabs_and_tiles_dresses_the_hero_in_the_details_sells_and_goes_back()
    {
        _game.Start();
        // Savings from earlier play.
        Currency.Coins.Add(1000);
        _game.TapUntil(CampaignHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop never opened");
        var host = _game.Host;
        Assert.True(host.StepUntil(() => ShopUIController.Instance?.CurrentTab is not null, 300), "no tab opened");

        // The items half opens on its first tab; the skills tab waits for the skills half.
        Assert.True(Shown("WeaponsPage"));
        // At least two tiles are needed, as the second one is tapped further down.
        Assert.True(TilesOn("WeaponsPage") > 1);
        Assert.False(Shown("SkillsTab"));
        _game.TapUntil(CampaignHost.Find("ArmorTab").Transform, () => Shown("ArmorPage"), "the armor tab showed nothing");
        // The tab must also put the earlier page away, not only bring up its own.
        Assert.False(Shown("WeaponsPage"));
        Assert.True(TilesOn("ArmorPage") > 0);
        _game.TapUntil(CampaignHost.Find("WeaponsTab").Transform, () => Shown("WeaponsPage"), "back to the weapons tab");

        var hero = ShopUIController.Instance!.CurrentCharacter!.GetComponent<EquipmentPlayer>()!;
        // Remembered before the details open, because the preview changes what the hero holds.
        var own = hero.Primary!.ID;
        // The second bow: the first is the one a new archer holds.
        var tile = CampaignHost.Find("WeaponsPage").Transform.Find("Content")!.GetChild(1);
        _game.TapUntil(tile, () => Shown("DetailsPanel"), "no details");
        var bow = ShopUIController.Instance.CurrentOutfit!;
        Assert.Equal("ShopItem  [ " + bow.Name + " ]", tile.SceneObject.Name);
        // The hero wears the looked-at bow before it is bought. The next check keeps this one
        // honest: were the bow the hero's own, it would pass without any preview.
        Assert.Equal(bow.ID, hero.Primary!.ID);
        Assert.NotEqual(own, bow.ID);

        // Read just before the tap, so that the difference is this purchase alone.
        var coins = Currency.Coins.Value;
        _game.TapUntil(CampaignHost.Find("Buy").Transform, () => !Shown("DetailsPanel"), "the purchase kept the details open");
        Assert.Equal(coins - bow.Price, Currency.Coins.Value);
        // A new archer holds the default bow, so the bought one takes its place; the hero shows the stored record again.
        var stored = OutfitsManager.GetInventory(ShopUIController.Instance.Owner);
        // The bow may lie in a bag or in the first slot, but the two together must come to exactly
        // one, which rules out both a lost and a doubled item.
        Assert.Equal(1, Held(bow.ID) + (stored.Slot1?.ID == bow.ID ? 1 : 0));
        Assert.Equal(stored.Slot1!.ID, hero.Primary!.ID);

        _game.TapUntil(CampaignHost.Find("Back").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "back never reached the menu");
    }
}
