/*
 * Opens the real game modes screen between an empty main menu and an empty map, and checks its
 * arrows and its back key. A helper registers the scenes; each test then loads the screen, steps
 * long enough for it to settle, and presses a button or Escape.
 */
using Varnhold.Battle.Modes;
using Varnhold.Content.Scenes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;

namespace Varnhold.Game.Tests.Battle;

public class GameModesSceneTests
{
    /// <summary>
    /// Registers the scenes but loads none, so a test can choose what comes before the screen. The
    /// caller disposes the fixture.
    /// </summary>
    private static ProgressionFixture Open()
    {
        var fx = new ProgressionFixture();
        ScenesLoader.Init();
        fx.Host.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, "menu", _ => { });
        fx.Host.Loop.Scenes.Register(ScenesLoader.LevelsMap_SceneIndex, "map", _ => { });
        fx.Host.Loop.Scenes.Register(ScenesLoader.GameModes_SceneIdenx, GameModesScene.NAME, GameModesScene.Build);
        return fx;
    }

    [Fact]
    public void Each_arrow_shows_only_while_there_is_a_panel_on_its_side()
    {
        using var fx = Open();
        ScenesLoader.LoadScene(ScenesLoader.GameModes_SceneIdenx, false);
        fx.Step(1.5f);
        var arrows = SceneManager.FindFirstOfType<ModeArrows>()!;
        Assert.Equal((false, true), (arrows.Previous!.ActiveSelf, arrows.Next!.ActiveSelf));

        // Two presses lead from the first panel to index 2, the last one, where the right arrow
        // goes and the left one stays. The 1.5 s step lets one change finish before the next
        // press.
        for (var i = 0; i < 2; i++)
        {
            arrows.Next.GetComponent<Button>()!.Press();
            fx.Step(1.5f);
        }
        Assert.Equal(2, arrows.Modes!.CurrentGameMode!.Index);
        Assert.Equal((true, false), (arrows.Previous.ActiveSelf, arrows.Next.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_leaves_the_game_modes_the_way_its_back_button_does(bool fromMap)
    {
        using var fx = Open();
        if (fromMap)
        {
            fx.Host.LoadScene(ScenesLoader.LevelsMap_SceneIndex);
        }
        ScenesLoader.LoadScene(ScenesLoader.GameModes_SceneIdenx, false);
        fx.Step(1f);
        Assert.Equal(ScenesLoader.GameModes_SceneIdenx, ScenesLoader.CurrentScene);

        fx.Host.Input.Tap(Key.Escape);
        fx.Step(1f);

        Assert.Equal(fromMap ? ScenesLoader.LevelsMap_SceneIndex : ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);
    }
}
