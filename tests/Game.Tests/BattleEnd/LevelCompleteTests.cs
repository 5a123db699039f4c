/*
 * Checks what a won battle leaves behind: stars by the level's criterion, the kept result, star
 * rewards in the wallet and the doubling ad. The tests take a manual battle, override the level or
 * the counters where needed, and call fx.Win, which returns the win screen after eight seconds.
 * Without overrides the battle is level 7 with 65 % accuracy on thresholds 40, 60 and 80, which
 * earns two stars. Wallet checks compare with a balance read earlier, so where that reading stands
 * decides which payments are measured.
 */
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.Messages;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Game.Tests.LocalServices;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Game.Tests.BattleEnd;

public class LevelCompleteTests
{
    /// <summary>
    /// Each star pays in a different currency, so the wallet shows which stars were rewarded.
    /// Thresholds rise for accuracy and headshots but fall for shots, where fewer is better.
    /// </summary>
    private static LevelsManager.LevelInfo Level(string type, int star1, int star2, int star3) => new()
    {
        StarsType = type,
        Star1 = star1,
        Star2 = star2,
        Star3 = star3,
        Star1Reward = new() { RewardType = "Coins", RewardValue = 50 },
        Star2Reward = new() { RewardType = "Food", RewardValue = 5 },
        Star3Reward = new() { RewardType = "Gems", RewardValue = 3 },
        Waves = [new(), new(), new(), new(), new()],
    };

    // Shots drain: three stars to start with, one lost for each of Star3, Star2, Star1 the shots reach; the lower
    // count is kept, except over a stored 0.
    [Theory]
    [InlineData("Accuracy", 40, 60, 80, 60, 0, 2, 60)]
    [InlineData("Accuracy", 40, 60, 80, 39, 0, 0, 39)]
    [InlineData("Accuracy", 40, 60, 80, 85, 70, 3, 85)]
    [InlineData("Accuracy", 40, 60, 80, 50, 70, 1, 70)]
    [InlineData("Shots", 20, 15, 10, 12, 0, 2, 12)]
    [InlineData("Shots", 20, 15, 10, 9, 0, 3, 9)]
    [InlineData("Shots", 20, 15, 10, 25, 0, 0, 25)]
    [InlineData("Shots", 20, 15, 10, 12, 9, 2, 9)]
    [InlineData("Headshots", 2, 4, 6, 4, 0, 2, 4)]
    [InlineData("Headshots", 2, 4, 6, 1, 3, 0, 3)]
    public void Stars_and_the_kept_result_follow_the_level_criterion(string type, int star1, int star2, int star3, int result, int stored,
        int stars, int kept)
    {
        using var fx = new BattleEndFixture();
        fx.Manual();
        // A value equal to a threshold counts as reached: accuracy 60 on 40/60/80 gives two stars.
        // For shots on 20/15/10, 12 has reached only the 10 and keeps two stars, 9 keeps all three
        // and 25 keeps none.
        LevelsManager.CurrentLevelInfo = Level(type, star1, star2, star3);
        // Accuracy is hits over shots: a hundred shots make the hits the percentage.
        StatisticsManager.ShotsLevel.Value = type == "Accuracy" ? 100 : result;
        StatisticsManager.HitsLevel.Value = result;
        StatisticsManager.HeadshotsLevel.Value = result;
        // A stored value of 0 in the data means there is no earlier result, so nothing is written.
        // A real one must be saved before the win that is compared with it.
        if (stored > 0)
        {
            LevelResults.SetResults(7, type, stored, CharacterKind.Wizard);
        }

        var win = fx.Win();

        Assert.Equal(stars, win.LevelStars);
        Assert.Equal(stars, LevelsManager.GetCurrentLevelStars());
        // Stars follow this battle, while the kept result is the better of the two: accuracy 50
        // after a stored 70 earns one star but leaves 70.
        Assert.Equal(kept, LevelResults.GetResults(7, type)!.ResultValue);
        Assert.True(win.Content!.ActiveInHierarchy);
        for (var i = 0; i < 3; i++)
        {
            // Filling criteria light the stars as they are reached; a drained shots level lights those it kept once its bar stands.
            Assert.Equal(i < stars, win.FullStars[i]!.SceneObject.ActiveSelf);
        }
        Assert.All(win.LevelCompleteButtonsGO, b => Assert.True(b!.Transform.LocalScale.X >= 0.99f));
    }

