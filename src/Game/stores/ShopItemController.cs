using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Stores;

/// <summary>One shop tile. The lock rules are here: the first unmet one keeps the item from sale, in a fixed order.</summary>
public class ShopItemController : SceneComponent
{
    /// <summary>The kind of a lock.</summary>
    public enum LockRequirements
    {
        TierLock = 10,
        Stars = 20,
        Apples = 30,
        Headshots = 40,
        PlayerLevel = 50,
    }

    /// <summary>The tile's own copy of the item.</summary>
    public Outfit? Outfit;

    // The pass tier comes with the battle pass, which does not exist yet; until it lands every player reads tier 1.
    public static int CurrentTier => 1;

    public static bool IsLockedByTier(Outfit item) => item.BattlePassTierLock > 0 && CurrentTier < item.BattlePassTierLock;

    public static bool ShowStarsRequirement(Outfit item) => item.StarsLock > 0 && LevelsManager.GetCollectedStarsCount() < item.StarsLock;

    public static bool ShowApplesRequirement(Outfit item) => item.ApplesLock > 0 && StatisticsManager.ApplesTotal.Value < item.ApplesLock;

    public static bool ShowHeadshotsRequirement(Outfit item) => item.HeadshotsLock > 0 && StatisticsManager.HeadshotsTotal.Value < item.HeadshotsLock;

    public static bool ShowPlayerLevelRequirement(Outfit item) => item.PlayerLevelLock > 0 && PlayersManager.CurrentLevel < item.PlayerLevelLock;

    /// <summary>The first lock the item still has, in the order tier, stars, apples, headshots, player level; null for none.</summary>
    public static LockRequirements? FirstLock(Outfit item)
    {
        if (IsLockedByTier(item))
        {
            return LockRequirements.TierLock;
        }
        if (ShowStarsRequirement(item))
        {
            return LockRequirements.Stars;
        }
        if (ShowApplesRequirement(item))
        {
            return LockRequirements.Apples;
        }
        if (ShowHeadshotsRequirement(item))
        {
            return LockRequirements.Headshots;
        }
        return ShowPlayerLevelRequirement(item) ? LockRequirements.PlayerLevel : null;
    }

    /// <summary>The lock's progress text: the tier alone, a count against its threshold, or the level line.</summary>
    public static string GetRequirementByType(LockRequirements kind, Outfit item) => kind switch
    {
        LockRequirements.TierLock => Number(item.BattlePassTierLock),
        LockRequirements.Stars => Number(LevelsManager.GetCollectedStarsCount()) + "/" + Number(item.StarsLock),
        LockRequirements.Apples => Number(StatisticsManager.ApplesTotal.Value) + "/" + Number(item.ApplesLock),
        LockRequirements.Headshots => Number(StatisticsManager.HeadshotsTotal.Value) + "/" + Number(item.HeadshotsLock),
        LockRequirements.PlayerLevel => string.Format(CultureInfo.InvariantCulture, Localizations.GetTranslation("F40A2D7E", "Level {0}"), item.PlayerLevelLock),
        _ => "",
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
