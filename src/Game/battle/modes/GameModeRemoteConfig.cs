using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Battle.Modes;

/// <summary>The records of the endless modes' settings, and a slot for settings delivered from outside (nothing fills it yet).</summary>
public sealed partial class GameModeRemoteConfig : SceneComponent
{
    /// <summary>Mode settings delivered from outside; when empty the local settings are used.</summary>
    public static GameModesData? Data { get; set; }

    [StaticReset]
    internal static void ResetStatics() => Data = null;

    /// <summary>All settings of the endless modes.</summary>
    public sealed class GameModesData
    {
        public SpawnerSettingsData SpawnerSettings = new();
        public ClassigModeSettings ClassicModeSettings = new();
        public TargetHitSettings TargetHitSettings = new();
        public BossFightSettings BossFightSettings = new();

        /// <summary>The food a mode takes per play; the campaign and none take nothing.</summary>
        public int GetFoodRequirementToPlay(GameMode mode) => mode switch
        {
            GameMode.Campaign or GameMode.None => 0,
            GameMode.Classic => ClassicModeSettings.FoodToPlay,
            GameMode.TargetHit => TargetHitSettings.FoodToPlay,
            GameMode.BossFight => BossFightSettings.FoodToPlay,
            _ => throw new ArgumentOutOfRangeException(nameof(mode)),
        };
    }

    public sealed class SpawnerSettingsData
    {
        public int WavesToNextRange = 3;
        public int KillsToLevelUp = 10;
    }

    public sealed class ClassigModeSettings
    {
        public int FoodToPlay;
    }

    public sealed class BossFightSettings
    {
        public int FoodToPlay;
        public float BossHealthCoeficient = 1f;
        public SeasonData[] SeasonsData = [];

        public sealed class SeasonData
        {
            public int Season;
            public int KillsToReachBoss;
        }

        /// <summary>The entry of the chosen season, or none.</summary>
        public SeasonData? GetSeasonData()
        {
            var season = GameModesController.GetCurrentChosenSeason();
            for (var i = 0; i < SeasonsData.Length; i++)
            {
                if (SeasonsData[i].Season == season)
                {
                    return SeasonsData[i];
                }
            }
            return null;
        }
    }
}
