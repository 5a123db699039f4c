/*
 * Fills a QuestManager with the reward table and one QuestInfo for each quest type listed. Author
 * replaces the rewards and empties the list before adding, so a second call on the same manager
 * rebuilds the table instead of doubling it. Add stores the three amounts by position, in the same
 * easy, normal, hard order as the rewards.
 */
using Varnhold.Progression.Quests;
using static Varnhold.Progression.Quests.QuestManager;

namespace Varnhold.Content.Templates.Quests;

/// <summary>The quest templates: what each kind of quest asks for Easy, Normal and Hard, and the tokens each pays.</summary>
public static class QuestTemplates
{
    public static void Author(QuestManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        // Position links this to ProgressNeeded: a hard Kills quest asks for 100 and pays 35, the
        // third entry of each.
        manager.Rewards = [10, 20, 35];
        manager.QuestInfos.Clear();
        Add(manager, QuestType.Kills, 30, 60, 100, anyCharacter: true);
        Add(manager, QuestType.KillArchers, 10, 20, 35);
        Add(manager, QuestType.KillSwordsmen, 15, 30, 50);
        Add(manager, QuestType.KillWizards, 8, 15, 25);
        Add(manager, QuestType.Headshots, 10, 20, 35);
        Add(manager, QuestType.BreakShields, 5, 10, 20);
        Add(manager, QuestType.BreakHelmets, 5, 10, 20);
        Add(manager, QuestType.ReflectProjectiles, 3, 6, 10, anyCharacter: true);
        Add(manager, QuestType.ElementalKills, 10, 20, 35, anyCharacter: true);
        Add(manager, QuestType.KillBosses, 3, 6, 10, anyCharacter: true);
        Add(manager, QuestType.TargetsKills, 15, 30, 50);
        Add(manager, QuestType.PinataKills, 5, 10, 20);
        Add(manager, QuestType.BalloonKills, 10, 20, 35);
    }

    /// <summary>
    /// Name is the enum member's own text, so renaming a QuestType member renames its quest too.
    /// </summary>
    private static void Add(QuestManager manager, QuestType type, int easy, int normal, int hard, bool anyCharacter = false) =>
        manager.QuestInfos.Add(new QuestInfo
        {
            Name = type.ToString(),
            Type = type,
            AnyCharacter = anyCharacter,
            ProgressNeeded = [easy, normal, hard],
        });
}
