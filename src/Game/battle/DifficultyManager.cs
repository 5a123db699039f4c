using Varnhold.Characters.Aiming;
using Varnhold.Engine.Loop;

namespace Varnhold.Battle;

/// <summary>The battle's difficulty service. Only what enemy aiming reads is here; the aim rules come with the battle flow.</summary>
public static class DifficultyManager
{
    public static bool IsEasyModeEnabled { get; set; }
    public static bool IsStrongPlayer { get; set; }
    public static bool SkipHeadshots { get; set; }

    /// <summary>Writes the current aim rule's miss values into an enemy's aim; without a rule the authored values stay.</summary>
    public static void SetEnemyAimValues(ShooterAimEnemy aim, bool isAfterHit)
    {
    }

    [StaticReset]

    internal static void ResetStatics() => IsEasyModeEnabled = IsStrongPlayer = SkipHeadshots = false;
}
