using Varnhold.Battle;
using Varnhold.Battle.Modes;
using Varnhold.Engine.Scenes;
using BalloonKind = Varnhold.Battle.Modes.GameModeRemoteConfig.TargetHitSettings.RewardType;
using BossSeason = Varnhold.Battle.Modes.GameModeRemoteConfig.BossFightSettings.SeasonData;

namespace Varnhold.Content.Templates.Modes;

/// <summary>The authored numbers of the endless modes and the one long-lived mode controller.</summary>
public static class ModeSettings
{
    /// <summary>Seasons a mode can be played with; one per campaign season.</summary>
    public const int SEASONS = 5;

    /// <summary>Campaign levels per season.</summary>
    public const int LEVELS_PER_SEASON = 100;

    /// <summary>Regular kills that bring the next boss in the boss fight, by season.</summary>
    public static readonly int[] KillsToReachBoss = [30, 35, 40, 45, 50];

    public static GameModesSettingsSO Settings()
    {
        var asset = new GameModesSettingsSO { Name = "GameModesSettings" };
        var data = asset.LocalSettings;
        data.ClassicModeSettings.FoodToPlay = 0;
        data.TargetHitSettings.FoodToPlay = 100;
        data.BossFightSettings.FoodToPlay = 0;
        var seasons = new BossSeason[SEASONS];
        for (var i = 0; i < SEASONS; i++)
        {
            seasons[i] = new BossSeason { Season = i + 1, KillsToReachBoss = KillsToReachBoss[i] };
        }
        data.BossFightSettings.SeasonsData = seasons;
        data.TargetHitSettings.WaveClearTokenReward = 2;
        data.TargetHitSettings.BossKillTokensReward = 5;
        // What a shot balloon of each kind pays: a handful of coins, now and then a gem, a token or two.
        data.TargetHitSettings.BalloonReward.Rewards =
        [
            new() { RewardType = BalloonKind.Coins, MinReward = 5, MaxReward = 15 },
            new() { RewardType = BalloonKind.Gems, MinReward = 1, MaxReward = 1 },
            new() { RewardType = BalloonKind.Tokens, MinReward = 1, MaxReward = 2 },
        ];
        return asset;
    }

    /// <summary>Adds the mode controller on its own child of the managers holder, so it lives for the whole run.</summary>
    public static GameModesController AddController(SceneObject holder)
    {
        var controller = new SceneObject(nameof(GameModesController), holder.Transform).AddComponent<GameModesController>();
        controller.LocalSettingsObject = Settings();
        return controller;
    }
}
