/*
 * Checks the two local ad frames against the switches that govern them, and that an interstitial
 * request does not hold up a scene change. The theory sets up one mix of switches, lets the game
 * settle and compares both frames, then releases the hiders and compares again. Activators and
 * hiders are entered under ids, and the same ids take them out.
 */
using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Game.Tests.GeneralStore;
using Varnhold.Services;

namespace Varnhold.Game.Tests.LocalServices;

/// <summary>The banner and medium-rectangle frames follow their activation stacks, the developer switch and the no-ads purchase.</summary>
public sealed class AdFramesTests : IDisposable
{
    private readonly StoreHost _game = new();

    public void Dispose()
    {
        // The setting is static and would outlive this test, so it is put back for the tests that
        // follow.
        Settings.DeveloperMode = false;
        _game.Dispose();
    }

    /// <summary>
    /// The first row asks for the banner alone, so the medium rectangle stays hidden. In the third,
    /// one hider outweighs two activators. The last two have an activator and no hider, yet show
    /// nothing, because of the no-ads purchase and the missing developer mode.
    /// </summary>
    [Theory]
    // developer, no ads bought, banner asked, activators, hiders -> banner, mrec
    [InlineData(true, false, true, 0, 0, true, false)]
    [InlineData(true, false, false, 1, 0, true, true)]
    [InlineData(true, false, false, 2, 1, false, false)]
    [InlineData(true, false, true, 1, 2, false, false)]
    [InlineData(true, true, true, 1, 0, false, false)]
    [InlineData(false, false, true, 1, 0, false, false)]
    public void A_frame_shows_while_asked_for_and_no_hider_holds_it(bool developer, bool noAds, bool bannerAsked, int activators, int hiders,
        bool banner, bool mrec)
    {
        _game.Start(true);
        Settings.DeveloperMode = developer;
        if (noAds)
        {
            Purchases.BuyNoAds();
        }
        if (bannerAsked)
        {
            Start_Admob.Show_Small_Banner();
        }
        for (var i = 0; i < activators; i++)
        {
            // Each activator has its own id, 100 and 101 for two of them, and the hiders count
            // from 200, so no two entries share one.
            Start_Admob.BannerAdActivator.Activate(100 + i);
            Start_Admob.MrecAdActivator.Activate(100 + i);
        }
        for (var i = 0; i < hiders; i++)
        {
            Start_Admob.BannerAdHider.Activate(200 + i);
            Start_Admob.MrecAdHider.Activate(200 + i);
        }
        _game.Settle(0.1f);

        var ads = LocalAdProvider.Instance!;
        Assert.Equal(banner, ads.BannerFrame!.ActiveSelf);
        Assert.Equal(mrec, ads.MrecFrame!.ActiveSelf);

        // Every hider let go, the asked-for frames come back.
        for (var i = 0; i < hiders; i++)
        {
            Start_Admob.BannerAdHider.TryDeactivate(200 + i);
            Start_Admob.MrecAdHider.TryDeactivate(200 + i);
        }
        _game.Settle(0.1f);
        // The expected state once no hider is left. For the row with one activator and two hiders
        // this is true, so both frames return; with no ads bought it is false and both stay
        // hidden.
        var shown = developer && !noAds;
        Assert.Equal(shown && (bannerAsked || activators > 0), ads.BannerFrame.ActiveSelf);
        Assert.Equal(shown && activators > 0, ads.MrecFrame.ActiveSelf);
    }

    [Fact]
    public void An_interstitial_request_lets_the_scene_change_go_on_exactly_once_and_shows_nothing()
    {
        _game.Start(true);
        var changes = 0;
        // Subscribed after the game has started, so only the change asked for below is counted.
        ScenesLoader.OnSceneStartChange += () => changes++;

        ScenesLoader.LoadScene(ScenesLoader.LevelsMap_SceneIndex, true);
        // The load is run to its end before counting, so that a second, late signal would show up
        // too.
        Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, 900),
            "the map never came");

        Assert.Equal(1, changes);
        Assert.False(Start_Admob.WasInterstitionalWatched);
        Assert.Equal(0, Start_Admob.InterstitialsShowCount);
        Assert.False(NoAdsManager.IsPanelOpen());
    }
}
