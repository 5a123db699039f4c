/*
 * Keeps one count per kind of kill while the panel exists and writes the counts into its text
 * fields when the panel is activated. Game code reports a kill through the static Collect, which
 * reaches the live panel through _instance; OnCreate sets that reference and zeroes the counts,
 * and OnDestroyed drops both. Apples, shots and accuracy are not counted here but read from
 * StatisticsManager at the moment of display.
 */
using System.Globalization;
using Varnhold.Battle.Modes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.UI;
using Varnhold.Progression;

namespace Varnhold.Battle.TargetHit;

/// <summary>The target-hit statistics panel: targets, pinatas, balloons and bosses destroyed, shots and accuracy.</summary>
public sealed class TargetHitModeStatistics : EndGameBattleStatistics
{
    public enum StatsType
    {
        TargetHits = 10,
        PinataKills = 20,
        BalloonKills = 30,
        BossKills = 40,
    }

#pragma warning disable IDE1006 // the names the rest of the game knows
    private static TargetHitModeStatistics? _instance;
#pragma warning restore IDE1006

    public Text? TargetHitsText;
    public Text? ArrowsText;
    public Text? AccuracyText;
    public Text? ApplesText;
    public Text? PinataKillsText;
    public Text? BossText;
    public Text? BalloonKillsText;
    public Dictionary<StatsType, int> Stats = [];

    public TargetHitModeStatistics() => _anchorYpos = -220f;

    [StaticReset]
    internal static void ResetTargetHitStatistics() => _instance = null;

    protected override void OnCreate()
    {
        _instance = this;
        base.OnCreate();
        Stats[StatsType.TargetHits] = 0;
        Stats[StatsType.PinataKills] = 0;
        Stats[StatsType.BalloonKills] = 0;
        Stats[StatsType.BossKills] = 0;
    }

    protected override void OnDestroyed()
    {
        Stats.Clear();
        // Only the registered panel clears the reference, so destroying an older panel leaves a
        // newer one registered.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void OnActivated()
    {
        Set(TargetHitsText, GetValue(StatsType.TargetHits));
        Set(PinataKillsText, GetValue(StatsType.PinataKills));
        Set(BossText, GetValue(StatsType.BossKills));
        Set(BalloonKillsText, GetValue(StatsType.BalloonKills));
        Set(ApplesText, StatisticsManager.ApplesLevel.Value);
        Set(ArrowsText, StatisticsManager.ShotsLevel.Value);
        if (AccuracyText is not null)
        {
            AccuracyText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", StatisticsManager.AccuracyLevel);
        }
    }

    public override void Open()
    {
        // Set ahead of the base call, so that the base opens with -130 and not the constructor's
        // -220.
        _anchorYpos = -130f;
        base.Open();
    }

    /// <summary>
    /// With no panel alive the kill is dropped, not stored for later.
    /// </summary>
    public static void Collect(StatsType type)
    {
        if (_instance is not null)
        {
            _instance.Stats[type] = _instance.Stats.GetValueOrDefault(type) + 1;
        }
    }

    /// <summary>
    /// Gives -1 when no panel exists, which differs from 0, a live panel with nothing counted for
    /// that type.
    /// </summary>
    public static int GetValue(StatsType type) => _instance is null ? -1 : _instance.Stats.GetValueOrDefault(type);

    private static void Set(Text? text, int value)
    {
        if (text is not null)
        {
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
