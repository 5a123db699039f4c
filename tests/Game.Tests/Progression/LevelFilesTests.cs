/*
 * Reads the shipped level files and season maps from the assets folder and checks them against the
 * rules they must keep: known enemies, reachable stars, rising difficulty and agreement between
 * level file and map record. Level, Units and Enemies fetch the data, with LevelsManager.Parse
 * doing the reading, so the files pass through the game's own parser. Two further tests give that
 * parser short texts of their own to pin its defaults, its answer to broken JSON and its limits on
 * rewards. No game is started and no state is shared between the tests.
 */
using System.Globalization;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

/// <summary>The five seasons of level files and their map records, read as the game reads them.</summary>
public class LevelFilesTests
{
    private static readonly string _assets = Path.Combine(AppContext.BaseDirectory, "assets");

    // A season's levels draw on the regular enemies and the season's own spawn definitions and bosses.
    private static HashSet<string> Enemies(int season)
    {
        var ids = new HashSet<string>();
        // For season 1 both pairs name the same folders, so the files are read twice and the set
        // swallows the repeats.
        foreach (var (kind, folder) in new[] { ("SeasonEnemies", 1), ("SeasonEnemies", season), ("Bosses", 1), ("Bosses", season) })
        {
            var path = Path.Combine(_assets, kind, "Season_" + folder);
            // A season without a folder of its own adds nothing here instead of throwing.
            foreach (var file in Directory.Exists(path) ? Directory.GetFiles(path, "*.json") : [])
            {
                using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
                ids.Add(json.RootElement.GetProperty("ID").GetString()!);
            }
        }
        return ids;
    }

    private static LevelsManager.LevelInfo Level(int n)
    {
        // Levels are numbered on through the seasons, 100 to each: level 100 gives 99 / 100 + 1 =
        // 1 and level 101 gives 100 / 100 + 1 = 2.
        var season = (n - 1) / 100 + 1;
        var file = Path.Combine(_assets, "Levels", "Season_" + season, "Level_" + n.ToString(CultureInfo.InvariantCulture) + ".json");
        // Parse answers broken text with null; turning that into an exception names the file at
        // fault.
        return LevelsManager.Parse(File.ReadAllText(file), Path.GetFileName(file)) ?? throw new InvalidDataException(file);
    }

    /// <summary>
    /// Counts the enemies of a level over all its waves. The star checks use it as a bound, and the
    /// difficulty test as its measure.
    /// </summary>
    private static int Units(LevelsManager.LevelInfo info)
    {
        var count = 0;
        foreach (var wave in info.Waves!)
        {
            count += wave.Units!.Count;
        }
        return count;
    }

    [Fact]
    public void Every_level_of_the_five_seasons_parses_into_waves_of_known_enemies_and_stars_that_can_be_won()
    {
        for (var season = 1; season <= 5; season++)
        {
            var map = LevelMapController.RootLevelData.Parse(File.ReadAllText(Path.Combine(_assets, "SeasonMaps", "Season_" + season, "SeasonData.json")), "SeasonData");
            // The exact count, together with Level(n) opening each number below, rules out both
            // gaps and stray files.
            Assert.Equal(100, Directory.GetFiles(Path.Combine(_assets, "Levels", "Season_" + season), "Level_*.json").Length);
            Assert.Equal(100, map.Levels.Count);
            var enemies = Enemies(season);
            // Season 2, for example, runs from 101 to 200.
            for (var n = (season - 1) * 100 + 1; n <= season * 100; n++)
            {
                var info = Level(n);
                Assert.NotEmpty(info.Waves!);
                Assert.All(info.Waves!, w => Assert.All(w.Units!, u => Assert.Contains(u, enemies)));
                // Boss levels fall on each tenth number and nowhere else.
                Assert.Equal(n % 10 == 0, info.IsBossLevel);
                switch (info.StarsType)
                {
                    case "Shots":
                        // Fewer shots are better, so the threshold for three stars is the lowest,
                        // the reverse of the other two criteria.
                        Assert.True(info.Star3 < info.Star2 && info.Star2 < info.Star1, "level " + n + ": shots thresholds must fall");
                        // "Fewer than Star3" has to be reachable: at least one shot per enemy.
                        Assert.True(info.Star3 > Units(info), "level " + n);
                        break;
                    case "Accuracy":
                        // Accuracy is a percentage, so the highest threshold may reach 100 but not
                        // pass it.
                        Assert.True(info.Star1 < info.Star2 && info.Star2 < info.Star3 && info.Star3 <= 100, "level " + n);
                        break;
                    case "Headshots":
                        // The headshots asked for three stars may equal the number of enemies but
                        // not exceed it.
                        Assert.True(info.Star1 < info.Star2 && info.Star2 < info.Star3 && info.Star3 <= Units(info), "level " + n);
                        break;
                    default:
                        // An unknown criterion fails the test; otherwise its thresholds would go
                        // unchecked.
                        Assert.Fail("level " + n + " has the criterion " + info.StarsType);
                        break;
                }
                var node = map.GetLevelData(n)!;
                // The map keeps its own copy of these values, so a change to a level file has to
                // be made in SeasonData.json as well.
                Assert.Equal((info.StarsType, info.Star1, info.Star2, info.Star3, info.FoodCost, info.IsBossLevel),
                    (node.StarsType, node.Star1, node.Star2, node.Star3, node.FoodCost, node.IsBossLevel));
            }
        }
    }

