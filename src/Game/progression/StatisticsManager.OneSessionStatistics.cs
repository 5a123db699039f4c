/*
 * Measures one play session and reports it at a later start. Init notes the coin balance and
 * registers the counters; the setters then store play time and coins. Since the counters are
 * saved, CollectDataAndReset can read the previous session's figures, log them if this is the
 * second session, and zero them.
 */
using System.Globalization;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

public sealed partial class StatisticsManager
{
    /// <summary>Five counters of one session, for analytics; they restart at every start-up.</summary>
    public static class OneSessionStatistics
    {
        public static readonly StatisticsIntTotal SessionPlayTime = new("ssnPT");
        public static readonly StatisticsIntTotal SessionCoinsEarned = new("ssnCE");
        public static readonly StatisticsIntTotal SessionDeathsCampaign = new("ssnDC");
        public static readonly StatisticsIntTotal SessionDeathsEndless = new("ssnDE");
        public static readonly StatisticsIntTotal SessionWinsCampaign = new("ssnWC");

        /// <summary>
        /// ResetAndClear leaves this true, so it does not tell whether the list is still filled.
        /// </summary>
        public static bool IsInitialized;
        public static int _startCoins;
        /// <summary>
        /// ResetAndClear zeroes only what is listed here, so Init must have run before it.
        /// </summary>
        public static readonly List<StatisticsIntTotal> StatisticsIntTotals = [];

        public static void Init()
        {
            CacheStartCoins();
            AddToList(SessionPlayTime);
            AddToList(SessionCoinsEarned);
            AddToList(SessionDeathsCampaign);
            AddToList(SessionDeathsEndless);
            AddToList(SessionWinsCampaign);
            IsInitialized = true;
        }

        /// <summary>
        /// Calling this again in mid-session moves the baseline and drops the coins earned so far
        /// from the result.
        /// </summary>
        public static void CacheStartCoins() => _startCoins = Currency.Coins.Value;

        public static void AddToList(StatisticsIntTotal counter)
        {
            // Compares by reference, so a second Init does not list a counter twice.
            if (!StatisticsIntTotals.Contains(counter))
            {
                StatisticsIntTotals.Add(counter);
            }
        }

        public static void ResetAndClear()
        {
            for (var i = 0; i < StatisticsIntTotals.Count; i++)
            {
                StatisticsIntTotals[i].Reset();
            }
            StatisticsIntTotals.Clear();
        }

        /// <summary>Whole seconds since the app started, in real time.</summary>
        public static void SetSessionPlayTime() => SessionPlayTime.Set((int)Time.RealTime);

        /// <summary>
        /// The "c" format adds days only when needed: 3725 s gives 01:02:05, 90061 s gives
        /// 1.01:01:01.
        /// </summary>
        public static string GetSessionPlayTime() =>
            TimeSpan.FromSeconds(SessionPlayTime.Value).ToString("c", CultureInfo.InvariantCulture);

        /// <summary>
        /// A net change, so spending counts against it: 500 coins at the start and 650 now give
        /// 150.
        /// </summary>
        public static void SetSessionCoinsEarned() => SessionCoinsEarned.Set(Currency.Coins.Value - _startCoins);

        /// <summary>Hands the first session's figures to analytics once, at the second start, then restarts them.</summary>
        public static void CollectDataAndReset()
        {
            if (TotalSessions == 2)
            {
                Services.AnalyticsManager.LogEvent("session_statistics",
                    ("play_time", GetSessionPlayTime()),
                    ("coins_earned", SessionCoinsEarned.Value.ToString(CultureInfo.InvariantCulture)),
                    ("deaths_campaign", SessionDeathsCampaign.Value.ToString(CultureInfo.InvariantCulture)),
                    ("deaths_endless", SessionDeathsEndless.Value.ToString(CultureInfo.InvariantCulture)),
                    ("wins_campaign", SessionWinsCampaign.Value.ToString(CultureInfo.InvariantCulture)));
            }
            // Must follow the event, which would otherwise report zeros. It runs in other sessions
            // too, so figures don't add up across them.
            ResetAndClear();
        }

        /// <summary>
        /// Empties the list without Reset, so the saved figures stay untouched.
        /// </summary>
        [StaticReset]
        internal static void ResetStatics()
        {
            IsInitialized = false;
            _startCoins = 0;
            StatisticsIntTotals.Clear();
        }
    }
}
