/*
 * Plays campaign levels on a real battle host and fails if a warning or error was logged on the
 * way. Each test opens a LogCapture before it enters a level, drives the game by taps and shots,
 * and reads the captured lines only at the end. Fight is the shooting loop for the first levels,
 * while later levels go through BossLevelPlay. The steps depend on each other, because each tap
 * needs the scene that the one before it opened.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Game.Tests.Progression;

/// <summary>A player's first levels, their win screens and the way back through the map to the menu log no warning they do not mean.</summary>
public sealed class NormalRunLogTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    [Fact]
    public void The_first_levels_and_the_screens_between_them_log_no_unexpected_warning()
    {
        using var log = new LogCapture();
        _campaign.Start();
        Start_Admob.SetRewardedVideoReady(false);
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        var shots = new PlayerShots(_campaign.Host);
        // Each pass has to end on the main menu: the next pass enters its level from there, and
        // after the third the Shop button is looked up there.
        for (var level = 1; level <= 3; level++)
        {
            LevelEntry.PlayCurrentLevel(_campaign);
            // Fight returns false both for a lost battle and for 14,400 frames without a result,
            // so this message covers either case.
            Assert.True(Fight(shots, 60 * 240), "level " + level + " was not won");
            var screen = SceneManager.FindFirstOfType<LevelCompleteController>()!;
            Assert.True(_campaign.Host.StepUntil(() => screen.BackButton is { } b && b.SceneObject.ActiveInHierarchy, 900), "no win screen buttons");
            _campaign.Host.Step(600);
            _campaign.TapUntil(screen.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "no way back to the map");
            _campaign.Host.Step(30);
            _campaign.TapUntil(LevelMapController.Instance!.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "no way back to the menu");
        }
        // The shop, its hero dressed in a bow's details, and back.
        _campaign.TapUntil(CampaignHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop never opened");
        Assert.True(_campaign.Host.StepUntil(() => Varnhold.Stores.ShopUIController.Instance?.CurrentTab is not null, 300), "no tab opened");
        var tile = CampaignHost.Find("WeaponsPage").Transform.Find("Content")!.GetChild(1);
        _campaign.TapUntil(tile, () => CampaignHost.Find("DetailsPanel").ActiveInHierarchy, "no details");
        _campaign.Host.Step(120);
        _campaign.TapUntil(CampaignHost.Find("Back").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "back never reached the menu");
        _campaign.Host.Step(120);
        // An empty capture would let the check below pass without having tested anything, so some
        // lines must have arrived.
        Assert.NotEmpty(log.Lines);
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

    [Theory]
    // Ice mages walk in and get shot mid-cast here.
    [InlineData(18)]
    // The first level of each later season.
    [InlineData(101)]
    [InlineData(201)]
    [InlineData(301)]
    [InlineData(401)]
    public void A_level_won_in_gear_for_it_logs_no_unexpected_warning(int level)
    {
        using var log = new LogCapture();
        var play = new BossLevelPlay(_campaign);
        play.Enter(level);
        play.ShootUntilWon(level, new PlayerShots(_campaign.Host) { WatchFrames = 40 }, 240);
        // The log is still open here, so whatever the game writes in the 300 steps after the win
        // is checked too.
        _campaign.Host.Step(300);
        var unexpected = new List<string>();
        foreach (var (l, text) in log.Lines)
        {
            if (l is LogLevel.Warning or LogLevel.Error)
            {
                unexpected.Add(l + " " + text);
            }
        }
        Assert.True(unexpected.Count == 0, string.Join("\n", unexpected));
    }

    /// <summary>
    /// Returns true only when the win panel showed. Defeat and running out of frames both give
    /// false, while a level that sends no enemy fails on the assert instead.
    /// </summary>
    private bool Fight(PlayerShots shots, int frames)
    {
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        for (var i = 0; i < frames; i++)
        {
            // Both panels are checked before each shot, so shooting stops as soon as the battle is
            // decided either way.
            if (LevelCompleteController.LevelCompletePanelShowed || GameOverController.GameOverPanelShowed)
            {
                shots.Lift();
                _campaign.Host.Step();
                return LevelCompleteController.LevelCompletePanelShowed;
            }
            // The hero is looked up afresh each frame. Without a spawner, or with a character that
            // is no CharacterShooter, null is passed on.
            shots.Frame(SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter);
        }
        // The last shot of the loop may itself have brought up the panel, so the flag is read once
        // more.
        return LevelCompleteController.LevelCompletePanelShowed;
    }
}
