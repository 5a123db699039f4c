/*
 * Registers console commands that advance daily quests and move the open dungeon to a chosen
 * stage. The handlers that take arguments parse them before touching any game state, so bad input
 * changes nothing and only returns the usage text.
 */
using Varnhold.Progression;
using Varnhold.Progression.Quests;

namespace Varnhold.Debug;

/// <summary>Console: daily quests and the open dungeon.</summary>
public static class ProgressionCommands
{
    private const int MAX_STAGE = 100;
    private const int MAX_DIFFICULTY = 11;

    public static void Register()
    {
        ConsoleRegistry.Add("EasyQuests", "", _ =>
        {
            QuestManager.SetEasyQeustsCheat();
            return "Quests need 2, 3 and 4 steps";
        });
        ConsoleRegistry.Add("QuestStep", "TYPE", QuestStep);
        ConsoleRegistry.Add("DungeonStage", "STAGE (1.." + MAX_STAGE + ") [DIFFICULTY (0.." + MAX_DIFFICULTY + ") [ALLITEMS on|off]]", DungeonStage);
    }

    private static string QuestStep(ConsoleArgs args)
    {
        if (args.Count != 1 || !args.Enum<QuestManager.QuestType>(0, out var type))
        {
            // The registered usage says just TYPE, so the accepted names are read from the enum
            // and appended.
            return args.Usage + " (" + string.Join(", ", Enum.GetNames<QuestManager.QuestType>()) + ")";
        }
        QuestManager.IncreaseProgressDEBUG(type);
        return "One step for the " + type + " quest";
    }

    private static string DungeonStage(ConsoleArgs args)
    {
        var difficulty = 0;
        var allItems = false;
        // The count is tested before each optional argument is parsed, so "5" means stage 5 with
        // difficulty 0 and allItems false, while "5 3 on" sets all three.
        if (args.Count is < 1 or > 3 || !args.Int(0, 1, MAX_STAGE, out var stage)
            || (args.Count >= 2 && !args.Int(1, 0, MAX_DIFFICULTY, out difficulty))
            || (args.Count == 3 && !args.Bool(2, out allItems)))
        {
            return args.Usage;
        }
        if (DungeonsManager.CurrentDungeon is not { } dungeon)
        {
            return "Open a dungeon first";
        }
        dungeon.SetStageAndDifficultyCheat(stage, difficulty, allItems);
        // Read back from the dungeon after the change, so the reply shows its resulting state.
        return "Dungeon at stage " + dungeon.Stage + ", " + dungeon.CurrentDifficulty;
    }
}
