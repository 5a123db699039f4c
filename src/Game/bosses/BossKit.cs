using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;

namespace Varnhold.Bosses;

/// <summary>
/// The steps bosses share: summoning at their own level, handing their wave count on, a health floor, the shooting
/// loop and the special death's clip.
/// </summary>
public static class BossKit
{
    /// <summary>The trigger of a boss's own death clip.</summary>
    public static readonly int SpecialDeathTrigger = Animator.StringToHash("SpecialDeath");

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

    /// <summary>
    /// Runs <paramref name="action"/> once the spawner's level health is in place: the enemy equipment sets it in its own
    /// first frame, which comes after the boss's, so what is sized by the boss's full health waits for this.
    /// </summary>
    public static void AfterLevelHealth(Character boss, Action action)
    {
        ArgumentNullException.ThrowIfNull(boss);
        BossTimers.After(boss, 0f, action);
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

    /// <summary>
    /// Starts the boss shooting after its start delay, and each next shot a random shoot delay after the last one was
    /// released.
    /// </summary>
    public static void StartShootingLoop(CharacterShooter boss, Shooter? shooter)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (shooter is null)
        {
            return;
        }
        shooter.TriggerAttack(boss.StartShootDelay, null);
        shooter.OnPostAttack(() => shooter.TriggerAttack(boss.GetRandomShootDelay(), null));
    }

    /// <summary>
    /// Plays the boss's own death clip in place of the ordinary death; the animator is woken should something have
    /// stopped it. The boss marks itself dead first (see <see cref="Character.BeginSpecialDeath"/>). Queued casts and a
    /// pending shot are dropped, since their triggers would pull the clip out of the death.
    /// </summary>
    public static void PlaySpecialDeath(Character boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        boss.GetComponent<CasterEnemy>()?.ClearSkillQueue();
        boss.GetComponent<Shooter>()?.CancelAttack();
        if (boss.Animator is { } animator)
        {
            animator.Enabled = true;
            animator.SetTrigger(SpecialDeathTrigger);
        }
    }
}
