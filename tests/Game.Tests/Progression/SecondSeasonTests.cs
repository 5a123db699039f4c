using Varnhold.Battle;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

/// <summary>A player who has won the whole first season comes back to the game and plays on into the second.</summary>
public sealed class SecondSeasonTests : IDisposable
{
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    // The save as the level-complete screen leaves it after each won level, then a restart of the app.
    private void ComeBackHavingWonTheFirstSeason()
    {
        _game.Start();
        for (var level = 1; level <= SeasonsManager.LEVELS_PER_SEASON; level++)
        {
            LevelsManager.Level = level;
            LevelsManager.SetStars(level, 3);
            LevelsManager.EndLevel();
        }
        CampaignHost.Quit();
        _game.Start();
        Assert.Equal(101, LevelsManager.FinalLevel);
        // The new season's content is fetched once, and the menu comes back.
        Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.AssetLoad_SceneIndex, 120), "the second season's content was never fetched");
        Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, 1200), "the menu never came back after the fetch");
        _game.Host.Step(30);
    }

    // Campaign opens the map last played; "To the current level" moves to level 101, then its Play.
    private void PlayLevel101()
    {
        _game.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        _game.Host.Step(30);
        var map = LevelMapController.Instance!;
        _game.TapUntil(map.ButtonScrollToCurrent!.Transform, () => map.CurrentItem is { Level: 101 }, "the map never moved to level 101");
        _game.Host.Step(60);
        _game.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "level 101's window never opened");
        _game.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "level 101 never started");
        Assert.Equal(101, LevelsManager.Level);
        Assert.True(_game.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came on level 101");
    }

    [Fact]
    public void After_the_first_season_the_menu_keeps_its_campaign_button_and_level_101_starts_its_battle()
    {
        ComeBackHavingWonTheFirstSeason();
        Assert.True(CampaignHost.Find("Campaign").ActiveInHierarchy, "the main menu has no Campaign button");
        PlayLevel101();
        Assert.NotNull(SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter);
    }
}
