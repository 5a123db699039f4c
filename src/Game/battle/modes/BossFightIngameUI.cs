using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Modes;

/// <summary>The boss-fight HUD. Only the calls the spawners make are here; the HUD comes with the game modes.</summary>
public sealed class BossFightIngameUI : SceneComponent
{
    /// <summary>The stage bar is full: the boss comes.</summary>
    public static event Action? OnBossReach;

    /// <summary>A unit spawned by the wave spawner died.</summary>
    public static void OnEnemyDie(SpawnWrapperSO unit) => _ = unit;

    /// <summary>Raises <see cref="OnBossReach"/>.</summary>
    public static void RaiseBossReach() => OnBossReach?.Invoke();

    [StaticReset]
    internal static void ResetStatics() => OnBossReach = null;
}
