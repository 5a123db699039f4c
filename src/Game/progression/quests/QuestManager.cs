using System.Text.Json;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Cloud;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Passes;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Progression.Quests;

/// <summary>
/// The three quests: tasks drawn from the authored templates, counted by the battle code, paid in battle-pass
/// tokens when claimed, and replaced by another kind after a wait or a paid change. Locked below 60 stars.
/// </summary>
public sealed partial class QuestManager : Manager
{
    /// <summary>The kinds of quest.</summary>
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

    public enum Difficulty
    {
        Easy = 0,
        Normal = 1,
        Hard = 2,
    }

#pragma warning disable IDE1006 // the names the rest of the game knows
    public const string QuestDataKey = "qstDataKey";
    public const int MAX_QUESTS = 3;
    private static QuestManager? _instance;
#pragma warning restore IDE1006

    private static readonly JsonSerializerOptions _json = new() { IncludeFields = false };

    private static readonly QuestType[] _allTypes = Enum.GetValues<QuestType>();

    private static readonly DamageType[] _elementalTypes =
        [DamageType.Fire, DamageType.DeadlyFire, DamageType.Lightning, DamageType.Poison, DamageType.Ice, DamageType.Shadow];

    private static readonly CharacterKind[] _classes = [CharacterKind.Archer, CharacterKind.Throwr, CharacterKind.Wizard];

    /// <summary>Tokens per difficulty: Easy, Normal, Hard.</summary>
    public int[] Rewards = [10, 15, 25];

    /// <summary>The quest templates, one per kind.</summary>
    public List<QuestInfo> QuestInfos = [];

    // Quests draw from a stream of their own, seeded from the engine's, so that drawing one never shifts what a
    // battle rolls after it.
    private RandomSource? _random;

    /// <summary>The quest of each slot, 0 to 2.</summary>
    public Dictionary<int, QuestData> CurrentQuests = [];

    /// <summary>Raised once, on the step that fills a quest.</summary>
    public static event Action<QuestType>? OnQuestComplete;

    public static QuestManager? Instance => _instance;

    /// <inheritdoc/>
    public override void InitManager()
    {
        _instance = this;
        _random = null;
        InitializeQuests();
        GooglePlaySaveLoad.OnGameLoaded -= Load;
        GooglePlaySaveLoad.OnGameLoaded += Load;
    }

