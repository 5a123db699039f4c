/*
 * Tests how the Suzerain's four chains, its platform and its summoning answer to the deaths of its
 * servants and to its own health. Send waits until the lord is in place, and Kill then fells one
 * servant by index, which breaks the chain of the same index. Tilt and Anchor read the platform
 * and the chains once they have settled. Three broken chains bring the lord down; fewer only move
 * the platform or a chain and start the summon loop, which lost health can start as well.
 */
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Physics;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The Suzerain sent in the bosses scene, brought down by killing the servants that hold its chains.</summary>
public class DemonSuzerainTests
{
    private static DemonSuzerain Send(BossesSceneHost fx)
    {
        var lord = fx.Send<DemonSuzerain>(DemonLords.SUZERAIN);
        // Down from the sky to its place.
        fx.Step(4f);
        return lord;
    }

    /// <summary>
    /// The servant's slot must still be filled. The 1.2 s afterwards let the platform finish
    /// tilting and a chain finish sliding, so callers read the end state and not a point on the
    /// way.
    /// </summary>
    private static void Kill(BossesSceneHost fx, DemonSuzerain lord, int servant)
    {
        var slave = lord.Slaves[servant]!;
        slave.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = slave.HP.Full * 2f });
        Assert.True(slave.IsDead);
        fx.Step(1.2f);
    }

    private static float Tilt(DemonSuzerain lord)
    {
        // Angles above 180 are turned into negative ones, so 345 becomes -15. Rounding to whole
        // degrees lets the tests compare for equality.
        var z = lord.BodyHolder!.Transform.LocalEulerAngles.Z;
        return MathF.Round(z > 180f ? z - 360f : z);
    }

    private static System.Numerics.Vector2 Anchor(DemonSuzerain lord, int chain) =>
        lord.Chains[chain].ChainStart!.GetComponent<FixedJoint2D>()!.ConnectedAnchor;

    /// <summary>
    /// Losing an end chain first (0 or 3) tilts the platform by 15 degrees, losing a middle one (1
    /// or 2) leaves it level. When both chains of one half are gone, the nearest one left slides
    /// over: after 0 and 1, chain 2 moves to the anchor of chain 1. One chain lost from each half
    /// levels the platform without a slide.
    /// </summary>
    [Theory]
    // Servants killed in order (0 = A .. 3 = D), the platform's tilt after each, and the chain that slid onto
    // another's anchor (moving, onto), if any.
    [InlineData(new[] { 0, 1 }, new[] { -15f, 0f }, 2, 1)]
    [InlineData(new[] { 1, 0 }, new[] { 0f, 0f }, 2, 1)]
    [InlineData(new[] { 3, 2 }, new[] { 15f, 0f }, 1, 2)]
    [InlineData(new[] { 2, 3 }, new[] { 0f, 0f }, 1, 2)]
    [InlineData(new[] { 0, 3 }, new[] { -15f, 0f }, -1, -1)]
    [InlineData(new[] { 1, 2 }, new[] { 0f, 0f }, -1, -1)]
    public void Each_dropped_chain_tilts_the_platform_or_slides_a_chain_over_by_the_servants_order(int[] order, float[] tilts, int moving, int onto)
    {
        using var fx = new BossesSceneHost();
        var lord = Send(fx);
        var anchors = new System.Numerics.Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            // Taken before the first kill, since the end positions are compared with these.
            anchors[i] = Anchor(lord, i);
        }
        for (var k = 0; k < order.Length; k++)
        {
            Kill(fx, lord, order[k]);
            Assert.True(lord.Chains[order[k]].IsBroken);
            Assert.Equal(tilts[k], Tilt(lord));
        }
        Assert.False(lord.IsDead);
        for (var i = 0; i < 4; i++)
        {
            // A moving index of -1 matches no chain, so each is then expected at its own starting
            // anchor, the broken ones included.
            var expected = i == moving ? anchors[onto] : anchors[i];
            Assert.True(System.Numerics.Vector2.Distance(expected, Anchor(lord, i)) < 0.01f, "chain " + i + " is at " + Anchor(lord, i));
        }
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_third_dropped_chain_brings_the_lord_down_whatever_its_health_and_the_last_servant_flies_off()
    {
        using var fx = new BossesSceneHost();
        var lord = Send(fx);
        var health = lord.HP.Value;
        Kill(fx, lord, 0);
        Kill(fx, lord, 3);
        Assert.False(lord.IsDead);
        var tilt = Tilt(lord);
        var breaks = 0;
        // Chain 1 belongs to the servant that stays alive, so its break can come only from the
        // lord's fall, not from a servant's death.
        lord.Chains[1].OnBreak += () => breaks++;
        Kill(fx, lord, 2);

        Assert.True(lord.IsDead);
        // Health is exactly what it was before the kills: the death comes from the chains and not
        // from damage.
        Assert.Equal(health, lord.HP.Value);
        Assert.Equal(tilt, Tilt(lord));
        Assert.True(lord.Chains[1].IsBroken);
        Assert.Equal(1, breaks);
        // Breaking a chain that is already broken must not raise the event again.
        lord.Chains[1].BreakChain();
        Assert.Equal(1, breaks);
        Assert.Equal(BodyType2D.Dynamic, lord.BodyHolder!.GetComponent<Body2D>()!.BodyType);
        var last = lord.Slaves[1]!;
        Assert.False(last.IsDead);
        // Without a parent it no longer moves with the falling lord, so the climb measured below
        // is its own.
        Assert.Null(last.Transform.Parent);
        var y = last.Transform.Position.Y;
        fx.Step(3f);
        Assert.True(last.Transform.Position.Y > y + 3f);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 12f));
        fx.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_summon_loop_starts_once_whether_the_health_or_the_chains_start_it_first(bool healthFirst)
    {
        using var fx = new BossesSceneHost();
        var lord = Send(fx);
        var body = lord.StickmanBodyparts!.GetBodypart(BodypartType.Body)!;
        // One call takes 30 % of full health and leaves 0.7, enough to start the loop on its own.
        void Hurt() => body.TakeDamage(new DamageInfo { Damage = lord.HP.Full * 0.3f });
        Assert.False(lord.DemonSpawningEnabled);
        if (healthFirst)
        {
            Hurt();
            Assert.True(lord.DemonSpawningEnabled);
            Kill(fx, lord, 0);
        }
        else
        {
            Kill(fx, lord, 0);
            Assert.True(lord.DemonSpawningEnabled);
            Hurt();
        }
        // One cast, then the next only after the summon's cooldown.
        fx.Step(3f);
        // Both triggers have fired by now, so a second loop would have made a second cast.
        Assert.Equal(1, lord.SummonCasts);
        fx.Step(lord.SkillSummonEnemiesEasy!.Cooldown + 1f);
        Assert.Equal(2, lord.SummonCasts);
        fx.AssertNoErrors();
    }

    [Theory]
    // Health left after one hit, and the tier the summon takes: the comparisons include equality.
    [InlineData(0.7f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.3f, 2)]
    public void A_summon_is_of_the_tier_of_the_health_left(float left, int tier)
    {
        using var fx = new BossesSceneHost();
        var lord = Send(fx);
        var body = lord.StickmanBodyparts!.GetBodypart(BodypartType.Body)!;
        body.TakeDamage(new DamageInfo { Damage = lord.HP.Full * (1f - left) });
        Assert.Equal(left, lord.HP.Value / lord.HP.Full, 3);
        // The tier is negative until the first summon, so this waits for one to be cast.
        Assert.True(fx.StepUntil(() => lord.LastSummonTier >= 0, 3f));
        Assert.Equal(tier, lord.LastSummonTier);
    }
}
