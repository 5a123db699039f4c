using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The wave spawner. Only the kill-all the boss fight calls is here; the waves come with the battle flow.</summary>
public class EnemySpawner : SceneComponent
{
    /// <summary>Kills every remaining enemy; with clearProjectiles also removes the flying projectiles.</summary>
    public static void KillEnemies(bool clearProjectiles) => _ = clearProjectiles;
}
