using Varnhold.Characters;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>
/// The hero classes. Only what the fighters already need is here: the chosen class, the stored class levels and the
/// level-up event; unlocking and the class screens come with the progression.
/// </summary>
public static class PlayersManager
{
    /// <summary>One hero class with its level and experience.</summary>
    public sealed class CharacterInfo
    {
        public CharacterKind Kind;
        public int Level = 1;
        public int Experience;

        /// <summary>Adds experience to the class.</summary>
        public void AddExperience(int amount) => Experience += amount;
    }

    /// <summary>The hero class the player has chosen.</summary>
    public static CharacterInfo? Current { get; set; }

    /// <summary>The current class's level; 1 before a class is chosen (a test scene, the first start), never 0.</summary>
    public static int CurrentLevel => Math.Max(Current?.Level ?? 1, 1);

    /// <summary>Raised with the new level when the current class levels up.</summary>
    public static event Action<int>? OnLevelUp;

    /// <summary>The stored level of a class; a missing or non-positive value is stored as 1.</summary>
    public static int GetLevel(CharacterKind kind)
    {
        var key = kind + "_lv";
        var level = Storage.GetInt(key);
        if (level <= 0)
        {
            level = 1;
            Storage.SetInt(key, level);
        }
        return level;
    }

    /// <summary>The class stored for a player of the two-player mode.</summary>
    public static CharacterKind GetHotseatPlayer(bool isPlayer2) => (CharacterKind)Storage.GetInt("KindHotseatPlayer" + (isPlayer2 ? 2 : 1));

    /// <summary>Stores the class of a player (1 or 2) of the two-player mode.</summary>
    public static void SetHotseatPlayer(int player, CharacterKind kind) => Storage.SetInt("KindHotseatPlayer" + player, (int)kind);

    /// <summary>Raised when a character class is unlocked.</summary>
    public static event Action? OnUnlockCharacter;

    /// <summary>Unlocks the classes earned by stars; with no classes or stars kept yet there is nothing to unlock.</summary>
    public static void CheckUnlockWithStarsAll()
    {
    }

    /// <summary>Raises <see cref="OnUnlockCharacter"/>.</summary>
    public static void InvokeUnlockCharacter() => OnUnlockCharacter?.Invoke();

    /// <summary>Raises <see cref="OnLevelUp"/>.</summary>
    public static void InvokeLevelUp(int level) => OnLevelUp?.Invoke(level);

    [StaticReset]

    internal static void ResetStatics()
    {
        Current = null;
        OnLevelUp = null;
        OnUnlockCharacter = null;
    }
}
