using Varnhold.Characters;

namespace Varnhold.Progression.Quests;

public sealed partial class QuestManager
{
    /// <summary>
    /// One step for the held quest of that kind, counted for its class and mode only. Saves also when the step did
    /// not count; the step that fills the quest announces it, once.
    /// </summary>
    public static void IncreaseProgress(QuestType type)
    {
        if (QuestRequrement.IsLocked())
        {
            return;
        }
        var quest = GetCurrentQuest(type);
        if (quest is null || quest.IsFinished)
        {
            return;
        }
        quest.IncreaseProgress();
        CheckQuestComplete(quest);
        Save();
    }

    /// <summary>Counts an enemy of the waves that died, and its class.</summary>
    public static void IncreaseProgressKills(CharacterKind kind)
    {
        IncreaseProgress(QuestType.Kills);
        switch (kind)
        {
            case CharacterKind.Archer:
                IncreaseProgress(QuestType.KillArchers);
                break;
            case CharacterKind.Wizard:
                IncreaseProgress(QuestType.KillWizards);
                break;
            case CharacterKind.Walker:
                IncreaseProgress(QuestType.KillSwordsmen);
                break;
        }
    }

    /// <summary>Counts an enemy killed by exactly the damage type of the held elemental quest.</summary>
    public static void IncreaseProgressKillByDmgType(CharacterType victim, DamageType type)
    {
        if (victim != CharacterType.EnemyAI)
        {
            return;
        }
        var quest = GetCurrentQuest(QuestType.ElementalKills);
        if (quest is not null && quest.DieBy == type)
        {
            IncreaseProgress(QuestType.ElementalKills);
        }
    }

    /// <summary>Easy quests for trying the window: 2, 3 and 4 steps.</summary>
    public static void SetEasyQeustsCheat()
    {
        if (_instance is null)
        {
            return;
        }
        foreach (var info in _instance.QuestInfos)
        {
            info.ProgressNeeded = [2, 3, 4];
        }
    }

    /// <summary>One step for the held quest of that kind, without the lock, class and mode tests.</summary>
    public static void IncreaseProgressDEBUG(QuestType type)
    {
        var quest = GetCurrentQuest(type);
        if (quest is null)
        {
            return;
        }
        quest.IncreaseLocal();
        CheckQuestComplete(quest);
        Save();
    }
}
