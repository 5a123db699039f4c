/*
 * Plays level 3 in a real battle to its end and checks what follows: restarting from the defeat
 * screen or the pause menu, the win screen, the rating prompt and the rectangle ad. A test enters
 * either through the menu and map with EnterFromMap or straight into the level scene with
 * EnterAlone; both set _host, which everything after them uses. A defeat comes from leaving the
 * hero idle, a win from PlayerShots playing for it. Waiting is done in frames with a cap, so a
 * battle that stalls fails with a message instead of hanging.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

public sealed class LevelRestartTests : IDisposable
{
    // Level 3's fliers and casters bring down a hero who never shoots back.
    private const int LEVEL = 3;

    private readonly CampaignHost _campaign = new() { RealBattle = true };
    private readonly ManagersFixture _alone = new();
    /// <summary>
    /// Null until EnterFromMap or EnterAlone has run, so one of them must come before any other
    /// step of a test.
    /// </summary>
    private EngineHost _host = null!;

    public void Dispose()
    {
        // Both are released whichever one the test entered through, as both are created with the
        // class.
        _campaign.Dispose();
        _alone.Dispose();
    }

    /// <summary>
    /// A defeat after coming from the map, a defeat in a level started alone, and the pause menu in
    /// a level started alone.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_restarted_level_brings_its_waves_again(bool fromMap, bool fromPauseMenu)
    {
        if (fromMap)
        {
            EnterFromMap();
        }
        else
        {
            EnterAlone();
        }
        // The spawner of the first battle is kept so that the reloaded scene can be told from this
        // one.
        var before = WaitForEnemies("no enemy came in the first battle");

        if (fromPauseMenu)
        {
            var pause = SceneManager.FindFirstOfType<GamePauseController>()!;
            MapFixture.Tap(_host, pause.PauseButton!.Transform);
            Assert.True(_host.StepUntil(() => pause.CentralMenu!.ActiveSelf, 120), "the pause menu never opened");
            MapFixture.Tap(_host, pause.CentralMenu!.Transform.FindDeepChild("Restart")!);
        }
        else
        {
            // The hero stands still until the enemies bring it down. A lone flier's hits race the hero's regeneration,
            // so how long that takes swings with the seed's draws: the cap leaves room for a slow fall.
            Assert.True(_host.StepUntil(() => LevelsManager.LevelEnded && GameOverController.GameOverPanelShowed, 60000), "the hero never fell");
            var screen = GameOverController.Instance!;
            var restart = screen.RestartCampaignButton!;
            // The button grows in from nothing; the wait ends just short of full size, so rounding
            // in the scale cannot hold it up.
            Assert.True(_host.StepUntil(() => restart.Transform.LocalScale.X >= 0.99f, 600), "the restart button never came");
            _host.Step(60);
            // Food and cost are both read before the tap, since the tap spends the one and reloads
            // the level.
            var food = Currency.Food.Value;
            var cost = RestartForFood.GetFoodCost();
            // A cost of zero would let the comparison after the tap pass with nothing paid.
            Assert.True(cost > 0 && food >= cost, "the restart is not paid for in food");
            MapFixture.Tap(_host, restart.Transform);
            Assert.Equal(food - cost, Currency.Food.Value);
        }

        // The scene number is the same before and after a restart, so it cannot show a reload. A
        // different spawner can, once the restart flag is set and loading is over.
        Assert.True(_host.StepUntil(() => ScenesLoader.IsRestart && !ScenesLoader.IsLoading && EnemySpawner.Instance != before, 600), "the level never reloaded");
        Assert.Equal(LevelsManager.LEVEL_GAME_SCENE, ScenesLoader.CurrentScene);
        // A reloaded scene is not enough: the spawner has to bring living enemies again.
        WaitForEnemies("no enemy came after the restart");
    }

    [Fact]
    public void The_defeat_screen_s_restart_takes_a_click_at_its_place_while_it_shakes()
    {
        EnterAlone();
        WaitForEnemies("no enemy came");
        Assert.True(_host.StepUntil(() => LevelsManager.LevelEnded && GameOverController.GameOverPanelShowed, 60000), "the hero never fell");
        var restart = GameOverController.Instance!.RestartCampaignButton!;
        Assert.True(_host.StepUntil(() => restart.Transform.LocalScale.X >= 0.99f, 600), "the restart button never came");
        _host.Step(10);
        // The centre is taken while the button is at rest and serves both as the measure for the
        // shake and as the point to click.
        var rest = ((Engine.UI.RectTransform)restart.Transform).GetWorldRect().Center;
        // Its shake draws the eye: the button swings and grows, and stays where it stood.
        Assert.True(_host.StepUntil(() => MathF.Abs(restart.Transform.LocalEulerAngles.Z) > 2f, 600), "the restart never shook");
        var during = ((Engine.UI.RectTransform)restart.Transform).GetWorldRect().Center;
        // Turning and growing about the centre leave the centre where it is; two units of drift
        // are allowed.
        Assert.True(System.Numerics.Vector2.Distance(rest, during) < 2f, "the shaking button left its place: " + rest + " -> " + during);
        var food = Currency.Food.Value;
        // The click goes to the resting place, not to the button's present one, as from a player
        // who aimed before the shake.
        _host.Input.Press(rest);
        // A frame passes between press and release, so the game sees the two as separate events.
        _host.Step();
        _host.Input.Release();
        _host.Step(2);
        Assert.Equal(food - RestartForFood.GetFoodCost(), Currency.Food.Value);
    }

    // A player clicks Restart as soon as it shows, while it is still growing into place.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void The_defeat_screen_s_restart_takes_a_click_while_it_grows_in(int framesAfterItShows)
    {
        EnterAlone();
        WaitForEnemies("no enemy came");
        Assert.True(_host.StepUntil(() => LevelsManager.LevelEnded && GameOverController.GameOverPanelShowed, 60000), "the hero never fell");
        var restart = GameOverController.Instance!.RestartCampaignButton!;
        // Waits only until the button has any size at all, unlike the tests above, so that the
        // click falls into its growth.
        Assert.True(_host.StepUntil(() => restart.Transform.LocalScale.X > 0f, 600), "the restart button never came");
        _host.Step(framesAfterItShows);
        var food = Currency.Food.Value;
        // The centre is read at this moment, as the button is still changing.
        _host.Input.Press(((Engine.UI.RectTransform)restart.Transform).GetWorldRect().Center);
        _host.Step();
        _host.Input.Release();
        _host.Step(2);
        // The scale in the message tells how far the button had grown when the click was lost.
        Assert.True(food - RestartForFood.GetFoodCost() == Currency.Food.Value, "a click at scale " + restart.Transform.LocalScale.X + " did nothing");
    }

    // Alone there is no menu to choose the dotted hint in: the save already holds it, as a returning player's does.
    [Fact]
    public void A_level_played_alone_is_won_and_its_win_screen_records_the_win_and_shows_its_buttons()
    {
        using var log = new LogCapture();
        EnterAlone();
        Settings.AimType = Settings.AimTypes.Dots;
        WaitForEnemies("no enemy came");
        var shots = new PlayerShots(_host);
        // At most 14400 frames. The loop also stops on a defeat, so the win itself is checked
        // after it.
        for (var i = 0; i < 60 * 240 && !LevelsManager.LevelEnded; i++)
        {
            // The hero is looked up again each frame, and null is passed on while there is no
            // spawner or no shooter yet. Nothing else in the loop steps the host, so Frame has to
            // be called either way.
            shots.Frame(SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter);
        }
        shots.Lift();
        Assert.True(LevelCompleteController.LevelCompletePanelShowed, "the level was not won: " + string.Join("; ", shots.Log));
        var screen = LevelCompleteController.Instance!;
        Assert.True(_host.StepUntil(() => screen.BackButton is { } b && b.SceneObject.ActiveInHierarchy, 900), "the win screen's buttons never came");
        // The whole run, from loading the scene to the win screen, must log no error.
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(LevelsManager.GetStars(LEVEL) >= 1);
        // Winning the furthest level opens the next, so 3 becomes 4.
        Assert.Equal(LEVEL + 1, LevelsManager.FinalLevel);
    }

    // The remote list of levels that ask for a rating, as a fetch brings it: the shipped values and this one.
    private static void RemoteRateLevels(string levels)
    {
        // Starts from the shipped defaults and replaces one value, so the rest of the
        // configuration stays as the game expects it.
        var shipped = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, Services.RemoteConfigManager.DEFAULTS_FILE)))!;
        shipped["values"]![Services.RateUsVictoryPanel.LEVELS_KEY] = levels;
        // The path comes from the running loop, so a host must have been started before this
        // method is called.
        var path = Path.Combine(EngineLoop.Current.DataDirectory, "remote.json");
        // The data folder may not exist yet, and WriteAllText does not create one; for a folder
        // already there the call does nothing.
        Directory.CreateDirectory(EngineLoop.Current.DataDirectory);
        File.WriteAllText(path, shipped.ToJsonString());
        Services.RemoteConfigManager.FetchLocalDefaults(path);
    }

    /// <summary>
    /// Level 3 is played throughout: named and unrated it asks, not named it stays quiet, and named
    /// but already rated it stays quiet too.
    /// </summary>
    [Theory]
    [InlineData("[1, 3]", false, true)]
    [InlineData("[1, 2]", false, false)]
    [InlineData("[3]", true, false)]
    public void A_win_on_a_level_the_remote_list_names_asks_for_a_rating_beside_the_buttons_until_the_game_is_rated(string levels, bool rated, bool asks)
    {
        EnterAlone();
        RemoteRateLevels(levels);
        // Set after EnterAlone, so the flag goes into the storage of the host that plays, and
        // before the win, when it is needed.
        Varnhold.Core.Save.Storage.SetBool(Services.RateUs.RATED_KEY, rated);
        Settings.AimType = Settings.AimTypes.Dots;
        WaitForEnemies("no enemy came");
        var shots = new PlayerShots(_host);
        for (var i = 0; i < 60 * 240 && !LevelsManager.LevelEnded; i++)
        {
            shots.Frame(SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter);
        }
        shots.Lift();
        Assert.True(LevelCompleteController.LevelCompletePanelShowed, "the level was not won: " + string.Join("; ", shots.Log));
        var screen = LevelCompleteController.Instance!;
        var prompt = Services.RateUsVictoryPanel.Instance!;
        Assert.True(_host.StepUntil(() => screen.NextLevelButton!.Transform.LocalScale.X >= 0.99f, 900), "the win screen's buttons never came");
        // These extra frames matter most where no prompt is expected: one that comes late would
        // otherwise be missed.
        _host.Step(30);
        Assert.Equal(asks, prompt.IsShown);
        if (!asks)
        {
            // With no prompt showing there is nothing to place or to dismiss.
            return;
        }
        // Beside the window, clear of its buttons.
        var panel = prompt.Panel!.GetWorldRect();
        // An intersection of zero width means that the two rectangles do not overlap.
        Assert.True(panel.Intersect(((Engine.UI.RectTransform)screen.NextLevelButton!.Transform).GetWorldRect()).Width == 0f, "the prompt covers Next");
        MapFixture.Tap(_host, prompt.LaterButton!.Transform);
        Assert.False(prompt.IsShown);
        // Later only closes the prompt; the game is still unrated, and the win screen stays
        // usable.
        Assert.False(Services.RateUs.IsRated);
        Assert.True(screen.NextLevelButton!.SceneObject.ActiveInHierarchy);
    }

    // From the main menu through the map, as a player plays it.
    // Ads are on and the remote record enables the rectangle: only the developer switch shows its frame.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_defeat_places_the_rectangle_ad_beside_its_window_only_under_the_developer_switch(bool developer)
    {
        EnterFromMap();
        // Set once the level is running and before the hero falls, so the switch is in place when
        // the defeat screen opens.
        Settings.DeveloperMode = developer;
        Assert.True(_host.StepUntil(() => LevelsManager.LevelEnded && GameOverController.GameOverPanelShowed, 60000), "the hero never fell");
        _host.Step(30);

        var window = (Engine.UI.RectTransform)GameOverController.Instance!.GameOverCanvas!.Transform.FindDeepChild("Window")!;
        // The message lists the conditions around the ad, so a failure shows which of them
        // differed.
        Assert.True(developer == Services.Start_Admob.IsMrecShown, "ads " + Services.Purchases.IsAdMobActive + ", can " + Services.Start_Admob.CanShowMrecAd
            + ", config " + (Services.RemoteConfigStoreConfig.MrecAdConfig?.IsEnabled.ToString() ?? "none") + ", scene " + SceneManager.ActiveScene.Name
            + ", dungeon " + DungeonsManager.IsDungeon);
        // The window gives way to the left only when the ad is shown; otherwise its left anchor
        // stays at the middle or beyond.
        Assert.Equal(developer, window.AnchorMin.X < 0.5f);
        // Leaving for the map must take the ad down with the defeat screen, whether or not it was
        // shown.
        _host.LoadScene(ScenesLoader.LevelsMap_SceneIndex);
        _host.Step(10);
        Assert.False(Services.Start_Admob.IsMrecShown);
    }

    private void EnterFromMap()
    {
        _campaign.Start();
        _host = _campaign.Host;
        // Set between the start and the opening of the map, so that level 3 is the current node
        // there.
        LevelsManager.FinalLevel = LEVEL;
        _campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        _host.Step(30);
        var map = LevelMapController.Instance!;
        // The taps below go to the current item, so it has to be the intended level before they
        // are made.
        Assert.Equal(LEVEL, map.CurrentItem!.Level);
        _campaign.TapUntil(map.CurrentItem.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        _campaign.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");
    }

    // The level scene started on its own, as the desktop's --scene 6 --level N starts it.
    private void EnterAlone()
    {
        // Restart hands back the fixture whose host is used from here on; the static level values
        // are set after it and before the scene loads.
        _host = _alone.Restart().Host;
        LevelsManager.Level = LEVEL;
        // Raises the furthest level to 3 if needed but never lowers it: 1 becomes 3, 10 stays 10.
        LevelsManager.FinalLevel = Math.Max(LevelsManager.FinalLevel, LEVEL);
        // The scenes must be registered with this loop before one can be loaded by its number.
        GameScenes.RegisterAll(_host.Loop.Scenes);
        _host.LoadScene(LevelsManager.LEVEL_GAME_SCENE);
    }

    /// <summary>
    /// Waits up to 900 frames for a spawner with enemies and at least one of them alive in the
    /// scene, then returns that spawner. The count alone would not show that an enemy has come;
    /// "what" is the failure message.
    /// </summary>
    private EnemySpawner WaitForEnemies(string what)
    {
        Assert.True(_host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 } && EnemyOnField(), 900), what);
        return EnemySpawner.Instance!;
    }

    private static bool EnemyOnField()
    {
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            // The hero is a Character as well, and a fallen enemy may still be in the scene, so
            // both type and life are checked.
            if (c.Type == CharacterType.EnemyAI && !c.IsDead)
            {
                return true;
            }
        }
        return false;
    }
}
