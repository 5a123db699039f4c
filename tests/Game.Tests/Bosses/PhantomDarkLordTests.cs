using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Core.Cameras;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The dark lord sent in the boss scene: nine stages over three health bars, ended by its third minion.</summary>
public class PhantomDarkLordTests
{
    private static void Hit(Character who, float share) =>
        who.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = who.HP.Full * share });

    // Kills the minion that stands in for the lord (breaking a helmet or crystal first where it has them).
    private static void Beat(BossesSceneHost fx, PhantomDarkLord lord, int minions)
    {
        Assert.True(fx.StepUntil(() => lord.Minions.Count == minions && !lord.Minions[^1].IsImmune, 6f), "minion " + minions + " never came");
        var minion = lord.Minions[^1];
        Assert.False(CameraController.IsPointOutsideView(minion.Transform.Position, true), "minion " + minions + " came out off the field at " + minion.Transform.Position);
        for (var i = 0; i < 20 && !minion.IsDead; i++)
        {
            Hit(minion, 2f);
            fx.Step(0.2f);
        }
        Assert.True(minion.IsDead);
    }

    [Fact]
    public void Nine_stages_run_in_order_over_three_bars_and_the_third_minion_ends_it_hidden()
    {
        using var fx = new BossesSceneHost();
        var lord = fx.Send<PhantomDarkLord>(PhantomSummoners.DARK_LORD);
        var deaths = 0;
        lord.Events!.OnDie += _ => deaths++;
        fx.Step(0.1f);
        Assert.False(lord.SceneObject.ActiveSelf);
        Assert.True(fx.StepUntil(() => lord.SceneObject.ActiveSelf, 3f), "it never appeared");

        // A hit far past every threshold, in the first bar: only the first bar's stage starts, and it does not die.
        Hit(lord, 5f);
        Assert.Equal(1f, lord.HP.Value);
        Assert.Equal([1], lord.Stages);
        Assert.True(fx.StepUntil(() => !lord.SceneObject.ActiveSelf, 10f), "it never vanished");
        Assert.Equal([1, 2, 3], lord.Stages);
        Beat(fx, lord, 1);
        Assert.True(fx.StepUntil(() => lord.Stages.Count == 5, 4f));
        Assert.True(lord.SceneObject.ActiveSelf);
        Assert.Equal(1, lord.HealthResetCount);
        Assert.Equal(lord.HP.Full, lord.HP.Value);

        // The second bar: the sixth threshold waits for the fireball wall, then the lord vanishes again.
        Hit(lord, 0.7f);
        Assert.True(fx.StepUntil(() => !lord.SceneObject.ActiveSelf, 10f));
        Beat(fx, lord, 2);
        Assert.True(fx.StepUntil(() => lord.Stages.Count == 8, 4f));
        Assert.Equal(2, lord.HealthResetCount);

        // The third bar: a hit through the first and sixth thresholds starts only the ninth stage.
        Hit(lord, 0.7f);
        Assert.True(fx.StepUntil(() => !lord.SceneObject.ActiveSelf, 10f));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], lord.Stages);
        Assert.Equal(0, fx.Spawner.WavesEnded);
        Beat(fx, lord, 3);
        Assert.True(lord.IsDead);
        Assert.False(lord.SceneObject.ActiveSelf);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 2f));
        fx.Step(2f);
        Assert.Equal(1, deaths);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        fx.AssertNoErrors();
    }
}
