using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Storage;

namespace Varnhold.Progression;

/// <summary>
/// Moves the figures an old install kept straight in the preference store into the statistics counters, once:
/// each old key is deleted as it is taken over.
/// </summary>
public static class StatisticsMigration
{
    public static void Run()
    {
        Take("total_headshots_count", StatisticsManager.HeadshotsTotal);
        Take("total_headshots_combo", StatisticsManager.HeadshotsLongestRow);
        Take("total_apples_count", StatisticsManager.ApplesTotal);
        Take("total_number_of_hits", StatisticsManager.HitsTotal);
        Take("total_kills", StatisticsManager.KillsTotal);
        Take("total_deaths", StatisticsManager.DeathsTotal);
        Take("total_money_earned", StatisticsManager.MoneyEarnedTotal);
        Accuracy();
        BestScore();
    }

    private static void Take(string oldKey, StatisticsManager.StatisticsIntTotal counter)
    {
        if (Preferences.HasKey(oldKey))
        {
            counter.Set(Preferences.GetInt(oldKey));
            Preferences.DeleteKey(oldKey);
        }
    }

    // The old install kept accuracy in whole percent, not shots: the shots are worked back from the hits.
    private static void Accuracy()
    {
        const string key = "total_accuracy";
        if (!Preferences.HasKey(key))
        {
            return;
        }
        var accuracy = (float)Preferences.GetInt(key);
        var hits = StatisticsManager.HitsTotal.Value;
        if (accuracy <= 0f)
        {
            // No shot count follows from 0 %; the hits stand in, so accuracy stays within 100 %.
            Log.Warning("Old accuracy was " + accuracy + " %; shots set to the " + hits + " recorded hits");
            StatisticsManager.ShotsTotal.Set(hits);
        }
        else
        {
            var shots = hits / accuracy * 100f;
            StatisticsManager.ShotsTotal.Set((int)MathF.Round(shots, MidpointRounding.ToEven));
        }
        Preferences.DeleteKey(key);
    }

    private static void BestScore()
    {
        if (!Preferences.HasKey("b_qar"))
        {
            return;
        }
        var best = Preferences.GetInt("b_qar") + Preferences.GetInt("b_qar_k");
        if (best > StatisticsManager.BestKillsScore.Value)
        {
            StatisticsManager.BestKillsScore.Set(best);
        }
        Preferences.DeleteKey("b_qar");
        Preferences.DeleteKey("b_qar_k");
    }
}
