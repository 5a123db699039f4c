using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Core.Downloads;
using Varnhold.Core.Messages;
using Varnhold.Core.References;
using Varnhold.Core.Save;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Battles;

public class DifficultyTests
{
    private const string RULES = """
        { "Version": "t1", "StrongLevelBase": 5, "Rules": [
          { "MaxLevel": 50,
            "RegularMisses": { "HeadMissRules": [ { "HeadshotsDeathsCount": 0, "HitPossiblePercent": 100 },
                                                  { "HeadshotsDeathsCount": 2, "HitPossiblePercent": 50 },
                                                  { "HeadshotsDeathsCount": 4, "HitPossiblePercent": 20 } ],
                               "FirstSpawnedMissFrom": 7, "FirstSpawnedMissTo": 7, "AllSpawnedMissFrom": 1, "AllSpawnedMissTo": 1,
                               "AfterHitMissFrom": 3, "AfterHitMissTo": 3, "MissesToBodyHit": -4 },
            "EasyModeMisses": { "HeadMissRules": [ { "HeadshotsDeathsCount": 0, "HitPossiblePercent": 100 },
                                                   { "HeadshotsDeathsCount": 2, "HitPossiblePercent": 50 },
                                                   { "HeadshotsDeathsCount": 4, "HitPossiblePercent": 20 } ],
                                "AllSpawnedMissFrom": 9, "AllSpawnedMissTo": 9, "MissesToBodyHit": 12 } },
          { "MaxLevel": 10, "RegularMisses": { "AllSpawnedMissFrom": 2, "AllSpawnedMissTo": 2 } } ] }
        """;

    private sealed class Rig : IDisposable
    {
        public Rig(int level, int answers = 1)
        {
            Characters = new CharacterFixture();
            LevelsManager.Level = level;
            Resources.Register("Tests/DifficultyHero", CharacterFixture.Template<Equipment>(CharacterKind.Archer, CharacterType.Player1, playerHub: true));
            Manager = new SceneObject("DifficultyManager").AddComponent<DifficultyManager>();
            SceneObject.KeepAcrossLoads(Manager.SceneObject);
            Manager.DefaultRulesFile = new TextAsset("AimRules", RULES);
            Manager.InitManager();
            for (var i = 0; i < answers; i++)
            {
                Manager.Initialize();
            }
            // A scene load makes the next enemy shooter the scene's first.
            Characters.Host.Loop.Scenes.Register(-1, "difficulty-rig", _ =>
            {
                Spawner = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
                Spawner.ArcherTemplate = new AssetReference { AssetGUID = "Tests/DifficultyHero" };
                Aim = new SceneObject("EnemyAim").AddComponent<ShooterAimEnemy>();
            });
            Characters.Host.LoadScene("difficulty-rig");
            Characters.Step(0.04f);
        }

        public CharacterFixture Characters { get; }
        public DifficultyManager Manager { get; }
        public PlayerSpawner Spawner { get; private set; } = null!;
        public ShooterAimEnemy Aim { get; private set; } = null!;

        public void HeroDies(bool headshot)
        {
            var hero = Spawner.CurrentCharacter!;
            hero.Events!.EventOnDamagedInvoke(new DamageInfo { IsCritical = headshot }, 10f, 1f, 0.5f);
            hero.Die();
            Spawner.RespawnPlayer(CharacterKind.Archer, false);
        }

        public void Dispose() => Characters.Dispose();
    }

    [Theory]
    [InlineData(new[] { true }, 100)]
    [InlineData(new[] { true, true }, 50)]
    [InlineData(new[] { true, true, true }, 50)]
    [InlineData(new[] { true, true, true, true }, 20)]
    [InlineData(new[] { true, true, true, true, false }, 100)]
    public void The_head_chance_falls_with_headshot_deaths_in_a_row_even_after_several_remote_answers(bool[] deaths, int chance)
    {
        using var rig = new Rig(level: 20, answers: 3);
        foreach (var headshot in deaths)
        {
            rig.HeroDies(headshot);
        }

        DifficultyManager.SetEnemyAimValues(rig.Aim, false);

        Assert.Equal(chance, rig.Aim.ChanceToHitHead);
    }

