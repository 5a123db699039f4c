using Varnhold.Core;
using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>
/// The daily quests. Only what the shared pictures already need is here, the quest kinds; the quests themselves come
/// with the progression.
/// </summary>
public sealed class QuestManager : Manager
{
    /// <summary>The kinds of daily quest.</summary>
    public enum QuestType
    {
        Kills = 10,
        KillArchers = 20,
        KillSwordsmen = 30,
        KillWizards = 40,
        Headshots = 50,
        BreakShields = 60,
        BreakHelmets = 70,
        ReflectProjectiles = 80,
        ElementalKills = 90,
        KillBosses = 100,
        TargetsKills = 110,
        PinataKills = 120,
        BalloonKills = 130,
    }

    private static readonly Dictionary<QuestType, int> _steps = [];

    /// <summary>Steps counted per quest kind in this run; the active quests and their saving come with the progression.</summary>
    public static int Steps(QuestType type) => _steps.GetValueOrDefault(type);

    /// <summary>Adds one step to the active quest of that kind.</summary>
    public static void IncreaseProgress(QuestType type) => _steps[type] = Steps(type) + 1;

    /// <summary>Counts an enemy kill of that class for the daily quests.</summary>
    public static void IncreaseProgressKills(Characters.CharacterKind kind)
    {
        _ = kind;
        IncreaseProgress(QuestType.Kills);
    }

    /// <summary>Counts a kill by an elemental hit for the elemental-kills quest.</summary>
    public static void IncreaseProgressKillByDmgType(Characters.CharacterType victim, Characters.DamageType type)
    {
        if (victim != Characters.CharacterType.EnemyAI)
        {
            return;
        }
        if (type is Characters.DamageType.Fire or Characters.DamageType.Ice or Characters.DamageType.Poison or Characters.DamageType.Lightning)
        {
            IncreaseProgress(QuestType.ElementalKills);
        }
    }

    [StaticReset]

    internal static void ResetStatics() => _steps.Clear();

    /// <inheritdoc/>
    public override void InitManager()
    {
    }
}
