/*
 * Creates the counters the whole class shares and groups them into arrays. A total is bound to one
 * save key, reads it at first use and writes it on each change; a battle counter wraps a total and
 * passes its steps on to it. Event kinds 7 to 28 match positions in an array, so the order of its
 * entries is part of the logic. Static initialisers run from top to bottom: the totals must stay
 * above the battle counters, and both above the arrays, or null would be captured.
 */
namespace Varnhold.Progression;

public sealed partial class StatisticsManager
{
    /// <summary>
    /// The string is the save key: change it and the saved count is no longer found; give it to two
    /// counters and each overwrites the other's figure. The type is the class nested in
    /// StatisticsManager, which hides the namespace's own StatisticsIntTotal.
    /// </summary>
    public static readonly StatisticsIntTotal HeadshotsTotal = new("hdsTTL");
    public static readonly StatisticsIntTotal HeadshotsLongestRow = new("hdsLRW");
    /// <summary>
    /// Though it covers one level, this is a stored total, so it outlives an app restart until
    /// ResetHeadshotsStreakLevel sets it to 0.
    /// </summary>
    public static readonly StatisticsIntTotal HeadshotsLongestRowLevel = new("hdsLRWL");
    public static readonly StatisticsIntTotal ApplesTotal = new("aplTTL");
    /// <summary>
    /// StatisticsMigration works this out from the hits and the old whole-percent accuracy: 50 hits
    /// at 40 % give 50 / 40 * 100 = 125 shots.
    /// </summary>
    public static readonly StatisticsIntTotal ShotsTotal = new("shtTTL");
    public static readonly StatisticsIntTotal HitsTotal = new("hitTTL");
    public static readonly StatisticsIntTotal KillsTotal = new("klsTTL");
    /// <summary>
    /// A record, not a sum: the migration writes it only when the old score is higher.
    /// </summary>
    public static readonly StatisticsIntTotal BestKillsScore = new("klsLRW");
    public static readonly StatisticsIntTotal DeathsTotal = new("dthTTL");
    public static readonly StatisticsIntTotal MoneyEarnedTotal = new("mneTTL");
    public static readonly StatisticsIntTotal MoneySpentTotal = new("mnsTTL");
    public static readonly StatisticsIntTotal RewardedAdRecievedTotal = new("rwrdAdRTTL");
    public static readonly StatisticsIntTotal IntersitialAdTotal = new("intAdTTL");
    public static readonly StatisticsIntTotal DoubleRewardedAdTapsTotal = new("rwrdAdTapTTL");
    public static readonly StatisticsIntTotal FreeChestDoubleRewardTotal = new("frChDRTTL");
    public static readonly StatisticsIntTotal DoubleDissassembleTotal = new("dDissTTL");
    public static readonly StatisticsIntTotal DailyRewardDoubleTotal = new("dRDTTL");
    public static readonly StatisticsIntTotal DailyRewardNextDayTotal = new("dRDNDTTL");
    public static readonly StatisticsIntTotal ContinuePanelShownTotal = new("cPShwnTTL");
    public static readonly StatisticsIntTotal ContinuePanelGemsTapTotal = new("cPGTTTL");
    public static readonly StatisticsIntTotal ContinuePanelAdsTapTotal = new("cPaTTTL");
    public static readonly StatisticsIntTotal ContinuePanelNoGemsShowTotal = new("cPNoGShwnTTL");
    public static readonly StatisticsIntTotal ContinuePanelNoGemsBuyTapTotal = new("cPNoGSBTTTL");
    public static readonly StatisticsIntTotal PacksopenTotal = new("pOTTL");
    public static readonly StatisticsIntTotal CrystalShopOpenTotal = new("cShpOTTL");
    /// <summary>
    /// Kind 28, so it comes last in _everywhere, at 28 - 7 = 21, behind the one-level counters
    /// declared below.
    /// </summary>
    public static readonly StatisticsIntTotal TimeCheatedTotal = new("tcheatTTL");
    public static readonly StatisticsIntTotal OneLevelContinuePanelShownTotal = new("ol_cpsTTL");
    public static readonly StatisticsIntTotal OneLevelContinuePanelGemsSpendTotal = new("ol_cpgsTTL");
    public static readonly StatisticsIntTotal OneLevelContinuePanelAdsWatchedTotal = new("ol_cpawTTL");
    public static readonly StatisticsIntTotal OneLevelContinuePanelNotEnoughGemsShownTotal = new("ol_cpnegsTTL");
    public static readonly StatisticsIntTotal OneLevelContinuePanelBuyCrystalsTotal = new("ol_cpbcTTL");
    public static readonly StatisticsIntTotal OneLevelLevelTriesTotal = new("ol_lvlTriesTTL");
    public static readonly StatisticsIntTotal OneLevelDiedInLastWaveTotal = new("ol_dinlwTTL");

