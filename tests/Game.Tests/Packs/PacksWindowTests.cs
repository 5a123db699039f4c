/*
 * Plays the whole game through CampaignHost and checks when the main menu shows the packs button,
 * the kit button and the packs panel, what they read, and when the panel may open by itself. Tests
 * about a returning player first run ComeBackAfterShooting, which plays one session, quits, starts
 * a second and closes the offer that opens there. The game keeps its state in statics such as
 * PacksDemonstration, PacksUIController.Instance and SystemClock, so the order of start, quit and
 * clock pin matters. Objects are looked up by name and waits run in steps of the host loop.
 */
using Varnhold.Characters.Gear;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;
using Varnhold.Stores;

namespace Varnhold.Game.Tests.Packs;

/// <summary>The main menu's packs as a returning player meets them: the packs button, the panel, the kit button and the automatic offer.</summary>
public sealed class PacksWindowTests : IDisposable
{
    // The device clock around the return; a start sets the clock free again, so it is pinned only afterwards.
    private DateTime _before, _after;

    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    // A player who has shot before comes back, before any pack window or kit timer began.
    private void ComeBackAfterShooting()
    {
        // The first session exists to leave state behind: three shots on record, packs reset and
        // the stored starter packs key deleted. That must happen before Quit, so that the second
        // start finds a player who has shot but has no timer running. The clock is read on both
        // sides of that start, which brackets the unknown moment when the kit timer begins.
        _game.Start();
        StatisticsManager.ShotsTotal.Set(3);
        PacksManager.ResetPacks();
        Storage.DeleteKey(PacksRemoteKeys.STARTER_PACKS);
        CampaignHost.Quit();
        _before = SystemClock.LocalNow;
        _game.Start();
        _game.Host.Step(5);
        _after = SystemClock.LocalNow;
        DismissTheOffer();
    }

    // The second session's automatic offer, closed, and its minute waited out.
    private void DismissTheOffer()
    {
        _game.ClosePacksOffer();
        // The 5000 is an upper bound, not a fixed wait, since stepping stops as soon as CanOpen
        // turns true. Without this wait a test would begin inside the cooldown, where offers are
        // refused.
        Assert.True(_game.Host.StepUntil(() => PacksDemonstration.CanOpen, 5000), "the cooldown never ended");
    }

    private static Text TextOf(string name) => CampaignHost.Find(name).GetComponent<Text>()!;

    [Fact]
    public void A_new_player_who_never_shot_sees_no_packs_button()
    {
        // Nothing sets ShotsTotal here, so both buttons must stay hidden on the shot count of a
        // fresh player.
        _game.Start();
        _game.Host.Step(5);
        Assert.False(CampaignHost.Find("PacksButton").ActiveSelf);
        Assert.False(CampaignHost.Find("TimedKitButton").ActiveSelf);
    }

    [Fact]
    public void The_packs_button_counts_down_and_opens_the_pack_on_a_hero_wearing_its_items()
    {
        ComeBackAfterShooting();
        var button = CampaignHost.Find("PacksButton");
        Assert.True(button.ActiveSelf);
        // A window of 48 hours reads this once its first moment has passed. The panel's own timer
        // below must show the same remainder.
        Assert.Equal("47h 59m", TextOf("Counter").Value);

        _game.TapUntil(button.Transform, () => PacksUIController.Instance!.IsPanelOpen, "the packs panel never opened");
        _game.Host.Step(10);
        // The expected name and price come from the pack on show, so the test holds whichever pack
        // the panel opens on.
        var pack = PacksUIController.CurrentPack!;
        Assert.Equal(PacksUIController.GetPackLocalization(pack).Name, TextOf("Header").Value);
        Assert.Equal(pack.NoNetPrice, CampaignHost.Find("BuyButton").GetComponentInChildren<Text>(true)!.Value);
        Assert.Contains("47h 59m", TextOf("DetailsTimer").Value, StringComparison.Ordinal);
        // Several packs: a selector each.
        Assert.Equal(PacksUIController.Instance!.Packs!.Count, CountSelectors());

        // The preview has to follow the pack: the hero is of the kind the pack belongs to, and the
        // primary weapon it wears is one of the pack's items, matched by ID.
        var hero = PacksCharacterPreview.Instance?.Character;
        Assert.True(hero is not null, "no hero for " + pack.ID + " " + pack.BelongsTo);
        Assert.Equal(pack.BelongsTo, hero.Kind);
        Assert.True(CampaignHost.Find("HeroPreview").ActiveSelf);
        var worn = hero.GetComponent<EquipmentPlayer>()!.Primary!;
        Assert.Contains(pack.Items, item => item.ID == worn.ID);

        _game.TapUntil(CampaignHost.Find("CloseButton").Transform, () => !PacksUIController.Instance!.IsPanelOpen, "the panel never closed");
        // Opened by hand: its close starts no cooldown.
        Assert.True(PacksDemonstration.CanOpen);
    }