    [Theory]
    [InlineData(1, new[] { "Swordsman" })]
    [InlineData(2, new[] { "Swordsman", "Swordsman" })]
    [InlineData(3, new[] { "Flier" })]
    [InlineData(4, new[] { "Swordsman", "Archer" })]
    public void The_first_levels_teach_one_enemy_then_two_then_a_flier(int level, string[] units)
    {
        var info = Level(level);
        Assert.Single(info.Waves!);
        Assert.Equal(units, info.Waves![0].Units);
        // Does not depend on the row: the very first level must cost no food.
        Assert.Equal(0, Level(1).FoodCost);
    }

    [Fact]
    public void Difficulty_rises_through_each_season_and_from_season_to_season()
    {
        var previousSeason = 0.0;
        // Kept outside the season loop, so enemy levels may not drop at the step from one season
        // to the next either.
        var enemyLevel = 0;
        for (var season = 1; season <= 5; season++)
        {
            var first = 0;
            var last = 0;
            var all = 0;
            for (var i = 1; i <= 100; i++)
            {
                var info = Level((season - 1) * 100 + i);
                var units = Units(info);
                // The first ten and the last ten levels of the season are summed apart from its
                // total.
                first += i <= 10 ? units : 0;
                last += i > 90 ? units : 0;
                all += units;
                Assert.True(info.EnemyLevel >= enemyLevel, "enemy levels never fall");
                Assert.True(info.EnemyLevel <= Varnhold.Inventory.Outfit.MaximumLevel, "enemies never outgrow the items");
                enemyLevel = info.EnemyLevel;
            }
            // More than double is asked: 20 enemies in the first ten levels would need at least 41
            // in the last ten.
            Assert.True(last > first * 2, "season " + season + " ends harder than it starts");
            // The average number of enemies per level must grow by season. Dividing by 100.0 keeps
            // the fraction, so 250 enemies count as 2.5 and not 2.
            Assert.True(all / 100.0 > previousSeason, "season " + season + " is harder than the one before");
            previousSeason = all / 100.0;
        }
    }

    [Fact]
    public void A_missing_member_keeps_its_default_and_a_broken_text_gives_no_record()
    {
        var info = LevelsManager.Parse("""{ "Waves": [ { "Units": ["Archer"] } ] }""", "Level_7")!;
        Assert.Equal((-1, 50, "", false), (info.EnemyLevel, info.FoodCost, info.ChestID, info.IsBossLevel));
        Assert.Equal(-5f, info.Waves![0].BottomLimit);
        // The text stops inside the list of waves; the answer is null, not an exception.
        Assert.Null(LevelsManager.Parse("{ \"Waves\": [", "Level_8"));
    }

    // A reward out of range would overflow the win's sums or swallow its other rewards: it is left out with a line.
    [Theory]
    [InlineData(2147483647, false)]
    [InlineData(-5, false)]
    [InlineData(1000001, false)]
    [InlineData(2040, true)]
    [InlineData(0, true)]
    public void A_star_reward_out_of_range_is_left_out_when_the_level_is_read(int value, bool kept)
    {
        using var log = new Varnhold.Engine.Diagnostics.LogCapture();
        // Only the first reward varies. The second stays at 44 to show that leaving one out does
        // not take its neighbour along.
        var text = "{ \"Star1Reward\": { \"RewardType\": \"Coins\", \"RewardValue\": " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) +
                   " }, \"Star2Reward\": { \"RewardType\": \"Coins\", \"RewardValue\": 44 }, \"Waves\": [ { \"Units\": [\"Archer\"] } ] }";
        var info = LevelsManager.Parse(text, "Level_9")!;
        Assert.Equal(kept, info.Star1Reward is not null);
        Assert.Equal(44, info.Star2Reward!.RewardValue);
        // A refused reward writes exactly one line, an accepted one none, zero included.
        Assert.Equal(kept ? 0 : 1, log.Lines.Count);
    }
}
