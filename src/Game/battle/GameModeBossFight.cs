using Varnhold.Engine.Loop;

namespace Varnhold.Battle;

/// <summary>The boss-fight spawner. Only the stage the HUD advances is here; the spawning comes with the battle flow.</summary>
public class GameModeBossFight : EnemySpawner
{
    /// <summary>The boss stage reached in this battle.</summary>
    public static int CurrentStage { get; set; }

    [StaticReset]
    internal static void ResetStatics() => CurrentStage = 0;
}
