/*
 * Plays the meteor pair through its landing, its roar and each order of deaths, and checks that
 * the wave ends and pays once. Send brings only the melee demon and wraps its reward in a counter;
 * the partner comes down later, on the roar or on the melee demon's death, and appears as
 * SecondMeteorDemon. Roared waits for the first of these. The counting tests then kill the two and
 * read the totals after each death.
 */
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The meteor pair sent in the boss scene: whichever falls first, the wave counts the pair once.</summary>
public class DemonMeteorTests
{
    private static void Kill(Character c) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * 2f });

    private sealed class Count
    {
        public int Paid;
    }

    private static (DemonMeteorMelee Melee, Count Count) Send(BossesSceneHost fx)
    {
        var melee = fx.Send<DemonMeteorMelee>(DemonBosses.METEOR_MELEE);
        var count = new Count();
        var reward = melee.Events!.OnDieReward;
        // Sits on the melee demon's callback alone, so a payment at the partner's death shows that
        // the reward was handed over.
        melee.Events.OnDieReward = () =>
        {
            count.Paid++;
            reward?.Invoke();
        };
        return (melee, count);
    }

    private static void AssertCounted(BossesSceneHost fx, Count count, int times)
    {
        fx.Step(0.5f);
        Assert.Equal(times, fx.Spawner.WavesEnded);
        Assert.Equal(times, count.Paid);
    }

    /// <summary>
    /// The melee demon must be left alive until this returns, because its death brings the partner
    /// down too. It returns the demon it was given, so the caller can read the partner in the same
    /// expression.
    /// </summary>
    private static DemonMeteorMelee Roared(BossesSceneHost fx, DemonMeteorMelee melee)
    {
        Assert.True(fx.StepUntil(() => melee.SecondMeteorDemon is not null, 60f), "it never came close enough to roar");
        Assert.Equal(1, melee.Roars);
        Assert.True(melee.Transform.Position.X <= DemonMeteorMelee.RUN_START_POSITION + 0.5f);
        return melee;
    }

    [Fact]
    public void The_melee_demon_falls_onto_the_far_side_and_starts_nothing_before_it_lands()
    {
        using var fx = new BossesSceneHost();
        var (melee, _) = Send(fx);
        fx.Step(0.1f);
        Assert.True(melee.IsLanding);
        Assert.False(melee.ShooterEnemy!.IsAttackPending);
        var spawner = melee.Walker!.PlayerSpawner!.Transform.Position;
        // The landing point mirrors the hero's spawner across x = 0 and keeps its height: a
        // spawner at x -12 would give 12.
        Assert.Equal(-spawner.X, melee.InitialPosition.X, 0.01f);
        Assert.Equal(spawner.Y, melee.InitialPosition.Y, 0.01f);
        Assert.True(melee.Transform.Position.Y > melee.InitialPosition.Y + 20f);
        // 30 up and 14 across at 18 units a second.
        Assert.True(fx.StepUntil(() => melee.HasLanded, 2.5f), "it never landed");
        Assert.Equal(melee.InitialPosition.X, melee.Transform.Position.X, 0.3f);
        fx.AssertNoErrors();
    }

    [Fact]
    public void Killed_before_its_roar_the_melee_demon_brings_its_partner_down_enraged_and_only_the_partner_counts()
    {
        using var fx = new BossesSceneHost();
        var (melee, count) = Send(fx);
        Assert.True(fx.StepUntil(() => melee.HasLanded, 3f));
        Kill(melee);
        // Read with no step after the kill: the partner must exist as soon as the blow returns.
        var range = melee.SecondMeteorDemon!;
        Assert.NotNull(range);
        Assert.True(range.IsEnraged);
        Assert.Equal(3, range.ShooterEnemy!.ProjectileLaunchCount);
        Assert.Equal(0.8f, range.MinShootDelay, 0.01f);
        Assert.Equal(1.5f, range.MaxShootDelay, 0.01f);
        AssertCounted(fx, count, 0);
        Assert.True(fx.StepUntil(() => range.HasLanded, 3f));
        Assert.Equal(4f, range.Transform.Position.Y, 0.3f);
        // A second rage replays the look only.
        range.Enrage();
        // Still 0.8 after the second call, so the delays are not shortened again.
        Assert.Equal(0.8f, range.MinShootDelay, 0.01f);
        Kill(range);
        AssertCounted(fx, count, 1);
        fx.AssertNoErrors();
    }

    [Theory]
    // The melee demon after the roar, with its partner still up.
    [InlineData(false, 0f)]
    // The partner first; the melee demon within the partner's removal and long after it.
    [InlineData(true, 2f)]
    [InlineData(true, 12f)]
    public void After_the_roar_the_pair_counts_once_in_either_kill_order(bool partnerFirst, float between)
    {
        using var fx = new BossesSceneHost();
        var (melee, count) = Send(fx);
        var range = Roared(fx, melee).SecondMeteorDemon!;
        Assert.True(fx.StepUntil(() => range.HasLanded, 3f));
        if (partnerFirst)
        {
            Kill(range);
            // The partner's death settles the count although the melee demon still lives; that
            // demon's own death must leave the total at 1.
            AssertCounted(fx, count, 1);
            // With the half second in AssertCounted, the melee demon dies 2.5 s or 12.5 s after
            // its partner.
            fx.Step(between);
            Kill(melee);
        }
        else
        {
            Kill(melee);
            // With the partner still up, this death ends no wave and pays nothing.
            AssertCounted(fx, count, 0);
            Kill(range);
        }
        AssertCounted(fx, count, 1);
        fx.AssertNoErrors();
    }
}
