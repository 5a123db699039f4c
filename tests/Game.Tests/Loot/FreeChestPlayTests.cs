using System.Numerics;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Loot;

/// <summary>The free chest as a player meets it: the menu button, the window, the bag, the opening.</summary>
public sealed class FreeChestPlayTests : IDisposable
{
    private readonly FreeChestHost _game = new();

    public void Dispose() => _game.Dispose();

    private static FreeChestsController Controller => FreeChestsController.Instance!;

    private static LootInfoWindowController Window => PopupsManager.GetLootInfoController()!;

    private static bool Shows(Button? button) => button is not null && button.SceneObject.ActiveInHierarchy;

    // The IDs of everything the archer wears or keeps in the bags.
    private static HashSet<string> Owned()
    {
        var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        Outfit?[] all = [record.Armor, record.Helmet, record.Wings, record.Second, record.Slot1, record.Slot2, record.Slot3, record.Pet,
            .. record.Skills, .. record.SkillsBag.SelectMany(b => b), .. OutfitsManager.CommonInventory.SelectMany(b => b)];
        return [.. all.Where(o => o is not null).Select(o => o!.ID)];
    }

    [Fact]
    public void The_first_free_chest_is_collected_from_the_menu_and_opened_from_the_bag_into_the_wallet_and_the_bags()
    {
        _game.Start(synced: true);
        var button = FreeChestHost.Find("FreeChest");
        Assert.True(button.ActiveInHierarchy, "a player who has shot sees the free chest");
        Assert.Equal("Ready", Controller.FreeGiftText!.Value);

        _game.Tap(button.Transform);
        _game.Settle();
        Assert.True(Window.IsFreeChestPanel);
        Assert.True(Shows(Window.CollectButton));
        Assert.False(Shows(Window.OpenNowButton));
        _game.Tap(Window.CollectButton!);
        _game.Settle();

        Assert.Equal(["WoodenChest"], LootBoxManager._chestInventory[0].Select(b => b.ID));
        Assert.Equal(1, Storage.GetInt(FreeChestsController.NEXT_INDEX_KEY));
        // The next chest waits its hour, counted from the collection.
        Assert.StartsWith("00:59:", Controller.FreeGiftText.Value);
        Assert.Equal(59, FreeChestsController.GemsCost());
        var reward = SceneManager.FindFirstOfType<RewardInfoPopup>(true)!;
        Assert.True(reward.IsUIPopupOpen, "the collected chest is announced");
        _game.Tap(reward.OkButton!);
        _game.Settle();

        // The chest tab of the inventory: the chest, its roll kept from the first look to the opening.
        _game.Tap(FreeChestHost.Shown("Items"));
        _game.Settle();
        var screen = SceneManager.FindFirstOfType<ChestAnimationWindow>(true)!.InventoryController!;
        Assert.True(screen.SceneObject.ActiveInHierarchy, "the inventory shows");
        _game.Tap(screen.ChestsTab!.Transform);
        _game.Settle();
        Assert.True(FreeChestHost.Find("ChestCell0").ActiveInHierarchy, "the chest tab shows its cells");
        var slot = FreeChestHost.Find("ChestCell0").GetComponentInChildren<InventoryChestSlot>()!;
        _game.Tap(slot);
        _game.Settle();
        Assert.Equal(LootInfoMode.BagChest, Window.Mode);
        var roll = slot.LootBox!.RolledLoot!;
        Window.HidePanel();
        _game.Settle();
        _game.Tap(slot);
        _game.Settle();
        Assert.Same(roll, slot.LootBox!.RolledLoot);

        var coins = Currency.Coins.Value;
        var gems = Currency.Gems.Value;
        _game.Tap(Window.OpenButton!);
        var opening = screen.ChestAnimationWindow!;
        Assert.True(opening.SceneObject.ActiveInHierarchy);
        var paid = roll.Currencies.Where(c => c.CurrencyType == Stores.GeneralStoreController.GoodsType.Coins).Sum(c => c.savedValue);
        Assert.InRange(paid, 50, 150);
        Assert.Equal(coins + paid, Currency.Coins.Value);
        Assert.Equal(gems + roll.Currencies.Where(c => c.CurrencyType == Stores.GeneralStoreController.GoodsType.Gems).Sum(c => c.savedValue), Currency.Gems.Value);
        // Each rolled item is worn (in place of a default), bagged, or among the skills.
        Assert.All(roll.Items, i => Assert.True(i is null || Owned().Contains(i.ID), i?.ID + " is not owned"));
        Assert.All(roll.Materials, m => Assert.True(m.savedValue == 0 || Owned().Contains(m.Material!.ID), m.Material?.ID + " is not owned"));
        Assert.Empty(LootBoxManager._chestInventory[0]);

        // Tap after tap the cards come out; then the way out shows.
        _game.Settle();
        for (var i = 0; i <= opening.TotalItemsInChest && !Shows(opening.ButtonClose); i++)
        {
            _game.Tap(opening.ButtonOpenChest!);
            _game.Settle(0.5f);
        }
        Assert.Equal(opening.TotalItemsInChest, opening.ItemsPopped);
        Assert.Contains(opening.ItemsUI, c => c.Shown == "Coins " + paid);
        Assert.True(Shows(opening.ButtonClose));
        Assert.False(Shows(opening.ButtonDropNextChest), "the bag holds no next chest");
        _game.Tap(opening.ButtonClose!);
        Assert.False(opening.SceneObject.ActiveInHierarchy);

        // Nothing is given twice: after a restart the chest is gone and the wallet keeps the grant.
        var after = Currency.Coins.Value;
        _game.Restart(synced: true);
        Assert.Equal(after, Currency.Coins.Value);
        Assert.Equal(0, LootBoxManager.LootBoxesCount());
        Assert.Equal(1, Storage.GetInt(FreeChestsController.NEXT_INDEX_KEY));
    }

