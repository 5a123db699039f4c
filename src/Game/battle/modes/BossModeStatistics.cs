/*
 * Adds a boss kill count to the classic statistics panel. Collect raises a counter on the
 * registered panel during the fight, and OnActivated writes it next to the inherited numbers. The
 * counters live on the instance, so a kill collected before OnCreate is dropped.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Modes;

/// <summary>The boss fight's statistics panel: the classic numbers and the bosses killed; it stops higher up.</summary>
public sealed class BossModeStatistics : ClassicModeStatistics
{
    public enum StatsType
    {
        BossKills = 10,
    }

#pragma warning disable IDE1006 // the names the rest of the game knows
    private static BossModeStatistics? _instance;
#pragma warning restore IDE1006

    public Text? BossText;
    public Dictionary<StatsType, int> Stats = [];

    [StaticReset]
    internal static void ResetBossStatistics() => _instance = null;

    protected override void OnCreate()
    {
        _instance = this;
        base.OnCreate();
        InitStats();
    }

    public void InitStats() => Stats[StatsType.BossKills] = 0;

    protected override void OnActivated()
    {
        FillTexts();
        Set(BossText, GetValue(StatsType.BossKills));
    }

    public override void Open()
    {
        // Set before base.Open, which reads it as the slide's target; the base value is -220.
        _anchorYpos = -130f;
        base.Open();
    }

    public static void Collect(StatsType type)
    {
        if (_instance is not null)
        {
            _instance.Stats[type] = _instance.Stats.GetValueOrDefault(type) + 1;
        }
    }

    /// <summary>
    /// Gives -1 when no panel is registered, and 0 for a kind that was not collected yet.
    /// </summary>
    public static int GetValue(StatsType type) => _instance is null ? -1 : _instance.Stats.GetValueOrDefault(type);
}