    [Fact]
    public void Misses_come_from_the_first_spawned_range_then_all_spawned_then_after_hit_and_easy_mode_follows_deaths_and_wins()
    {
        using var rig = new Rig(level: 20);
        DifficultyManager.SetEnemyAimValues(rig.Aim, false);
        Assert.Equal(7, rig.Aim.ForcedMissCount);
        // A negative body-hit count is read as none.
        Assert.Equal(0, rig.Aim.MissesToBodyHit);
        DifficultyManager.SetEnemyAimValues(rig.Aim, false);
        Assert.Equal(1, rig.Aim.ForcedMissCount);
        DifficultyManager.SetEnemyAimValues(rig.Aim, true);
        Assert.Equal(3, rig.Aim.ForcedMissCount);

        rig.HeroDies(false);
        Assert.True(DifficultyManager.IsEasyModeEnabled);
        DifficultyManager.SetEnemyAimValues(rig.Aim, false);
        Assert.Equal(9, rig.Aim.ForcedMissCount);
        Assert.Equal(12, rig.Aim.MissesToBodyHit);

        Messenger.Broadcast(Message.LevelComplete);
        Assert.False(DifficultyManager.IsEasyModeEnabled);
    }

    [Fact]
    public void The_first_level_never_turns_easy_mode_on_nor_changes_enemy_aim()
    {
        using var rig = new Rig(level: 1);
        rig.Aim.ForcedMissCount = 42;
        rig.HeroDies(false);
        DifficultyManager.SetEnemyAimValues(rig.Aim, false);
        Assert.False(DifficultyManager.IsEasyModeEnabled);
        Assert.Equal(42, rig.Aim.ForcedMissCount);
    }

    [Fact]
    public void The_rule_is_the_lowest_one_covering_the_level_and_a_level_above_every_rule_keeps_the_rule_in_force()
    {
        using var rig = new Rig(level: 7);
        rig.HeroDies(false);
        Assert.Equal(10, DifficultyManager.CurrentRule!.MaxLevel);
        LevelsManager.Level = 90;
        rig.HeroDies(false);
        Assert.Equal(10, DifficultyManager.CurrentRule!.MaxLevel);
    }

    [Fact]
    public void A_new_day_starts_easy_the_first_start_does_not_and_five_wins_in_a_row_make_a_strong_player_until_a_loss()
    {
        using (var first = new Rig(level: 20))
        {
            Assert.False(DifficultyManager.IsEasyModeEnabled);
            Assert.True(Storage.HasKey(DifficultyManager.LAST_PLAYED_DAY));
            Storage.SetInt(DifficultyManager.LAST_PLAYED_DAY, Storage.GetInt(DifficultyManager.LAST_PLAYED_DAY) % 365 + 1);
            first.Manager.Initialize();
            Assert.True(DifficultyManager.IsEasyModeEnabled);
        }

        using var rig = new Rig(level: 20);
        for (var i = 0; i < 5; i++)
        {
            StatisticsManager.LevelStart();
            Assert.False(DifficultyManager.IsStrongPlayer);
            StatisticsManager.LevelComplete();
        }
        StatisticsManager.LevelStart();
        Assert.True(DifficultyManager.IsStrongPlayer);
        StatisticsManager.LevelLoose();
        Assert.False(DifficultyManager.IsStrongPlayer);
        Assert.Equal(0, DifficultyManager.LevelsWinStreak);
    }

    [Fact]
    public void Broken_remote_rules_fall_back_to_the_default_file_and_then_to_one_rule_for_every_level()
    {
        using var rig = new Rig(level: 20);
        Assert.Equal("t1", DifficultyManager.Rules!.Version);
        rig.Manager.DefaultRulesFile = new TextAsset("AimRules", "{ not json");
        rig.Manager.GetAimData();
        Assert.Equal("---", DifficultyManager.Rules!.Version);
        Assert.Equal(99999, Assert.Single(DifficultyManager.Rules.Rules).MaxLevel);
    }
}