    // A save holding stars outside 0..3 for the level reads them clamped, with a warning, and the win pays as usual.
    [Theory]
    [InlineData(-2, 50)]
    [InlineData(7, 0)]
    public void Stored_stars_out_of_range_are_clamped_and_the_win_still_pays(int stored, int coinsWon)
    {
        // The scene is held back so the save can be written first; the level's stars are then read
        // from it.
        using var fx = new BattleEndFixture(false);
        Storage.SetString(LevelsManager.LevelStarsString, Storage.Base64Encode("7+" + stored + "?8+2"));
        // Capturing starts before the scene loads, so a warning given while the save is first read
        // is caught too.
        using var log = new LogCapture();
        fx.LoadScene();
        fx.Manual();
        var coins = Currency.Coins.Value;

        var win = fx.Win();
        fx.Step(8f);

        Assert.True(log.Contains("holds " + stored + " stars for level 7", LogLevel.Warning));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        // A stored -2 is read as 0, so star 1 is new and pays its 50 coins. A stored 7 is read as
        // 3, which leaves no new star to pay for.
        Assert.Equal(coins + coinsWon, Currency.Coins.Value);
        // The out-of-range entry must not disturb its neighbour: level 8 keeps its two stars.
        Assert.Equal(2, LevelsManager.GetStars(8));
        Assert.All(win.LevelCompleteButtonsGO, b => Assert.True(b!.Transform.LocalScale.X >= 0.99f));
    }

    [Fact]
    public void A_debug_star_count_scores_the_win_at_that_star_threshold()
    {
        using var fx = new BattleEndFixture();
        fx.Manual();
        LevelsManager.CurrentLevelInfo = Level("Accuracy", 40, 60, 80);
        StatisticsManager.ShotsLevel.Value = 100;
        // Ten per cent would earn no star, so the two stars and the kept 60, the threshold of star
        // 2, can only come from the debug count.
        StatisticsManager.HitsLevel.Value = 10;
        LevelCompleteController.SetCheatStars(2);
        var win = fx.Win();
        Assert.Equal(2, win.LevelStars);
        Assert.Equal(60, LevelResults.GetResults(7, "Accuracy")!.ResultValue);
    }

    [Fact]
    public void The_new_star_rewards_reach_the_wallet_and_the_save_store_once()
    {
        using var fx = new BattleEndFixture();
        fx.Manual();
        var coins = Currency.Coins.Value;
        var food = Currency.Food.Value;
        var gems = Currency.Gems.Value;

        // 65 % accuracy on 40/60/80: the coins of star 1 and the food of star 2; the 15 battle coins came with the kills.
        var win = fx.Win();
        // Repeats the win message after the screen has settled; a second payment would show up in
        // the differences below.
        fx.Battle.Win.PublishMessage(Message.LevelComplete);
        fx.Step(8f);

        Assert.Equal(coins + 50, Currency.Coins.Value);
        Assert.Equal(food + 5, Currency.Food.Value);
        Assert.Equal(gems, Currency.Gems.Value);
        // The label joins 50 star coins and 15 battle coins, while the wallet rose by only 50
        // because the battle coins were in it before the first reading.
        Assert.Equal("65", win.RewardItemsController!.Items[0].CurrencyAmountText!.Value);
        Assert.Equal("5", win.RewardItemsController.Items[1].CurrencyAmountText!.Value);
        Assert.Equal(2, win.RewardItemsController.Items.Count);

        // Quits and starts again on the same files, so the values below come from the save and not
        // from memory.
        fx.Restart();
        Assert.Equal(coins + 50, Currency.Coins.Value);
        Assert.Equal(food + 5, Currency.Food.Value);
        Assert.Equal(65, LevelResults.GetResults(7, "Accuracy")!.ResultValue);
    }

