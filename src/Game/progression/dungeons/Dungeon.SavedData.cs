/*
 * Keeps a dungeon's progress in Storage under SaveKey and moves it between the stored text and the
 * dungeon's fields. Load reads the record once and, for an unlocked dungeon, writes it straight
 * back; LoadData and SaveData can also be called alone to reread or store the state. The two miss
 * difficulties that WillMiss compares with are drawn by the first save that lacks them and travel
 * with the record from then on.
 */
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Progression.Dungeons;

public sealed partial class Dungeon
{
    /// <summary>
    /// What one dungeon keeps under its save key, as Base64 JSON. Records of earlier versions also hold a first-pick
    /// mark; it is read past, since the guaranteed pick lives in memory.
    /// </summary>
    public sealed class SavedData
    {
        public bool IsUnlocked { get; set; }
        public int Stage { get; set; }
        /// <summary>
        /// State and difficulty are stored as enum numbers, so renumbering either enum would change
        /// what existing records mean.
        /// </summary>
        public int DungeonState { get; set; }
        public int Difficulty { get; set; }
        public long MidnightTime { get; set; }
        public bool IsNew { get; set; }
        public int FirstPickMiss { get; set; }
        public int SecondPickMiss { get; set; }
        public bool MissPicksSet { get; set; }
    }

    private SavedData? _dungeonSavedData;
    private bool _isSetFirstMiss;
    private int _firstMissPick;
    private int _secondMissPick;
    private bool _isInited;

    /// <summary>Loads the saved record once per copy.</summary>
    public void Load()
    {
        if (_isInited)
        {
            return;
        }
        _isInited = true;
        LoadData();
        // Writing back also draws and stores the miss difficulties for a record that came without
        // them.
        if (_isUnlocked)
        {
            SaveData();
        }
    }

    /// <summary>Replaces the state in memory with the stored one.</summary>
    public void LoadData()
    {
        _dungeonSavedData = DeserializeData(Storage.GetString(SaveKey));
        // A missing key or unreadable record leaves the fields at their current values instead of
        // resetting them.
        if (!Storage.HasKey(SaveKey) || _dungeonSavedData is not { } saved)
        {
            return;
        }
        _isUnlocked = saved.IsUnlocked;
        Stage = saved.Stage;
        CurrentDungeonState = (DungeonState)saved.DungeonState;
        CurrentDifficulty = (Difficulty)saved.Difficulty;
        _midnightTime = saved.MidnightTime;
        IsNew = saved.IsNew;
        // When false, the stored picks are ignored and the next SaveData draws new ones.
        _isSetFirstMiss = saved.MissPicksSet;
        if (_isSetFirstMiss)
        {
            _firstMissPick = saved.FirstPickMiss;
            _secondMissPick = saved.SecondPickMiss;
        }
    }

    public void SaveData()
    {
        if (!_isSetFirstMiss)
        {
            var random = DungeonsManager.Random;
            _firstMissPick = random.Range(3, 5);
            _secondMissPick = random.Range(7, 9);
            _isSetFirstMiss = true;
        }
        _dungeonSavedData = new SavedData
        {
            IsUnlocked = _isUnlocked,
            Stage = Stage,
            DungeonState = (int)CurrentDungeonState,
            Difficulty = (int)CurrentDifficulty,
            MidnightTime = _midnightTime,
            IsNew = IsNew,
            FirstPickMiss = _firstMissPick,
            SecondPickMiss = _secondMissPick,
            MissPicksSet = true,
        };
        Storage.SetString(SaveKey, SerializeData(_dungeonSavedData));
    }

    public static string SerializeData(SavedData? data) =>
        data is null ? "" : Storage.Base64Encode(JsonSerializer.Serialize(data));

    /// <summary>
    /// Gives null for absent text and, after logging, for a FormatException or JsonException;
    /// LoadData treats both as nothing to load.
    /// </summary>
    public static SavedData? DeserializeData(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<SavedData>(Storage.Base64Decode(text));
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            Log.Error("Dungeon: a saved dungeon record is not readable and is left as saved: " + e.Message);
            return null;
        }
    }

    /// <summary>The difficulties whose first pick of a card pick misses.</summary>
    public (int First, int Second) MissDifficulties => (_firstMissPick, _secondMissPick);
}
