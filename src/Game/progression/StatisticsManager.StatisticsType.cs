/*
 * Numbers the events so that a kind can select its counter. From 7 on, the value minus 7 is the
 * position in _everywhere, so inserting or renumbering a member means changing that array in step.
 */
namespace Varnhold.Progression;

public sealed partial class StatisticsManager
{
    /// <summary>The kinds of event reported to the statistics; 7 to 20 are also analytics parameter names.</summary>
    public enum StatisticsType
    {
        HitApple = 0,
        PlayerShoot = 1,
        HitEnemy = 2,
        KillEnemy = 3,
        PlayerDie = 4,
        EndlessGameOver = 5,
        EndlessPlayerExit = 6,
        /// <summary>
        /// The first kind with a slot in _everywhere: 7 - 7 = 0.
        /// </summary>
        RewardedAdRecievedTotal = 7,
        InterstitinalAdTotal = 8,
        DoubleRewardAdTapTotal = 9,
        FreeChestDoubleRewardTapTotal = 10,
        DoubleDissassembleTotal = 11,
        DailyRewardDoubleTapTotal = 12,
        DailyRewardNextDayTapTotal = 13,
        ContinuePanelShownTotal = 14,
        /// <summary>
        /// Pairs with ContinuePanelGemsTapTotal at position 8; position decides, not the name.
        /// </summary>
        ContinuePanelPayGemsTotal = 15,
        ContinuePanelAdsGemsTotal = 16,
        ContinuePanelNotEnoughGemsShownTotal = 17,
        ContinuePanelNotEnoughPayRealTotal = 18,
        PacksOpenTotal = 19,
        CrystalShopOpenTotal = 20,
        /// <summary>
        /// From here to 27 the counters are also in _oneLevel.
        /// </summary>
        OneLevelContinuePanelShownTotal = 21,
        OneLevelContinuePanelGemsSpendTotal = 22,
        OneLevelContinuePanelAdsWatchedTotal = 23,
        OneLevelContinuePanelNotEnoughGemsShownTotal = 24,
        OneLevelContinuePanelBuyCrystalsTotal = 25,
        OneLevelLevelTriesTotal = 26,
        OneLevelDiedInLastWaveTotal = 27,
        TimeCheatedTotal = 28,
    }
}