    [Fact]
    public void A_watched_ad_doubles_an_opened_free_chests_supplies_once_and_counts_the_cards_up()
    {
        CollectTheFreeChest();
        var screen = PickTheBagChest();
        var roll = Window.IsOpen ? FreeChestHost.Find("ChestCell0").GetComponentInChildren<InventoryChestSlot>()!.LootBox!.RolledLoot! : null;
        _game.Tap(Window.OpenButton!);
        var opening = screen.ChestAnimationWindow!;
        var coins = roll!.Currencies.Where(c => c.CurrencyType == Stores.GeneralStoreController.GoodsType.Coins).Sum(c => c.savedValue);
        var opened = Currency.Coins.Value;

        // No ad is ready while the cards come out; one loads before the last.
        _game.Settle();
        while (opening.ItemsPopped < opening.TotalItemsInChest - 1)
        {
            _game.Tap(opening.ButtonOpenChest!);
            _game.Settle(0.5f);
        }
        Assert.False(Shows(opening.ButtonAd));
        Varnhold.Services.Start_Admob.RewardVideoLoaded();
        _game.Tap(opening.ButtonOpenChest!);
        _game.Settle(0.5f);
        Assert.True(Shows(opening.ButtonAd), "the doubling ad is offered once every card is out");

        _game.Tap(opening.ButtonAd!);
        LocalServices.AdViewer.WatchAndClose(_game.Host);
        _game.Settle(0.5f);
        Assert.False(Shows(opening.ButtonAd));
        Assert.True(opening.IsDoubled);
        Assert.Equal(opened + coins, Currency.Coins.Value);
        var info = SceneManager.FindAllOfType<Varnhold.UI.Dialogs.InfoPopup>().First(p => p.IsUIPopupOpen);
        Assert.Equal(Varnhold.UI.Localization.Strings.VideoDoubleSupplies, info.TextUI!.Value);
        _game.Tap(info.ButtonOK!);
        _game.Settle(1f);
        Assert.Contains(opening.ItemsUI, c => c.Shown == "Coins " + 2 * coins && c.AmountText!.Value == "+" + 2 * coins);

        // Another ready ad changes nothing for this chest, and the doubled coins are saved.
        Varnhold.Services.Start_Admob.RewardVideoLoaded();
        _game.Tap(opening.ButtonClose!);
        var doubled = Currency.Coins.Value;
        _game.Restart(synced: true);
        Assert.Equal(doubled, Currency.Coins.Value);
    }

