using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>The dungeons. Only whether a dungeon stage is being played is here; dungeons come with the progression.</summary>
public static class DungeonsManager
{
    public static bool IsDungeon { get; set; }

    [StaticReset]
    internal static void ResetStatics() => IsDungeon = false;
}
