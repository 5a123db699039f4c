using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The endless modes' bonus offer. Only whether its ad was watched is here; the offer comes with the game modes.</summary>
public sealed class GameModesDoubleRewardOnEnd : SceneComponent
{
    /// <summary>The bonus ad was watched in this battle.</summary>
    public static bool AdsWatched { get; set; }

    [StaticReset]
    internal static void ResetStatics() => AdsWatched = false;
}
