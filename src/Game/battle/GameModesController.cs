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
}
