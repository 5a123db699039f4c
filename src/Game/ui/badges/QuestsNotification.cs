/*
 * Asks for the quest state afresh on the first frame, on activation, when a quest completes and
 * when the quest controller closes.
 */
using Varnhold.Progression.Quests;

namespace Varnhold.UI.Badges;

/// <summary>The quests button's badge: shown while a finished quest waits for its claim.</summary>
public class QuestsNotification : BasicNotification
{
    protected override void OnFirstFrame()
    {
        QuestManager.OnQuestComplete += OnQuestComplete;
        QuestController.OnClose += Refresh;
        Refresh();
    }

    protected override void OnActivated() => Refresh();

    protected override void OnDestroyed()
    {
        // These events belong to the types, not to an instance, so they would keep calling a
        // destroyed badge.
        QuestManager.OnQuestComplete -= OnQuestComplete;
        QuestController.OnClose -= Refresh;
    }

    private void OnQuestComplete(QuestManager.QuestType type) => Refresh();

    private void Refresh() => ToggleNotification(!QuestRequrement.IsLocked() && QuestManager.HasFinishedQuest());
}
