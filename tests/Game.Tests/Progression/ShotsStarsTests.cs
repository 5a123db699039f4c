/*
 * Plays level 2 from the menu through the real scenes, wins it and checks the screens against one
 * figure, the count of shots fired. The theory reads the marks off the info window before the
 * battle, spends shots with WasteShots, lets PlayerShots win, then works out the stars with
 * CountStars and compares the win screen, the stored stars and the reopened info window with them.
 * Progress, statistics and the current scene are static state, so the steps hold only in this
 * order, and each scene change is waited for before the next screen is touched.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Game.Tests.Progression;

/// <summary>A fewest-shots level as a player meets it: the info window's marks, the win screen's and the map's stars agree.</summary>
public sealed class ShotsStarsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row of the theory, so each row gets its own host and
    /// Dispose ends it.
    /// </summary>
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    /// <summary>
    /// Looked up afresh on each call; null while there is no spawner or its character is not a
    /// CharacterShooter, which the waits below accept as "not yet".
    /// </summary>
    private static CharacterShooter? Hero() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    private static string[] Marks(IEnumerable<Engine.UI.Text?> labels) => [.. labels.Select(l => l!.Value)];

    // Shots loosed up into the sky, far from any enemy, each one counted.
    private void WasteShots(int count)
    {
        var host = _campaign.Host;
        Assert.True(host.StepUntil(() => Hero() is { AllowAiming: true }, 900), "the hero never could aim");
        for (var i = 0; i < count; i++)
        {
            var hero = Hero()!;
            // Read before the press, so the wait at the end of the pass can tell this shot from
            // earlier ones.
            var fired = StatisticsManager.ShotsLevel.Value;
            Assert.True(host.StepUntil(() => hero.AllowAiming && !hero.IsAiming, 300), "the hero never got ready to shoot again");
            // With the hero at (0, 0) and Facing 1 the press lands at (5, 4) and the drag ends at
            // (3.5, -1).
            var anchor = hero.Transform.Position + new Vector3(5f * hero.Facing, 4f, 0f);
            host.Input.Press(Screen(anchor));
            host.Step(2);
            // Drawn down and away: the arrow climbs steeply.
            host.Input.Move(Screen(anchor + new Vector3(-1.5f * hero.Facing, -5f, 0f)));
            host.Step(10);
            host.Input.Release();
            Assert.True(host.StepUntil(() => StatisticsManager.ShotsLevel.Value > fired, 120), "the wasted shot " + (i + 1) + " was not fired");
        }
    }

    /// <summary>
    /// Invariant digits, so the expected text does not change with the machine's culture.
    /// </summary>
    private static string N(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Eight wasted shots must push the win past the last mark, to no stars. With none wasted the
    /// star count is not fixed here: it follows from how many shots the win took.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(0)]
    public void A_shots_level_shows_the_same_marks_and_stars_on_its_window_its_win_screen_and_the_map(int wasted)
    {
        _campaign.Start();
        // A returning player past level 1, with a rewarded ad ready the whole time.
        LevelsManager.SetStars(1, 3);
        // Makes level 2 the frontier; the checks below read level 2 by number and rely on the
        // map's current item being that level.
        LevelsManager.FinalLevel = 2;
        Start_Admob.RewardVideoLoaded();
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        _campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        _campaign.Host.Step(30);
        var map = LevelMapController.Instance!;
        _campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        var info = LevelsManager.GetLevelInfo(2)!;
        // Guards the premise: with another star type, comparing the marks with a shot count would
        // mean nothing.
        Assert.Equal("Shots", info.StarsType);
        var marks = Marks(map.InfoWindow!.SlidersValues);
        // The marks run from three stars down to one, the order CountStars is given below.
        Assert.Equal([N(info.Star3), N(info.Star2), N(info.Star1)], marks);
        _campaign.TapUntil(map.InfoWindow.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");

        WasteShots(wasted);
        var shots = new PlayerShots(_campaign.Host);
        // Stops at a win, a loss or 60 * 240 = 14,400 frames; the last two both fail the assertion
        // after the loop, which prints the shot log.
        for (var f = 0; f < 60 * 240 && !LevelCompleteController.LevelCompletePanelShowed && !GameOverController.GameOverPanelShowed; f++)
        {
            shots.Frame(Hero());
        }
        shots.Lift();
        Assert.True(LevelCompleteController.LevelCompletePanelShowed, "level 2 was not won: " + string.Join("; ", shots.Log));
        // Kept in a local because the battle counter restarts with the next scene, while the map's
        // result is compared with it after that load.
        var fired = StatisticsManager.ShotsLevel.Value;
        var stars = LevelCompleteController.CountStars(fired, [info.Star3, info.Star2, info.Star1], true);
        if (wasted > 0)
        {
            Assert.Equal(0, stars);
        }

        var win = LevelCompleteController.Instance!;
        Assert.True(_campaign.Host.StepUntil(() => win.BackButton is { } b && b.SceneObject.ActiveInHierarchy, 900), "the win screen's buttons never came");
        _campaign.Host.Step(300);
        Assert.Equal(marks, Marks(win.SlidersValues));
        Assert.Equal(stars, win.LevelStars);
        Assert.Equal(stars, LevelsManager.GetStars(2));
        // The stars kept are the stars shown.
        for (var j = 0; j < 3; j++)
        {
            // With two stars, slots 0 and 1 are lit and slot 2 is not.
            Assert.Equal(j < stars, win.FullStars[j]!.SceneObject.ActiveInHierarchy);
        }
        // No praise for stars not won, and no offer to double what was not won.
        var message = win.StarsRewardTF!;
        Assert.Equal(stars > 0, message.SceneObject.ActiveInHierarchy);
        // One star reads message 0, so a win without stars has no message to look up.
        if (stars > 0)
        {
            Assert.Equal(Varnhold.UI.Localization.Localizations.GetTranslation(win.RewardMessages[stars - 1], ""), message.Value);
        }
        // A button that is active but shrunk to half size or less counts as not offered.
        var offered = win.WatchAdButton!.SceneObject.ActiveInHierarchy && win.WatchAdButton.Transform.LocalScale.X > 0.5f;
        Assert.Equal(win.HasRewardsToDouble, offered);
        if (stars == 0 && OneGameCoins.CoinsCollected == 0)
        {
            Assert.False(offered, "a win of nothing offers to double it");
        }

        _campaign.TapUntil(win.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "Map never led back to the map");
        _campaign.Host.Step(90);
        _campaign.CloseMineAnnouncement();
        map = LevelMapController.Instance!;
        // Found by number, not through CurrentItem, since the win can move the frontier past level
        // 2.
        var node = map.CurrentSeasonMap!.Levels.Find(n => n.Level == 2)!;
        MapFixture.Tap(_campaign.Host, node.Transform);
        _campaign.Host.Step(30);
        Assert.True(map.InfoWindow!.SceneObject.ActiveSelf);
        Assert.Equal(marks, Marks(map.InfoWindow.SlidersValues));
        Assert.Equal(N(fired), map.InfoWindow.ResultTF!.Value);
        for (var j = 0; j < 3; j++)
        {
            Assert.Same(j < stars ? map.InfoWindow.StarsFull[j] : map.InfoWindow.StarsEmpty[j], map.InfoWindow.Stars[j].Sprite);
        }
    }
}
