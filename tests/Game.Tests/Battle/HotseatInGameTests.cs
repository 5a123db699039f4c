/*
 * Plays the two-player game from the main menu: one test fights a match to its end, the other
 * leaves the pre-match menu. The real scenes run frame by frame under the campaign host, with taps
 * for the menus and simulated shots for the fight. Waits have a frame limit and a message, so a
 * stalled stage fails with its reason.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The two-player game entered from the main menu and played with the pointer.</summary>
public sealed class HotseatInGameTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    [Fact]
    public void Player_one_shoots_player_two_out_of_lives_and_the_result_screen_names_the_winner()
    {
        _campaign.Start();
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        _campaign.TapUntil(CampaignHost.Find("2 Players").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Hotseat_SceneIndex && !ScenesLoader.IsLoading,
            "2 Players never opened the two-player game");
        var duel = SceneManager.FindFirstOfType<HotseatController>()!;
        Assert.True(_campaign.Host.StepUntil(() => duel.Player1Spawner!.CurrentCharacter is not null && duel.Player2Spawner!.CurrentCharacter is not null, 600), "the heroes never came");
        Assert.True(duel.MainMenu!.ActiveInHierarchy);
        Assert.False(duel.WinMenu!.ActiveSelf);
        // Five hearts lit at the start match five lives, and the same count must be down to none
        // at the end.
        Assert.Equal(5, ActiveHearts(duel.Player2Hearts!));

        _campaign.TapUntil(duel.PlayButton!.Transform, () => !duel.MainMenu.ActiveInHierarchy, "Play did not start the match");
        // The match does not begin with the tap on Play: a countdown runs first, and shooting
        // waits until the level reports that it is playing.
        Assert.True(_campaign.Host.StepUntil(() => LevelsManager.IsPlaying, 60 * 10), "the countdown never ended");

        // The target is looked up again when asked for, because player 2's hero can be dead or
        // absent between lives; null then means there is nobody to aim at.
        var shots = new PlayerShots(_campaign.Host)
        {
            Choose = _ => duel.Player2Spawner!.CurrentCharacter is { IsDead: false } foe ? (foe, null) : null,
        };
        // At most 54,000 frames (60 × 900), so a match that cannot be won still ends in a failure
        // that tells the lives left and the shots fired.
        for (var i = 0; i < 60 * 900 && !duel.IsGameEnded; i++)
        {
            shots.Frame(duel.Player1Spawner!.CurrentCharacter as CharacterShooter);
        }
        // Lifts the pointer before the result screen is used, so that a held shot does not mix
        // with the tap on the home button.
        shots.Lift();
        Assert.True(duel.IsGameEnded, "the match never ended: player 2 has " + duel.Spawners[duel.Player2Spawner!].Lifes + " lives after " + shots.Shots + " shots");
        Assert.True(duel.WinMenu.ActiveInHierarchy);
        Assert.True(duel.HomeButton!.ActiveInHierarchy);
        Assert.Equal("PLAYER 1 WIN", duel.WinMessage!.Value);
        Assert.Equal(0, ActiveHearts(duel.Player2Hearts!));

        _campaign.TapUntil(duel.HomeButton.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "Menu never led home");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pre_match_menu_is_left_for_the_main_menu_by_its_back_button_or_the_back_key(bool key)
    {
        _campaign.Start();
        _campaign.TapUntil(CampaignHost.Find("2 Players").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Hotseat_SceneIndex && !ScenesLoader.IsLoading,
            "2 Players never opened the two-player game");
        var duel = SceneManager.FindFirstOfType<HotseatController>()!;
        // Only player 1's hero is waited for, since this test opens player 1's items and no
        // others.
        Assert.True(_campaign.Host.StepUntil(() => duel.Player1Spawner!.CurrentCharacter is not null, 600), "the heroes never came");
        Assert.True(duel.MainMenu!.ActiveInHierarchy);
        // A player's item screen open over the menu: the back key closes that first.
        _campaign.TapUntil(CampaignHost.Find("Player 1 items").Transform, () => Varnhold.Inventory.Screens.InventoryController.IsOpened, "the items screen never opened");
        _campaign.Host.Input.Tap(Engine.Input.Key.Escape);
        Assert.True(_campaign.Host.StepUntil(() => !Varnhold.Inventory.Screens.InventoryController.IsOpened, 120), "the back key left the items screen open");
        _campaign.Host.Step(30);
        // Thirty frames after the items screen has closed the scene must be unchanged: one press
        // of the back key closes one layer and does not also leave the pre-match menu.
        Assert.Equal(ScenesLoader.Hotseat_SceneIndex, ScenesLoader.CurrentScene);
        // With the items screen gone, a second Escape and the menu's own back button must both
        // lead to the main menu.
        if (key)
        {
            _campaign.Host.Input.Tap(Engine.Input.Key.Escape);
        }
        else
        {
            MapFixture.Tap(_campaign.Host, CampaignHost.Find("PreMatchBack").Transform);
        }
        Assert.True(_campaign.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, 600), "the pre-match menu was not left");
    }

    /// <summary>
    /// Counts the hearts by their own active flag, not by whether their parents are visible, so the
    /// number holds even when the HUD is hidden.
    /// </summary>
    private static int ActiveHearts(Varnhold.Battle.Hud.HeartsHUDController hearts)
    {
        var n = 0;
        foreach (var h in hearts.Items)
        {
            n += h.ActiveSelf ? 1 : 0;
        }
        return n;
    }
}
