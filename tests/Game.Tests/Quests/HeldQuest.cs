using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Templates.Quests;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.Progression.Quests;
using static Varnhold.Progression.Quests.QuestManager;

namespace Varnhold.Game.Tests.Quests;

/// <summary>The quest manager as the start scene authors it, with a player who has collected the stars for quests.</summary>
internal static class HeldQuest
{
    public static QuestManager Manager()
    {
        var manager = new SceneObject("QuestManager").AddComponent<QuestManager>();
        QuestTemplates.Author(manager);
        manager.Init();
        return manager;
    }

    public static void CollectStars(int stars)
    {
        for (var level = 1; stars > 0; level++)
        {
            LevelsManager.SetStars(level, Math.Min(3, stars));
            stars -= 3;
        }
    }

    /// <summary>Puts a quest of that kind into slot 0.</summary>
    public static QuestData Hold(QuestManager manager, QuestType type, CharacterKind belongsTo = CharacterKind.None,
        GameModesController.GameMode mode = GameModesController.GameMode.None, int needed = 10)
    {
        var quest = new QuestData(type, mode, Difficulty.Easy, belongsTo, 15, new QuestInfo { Type = type, ProgressNeeded = [needed, needed, needed] });
        manager.CurrentQuests[0] = quest;
        return quest;
    }

    /// <summary>A player with 60 stars holding a quest of that kind for any hero in any mode.</summary>
    public static QuestData Of(QuestType type)
    {
        var manager = Manager();
        CollectStars(QuestRequrement.StarsRequirement);
        return Hold(manager, type);
    }
}
