using Varnhold.Core.Downloads;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Content;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Content;

/// <summary>A returning player in season 2 starts the game; the seasons ship with it unless a folder is missing.</summary>
public sealed class MissingSeasonTests : IDisposable
{
    private readonly string _savedRoot = Resources.AssetsRoot;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "varnhold-seasons-" + Guid.NewGuid().ToString("N"));
    private readonly CampaignHost _campaign = new();

    public void Dispose()
    {
        _campaign.Dispose();
        Resources.AssetsRoot = _savedRoot;
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, true);
        }
    }

    // A copy of the game's own content, with season 2's level folder taken away or not.
    private void Content(bool withoutSeason2)
    {
        foreach (var file in Directory.GetFiles(_savedRoot, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(_root, Path.GetRelativePath(_savedRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        if (withoutSeason2)
        {
            Directory.Delete(Path.Combine(_root, "Levels", "Season_2"), true);
        }
        Resources.AssetsRoot = _root;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_season_folder_leads_from_the_menu_to_the_download_scene_and_back(bool withoutSeason2)
    {
        Content(withoutSeason2);
        _campaign.Start();
        var host = _campaign.Host;
        // Season 1 needs nothing, so the first start stays on the menu.
        host.Step(120);
        Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);

        // Reached level 120 last time, then comes back to the game.
        LevelsManager.FinalLevel = 120;
        CampaignHost.Quit();
        _campaign.Start();
        host = _campaign.Host;
        var sent = host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.AssetLoad_SceneIndex, 120);
        Assert.Equal(withoutSeason2, sent);
        Assert.Equal(2, SeasonsManager.CurrentSeason);
        if (withoutSeason2)
        {
            Assert.True(host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, 60 * 30), "the download never led back to the menu");
        }
        // Shipped or fetched once, the season is on the device: the menu stays.
        Assert.True(ContentLoader.AssetIsCached("Season_2"));
        host.Step(120);
        Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);
    }
}
