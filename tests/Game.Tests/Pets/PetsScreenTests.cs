/*
 * Plays the pets screen on a hosted game: the tests tap UI elements, step the engine loop, and
 * then read back the UI, the wallet, the worn outfits and the saved records. Tests that begin on
 * the screen call OpenScreen first; it runs one session to leave state behind, restarts, and
 * returns the PetsController. OpenSlot then scrolls to a pet and taps it, after which Popup
 * reaches the open window through its static instance. Wallet, outfits and pet records are reached
 * through static managers, so a test looks its record up after the restart and holds on to it.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.LocalServices;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Pets;
using Varnhold.Pets.Screens;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.Stores;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Pets;

/// <summary>The pets screen and its popup on the main menu, worked with the pointer as the player works them.</summary>
public sealed class PetsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case plays on its own
    /// host and Dispose shuts that host down.
    /// </summary>
    private readonly CampaignHost _game = new();

    private EngineHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    // A returning player: a first session has fired a shot (so the Pets button shows) and left what the state adds.
    private PetsController OpenScreen(Action? state = null)
    {
        _game.Start();
        StatisticsManager.ShotsTotal.Set(1);
        // Runs inside the first session, after the start and before the quit, so whatever it adds
        // must survive a save and a load before the test sees it.
        state?.Invoke();
        CampaignHost.Quit();
        _game.Start();
        _game.ClosePacksOffer();
        // The spawner may not be in the scene for the first frames, hence the null-conditional;
        // the wait gives up after 600 frames.
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()?.CurrentCharacter is not null, 600), "no menu hero");
        Host.Step(10);
        Tap(CampaignHost.Find("Pets").Transform);
        var screen = PetsController.Instance!;
        // Checked here so that a tap that missed the menu button fails at once and not later on
        // some element of the screen.
        Assert.True(PetsController.IsOpened);
        Host.Step(5);
        return screen;
    }

    /// <summary>
    /// The frames give the UI time to react before the test reads it: taps that open or close a
    /// window pass 30, the quick upgrade taps only 2.
    /// </summary>
    private void Tap(Transform element, int frames = 10)
    {
        MapFixture.Tap(Host, element);
        Host.Step(frames);
    }

    /// <summary>
    /// Gives the first pet in catalogue order that is still locked and is won this way, and throws
    /// when there is none so that the failure names the way. The answer depends on the current
    /// state: after a gems pet is bought, the same call no longer returns it, so tests keep the
    /// record they got before buying.
    /// </summary>
    private static PetData First(PetsManager.LockedBy way)
    {
        foreach (var record in PetsManager.GetPetsData())
        {
            if (!record.IsUnlocked && record.Pet!.LockedBy == way)
            {
                return record;
            }
        }
        throw new InvalidOperationException("the catalogue has no locked pet won by " + way);
    }

    /// <summary>
    /// Read anew at each use and not null-checked, so it is meant for use once OpenSlot has brought
    /// the popup up.
    /// </summary>
    private static PetInfoPopup Popup => PetInfoPopup.Instance!;

    private void OpenSlot(PetsController screen, PetData record) => OpenSlot(Host, screen, record);

    // The slot scrolled into the grid's window with a drag, as a finger would, then tapped.
    internal static void OpenSlot(EngineHost host, PetsController screen, PetData record)
    {
        var slot = screen.GetPetSlotFromData(record)!;
        // Measured once, since a drag moves the grid's content and not its window; the slot's
        // centre is measured again on each turn.
        var viewport = screen.ScrollRect!.Viewport!.GetWorldRect();
        // A slot whose centre is already inside the window needs no drag. After ten drags the loop
        // gives up, and a slot still out of reach shows as the failed assertion at the end.
        for (var i = 0; i < 10 && !viewport.Contains(Centre(slot.Transform)); i++)
        {
            var from = viewport.Center;
            // The content follows the pointer, so a slot with a smaller Y than the window's centre
            // needs a drag towards larger Y. With the centre at 400 and the slot at 100, the
            // pointer travels from 400 to 640.
            var up = Centre(slot.Transform).Y < viewport.Center.Y ? 1f : -1f;
            host.Input.Press(from);
            host.Step();
            // Eight moves of 30 make a drag of 240, with a frame after each one so that the scroll
            // sees a moving pointer and not a single jump.
            for (var s = 1; s <= 8; s++)
            {
                host.Input.Move(from + new Vector2(0f, up * s * 30f));
                host.Step();
            }
            host.Input.Release();
            // Lets the scroll settle after the release, so the next turn and the final tap use a
            // position that has stopped changing.
            host.Step(20);
        }
        MapFixture.Tap(host, slot.Transform);
        host.Step(20);
        Assert.True(PetInfoPopup.IsWindowOpened, "the popup did not open for " + record.Pet!.ID);
    }

    /// <summary>
    /// World space, like the window's rectangle in OpenSlot, so that the two can be compared. The
    /// cast throws for an element that has no RectTransform.
    /// </summary>
    private static Vector2 Centre(Transform element) => ((RectTransform)element).GetWorldRect().Center;

    /// <summary>
    /// Asks for activity in the hierarchy, so a button that is active itself but sits under an
    /// inactive parent counts as hidden, as does a missing one.
    /// </summary>
    private static bool Shown(Button? button) => button is not null && button.SceneObject.ActiveInHierarchy;

    private static void EveryOwnerWears(string id)
    {
        // Steps through the enum by number, so it covers the owners only as long as ArcherP1 and
        // GunnerP2 stay its two ends with no gaps between them.
        for (var owner = OutfitOwner.ArcherP1; owner <= OutfitOwner.GunnerP2; owner++)
        {
            Assert.Equal(id, OutfitsManager.GetInventory(owner).Pet?.ID);
        }
    }

    [Fact]
    public void Opening_shows_locked_pets_grey_with_their_way_and_marks_only_the_equipped_pet()
    {
        var screen = OpenScreen();

        Assert.Equal(PetsManager.GetPetsData().Count, screen.Slots.Count);
        // A new player already wears a pet, so there is an equipped one to compare with even
        // though no state was added.
        var equipped = OutfitsManager.GetCurrentPet()!.ID;
        for (var i = 0; i < screen.Slots.Count; i++)
        {
            var slot = screen.Slots[i];
            var pet = slot.Data!.Pet!;
            Assert.Equal(!slot.Data.IsUnlocked, slot.LockedGO!.ActiveSelf);
            Assert.Equal(slot.Data.IsUnlocked ? 0f : 1f, slot.PetImageEffect!.Greyscale);
            Assert.Equal(slot.Data.IsUnlocked ? 0f : 1f, slot.PadImageEffect!.Greyscale);
            Assert.Equal(pet.ID == equipped, slot.CurrentGO!.ActiveSelf);
            if (!slot.Data.IsUnlocked)
            {
                // The ways are numbered in hundreds and the icons from zero: a way of 100 takes
                // icon 0 and a way of 300 takes icon 2.
                Assert.Same(PetsArt.LockWays[(int)pet.LockedBy / 100 - 1], slot.LockedConditionImage!.Sprite);
            }
        }
        Assert.Equal(equipped, screen.CurrentSlot!.Data!.Pet!.ID);
    }

    /// <summary>
    /// The spare gems are added to the pet's price. With 0 the wallet holds exactly the price and
    /// ends on 0; with -1 it is one gem short, the purchase is refused and price - 1 stays.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_a_gems_pet_with_enough_gems_unlocks_and_equips_it_and_with_one_less_asks_for_gems(int spare, bool bought)
    {
        // Filled in by the lambda during the first session, because the catalogue can be asked for
        // a price only once the game is running.
        var price = 0;
        var screen = OpenScreen(() =>
        {
            price = First(PetsManager.LockedBy.Gems).Pet!.Price;
            Currency.Gems.Add(price + spare);
        });
        // Looked up again in the second session. Only gems were added in between, so this is the
        // same pet the price was taken from.
        var record = First(PetsManager.LockedBy.Gems);
        var before = OutfitsManager.GetCurrentPet()!.ID;
        OpenSlot(screen, record);
        Assert.True(Shown(Popup.BuyButton));
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), Popup.BuyPriceText!.Value);

        Tap(Popup.BuyButton!.Transform, 30);

        Assert.Equal(bought, record.IsUnlocked);
        Assert.Equal(bought ? 0 : price - 1, Currency.Gems.Value);
        // Holds for both cases: a purchase closes the popup, and a refusal closes it to make room
        // for the not-enough dialog.
        Assert.False(PetInfoPopup.IsWindowOpened);
        var slot = screen.GetPetSlotFromData(record)!;
        if (bought)
        {
            EveryOwnerWears(record.Pet!.ID);
            Assert.True(slot.CurrentGO!.ActiveSelf);
            Assert.False(slot.LockedGO!.ActiveSelf);
            // A pet bought on its own popup has been seen already, so it gets neither the badge on
            // its slot nor the new flag on its record.
            Assert.False(slot.Notification!.ActiveSelf);
            Assert.False(record.IsNew);
        }
        else
        {
            EveryOwnerWears(before);
            // The not-enough dialog is up; closing it brings the same pet's popup back.
            Assert.True(PopupsManager.HasOpenedPopup);
            var dialog = PopupsManager.Instance!.NotEnoughSuppliesPopup!;
            Assert.True(dialog.IsUIPopupOpen);
            Tap(dialog.ButtonClose!.Transform, 30);
            Assert.False(dialog.IsUIPopupOpen);
            Assert.True(Host.StepUntil(() => PetInfoPopup.IsWindowOpened, 60), "the pet popup did not come back");
            // Compares the reference and not just the ID: the popup must come back on the very
            // record it was showing.
            Assert.Same(record, Popup.Data);
        }
    }

    [Fact]
    public void An_unlocked_pet_offers_only_unequip_while_worn_and_only_equip_after_it()
    {
        // Exactly the price is granted, so the purchase below succeeds and leaves nothing over.
        var screen = OpenScreen(() => Currency.Gems.Add(First(PetsManager.LockedBy.Gems).Pet!.Price));
        var record = First(PetsManager.LockedBy.Gems);
        OpenSlot(screen, record);
        Tap(Popup.BuyButton!.Transform, 30);

        // Buying also equips the pet, so this second opening finds it worn.
        OpenSlot(screen, record);
        Assert.True(Shown(Popup.UnEquipButton));
        // One assertion for four things: it fails if the equip, buy or ads button or the lock text
        // is showing.
        Assert.False(Shown(Popup.EquipButton) || Shown(Popup.BuyButton) || Shown(Popup.AdsButton) || Popup.LockText!.SceneObject.ActiveSelf);
        Assert.True(Shown(Popup.UpgradeButton));
        Tap(Popup.UnEquipButton!.Transform, 30);
        // Taking a pet off does not leave the heroes without one; the default pet takes its place
        // on each of them.
        EveryOwnerWears(OutfitsManager.DefaultPet!.ID);
        Assert.False(screen.GetPetSlotFromData(record)!.CurrentGO!.ActiveSelf);

        OpenSlot(screen, record);
        Assert.True(Shown(Popup.EquipButton));
        Assert.False(Shown(Popup.UnEquipButton));
        Tap(Popup.EquipButton!.Transform, 30);
        EveryOwnerWears(record.Pet!.ID);
        Assert.True(screen.GetPetSlotFromData(record)!.CurrentGO!.ActiveSelf);
    }

    [Fact]
    public void Watched_ads_count_down_on_the_popup_and_the_last_one_unlocks_the_pet_without_equipping_it()
    {
        var screen = OpenScreen();
        var record = First(PetsManager.LockedBy.Ads);
        var ads = record.Pet!.AdPrice;
        // With a single ad the first view would also be the last, and the countdown text would
        // never be checked between views.
        Assert.True(ads >= 2, "the ad pet needs at least two ads for this test");
        var worn = OutfitsManager.GetCurrentPet()!.ID;
        // Set before the popup opens, so that its first drawing of the ads button is the
        // unavailable one.
        Start_Admob.SetRewardedVideoReady(false);
        OpenSlot(screen, record);
        Assert.True(Shown(Popup.AdsButton));
        // The number is matched together with the tag brackets around it, so that 3 is not found
        // inside 13.
        Assert.Contains(">" + ads + "<", Popup.AboveAdsButtonText!.Value, StringComparison.Ordinal);
        // No ad ready yet: the button looks unavailable and a tap changes nothing.
        Assert.Same(Popup.NonAvailableSprite, Popup.AdsButton!.SceneObject.GetComponent<Image>()!.Sprite);
        Tap(Popup.AdsButton.Transform);
        Assert.Equal(ads, record.AdsCount);

        for (var watched = 1; watched <= ads; watched++)
        {
            // Every round has to load an ad again before the tap. For a pet of three ads the
            // rounds leave 2, 1 and 0 to watch, and only the third unlocks it.
            Start_Admob.RewardVideoLoaded();
            Host.Step();
            Assert.Same(Popup.AvailableSprite, Popup.AdsButton.SceneObject.GetComponent<Image>()!.Sprite);
            Assert.Equal(Strings.WatchAd, Popup.AdsButtonText!.Value);
            Tap(Popup.AdsButton.Transform);
            AdViewer.WatchAndClose(Host);
            Assert.Equal(ads - watched, record.AdsCount);
            Assert.Equal(watched == ads, record.IsUnlocked);
            if (watched < ads)
            {
                Assert.Contains(">" + (ads - watched) + "<", Popup.AboveAdsButtonText.Value, StringComparison.Ordinal);
            }
        }

        // Unlike a purchase, the last ad leaves the popup open; it swaps the ads button for the
        // equip button and the worn pet stays as it was.
        Assert.True(PetInfoPopup.IsWindowOpened);
        Assert.True(Shown(Popup.EquipButton));
        Assert.False(Shown(Popup.AdsButton));
        Assert.Equal(worn, OutfitsManager.GetCurrentPet()!.ID);
        var slot = screen.GetPetSlotFromData(record)!;
        Assert.False(slot.LockedGO!.ActiveSelf);
        Assert.Equal(0f, slot.PetImageEffect!.Greyscale);
        Assert.False(record.IsNew);
        // Reads the record back from storage under its own key, which shows that the progress was
        // written and not merely changed in memory.
        var saved = PetData.DeserializeData(Varnhold.Core.Save.Storage.GetString(record.SaveKey))!;
        Assert.Equal((true, 0), (saved.IsUnlocked, saved.AdsCount));
    }

    [Fact]
    public void Upgrading_a_bought_pet_to_the_top_spends_545_gems_grows_its_rows_and_ends_on_max()
    {
        // The price goes on the purchase, so exactly the 545 gems of the upgrades are left for the
        // panel and the wallet must end on 0.
        var screen = OpenScreen(() => Currency.Gems.Add(First(PetsManager.LockedBy.Gems).Pet!.Price + 545));
        var record = First(PetsManager.LockedBy.Gems);
        OpenSlot(screen, record);
        Tap(Popup.BuyButton!.Transform, 30);
        Assert.Equal(545, Currency.Gems.Value);
        OpenSlot(screen, record);
        Host.Step(30);
        var panel = Popup.PetsUpgradePanel!;
        // The particle marks an upgrade that can be paid for; the test with only 4 gems expects it
        // to be off.
        Assert.True(Popup.UpgradeButtonParticle!.ActiveSelf);
        Assert.False(Popup.IsUpgradePanelOut);
        Tap(Popup.UpgradeButton!.Transform, 30);
        Assert.True(Popup.IsUpgradePanelOut);
        Assert.Equal("5", panel.UpgradePriceText!.Value);
        Assert.Equal(Strings.Level + " 1", panel.LevelText!.Value);
        Assert.StartsWith("+", panel.UIParameters!.Rows[0].Parameterincrease!.Value, StringComparison.Ordinal);
        var unlockAt = PetUIParameters.GlobalParameterUnlockLevel(record.Pet!);
        // The block announces a parameter still to come. At level 1 an unlock level of 1 is
        // already reached, so the block stays hidden; anything higher shows it.
        Assert.Equal(unlockAt > 1, panel.UnlockableParams!.ActiveSelf);
        // Kept as text before the first upgrade, so that the popup's own row can be shown to have
        // changed at the top level.
        var firstValue = Popup.UIParameters!.Rows[0].ParameterValue!.Value;

        // Taps 39 times, once for each step from level 1 to level 40, with no pause for an
        // animation between them.
        for (var level = 1; level < PetsManager.PET_MAX_LVL; level++)
        {
            Tap(panel.UpgradeButton!.Transform, 2);
        }

        Assert.Equal(PetsManager.PET_MAX_LVL, record.Pet!.ItemLevel);
        Assert.Equal(0, Currency.Gems.Value);
        Assert.False(Shown(panel.UpgradeButton));
        Assert.True(Shown(panel.MaxButton));
        Assert.False(panel.LevelBonusGO!.ActiveSelf);
        Assert.False(panel.UnlockableParams.ActiveSelf);
        Assert.Equal(Localizations.GetTranslation("PETWIN08", ""), panel.LevelText.Value);
        Assert.NotEqual(firstValue, Popup.UIParameters.Rows[0].ParameterValue!.Value);
        Assert.Equal(Strings.Level + " 40", Popup.PetLevelText!.Value);
        for (var i = 0; i < panel.UIParameters.Rows.Count; i++)
        {
            // Rows may lack an increase label, and a missing label counts as one that is not
            // showing.
            Assert.False(panel.UIParameters.Rows[i].Parameterincrease?.SceneObject.ActiveSelf ?? false);
        }
        Assert.False(Popup.UpgradeButtonParticle.ActiveSelf);
        // The worn pet was put on again with its new level, on every hero, and the level was saved.
        EveryOwnerWears(record.Pet.ID);
        Assert.Equal(PetsManager.PET_MAX_LVL, OutfitsManager.GetCurrentPet()!.ItemLevel);
        Assert.Equal(PetsManager.PET_MAX_LVL, PetData.DeserializeData(Varnhold.Core.Save.Storage.GetString(record.SaveKey))!.PetLevel);
    }

    [Fact]
    public void An_upgrade_without_the_gems_asks_for_gems_and_spends_nothing()
    {
        // One gem less than the 5 that the step from level 1 costs.
        var screen = OpenScreen(() => Currency.Gems.Add(4));
        // The worn pet is unlocked from the start, so its popup offers the upgrade without a
        // purchase first.
        var record = PetsManager.GetPetData(OutfitsManager.GetCurrentPet())!;
        OpenSlot(screen, record);
        Host.Step(30);
        Assert.False(Popup.UpgradeButtonParticle!.ActiveSelf);
        Tap(Popup.UpgradeButton!.Transform, 30);
        Tap(Popup.PetsUpgradePanel!.UpgradeButton!.Transform, 30);

        Assert.Equal(1, record.Pet!.ItemLevel);
        Assert.Equal(4, Currency.Gems.Value);
        // The pet popup gives way to another popup, just as it does when a purchase is refused.
        Assert.False(PetInfoPopup.IsWindowOpened);
        Assert.True(PopupsManager.HasOpenedPopup);
    }

    /// <summary>
    /// The levels sit on both edges of each price band: 1 to 9 cost 5, 10 to 19 cost 10, and 20 to
    /// 39 cost 20.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(9, 5)]
    [InlineData(10, 10)]
    [InlineData(19, 10)]
    [InlineData(20, 20)]
    [InlineData(39, 20)]
    public void The_next_level_costs_by_the_current_level(int level, int gems) => Assert.Equal(gems, PetsUpgradePanel.GetUpgradeCost(level));

    /// <summary>
    /// Nine steps at 5, ten at 10 and twenty at 20 give 45 + 100 + 400 = 545. Level 40 is the top
    /// and has no next step, so the loop stops before it.
    /// </summary>
    [Fact]
    public void Every_level_from_1_to_40_costs_545_gems_in_all()
    {
        var total = 0;
        for (var level = 1; level < PetsManager.PET_MAX_LVL; level++)
        {
            total += PetsUpgradePanel.GetUpgradeCost(level);
        }
        Assert.Equal(545, total);
    }

    [Theory]
    // The pass has twelve tiers: the last two are named like the rest.
    [InlineData(PetsManager.LockedBy.BattlePass, 12, "To unlock complete Battle Pass 12 in")]
    [InlineData(PetsManager.LockedBy.BattlePass, 11, "To unlock complete Battle Pass 11 in")]
    [InlineData(PetsManager.LockedBy.Campaign, 25, "Get from Level 25 Boss drop in")]
    public void A_pet_won_elsewhere_tells_where_from_instead_of_an_action(PetsManager.LockedBy way, int where, string text)
    {
        var screen = OpenScreen();
        var record = First(PetsManager.LockedBy.Campaign);
        // The record's own copy stands for a pet of that kind.
        record.Pet!.LockedBy = way;
        // Level and tier both get the number, so one test value serves whichever of the two the
        // way reads. They are set before the slot is opened because the popup writes its text
        // then.
        record.Pet.OnLevel = where;
        record.Pet.OnTier = where;
        OpenSlot(screen, record);

        Assert.True(Popup.LockText!.SceneObject.ActiveSelf);
        // Only the beginning is compared, because the sentence goes on with the icon that is
        // checked next.
        Assert.StartsWith(text, Popup.LockText.Value, StringComparison.Ordinal);
        Assert.Contains(way == PetsManager.LockedBy.Campaign ? Strings.CAMPAIGN_ICON : Strings.ENDLESS_ICON, Popup.LockText.Value, StringComparison.Ordinal);
        Assert.False(Shown(Popup.BuyButton) || Shown(Popup.AdsButton) || Shown(Popup.EquipButton) || Shown(Popup.UnEquipButton) || Shown(Popup.UpgradeButton));
    }

    [Fact]
    public void A_pet_locked_by_an_unknown_way_shows_no_lock_icon_and_no_action_with_a_warning()
    {
        // Started before the game, so that a warning is caught whichever step logs it.
        using var log = new LogCapture();
        var screen = OpenScreen();
        // A pet item from a newer catalogue: its way of unlocking is not one this game knows.
        var record = First(PetsManager.LockedBy.Campaign);
        record.Pet!.LockedBy = (PetsManager.LockedBy)700;
        // The slots were drawn before the way was changed, so the screen is closed and opened
        // again to have them drawn from the altered record.
        Tap(screen.BackButton!.Transform);
        Tap(CampaignHost.Find("Pets").Transform);

        var slot = screen.GetPetSlotFromData(record)!;
        Assert.True(slot.LockedGO!.ActiveSelf);
        // The slot still looks locked; only the picture that would tell the way is switched off.
        Assert.False(slot.LockedConditionImage!.Enabled);
        OpenSlot(screen, record);
        Assert.False(Shown(Popup.BuyButton) || Shown(Popup.AdsButton) || Shown(Popup.EquipButton) || Popup.LockText!.SceneObject.ActiveSelf);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("700", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pet_won_elsewhere_badges_the_menu_button_and_its_slot_until_the_slot_is_clicked()
    {
        // A campaign boss handed the pet over in the last session.
        _game.Start();
        StatisticsManager.ShotsTotal.Set(1);
        // Only the ID is carried over the restart; the record is looked up from it again in the
        // second session.
        var id = First(PetsManager.LockedBy.Campaign).Pet!.ID;
        PetsManager.UnlockPet(OutfitsManager.GetOutfitByID(id)!);
        CampaignHost.Quit();
        _game.Start();
        _game.ClosePacksOffer();
        Host.Step(30);
        var button = CampaignHost.Find("Pets").GetComponent<PetsButton>()!;
        Assert.True(button.Notification!.IconTransform!.SceneObject.ActiveSelf);

        Tap(button.Transform);
        var screen = PetsController.Instance!;
        var record = PetsManager.GetPetData(OutfitsManager.GetOutfitByID(id))!;
        var slot = screen.GetPetSlotFromData(record)!;
        Assert.True(slot.Notification!.ActiveSelf);
        Assert.False(slot.LockedGO!.ActiveSelf);
        OpenSlot(screen, record);
        Assert.False(slot.Notification.ActiveSelf);
        Assert.False(PetsManager.HasAnyNewPet());
        // The popup has to be closed first so that the tap on the back button reaches the screen
        // beneath it.
        Host.Input.Tap(Engine.Input.Key.Escape);
        Host.Step(30);
        Tap(screen.BackButton!.Transform, 30);
        Assert.False(button.Notification.IconTransform.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_popup_first_and_then_the_screen()
    {
        var screen = OpenScreen();
        OpenSlot(screen, First(PetsManager.LockedBy.Gems));
        // Each press takes away one layer: the first the popup, the second the screen, and the
        // third reaches the menu itself.
        Host.Input.Tap(Engine.Input.Key.Escape);
        Host.Step(30);
        Assert.False(PetInfoPopup.IsWindowOpened);
        Assert.True(PetsController.IsOpened);
        Host.Input.Tap(Engine.Input.Key.Escape);
        Host.Step(10);
        Assert.False(PetsController.IsOpened);
        Assert.True(CampaignHost.Find("Pets").ActiveInHierarchy);
        // The back key on the bare menu asks to quit again; the screen did not swallow it for good.
        Host.Input.Tap(Engine.Input.Key.Escape);
        Host.Step(10);
        Assert.Equal(NodeType.ExitConfirm, UINodesHolder.Instance!.CurrentNode);
    }

    [Theory]
    [InlineData("Back")]
    [InlineData("Home")]
    public void The_frame_buttons_close_the_screen_back_to_the_menu(string button)
    {
        var screen = OpenScreen();
        Tap(button == "Back" ? screen.BackButton!.Transform : screen.HomeButton!.Transform);
        Assert.False(PetsController.IsOpened);
        Assert.False(screen.Holder!.ActiveInHierarchy);
        Assert.Equal(NodeType.MainMenu, UINodesHolder.Instance!.CurrentNode);
        Assert.True(CampaignHost.Find("Pets").ActiveInHierarchy);
    }

    [Fact]
    public void The_store_over_the_open_screen_hides_its_back_and_home_buttons_until_it_closes()
    {
        var screen = OpenScreen();
        // The store's events are raised directly, with no store opened and no frame stepped, so
        // the screen must react within the call itself.
        GeneralStoreController.RaiseShopOpen();
        Assert.False(screen.BackButton!.SceneObject.ActiveSelf || screen.HomeButton!.SceneObject.ActiveSelf);
        GeneralStoreController.RaiseShopClose();
        Assert.True(screen.BackButton.SceneObject.ActiveSelf && screen.HomeButton!.SceneObject.ActiveSelf);
        Tap(screen.BackButton.Transform);
        // Shut, the screen leaves them alone.
        GeneralStoreController.RaiseShopOpen();
        Assert.True(screen.BackButton.SceneObject.ActiveSelf);
    }
}
