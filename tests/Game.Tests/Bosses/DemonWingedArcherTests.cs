using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The winged archer sent in the boss scene: its cycles on arrival, its change of form and its answer to volleys.</summary>
public class DemonWingedArcherTests
{
    private static void Hit(Character c, float share) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * share });

    private static DemonWingedArcher Arrived(BossesSceneHost fx)
    {
        var archer = fx.Send<DemonWingedArcher>(DemonBosses.WINGED_ARCHER);
        Assert.True(fx.StepUntil(() => archer.Walker is { IsMoving: false } && archer.Transform.Position.X < 13f, 20f), "it never arrived");
        return archer;
    }

    [Fact]
    public void Arriving_again_starts_no_second_shield_cycle()
    {
        using var fx = new BossesSceneHost();
        var archer = Arrived(fx);
        fx.Step(0.5f);
        // A later arrival (the walker sent to where it stands) shoots again but adds no cycle.
        archer.Walker!.MoveTo(archer.Transform.Position.X, false);
        Assert.Equal(0, archer.Shields);
        Assert.True(fx.StepUntil(() => archer.Shields > 0, 3.5f), "no shield 3 s after arriving");
        fx.Step(1f);
        Assert.Equal(1, archer.Shields);
        fx.AssertNoErrors();
    }

    [Fact]
    public void Past_its_threshold_it_spreads_its_wings_and_flies_up_to_a_point_in_view()
    {
        using var fx = new BossesSceneHost();
        var archer = Arrived(fx);
        // Volleys before the change bring no shockwave.
        archer.Evade(5, archer.Transform.Position);
        Hit(archer, 0.6f);
        Assert.True(fx.StepUntil(() => archer.HasTransformed, 3f), "no change of form");
        Assert.True(archer.Wings!.LocalScale.Y > 0.9f);
        Assert.True(fx.StepUntil(() => !archer.Flying!.IsFlying && Vector2.Distance(
            new Vector2(archer.Transform.Position.X, archer.Transform.Position.Y), archer.InitialPosition) < 0.3f, 4f), "it flew elsewhere");
        Assert.Equal(DemonWingedArcherTemplates.FlyUpPoint, archer.InitialPosition);
        Assert.Equal(0, archer.Shockwaves);
        // Once flying: a big enough volley while at rest brings a shockwave, none again while it cools down, a small one only a dodge.
        archer.Evade(2, archer.Transform.Position);
        Assert.Equal(0, archer.Shockwaves);
        archer.Evade(3, archer.Transform.Position);
        Assert.Equal(1, archer.Shockwaves);
        archer.Evade(3, archer.Transform.Position);
        Assert.Equal(1, archer.Shockwaves);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_killing_hit_starts_no_change_of_form()
    {
        using var fx = new BossesSceneHost();
        var archer = Arrived(fx);
        Hit(archer, 2f);
        fx.Step(2f);
        Assert.True(archer.IsDead);
        Assert.False(archer.HasTransformed);
        fx.AssertNoErrors();
    }
}
