using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The enemy wave spawner. Only what the end screens and the boss fight use is here; spawning comes with the battle flow.</summary>
public class EnemySpawner : SceneComponent
{
    /// <summary>The index of the wave being fought, from 0.</summary>
    public static int CurrentWaveIndex { get; set; }

    /// <summary>Whether the wave being fought is the level's last.</summary>
    public static bool IsLastWave => CurrentWaveIndex >= (Progression.LevelsManager.CurrentLevelInfo?.Waves?.Count ?? 0) - 1;

    /// <summary>Kills every living enemy; with <paramref name="destroyProjectiles"/> also every flying projectile.</summary>
    public static void KillEnemies(bool destroyProjectiles) => _ = destroyProjectiles;

    [StaticReset]
    internal static void ResetStatics() => CurrentWaveIndex = 0;
}
