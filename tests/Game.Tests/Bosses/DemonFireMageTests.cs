/*
 * Takes the twin fire mages and the single one through death, phantom and merge, and checks at
 * each stage how many waves have ended and how often the reward was paid. Each test builds its own
 * BossesSceneHost and has the reward callback of the boss it sent wrapped in a counter before it
 * kills anything. For the pair, SendTwins comes first and Turn then carries a standing mage to a
 * phantom that can be hurt. AssertCounted compares the spawner and the counter with one expected
 * number, so a wave that ends without pay, or pay without an ending, fails the test.
 */
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The fire mages sent in the boss scene: their forms hand the wave's count on, so it ends and pays once.</summary>
public class DemonFireMageTests
{
    /// <summary>
    /// Deals twice the full health, so the blow exceeds whatever health is left: 200 against a full
    /// 100. It goes through the body part instead of writing HP, so the character's own handling of
    /// damage runs.
    /// </summary>
    private static void Kill(Character c) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * 2f });

    /// <summary>
    /// A class, so that the callback made in Pays and the test reading Paid share one object; a
    /// struct or an int would be returned as a copy stuck at 0.
    /// </summary>
    private sealed class Count
    {
        public int Paid;
    }

    /// <summary>
    /// Only this one boss gets the counter. A later form's death shows up in Paid only if that form
    /// invokes the callback handed on from here.
    /// </summary>
    private static Count Pays(Character boss)
    {
        var count = new Count();
        // Kept in a local before the swap below; read inside the lambda, the property would yield
        // the lambda itself and the call would recurse without end.
        var reward = boss.Events!.OnDieReward;
        boss.Events.OnDieReward = () =>
        {
            count.Paid++;
            reward?.Invoke();
        };
        return count;
    }

    private static (DemonFireMageTwins Sent, DemonFireMageTwins Twin, Count Count) SendTwins(BossesSceneHost fx)
    {
        var sent = fx.Send<DemonFireMageTwins>(DemonBosses.TWINS);
        // Wrapped before the scene is stepped here, so what the mage hands on during those steps
        // already carries the counter.
        var count = Pays(sent);
        Assert.True(fx.StepUntil(() => sent.TwinFirstForm is not null, 1f), "no twin");
        fx.Step(1f);
        return (sent, sent.TwinFirstForm!, count);
    }

    // Kills a mage and waits until its phantom has grown out of reach of nothing.
    private static DemonPhantomTwins Turn(BossesSceneHost fx, DemonFireMageTwins mage)
    {
        Kill(mage);
        Assert.True(mage.IsDead);
        Assert.True(fx.StepUntil(() => mage.Released is not null, 3f), "no phantom");
        var phantom = mage.Released!;
        Assert.True(phantom.IsImmune);
        // Waits out the immunity, so that a Kill by the caller right after Turn takes effect.
        Assert.True(fx.StepUntil(() => !phantom.IsImmune, 1.1f), "the phantom stayed immune");
        return phantom;
    }

    /// <summary>
    /// The half second lets a death reach the spawner when one is expected, and gives a wrong
    /// ending time to show when 0 is expected. Both numbers are totals for the test, not changes
    /// since the last call.
    /// </summary>
    private static void AssertCounted(BossesSceneHost fx, Count count, int times)
    {
        fx.Step(0.5f);
        Assert.Equal(times, fx.Spawner.WavesEnded);
        Assert.Equal(times, count.Paid);
    }

    [Fact]
    public void The_sent_mage_brings_its_twin_one_high_and_one_low_five_units_apart()
    {
        using var fx = new BossesSceneHost();
        var (sent, twin, _) = SendTwins(fx);
        Assert.Same(sent, twin.TwinFirstForm);
        Assert.True(sent.TwinCreated && twin.TwinCreated);
        Assert.InRange(sent.Transform.Position.Y, 2f, 5f);
        Assert.InRange(twin.Transform.Position.Y, -7f, -5.5f);
        Assert.Equal(5f, MathF.Abs(sent.Transform.Position.X - twin.Transform.Position.X), 0.01f);
        // Checked after the extra second in SendTwins: a twin that sent for a twin of its own
        // would make three.
        Assert.Equal(2, SceneManager.FindAllOfType<DemonFireMageTwins>().Count);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_phantom_killed_while_the_other_mage_lives_counts_for_nobody_and_the_last_phantom_counts_once()
    {
        using var fx = new BossesSceneHost();
        var (sent, twin, count) = SendTwins(fx);
        var first = Turn(fx, sent);
        Assert.Equal(first.Transform.Position.Y, sent.Transform.Position.Y - DemonFormRelease.DROP, 0.01f);
        Kill(first);
        AssertCounted(fx, count, 0);
        var last = Turn(fx, twin);
        // Alone, it never merges.
        fx.Step(3f);
        Assert.False(last.SpawnStarted);
        Kill(last);
        // The counter was put on the sent mage alone, so a payment at the death of the other
        // mage's phantom shows that the reward was handed across the pair.
        AssertCounted(fx, count, 1);
        fx.AssertNoErrors();
    }

    [Fact]
    public void Both_phantoms_merge_into_one_great_phantom_whose_death_counts_once()
    {
        using var fx = new BossesSceneHost();
        var (sent, twin, count) = SendTwins(fx);
        var first = Turn(fx, sent);
        var second = Turn(fx, twin);
        Assert.Same(second, first.TwinSecondForm);
        Assert.True(fx.StepUntil(() => first.GreatPhantom is not null || second.GreatPhantom is not null, 8f), "no merge");
        // With the wait above this amounts to an exclusive or: one phantom holds the great one and
        // the other holds null, so the merge has a single initiator.
        Assert.True(first.GreatPhantom is null || second.GreatPhantom is null);
        var great = first.GreatPhantom ?? second.GreatPhantom!;
        // Both old phantoms must be gone 1.1 s after the merge, and their removal must not end the
        // wave, as the count of 0 below shows.
        fx.Step(1.1f);
        Assert.True(first.SceneObject.IsDestroyed && second.SceneObject.IsDestroyed);
        Assert.Single(SceneManager.FindAllOfType<DemonGreatPhantom>());
        AssertCounted(fx, count, 0);
        fx.Step(1f);
        Kill(great);
        AssertCounted(fx, count, 1);
        fx.AssertNoErrors();
    }

    [Fact]
    public void Phantoms_killed_in_the_second_after_the_merge_leave_the_count_to_the_great_phantom()
    {
        using var fx = new BossesSceneHost();
        var (sent, twin, count) = SendTwins(fx);
        var first = Turn(fx, sent);
        var second = Turn(fx, twin);
        Assert.True(fx.StepUntil(() => first.GreatPhantom is not null || second.GreatPhantom is not null, 8f), "no merge");
        // Either phantom may start the merge, so the roles are read from which one holds the great
        // phantom.
        var initiator = first.GreatPhantom is not null ? first : second;
        var other = initiator == first ? second : first;
        var great = initiator.GreatPhantom!;
        // Both die with no step in between, while the great phantom already exists and has taken
        // over the count.
        Kill(other);
        Kill(initiator);
        AssertCounted(fx, count, 0);
        // Together with the half second in AssertCounted this makes 2.5 s, past the 1.1 s within
        // which the merge test sees the pair removed. A late count from that removal would turn
        // the final 1 into 2.
        fx.Step(2f);
        Kill(great);
        AssertCounted(fx, count, 1);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_phantom_whose_twin_falls_on_the_way_to_the_merge_fights_on_alone()
    {
        using var fx = new BossesSceneHost();
        var (sent, twin, count) = SendTwins(fx);
        var first = Turn(fx, sent);
        var second = Turn(fx, twin);
        // Both must be on their way before the kill, so that it falls between the start of the
        // merge and the making of the great phantom.
        Assert.True(fx.StepUntil(() => first.SpawnStarted && second.SpawnStarted, 6f), "the merge never began");
        Kill(second);
        fx.Step(4f);
        Assert.Null(first.GreatPhantom);
        Assert.Empty(SceneManager.FindAllOfType<DemonGreatPhantom>());
        Assert.False(first.SceneObject.IsDestroyed);
        AssertCounted(fx, count, 0);
        Kill(first);
        AssertCounted(fx, count, 1);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_single_mage_burns_into_its_phantom_which_shields_itself_and_counts_once()
    {
        using var fx = new BossesSceneHost();
        var mage = fx.Send<DemonFireMage>(DemonBosses.FIRE_MAGE);
        var count = Pays(mage);
        fx.Step(1f);
        Assert.Equal(18f, mage.Transform.Position.X, 0.01f);
        Kill(mage);
        Assert.True(fx.StepUntil(() => mage.Released is not null, 3f), "no phantom");
        var phantom = (DemonPhantom)mage.Released!;
        // The mage is dead and its phantom is out, yet neither number has moved: the count now
        // hangs on the phantom.
        AssertCounted(fx, count, 0);
        Assert.True(fx.StepUntil(() => phantom.GetComponentInChildren<Varnhold.Skills.SkillEnergyShield>() is not null, 4f), "no shield");
        Kill(phantom);
        AssertCounted(fx, count, 1);
        fx.AssertNoErrors();
    }
}
