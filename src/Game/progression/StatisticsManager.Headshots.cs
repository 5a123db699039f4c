using System.Collections;
using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

public sealed partial class StatisticsManager
{
    /// <summary>
    /// Each hit the player's projectiles land on an enemy: a headshot grows the row and restarts its 4 s fuse; any
    /// other hit breaks it, unless a headshot came in the same frame (one projectile through head and body).
    /// </summary>
    public static void PlayerMakeHeadshot(bool isHeadshot)
    {
        if (isHeadshot)
        {
            HeadshotsLevel.Increase(1);
            CurrentHeadshotsRow++;
            StopRowFuse();
            if (_instance is { IsDestroyed: false } host)
            {
                _rowResetAt = Time.GameTime + HeadshotStreakDelay;
                _delayKillStreak = host.StartRoutine(RowFuse());
            }
            _isMakeHeadshotThisFrame = true;
        }
        else if (!_isMakeHeadshotThisFrame)
        {
            CurrentHeadshotsRow = 0;
            StopRowFuse();
        }
        if (CurrentHeadshotsRow > HeadshotsLongestRow.Value)
        {
            HeadshotsLongestRow.Set(CurrentHeadshotsRow);
        }
        if (CurrentHeadshotsRow > HeadshotsLongestRowLevel.Value)
        {
            HeadshotsLongestRowLevel.Set(CurrentHeadshotsRow);
        }
    }

    /// <summary>Seconds of game time left before the row drops, 0 without a running row.</summary>
    public static float RowTimeLeft => _delayKillStreak is null ? 0f : MathF.Max(0f, _rowResetAt - Time.GameTime);

    public static void ResetHeadshotsStreak() => CurrentHeadshotsRow = 0;

    public static void ResetHeadshotsStreakLevel() => HeadshotsLongestRowLevel.Set(0);

    private static IEnumerator RowFuse()
    {
        yield return new WaitSeconds(HeadshotStreakDelay);
        _delayKillStreak = null;
        CurrentHeadshotsRow = 0;
    }

    private static void StopRowFuse()
    {
        if (_delayKillStreak is not null)
        {
            _instance?.StopRoutine(_delayKillStreak);
            _delayKillStreak = null;
        }
    }
}
