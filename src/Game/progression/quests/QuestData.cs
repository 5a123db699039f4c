using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using static Varnhold.Progression.Quests.QuestManager;

namespace Varnhold.Progression.Quests;

/// <summary>One quest of a slot: its task, its progress and its claim. Saved as JSON inside the quests record.</summary>
public sealed class QuestData
{
    public QuestType Type { get; set; }
    public GameModesController.GameMode Mode { get; set; }
    public Difficulty Difficulty { get; set; }
    public CharacterKind BelongsTo { get; set; }
    public DamageType DieBy { get; set; }
    public int TokensReward { get; set; }
    public int CurrentProgress { get; set; }
    public int TotalProgress { get; set; }
    public bool IsClaimed { get; set; }

    /// <summary>The local device time, as a binary date, at which a claimed quest may be replaced; 0 until claimed.</summary>
    public long WaitTime { get; set; }

    public QuestData()
    {
    }

    public QuestData(QuestType type, GameModesController.GameMode mode, Difficulty difficulty, CharacterKind belongsTo, int tokensReward, QuestInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Type = type;
        Mode = mode;
        Difficulty = difficulty;
        BelongsTo = belongsTo;
        TokensReward = tokensReward;
        TotalProgress = info.GetNeededProgress(difficulty);
    }

    // Worked out from the progress, so it is no member of the saved record.
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsFinished => CurrentProgress >= TotalProgress;

    /// <summary>One step, counted only for the quest's class and mode (None on either means any).</summary>
    public void IncreaseProgress()
    {
        var kind = EventsPlayer.Current?.Shooter?.Kind ?? CharacterKind.None;
        var classFits = BelongsTo == CharacterKind.None || kind == BelongsTo;
        var modeFits = Mode == GameModesController.GameMode.None || GameModesController.CurrentGameMode == Mode;
        if (classFits && modeFits)
        {
            CurrentProgress++;
        }
    }

    /// <summary>One step without the class and mode tests.</summary>
    public void IncreaseLocal() => CurrentProgress++;

    public void SetClaimed() => IsClaimed = true;

    public void SetTimer(DateTime time) => WaitTime = time.ToBinary();

    /// <summary>Whether the device clock has reached the wait's end.</summary>
    public bool TimeIsOver() => SystemClock.LocalNow >= DateTime.FromBinary(WaitTime);

    public void ForceFinish() => CurrentProgress = TotalProgress;
}
