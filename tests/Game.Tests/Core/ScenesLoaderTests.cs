/*
 * Checks the rules of scene changes and of the cover that hides them: what counts as the previous
 * scene, one change at a time, and how time scale, ads and the store behave under the cover. The
 * state lives in static members of ScenesLoader, FadeManager and Time, and the tests drive it by
 * stepping the fixture's host. Scenes built by the fixture's remover lift the cover by themselves,
 * while scene 10 leaves it up.
 */
using Varnhold.Core.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Game.Tests.Core;

public class ScenesLoaderTests
{
    [Fact]
    public void Changes_remember_the_previous_scene_for_the_back_buttons()
    {
        using var f = new SceneFlowFixture(3, 5, 9);
        f.Change(3);
        Assert.Equal(3, ScenesLoader.CurrentScene);
        f.Change(5);
        Assert.Equal(3, ScenesLoader.PreviousScene);
        f.Change(9);
        Assert.Equal(5, ScenesLoader.PreviousScene);
        f.Change(5);
        f.Change(3);
        // Reaching the main menu from 5 leaves 3 as the previous scene and not 5, so going back
        // from the menu leads to the menu itself.
        Assert.Equal(3, ScenesLoader.PreviousScene);

        // RestartScene picks the scene itself and reloads 3; the 5 appears in the failure message
        // alone. The previous scene is unchanged by the restart.
        f.Change(5, () => ScenesLoader.RestartScene(true));
        Assert.True(ScenesLoader.IsRestart);
        Assert.Equal(3, ScenesLoader.PreviousScene);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void Going_back_from_the_start_or_the_character_selection_opens_the_main_menu(int previous)
    {
        using var f = new SceneFlowFixture(3, 5, 9);
        f.Change(5);
        // Written after the change, because a change sets PreviousScene itself. Both values must
        // lead to scene 3 and not to the stored index.
        ScenesLoader.PreviousScene = previous;
        f.Change(3, () => ScenesLoader.LoadPreviousScene(true));
        Assert.Equal(3, ScenesLoader.CurrentScene);
    }

    [Fact]
    public void One_change_runs_at_a_time_and_missing_scenes_are_refused()
    {
        using var f = new SceneFlowFixture(3, 5, 14);
        using var log = new LogCapture();
        // Index 4 is not registered in this fixture, so the request ends in a logged error and no
        // load begins.
        ScenesLoader.LoadScene(4, true);
        Assert.True(log.Contains("Scene not included in Build Settings!", LogLevel.Error));
        Assert.False(ScenesLoader.IsLoading);

        ScenesLoader.LoadScene(5, true);
        // Arrives while the change to 5 is running. It is dropped and not queued, so the loader
        // comes to rest on 5.
        ScenesLoader.LoadScene(14, true);
        Assert.True(f.Game.Host.StepUntil(() => !ScenesLoader.IsLoading, 300));
        Assert.Equal(5, ScenesLoader.CurrentScene);
        Assert.False(ScenesLoader.IsEndlessScene);

        f.Change(14);
        Assert.True(ScenesLoader.IsEndlessScene && ScenesLoader.IsStatisticableScene && !ScenesLoader.IsHotseat);
        Assert.Contains("\"endless_mode\"", File.ReadAllText(Path.Combine(f.Game.DataDir, "analytics.log")));
        ScenesLoader.PreviousScene = 14;
        f.Change(3);
        // Set once more because the change to 3 has written its own value. The current scene is
        // now the menu, so the flag must stay false even with 14 as the previous scene.
        ScenesLoader.PreviousScene = 14;
        // Coming from the target-hit game counts only for the item shop itself, not for the menu.
        Assert.False(ScenesLoader.IsOnShopFromEndlessMode);
    }

    [Fact]
    public void The_cover_freezes_game_time_and_calls_back_after_its_time_in_real_time()
    {
        using var f = new SceneFlowFixture(3);
        // A negative value marks that the callback has not run, and the wait below ends once it is
        // no longer negative.
        var calledAt = -1.0;
        FadeManager.FadeIn(() => calledAt = f.Game.Loop.Time.RealTime, 0.1f);
        // Game time stops at once, before any frame is stepped, so the callback has to be timed by
        // the real clock.
        Assert.Equal(0, Time.TimeScale);
        f.Game.Host.StepUntil(() => calledAt >= 0, 60, 0.01f);
        // The callback comes somewhat later than the 0.1 passed in, between 0.15 and 0.17 seconds.
        Assert.InRange(calledAt, 0.15, 0.17);
        Assert.True(FadeManager.IsInFade);
    }

    [Fact]
    public void Ads_stay_hidden_while_the_cover_is_up_and_another_hider_outlasts_it()
    {
        using var f = new SceneFlowFixture(3);
        FadeManager.FadeIn(null, 0.1f);
        // Covering twice must not need two uncoverings: the single FadeOut below has to release
        // the ad hiders.
        FadeManager.FadeIn(null, 0.1f);
        Assert.True(Start_Admob.MrecAdHider.IsActive && Start_Admob.BannerAdHider.IsActive);
        // A second reason to hide the banner. It keeps the banner hidden after the cover is gone,
        // while the other ad returns.
        Start_Admob.BannerAdHider.Activate("popup");
        f.Game.Host.Step(20);
        FadeManager.FadeOut(0.075f);
        f.Game.Host.Step(20);
        Assert.False(Start_Admob.MrecAdHider.IsActive);
        Assert.True(Start_Admob.BannerAdHider.IsActive);
    }

    [Fact]
    public void A_scene_that_keeps_its_cover_is_uncovered_after_a_while_and_later_loads_go_on()
    {
        using var f = new SceneFlowFixture(3);
        using var log = new LogCapture();
        // Scene 10 holds just a marker and does not lift the cover, so the load has to be ended by
        // the loader's own time limit.
        ScenesLoader.LoadScene(10, false);
        Assert.True(f.Game.Host.StepUntil(() => !ScenesLoader.IsLoading, 60 * 30));
        Assert.False(FadeManager.IsInFade);
        Assert.Equal(1, Time.TimeScale);
        Assert.True(log.Contains("did not remove the loading cover", LogLevel.Warning));
        f.Change(3);
        Assert.Equal(3, ScenesLoader.CurrentScene);
    }

    [Fact]
    public void The_store_opens_over_the_current_scene_and_leaves_a_paused_game_paused()
    {
        using var f = new SceneFlowFixture(6);
        f.Change(6);
        // Paused by hand after the change, so that restoring a fixed scale of 1 after the cover
        // would be caught.
        Time.TimeScale = 0;
        var opened = false;
        ScenesLoader.LoadGeneralStoreSceneAsync(() => opened = true);
        Assert.True(f.Game.Host.StepUntil(() => !ScenesLoader.IsLoadingStore && !FadeManager.IsInFade, 300));
        Assert.True(opened);
        Assert.Equal(6, ScenesLoader.CurrentScene);
        Assert.NotNull(f.Game.Loop.Scenes.GetLoaded(ScenesLoader.GeneralStoreScene));
        Assert.Equal(0, Time.TimeScale);

        ScenesLoader.UnloadGeneralStoreScene(null);
        Assert.True(f.Game.Host.StepUntil(() => f.Game.Loop.Scenes.GetLoaded(ScenesLoader.GeneralStoreScene) is null && !FadeManager.IsInFade, 300));
        Assert.Equal(0, Time.TimeScale);
        // This object belongs to scene 6. Finding it shows that the store was loaded on top of
        // that scene and did not replace it.
        Assert.NotNull(SceneObject.Find("Remover"));
    }

    [Fact]
    public void The_next_scene_button_shows_after_the_timeout_and_continues_the_load()
    {
        using var f = new SceneFlowFixture(3);
        var button = new SceneObject("Next", f.Fade.Canvas!.Transform).AddComponent<Varnhold.Engine.UI.Button>();
        f.Fade.NextSceneButton = button;
        f.Fade.InitManager();
        FadeManager.FadeIn(null, 0.1f);
        // At 60 frames a second this stops one second short of the timeout, and the 90 frames that
        // follow end half a second beyond it.
        f.Game.Host.Step(60 * (FadeManager.TIMEOUT_TIME - 1));
        Assert.False(button.SceneObject.ActiveSelf);
        f.Game.Host.Step(90);
        Assert.True(button.SceneObject.ActiveSelf);
        FadeManager.FadeOut(0.075f);
        // No frame is stepped after FadeOut, so the button has to be hidden by the call itself.
        Assert.False(button.SceneObject.ActiveSelf);
    }
}
