namespace Varnhold.Progression;

/// <summary>
/// Makes a level record playable as it is read: a wave without units is left out, a spawn delay past
/// <see cref="MAX_DELAY"/> is cut to it and a star reward out of range is left out, each told in one line.
/// </summary>
internal static class LevelWaves
{
    /// <summary>The longest wait, in seconds, before or between a wave's spawns.</summary>
    public const float MAX_DELAY = 30f;

    /// <summary>The largest star reward a level may give; larger ones overflow the wallet's sums.</summary>
    public const int MAX_STAR_REWARD = 1_000_000;

    public static void Check(LevelsManager.LevelInfo info, string name, Action<string, string> report)
    {
        info.Star1Reward = CheckReward(info.Star1Reward, 1, name, report);
        info.Star2Reward = CheckReward(info.Star2Reward, 2, name, report);
        info.Star3Reward = CheckReward(info.Star3Reward, 3, name, report);
        var waves = info.Waves;
        if (waves is null || waves.Count == 0)
        {
            report(name, "the level has no waves");
            info.Waves = [];
            return;
        }
        for (var i = waves.Count - 1; i >= 0; i--)
        {
            var wave = waves[i];
            wave?.Units?.RemoveAll(string.IsNullOrEmpty);
            if (wave?.Units is not { Count: > 0 })
            {
                report(name, "wave " + (i + 1) + " has no units and is left out");
                waves.RemoveAt(i);
                continue;
            }
            if (Clamp(ref wave.FirstGroundDelayMin) | Clamp(ref wave.FirstGroundDelayMax) | Clamp(ref wave.NextGroundDelayMin)
                | Clamp(ref wave.NextGroundDelayMax) | Clamp(ref wave.FirstAirDelayMin) | Clamp(ref wave.FirstAirDelayMax)
                | Clamp(ref wave.NextAirDelayMin) | Clamp(ref wave.NextAirDelayMax) | Clamp(ref wave.BossDelayMin) | Clamp(ref wave.BossDelayMax))
            {
                report(name, "wave " + (i + 1) + " waits longer than " + MAX_DELAY + " s (or less than 0) between spawns; the delays are cut to that");
            }
        }
    }

    // A reward below 0 or past the cap is no reward: it would swallow or overflow the win's other rewards.
    private static LevelsManager.SupplyRewardInfo? CheckReward(LevelsManager.SupplyRewardInfo? reward, int star, string name, Action<string, string> report)
    {
        if (reward is null || reward.RewardValue is >= 0 and <= MAX_STAR_REWARD)
        {
            return reward;
        }
        report(name, "the reward of star " + star + " (" + reward.RewardValue + " " + reward.RewardType + ") is outside 0.." + MAX_STAR_REWARD + " and is left out");
        return null;
    }

    private static bool Clamp(ref float delay)
    {
        if (delay is >= 0f and <= MAX_DELAY)
        {
            return false;
        }
        delay = float.IsNaN(delay) || delay < 0f ? 0f : MAX_DELAY;
        return true;
    }
}
