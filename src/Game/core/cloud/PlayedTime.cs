using Varnhold.Core.Save;
using Varnhold.Engine.Loop;

namespace Varnhold.Core.Cloud;

/// <summary>
/// The player's total played time, kept in the save store so it travels with the record. Cloud saves carry it, and
/// the saved game with the most played time wins a conflict, which keeps the newest progress.
/// </summary>
public static class PlayedTime
{
    /// <summary>The save-store key: whole seconds played.</summary>
    public const string KEY = "PlayTime";

    private static float _pending;

    /// <summary>Everything played so far, including the seconds not yet written to the store.</summary>
    public static TimeSpan Total => TimeSpan.FromSeconds(Math.Max(0, Storage.GetInt(KEY)) + (double)_pending);

    /// <summary>Counts real seconds played; whole seconds go into the store as they build up.</summary>
    public static void Count(float seconds)
    {
        if (!(seconds > 0f))
        {
            return;
        }
        _pending += seconds;
        if (_pending >= 1f)
        {
            var whole = (int)_pending;
            _pending -= whole;
            var stored = (long)Math.Max(0, Storage.GetInt(KEY)) + whole;
            Storage.SetInt(KEY, (int)Math.Min(int.MaxValue, stored));
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _pending = 0f;
}
