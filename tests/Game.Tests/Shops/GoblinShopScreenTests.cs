/*
 * Opens the goblin shop from the game modes scene at a level past its unlock and visits its four
 * pages in turn. Shown and Tiles look objects up by name on the live screen, so the checks see
 * what the pages really built. A page's tiles are counted only after its tab has been tapped and
 * the page is visible.
 */
using Varnhold.Core.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;
using Varnhold.Stores.Gretchin;

namespace Varnhold.Game.Tests.Shops;

public sealed class GoblinShopScreenTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    private static bool Shown(string name) => CampaignHost.Find(name).ActiveInHierarchy;

    /// <summary>
    /// Counts the direct children of the page's Content object, one for each tile.
    /// </summary>
    private static int Tiles(string page) => CampaignHost.Find(page).Transform.Find("Content")!.ChildCount;

    [Fact]
    public void Past_level_112_the_goblin_button_opens_its_four_pages_of_goods()
    {
        _game.Start();
        // A player well into the campaign.
        LevelsManager.FinalLevel = 120;
        // Goes straight to the scene that holds the shop button instead of tapping through the
        // level map.
        ScenesLoader.LoadScene(ScenesLoader.GameModes_SceneIdenx, false);
        var host = _game.Host;
        Assert.True(host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.GameModes_SceneIdenx && !ScenesLoader.IsLoading, 600), "no game modes");
        host.Step(5);
        _game.TapUntil(CampaignHost.Find("Goblin shop").Transform, () => Shown("GoblinArrowsPage"), "the goblin shop never opened");
        host.Step(3);
        Assert.True(GretchinShopController.IsOpened);
        // The pools run on the shop's settings record.
        Assert.True(GretchinShopRemoteConfig.HasRemoteData);
        // The arrows page is up as soon as the shop opens, so it is counted without a tab tap.
        Assert.Equal(3, Tiles("GoblinArrowsPage"));

        // The tap is repeated until the page shows, and the last argument is the failure message
        // if it never does.
        _game.TapUntil(CampaignHost.Find("GoblinMaterialsTab").Transform, () => Shown("GoblinMaterialsPage"), "materials");
        Assert.Equal(6, Tiles("GoblinMaterialsPage"));
        // Without network time the timer says so.
        Assert.Contains("No Connection", CampaignHost.Find("Timer").GetComponent<Engine.UI.Text>()!.Value);
        _game.TapUntil(CampaignHost.Find("GoblinItemsTab").Transform, () => Shown("GoblinItemsPage"), "items");
        Assert.Equal(6, Tiles("GoblinItemsPage"));
        _game.TapUntil(CampaignHost.Find("GoblinBossTab").Transform, () => Shown("GoblinBossPage"), "boss");
        // Past level 50 the boss page sells the rewards of the boss levels behind the player.
        Assert.True(GretchinShopController.IsBossItemsTabUnlocked());
        Assert.False(Shown("Locked"));
        // The other pages have fixed tile counts; here at least one tile is enough, and up to ten
        // steps are allowed for it to appear.
        Assert.True(host.StepUntil(() => Tiles("GoblinBossPage") > 0, 10), "no boss goods");
    }
}
