/*
 * Exercises the shared building blocks of boss scripts on live characters: phases and a health
 * floor hung on the damage event, the handover of death callbacks, delayed actions and repeated
 * casts. Each test opens a CharacterFixture, creates a boss from the walker template and steps the
 * fixture once before it acts. Hits go through TakeHealthHit and are judged without a further
 * step, while waits and casts are judged after stepping past their due time. The cast counter and
 * the time scale are static and outlive a test, so the tests that use them also reset them.
 */
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The steps bosses share: phases by health, handing the wave count on, the health floor.</summary>
public class BossKitTests
{
    private static Character Boss() => SceneObject.Instantiate(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Walker)).GetComponent<Character>()!;

    /// <summary>
    /// With thresholds at 75, 50 and 25 percent, hits of 60 and 5 leave 40 and then 35 percent: the
    /// first crosses two thresholds and gives "0,1", the second crosses none and gives an empty
    /// entry. In the third row health goes 90, 80, 70 and then to zero, so only the third hit
    /// starts a phase.
    /// </summary>
    [Theory]
    // Hits in percent of full health; the phases started by each hit, in order.
    [InlineData(new[] { 30f, 30f, 30f, 30f }, "0|1|2|")]
    [InlineData(new[] { 60f, 5f }, "0,1|")]
    [InlineData(new[] { 10f, 10f, 10f, 80f }, "||0|")]
    [InlineData(new[] { 30f, 5f, 70f }, "0||")]
    public void Each_phase_starts_once_in_threshold_order_and_the_killing_hit_starts_none(float[] hits, string expected)
    {
        using var fx = new CharacterFixture();
        var boss = Boss();
        var phases = new BossPhases(0.75f, 0.5f, 0.25f);
        var started = new List<string>();
        // One entry is added per hit even when no phase starts, which keeps the entries between
        // the bars lined up with the hits.
        boss.Events!.OnDamaged += (c, _, _, before, after) =>
        {
            var now = new List<int>();
            phases.OnDamaged(c!, before, after, now.Add);
            started.Add(string.Join(",", now));
        };
        fx.Step(0.1f);
        var full = boss.HP.Full;
        foreach (var hit in hits)
        {
            boss.TakeHealthHit(hit / 100f * full);
        }
        Assert.Equal(expected, string.Join("|", started));
    }

    [Fact]
    public void A_handover_moves_the_wave_and_reward_callbacks_so_the_boss_counts_once()
    {
        using var fx = new CharacterFixture();
        var boss = Boss();
        var next = Boss();
        var counted = 0;
        var paid = 0;
        boss.Events!.OnSpawnerDie = () => counted++;
        boss.Events.OnDieReward = () => paid++;
        fx.Step(0.1f);

        // The old boss is killed after the handover and must count nothing, so the single count
        // and the single reward can only come from the second boss.
        BossKit.HandOver(boss, next);
        boss.TakeHealthHit(boss.HP.Full * 2f);
        next.TakeHealthHit(next.HP.Full * 2f);

        Assert.Null(boss.Events.OnSpawnerDie);
        Assert.Equal(1, counted);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void The_health_floor_keeps_a_boss_alive_through_the_hit_that_emptied_it()
    {
        using var fx = new CharacterFixture();
        var boss = Boss();
        // The floor runs inside the damage event of the very hit that emptied the health, so a hit
        // of five times full health ends at 1 point and not in death.
        boss.Events!.OnDamaged += (c, _, _, _, _) => BossKit.HoldHealthFloor(c!);
        fx.Step(0.1f);
        boss.TakeHealthHit(boss.HP.Full * 5f);
        Assert.False(boss.IsDead);
        Assert.Equal(1f, boss.HP.Value);
    }
}

/// <summary>The waits of a boss script, by lifetime: what each does while the boss is inactive, slowed to a stop or gone.</summary>
public class BossTimersTests
{
    public enum Lifetime
    {
        Usual,
        EvenInactive,
        Unlinked,
        Realtime,
        Routine,
    }

    public enum Meanwhile
    {
        Nothing,
        Deactivated,
        Reactivated,
        Destroyed,
        TimeStopped,
        RoutinesStopped,
    }

    /// <summary>
    /// Every lifetime gets the same one-second wait, so the tables below differ only by lifetime
    /// and event. Routine is handled by the default branch, where a newly added lifetime would land
    /// too until it gets its own case.
    /// </summary>
    private static void Schedule(Lifetime lifetime, Character boss, Action action)
    {
        switch (lifetime)
        {
            case Lifetime.Usual:
                BossTimers.After(boss, 1f, action);
                break;
            case Lifetime.EvenInactive:
                BossTimers.AfterEvenInactive(boss, 1f, action);
                break;
            case Lifetime.Unlinked:
                BossTimers.Unlinked(boss, 1f, action);
                break;
            case Lifetime.Realtime:
                BossTimers.Realtime(boss, 1f, action);
                break;
            default:
                BossTimers.AsRoutine(boss, 1f, action);
                break;
        }
    }