    protected override void OnDestroyed()
    {
        GooglePlaySaveLoad.OnGameLoaded -= Load;
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public void InitializeQuests()
    {
        if (!string.IsNullOrEmpty(Storage.GetString(QuestDataKey)))
        {
            Load();
            return;
        }
        for (var i = 0; i < MAX_QUESTS; i++)
        {
            CurrentQuests[i] = GenerateNewQuest(0, false);
        }
        Save();
    }

    /// <summary>
    /// Reads the saved quests; a missing record keeps those in memory. A damaged one is kept aside before the save
    /// that follows in every case, and when no quests are in memory (a start) fresh ones are drawn to play.
    /// </summary>
    public void Load()
    {
        var text = Storage.GetString(QuestDataKey);
        if (!string.IsNullOrEmpty(text))
        {
            if (Read(text) is { } quests)
            {
                CurrentQuests = quests;
            }
            else
            {
                Storage.SetAside(QuestDataKey, text, "QuestManager");
                for (var i = 0; i < MAX_QUESTS && CurrentQuests.Count < MAX_QUESTS; i++)
                {
                    if (!CurrentQuests.ContainsKey(i))
                    {
                        CurrentQuests[i] = GenerateNewQuest(0, false);
                    }
                }
            }
        }
        Save();
    }

    // A record that cannot be read keeps the quests in memory, so the broken text is not taken for "no quests".
    private static Dictionary<int, QuestData>? Read(string text)
    {
        try
        {
            var saved = Storage.DeserializeDictionary<int, string>(text);
            var quests = new Dictionary<int, QuestData>();
            foreach (var (slot, value) in saved)
            {
                if (JsonSerializer.Deserialize<QuestData>(Storage.Base64Decode(value), _json) is not { } quest)
                {
                    Log.Error("QuestManager: the saved quest of slot " + slot + " is empty");
                    return null;
                }
                quests[slot] = quest;
            }
            // A text that is not the store's dictionary form reads as nothing at all.
            if (quests.Count == 0)
            {
                Log.Error("QuestManager: the saved quests hold no quest");
                return null;
            }
            return quests;
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException)
        {
            Log.Error("QuestManager: the saved quests are not readable: " + e.Message);
            return null;
        }
    }

    public static void Save()
    {
        if (_instance is null)
        {
            return;
        }
        var record = new Dictionary<int, string>();
        foreach (var (slot, quest) in _instance.CurrentQuests)
        {
            record[slot] = Storage.Base64Encode(JsonSerializer.Serialize(quest, _json));
        }
        Storage.SetString(QuestDataKey, Storage.SerializeDictionary(record));
    }

    /// <summary>A new quest of a kind no other slot holds (nor <paramref name="currentQuest"/> when it is replaced).</summary>
    public QuestData GenerateNewQuest(QuestType currentQuest, bool removeCurrent)
    {
        var types = new List<QuestType>(_allTypes);
        if (GameModesController.IsLocked(GameModesController.GameMode.BossFight))
        {
            types.Remove(QuestType.KillBosses);
        }
        if (GameModesController.IsLocked(GameModesController.GameMode.TargetHit))
        {
            types.Remove(QuestType.TargetsKills);
            types.Remove(QuestType.PinataKills);
            types.Remove(QuestType.BalloonKills);
        }
        foreach (var held in CurrentQuests.Values)
        {
            types.Remove(held.Type);
        }
        if (removeCurrent)
        {
            types.Remove(currentQuest);
        }
        var random = Random();
        var type = types[random.Range(0, types.Count)];
        var info = FindInfo(type);
        var difficulty = (Difficulty)random.Range(0, 3);
        var kind = _classes[random.Range(0, _classes.Length)];
        if (info.AnyCharacter)
        {
            kind = CharacterKind.None;
        }
        var reward = Rewards.Length == 0 ? 0 : Rewards[Math.Min((int)difficulty, Rewards.Length - 1)];
        var quest = new QuestData(type, ModeFor(type, random), difficulty, kind, reward, info);
        if (type == QuestType.ElementalKills)
        {
            quest.DieBy = _elementalTypes[random.Range(0, _elementalTypes.Length)];
        }
        return quest;
    }

    private RandomSource Random() => _random ??= new RandomSource(EngineLoop.Current.Random.Seed ^ 0x51E57);

    private QuestInfo FindInfo(QuestType type)
    {
        for (var i = 0; i < QuestInfos.Count; i++)
        {
            if (QuestInfos[i].Type == type)
            {
                return QuestInfos[i];
            }
        }
        Log.Error("QuestManager: no quest template for " + type + "; it needs one step");
        return new QuestInfo { Name = type.ToString(), Type = type };
    }

    private static GameModesController.GameMode ModeFor(QuestType type, RandomSource random) => type switch
    {
        QuestType.TargetsKills or QuestType.PinataKills or QuestType.BalloonKills => GameModesController.GameMode.TargetHit,
        QuestType.KillBosses => GameModesController.GameMode.BossFight,
        _ => NonTargetMode(random),
    };

    private static GameModesController.GameMode NonTargetMode(RandomSource random) =>
        !GameModesController.IsLocked(GameModesController.GameMode.BossFight) && random.Range(0, 2) == 1
            ? GameModesController.GameMode.BossFight
            : GameModesController.GameMode.Classic;

    public static void AddQuest(int index, QuestType currentQuest, bool removeCurrent)
    {
        if (_instance is null || _instance.CurrentQuests.ContainsKey(index))
        {
            return;
        }
        _instance.CurrentQuests[index] = _instance.GenerateNewQuest(currentQuest, removeCurrent);
        Save();
    }

    public static bool RemoveQuest(int index)
    {
        if (_instance is null || !_instance.CurrentQuests.Remove(index))
        {
            return false;
        }
        Save();
        return true;
    }

    /// <summary>Gives the slot a new quest of a kind unlike the old one and the other two.</summary>
    public static void ChangeQuest(int index, QuestType currentQuest)
    {
        if (RemoveQuest(index))
        {
            AddQuest(index, currentQuest, true);
        }
    }

    public static QuestData? GetQuestAtIndex(int index) =>
        _instance is not null && _instance.CurrentQuests.TryGetValue(index, out var quest) ? quest : null;

    public static QuestData? GetCurrentQuest(QuestType type)
    {
        if (_instance is null)
        {
            return null;
        }
        foreach (var quest in _instance.CurrentQuests.Values)
        {
            if (quest.Type == type)
            {
                return quest;
            }
        }
        return null;
    }

    public static void CheckQuestComplete(QuestData quest)
    {
        if (!quest.IsFinished)
        {
            return;
        }
        OnQuestComplete?.Invoke(quest.Type);
        PopupsManager.ShowToastMessage(Localizations.GetTranslation("YYYZZ135", "Quest Completed!"), Core.Sprites.SpritesManager.GetQuestIcon);
    }

    /// <summary>Whether a quest is done and waits for its claim (the menu badge).</summary>
    public static bool HasFinishedQuest()
    {
        if (_instance is null)
        {
            return false;
        }
        foreach (var quest in _instance.CurrentQuests.Values)
        {
            if (quest.IsFinished && !quest.IsClaimed)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Pays a finished quest's tokens once.</summary>
    public static void GiveReward(QuestData quest)
    {
        if (quest.IsClaimed)
        {
            return;
        }
        quest.SetClaimed();
        BattlePassToken.Add(quest.TokensReward);
        AnalyticsManager.OnQuestComplete();
        Save();
    }

    public static void ForceFinishQuest(QuestData quest)
    {
        if (QuestRequrement.IsLocked())
        {
            return;
        }
        quest.ForceFinish();
        CheckQuestComplete(quest);
        Save();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        OnQuestComplete = null;
    }
}
