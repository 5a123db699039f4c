/*
 * Plays six steps on the campaign host: open the quests, claim the first card, change the second
 * for gems, close the window and lose focus. Start prepares a fresh folder with wins, a finished
 * quest and gems, then restarts the game; a folder with a save is played as it stands. Each tap
 * waits for a visible effect, so a step ends only once its action has shown.
 */
using Varnhold.Core.Wallet;
using Varnhold.Game.Tests.Progression;
using Varnhold.Passes;
using Varnhold.Progression;
using Varnhold.Progression.Quests;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// A player who won the first twenty levels with three stars and finished the first quest claims it, changes
/// another quest for gems and leaves the app.
/// </summary>
internal sealed class QuestsKillScript : MenuKillScript
{
    public const string NAME = "quests";

    /// <summary>
    /// These are compared as one state together with the wallet and inventory keys, so gems spent
    /// without the quest changed, or the reverse, count as a torn save.
    /// </summary>
    private static readonly HashSet<string> KEYS =
    [
        QuestManager.QuestDataKey, QuestChangePopup.ChangeTimesKey, QuestChangePopup.DeltaTimeKey, QuestRequrement.HasVisitedQuestsKEY,
        BattlePassToken.AMOUNT_KEY, "DungeonLoot", "DungeonControllerSeen",
    ];

    private readonly List<Action> _steps;

    public QuestsKillScript() => _steps =
    [
        () => TapUntil(CampaignHost.Find("Quests").Transform, () => QuestController.IsOpened, "the quests window never opened"),
        () => TapUntil(Card(0).ClaimButton!.Transform, () => Card(0).Back!.ActiveSelf, "the card never turned to its countdown"),
        () => TapUntil(Card(1).ChangeQuestButton!.Transform, () => QuestChangePopup.IsOpened, "the change popup never opened"),
        () => TapUntil(CampaignHost.Find("ChangePopup").GetComponent<QuestChangePopup>()!.GemsButton!.Transform, () => !QuestChangePopup.IsOpened, "the popup never closed"),
        () => TapUntil(CampaignHost.Find("QuestsWindow").Transform.FindDeepChild("Back")!, () => !QuestController.IsOpened, "the window never closed"),
        LeaveTheApp,
    ];

    public override string Name => NAME;

    public override int Steps => _steps.Count;

    /// <summary>
    /// Looked up anew on each call, so a condition polled after a tap reads the card as it is then.
    /// </summary>
    private static QuestUI Card(int index) => CampaignHost.Find("QuestsWindow").GetComponent<QuestController>()!.GetUIObject(index)!;

    public override bool Watches(string key) => base.Watches(key) || KEYS.Contains(key) || key.EndsWith("_SaveKey", StringComparison.Ordinal);

    public override void Start(string dataDir, Engine.Platform.IFileSystem files)
    {
        // Must come before the host is made, which may create the file; otherwise a new folder
        // could pass for a returning one and get no wins or gems.
        var first = !File.Exists(Path.Combine(dataDir, "prefs.json"));
        Game = new CampaignHost(dataDir, files);
        Game.Start();
        if (first)
        {
            // The save of a player who won twenty levels with three stars, saved gems and finished the first quest.
            for (var level = 1; level <= 20; level++)
            {
                // The level is set first and ended last, with one frame run after each win before
                // the next begins.
                LevelsManager.Level = level;
                LevelsManager.SetStars(level, 3);
                LevelsManager.EndLevel();
                Game.Host.Step();
            }
            QuestManager.GetQuestAtIndex(0)!.ForceFinish();
            QuestManager.Save();
            // Gems to pay for the quest change in step four.
            Currency.Gems.Add(100);
            CampaignHost.Quit();
            Game.Start();
        }
        Game.Host.Step(5);
    }

    /// <summary>
    /// Steps count from 1 and the list from 0, so step 1 plays the entry at index 0.
    /// </summary>
    public override void Step(int step) => _steps[step - 1]();
}
