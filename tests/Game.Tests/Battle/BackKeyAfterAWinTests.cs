/*
 * Plays from a won campaign level through the map and the menu into the duck hunt, then checks
 * that Escape pauses and resumes it. The route matters because LevelCompletePanelShowed is static,
 * so a value set by the win can outlast the scene it came from. CampaignHost runs the game and
 * taps the buttons, while PlayerShots does the shooting. Every stage must be reached before the
 * next starts, and each wait has its own failure message.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The back key of a battle without a win screen of its own, after a campaign level has been won.</summary>
public sealed class BackKeyAfterAWinTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    /// <summary>
    /// Gives null while there is no spawner or character yet, or when the character is not a
    /// CharacterShooter.
    /// </summary>
    private static CharacterShooter? Hero() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    [Fact]
    public void After_a_won_level_escape_pauses_the_duck_hunt_and_resumes_it()
    {
        _campaign.Start();
        var host = _campaign.Host;
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(host.StepUntil(() => Hero() is { AllowAiming: true }, 900), "the hero never could aim");
        var hero = Hero()!;
        var shots = new PlayerShots(host);
        // At most 9000 frames, 150 seconds at 60 frames a second; the loop also ends early on a
        // win or the hero's death.
        for (var i = 0; i < 60 * 150 && !LevelCompleteController.LevelCompletePanelShowed && !hero.IsDead; i++)
        {
            shots.Frame(hero);
        }
        // Shooting ends here, before the pointer is needed for the buttons.
        shots.Lift();
        Assert.True(LevelCompleteController.LevelCompletePanelShowed, "level one was not won: " + string.Join("; ", shots.Log));
        var win = LevelCompleteController.Instance!;
        Assert.True(host.StepUntil(() => win.BackButton is { } b && b.SceneObject.ActiveInHierarchy, 900), "the win screen's buttons never came");

        // The rewards count up first; then Map, Back to the menu, Duck hunt.
        host.Step(300);
        // Checking IsLoading as well keeps the next tap from coming in the middle of a scene
        // change.
        _campaign.TapUntil(win.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "Map never led to the map");
        host.Step(60);
        // The announcement has to be closed before the map's Back button is tapped.
        _campaign.CloseMineAnnouncement();
        _campaign.TapUntil(LevelMapController.Instance!.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "the map's Back never led to the menu");
        host.Step(60);
        _campaign.TapUntil(CampaignHost.Find("Duck hunt").Transform, () => ScenesLoader.CurrentScene != ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "the duck hunt never opened");
        host.Step(60);
        // The wait above only proves that the menu was left; the spawner proves that the duck hunt
        // is what opened.
        Assert.NotNull(SceneManager.FindFirstOfType<Varnhold.Battle.TargetHit.DuckSpawner>());

        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.True(GamePauseController.IsPaused, "Escape did not pause the duck hunt");
        // The same key must now resume, so both directions are tested in one battle.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.False(GamePauseController.IsPaused, "Escape did not resume the duck hunt");
    }
}
