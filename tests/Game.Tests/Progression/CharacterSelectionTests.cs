/*
 * Drives the class selection screen: its carousel of three cards, the ways to unlock a class, the
 * info panel, the showcase outfit switch and the back key. Most tests create a ProgressionFixture,
 * call Open to grant stars and load the screen, then invoke button handlers and step time so that
 * slides and windows can settle. Results are read from PlayersManager, Currency and Storage as
 * well as from the screen, so a change that is only drawn does not pass. The outfit cap test runs
 * the whole game through CampaignHost instead, and Fights leaves the screen aside to check that a
 * class's hero fires its own weapon.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Characters;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.LocalServices;
using Varnhold.Progression;
using Varnhold.Progression.Selection;
using Varnhold.Services;
using Varnhold.UI.Badges;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Progression;

public class CharacterSelectionTests
{
    // The carousel's ">" pressed, each move given the time its slide takes.
    private static void MoveNext(ProgressionFixture fx, CharactersScrollController carousel, int cards)
    {
        for (var i = 0; i < cards; i++)
        {
            carousel.MoveNextButton!.OnClick.Invoke();
            fx.Step(0.8f);
        }
    }

    /// <summary>
    /// Stars are dealt three to a level from level 1 until the total is used up: 12 fills levels 1
    /// to 4, 7 would give 3, 3 and 1, and 0 writes nothing. They have to be set before the scene
    /// loads, because entering the screen is what opens the classes they pay for. A second call in
    /// one test loads the screen afresh over the same stored state.
    /// </summary>
    private static CharactersScrollController Open(ProgressionFixture fx, int stars = 0)
    {
        for (var level = 1; stars > 0; level++)
        {
            LevelsManager.SetStars(level, Math.Min(3, stars));
            stars -= 3;
        }
        ScenesLoader.Init();
        // An empty menu is enough: the back key only needs a registered scene to go to.
        fx.Host.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, "menu", _ => { });
        fx.Host.Loop.Scenes.Register(ScenesLoader.CharactersSelect_SceneIndex, CharacterSelectScene.NAME, CharacterSelectScene.Build);
        fx.Host.LoadScene(ScenesLoader.CharactersSelect_SceneIndex);
        fx.Step(0.8f);
        return SceneManager.FindFirstOfType<CharactersScrollController>()!;
    }

    /// <summary>
    /// Visibility counts the parents too, so a button that is itself active inside a hidden block
    /// is not shown; null also counts as not shown.
    /// </summary>
    private static bool Shown(SceneComponent? c) => c is not null && c.SceneObject.ActiveInHierarchy;

    private static bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    [Fact]
    public void Moving_to_an_unlocked_class_and_selecting_it_makes_it_the_class_that_fights()
    {
        using var fx = new ProgressionFixture();
        // Raised by hand, so that finding it lowered after Open proves that entering the screen
        // cleared it.
        NewCharacterNotification.CharacterNotification = true;
        var carousel = Open(fx, stars: 12);

        // 12 stars open the thrower on entering; the badge is seen; the wizard still asks for 30.
        Assert.True(PlayersManager.IsPlayerUnlocked(CharacterKind.Throwr));
        Assert.False(NewCharacterNotification.CharacterNotification);
        Assert.Equal(CharacterKind.Archer, carousel.CurrentCard!.Kind);
        Assert.False(Shown(carousel.SelectButton)); // the current class offers no select

        MoveNext(fx, carousel, 1);
        Assert.Equal(CharacterKind.Throwr, carousel.CurrentCard!.Kind);
        Assert.True(Shown(carousel.SelectButton));
        Assert.False(Shown(carousel.UnlockBlock));
        Assert.True(carousel.CurrentCard.Holder!.LocalScale.X > 1.45f);

        MoveNext(fx, carousel, 1);
        Assert.Equal(CharacterKind.Wizard, carousel.CurrentCard!.Kind);
        Assert.True(Shown(carousel.UnlockBlock));
        // The block shows stars owned against stars needed, here the 12 granted by Open against
        // the wizard's 30.
        Assert.Equal("12/30", carousel.StarsUnlockText!.Value);
        Assert.Contains("30", carousel.StarsMessageText!.Value);
        // The wizard is the last card, so there is nothing further to move to.
        Assert.False(Shown(carousel.MoveNextButton));

        carousel.MovePrevButton!.OnClick.Invoke();
        fx.Step(0.8f);
        carousel.SelectButton!.OnClick.Invoke();
        fx.Step(0.5f);

        Assert.Equal(CharacterKind.Throwr, PlayersManager.Current!.Kind);
        // The choice must reach storage as the number of the enum value, not only the manager in
        // memory.
        Assert.Equal((int)CharacterKind.Throwr, Storage.GetInt("Kind"));
        Fights(fx, PlayersManager.Current.Kind, typeof(AxeController));
    }

    // The chosen class's hero, dragged to aim at an enemy, fires its own weapon.
    private static void Fights(ProgressionFixture fx, CharacterKind kind, Type projectile)
    {
        // The battle's resources and season content, as a level scene brings them.
        LevelsGameScene.EnsureManagers();
        var hero = SceneObject.Instantiate(ClassHeroTemplates.For(kind)!, new Vector3(-5f, 0f, 0f), Quaternion.Identity);
        // Dressed as the player spawner dresses a battle's hero: the class's default items.
        hero.GetComponent<Character>()!.Equipment!.ChangeEquipment(null);
        var enemy = SceneObject.Instantiate(FighterTemplates.InfantryWalker(), new Vector3(5f, 0f, 0f), Quaternion.Identity);
        // A negative X scale mirrors the enemy, which stands to the right, so that it faces the
        // hero.
        enemy.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        fx.Step(0.1f);
        var aim = hero.GetComponent<ShooterAimPlayer>()!;
        // The drag is placed relative to the hero: standing at (-5, 0), it gives a start of (-3.5,
        // 1.6).
        var start = hero.Transform.Position + new Vector3(1.5f, 1.6f, 0f);
        aim.StartDrag(start);
        // The pull goes from (-4.1, 1.6) to (-7, 0.8), back and slightly down, away from the enemy
        // at x = 5, as one draws a bow.
        aim.DragFromTo(new Vector2(start.X - 0.6f, start.Y), new Vector2(start.X - 3.5f, start.Y - 0.8f), 0.6f);
        var fired = false;
        // Looks after each of at most 300 steps of 0.02 s, six seconds in all, because a
        // projectile may be gone again by the end of the wait. The type has to match exactly; a
        // subclass would not count.
        for (var i = 0; i < 300 && !fired; i++)
        {
            fx.Step(0.02f);
            fired = SceneManager.FindFirstOfType<Projectile>() is { } p && p.GetType() == projectile;
        }
        Assert.Equal(kind, hero.GetComponent<Character>()!.Kind);
        Assert.True(fired);
    }

    [Theory]
    [InlineData(CharacterKind.Archer, typeof(ArrowController))]
    [InlineData(CharacterKind.Throwr, typeof(AxeController))]
    [InlineData(CharacterKind.Wizard, typeof(EnergyProjectileController))]
    [InlineData(CharacterKind.Gunner, typeof(BulletController))]
    public void Every_class_hero_fires_its_own_projectile(CharacterKind kind, Type projectile)
    {
        // No carousel is opened: the hero comes straight from its class template, which lets the
        // gunner be checked although it is not among the three cards.
        using var fx = new ProgressionFixture();
        Fights(fx, kind, projectile);
    }

    [Fact]
    public void Buying_the_wizard_for_gems_spends_them_unlocks_it_and_makes_it_the_class()
    {
        using var fx = new ProgressionFixture();
        var carousel = Open(fx);
        // Two moves lead from the archer past the thrower to the wizard, which is still locked
        // because Open granted no stars.
        MoveNext(fx, carousel, 2);
        // The price is 10000, so this balance tests the last value that must be refused, and the
        // one gem added later tests the first that must be accepted.
        Currency.Gems.Add(9999);

        carousel.UnlockGemsButton!.OnClick.Invoke();
        Assert.False(Shown(carousel.ConfirmWindow)); // one gem short: nothing to confirm, nothing spent
        Assert.Equal(9999, Currency.Gems.Value);
        Currency.Gems.Add(1);
        carousel.UnlockGemsButton.OnClick.Invoke();
        Assert.True(Shown(carousel.ConfirmWindow));
        Assert.Contains("Wizard", carousel.ConfirmMessageTF!.Value);
        carousel.ConfirmBuyButton!.OnClick.Invoke();
        fx.Step(0.5f);

        // Zero left from exactly 10000 shows that the full price was taken, and taken once.
        Assert.Equal(0, Currency.Gems.Value);
        Assert.True(PlayersManager.IsPlayerUnlocked(CharacterKind.Wizard));
        Assert.Equal(CharacterKind.Wizard, PlayersManager.Current!.Kind);
    }

    [Fact]
    public void A_confirmed_purchase_whose_gems_are_gone_unlocks_nothing()
    {
        using var fx = new ProgressionFixture();
        var carousel = Open(fx);
        MoveNext(fx, carousel, 1);
        Currency.Gems.Add(10000);
        carousel.UnlockGemsButton!.OnClick.Invoke();
        Currency.Gems.Remove(5000); // spent elsewhere while the confirmation was up

        // The window was opened with enough gems, so the balance has to be checked again at the
        // moment of buying. With 5000 left of 10000, the purchase must fail whole: no unlock, no
        // partial charge and no change of class.
        carousel.ConfirmBuyButton!.OnClick.Invoke();
        fx.Step(0.5f);

        Assert.False(PlayersManager.IsPlayerUnlocked(CharacterKind.Throwr));
        Assert.Equal(5000, Currency.Gems.Value);
        Assert.Equal(CharacterKind.Archer, PlayersManager.Current!.Kind);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_unlocks_the_thrower_only_when_one_is_ready(bool adReady)
    {
        using var fx = new ProgressionFixture();
        if (adReady)
        {
            Start_Admob.RewardVideoLoaded();
        }
        var carousel = Open(fx);
        // The scene alone has no managers holder: the local ads come in on their own object.
        Varnhold.Content.Templates.UI.ServiceTemplates.AdProvider(new SceneObject("Ads").Transform);
        MoveNext(fx, carousel, 1);

        // The two offers exclude each other: a ready ad shows the ad button in place of the gem
        // button, and without one the gem button stands there.
        Assert.Equal(adReady, Shown(carousel.UnlockAdsButtonGO));
        Assert.Equal(!adReady, Shown(carousel.UnlockGemsButtonGO));
        // Called directly in both cases, so the run without an ad also proves that asking for one
        // grants nothing, whatever the buttons show.
        carousel.OnAdsWatch(carousel.CurrentCard!);
        if (adReady)
        {
            // The class may be given only after the ad has been watched and closed; without a
            // ready ad there is none to play through.
            AdViewer.WatchAndClose(fx.Host);
        }
        fx.Step(0.5f);

        Assert.Equal(adReady, PlayersManager.IsPlayerUnlocked(CharacterKind.Throwr));
        Assert.Equal(adReady ? CharacterKind.Throwr : CharacterKind.Archer, PlayersManager.Current!.Kind);
    }

    [Theory]
    // drag length in screen pixels, frames it takes → card current after release
    [InlineData(440f, 20, CharacterKind.Throwr)] // a slow drag snaps to the nearest card
    [InlineData(120f, 3, CharacterKind.Throwr)] // a flick moves exactly one card
    [InlineData(-300f, 20, CharacterKind.Archer)] // beyond the first card the carousel holds
    public void Dragging_the_carousel_picks_the_card_it_stops_near(float pixels, int frames, CharacterKind expected)
    {
        var input = new ScriptedInput();
        // The fixture takes the scripted input so that the pointer can be pressed, moved and
        // released on chosen frames.
        using var fx = new ProgressionFixture(input);
        var carousel = Open(fx);

        input.Press(new Vector2(640f, 360f));
        fx.Step(0.02f);
        for (var i = 1; i <= frames; i++)
        {
            // The pointer moves in equal parts, to the left for a positive length. 440 pixels in
            // 20 frames run from 640 to 200 at 22 a frame; 120 in 3 frames are shorter but faster
            // at 40 a frame, which makes them a flick; -300 runs right to 940.
            input.Move(new Vector2(640f - pixels * i / frames, 360f));
            fx.Step(0.02f);
        }
        input.Release();
        fx.Step(1f);

        Assert.Equal(expected, carousel.CurrentCard!.Kind);
        // The right card could be current while the carousel still hangs between two, so its
        // distance is checked as well.
        Assert.True(carousel.CurrentCard.Distance < 0.5f);
    }

    [Fact]
    public void A_locked_class_cannot_be_selected()
    {
        using var fx = new ProgressionFixture();
        var carousel = Open(fx);
        MoveNext(fx, carousel, 1);

        // The handler is called without going through the button, so the refusal has to come from
        // the handler itself and not from a hidden button.
        carousel.SelectButtonHandle();

        Assert.Equal(CharacterKind.Archer, PlayersManager.Current!.Kind);
        Assert.Equal(0, Storage.GetInt("Kind"));
    }

    [Fact]
    public void The_showcase_outfit_puts_its_cap_on_every_card_and_the_switch_takes_it_off_and_back()
    {
        using var game = new CampaignHost();
        game.Start();
        game.TapUntil(CampaignHost.Find("Heroes").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.CharactersSelect_SceneIndex && !ScenesLoader.IsLoading, "the heroes never opened");
        game.Host.Step(60);
        var toggle = SceneManager.FindFirstOfType<CharactersScrollController>()!.SwitchEquipment!;
        // Counted anew at each call, since the switch adds and removes the caps; with the showcase
        // outfit on there is one for each of the three cards.
        static int Caps() => SceneManager.FindAllOfType<HelmetController>().Count;
        Assert.True(toggle.IsOn);
        Assert.Equal(3, Caps());

        MapFixture.Tap(game.Host, toggle.Transform);
        game.Host.Step(10);
        Assert.False(toggle.IsOn);
        // The player's own items: a new player's cap is the plain one, which draws nothing.
        Assert.Equal(0, Caps());

        MapFixture.Tap(game.Host, toggle.Transform);
        game.Host.Step(10);
        Assert.Equal(3, Caps());
    }

    [Fact]
    public void Only_the_card_of_the_class_that_fights_is_marked_and_the_outfit_box_stays_when_unticked()
    {
        using var fx = new ProgressionFixture();
        var carousel = Open(fx, stars: 12);
        // The search includes inactive children, because the mark of an unmarked card is present
        // but switched off; without that the lookup would find nothing there.
        static bool Marked(RectTransform card) => card.SceneObject.GetComponentInChildren<CurrentClassMark>(true)!.SceneObject.ActiveSelf;
        // Twelve stars open the thrower as well, yet only the archer is marked: the mark follows
        // the current class, not the unlocked ones.
        Assert.Equal([true, false, false], new[] { Marked(carousel.Archer!), Marked(carousel.Thrower!), Marked(carousel.Wizard!) });

        var toggle = carousel.SwitchEquipment!;
        toggle.IsOn = false;
        fx.Step(0.1f);
        // The stored flag is the reverse of the switch: 1 means the outfit is hidden, so switching
        // off writes 1.
        Assert.Equal(1, Storage.GetInt("hidEqp"));
        Assert.True(toggle.Transform.Find("Box")!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_back_key_closes_the_gem_confirmation_then_the_info_panel_then_leaves_for_the_menu()
    {
        using var fx = new ProgressionFixture();
        var carousel = Open(fx);
        MoveNext(fx, carousel, 2);
        Currency.Gems.Add(10000);
        // The info panel is opened before the confirmation, so two layers lie over the carousel
        // and Back has to take them off newest first.
        carousel.CurrentCard!.ButtonShowInfo!.OnClick.Invoke();
        fx.Step(0.1f);
        carousel.UnlockGemsButton!.OnClick.Invoke();
        fx.Step(0.1f);
        Assert.True(Shown(carousel.ConfirmWindow));

        void Back()
        {
            fx.Host.Input.Tap(Key.Escape);
            fx.Step(0.1f);
        }

        Back();
        Assert.False(Shown(carousel.ConfirmWindow));
        Assert.True(Shown(carousel.AdditionalInfo));
        // Leaving the confirmation with Back counts as a refusal, so the gems stay untouched.
        Assert.Equal(10000, Currency.Gems.Value);

        Back();
        Assert.False(Shown(carousel.AdditionalInfo));
        Assert.True(Shown(carousel.MainContent));
        Assert.Equal(ScenesLoader.CharactersSelect_SceneIndex, ScenesLoader.CurrentScene);

        Back();
        // The third press changes the scene, which takes longer than closing a window.
        fx.Step(1f);
        Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);
        Assert.Equal(CharacterKind.Archer, PlayersManager.Current!.Kind);
    }

    [Fact]
    public void The_info_panel_shows_one_class_large_and_hands_the_carousel_back()
    {
        using var fx = new ProgressionFixture();
        var carousel = Open(fx);
        MoveNext(fx, carousel, 1);

        carousel.CurrentCard!.ButtonShowInfo!.OnClick.Invoke();
        fx.Step(0.1f);
        Assert.True(Shown(carousel.AdditionalInfo));
        Assert.False(Shown(carousel.MainContent));
        // The infos follow the order of the cards, archer, thrower, wizard, so only the middle one
        // may be on.
        Assert.Equal([false, true, false], Array.ConvertAll(carousel.ClassInfos, static o => o.ActiveSelf));
        Assert.Equal("Thrower", carousel.AdditionalInfoHeader!.Value);
        Assert.False(carousel.CurrentSelectedCharacter!.SceneObject.ActiveSelf);
        // One way back: the panel's own, not the screen's beside it.
        Assert.True(carousel.AdditionalPanelBackButton!.ActiveInHierarchy);
        Assert.False(carousel.BackButton!.ActiveInHierarchy);

        carousel.HideInfo();
        fx.Step(0.1f);
        Assert.False(Shown(carousel.AdditionalInfo));
        Assert.True(carousel.BackButton.ActiveInHierarchy);
        Assert.True(carousel.CurrentSelectedCharacter.SceneObject.ActiveSelf);
        // The thrower's own card keeps one figure, so a count of two would mean that closing the
        // panel left its large figure behind.
        var heroes = 0;
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            heroes += c.Kind == CharacterKind.Throwr ? 1 : 0;
        }
        Assert.Equal(1, heroes); // the panel's own figure is gone
    }

    [Fact]
    public void Turning_the_showcase_outfit_off_is_remembered()
    {
        using var fx = new ProgressionFixture();
        var carousel = Open(fx);
        carousel.SwitchEquipment!.IsOn = false;
        Assert.Equal(1, Storage.GetInt(CharactersScrollController.HIDE_EQUIPMENT_KEY));

        // The second Open builds a new carousel, so its switch can only have its state from
        // storage.
        var again = Open(fx);

        Assert.False(again.SwitchEquipment!.IsOn);
    }
}
