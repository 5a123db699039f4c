using Varnhold.Engine.Loop;

namespace Varnhold.Battle;

/// <summary>The two-player mode. Only who is choosing a class is here; the duel itself comes with the battle scenes.</summary>
public static class HotseatController
{
    /// <summary>The player (1 or 2) choosing a class on the character selection.</summary>
    public static int PlayerSelectIndex { get; set; } = 1;

    [StaticReset]
    internal static void ResetStatics() => PlayerSelectIndex = 1;
}