    [Fact]
    public void Without_network_time_the_free_chest_is_not_handed_out()
    {
        _game.Start(synced: false);
        Assert.Equal("No Connection", Controller.FreeGiftText!.Value);
        _game.Tap(FreeChestHost.Find("FreeChest").Transform);
        _game.Settle();
        Assert.True(Window.IsFreeChestPanel);
        Assert.True(Shows(Window.CollectButton), "the greyed collect button");
        Assert.False(Shows(Window.OpenNowButton));
        Assert.False(Shows(Window.WatchAdButton));
        _game.Tap(Window.CollectButton!);
        _game.Settle();
        Assert.Equal(0, LootBoxManager.LootBoxesCount());
        Assert.Equal(0, Storage.GetInt(FreeChestsController.NEXT_INDEX_KEY));
    }

    [Fact]
    public void A_chest_that_rolls_nothing_offers_the_way_out_as_soon_as_it_lands()
    {
        _game.Start(synced: true);
        // A chest whose every entry misses: nothing to pop, so no tap may be needed to leave.
        var empty = new LootBox { ID = "EmptyChest", _LootBoxType = LootBoxType.Silver };
        empty.LootCurrencyData.Add(new LootBox.CurrencyData { Chance = 0f, MinValue = 10, MaxValue = 10 });
        Assert.True(LootBoxManager.GetLootbox(empty, LootBoxManager.CURRENT_PLAYER));

        var screen = PickTheBagChest();
        _game.Tap(Window.OpenButton!);
        var opening = screen.ChestAnimationWindow!;
        Assert.Equal(0, opening.TotalItemsInChest);
        Assert.True(Shows(opening.ButtonClose));
        _game.Settle(0.5f);
        _game.Tap(opening.ButtonClose!);
        Assert.False(opening.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, LootBoxManager.LootBoxesCount());
    }

    [Fact]
    public void A_bought_subscription_puts_its_chest_into_the_sequence_at_once_and_after_a_restart()
    {
        _game.Start(synced: true);
        var button = FreeChestHost.Find("FreeChest");
        Assert.Equal("WoodenChest", Controller.NextBox!.ID);
        // The season plan, bought from the store while the menu shows.
        Varnhold.Services.Purchases.PurchaseCompleted(Varnhold.Services.Purchases.PurchaseType.SubscriptionPack3);
        _game.Settle();
        var golden = LootBoxManager.GetLootboxByID("GoldenChest")!;
        Assert.Same(golden.ChestSprite, Controller.FreeChestImage!.Sprite);

        _game.Tap(button.Transform);
        _game.Settle();
        _game.Tap(Window.CollectButton!);
        _game.Settle();
        Assert.Equal(["GoldenChest"], LootBoxManager._chestInventory[0].Select(b => b.ID));

        // After a restart the next slot holds the plan's chest too.
        _game.Restart(synced: true);
        Assert.Equal(1, Storage.GetInt(FreeChestsController.NEXT_INDEX_KEY));
        Assert.Equal("GoldenChest", Controller.NextBox!.ID);
        Assert.Same(golden.ChestSprite, Controller.FreeChestImage!.Sprite);
    }

