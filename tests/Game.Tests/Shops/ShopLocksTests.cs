/*
 * Checks which lock a shop item shows to a new player and with what text. The rows go down the
 * order of the locks, which is tier, stars, apples, headshots, then hero level: a row meets the
 * locks above its own and leaves those below unmet, so a changed order would show.
 */
using Varnhold.Game.Tests.Inventory;
using Varnhold.Inventory;
using static Varnhold.Stores.ShopItemController;

namespace Varnhold.Game.Tests.Shops;

public sealed class ShopLocksTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reaching a threshold is enough: tier 1 passes a tier lock of 1, so the second row falls
    /// through to stars with 0/5, and level 1 passes a level lock of 1. Values of zero or -1 ask
    /// for nothing.
    /// </summary>
    [Theory]
    // A new player: tier 1, no stars, apples or headshots, hero level 1.
    [InlineData(2, 5, 3, 4, 5, LockRequirements.TierLock, "2")]
    [InlineData(1, 5, 3, 4, 5, LockRequirements.Stars, "0/5")]
    [InlineData(0, 0, 3, 4, 5, LockRequirements.Apples, "0/3")]
    [InlineData(-1, -1, 0, 4, 5, LockRequirements.Headshots, "0/4")]
    [InlineData(0, 0, 0, 0, 5, LockRequirements.PlayerLevel, "Level 5")]
    [InlineData(0, 0, 0, 0, 1, null, "")]
    [InlineData(0, 0, 0, 0, 0, null, "")]
    public void Only_the_first_unmet_lock_shows_and_a_threshold_of_zero_is_none(int tier, int stars, int apples, int headshots, int level,
        LockRequirements? expected, string text)
    {
        var item = new Outfit
        {
            ID = "Locked",
            BattlePassTierLock = tier,
            StarsLock = stars,
            ApplesLock = apples,
            HeadshotsLock = headshots,
            PlayerLevelLock = level,
        };
        Assert.Equal(expected, FirstLock(item));
        // With no lock expected the requirement text is not asked for, and the row's own text has
        // to be empty.
        Assert.Equal(text, expected is { } kind ? GetRequirementByType(kind, item) : "");
    }
}
