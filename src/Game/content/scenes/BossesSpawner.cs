using Varnhold.Battle;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The boss scene's enemy spawner: the real spawner's waves, but it waits for a boss to be sent and plays each as a
/// wave of its own, at the enemy level of the campaign level where that boss fights.
/// </summary>
public sealed class BossesSpawner : EnemySpawner
{
    private int _enemyLevel = -1;

    /// <summary>Waves sent so far that have ended.</summary>
    public int WavesEnded { get; private set; }

    /// <summary>Whether a sent wave is still being played.</summary>
    public bool IsPlaying { get; private set; }

    // Nothing plays until a boss is sent.
    public override void InitLevel()
    {
        SpawnerEnabled = true;
        ResetWaveState();
        Waves = [];
    }

    /// <summary>Sends one unit as a wave of its own; false while another wave is still being played.</summary>
    public bool Send(string id, int campaignLevel)
    {
        if (IsPlaying || GetEnemy(id) is null)
        {
            return false;
        }
        _enemyLevel = 1 + (campaignLevel - 1) / 5;
        _levelEnded = false;
        ResetWaveState();
        SpawnerEnabled = true;
        Waves = [Wave(id)];
        IsPlaying = true;
        NextWave();
        return true;
    }

    public override void EndLevel()
    {
        base.EndLevel();
        if (IsPlaying)
        {
            IsPlaying = false;
            WavesEnded++;
        }
    }

    public override int GetEnemyLevel() => _enemyLevel;

    private static LevelsManager.WaveInfo Wave(string id) => new()
    {
        Units = [id],
        MaxAirUnits = 1,
        BottomLimit = -2f,
        FirstGroundDelayMin = 0.5f,
        FirstGroundDelayMax = 0.5f,
        FirstAirDelayMin = 0.5f,
        FirstAirDelayMax = 0.5f,
        BossDelayMin = 0.5f,
        BossDelayMax = 0.5f,
    };
}
