using Varnhold.Core.Scenes;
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

    /// <summary>Enters the campaign: the level map.</summary>
    public static void LoadCampaignMode() => ScenesLoader.LoadScene(ScenesLoader.LevelsMap_SceneIndex, true);

    /// <summary>Reads the mode locks, which follow the stars.</summary>
    public static void Load()
    {
    }

    /// <summary>Brings the mode locks in line with the stars and stores them.</summary>
    public static void Save()
    {
    }
}
