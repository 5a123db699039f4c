/*
 * Tests the endless modes: which boss the boss fight picks for a stage, and when a stage made of
 * one wave sends its enemy. The boss tests build a spawner through BossFight, call SpawnBoss or
 * OnBossReach, and look at the living characters below it. The wave test installs its own level
 * list and checks the number of children at set times. Mode, season, stage and the spawner switch
 * are static, so they are shared by all spawners in a test.
 */
using System.Text.Json;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Battles;

public class EndlessModesTests
{
    private static SpawnWrapperSO Boss(string id) =>
        new() { ID = id, Type = EnemyType.Boss, EnemyTemplate = new AssetReference { AssetGUID = "Tests/Enemy" } };

    /// <summary>
    /// Mode and season are chosen first, and the object stays inactive while its data and units are
    /// assigned, so the component does not wake up without them. InitLevel comes last, once the
    /// spawner is active.
    /// </summary>
    private static GameModeBossFight BossFight(BattleFixture fx, params GameModeBossFightEnemiesSO[] data)
    {
        GameModesController.CurrentGameMode = GameModesController.GameMode.BossFight;
        GameModesController.SeasonByMode[GameModesController.GameMode.BossFight] = 1;
        var o = new SceneObject("BossFight");
        o.SetActive(false);
        var spawner = o.AddComponent<GameModeBossFight>();
        spawner.BossFightEnemiesData = data;
        spawner.AllUnits = fx.Units;
        o.SetActive(true);
        spawner.InitLevel();
        return spawner;
    }

    /// <summary>
    /// Inactive children are searched too, so a boss that is not switched on yet is counted; dead
    /// ones are left out.
    /// </summary>
    private static List<Character> Bosses(GameModeBossFight spawner) =>
        spawner.GetComponentsInChildren<Character>(true).FindAll(c => !c.IsDead);

    [Fact]
    public void From_stage_11_a_boss_list_of_one_kind_repeats_it_instead_of_drawing_for_ever()
    {
        using var fx = new BattleFixture();
        // Both entries have the same ID, and that ID is also the last boss. Drawing again until
        // another ID turns up would never end, so the pick has to accept the repeat.
        var spawner = BossFight(fx, new GameModeBossFightEnemiesSO { Season = 1, BossRange11Plus = [Boss("Giant"), Boss("Giant")] });
        GameModeBossFight.CurrentStage = 12;
        spawner.LastBossID = "Giant";

        spawner.SpawnBoss();

        Assert.Equal("Giant", Assert.Single(Bosses(spawner)).ID);
    }

    [Fact]
    public void From_stage_11_the_boss_spawned_last_is_not_picked_again()
    {
        using var fx = new BattleFixture();
        var spawner = BossFight(fx, new GameModeBossFightEnemiesSO { Season = 1, BossRange11Plus = [Boss("Giant"), Boss("Witch")] });
        GameModeBossFight.CurrentStage = 11;
        var picks = new List<string>();
        // Six picks give five neighbouring pairs to compare. With two kinds on the list the picks
        // have to alternate, whichever comes first.
        for (var i = 0; i < 6; i++)
        {
            spawner.SpawnBoss();
            picks.Add(spawner.LastBossID);
        }
        for (var i = 1; i < picks.Count; i++)
        {
            Assert.NotEqual(picks[i - 1], picks[i]);
        }
    }

    [Fact]
    public void Stages_one_to_nine_never_repeat_a_boss_and_an_empty_list_or_a_missing_season_lets_the_waves_go_on()
    {
        using var fx = new BattleFixture();
        var spawner = BossFight(fx, new GameModeBossFightEnemiesSO { Season = 1, BossRange1_3 = [Boss("Giant"), Boss("Witch")] });
        spawner.SpawnBoss();
        spawner.SpawnBoss();
        Assert.Equal(2, Bosses(spawner).Count);
        Assert.NotEqual(Bosses(spawner)[0].ID, Bosses(spawner)[1].ID);

        // Giant and Witch are both used up, so the third call finds no boss. It must then leave
        // the spawner enabled, or the stage would stand still with nothing to fight.
        spawner.SpawnBoss();
        Assert.False(GameModeBossFight.IsBossOnScene);
        Assert.True(EnemySpawner.SpawnerEnabled);

        // The current season is 1 and the only data is for season 4, so there is nothing to pick
        // from. The 2.1 seconds after OnBossReach give a delayed boss time to appear before the
        // list is checked.
        var seasonless = BossFight(fx, new GameModeBossFightEnemiesSO { Season = 4, BossRange1_3 = [Boss("Giant")] });
        seasonless.OnBossReach();
        fx.Characters.Step(2.1f);
        Assert.Empty(Bosses(seasonless));
        Assert.True(EnemySpawner.SpawnerEnabled);
    }

    [Fact]
    public void An_endless_stage_of_a_single_wave_plays_it_with_its_own_delays()
    {
        using var fx = new BattleFixture();
        fx.Unit("G", EnemyType.Swordsman);
        GameModesController.CurrentGameMode = GameModesController.GameMode.Classic;
        var wave = BattleFixture.Wave("G");
        // Equal limits fix the random delay at 0.6 seconds: there is no enemy at 0.5 and one at
        // 0.7.
        wave.FirstGroundDelayMin = wave.FirstGroundDelayMax = 0.6f;
        // The serializer leaves public fields out by default, so IncludeFields is needed to carry
        // field data of the level and its wave into the text.
        var json = JsonSerializer.Serialize(new LevelsManager.LevelInfo { Waves = [wave] }, new JsonSerializerOptions { IncludeFields = true });
        var levels = new List<(int, string)>();
        for (var level = 1; level <= 10; level++)
        {
            // Only the first level has a wave: every stage is that single wave.
            levels.Add((level, level == 1 ? json : "{ \"IsBossLevel\": true }"));
        }
        TestLevels.Install(levels);
        LevelsManager.FinalLevel = 1;
        var o = new SceneObject("Endless");
        o.SetActive(false);
        var spawner = o.AddComponent<EndlessEnemySpawner>();
        spawner.AllUnits = fx.Units;
        o.SetActive(true);

        spawner.InitLevel();
        fx.Characters.Step(0.5f);
        Assert.Equal(0, o.Transform.ChildCount);
        fx.Characters.Step(0.2f);
        Assert.Equal(1, o.Transform.ChildCount);
        Assert.Equal(1, spawner.AvailableWaves[0].AttachedToLevel);
    }
}
