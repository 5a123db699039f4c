/*
 * Follows the long demon to its standing point, where it casts, and then past it, where a hard
 * enough loss of health makes it float back. Reached does the walk under a fixed random seed; the
 * test without a shield walks there itself, since it has to break the shield on the way. Health
 * marks are crossed with single measured hits on the body part.
 */
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Loop;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The long demon sent in the boss scene: its casts at the standing point, the float back and its copies.</summary>
public class DemonLongWithShieldTests
{
    private static void Hit(Character c, float share) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * share });

    private static DemonLongWithShield Reached(BossesSceneHost fx, int seed)
    {
        var demon = fx.Send<DemonLongWithShield>(DemonBosses.LONG);
        // Reseeded after the send, so the random draws from here on start from the same state for
        // a given seed, whatever the send itself drew.
        GameRandom.Reseed(seed);
        Assert.True(fx.StepUntil(() => demon.InitialPositionReached, 20f), "it never reached its standing point");
        return demon;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void At_its_standing_point_it_raises_a_shield_or_calls_three_copies_and_then_the_shield(int seed)
    {
        using var fx = new BossesSceneHost();
        var demon = Reached(fx, seed);
        Assert.True(demon.Shielder!.HasShield);
        Assert.True(fx.StepUntil(() => demon.ShieldCasts > 0, 6f), "no shield");
        // Two courses are allowed: the shield at once, with no clone cast, or one clone cast
        // first, with all its copies still standing when the shield comes.
        Assert.True(demon.CloneCasts == 0 || demon.Clones.Count == DemonLongWithShield.NUMBER_OF_SUMMONED_CLONES);
        Assert.True(demon.CloneCasts <= 1);
        // Killing it kills every copy still standing.
        var clones = new List<Character>(demon.Clones);
        Hit(demon, 2f);
        // On a course without copies the list is empty and this passes with nothing to check.
        Assert.All(clones, c => Assert.True(c.IsDead));
        fx.AssertNoErrors();
    }

    [Fact]
    public void Without_its_shield_it_casts_nothing_at_the_standing_point_and_walks_on()
    {
        using var fx = new BossesSceneHost();
        var demon = fx.Send<DemonLongWithShield>(DemonBosses.LONG);
        fx.Step(0.5f);
        demon.Shielder!.Shield!.BreakShield();
        Assert.True(fx.StepUntil(() => demon.InitialPositionReached, 20f));
        var x = demon.Transform.Position.X;
        fx.Step(2f);
        Assert.Equal(0, demon.ShieldCasts + demon.CloneCasts);
        // It advances towards smaller x, so it must have covered more than a unit in the 2 s.
        Assert.True(demon.Transform.Position.X < x - 1f);
        fx.AssertNoErrors();
    }

    [Fact]
    public void Hurt_near_its_standing_point_it_stays_and_hurt_far_past_it_floats_back_once()
    {
        using var fx = new BossesSceneHost();
        var demon = Reached(fx, 1);
        // Within 6 units the 70 % mark goes by without a float.
        Hit(demon, 0.35f);
        // The hit leaves 0.65 of full health. The later one of 0.4 leaves 0.25, below the second
        // mark, and by then the demon is more than 7 units away.
        Assert.Equal(0, demon.FloatBacks);
        Assert.True(fx.StepUntil(() => demon.Transform.Position.X < demon.InitialPositionX - 7f, 30f), "it never walked on");
        // One hit past the 30 % mark floats it back once.
        Hit(demon, 0.4f);
        // The float is counted within the hit itself; the movement takes time and is waited for
        // below.
        Assert.Equal(1, demon.FloatBacks);
        Assert.True(fx.StepUntil(() => MathF.Abs(demon.Transform.Position.X - demon.InitialPositionX) < 0.1f, 2f), "it never floated back");
        Assert.True(fx.StepUntil(() => demon.CloneCasts > 0, 3f), "no copies after the float");
        fx.AssertNoErrors();
    }
}
