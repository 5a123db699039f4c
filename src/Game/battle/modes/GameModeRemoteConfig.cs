using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Modes;

/// <summary>The game modes' remote configuration. Only the spawner settings the mode spawners read are here; the rest comes with the game modes.</summary>
public sealed class GameModeRemoteConfig : SceneComponent
{
    /// <summary>The remote mode configuration, when the remote configuration has one.</summary>
    public static GameModesData? Data { get; set; }

    [StaticReset]
    internal static void ResetStatics() => Data = null;

    public sealed class GameModesData
    {
        public SpawnerSettingsData SpawnerSettings = new();
        public BossFightSettings BossFightSettings = new();
    }

    public sealed class SpawnerSettingsData
    {
        public int WavesToNextRange = 15;
        public int KillsToLevelUp = 50;
    }

    public sealed class BossFightSettings
    {
        public float BossHealthCoeficient = 1f;
    }
}
