/*
 * Checks the goblin shop's building on the level map in its two states, locked and opened, using
 * taps and stepped frames. ToTheMap starts the game at a chosen level and waits for the map, and
 * ShownPopup reads whichever message is on screen. The opened case depends on order: the queued
 * announcements must be closed one after another before the building can be tapped, and the trip
 * then leads into the shop scene and back to the map.
 */
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Loot;
using Varnhold.Progression;
using Varnhold.Stores.Gretchin;

namespace Varnhold.Game.Tests.Shops;

/// <summary>The goblin shop's building on the level map, tapped as a player taps it.</summary>
public sealed class GoblinShopBuildingTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The level is written before the tap on Campaign, so the map loads with it already in place.
    /// The 30 extra steps let the map run before a test touches it.
    /// </summary>
    private LevelMapController ToTheMap(int finalLevel)
    {
        _game.Start();
        LevelsManager.FinalLevel = finalLevel;
        _game.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        _game.Host.Step(30);
        return LevelMapController.Instance!;
    }

    /// <summary>
    /// Gives null both when no popup is found and when the one found is switched off, so callers
    /// need only one check for "nothing is shown".
    /// </summary>
    private static MinePopupUI? ShownPopup() => SceneManager.FindFirstOfType<MinePopupUI>() is { SceneObject.ActiveSelf: true } popup ? popup : null;

    [Fact]
    public void Below_its_level_the_building_is_locked_and_says_so()
    {
        var map = ToTheMap(40);
        var building = SceneManager.FindFirstOfType<GretchinShopMapObject>()!;
        _game.Host.Step(60);
        Assert.True(building.IsLocked);
        Assert.False(GretchinShopMapObject.WasOpened);
        // The building must be scrolled into view before it can be tapped, and the 90 steps give
        // the scroll time to finish.
        map.ScrollToSpecificPosition((RectTransform)building.Transform, (RectTransform)building.Transform);
        _game.Host.Step(90);
        _game.TapUntil(building.Transform, () => ShownPopup() is not null, "the locked building said nothing");
        Assert.Equal("The goblin shop is closed. Complete all previous levels!", ShownPopup()!.Text!.Value);
        // Still being on the map shows that the tap on a locked building gave a message and did
        // not lead into the shop.
        Assert.Equal(ScenesLoader.LevelsMap_SceneIndex, ScenesLoader.CurrentScene);
    }

    [Fact]
    public void Past_its_level_the_building_is_announced_once_then_opens_the_goblin_shop_whose_back_returns_to_the_map()
    {
        ToTheMap(140);
        var building = SceneManager.FindFirstOfType<GretchinShopMapObject>()!;
        // Everything won on the way is told in turn, the building's opening among it.
        const string OPENED = "The goblin shop is open for you!";
        Assert.True(_game.Host.StepUntil(() => ShownPopup() is not null, 120), "nothing was announced");
        // Each round dismisses one message and waits for the next, stopping as soon as the opening
        // is announced. The limit of eight makes a missing announcement fail at the assert below
        // instead of looping forever.
        for (var i = 0; i < 8 && ShownPopup()?.Text?.Value != OPENED; i++)
        {
            // A message popup is closed first; the dungeon popup is another type with an OK
            // button, and it is answered only when no closable message is up.
            if (ShownPopup() is { CloseButton: { } close })
            {
                MapFixture.Tap(_game.Host, close.Transform);
            }
            else if (LevelMapController.Instance?.DungeonPopup is { SceneObject.ActiveSelf: true, OkButton: { } ok })
            {
                MapFixture.Tap(_game.Host, ok.Transform);
            }
            // The result is ignored on purpose, because the next thing to appear may be the
            // dungeon popup, which ShownPopup does not see; the next round looks for both.
            _game.Host.StepUntil(() => ShownPopup() is not null, 60);
        }
        Assert.Equal(OPENED, ShownPopup()?.Text?.Value);
        Assert.True(GretchinShopMapObject.WasOpened);
        Assert.False(building.IsLocked);
        // "Show it" scrolls the map to the building.
        var popup = ShownPopup()!;
        Assert.Equal("Show it", popup.ShowMineButton!.GetComponentInChildren<Text>()!.Value);
        MapFixture.Tap(_game.Host, popup.ShowMineButton.Transform);
        _game.Host.Step(120);

        // The second season, opened on the way, has its own message over the map.
        var seasons = LevelMapController.Instance!.SeasonsInfoPopup!;
        // This message is optional: if it does not come within 180 steps the test goes on, but if
        // it does it must be closed, since it lies over the building.
        if (_game.Host.StepUntil(() => seasons.SceneObject.ActiveInHierarchy, 180))
        {
            _game.Host.Step(30);
            _game.TapUntil(seasons.ButtonClose!.Transform, () => !seasons.SceneObject.ActiveInHierarchy, "the season's message never closed");
        }
        _game.TapUntil(building.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.GameModes_SceneIdenx && !ScenesLoader.IsLoading, "the building never led to the goblin shop");
        // No shop button is tapped after the scene change, so the shop must open by itself on its
        // arrows page.
        Assert.True(_game.Host.StepUntil(() => GretchinShopController.IsOpened && CampaignHost.Find("GoblinArrowsPage").ActiveInHierarchy, 120), "the goblin shop did not open at once");
        var back = SceneManager.FindFirstOfType<GretchinShopController>()!.BackButton!;
        _game.TapUntil(back.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "back did not return to the map");

        // Told once per save.
        _game.Host.Step(120);
        // As many steps pass as the first announcement was allowed. No popup at all satisfies the
        // check, and so does one with other text; only a repeat of the opening fails.
        Assert.NotEqual("The goblin shop is open for you!", ShownPopup()?.Text?.Value);
    }
}
