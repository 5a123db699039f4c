using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>The dungeons. Only the flag the mode entries clear is here; the dungeons come with the progression.</summary>
public static class DungeonsManager
{
    /// <summary>A dungeon stage is being played.</summary>
    public static bool IsDungeon { get; set; }

    [StaticReset]
    internal static void ResetStatics() => IsDungeon = false;
}
