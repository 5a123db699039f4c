namespace Varnhold.Progression;

/// <summary>
/// Makes a level record's waves playable as they are read: a wave without units is left out and a spawn delay
/// past <see cref="MAX_DELAY"/> is cut to it, each told in one line, so a damaged level never waits forever.
/// </summary>
internal static class LevelWaves
{
    /// <summary>The longest wait, in seconds, before or between a wave's spawns.</summary>
    public const float MAX_DELAY = 30f;

    public static void Check(LevelsManager.LevelInfo info, string name, Action<string, string> report)
    {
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
