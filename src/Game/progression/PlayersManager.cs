using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>
/// The player's character classes. Only what the badges already need is here, the unlock event and the star check;
/// the classes and the stars they are unlocked with come with the progression.
/// </summary>
public static class PlayersManager
{
    /// <summary>Raised when a character class is unlocked.</summary>
    public static event Action? OnUnlockCharacter;

    /// <summary>Unlocks the classes earned by stars; with no classes or stars kept yet there is nothing to unlock.</summary>
    public static void CheckUnlockWithStarsAll()
    {
    }

    /// <summary>Raises <see cref="OnUnlockCharacter"/>.</summary>
    public static void InvokeUnlockCharacter() => OnUnlockCharacter?.Invoke();

    [StaticReset]
    internal static void ResetStatics() => OnUnlockCharacter = null;
}
