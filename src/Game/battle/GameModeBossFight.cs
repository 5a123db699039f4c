using Varnhold.Engine.Loop;

namespace Varnhold.Battle;

/// <summary>The boss-fight mode's spawner. Only the stage the HUD advances and whether a boss is on the field are here; the mode comes with the battle flow.</summary>
public class GameModeBossFight : EnemySpawner
{
    /// <summary>The boss stage reached in this battle.</summary>
    public static int CurrentStage { get; set; }

    public static bool IsBossOnScene { get; set; }

    [StaticReset]
    internal static new void ResetStatics()
    {
        CurrentStage = 0;
        IsBossOnScene = false;
    }
}
