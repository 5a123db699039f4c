using Varnhold.Engine.Loop;

namespace Varnhold.Battle;

/// <summary>The boss-fight mode's spawner. Only whether a boss is on the field is here; the mode comes with the battle flow.</summary>
public class GameModeBossFight : EnemySpawner
{
    public static bool IsBossOnScene { get; set; }

    [StaticReset]
    internal static new void ResetStatics() => IsBossOnScene = false;
}
