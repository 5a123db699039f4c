using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>
/// The game modes. Only what the shared pictures already need is here, the mode kinds; the mode selection comes
/// with the battle flow.
/// </summary>
public sealed class GameModesController : SceneComponent
{
    /// <summary>The game modes.</summary>
    public enum GameMode
    {
        None = -1,
        Campaign = 10,
        Classic = 20,
        TargetHit = 30,
        BossFight = 40,
    }

    /// <summary>The mode being played.</summary>
    public static GameMode CurrentGameMode { get; set; } = GameMode.Campaign;

    /// <summary>Whether the mode being played is one of the endless ones (classic, target hit, boss fight).</summary>
    public static bool IsOneOfEndlessModes() => CurrentGameMode is GameMode.Classic or GameMode.TargetHit or GameMode.BossFight;

    /// <summary>The authored mode settings.</summary>
    public static Modes.GameModeRemoteConfig.GameModesData LocalSettings => _localSettings ??= new Modes.GameModeRemoteConfig.GameModesData();

    private static Modes.GameModeRemoteConfig.GameModesData? _localSettings;

    /// <summary>The season chosen for the mode being played.</summary>
    public static int GetCurrentChosenSeason() => 1;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        CurrentGameMode = GameMode.Campaign;
        _localSettings = null;
    }
}
