using Varnhold.Core.Downloads;
using Varnhold.Core.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Content;

/// <summary>A returning player who reached season 2 starts the game again.</summary>
public sealed class MissingSeasonTests : IDisposable
{
    private readonly CampaignHost _campaign = new();

    public void Dispose() => _campaign.Dispose();

    [Fact]
    public void A_season_missing_on_the_device_leads_from_the_menu_to_the_download_scene_and_back()
    {
        _campaign.Start();
        var host = _campaign.Host;
        // Season 1 needs nothing, so the first start stays on the menu.
        host.Step(120);
        Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);
        Assert.False(ContentLoader.AssetIsCached("Season_2"));

        LevelsManager.FinalLevel = 120;
        CampaignHost.Quit();
        _campaign.Start();
        host = _campaign.Host;
        Assert.True(host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.AssetLoad_SceneIndex, 120), "the menu never sent the player to the download");
        Assert.Equal(2, SeasonsManager.CurrentSeason);
        Assert.True(host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, 60 * 30), "the download never led back to the menu");
        Assert.True(ContentLoader.AssetIsCached("Season_2"));
        // Fetched once, the season is on the device: the menu stays.
        host.Step(120);
        Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);
    }
}