    /// <summary>
    /// Each way moves on from the closed panel and checks where navigation lands. Escape must reach
    /// the quit question at once, while Back and Home go through the pets screen and must end on
    /// the main menu node.
    /// </summary>
    [Theory]
    [InlineData("Escape")]
    [InlineData("Back")]
    [InlineData("Home")]
    public void Closing_the_panel_with_its_X_leaves_the_menu_as_before_it_opened(string way)
    {
        ComeBackAfterShooting();
        _game.TapUntil(CampaignHost.Find("PacksButton").Transform, () => PacksUIController.Instance!.IsPanelOpen, "the packs panel never opened");
        _game.TapUntil(CampaignHost.Find("CloseButton").Transform, () => !PacksUIController.Instance!.IsPanelOpen, "the panel never closed");
        _game.Host.Step(10);
        var menu = Varnhold.UI.Navigation.UINodesHolder.Instance!;
        if (way == "Escape")
        {
            // The back key on the bare menu asks to quit.
            _game.Host.Input.Tap(Engine.Input.Key.Escape);
            _game.Host.Step(10);
            Assert.Equal(Varnhold.UI.Navigation.NodeType.ExitConfirm, menu.CurrentNode);
            return;
        }
        _game.TapUntil(CampaignHost.Find("Pets").Transform, () => Varnhold.Pets.Screens.PetsController.IsOpened, "the pets screen never opened");
        _game.Host.Step(5);
        var screen = Varnhold.Pets.Screens.PetsController.Instance!;
        _game.TapUntil((way == "Back" ? screen.BackButton! : screen.HomeButton!).Transform, () => !Varnhold.Pets.Screens.PetsController.IsOpened,
            "the pets screen never closed");
        Assert.Equal(Varnhold.UI.Navigation.NodeType.MainMenu, menu.CurrentNode);
    }

    [Fact]
    public void From_the_second_session_the_menu_offers_the_packs_by_itself_once_the_promo_strip_is_done()
    {
        // The first session records the shots and the second one brings the offer. No button is
        // tapped before the panel opens, so the opening can only be the menu's own doing.
        _game.Start();
        StatisticsManager.ShotsTotal.Set(3);
        CampaignHost.Quit();
        _game.Start();
        // Instance may still be null in the first steps after a start, hence the null-conditional
        // test compared with true.
        Assert.True(_game.Host.StepUntil(() => PacksUIController.Instance?.IsPanelOpen == true, 60), "no offer after the strip");
        Assert.True(PacksDemonstration.IsOpened);
        // The analytics log shows which trigger opened the panel, which its open state alone
        // cannot tell.
        var log = File.ReadAllText(Path.Combine(EngineLoop.Current.DataDirectory, Varnhold.Services.AnalyticsManager.LOG_FILE));
        Assert.Contains("\"forced_display_1\"", log, StringComparison.Ordinal);
        _game.TapUntil(CampaignHost.Find("CloseButton").Transform, () => !PacksUIController.Instance!.IsPanelOpen, "the offer never closed");
        Assert.False(PacksDemonstration.CanOpen);

        // Once a run: back on the menu after the minute, nothing opens by itself.
        Assert.True(_game.Host.StepUntil(() => PacksDemonstration.CanOpen, 5000), "the cooldown never ended");
        ReturnToTheMenu();
        // Sixty steps is the same span in which the first offer had to appear, so a panel still
        // closed after it means that no second offer came.
        _game.Host.Step(60);
        Assert.False(PacksUIController.Instance!.IsPanelOpen);
    }

    private static int CountSelectors()
    {
        // Counts a button by its object's name, so one under PacksHolder without the Select_
        // prefix does not raise the total compared with the pack count.
        var count = 0;
        foreach (var child in CampaignHost.Find("PacksHolder").GetComponentsInChildren<Button>(false))
        {
            count += child.SceneObject.Name.StartsWith("Select_", StringComparison.Ordinal) ? 1 : 0;
        }
        return count;
    }