    /// <summary>
    /// Usual does not run while the boss is inactive but still runs once it is active again,
    /// whereas Routine is lost for good on deactivation. EvenInactive and Unlinked run on an
    /// inactive boss, and Realtime runs with the time scale at zero. Destroying the boss ends all
    /// five.
    /// </summary>
    [Theory]
    [InlineData(Lifetime.Usual, Meanwhile.Nothing, true)]
    [InlineData(Lifetime.Usual, Meanwhile.Deactivated, false)]
    [InlineData(Lifetime.Usual, Meanwhile.Reactivated, true)]
    [InlineData(Lifetime.Usual, Meanwhile.Destroyed, false)]
    [InlineData(Lifetime.Usual, Meanwhile.TimeStopped, false)]
    [InlineData(Lifetime.EvenInactive, Meanwhile.Deactivated, true)]
    [InlineData(Lifetime.EvenInactive, Meanwhile.Destroyed, false)]
    [InlineData(Lifetime.Unlinked, Meanwhile.Deactivated, true)]
    [InlineData(Lifetime.Unlinked, Meanwhile.Destroyed, false)]
    [InlineData(Lifetime.Unlinked, Meanwhile.RoutinesStopped, true)]
    [InlineData(Lifetime.Realtime, Meanwhile.TimeStopped, true)]
    [InlineData(Lifetime.Realtime, Meanwhile.Destroyed, false)]
    [InlineData(Lifetime.Routine, Meanwhile.Nothing, true)]
    [InlineData(Lifetime.Routine, Meanwhile.Reactivated, false)]
    [InlineData(Lifetime.Routine, Meanwhile.RoutinesStopped, false)]
    [InlineData(Lifetime.Routine, Meanwhile.Destroyed, false)]
    public void A_wait_runs_or_ends_by_its_lifetime(Lifetime lifetime, Meanwhile meanwhile, bool runs)
    {
        using var fx = new CharacterFixture();
        var boss = SceneObject.Instantiate(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Walker)).GetComponent<Character>()!;
        fx.Step(0.1f);
        var ran = 0;
        Schedule(lifetime, boss, () => ran++);
        // The event strikes 0.3 seconds into the wait, with 0.7 still to go. The 1.5 seconds
        // stepped afterwards would carry an undisturbed wait well past its end.
        fx.Step(0.3f);
        switch (meanwhile)
        {
            case Meanwhile.Deactivated:
            case Meanwhile.Reactivated:
                boss.SceneObject.SetActive(false);
                break;
            case Meanwhile.Destroyed:
                SceneObject.Destroy(boss.SceneObject);
                break;
            case Meanwhile.TimeStopped:
                Engine.Loop.Time.TimeScale = 0f;
                break;
            case Meanwhile.RoutinesStopped:
                boss.StopAllRoutines();
                break;
        }
        fx.Step(1.5f);
        // The boss has stayed inactive past the due time by now, so the second stretch shows
        // whether the wait survived the pause or was dropped.
        if (meanwhile == Meanwhile.Reactivated)
        {
            boss.SceneObject.SetActive(true);
            fx.Step(1.5f);
        }
        // Restored before the assertion, because the scale is static and a failed assertion would
        // otherwise leave time stopped for later tests.
        Engine.Loop.Time.TimeScale = 1f;
        Assert.Equal(runs ? 1 : 0, ran);
    }

    [Theory]
    [InlineData(Lifetime.Usual)]
    [InlineData(Lifetime.EvenInactive)]
    [InlineData(Lifetime.Unlinked)]
    [InlineData(Lifetime.Realtime)]
    [InlineData(Lifetime.Routine)]
    public void A_wait_asked_for_after_the_boss_is_gone_does_nothing(Lifetime lifetime)
    {
        using var fx = new CharacterFixture();
        var boss = SceneObject.Instantiate(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Walker)).GetComponent<Character>()!;
        fx.Step(0.1f);
        // The step after Destroy gives the destruction time to take effect before the wait is
        // asked for. The two seconds that follow are twice the wait, so an action that was
        // scheduled anyway would show.
        SceneObject.Destroy(boss.SceneObject);
        fx.Step(0.1f);
        var ran = 0;
        Schedule(lifetime, boss, () => ran++);
        fx.Step(2f);
        Assert.Equal(0, ran);
    }
}

/// <summary>A boss's attack cast again its cooldown after each time it finished.</summary>
public class RecurringCastTests
{
    // A skill that is over as soon as it is cast.
    private sealed class Blink : Skill
    {
        /// <summary>
        /// Static, so it counts the casts of every instance, whichever one the repeat runs on. It
        /// must be zeroed before each case.
        /// </summary>
        public static int Casts;

        public override void InvokeSkill()
        {
            base.InvokeSkill();
            Casts++;
            FinishSkill();
        }
    }

    [Theory]
    // Whether the repeat checks for the boss's death; what ends it.
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_recurring_cast_comes_again_each_cooldown_until_the_boss_goes_or_dies(bool untilDead, bool byDeath)
    {
        using var fx = new CharacterFixture();
        var boss = SceneObject.Instantiate(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Walker)).GetComponent<Character>()!;
        var template = SceneObject.CreateTemplate("Blink").AddComponent<Blink>();
        template.Cooldown = 1f;
        fx.Step(0.1f);
        Blink.Casts = 0;

        Assert.NotNull(BossCasts.Recurring(boss, template, untilDead));
        // Blink finishes within its own cast, so the one-second cooldown starts at once and casts
        // fall at about 0, 1, 2 and 3 seconds: four in 3.5 seconds.
        fx.Step(3.5f);
        Assert.Equal(4, Blink.Casts);

        if (byDeath)
        {
            boss.TakeHealthHit(boss.HP.Full * 2f);
            Assert.True(boss.IsDead);
        }
        else
        {
            SceneObject.Destroy(boss.SceneObject);
        }
        // Three more cooldowns would bring about three more casts, so an unchanged count shows
        // that the repeat has ended.
        fx.Step(3f);
        Assert.Equal(4, Blink.Casts);
    }
}
