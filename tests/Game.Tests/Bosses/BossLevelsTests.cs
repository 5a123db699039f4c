/*
 * Compares the campaign's level files with the tables of the boss-fight mode, season by season.
 * Level reads and parses one JSON file from the build output, and the wave tests walk a season's
 * hundred levels through it. The table tests open a CharacterFixture and register the battle
 * templates before they ask BossFightTables for its seasons. Lists compared whole must match in
 * order as well as content, so reordering a table breaks them. The FinalTemplate checks add that
 * an entry has a template behind its ID.
 */
using System.Globalization;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Game.Tests.Characters;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>Where the bosses fight: the campaign's level files and the boss-fight mode's lists.</summary>
public class BossLevelsTests
{
    /// <summary>
    /// Takes the campaign-wide level number, counted from 1, and works out the season folder from
    /// it. Subtracting 1 first keeps round hundreds in their own season: 100 gives 99 / 100 + 1 =
    /// 1, and 101 gives 100 / 100 + 1 = 2. A missing file throws and so fails the test that asked
    /// for it.
    /// </summary>
    private static LevelsManager.LevelInfo Level(int n)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "Levels", "Season_" + ((n - 1) / 100 + 1), "Level_" + n.ToString(CultureInfo.InvariantCulture) + ".json");
        return LevelsManager.Parse(File.ReadAllText(file), Path.GetFileName(file))!;
    }

    [Fact]
    public void The_war_balloon_ends_the_last_wave_of_its_levels_and_skywalkers_fly_only_from_level_81()
    {
        foreach (var boss in BossFightTables.Campaign)
        {
            // Campaign entries number their levels within the season, so season 2, level 20
            // becomes 120. The boss must stand in the last wave; other units may stand beside it.
            var last = Level((boss.Season - 1) * 100 + boss.Level).Waves![^1].Units!;
            Assert.Contains(boss.Id, last);
        }
        Assert.Contains(GoblinBosses.SKYWALKER, Level(90).Waves![^1].Units!);
        Assert.Contains(GoblinBosses.RIDER, Level(90).Waves![^1].Units!);
        // Goes through every wave, not just the last, because a stray unit in an early wave would
        // break the rule as well. Level 80 is the last that must have no skywalker, and the
        // balloon is allowed in levels 20 and 90 alone.
        for (var n = 1; n <= 100; n++)
        {
            foreach (var wave in Level(n).Waves!)
            {
                if (n < 81)
                {
                    Assert.DoesNotContain(GoblinBosses.SKYWALKER, wave.Units!);
                }
                if (n is not 20 and not 90)
                {
                    Assert.DoesNotContain(GoblinBosses.BALLOON, wave.Units!);
                }
            }
        }
    }

    [Fact]
    public void The_boss_fight_takes_each_boss_in_the_stages_of_its_boss_levels_and_from_stage_11()
    {
        using var fx = new CharacterFixture();
        BattleTemplates.Register();
        var all = BossFightTables.All();
        // Single also fails when the season is listed twice, so each season must have exactly one
        // entry.
        var season = Assert.Single(all, s => s.Season == 1);
        // Level 20 is the season's second boss level, level 60 its sixth, level 90 its ninth and level 100 its last; the
        // ogres hold the boss levels between.
        Assert.Equal([GoblinBosses.BALLOON, OgreBosses.BARREL, OgreBosses.GRENADIER], season.BossRange1_3.ConvertAll(b => b.ID));
        Assert.Equal([RatBosses.FLYING_BARREL, OgreBosses.TOWER, OgreBosses.SIEGE], season.BossRange4_6.ConvertAll(b => b.ID));
        Assert.Equal([GoblinBosses.BALLOON, OgreBosses.FAT_WIZARD, OgreBosses.GRENADIER_HEALERS], season.BossRange7_9.ConvertAll(b => b.ID));
        Assert.Equal(RatBosses.TANK, Assert.Single(season.BossStage10).ID);
        // The balloon stands in two of the ranges above but only once here, so the ten entries of
        // stages 1 to 10 become nine. The order is not that of the stages: the ogres come last.
        Assert.Equal([GoblinBosses.BALLOON, RatBosses.FLYING_BARREL, RatBosses.TANK, OgreBosses.BARREL, OgreBosses.GRENADIER, OgreBosses.TOWER,
            OgreBosses.SIEGE, OgreBosses.FAT_WIZARD, OgreBosses.GRENADIER_HEALERS], season.BossRange11Plus.ConvertAll(b => b.ID));
        Assert.NotNull(season.BossRange1_3[0].FinalTemplate);
        // The second season's demons by their boss levels (120 to 200; the viking ship keeps 110 and 150).
        var second = Assert.Single(all, s => s.Season == 2);
        Assert.Equal([DemonBosses.GIANT, DemonBosses.WINGED_ARCHER], second.BossRange1_3.ConvertAll(b => b.ID));
        Assert.Equal([DemonBosses.LONG, DemonBosses.METEOR_MELEE], second.BossRange4_6.ConvertAll(b => b.ID));
        Assert.Equal([DemonBosses.FIRE_MAGE, DemonBosses.SPECTRE, DemonBosses.FLYING_BIG], second.BossRange7_9.ConvertAll(b => b.ID));
        Assert.Equal(DemonBosses.TWINS, Assert.Single(second.BossStage10).ID);
        // None of the eight bosses repeats across the stages, and here the list does follow stage
        // order.
        Assert.Equal(
            [DemonBosses.GIANT, DemonBosses.WINGED_ARCHER, DemonBosses.LONG, DemonBosses.METEOR_MELEE, DemonBosses.FIRE_MAGE, DemonBosses.SPECTRE,
                DemonBosses.FLYING_BIG, DemonBosses.TWINS],
            second.BossRange11Plus.ConvertAll(b => b.ID));
        Assert.NotNull(second.BossRange7_9[0].FinalTemplate);
        Assert.NotNull(second.BossStage10[0].FinalTemplate);
    }

    [Fact]
    public void The_fifth_season_fights_volcanic_the_dragon_the_suzerain_and_the_dragon_mage_in_the_stages_of_their_levels()
    {
        using var fx = new CharacterFixture();
        BattleTemplates.Register();
        var fifth = Assert.Single(BossFightTables.All(), s => s.Season == 5);
        // Volcanic of level 420 is the season's second boss level, the mini watcher (410) and the watcher (430) fight
        // beside it; the gun master (440) joins the dragon's stages, the hydra (480) and the tentacle master (470) the
        // Suzerain's.
        Assert.Equal([VolcanicBosses.VOLCANIC, PhantomWatchers.MINI, PhantomWatchers.WATCHER], fifth.BossRange1_3.ConvertAll(b => b.ID));
        Assert.NotNull(fifth.BossRange1_3[0].FinalTemplate);
        Assert.Equal([DemonLords.DRAGON, PhantomBosses.GUN_MASTER], fifth.BossRange4_6.ConvertAll(b => b.ID));
        Assert.Equal([DemonLords.SUZERAIN, PhantomBosses.HYDRA, PhantomTentacles.MASTER], fifth.BossRange7_9.ConvertAll(b => b.ID));
        Assert.Equal(DemonLords.DRAGON_MAGE, Assert.Single(fifth.BossStage10).ID);
        // The same nine bosses as in the four checks above, but led by the dragon, the Suzerain
        // and the dragon mage instead of following the stages.
        Assert.Equal([DemonLords.DRAGON, DemonLords.SUZERAIN, DemonLords.DRAGON_MAGE, VolcanicBosses.VOLCANIC, PhantomBosses.GUN_MASTER,
                PhantomBosses.HYDRA, PhantomWatchers.MINI, PhantomWatchers.WATCHER, PhantomTentacles.MASTER],
            fifth.BossRange11Plus.ConvertAll(b => b.ID));
        Assert.NotNull(fifth.BossStage10[0].FinalTemplate);
        Assert.NotNull(fifth.BossRange7_9[1].FinalTemplate);
        Assert.All(fifth.BossRange1_3, b => Assert.NotNull(b.FinalTemplate));
    }

    [Fact]
    public void The_fourth_season_fights_its_phantoms_in_the_stages_of_their_levels_with_the_lesser_cauldron_and_its_minions_and_jelly_in_the_waves()
    {
        using var fx = new CharacterFixture();
        BattleTemplates.Register();
        var fourth = Assert.Single(BossFightTables.All(), s => s.Season == 4);
        Assert.Equal([PhantomSummoners.PORTAL_VARIANT, PhantomBosses.GORGON_VARIANT, PhantomBosses.GUN_MASTER_VARIANT],
            fourth.BossRange1_3.ConvertAll(b => b.ID));
        Assert.Equal([PhantomSummoners.CAULDRON, PhantomSummoners.EIDOLON, PhantomSummoners.CAULDRON_VARIANT],
            fourth.BossRange4_6.ConvertAll(b => b.ID));
        Assert.Equal([PhantomSummoners.PORTAL_MASTER, PhantomBosses.HOLE, PhantomBosses.GORGON], fourth.BossRange7_9.ConvertAll(b => b.ID));
        Assert.Equal(PhantomSummoners.DARK_LORD, Assert.Single(fourth.BossStage10).ID);
        // Three ranges of three and the single boss of stage 10 make ten, with no boss in two
        // ranges. Only the count is checked here, not the order.
        Assert.Equal(10, fourth.BossRange11Plus.Count);
        Assert.All(fourth.BossRange11Plus, b => Assert.NotNull(b.FinalTemplate));
        // The minions and the jelly join the season's waves, and none of the bosses' own helpers does.
        var seen = new HashSet<string>();
        // Counts each jelly, so two in one wave add two, while the set beside it only records that
        // a unit appears at all.
        var jellies = 0;
        for (var n = 301; n <= 400; n++)
        {
            foreach (var wave in Level(n).Waves!)
            {
                seen.UnionWith(wave.Units!);
                jellies += wave.Units!.FindAll(u => u == PhantomBosses.JELLY).Count;
            }
        }
        Assert.True(jellies > 10, "the jelly phantom hardly comes");
        // The first set is what must be present and the second what was found, so other units in
        // the waves do no harm. A new entry in InWaves has to appear somewhere in levels 301 to
        // 400 or this fails.
        Assert.Superset(new HashSet<string>([.. PhantomMinions.InWaves, PhantomBosses.JELLY]), seen);
        Assert.DoesNotContain(PhantomMinions.EIDOLON_SWORDSMAN, seen);
        Assert.DoesNotContain(PhantomSummoners.CLONE_ARCHER, seen);
    }

    [Fact]
    public void The_third_season_fights_the_sarcophagus_at_level_210_and_raises_mummies_in_its_waves_from_level_261()
    {
        using var fx = new CharacterFixture();
        BattleTemplates.Register();
        var third = Assert.Single(BossFightTables.All(), s => s.Season == 3);
        Assert.Equal(MummyBosses.SARCOPHAGUS, third.BossRange1_3[0].ID);
        // Checked by presence, not by the whole list, so bosses can be added to these ranges
        // without breaking the test. Only the sarcophagus has a fixed place, at the head of both
        // lists.
        Assert.Contains(third.BossRange1_3, d => d.ID == NecromancerBosses.VARIANT);
        Assert.Equal(MummyBosses.SARCOPHAGUS, third.BossRange11Plus[0].ID);
        Assert.Contains(third.BossRange11Plus, d => d.ID == NecromancerBosses.NECROMANCER);
        Assert.Contains(third.BossRange11Plus, d => d.ID == SkeletonBosses.DARK_LORD);
        Assert.Equal(SkeletonBosses.DARK_LORD, Assert.Single(third.BossStage10).ID);
        Assert.NotNull(third.BossStage10[0].FinalTemplate);
        Assert.Contains(SkeletonBosses.DARK_LORD, Level(300).Waves![^1].Units!);
        Assert.NotNull(third.BossRange1_3[0].FinalTemplate);
        // Keeps only the units whose ID begins with "Mummy", so the last wave may hold others, but
        // the sarcophagus must be the one mummy in it, and only once.
        Assert.Equal([MummyBosses.SARCOPHAGUS], Level(210).Waves![^1].Units!.FindAll(u => u.StartsWith("Mummy", StringComparison.Ordinal)));
        var first = new Dictionary<string, int>();
        for (var n = 201; n <= 300; n++)
        {
            foreach (var wave in Level(n).Waves!)
            {
                foreach (var unit in wave.Units!)
                {
                    if (unit is MummyBosses.LIGHT or MummyBosses.MEDIUM)
                    {
                        // Levels are read in rising order and TryAdd ignores a key it already has,
                        // so the value kept is the lowest level with that unit. A unit that never
                        // appears has no key, and the lookup below then throws.
                        first.TryAdd(unit, n);
                    }
                }
            }
        }
        Assert.Equal(261, first[MummyBosses.LIGHT]);
        Assert.Equal(265, first[MummyBosses.MEDIUM]);
    }
}