    [Fact]
    public void A_win_without_a_new_star_grants_no_star_reward_and_shows_no_reward_labels()
    {
        using var fx = new BattleEndFixture();
        fx.Manual();
        fx.Win();
        // Read after the first win has paid and before the next battle begins, so the rise of 15
        // is the second battle's own coins and nothing for its stars.
        var coins = Currency.Coins.Value;

        fx.Director.NewBattle();
        fx.Host.Step(3);
        var win = fx.Win();

        Assert.Equal(coins + 15, Currency.Coins.Value);
        Assert.Equal(2, win.LevelStars);
        Assert.Equal((0, 0, 0), win.StarRewardTotals);
        Assert.False(win.StarRewards[0]!.Enabled);
        Assert.False(win.StarRewards[1]!.Enabled);
    }

    [Fact]
    public void A_star_reward_that_is_no_currency_is_skipped_with_a_warning()
    {
        using var fx = new BattleEndFixture();
        fx.Manual();
        using var log = new LogCapture();
        var level = Level("Accuracy", 40, 60, 80);
        level.Star1Reward = new() { RewardType = "Chests", RewardValue = 2 };
        LevelsManager.CurrentLevelInfo = level;
        var coins = Currency.Coins.Value;

        var win = fx.Win();

        Assert.Equal(2, win.LevelStars);
        // The totals stand in the order coins, food, gems. Skipping the first reward costs no star
        // and does not hold back the 5 food of star 2.
        Assert.Equal((0, 5, 0), win.StarRewardTotals);
        Assert.Equal(coins, Currency.Coins.Value);
        Assert.True(log.Contains("the star reward type 'Chests' is no currency and is skipped", LogLevel.Warning));
    }

    [Fact]
    public void A_watched_doubling_ad_grants_the_star_rewards_and_the_battle_coins_once_more()
    {
        using var fx = new BattleEndFixture();
        fx.Manual();
        Start_Admob.RewardVideoLoaded();
        var win = fx.Win();
        // Read after the win has paid, so only what the ad grants is measured.
        var coins = Currency.Coins.Value;
        var food = Currency.Food.Value;
        Assert.True(win.WatchAdButton!.SceneObject.ActiveInHierarchy);
        Assert.True(win.WatchAdButton.Transform.LocalScale.X > 0.8f);

        // Pressed twice on purpose: a single watched ad must grant a single doubling.
        win.WatchAdButton.Press();
        win.WatchAdButton.Press();
        AdViewer.WatchAndClose(fx.Host);
        fx.Step(5f);

        Assert.Equal(coins + 50 + 15, Currency.Coins.Value);
        Assert.Equal(food + 5, Currency.Food.Value);
        // The label doubles the 65 coins shown before, star and battle coins together.
        Assert.Equal("130", win.RewardItemsController!.Items[0].CurrencyAmountText!.Value);
        Assert.False(win.WatchAdButton.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Without_a_ready_ad_the_doubling_button_stays_hidden_until_one_loads()
    {
        using var fx = new BattleEndFixture();
        fx.Manual();
        // The ad network has nothing yet.
        Start_Admob.SetRewardedVideoReady(false);
        var win = fx.Win();
        Assert.False(win.WatchAdButton!.SceneObject.ActiveInHierarchy);
        // The button row finishes appearing without waiting for an ad.
        Assert.All(win.LevelCompleteButtonsGO, b => Assert.True(b!.Transform.LocalScale.X >= 0.99f));

        // An ad that loads while the screen is already open brings the button up without reopening
        // it.
        Start_Admob.RewardVideoLoaded();
        fx.Step(1f);
        Assert.True(win.WatchAdButton.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_win_message_while_the_defeat_has_begun_shows_nothing()
    {
        using var fx = new BattleEndFixture();
        fx.Manual();
        fx.Director.Lose();
        // A short step lets the defeat begin before the win message arrives; the defeat came
        // first, so the win screen must stay closed.
        fx.Step(0.2f);
        var win = fx.Win();
        Assert.False(win.Content!.ActiveInHierarchy);
        Assert.False(LevelCompleteController.LevelCompletePanelShowed);
    }

    [Fact]
    public void Storage_keeps_the_disguised_balance_the_win_left()
    {
        using var fx = new BattleEndFixture();
        fx.Manual();
        fx.Win();
        // The stored number is three times the balance, so 50 coins are kept as 150; code reading
        // the key directly does not get the balance itself.
        Assert.Equal(Currency.Coins.Value * 3, Storage.GetInt("coins"));
    }
}
