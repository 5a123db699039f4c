using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

public sealed class CampaignBattleTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    private static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    // Menu -> Campaign -> the current level -> Play, as a player taps through.
    private void PlayCurrentLevel()
    {
        _campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        _campaign.Host.Step(30);
        var map = LevelMapController.Instance!;
        _campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        _campaign.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");
    }

    // Shoots at the nearest enemy in view whenever the hero may aim, until the level is won or lost.
    private bool FightUntilTheEnd(PlayerShots shots, int frames)
    {
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        for (var i = 0; i < frames; i++)
        {
            if (LevelCompleteController.LevelCompletePanelShowed)
            {
                return true;
            }
            if (GameOverController.GameOverPanelShowed)
            {
                return false;
            }
            if (Hero() is { IsDead: false } hero && PlayerShots.NearestEnemy(hero) is { } enemy && shots.TryShoot(hero, enemy))
            {
                continue;
            }
            _campaign.Host.Step();
        }
        return LevelCompleteController.LevelCompletePanelShowed;
    }

    private void BackToTheMenuFromTheWinScreen()
    {
        var screen = SceneManager.FindFirstOfType<LevelCompleteController>()!;
        Assert.True(_campaign.Host.StepUntil(() => screen.BackButton is { } b && b.SceneObject.ActiveInHierarchy, 900), "the win screen's buttons never came");
        // The buttons pop in one after another.
        _campaign.Host.Step(120);
        _campaign.TapUntil(screen.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "Map never led back to the map");
        _campaign.Host.Step(30);
    }

    [Fact]
    public void The_first_three_levels_are_won_by_shooting_their_enemies_and_their_stars_are_kept()
    {
        _campaign.Start();
        var shots = new PlayerShots(_campaign.Host);
        for (var level = 1; level <= 3; level++)
        {
            PlayCurrentLevel();
            Assert.Equal(level, LevelsManager.Level);
            Assert.True(FightUntilTheEnd(shots, 60 * 240), "level " + level + " was not won by shooting (" + shots.Shots + " shots)");
            Assert.InRange(LevelsManager.GetStars(level), 1, 3);
            BackToTheMenuFromTheWinScreen();
            Assert.Equal(level + 1, LevelsManager.FinalLevel);
            Assert.Equal(level + 1, LevelMapController.Instance!.CurrentItem!.Level);
            _campaign.TapUntil(LevelMapController.Instance!.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "the map's back button never led to the menu");
        }
    }

    [Fact]
    public void A_hero_who_stands_still_is_beaten_on_level_one()
    {
        _campaign.Start();
        PlayCurrentLevel();
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        var hero = Hero()!;
        var full = hero.HP.Full;
        Assert.True(_campaign.Host.StepUntil(() => hero.HP.Value < full, 60 * 90), "no enemy ever hurt the hero");
        Assert.True(_campaign.Host.StepUntil(() => GameOverController.GameOverPanelShowed || ContinueShown(), 60 * 120), "the hero was never beaten");
        Assert.Equal(0, LevelsManager.GetStars(1));
    }

    private static bool ContinueShown() => SceneManager.FindFirstOfType<ContinueGameOnDeath>() is { } c && c.SceneObject.ActiveInHierarchy;
}
