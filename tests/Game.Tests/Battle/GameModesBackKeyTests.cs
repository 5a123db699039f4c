/*
 * Checks that Escape on the game modes screen returns to the scene the player came from. The real
 * screen is registered beside an empty menu and an empty map, then opened with or without the map
 * loaded first, and the scene index is compared after the key press.
 */
using Varnhold.Content.Scenes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Game.Tests.Progression;

namespace Varnhold.Game.Tests.Battle;

public class GameModesBackKeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_leaves_the_game_modes_the_way_its_back_button_does(bool fromMap)
    {
        using var fx = new ProgressionFixture();
        ScenesLoader.Init();
        fx.Host.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, "menu", _ => { });
        fx.Host.Loop.Scenes.Register(ScenesLoader.LevelsMap_SceneIndex, "map", _ => { });
        fx.Host.Loop.Scenes.Register(ScenesLoader.GameModes_SceneIdenx, GameModesScene.NAME, GameModesScene.Build);
        // Loading the map first makes it the scene to return to; without it, Escape falls back to
        // the main menu.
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
