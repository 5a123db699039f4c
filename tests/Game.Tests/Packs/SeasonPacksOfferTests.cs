/*
 * Starts a campaign whose progress already reaches season 4 or 5, opens the world map and taps
 * that season's item, then expects the packs panel to open with the season's pack first. The setup
 * runs in the main menu, before the level map loads, and marks the other announcements as seen so
 * that they do not get in the way.
 */
using Varnhold.Core.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;
using Varnhold.Stores;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Game.Tests.Packs;

/// <summary>The season packs offered by themselves the first time the world map takes the player into season 4 or 5.</summary>
public sealed class SeasonPacksOfferTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(4, 310, PurchaseType.Season4_1)]
    [InlineData(5, 410, PurchaseType.Season5_1)]
    public void Entering_a_new_season_from_the_world_map_offers_its_packs(int season, int reached, PurchaseType first)
    {
        _game.Start();
        // A player far into the campaign who has shot and seen every announcement so far.
        Varnhold.Progression.StatisticsManager.ShotsTotal.Set(3);
        LevelsManager.FinalLevel = reached;
        // Runs after FinalLevel is set, so the check sees the new progress. The flag is cleared
        // afterwards, or the unlock would still be waiting to be announced.
        SeasonsManager.CheckSeasonUnlock();
        SeasonsManager.NewSeasonUnlocked = false;
        Stores.Gretchin.GretchinShopMapObject.WasOpened = true;
        _game.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        _game.Host.Step(60);
        var world = LevelMapController.Instance!.WorldMapController!;
        // Guards the starting point: the season has not been shown and no panel is open yet.
        Assert.True(SeasonsManager.FirstTimeSeasonShow < season);
        Assert.False(PacksUIController.Instance!.IsPanelOpen);

        _game.TapUntil(world.WorldMapButton!.Transform, () => world.IsWorldMapOpened, "the world map never opened");
        _game.Host.Step(30);
        // WorldMapItems counts from zero, so season 4 is item 3.
        _game.TapUntil(world.CurrentWorldMap!.WorldMapItems[season - 1].Transform, () => SeasonsManager.FirstTimeSeasonShow == season, "season " + season + " never showed");
        Assert.True(_game.Host.StepUntil(() => PacksUIController.Instance!.IsPanelOpen, 60), "no season packs offered");
        Assert.Equal(first, PacksUIController.Instance!.Packs![0].PurchaseType);
    }
}
