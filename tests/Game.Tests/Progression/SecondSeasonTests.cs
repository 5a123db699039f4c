using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

/// <summary>A player comes back to the game with levels won, as the level-complete screen saved them, and plays on.</summary>
public sealed class SecondSeasonTests : IDisposable
{
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    // The save as the level-complete screen leaves it after each won level, then a restart of the app.
    private void ComeBackHavingWonTheFirstSeason() => ComeBackHavingWonUpTo(SeasonsManager.LEVELS_PER_SEASON);

    private void ComeBackHavingWonUpTo(int won)
    {
        _game.Start();
        for (var level = 1; level <= won; level++)
        {
            LevelsManager.Level = level;
            LevelsManager.SetStars(level, 3);
            LevelsManager.EndLevel();
            // A won season's end opens the next one's levels on the next frame.
            _game.Host.Step();
        }
        CampaignHost.Quit();
        _game.Start();
        Assert.Equal(won + 1, LevelsManager.FinalLevel);
        // The new season ships with the game: nothing to fetch, the menu stays.
        Assert.False(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.AssetLoad_SceneIndex, 120), "the shipped second season was sent to the download");
        Assert.True(ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "the menu did not stay");
        _game.Host.Step(30);
    }

    // Campaign opens the map last played; "To the current level" moves to level 101, then its Play.
    private void PlayLevel101() => PlayTheCurrentLevel(101);

    private void PlayTheCurrentLevel(int level)
    {
        _game.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        _game.Host.Step(30);
        var map = LevelMapController.Instance!;
        _game.TapUntil(map.ButtonScrollToCurrent!.Transform, () => map.CurrentItem?.Level == level, "the map never moved to level " + level);
        _game.Host.Step(60);
        _game.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the level window never opened");
        _game.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");
        Assert.Equal(level, LevelsManager.Level);
        Assert.True(_game.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came on level " + level);
    }

    [Fact]
    public void After_the_first_season_the_menu_keeps_its_campaign_button_and_level_101_starts_its_battle()
    {
        ComeBackHavingWonTheFirstSeason();
        Assert.True(CampaignHost.Find("Campaign").ActiveInHierarchy, "the main menu has no Campaign button");
        PlayLevel101();
        Assert.NotNull(SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter);
    }

    [Fact]
    public void A_bombers_blast_that_kills_the_hero_tears_limbs_off()
    {
        // Level 102 sends bombers; a hero who stands still is blown up by one.
        ComeBackHavingWonUpTo(101);
        PlayTheCurrentLevel(102);
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var blast = false;
        hero.Events!.OnDiedFrom += info => blast = info.IsExplosion;
        Assert.True(_game.Host.StepUntil(() => hero.IsDead, 60 * 240), "the hero standing still was never beaten");
        Assert.True(blast, "the hero was not killed by a blast");
        // Every ragdoll lets its limbs fall; only a torn limb's joint lets go.
        Assert.True(_game.Host.StepUntil(() => BrokenJoints(hero) > 0, 30), "the killing blast tore nothing off");
    }

    private static int BrokenJoints(Character c)
    {
        var broken = 0;
        foreach (var joint in c.SceneObject.GetComponentsInChildren<Joint2D>(true))
        {
            if (!joint.Enabled)
            {
                broken++;
            }
        }
        return broken;
    }

    [Fact]
    public void A_hero_killed_by_poison_leaves_a_poison_cloud()
    {
        // Level 259's shooting skulls spit poison; a hero who stands still dies of it.
        ComeBackHavingWonUpTo(258);
        PlayTheCurrentLevel(259);
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        DamageType? killer = null;
        hero.Events!.OnDiedFrom += info => killer = info.Type;
        Assert.True(_game.Host.StepUntil(() => hero.IsDead, 60 * 240), "the hero standing still was never beaten");
        Assert.True(killer == DamageType.Poison, "the hero died of " + killer);
        Assert.True(_game.Host.StepUntil(PoisonCloudShows, 5), "no poison cloud where the hero fell");
    }

    private static bool PoisonCloudShows()
    {
        foreach (var root in SceneManager.ActiveScene.GetRootObjects())
        {
            if (root.Name == "Player_Poison_DeathEffect" && root.ActiveInHierarchy)
            {
                return true;
            }
        }
        return false;
    }
}
