/*
 * Tests how enemy aim gets easier or harder with the hero's deaths, wins, level and calendar day.
 * Each test builds a Rig, which puts a DifficultyManager with fixed rules into a fresh scene
 * beside a player spawner and an enemy aim component. Deaths and level results are then fed in,
 * and the outcome is read from the manager's static members or from the values SetEnemyAimValues
 * writes into the aim. Those statics, the level and the storage are shared by the whole process,
 * so a rig has to be disposed before the next one is built. The last two tests let a real
 * crossbowman shoot instead of calling the manager directly.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core;
using Varnhold.Core.Downloads;
using Varnhold.Core.Messages;
using Varnhold.Core.References;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Core.Templates;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Battles;

public class DifficultyTests
{
    /// <summary>
    /// Each From equals its To, so a random draw has one outcome, and 7, 1, 3 and 9 differ so that
    /// a miss count tells which range it came from. The rule for level 10 stands after the one for
    /// level 50 on purpose: taking the first match in file order would give level 7 the wrong rule.
    /// Both modes of the level 50 rule carry the same head table, so the head chance does not
    /// depend on whether easy mode is on.
    /// </summary>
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

    /// <summary>
    /// Owns the fixture and everything built in it. Disposing the rig disposes the fixture, so
    /// tests hold it in a using.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The order matters: the level and the hero template are set before the manager starts,
        /// and the manager is running before the scene with the spawner and the enemy aim is
        /// loaded. Without a hero argument a plain archer template is used, which is enough for
        /// tests that report deaths by hand.
        /// </summary>
        public Rig(int level, int answers = 1, SceneObject? hero = null)
        {
            Characters = new CharacterFixture();
            LevelsManager.Level = level;
            Resources.Register("Tests/DifficultyHero", hero ?? CharacterFixture.Template<Equipment>(CharacterKind.Archer, CharacterType.Player1, playerHub: true));
            Manager = new SceneObject("DifficultyManager").AddComponent<DifficultyManager>();
            // The manager is created before LoadScene, so it has to be kept or the load would take
            // it away with the old scene.
            SceneObject.KeepAcrossLoads(Manager.SceneObject);
            Manager.DefaultRulesFile = new TextAsset("AimRules", RULES);
            Manager.InitManager();
            // Repeated starts must not make one death count several times. With three answers, a
            // single headshot death counted three times would read as a streak of 3 and give 50
            // instead of 100.
            for (var i = 0; i < answers; i++)
            {
                Manager.Initialize();
            }
            // A scene load makes the next enemy shooter the scene's first.
            Characters.Host.Loop.Scenes.Register(-1, "difficulty-rig", _ =>
            {
                // Only a full hero passed in by the test gets the template tables, and they are
                // set up before the spawner exists.
                if (hero is not null)
                {
                    TemplateTables.Author(new SceneObject("TemplatesManager").AddComponent<TemplatesManager>()).InitManager();
                }
                Spawner = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
                Spawner.ArcherTemplate = new AssetReference { AssetGUID = "Tests/DifficultyHero" };
                Aim = new SceneObject("EnemyAim").AddComponent<ShooterAimEnemy>();
            });
            Characters.Host.LoadScene("difficulty-rig");
            // Lets the new scene start, so that the spawner has a CurrentCharacter by the time a
            // test uses it.
            Characters.Step(0.04f);
        }

        public CharacterFixture Characters { get; }
        public DifficultyManager Manager { get; }
        public PlayerSpawner Spawner { get; private set; } = null!;
        public ShooterAimEnemy Aim { get; private set; } = null!;

        /// <summary>
        /// Raises the damage event by hand before Die, so the kind of the last blow is known when
        /// the death is counted. The respawn at the end leaves a living hero for the next call.
        /// </summary>
        public void HeroDies(bool headshot)
        {
            var hero = Spawner.CurrentCharacter!;
            hero.Events!.EventOnDamagedInvoke(new DamageInfo { IsCritical = headshot }, 10f, 1f, 0.5f);
            hero.Die();
            Spawner.RespawnPlayer(CharacterKind.Archer, false);
        }

        public void Dispose() => Characters.Dispose();

        /// <summary>
        /// The condition is checked before each step of 0.02 seconds and once more at the end, so
        /// one that already holds costs no time and one met by the last step still counts. It runs
        /// more than once per success and should therefore have no side effects.
        /// </summary>
        public bool StepUntil(Func<bool> condition, float seconds)
        {
            for (var t = 0f; t < seconds && !condition(); t += 0.02f)
            {
                Characters.Step(0.02f);
            }
            return condition();
        }

        /// <summary>A crossbowman six units right of the hero, aiming without spread so its shots land where it aims.</summary>
        public ShooterAimEnemy Crossbowman()
        {
            Settings.AccurateAI = true;
            BattleTemplates.Register();
            var at = Spawner.CurrentCharacter!.Transform.Position + new Vector3(6f, 0f, 0f);
            // The position is measured from the current hero, so a hero must be alive in the scene
            // before this is called.
            var enemy = Enemies.EnemyFixture.Send(RangerEnemies.Create(RangerEnemies.CROSSBOWMAN)!, at);
            Characters.Step(0.04f);
            return enemy.GetComponent<ShooterAimEnemy>()!;
        }

        /// <summary>Steps until the hero loses health to a shot; false when none lands in time.</summary>
        public bool HeroHit(float seconds)
        {
            // The hero is captured once, so a hero respawned during the wait would not be watched.
            // Any drop below the starting health counts, whatever caused it.
            var hero = Spawner.CurrentCharacter!;
            var before = hero.HP.Value;
            return StepUntil(() => hero.HP.Value < before, seconds);
        }
    }

    /// <summary>
    /// The entry with the highest death count not above the streak applies: three headshot deaths
    /// pass 2 but not 4, which gives 50. In the last row a death without a headshot ends a streak
    /// of four, and the chance is back at 100.
    /// </summary>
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
        // Level 20 is above 10, so the rule for level 50 applies. The calls depend on their order:
        // the first one uses up the scene's first-spawned range (7), the second falls to the
        // all-spawned range (1), and passing true selects the after-hit range (3).
        using var rig = new Rig(level: 20);
        DifficultyManager.SetEnemyAimValues(rig.Aim, false);
        Assert.Equal(7, rig.Aim.ForcedMissCount);
        // A negative body-hit count is read as none.
        Assert.Equal(0, rig.Aim.MissesToBodyHit);
        DifficultyManager.SetEnemyAimValues(rig.Aim, false);
        Assert.Equal(1, rig.Aim.ForcedMissCount);
        DifficultyManager.SetEnemyAimValues(rig.Aim, true);
        Assert.Equal(3, rig.Aim.ForcedMissCount);

        // One death is enough for easy mode, even without a headshot. The same call that gave 1
        // before now gives 9, and the body-hit count comes from the easy block as well.
        rig.HeroDies(false);
        Assert.True(DifficultyManager.IsEasyModeEnabled);
        DifficultyManager.SetEnemyAimValues(rig.Aim, false);
        Assert.Equal(9, rig.Aim.ForcedMissCount);
        Assert.Equal(12, rig.Aim.MissesToBodyHit);

        // The win is sent as a plain message, which is all the manager needs to leave easy mode.
        Messenger.Broadcast(Message.LevelComplete);
        Assert.False(DifficultyManager.IsEasyModeEnabled);
    }

    [Fact]
    public void The_first_level_never_turns_easy_mode_on_nor_changes_enemy_aim()
    {
        using var rig = new Rig(level: 1);
        // 42 appears in no range of the rules, so finding it again proves that the call wrote
        // nothing.
        rig.Aim.ForcedMissCount = 42;
        rig.HeroDies(false);
        DifficultyManager.SetEnemyAimValues(rig.Aim, false);
        Assert.False(DifficultyManager.IsEasyModeEnabled);
        Assert.Equal(42, rig.Aim.ForcedMissCount);
    }

    [Fact]
    public void The_rule_is_the_lowest_one_covering_the_level_and_a_level_above_every_rule_keeps_the_rule_in_force()
    {
        // Level 7 is covered by both rules, 10 and 50, and the lower limit wins although it is
        // listed second. Level 90 is covered by neither, so the rule for 10 stays in force rather
        // than becoming null or moving to 50.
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
        // The inner block disposes the first rig before the second is built, because both work on
        // the same static state.
        using (var first = new Rig(level: 20))
        {
            Assert.False(DifficultyManager.IsEasyModeEnabled);
            Assert.True(Storage.HasKey(DifficultyManager.LAST_PLAYED_DAY));
            // Replaces the stored day with a different one that stays between 1 and 365: 100
            // becomes 101 and 365 becomes 1. The next Initialize then sees a change of day without
            // the clock being touched.
            Storage.SetInt(DifficultyManager.LAST_PLAYED_DAY, Storage.GetInt(DifficultyManager.LAST_PLAYED_DAY) % 365 + 1);
            first.Manager.Initialize();
            Assert.True(DifficultyManager.IsEasyModeEnabled);
        }

        using var rig = new Rig(level: 20);
        // The flag is read after each LevelStart, when 0 to 4 wins are behind the player, so it
        // must still be false. The sixth start, after the loop, is the first with five wins.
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
        // The first assert shows that the rig's own file was in force. It is then swapped for text
        // that cannot be parsed and read again through GetAimData, which must leave a usable rule
        // set: a single rule with a limit of 99999, far above the levels used here.
        rig.Manager.DefaultRulesFile = new TextAsset("AimRules", "{ not json");
        rig.Manager.GetAimData();
        Assert.Equal("---", DifficultyManager.Rules!.Version);
        Assert.Equal(99999, Assert.Single(DifficultyManager.Rules.Rules).MaxLevel);
    }

    [Fact]
    public void An_enemy_shot_that_hits_the_hero_gives_that_enemy_the_after_hit_misses_for_its_next_shots()
    {
        using var rig = new Rig(level: 20, hero: FighterTemplates.HeroArcher());
        var aim = rig.Crossbowman();
        var bow = aim.GetComponent<CharacterShooter>()!.RangedWeapon!;
        // The scene's first shooter got the first-spawned misses; let its first shot land.
        Assert.Equal(7, aim.ForcedMissCount);
        aim.ForcedMissCount = 0;

        Assert.True(rig.HeroHit(8f), "the crossbowman never hit the hero");
        // Exactly one shot means that the hit came from the first one, so none of the three
        // after-hit misses has been spent yet. The second shot spends one, which leaves 2.
        Assert.Equal(1, bow.ShotsFired);
        Assert.Equal(3, aim.ForcedMissCount);

        Assert.True(rig.StepUntil(() => bow.ShotsFired == 2, 8f));
        Assert.Equal(2, aim.ForcedMissCount);
    }

    [Fact]
    public void In_the_endless_scenes_enemies_spare_the_head_after_a_headshot_death_until_two_of_their_shots_have_hit()
    {
        using var rig = new Rig(level: 20, hero: FighterTemplates.HeroArcher());
        // Set before the death, because the head is spared only when the headshot death happens in
        // an endless scene.
        ScenesLoader.IsEndlessScene = true;
        var hero = rig.Spawner.CurrentCharacter!;
        // The blow goes through the head body part instead of HeroDies, so the death runs through
        // the real damage path. The damage is far above the hero's health, to kill at once.
        hero.StickmanBodyparts!.GetBodypart(BodypartType.Head)!.TakeDamage(new DamageInfo { Damage = 100000f, IsCritical = true, ReactOnDamage = false });
        Assert.True(hero.IsDead);
        // The body is cleared away so the enemy's shots reach the respawned hero.
        SceneObject.Destroy(hero.SceneObject);
        rig.Spawner.RespawnPlayer(CharacterKind.Archer, false);
        rig.Characters.Step(0.04f);
        Assert.True(DifficultyManager.SkipHeadshots);
        // Level-20 bolts grow with their level: the respawned hero must live through the two hits under test.
        rig.Spawner.CurrentCharacter!.AddParameter(ParameterType.HP, "test", 100000f);

        var aim = rig.Crossbowman();
        for (var hit = 1; hit <= 2; hit++)
        {
            // Shots at the body: with the head spared they are the ones that land.
            aim.NextAttackAlwaysHit();
            Assert.True(rig.HeroHit(8f), "shot " + hit + " never hit the hero");
            // The protection must outlast the first hit and end with the second, so the expected
            // value is true for hit 1 and false for hit 2.
            Assert.Equal(hit == 1, DifficultyManager.SkipHeadshots);
        }
    }
}
