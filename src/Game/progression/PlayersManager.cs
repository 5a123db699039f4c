using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Cloud;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.UI.Localization;

namespace Varnhold.Progression;

/// <summary>
/// The playable hero classes: the class the player fights with, each class's experience and level, which classes
/// are unlocked and what the two players of the two-player mode picked. State and operations are static; the
/// manager object only starts them and follows cloud-save imports.
/// </summary>
public sealed partial class PlayersManager : Manager
{
#pragma warning disable IDE1006 // the names every caller knows
    public const int LevelCap = 30;
    public const int ThrowerUnlockStars = 10;
    public const int WizardUnlockStars = 30;
    public const string XpNameSuffix = "_xp";
    public const string LevelNameSuffix = "_lv";
#pragma warning restore IDE1006
    public const string KIND_KEY = "Kind";

    private static readonly string[] _levelKeys =
    [
        CharacterKind.Archer + LevelNameSuffix, CharacterKind.Throwr + LevelNameSuffix, CharacterKind.Wizard + LevelNameSuffix,
        CharacterKind.Walker + LevelNameSuffix, CharacterKind.Gunner + LevelNameSuffix, CharacterKind.None + LevelNameSuffix,
    ];
    public const string HOTSEAT_KEY = "KindHotseatPlayer";
    public const string UNLOCK_SUFFIX = "unl";

    /// <summary>The record of the class in play; a new one replaces it on every reload.</summary>
    public static CharacterInfo? Current { get; set; }

    /// <summary>The current class's level; 1 before a class is chosen (a test scene, the first start), never 0.</summary>
    public static int CurrentLevel => Math.Max(Current?.Level ?? 1, 1);

    /// <summary>Raised with the current class on every reload.</summary>
    public static event Action<CharacterKind>? OnPlayerChanged;

    /// <summary>Raised with the amount just added, after it is stored.</summary>
    public static event Action<int>? OnExperienceChanged;

    /// <summary>Raised with the new level when the current class levels up.</summary>
    public static event Action<int>? OnLevelUp;

    /// <summary>Raised by every unlock, also of a class already unlocked.</summary>
    public static event Action? OnUnlockCharacter;

    /// <inheritdoc/>
    public override void InitManager()
    {
        Reload();
        GooglePlaySaveLoad.OnGameLoaded -= Reload;
        GooglePlaySaveLoad.OnGameLoaded += Reload;
    }

    protected override void OnDestroyed() => GooglePlaySaveLoad.OnGameLoaded -= Reload;

    /// <summary>Reads the current class and its record afresh.</summary>
    public static void Reload()
    {
        var kind = Playable((CharacterKind)Storage.GetInt(KIND_KEY), KIND_KEY);
        Current = new CharacterInfo(kind);
        OnPlayerChanged?.Invoke(kind);
    }

    /// <summary>Makes <paramref name="kind"/> the player's class.</summary>
    public static void SwitchCharacterTo(CharacterKind kind)
    {
        Storage.SetInt(KIND_KEY, (int)kind);
        Reload();
    }

    public static bool IsPlayerUnlocked(CharacterKind kind) =>
        kind == CharacterKind.Archer || Storage.GetInt(UnlockKey(kind)) == 1;

    /// <summary>Unlocks a class and announces it, whether or not it was unlocked before.</summary>
    public static void UnlockPlayer(CharacterKind kind)
    {
        Storage.SetInt(UnlockKey(kind), 1);
        OnUnlockCharacter?.Invoke();
    }

    /// <summary>Unlocks a locked class once the collected stars reach <paramref name="stars"/>.</summary>
    public static void UnlockWithStars(CharacterKind kind, int stars)
    {
        if (!IsPlayerUnlocked(kind) && LevelsManager.GetCollectedStarsCount() >= stars)
        {
            UnlockPlayer(kind);
        }
    }

    /// <summary>Unlocks the classes the collected stars have earned.</summary>
    public static void CheckUnlockWithStarsAll()
    {
        UnlockWithStars(CharacterKind.Throwr, ThrowerUnlockStars);
        UnlockWithStars(CharacterKind.Wizard, WizardUnlockStars);
    }

    /// <summary>The stored level of a class; a missing or non-positive value is stored as 1.</summary>
    public static int GetLevel(CharacterKind kind)
    {
        // Mana reads this every regeneration tick: no new key string per call for the classes that play.
        var key = kind switch
        {
            >= CharacterKind.Archer and <= CharacterKind.Gunner => _levelKeys[(int)kind],
            CharacterKind.None => _levelKeys[^1],
            _ => kind + LevelNameSuffix,
        };
        var level = Storage.GetInt(key);
        if (level <= 0)
        {
            level = 1;
            Storage.SetInt(key, level);
        }
        return level;
    }

    /// <summary>Stores the class a player (1 or 2) of the two-player mode picked.</summary>
    public static void SetHotseatPlayer(int playerIndex, CharacterKind kind) => Storage.SetInt(HOTSEAT_KEY + playerIndex, (int)kind);

    public static CharacterKind GetHotseatPlayer(bool isPlayer2)
    {
        var key = HOTSEAT_KEY + (isPlayer2 ? 2 : 1);
        return Playable((CharacterKind)Storage.GetInt(key), key);
    }

    // A stored class that no player plays (a damaged or foreign save) would leave the battle without a hero: the
    // archer stands in, and the stored value is left as it is.
    private static CharacterKind Playable(CharacterKind kind, string key)
    {
        if (kind is CharacterKind.Archer or CharacterKind.Throwr or CharacterKind.Wizard)
        {
            return kind;
        }
        Log.Warning("The stored class " + (int)kind + " under \"" + key + "\" is no player class; the archer is used");
        return CharacterKind.Archer;
    }

    /// <summary>The class name in the current language; empty for kinds that are no player class.</summary>
    public static string GetCharacterKindString(CharacterKind kind) => kind switch
    {
        CharacterKind.Archer => Strings.CharacterKindArcher,
        CharacterKind.Throwr => Strings.CharacterKindThrower,
        CharacterKind.Wizard => Strings.CharacterKindWizard,
        _ => "",
    };

    public static string GetCurrentCharacterKindString() => GetCharacterKindString(Current?.Kind ?? CharacterKind.None);

    /// <summary>Raises <see cref="OnUnlockCharacter"/>.</summary>
    public static void InvokeUnlockCharacter() => OnUnlockCharacter?.Invoke();

    /// <summary>Raises <see cref="OnLevelUp"/>.</summary>
    public static void InvokeLevelUp(int level) => OnLevelUp?.Invoke(level);

    private static string UnlockKey(CharacterKind kind) => ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture) + UNLOCK_SUFFIX;

    private static void RaiseExperienceChanged(int income) => OnExperienceChanged?.Invoke(income);

    [StaticReset]
    internal static void ResetStatics()
    {
        Current = null;
        OnPlayerChanged = null;
        OnExperienceChanged = null;
        OnLevelUp = null;
        OnUnlockCharacter = null;
    }
}
