/*
 * Checks where the back, menu and restart buttons lead, depending on how the player reached the
 * current scene. A test walks through scenes with SceneFlowFixture.Change, then passes Click as
 * the request of a further change, so the fixture waits for the load that the button began. The
 * scenes a test visits have to be registered in the fixture's constructor first.
 */
using System.Numerics;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.SceneButtons;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Game.Tests.Core;

/// <summary>The scene-change buttons, pressed on the UI toolkit's button they sit on.</summary>
public sealed class SceneLoadButtonsTests
{
    /// <summary>
    /// Puts a T on a new button and presses it once. The press merely requests the change; the
    /// caller waits for it to end.
    /// </summary>
    private static void Click<T>(SceneFlowFixture f) where T : LoadScene, new()
    {
        var canvas = UIFactory.CreateCanvas("Canvas " + typeof(T).Name);
        var button = UiKit.Button(canvas.Transform, typeof(T).Name, new Vector2(300, 100), Color.White, Vector2.Zero);
        button.SceneObject.AddComponent<T>();
        // The component binds its action to the button on its first frame.
        f.Game.Host.Step();
        button.Press();
    }

    /// <summary>
    /// From the shop, a level leads back to the map, the endless and target-hit games lead to the
    /// game modes, and the main menu leads back to itself.
    /// </summary>
    [Theory]
    [InlineData(ScenesLoader.LevelGame_SceneIndex, ScenesLoader.LevelsMap_SceneIndex)]
    [InlineData(ScenesLoader.EndlessGame_SceneIndex, ScenesLoader.GameModes_SceneIdenx)]
    [InlineData(ScenesLoader.TargetHit_SceneIndex, ScenesLoader.GameModes_SceneIdenx)]
    [InlineData(ScenesLoader.Main_SceneIndex, ScenesLoader.Main_SceneIndex)]
    public void Back_from_the_shop_goes_where_the_player_came_from(int before, int expected)
    {
        using var f = new SceneFlowFixture(3, 4, 5, 6, 7, 13, 14);
        f.Change(before);
        f.Change(ScenesLoader.Shop_SceneIndex);
        // With a request given, Change does not load the index itself. The index serves its
        // failure message, and the assertion below checks the real destination.
        f.Change(expected, () => Click<LoadPreviousScene>(f));
        Assert.Equal(expected, ScenesLoader.CurrentScene);
    }

    [Theory]
    [InlineData(ScenesLoader.LevelsMap_SceneIndex, ScenesLoader.LevelsMap_SceneIndex)]
    [InlineData(ScenesLoader.Main_SceneIndex, ScenesLoader.Main_SceneIndex)]
    public void Back_from_the_game_modes_goes_to_the_map_only_when_it_came_from_there(int before, int expected)
    {
        using var f = new SceneFlowFixture(3, 5, 13);
        f.Change(before);
        f.Change(ScenesLoader.GameModes_SceneIdenx);
        f.Change(expected, () => Click<LoadPreviousSceneGameModes>(f));
        Assert.Equal(expected, ScenesLoader.CurrentScene);
    }

    [Fact]
    public void Menu_buttons_do_nothing_while_the_general_store_is_open()
    {
        using var f = new SceneFlowFixture(3, 5, 13);
        f.Change(ScenesLoader.LevelsMap_SceneIndex);
        ScenesLoader.LoadGeneralStoreSceneAsync(null);
        // Waits until the store has loaded, so that the presses come while it is open.
        Assert.True(f.Game.Host.StepUntil(() => !ScenesLoader.IsLoadingStore, 300));
        Click<LoadMainScene>(f);
        Click<LoadPreviousSceneGameModes>(f);
        Assert.False(ScenesLoader.IsLoading);
        // IsLoading is already false after the presses; 30 more frames would expose a change that
        // began late.
        f.Game.Host.Step(30);
        Assert.Equal(ScenesLoader.LevelsMap_SceneIndex, ScenesLoader.CurrentScene);
    }

    [Fact]
    public void Restart_reloads_the_current_scene_and_the_two_player_action_is_shared()
    {
        using var f = new SceneFlowFixture(3, 5);
        f.Change(ScenesLoader.LevelsMap_SceneIndex);
        // A restart keeps the scene index, so the reload shows in the scene object being a
        // different one.
        var before = SceneManager.ActiveScene;
        f.Change(ScenesLoader.LevelsMap_SceneIndex, () => Click<ButtonRestartScene>(f));
        Assert.NotSame(before, SceneManager.ActiveScene);
        Assert.Equal(ScenesLoader.LevelsMap_SceneIndex, ScenesLoader.CurrentScene);
        Assert.True(ScenesLoader.IsRestart);

        var a = new SceneObject("A").AddComponent<LoadHotseatScene>();
        var b = new SceneObject("B").AddComponent<LoadHotseatScene>();
        // Both components must hand out the very same object instead of creating one each.
        Assert.Same(a.Loader(), b.Loader());
    }
}
