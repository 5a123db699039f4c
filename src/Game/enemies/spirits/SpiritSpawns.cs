using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Enemies.Spirits;

/// <summary>How one spirit form brings in the next: a successor that takes over the wave's and the reward's bookkeeping.</summary>
public static class SpiritSpawns
{
    /// <summary>
    /// Spawns a successor form of <paramref name="from"/> out of <paramref name="definition"/> at its position: no kill
    /// reward of its own, the given death and reward callbacks, the level of the enemy it replaces. None on failure.
    /// </summary>
    public static Character? Successor(Character from, SpawnWrapperSO? definition, Action? onSpawnerDie, Action? onDieReward)
    {
        if (definition is null)
        {
            Log.Warning(from.SceneObject.Name + " has no spawn definition to turn into");
            return null;
        }
        var level = (from.Equipment as EquipmentEnemy)?.Level ?? 1;
        var successor = definition.Spawn(onSpawnerDie, level, false, onDieReward);
        if (successor is not null)
        {
            successor.Transform.Position = from.Transform.Position;
        }
        return successor;
    }
}
