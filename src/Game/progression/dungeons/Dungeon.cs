using Varnhold.Core.Clock;
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Loot;

namespace Varnhold.Progression.Dungeons;

/// <summary>
/// One season's dungeon: ten stages at one of eleven difficulties, a midnight lock after the tenth stage while
/// expensive loot is left, and the deal of its boss stages' card pick. Run-time copies hold the state.
/// </summary>
public sealed partial class Dungeon : DataAsset
{
    public enum Difficulty
    {
        Easy = 1,
        Normal = 2,
        Hard = 3,
        Master = 4,
        Expert = 5,
        Insane = 6,
        Nightmare = 7,
        Hell1 = 8,
        Hell2 = 9,
        Hell3 = 10,
        Hell4 = 11,
    }

    public enum DungeonState
    {
        Unlocked = 10,
        Locked = 20,
        Completed = 30,
    }

    public string DungeonID = "";
    public int DungeonOnSeason = 1;
    public int UnlockCost = 50;
    public int OnLevel;
    public int Stage = 1;
    public DungeonState CurrentDungeonState = DungeonState.Unlocked;
    public Difficulty CurrentDifficulty = Difficulty.Easy;
    public Levels[] DungeonLevels = [];
    public SceneObject? BossImageTemplate;
    public BossLoot.ExpensiveItemsWrapper[] ExpensiveItems = [];

    /// <summary>The player has not yet been told that the dungeon opened.</summary>
    public bool IsNew = true;

    /// <summary>Raised by the developer console after it changed the dungeon.</summary>
    public event Action? DungeonSetCheatAction;

    private long _midnightTime;
    private bool _isUnlocked;

    public string SaveKey => DungeonID + "_SaveKey";

    public bool IsUnlocked => _isUnlocked;

    public bool FinishedLastStage() => Stage > DungeonsManager.MaxStages;

    public bool IsPlayable() => Stage <= DungeonsManager.MaxStages;

    public bool IsOnLastStage() => Stage == DungeonsManager.MaxStages;

    public bool HasExpensiveItems()
    {
        for (var i = 0; i < ExpensiveItems.Length; i++)
        {
            if (!ExpensiveItems[i].IsRewardPicked)
            {
                return true;
            }
        }
        return false;
    }

    public bool IsCompleted() => CurrentDungeonState == DungeonState.Completed && !HasExpensiveItems();

    /// <summary>A stage was won: the next one, or after the last the lock until midnight or the end for good.</summary>
    public void OnStageComplete()
    {
        if (!DungeonsManager.IsDungeon)
        {
            return;
        }
        Stage++;
        if (FinishedLastStage())
        {
            if (HasExpensiveItems())
            {
                CurrentDungeonState = DungeonState.Locked;
                SaveMidnightTime();
            }
            else
            {
                CurrentDungeonState = DungeonState.Completed;
                DungeonsManager.CurrentDungeonCompleted = true;
            }
        }
        SaveData();
    }

    public void CheckIsCompleted()
    {
        if (FinishedLastStage() && !HasExpensiveItems())
        {
            CurrentDungeonState = DungeonState.Completed;
            DungeonsManager.CurrentDungeonCompleted = true;
            SaveData();
        }
    }

    public void SaveMidnightTime() => _midnightTime = ServerTimeManager.TimeNow.AddDays(1).Date.ToBinary();

    public DateTime GetMidnightTime()
    {
        if (Core.Save.Storage.HasKey(SaveKey) && _dungeonSavedData is { } saved)
        {
            _midnightTime = saved.MidnightTime;
        }
        return DateTime.FromBinary(_midnightTime);
    }

    /// <summary>Ends the lock when midnight is less than a minute away.</summary>
    public bool CheckMidnightForUnlock()
    {
        if (CurrentDungeonState != DungeonState.Locked)
        {
            return false;
        }
        // Before network time arrives the device clock stands in; once it has, a clock set forward gains nothing.
        if ((GetMidnightTime() - ServerTimeManager.TimeNow).TotalMinutes < 1d)
        {
            _midnightTime = 0;
            CurrentDungeonState = DungeonState.Unlocked;
            return true;
        }
        return false;
    }

    /// <summary>The next difficulty (Hell4 stays Hell4) from stage 1.</summary>
    public void IncreaseDifficulty()
    {
        if (CurrentDifficulty < Difficulty.Hell4)
        {
            CurrentDifficulty++;
        }
        Stage = 1;
        CurrentDungeonState = DungeonState.Unlocked;
        _midnightTime = 0;
        SaveData();
    }

    public void ResetStages() => Stage = 1;

    public void ShowDungeonFirstTime(bool isNew) => IsNew = isNew;

    public bool IsNewDungeon() => IsNew;

    public Levels? GetCurrentDifficultyData()
    {
        for (var i = 0; i < DungeonLevels.Length; i++)
        {
            if (DungeonLevels[i].Difficulty == CurrentDifficulty)
            {
                return DungeonLevels[i];
            }
        }
        return null;
    }

    public TextAsset[]? GetLevelsByDifficulty() => GetCurrentDifficultyData()?.Stages;

    /// <summary>The level record of a stage at the current difficulty; none past the last stage.</summary>
    public TextAsset? GetLevel(int stage)
    {
        if (stage > DungeonsManager.MaxStages || stage < 1 || GetLevelsByDifficulty() is not { } stages)
        {
            return null;
        }
        return stage - 1 < stages.Length ? stages[stage - 1] : null;
    }

    /// <summary>Developer console: jump to a stage and difficulty, optionally with every expensive item won.</summary>
    public void SetStageAndDifficultyCheat(int stage, int difficulty, bool allItemsPicked)
    {
        Stage = Math.Clamp(stage, 1, DungeonsManager.MaxStages);
        if (difficulty > 0)
        {
            CurrentDifficulty = (Difficulty)Math.Min(difficulty, (int)Difficulty.Hell4);
            if (difficulty > 10 && allItemsPicked)
            {
                SetAllItemsPicked();
                CurrentDungeonState = DungeonState.Completed;
                DungeonsManager.CurrentDungeonCompleted = true;
            }
        }
        SaveData();
        DungeonSetCheatAction?.Invoke();
    }

    public void SetAllItemsPicked()
    {
        for (var i = 0; i < ExpensiveItems.Length; i++)
        {
            ExpensiveItems[i].IsRewardPicked = true;
        }
    }
}
