/*
 * Follows a lost battle down its branches: the continue offer, paying or buying gems, the
 * game-over canvas with its counted rewards, the doubling ad and the restart for food. The scene
 * tests make a battle with Manual, set kills, wave and balances in static state, and only then
 * call Lose. They step about 1.5 seconds to see the offer or the canvas, and longer for counted
 * rewards. The last test builds the plain defeat screen alone on a canvas. The fixture resets the
 * static state, so balances and counters start afresh in each test.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Battle.Modes;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.LocalServices;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Game.Tests.BattleEnd;

public class GameOverTests
{
    /// <summary>
    /// Brings the wallet to an exact balance through its own Remove and Add, so the stored amount
    /// and its check value stay in step. From 20 to 12 it removes 8 and then adds 0; from 0 to 12
    /// it only adds. A refused removal fails the test here, before it can mislead a later check.
    /// </summary>
    private static void SetGems(int balance)
    {
        var gems = Currency.Gems;
        if (gems.Value > balance)
        {
            Assert.True(gems.Remove(gems.Value - balance));
        }
        gems.Add(balance - gems.Value);
    }


    // Five waves: the third-last wave has index 2.
    [Theory]
    [InlineData(9, 2, false)]
    [InlineData(10, 2, true)]
    [InlineData(10, 3, false)]
    public void The_continue_is_offered_with_ten_kills_outside_the_last_two_waves(int kills, int wave, bool offered)
    {
        using var fx = new BattleEndFixture();
        var battle = fx.Manual();
        // Nine kills miss the required ten by one, and index 3 is the fourth of five waves,
        // already one of the last two. Only ten kills at index 2 meet both conditions.
        StatisticsManager.KillsLevel.Value = kills;
        EnemySpawner.CurrentWaveIndex = wave;
        fx.Director.Lose();
        fx.Step(1.5f);
        // Exactly one of the two is up after this time: the offer, or the game-over canvas when
        // nothing is offered.
        Assert.Equal(offered, battle.Defeat.ContinueGame!.ContinueSceneObject!.ActiveInHierarchy);
        Assert.Equal(!offered, battle.Defeat.GameOverCanvas!.ActiveInHierarchy);
    }

    [Fact]
    public void Continuing_for_gems_takes_the_cost_and_goes_back_to_the_battle_without_a_loss()
    {
        using var fx = new BattleEndFixture();
        var battle = fx.Manual();
        SetGems(12);
        var losses = 0;
        // Both counters are attached before the defeat begins, so a loss reported too early, while
        // the offer is still open, would be counted as well.
        StatisticsManager.OnLevelLoose += _ => losses++;
        var continues = 0;
        ContinueGameOnDeath.OnContinueBuy += () => continues++;
        fx.Director.Lose();
        fx.Step(1.5f);

        var offer = battle.Defeat.ContinueGame!;
        Assert.Equal("5", offer.GemsCostText!.Value);
        // The close button sits inside the window's title row.
        var x = ((RectTransform)offer.CloseContinueButton!.Transform).GetWorldRect();
        // World rectangles make the button and the title row comparable whatever their parents
        // are.
        var row = ((RectTransform)offer.ContinueWindow!.Transform.Find("HeaderRow")!).GetWorldRect();
        Assert.True(x.Min.X >= row.Min.X && x.Max.X <= row.Max.X && x.Min.Y >= row.Min.Y && x.Max.Y <= row.Max.Y, "the X at " + x + " sticks out of its title row " + row);
        offer.SpendGemsToContinueButton!.Press();
        // Eight seconds is longer than an unanswered offer lasts, so a canvas that is still hidden
        // afterwards shows that the countdown stopped.
        fx.Step(8f);

        // The offer costs 5, so 12 - 5 = 7 gems remain.
        Assert.Equal(7, Currency.Gems.Value);
        Assert.Equal(1, continues);
        Assert.Equal(0, losses);
        Assert.False(offer.ContinueSceneObject!.ActiveInHierarchy);
        Assert.False(battle.Defeat.GameOverCanvas!.ActiveInHierarchy);
        // The static flags must also read as mid-battle again: no defeat panel, level not ended,
        // play running.
        Assert.False(GameOverController.GameOverPanelShowed);
        Assert.False(LevelsManager.LevelEnded);
        Assert.True(LevelsManager.IsPlaying);

        // The one continue is used: the next death ends the battle, recorded as one loss.
        fx.Director.Lose();
        fx.Step(1.5f);
        Assert.True(battle.Defeat.GameOverCanvas.ActiveInHierarchy);
        Assert.Equal(1, losses);
    }

    [Fact]
    public void Short_of_gems_the_offer_asks_to_buy_them_and_takes_nothing()
    {
        using var fx = new BattleEndFixture();
        var battle = fx.Manual();
        SetGems(3);
        fx.Director.Lose();
        fx.Step(1.5f);
        var offer = battle.Defeat.ContinueGame!;

        offer.SpendGemsToContinueButton!.Press();
        // With 3 gems against a cost of 5, the press opens the purchase window. The countdown
        // stands still while that window is open, so even ten seconds do not bring up the
        // game-over canvas.
        fx.Step(10f);

        Assert.Equal(3, Currency.Gems.Value);
        Assert.True(offer.NoGemsWindow!.ActiveInHierarchy);
        Assert.False(offer.ContinueWindow!.ActiveInHierarchy);
        Assert.Equal("$1.99", offer.PriceText!.Value);
        Assert.False(battle.Defeat.GameOverCanvas!.ActiveInHierarchy);

        // Back at the offer the countdown runs again, so the battle still ends when nobody continues.
        offer.CloseBuyGemsButton!.Press();
        fx.Step(8f);
        Assert.True(battle.Defeat.GameOverCanvas.ActiveInHierarchy);
        Assert.Equal(3, Currency.Gems.Value);
    }

    [Fact]
    public void A_gems_removal_the_wallet_refuses_is_no_free_continue()
    {
        using var fx = new BattleEndFixture();
        var battle = fx.Manual();
        // Twenty gems cover the cost of 5, so the refusal below cannot come from a short balance.
        SetGems(20);
        fx.Director.Lose();
        fx.Step(1.5f);
        // A balance whose check value no longer matches: the wallet refuses to spend it.
        Storage.SetInt("gemsChk", 1);

        battle.Defeat.ContinueGame!.SpendGemsToContinueButton!.Press();
        fx.Host.Step(2);

        // A refused payment leads to the same window as a lack of gems, and the defeat flag stays
        // set because the battle was not resumed.
        Assert.True(battle.Defeat.ContinueGame.NoGemsWindow!.ActiveInHierarchy);
        Assert.True(GameOverController.GameOverPanelShowed);
        Assert.Equal(20, Currency.Gems.Value);
    }

    [Fact]
    public void Gems_bought_from_the_offer_are_credited_once_and_never_doubled()
    {
        using var fx = new BattleEndFixture();
        var battle = fx.Manual();
        SetGems(0);
        // A purchase made before the offer is the store's own business.
        Purchases.PurchaseCompleted(Purchases.PurchaseType.CrystalsFor2);
        fx.Director.Lose();
        fx.Step(1.5f);
        var offer = battle.Defeat.ContinueGame!;
        offer.SpendGemsToContinueButton!.Press();
        offer.BuyGemsButton!.Press();

        // One press on the buy button is followed by two reports of a completed purchase; only one
        // of them may be credited.
        Purchases.PurchaseCompleted(Purchases.PurchaseType.CrystalsFor2);
        Purchases.PurchaseCompleted(Purchases.PurchaseType.CrystalsFor2);
        fx.Host.Step(2);

        Assert.Equal(80, Currency.Gems.Value);
        // Bought gems must not enter the count of gems collected in the battle, or they would be
        // open to the reward bonus.
        Assert.Equal(0, OneGameGems.GemsCollected);
        Assert.False(offer.NoGemsWindow!.ActiveInHierarchy);
    }

    [Fact]
    public void The_defeat_counts_the_battle_coins_and_a_watched_doubling_grants_them_again()
    {
        using var fx = new BattleEndFixture();
        var battle = fx.Manual();
        // Three kills are too few for the continue offer, so the defeat goes straight to the
        // game-over canvas.
        StatisticsManager.KillsLevel.Value = 3;
        Start_Admob.RewardVideoLoaded();
        fx.Director.Lose();
        fx.Step(3f);
        var defeat = battle.Defeat;
        Assert.True(defeat.GameOverCanvas!.ActiveInHierarchy);
        Assert.Equal("15", defeat.CoinsRewards!.AmountText!.Value);
        // Nothing was collected in tokens or gems, so their pads are hidden instead of showing
        // zero.
        Assert.False(defeat.TokenRewards!.Pad!.ActiveSelf);
        Assert.False(defeat.GemsRewarrds!.Pad!.ActiveSelf);
        Assert.Equal("x 4", defeat.StatsHeadshotsText!.Value);
        Assert.Equal(" 65%", defeat.StatsAccuracyText!.Value);
        Assert.True(defeat.WatchAdButton!.SceneObject.ActiveInHierarchy);
        Assert.All(defeat.CampaignButtons, b => Assert.True(b!.Transform.LocalScale.X >= 0.99f));
        // Read after the screen has counted. The 15 battle coins are already in the wallet, so the
        // later rise of 15 is the doubling alone, while the label goes from 15 to 30.
        var coins = Currency.Coins.Value;

        defeat.WatchAdButton.Press();
        AdViewer.WatchAndClose(fx.Host);
        fx.Step(5f);

        Assert.Equal(coins + 15, Currency.Coins.Value);
        Assert.Equal("30", defeat.CoinsRewards.AmountText.Value);
    }

    /// <summary>
    /// The restart costs 5 food. With 4 the balance is left alone and the panel appears; with 5 it
    /// drops to 0 and the panel stays hidden.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Restarting_takes_the_level_food_or_says_it_is_short(int food, bool restarted)
    {
        using var fx = new BattleEndFixture();
        var battle = fx.Manual();
        StatisticsManager.KillsLevel.Value = 3;
        // Removes the surplus so that exactly the wanted amount is left, which needs a starting
        // balance of at least that much.
        Assert.True(Currency.Food.Remove(Currency.Food.Value - food));
        fx.Director.Lose();
        fx.Step(3f);
        var restart = battle.Defeat.RestartCampaignButton!;
        var panel = restart.GetComponent<RestartForFood>()!.NotEnoughPanel!;
        Assert.False(panel.ActiveSelf);

        restart.Press();

        Assert.Equal(restarted ? 0 : food, Currency.Food.Value);
        Assert.Equal(!restarted, panel.ActiveSelf);
    }

    [Fact]
    public void The_endless_bonus_shows_half_again_and_after_its_ad_grants_and_counts_it()
    {
        using var fx = new BattleEndFixture();
        // The mode is chosen before Manual makes the battle, so that battle runs as an endless one
        // from its first frame.
        GameModesController.CurrentGameMode = GameModesController.GameMode.Classic;
        var battle = fx.Manual();
        StatisticsManager.KillsLevel.Value = 3;
        Currency.Gems.Add(4);
        Currency.Coins.Add(5);
        new Engine.Scenes.SceneObject("Tokens").AddComponent<GameModeTokenReward>();
        fx.Step(0.05f);
        // The count is set once the component has had its first frames and before the defeat
        // starts reading it.
        GameModeTokenReward.TokensCollected = 6;
        fx.Director.Lose();
        fx.Step(3f);
        var defeat = battle.Defeat;
        // Coins added to the wallet during the battle count as collected: the battle's own 15 and
        // the 5 added above make 20.
        Assert.Equal(20, OneGameCoins.CoinsCollected);
        Assert.Equal(["20", "6", "4"], [defeat.CoinsRewards!.AmountText!.Value, defeat.TokenRewards!.AmountText!.Value, defeat.GemsRewarrds!.AmountText!.Value]);

        defeat.SetBonusRewardEndlessModes();
        // Half again on each label: 20 becomes 30, 6 becomes 9 and 4 becomes 6. The balances are
        // read only after this, so the next checks measure the grant that follows the ad.
        Assert.Equal(["30", "9", "6"], [defeat.CoinsRewards.AmountText.Value, defeat.TokenRewards.AmountText.Value, defeat.GemsRewarrds.AmountText.Value]);
        var coins = Currency.Coins.Value;
        var gems = Currency.Gems.Value;
        var tokens = Passes.BattlePassToken.Added;

        defeat.BonusCoinsAfterAds(null);
        fx.Step(5f);

        // The labels now add the bonus to what was collected: 20 + 30 = 50, 6 + 9 = 15 and 4 + 6 =
        // 10.
        Assert.Equal(["50", "15", "10"], [defeat.CoinsRewards.AmountText.Value, defeat.TokenRewards.AmountText.Value, defeat.GemsRewarrds.AmountText.Value]);
        Assert.Equal(coins + 50, Currency.Coins.Value);
        // Gems and tokens rise by the bonus alone, 6 and 9; the collected amounts are not paid a
        // second time.
        Assert.Equal(gems + 6, Currency.Gems.Value);
        Assert.Equal(tokens + 9, Passes.BattlePassToken.Added);
    }

    [Fact]
    public void The_plain_defeat_screen_counts_the_coins_and_records_one_loss()
    {
        using var fx = new BattleEndFixture(loadScene: false);
        var canvas = Engine.UI.UIFactory.CreateCanvas("Canvas");
        var screen = new Engine.Scenes.SceneObject("Plain", canvas.Transform).AddComponent<GameOverControllerNormal>();
        screen.GameOverCanvas = new Engine.Scenes.SceneObject("GameOverCanvas", canvas.Transform);
        // Hidden at the start, so finding it active later shows that the delayed call brought it
        // up.
        screen.GameOverCanvas.SetActive(false);
        screen.MoneyText = Engine.UI.UIFactory.CreateText(screen.GameOverCanvas.Transform, "0", 30);
        screen.StatsAccuracyText = Engine.UI.UIFactory.CreateText(screen.GameOverCanvas.Transform, "", 30);
        StatisticsManager.ShotsLevel.Value = 100;
        StatisticsManager.HitsLevel.Value = 40;
        var losses = 0;
        StatisticsManager.OnLevelLoose += _ => losses++;
        fx.Host.Step();
        // Set after the screen's first frame and before the call, which counts the money label up
        // to this value.
        OneGameCoins.CoinsCollected = 15;

        screen.ShowGameOverDelayed(null);
        fx.Step(2f);

        Assert.True(screen.GameOverCanvas.ActiveInHierarchy);
        Assert.Equal("15", screen.MoneyText.Value);
        Assert.Equal(" 40%", screen.StatsAccuracyText.Value);
        Assert.Equal(1, losses);
    }
}
