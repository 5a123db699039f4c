using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies.Vampires;

/// <summary>What both forms do when one replaces the other: the successor spawn and the puff of the change.</summary>
internal static class VampireForms
{
    public const float PARTICLE_HEIGHT = 2f;

    /// <summary>
    /// Spawns the other form where this one is, carrying this one's wave bookkeeping and reward, and takes the
    /// callbacks off this one so that it leaves without counting.
    /// </summary>
    public static Character? Successor(Character current, SpawnWrapperSO? definition)
    {
        if (definition is null || current.Events is not { } events)
        {
            return null;
        }
        var level = current.Equipment is EquipmentEnemy enemy ? enemy.Level : definition.Level;
        var next = definition.Spawn(events.OnSpawnerDie, level, false, events.OnDieReward);
        if (next is null)
        {
            return null;
        }
        events.ClearEventsOnSpawnerDie();
        events.ClearEventsOnDieReward();
        // Under the same parent as the form it replaces: whoever keeps the wave's living keeps this one too.
        next.Transform.SetParent(current.Transform.Parent, true);
        next.Transform.Position = current.Transform.Position;
        return next;
    }

    /// <summary>The puff and the sound of the change, above where the form stood.</summary>
    public static void Puff(Vector3 at, SceneObject? particle, AudioEvent? sound)
    {
        if (particle is not null)
        {
            SceneObject.Instantiate(particle, at + new Vector3(0f, PARTICLE_HEIGHT, 0f), Quaternion.Identity);
        }
        sound?.Play();
    }
}