    /// <summary>
    /// Increase this counter alone, not its total as well, or the event counts twice. With 100
    /// stored, three headshots make this 3 and the total 103; Reset then gives 0 and leaves 103.
    /// </summary>
    public static readonly StatisticsIntLevel HeadshotsLevel = new(HeadshotsTotal);
    public static readonly StatisticsIntLevel ApplesLevel = new(ApplesTotal);
    public static readonly StatisticsIntLevel ShotsLevel = new(ShotsTotal);
    public static readonly StatisticsIntLevel HitsLevel = new(HitsTotal);
    public static readonly StatisticsIntLevel KillsLevel = new(KillsTotal);
    public static readonly StatisticsIntLevel DeathsLevel = new(DeathsTotal);
    public static readonly StatisticsIntLevel MoneyEarnedLevel = new(MoneyEarnedTotal);
    public static readonly StatisticsIntLevel MoneySpentLevel = new(MoneySpentTotal);

    /// <summary>
    /// Holds the same objects as the fields above, so a restart through the array shows in the
    /// named counters.
    /// </summary>
    private static readonly StatisticsIntLevel[] _levels =
        [HeadshotsLevel, ApplesLevel, ShotsLevel, HitsLevel, KillsLevel, DeathsLevel, MoneyEarnedLevel, MoneySpentLevel];

    // Indexed by StatisticsType 7..28; the one-level counters sit at their own values.
    private static readonly StatisticsIntTotal[] _everywhere =
    [
        RewardedAdRecievedTotal, IntersitialAdTotal, DoubleRewardedAdTapsTotal, FreeChestDoubleRewardTotal, DoubleDissassembleTotal,
        DailyRewardDoubleTotal, DailyRewardNextDayTotal, ContinuePanelShownTotal, ContinuePanelGemsTapTotal, ContinuePanelAdsTapTotal,
        ContinuePanelNoGemsShowTotal, ContinuePanelNoGemsBuyTapTotal, PacksopenTotal, CrystalShopOpenTotal,
        OneLevelContinuePanelShownTotal, OneLevelContinuePanelGemsSpendTotal, OneLevelContinuePanelAdsWatchedTotal,
        OneLevelContinuePanelNotEnoughGemsShownTotal, OneLevelContinuePanelBuyCrystalsTotal, OneLevelLevelTriesTotal,
        OneLevelDiedInLastWaveTotal, TimeCheatedTotal,
    ];

    /// <summary>
    /// These objects also fill kinds 21 to 27 of _everywhere: entry 0 here is _everywhere[14], so
    /// zeroing it here clears it there too.
    /// </summary>
    private static readonly StatisticsIntTotal[] _oneLevel =
    [
        OneLevelContinuePanelShownTotal, OneLevelContinuePanelGemsSpendTotal, OneLevelContinuePanelAdsWatchedTotal,
        OneLevelContinuePanelNotEnoughGemsShownTotal, OneLevelContinuePanelBuyCrystalsTotal, OneLevelLevelTriesTotal,
        OneLevelDiedInLastWaveTotal,
    ];
}
