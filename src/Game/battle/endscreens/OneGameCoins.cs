using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Endscreens;

/// <summary>The net coins the battle has brought so far; the coins popup of the battle HUD adds every change.</summary>
public sealed class OneGameCoins : SceneComponent
{
    /// <summary>Coins gained in this battle minus coins spent; may be negative.</summary>
    public static int CoinsCollected { get; set; }

    protected override void OnFirstFrame() => CoinsCollected = 0;

    protected override void OnDestroyed() => CoinsCollected = 0;

    [StaticReset]
    internal static void ResetStatics() => CoinsCollected = 0;
}
