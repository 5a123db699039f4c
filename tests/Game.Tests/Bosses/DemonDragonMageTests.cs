/*
 * Fights the dragon mage through its health thresholds and its death. HitTo brings it to a chosen
 * share of health, and the tests then read what changed: the summon fields, which turn null once
 * used, the projectiles, the copies or the released dragon. The mage always comes from
 * BossesSceneHost.Send, so its wave callbacks are those of the real spawner.
 */
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The dragon mage sent in the bosses scene: its two summons by health, and its turn into the dragon.</summary>
public class DemonDragonMageTests
{
    /// <summary>
    /// Takes the health to keep as a share of full health: from full, 0.6 deals 40 percent, and a
    /// following 0.45 deals 15. The share must lie below the current one, or the damage turns
    /// negative. A share of 0 kills.
    /// </summary>
    private static void HitTo(DemonDragonMage mage, float left) =>
        mage.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = mage.HP.Value - (left * mage.HP.Full) });

    /// <summary>
    /// A hit calls at most one summon, the deeper one first. Dropping straight to 0.3 uses the 50
    /// summon and leaves the 75, which the next hit, to 0.27, then calls. If that hit goes to 0.2
    /// instead, it falls below a quarter and the 75 stays unused.
    /// </summary>
    [Theory]
    // Health left after each hit; which summons are still to come after each ("75", "50", both or none).
    [InlineData(new[] { 0.6f, 0.45f }, "50|")]
    [InlineData(new[] { 0.3f, 0.27f }, "75|")]
    [InlineData(new[] { 0.3f, 0.2f }, "75|75")]
    [InlineData(new[] { 0.2f }, "75,50")]
    [InlineData(new[] { 0.8f }, "75,50")]
    public void Each_summon_comes_once_by_the_health_left_and_none_below_a_quarter(float[] hits, string left)
    {
        using var fx = new BossesSceneHost();
        var mage = fx.Send<DemonDragonMage>(DemonLords.DRAGON_MAGE);
        fx.Step(1f);
        var after = new List<string>();
        foreach (var hit in hits)
        {
            HitTo(mage, hit);
            var still = new List<string>();
            if (mage.SummonAt75HP is not null)
            {
                still.Add("75");
            }
            if (mage.SummonAt50HP is not null)
            {
                still.Add("50");
            }
            after.Add(string.Join(",", still));
            fx.Step(0.5f);
        }
        Assert.Equal(left, string.Join("|", after));
        Assert.False(mage.IsDead);
    }

    [Fact]
    public void A_summon_called_while_it_throws_lets_the_flame_go_and_the_mage_throws_on()
    {
        using var fx = new BossesSceneHost();
        var mage = fx.Send<DemonDragonMage>(DemonLords.DRAGON_MAGE);
        var shooter = mage.Shooter!;
        var made = 0;
        shooter.OnProjectileCreated += _ => made++;
        Assert.True(fx.StepUntil(() => shooter.CreatedProjectiles.Count > 0, 10f), "the mage never raised a flame");

        // The first summon comes with the flame still in its hand.
        HitTo(mage, 0.6f);
        Assert.Null(mage.SummonAt75HP);

        Assert.True(fx.StepUntil(() => shooter.CreatedProjectiles.Count == 0, 2f), "the flame was never let go");
        // The count includes the flame that was interrupted, so three means at least two throws
        // after the summon. Arguments are evaluated in order, so the message reports the count
        // after the wait.
        Assert.True(fx.StepUntil(() => made >= 3, 9f), "the mage threw " + made + " flames in all");
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_throw_due_while_it_casts_its_shadow_copies_waits_for_the_copies()
    {
        using var fx = new BossesSceneHost();
        var mage = fx.Send<DemonDragonMage>(DemonLords.DRAGON_MAGE);
        fx.Step(1f);
        HitTo(mage, 0.2f);
        fx.Step(0.1f);
        Assert.True(mage.CasterEnemy!.IsSkillActive);

        // The next throw comes due with the cast under way.
        mage.Shooter!.TriggerAttack(0f, null);

        // A throw that broke into the cast would leave fewer than two copies in the time allowed.
        Assert.True(fx.StepUntil(() => Copies() == 2, 1.5f), Copies() + " copies came in time");
        fx.AssertNoErrors();
    }

    private static int Copies()
    {
        var n = 0;
        foreach (var mage in SceneManager.FindAllOfType<DemonDragonMage>())
        {
            // The mage that was sent is not a clone, so it is left out of the count.
            n += mage.IsClone ? 1 : 0;
        }
        return n;
    }

    [Fact]
    public void Killed_it_teleports_to_the_dragons_place_and_the_dragon_rises_there_after_a_moment_and_counts_for_it()
    {
        using var fx = new BossesSceneHost();
        var mage = fx.Send<DemonDragonMage>(DemonLords.DRAGON_MAGE);
        fx.Step(1f);
        HitTo(mage, 0f);
        Assert.True(mage.IsDead);
        fx.Step(0.1f);
        var spot = CameraController.GetCameraBounds().Right - 8f;
        Assert.Equal(spot, mage.Transform.Position.X, 2);
        Assert.Equal(DemonDragonMage.DRAGON_Y, mage.Transform.Position.Y, 2);
        Assert.True(fx.StepUntil(() => mage.Released is not null, 3f), "the dragon never came");
        var dragon = mage.Released!;
        // The dragon exists but is still inactive, and the wave callback has already moved to it.
        // From here on its death counts for the wave, not the mage's.
        Assert.False(dragon.SceneObject.ActiveSelf);
        Assert.Null(mage.Events!.OnSpawnerDie);
        Assert.NotNull(dragon.Events!.OnSpawnerDie);
        // The two checks bracket the delay: still hidden after 0.6 seconds, risen by 0.8.
        fx.Step(0.6f);
        Assert.False(dragon.SceneObject.ActiveSelf);
        fx.Step(0.2f);
        Assert.True(dragon.SceneObject.ActiveSelf);
        fx.Step(0.1f);
        Assert.Equal(spot, dragon.Transform.Position.X, 2);
        fx.Step(1f);
        Assert.True(mage.SceneObject.IsDestroyed);
        // The mage is dead and destroyed, yet the wave goes on because the dragon that took over
        // its callback is alive.
        Assert.Equal(0, fx.Spawner.WavesEnded);
        fx.AssertNoErrors();
    }
}
