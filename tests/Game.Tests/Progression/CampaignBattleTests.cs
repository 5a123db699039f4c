using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

public sealed class CampaignBattleTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    // Every enemy on the field falls; the hero is left standing.
    private static void KillEnemies()
    {
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c.Type != CharacterType.Player1 && !c.IsDead)
            {
                c.Die();
            }
        }
    }

    [Fact]
    public void Level_one_is_fought_in_the_level_scene_and_its_win_screen_leads_back_to_the_map_with_level_two_open()
    {
        _campaign.Start();
        _campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        _campaign.Host.Step(30);
        var map = LevelMapController.Instance!;
        _campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        _campaign.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");

        // The level's swordsman marches in; once it falls the level is won.
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        var won = _campaign.Host.StepUntil(() =>
        {
            KillEnemies();
            return LevelCompleteController.LevelCompletePanelShowed;
        }, 1800);
        Assert.True(won, "the level-complete screen never showed");

        var screen = SceneManager.FindFirstOfType<LevelCompleteController>()!;
        Assert.True(_campaign.Host.StepUntil(() => screen.BackButton is { } b && b.SceneObject.ActiveInHierarchy, 900), "the win screen's buttons never came");
        // The buttons pop in one after another.
        _campaign.Host.Step(120);
        _campaign.TapUntil(screen.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "Map never led back to the map");
        _campaign.Host.Step(30);
        Assert.Equal(2, LevelsManager.FinalLevel);
        Assert.Equal(2, LevelMapController.Instance!.CurrentItem!.Level);
    }
}
