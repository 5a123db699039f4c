/*
 * Plays the battle pass through the campaign host, by tapping real buttons and stepping frames.
 * Progress is earned in a first session, then the game is quit and started again, so the menu
 * opens on a saved state. From there one test follows a reward from badge to payment, and the
 * other switches between the pass and quests windows. TapUntil takes a condition to reach and a
 * message for when it isn't reached.
 */
using Varnhold.Core.Wallet;
using Varnhold.Game.Tests.Progression;
using Varnhold.Passes;
using Varnhold.Progression;
using Varnhold.Progression.Quests;
using Varnhold.UI.Badges;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.BattlePasses;

/// <summary>The main menu's battle pass as a player meets it: the badge, the window on the player's level, a claim.</summary>
public sealed class BattlePassWindowTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    // The save of a player whose tokens have passed the pass's first five levels.
    private void ComeBackWithFiveLevels()
    {
        // The first session exists only to earn and save the tokens. The second builds the menu
        // from that save, and the extra frames let the badge update before a test reads it.
        _game.Start();
        var tokens = 0;
        for (var level = 1; level <= 5; level++)
        {
            tokens += BattlePassManager.TokensForLevel(level);
        }
        BattlePassToken.Add(tokens);
        CampaignHost.Quit();
        _game.Start();
        _game.Host.Step(5);
    }

    /// <summary>
    /// Each level has an object named "Level" plus its number, with a "Free" and a "Premium" child
    /// that carry the slots.
    /// </summary>
    private static BattlePassRewardSlot Slot(int level, bool premium) =>
        CampaignHost.Find("Level" + level).Transform.FindDeepChild(premium ? "Premium" : "Free")!.SceneObject.GetComponent<BattlePassRewardSlot>()!;

    [Fact]
    public void The_badge_leads_to_a_reward_whose_claim_pays_it_marks_it_and_clears_the_badge()
    {
        ComeBackWithFiveLevels();
        var button = CampaignHost.Find("Battle Pass");
        Assert.True(button.GetComponent<NewBattlePassItemNotification>()!.IsShown, "the badge shows a reward waiting");
        _game.TapUntil(button.Transform, () => BattlePassController.IsOpened, "the pass window never opened");
        _game.Host.Step(10);
        Assert.Equal("Tier 1", BattlePassController.Instance!.TierText!.Value);

        var free = Slot(5, false);
        var premium = Slot(5, true);
        Assert.True(free.ClaimableGO!.ActiveSelf);
        Assert.True(premium.Card!.LockedGO!.ActiveSelf, "the premium card is locked until the tier is bought");
        var popup = PopupsManager.Instance!.RewardItemPopup!;
        _game.TapUntil(free.Button!.Transform, () => popup.IsUIPopupOpen, "the reward popup never opened");
        _game.Host.Step(30);
        // Read just before the claim, so the difference afterwards is this reward alone.
        var coins = Currency.Coins.Value;
        _game.TapUntil(popup.ClaimButton!.Transform, () => !popup.IsUIPopupOpen, "the popup never closed");
        Assert.Equal(coins + free.Reward!.Amount, Currency.Coins.Value);
        Assert.True(free.Card!.LootedGO!.ActiveSelf);
        Assert.False(free.ClaimableGO.ActiveSelf);

        // A second tap on the claimed card opens nothing and pays nothing.
        _game.Host.Step(30);
        // The condition is true from the start, so this taps without waiting for an effect. The
        // frames that follow give a popup time to appear if the tap wrongly opened one.
        _game.TapUntil(free.Button.Transform, () => true, "tap");
        _game.Host.Step(30);
        Assert.False(popup.IsUIPopupOpen);
        Assert.Equal(coins + free.Reward.Amount, Currency.Coins.Value);

        _game.TapUntil(CampaignHost.Find("BattlePassWindow").Transform.FindDeepChild("Back")!, () => !BattlePassController.IsOpened, "the window never closed");
        _game.Host.Step(20);
        // The locked premium reward on the same level must not keep the badge lit; only rewards
        // that can be claimed count.
        Assert.False(button.GetComponent<NewBattlePassItemNotification>()!.IsShown);
    }

    [Fact]
    public void The_quests_window_opened_from_the_pass_takes_its_place_and_gives_it_back()
    {
        _game.Start();
        // Sixty stars open the quests.
        for (var level = 1; level <= 20; level++)
        {
            // EndLevel takes no argument, so the current level is set first. Twenty levels with
            // three stars each make the sixty.
            LevelsManager.Level = level;
            LevelsManager.SetStars(level, 3);
            LevelsManager.EndLevel();
            _game.Host.Step();
        }
        CampaignHost.Quit();
        _game.Start();
        _game.Host.Step(5);
        _game.TapUntil(CampaignHost.Find("Battle Pass").Transform, () => BattlePassController.IsOpened, "the pass window never opened");
        _game.Host.Step(10);
        var pass = BattlePassController.Instance!;
        _game.TapUntil(pass.QuestsButton!.Transform, () => QuestController.IsOpened, "the quests window never opened");
        Assert.False(BattlePassController.IsOpened);
        _game.Host.Step(10);
        _game.TapUntil(CampaignHost.Find("QuestsWindow").Transform.FindDeepChild("Back")!, () => !QuestController.IsOpened, "the quests window never closed");
        // No frame is stepped after the quests window closes, so the pass must already be open by
        // then.
        Assert.True(BattlePassController.IsOpened, "the pass window did not come back");
    }
}
