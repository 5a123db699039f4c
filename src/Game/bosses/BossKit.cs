using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;

namespace Varnhold.Bosses;

/// <summary>The steps bosses share: summoning at their own level, handing their wave count on, and a health floor.</summary>
public static class BossKit
{
    /// <summary>The boss's enemy level (1 for a boss without enemy equipment).</summary>
    public static int LevelOf(Character boss) => boss.Equipment is EquipmentEnemy enemy ? enemy.Level : 1;

    /// <summary>Spawns a minion or form at the boss's level; without callbacks the wave does not wait for it.</summary>
    public static Character? Summon(Character boss, SpawnWrapperSO? definition, Action? onSpawnerDie = null, bool giveKillReward = true,
        Action? onDieReward = null)
    {
        ArgumentNullException.ThrowIfNull(boss);
        return definition?.Spawn(onSpawnerDie, LevelOf(boss), giveKillReward, onDieReward);
    }

    /// <summary>
    /// Passes the boss's spawner and reward callbacks to <paramref name="next"/> and clears them on the boss, so that
    /// the wave counts the boss once, when the last of its forms or partners dies.
    /// </summary>
    public static void HandOver(Character boss, Character next)
    {
        ArgumentNullException.ThrowIfNull(boss);
        ArgumentNullException.ThrowIfNull(next);
        if (boss.Events is not { } from || next.Events is not { } to)
        {
            return;
        }
        to.OnSpawnerDie = from.OnSpawnerDie;
        to.OnDieReward = from.OnDieReward;
        from.ClearEventsOnSpawnerDie();
        from.ClearEventsOnDieReward();
    }

    /// <summary>Keeps a boss that scripts its own death alive through a hit that emptied its health.</summary>
    public static void HoldHealthFloor(Character boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (!boss.IsDead && boss.HP.Value <= 0f)
        {
            boss.HP.Restore(1f);
        }
    }
}
