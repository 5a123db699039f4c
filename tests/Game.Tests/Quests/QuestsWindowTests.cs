/*
 * Drives the main menu's quests window through a hosted game, tapping buttons and stepping it as a
 * player would. Three tests start from ComeBackWithAFinishedQuest, which earns sixty stars, saves
 * a finished quest and restarts the game; the other starts with a new player. Most taps go through
 * TapUntil with a condition to reach, and the steps after them let the window settle before the
 * cards, the wallet and QuestManager are compared. The system clock is moved by hand to get past
 * the three-hour wait.
 */
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Passes;
using Varnhold.Progression;
using Varnhold.Progression.Quests;
using Varnhold.UI.Badges;

namespace Varnhold.Game.Tests.Quests;

/// <summary>The main menu's quests window as a player meets it: locked, opened, a claim, the wait and a change.</summary>
public sealed class QuestsWindowTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Finds the window in the scene on each call, so a card read after the window reopens is the
    /// current one.
    /// </summary>
    private static QuestUI Card(int index) => QuestManagerWindow().GetUIObject(index)!;

    private static QuestController QuestManagerWindow() => CampaignHost.Find("QuestsWindow").GetComponent<QuestController>()!;

    // The save of a player who won the first twenty levels with three stars and has just finished the first quest.
    private void ComeBackWithAFinishedQuest()
    {
        _game.Start();
        // Twenty levels at three stars give 60, just enough to unlock the quests.
        for (var level = 1; level <= 20; level++)
        {
            LevelsManager.Level = level;
            LevelsManager.SetStars(level, 3);
            LevelsManager.EndLevel();
            _game.Host.Step();
        }
        var quest = QuestManager.GetQuestAtIndex(0)!;
        quest.ForceFinish();
        // ForceFinish acts on the quest in memory, so it is saved before Quit for the restarted
        // game to read back.
        QuestManager.Save();
        CampaignHost.Quit();
        _game.Start();
        _game.Host.Step(5);
    }

    [Fact]
    public void Below_sixty_stars_the_button_shows_the_stars_and_opens_no_window()
    {
        _game.Start();
        _game.Host.Step(5);
        var button = CampaignHost.Find("Quests");
        Assert.Equal("0/60", button.Transform.FindDeepChild("StarsText")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.False(button.Transform.FindDeepChild("QuestsText")!.SceneObject.ActiveSelf);
        // The condition is true from the start because no visible result is expected; the 20 steps
        // after it give a window time to open if the lock did not hold.
        _game.TapUntil(button.Transform, () => true, "tap");
        _game.Host.Step(20);
        Assert.False(QuestController.IsOpened);
        Assert.False(QuestManagerWindow().SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_claim_pays_the_tokens_turns_the_card_to_its_countdown_and_the_wait_brings_another_quest()
    {
        ComeBackWithAFinishedQuest();
        var button = CampaignHost.Find("Quests");
        Assert.True(button.GetComponent<QuestsNotification>()!.IsShown, "the badge shows a quest waiting for its claim");
        _game.TapUntil(button.Transform, () => QuestController.IsOpened, "the quests window never opened");
        _game.Host.Step(10);
        var first = Card(0);
        // Held from before the claim, to compare its reward with the payout and its type with the
        // quest drawn later.
        var quest = first.Quest!;
        Assert.True(first.ClaimButton!.SceneObject.ActiveInHierarchy);
        // The other two slots hold unfinished quests, so their cards offer a change instead of a
        // claim.
        for (var i = 1; i < QuestManager.MAX_QUESTS; i++)
        {
            Assert.True(Card(i).ChangeQuestButton!.SceneObject.ActiveInHierarchy);
            Assert.False(string.IsNullOrWhiteSpace(Card(i).DescriptionText!.Value));
        }

        var tokens = BattlePassToken.Amount;
        _game.TapUntil(first.ClaimButton.Transform, () => first.Back!.ActiveSelf, "the card never turned to its countdown");
        // The tap is done as soon as the back shows; 60 more steps check that the card does not
        // flip over again.
        _game.Host.Step(60);
        Assert.True(first.Back!.ActiveSelf && !first.Front!.ActiveSelf, "the card stays on its countdown once it has turned");
        Assert.Equal(tokens + quest.TokensReward, BattlePassToken.Amount);
        // The counter shows the tokens toward the pass level now being earned.
        var need = BattlePassManager.TokensForLevel(BattlePassManager.CurrentLevel);
        Assert.Equal(BattlePassManager.TokensIntoLevel(BattlePassToken.Amount) + "/" + need, QuestManagerWindow().TokenUI!.AmountText!.Value);
        // The prefix matches 02:59:50 to 02:59:59, so up to ten seconds of the three-hour wait may
        // have run.
        Assert.Contains("02:59:5", first.TimerText!.Value, StringComparison.Ordinal);

        // Three hours later, the next time the window shows, the slot holds a quest of another kind.
        _game.TapUntil(CampaignHost.Find("QuestsWindow").Transform.FindDeepChild("Back")!, () => !QuestController.IsOpened, "the window never closed");
        _game.Host.Step(20);
        Assert.False(button.GetComponent<QuestsNotification>()!.IsShown);
        // Moves the clock two seconds past the wait while the window is closed, so that the next
        // opening finds the slot due.
        SystemClock.Pin(SystemClock.UtcNow.AddHours(3).AddSeconds(2));
        _game.TapUntil(button.Transform, () => QuestController.IsOpened, "the quests window never opened again");
        _game.Host.Step(30);
        var next = QuestManager.GetQuestAtIndex(0)!;
        Assert.NotEqual(quest.Type, next.Type);
        Assert.False(next.IsClaimed);
        Assert.True(Card(0).Front!.ActiveSelf);
    }

    [Fact]
    public void A_change_without_an_ad_costs_gems_and_without_them_leads_to_the_not_enough_dialog()
    {
        ComeBackWithAFinishedQuest();
        // The ad network has nothing to show.
        Varnhold.Services.Start_Admob.SetRewardedVideoReady(false);
        _game.TapUntil(CampaignHost.Find("Quests").Transform, () => QuestController.IsOpened, "the quests window never opened");
        var card = Card(1);
        var before = card.Quest!.Type;
        _game.TapUntil(card.ChangeQuestButton!.Transform, () => QuestChangePopup.IsOpened, "the change popup never opened");
        var popup = CampaignHost.Find("ChangePopup").GetComponent<QuestChangePopup>()!;
        Assert.True(popup.GemsButton!.SceneObject.ActiveInHierarchy);
        Assert.Contains("10", popup.GemsText!.Value, StringComparison.Ordinal);
        var gems = Currency.Gems.Value;
        // Guards the setup: with 10 gems or more the change could be paid for, and the dialog
        // would not be due.
        Assert.True(gems < 10, "a new player has fewer gems than a change costs");

        _game.TapUntil(popup.GemsButton.Transform, () => !QuestChangePopup.IsOpened, "the popup never closed");
        _game.Host.Step(30);
        Assert.Equal(gems, Currency.Gems.Value);
        Assert.Equal(before, QuestManager.GetQuestAtIndex(1)!.Type);
        Assert.True(Varnhold.UI.Popups.PopupsManager.HasOpenedPopup, "the not-enough-gems dialog shows");
    }
    [Fact]
    public void A_second_tap_on_the_gems_button_while_the_popup_closes_pays_nothing()
    {
        ComeBackWithAFinishedQuest();
        Varnhold.Services.Start_Admob.SetRewardedVideoReady(false);
        // Gems from earlier play.
        Currency.Gems.Add(100);
        _game.TapUntil(CampaignHost.Find("Quests").Transform, () => QuestController.IsOpened, "the quests window never opened");
        var card = Card(1);
        _game.TapUntil(card.ChangeQuestButton!.Transform, () => QuestChangePopup.IsOpened, "the change popup never opened");
        _game.Host.Step(30);
        var popup = CampaignHost.Find("ChangePopup").GetComponent<QuestChangePopup>()!;
        // Read after the 100 gems were added; both values are compared as differences, since the
        // change counter is static and may not start at zero.
        var gems = Currency.Gems.Value;
        var times = QuestChangePopup.QuestChangeTimes;

        // A quick double tap: the second lands while the window shrinks away.
        MapFixture.Tap(_game.Host, popup.GemsButton!.Transform);
        // Four steps are few enough for the popup to be still closing when the second tap comes.
        _game.Host.Step(4);
        MapFixture.Tap(_game.Host, popup.GemsButton.Transform);
        _game.Host.Step(60);
        Assert.False(QuestChangePopup.IsOpened);
        // One change costs 10; a second payment would show as 20 gems gone and two changes
        // counted.
        Assert.Equal(gems - 10, Currency.Gems.Value);
        Assert.Equal(times + 1, QuestChangePopup.QuestChangeTimes);
    }
}
