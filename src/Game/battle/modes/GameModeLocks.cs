using System.Globalization;
using Varnhold.Characters;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Battle.Modes;

/// <summary>
/// The one lock that every way into an endless mode obeys: the main menu's game-modes gate (30 stars, or one watched
/// video) and then the mode's own stars. A closed mode says how many stars open it instead of starting.
/// </summary>
public static class GameModeLocks
{
    /// <summary>The game-modes gate of the main menu is open.</summary>
    public static bool IsGateOpen() => GameModesRequirement.WasForceUnlocked || !GameModesRequirement.IsLocked();

    /// <summary>The mode may be entered now.</summary>
    public static bool IsOpen(GameMode mode) => IsGateOpen() && !GameModesController.IsLockedByStars(mode);

    /// <summary>The stars that open the mode: its own, and at least the gate's while the gate is closed.</summary>
    public static int StarsNeeded(GameMode mode) =>
        Math.Max(IsGateOpen() ? 0 : GameModesRequirement.StarsRequirement, GameModesController.GetStarsRequiredByMode(mode));

    /// <summary>"Collect N stars to unlock." for the mode.</summary>
    public static string LockText(GameMode mode) => string.Format(CultureInfo.InvariantCulture, Strings.StarsToUnlock, StarsNeeded(mode));

    /// <summary>Tells the player what opens the mode.</summary>
    public static void ExplainLock(GameMode mode)
    {
        PopupsManager.HasOpenedPopup = false;
        PopupsManager.ShowWarningPopup(LockText(mode), CharacterKind.None, null);
    }

    /// <summary>Enters the mode when it is open; otherwise explains its lock and stays. True when it entered.</summary>
    public static bool TryEnter(GameMode mode)
    {
        if (!IsOpen(mode))
        {
            ExplainLock(mode);
            return false;
        }
        GameModeEntry.EnterEndlessMode(mode);
        return true;
    }
}