    [Fact]
    public void The_kit_button_starts_its_timer_once_counts_it_down_and_hides_at_its_end()
    {
        ComeBackAfterShooting();
        var kit = CampaignHost.Find("TimedKitButton");
        Assert.True(kit.ActiveSelf);
        Assert.True(PacksTimedUI.Showed);
        var end = PacksRemoteKeys.GetTime(PacksRemoteKeys.Kits.StarterKit);
        // The exact start of the timer is unknown but lies between the two clock readings. If they
        // were 12:00:00 and 12:00:02, the end would have to fall within those two seconds, moved
        // on by DEFAULT_STARTER_MINUTES.
        Assert.InRange(end, _before.AddMinutes(PacksRemoteKeys.DEFAULT_STARTER_MINUTES), _after.AddMinutes(PacksRemoteKeys.DEFAULT_STARTER_MINUTES));
        Assert.Equal("47h 59m", TextOf("Timer").Value);
        Assert.Equal(PacksManager.CurrentStarterKit!.NoNetPrice, TextOf("Price").Value);

        // The next run counts down to the same end; a day later the text follows the device clock.
        CampaignHost.Quit();
        _game.Start();
        _game.Host.Step(5);
        // An equal end proves that the timer was stored and not begun anew by the second run.
        Assert.Equal(end, PacksRemoteKeys.GetTime(PacksRemoteKeys.Kits.StarterKit));
        // The button is looked up again because the restart built the menu afresh, and the earlier
        // reference belongs to the run that was quit.
        kit = CampaignHost.Find("TimedKitButton");
        Assert.True(kit.ActiveSelf);
        // The end is a local time and is converted to UTC for the pin. Going back 23 hours and
        // then 30 minutes leaves exactly 23h 30m, which the text must show after 70 steps.
        SystemClock.Pin(end.ToUniversalTime().AddHours(-23).AddMinutes(-30));
        _game.Host.Step(70);
        Assert.Equal("23h 30m", TextOf("Timer").Value);

        // With 30 seconds left the text gives way to the last chance wording. One second past the
        // end, the button has three steps to hide.
        SystemClock.Pin(end.ToUniversalTime().AddSeconds(-30));
        _game.Host.Step(70);
        Assert.Equal(Varnhold.UI.Localization.Strings.LastChance, TextOf("Timer").Value);
        SystemClock.Pin(end.ToUniversalTime().AddSeconds(1));
        _game.Host.Step(3);
        Assert.False(kit.ActiveSelf);
    }

    [Fact]
    public void After_an_automatic_offer_closes_no_other_opens_for_a_minute()
    {
        ComeBackAfterShooting();
        // Twelve levels won since the last offer, as the level-complete screen counts them.
        PacksDemonstration.PassedLevels = 12;
        ReturnToTheMenu();
        Assert.True(_game.Host.StepUntil(() => PacksUIController.Instance?.IsPanelOpen == true, 60), "the offer never opened");
        // Opening the offer uses up the levels counted so far, so the same twelve cannot bring
        // another.
        Assert.Equal(0, PacksDemonstration.PassedLevels);
        _game.TapUntil(CampaignHost.Find("CloseButton").Transform, () => !PacksUIController.Instance!.IsPanelOpen, "the offer never closed");
        Assert.False(PacksDemonstration.CanOpen);

        // A trigger in the cooldown opens nothing and is not kept.
        PacksDemonstration.ShowDemonstration(PacksRemoteKeys.Kits.Demonstration_2, null);
        PacksDemonstration.OpenRegularPacks(null);
        _game.Host.Step(30);
        Assert.False(PacksUIController.Instance!.IsPanelOpen);

        // Measured from 30 steps after the check that the cooldown runs, so the wait comes out a
        // little under TIME_DELAY. The second allowed on either side absorbs that.
        var start = Time.RealTime;
        Assert.True(_game.Host.StepUntil(() => PacksDemonstration.CanOpen, 5000), "the cooldown never ended");
        Assert.InRange(Time.RealTime - start, PacksDemonstration.TIME_DELAY - 1, PacksDemonstration.TIME_DELAY + 1);
        Assert.False(PacksUIController.Instance!.IsPanelOpen);
    }

    private void ReturnToTheMenu()
    {
        // Goes out to the level map and back, because arriving on the menu is what lets it
        // consider an offer. Both waits also require that loading has ended, so that no input is
        // sent into a scene change.
        _game.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.IsOnCampaignMapScene && !ScenesLoader.IsLoading,
            "the level map never came");
        _game.Host.Step(10);
        _game.Host.Input.Tap(Engine.Input.Key.Escape);
        Assert.True(_game.Host.StepUntil(() => ScenesLoader.IsOnMainScene && !ScenesLoader.IsLoading, 1200), "the menu never came back");
    }
}