    [Fact]
    public void Each_item_card_of_an_opened_chest_says_where_its_item_went_and_it_is_there()
    {
        _game.Start(synced: true);
        // A chest that held a better armour, a second one, a wizard's skill and a bow.
        Assert.True(LootBoxManager.GetLootbox(new LootBox { ID = "PlacesChest", _LootBoxType = LootBoxType.Silver }, LootBoxManager.CURRENT_PLAYER));
        var roll = new ChestRoll();
        roll.Items.AddRange([Item("ArmorArcherHunter"), Item("ArmorArcherRanger"), Item("SkillBubbleShield"), Item("BowSniper")]);
        LootBoxManager._chestInventory[0][0].RolledLoot = roll;

        var screen = PickTheBagChest();
        _game.Tap(Window.OpenButton!);
        var opening = screen.ChestAnimationWindow!;
        _game.Settle();
        for (var i = 0; i <= opening.TotalItemsInChest && !Shows(opening.ButtonClose); i++)
        {
            _game.Tap(opening.ButtonOpenChest!);
            _game.Settle(0.5f);
        }

        string Said(string id) => opening.ItemsUI.Single(c => c.Shown.StartsWith(id + " ", StringComparison.Ordinal)) is { PlaceText: { } text } card
            && card.SceneObject.ActiveInHierarchy && text.SceneObject.ActiveInHierarchy ? text.Value : "(nothing shown)";
        var archer = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        Assert.Equal("Equipped", Said("ArmorArcherHunter"));
        Assert.Equal("ArmorArcherHunter", archer.Armor!.ID);
        Assert.Equal("In bag 1", Said("ArmorArcherRanger"));
        Assert.Contains(OutfitsManager.CommonInventory[0], o => o?.ID == "ArmorArcherRanger");
        Assert.Equal("For the wizard", Said("SkillBubbleShield"));
        // The wizard wears a shield skill already: a second one waits in the skills bag.
        Assert.Contains(OutfitsManager.GetInventory(OutfitOwner.WizardP1).SkillsBag[0], o => o?.ID == "SkillBubbleShield");
        Assert.Equal("Equipped", Said("BowSniper"));
        Assert.Equal("BowSniper", archer.Slot1!.ID);

        // The cards stand side by side: each place line keeps to its own card's width, so two long ones ("For the
        // wizard" beside "For the thrower") do not run into one another.
        var shown = opening.ItemsUI.Where(c => c.SceneObject.ActiveInHierarchy && c.PlaceText is { } t && t.SceneObject.ActiveInHierarchy)
            .Select(c => { var r = new Vector3[4]; c.PlaceText!.RectTransform.GetWorldCorners(r); return (Left: r[0].X, Right: r[2].X); })
            .OrderBy(r => r.Left).ToList();
        Assert.True(shown.Count >= 2, "fewer than two place lines shown");
        for (var i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i].Left >= shown[i - 1].Right, $"place line {i} starts at {shown[i].Left}, the one before it ends at {shown[i - 1].Right}");
        }
    }

    private static Outfit Item(string id)
    {
        var item = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID(id))!;
        item.ItemLevel = 5;
        return item;
    }

    [Fact]
    public void A_chest_left_unopened_for_four_seconds_gets_the_tap_hint_and_the_pointing_hand_which_go_with_the_first_tap()
    {
        CollectTheFreeChest();
        var screen = PickTheBagChest();
        _game.Tap(Window.OpenButton!);
        var opening = screen.ChestAnimationWindow!;
        var hand = opening.ChestHand!;

        // The chest has landed and waits; the hint comes only when the player has not tapped it for a while.
        _game.Settle(3.5f);
        Assert.False(hand.IsShown);
        Assert.False(opening.TutorialText!.SceneObject.ActiveInHierarchy);
        _game.Settle(1f);
        Assert.True(hand.IsShown, "no hand points at the waiting chest");
        Assert.True(opening.TutorialText.SceneObject.ActiveInHierarchy);
        // The hand points at the chest, below and right of its middle.
        var chest = ((Engine.UI.RectTransform)opening.currentChest!.Transform).GetWorldRect();
        var tip = ((Engine.UI.RectTransform)hand.Transform).GetWorldRect().Center;
        Assert.True(chest.Contains(tip), "the hand points at " + tip + ", off the chest " + chest);

        _game.Tap(opening.ButtonOpenChest!);
        _game.Settle(0.5f);
        Assert.False(hand.IsShown);
        Assert.False(opening.TutorialText.SceneObject.ActiveInHierarchy);
    }

    // The menu's ready free chest collected, and its announcement closed.
    private void CollectTheFreeChest()
    {
        _game.Start(synced: true);
        _game.Tap(FreeChestHost.Find("FreeChest").Transform);
        _game.Settle();
        _game.Tap(Window.CollectButton!);
        _game.Settle();
        _game.Tap(SceneManager.FindFirstOfType<RewardInfoPopup>(true)!.OkButton!);
        _game.Settle();
    }

    // Items, the chests tab and the first chest in the bag: its window is up, and the inventory is returned.
    private Varnhold.Inventory.Screens.InventoryController PickTheBagChest()
    {
        _game.Tap(FreeChestHost.Shown("Items"));
        _game.Settle();
        var screen = SceneManager.FindFirstOfType<ChestAnimationWindow>(true)!.InventoryController!;
        _game.Tap(screen.ChestsTab!.Transform);
        _game.Settle();
        _game.Tap(FreeChestHost.Find("ChestCell0").GetComponentInChildren<InventoryChestSlot>()!);
        _game.Settle();
        return screen;
    }
}
