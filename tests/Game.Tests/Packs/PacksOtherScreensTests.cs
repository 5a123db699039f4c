/*
 * Walks from the main menu to the other screens that offer packs and checks the packs window
 * there. Both tests begin with ComeBackAfterShooting, which leaves a second session with its first
 * offer closed and the cooldown over. From there one test counts visits to the shop, and the other
 * opens the window by its button and reads the analytics log for the screen name.
 */
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.Stores;

namespace Varnhold.Game.Tests.Packs;

/// <summary>The packs button of the level map, the character selection and the item shop, reached from the menu as a player does.</summary>
public sealed class PacksOtherScreensTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds a returning player: the first session records three shots and clears the pack state
    /// and the stored starter packs record, then quits, so the second session starts from that
    /// save. Without the wait at the end, the cooldown could still be holding back the offer the
    /// tests look for.
    /// </summary>
    private void ComeBackAfterShooting()
    {
        _game.Start();
        StatisticsManager.ShotsTotal.Set(3);
        PacksManager.ResetPacks();
        Storage.DeleteKey(PacksRemoteKeys.STARTER_PACKS);
        CampaignHost.Quit();
        _game.Start();
        _game.Host.Step(5);
        // The second session's automatic offer, closed, and its minute waited out.
        _game.ClosePacksOffer();
        Assert.True(_game.Host.StepUntil(() => PacksDemonstration.CanOpen, 5000), "the cooldown never ended");
    }

    [Fact]
    public void The_fourth_visit_to_the_item_shop_brings_the_packs_offer_there_by_itself()
    {
        ComeBackAfterShooting();
        // Visits one to three must bring no offer. The fourth must, and it leaves the method from
        // inside the loop, so there is no way back to the menu to wait for.
        for (var visit = 1; visit <= 4; visit++)
        {
            _game.TapUntil(CampaignHost.Find("Shop").Transform, () => ScenesLoader.IsOnShopScene && !ScenesLoader.IsLoading, "the shop never opened");
            _game.Host.Step(30);
            // A missing controller counts as no offer, so the comparison below fails on the fourth
            // visit instead of throwing.
            var offered = PacksUIController.Instance?.IsPanelOpen == true;
            Assert.Equal(visit == 4, offered);
            if (offered)
            {
                Assert.Same(Engine.Scenes.SceneManager.ActiveScene, PacksUIController.Instance!.SceneObject.Scene);
                // The visit count is back at zero once the offer has been made, so counting starts
                // over.
                Assert.Equal(0, PacksDemonstration.ShopOpenCount);
                return;
            }
            _game.TapUntil(CampaignHost.Find("Back").Transform, () => ScenesLoader.IsOnMainScene && !ScenesLoader.IsLoading, "the menu never came back");
            _game.Host.Step(5);
        }
    }

    [Theory]
    [InlineData("Campaign", ScenesLoader.LevelsMap_SceneIndex, "packs_map_screen")]
    [InlineData("Heroes", ScenesLoader.CharactersSelect_SceneIndex, "packs_character_select_scene")]
    [InlineData("Shop", ScenesLoader.Shop_SceneIndex, "packs_shop_screen")]
    public void The_screen_has_its_own_packs_button_and_the_window_reports_where_it_opened(string menuButton, int scene, string reported)
    {
        ComeBackAfterShooting();
        // Waits for the scene index and for loading to end, since looking for the button during a
        // load could search the wrong scene.
        _game.TapUntil(CampaignHost.Find(menuButton).Transform, () => ScenesLoader.CurrentScene == scene && !ScenesLoader.IsLoading, "never reached " + scene);
        _game.Host.Step(10);
        var button = CampaignHost.Find("PacksButton");
        Assert.True(button.ActiveInHierarchy, "no packs button");
        var window = PacksUIController.Instance!;
        // The window must belong to the scene now active, not to one left over from the menu.
        Assert.Same(Engine.Scenes.SceneManager.ActiveScene, window.SceneObject.Scene);

        _game.TapUntil(button.Transform, () => window.IsPanelOpen, "the packs panel never opened");
        var log = File.ReadAllText(Path.Combine(EngineLoop.Current.DataDirectory, AnalyticsManager.LOG_FILE));
        // The name is searched with its quotes, so a longer name that merely contains it does not
        // match.
        Assert.Contains("\"" + reported + "\"", log, StringComparison.Ordinal);

        _game.TapUntil(CampaignHost.Find("CloseButton").Transform, () => !window.IsPanelOpen, "the panel never closed");
    }
}
