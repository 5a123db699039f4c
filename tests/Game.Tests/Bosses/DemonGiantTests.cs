/*
 * Beats the giant in two ways, by breaking its chest sphere and by plain damage, and checks that
 * only the broken sphere brings a second form while the wave ends once in either case. BreakSphere
 * strikes the sphere and Hit the body part, which keeps the two causes apart. After a broken
 * sphere the second form must be stepped through its growth before it can be killed, and the wave
 * ends only with its death.
 */
using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The chest-sphere giant sent in the boss scene: beaten by damage or by its sphere, the wave counts it once.</summary>
public class DemonGiantTests
{
    /// <summary>
    /// The share is of full health, not of what is left, so 2f exceeds any remaining health.
    /// </summary>
    private static void Hit(Character boss, float share) =>
        boss.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = boss.HP.Full * share });

    private static void BreakSphere(DemonGigantWithSphere giant) =>
        giant.ChestSphere!.TakeDamage(new DamageInfo { Damage = DemonGiantTemplates.SPHERE_DURABILITY * 2f });

    [Fact]
    public void A_broken_sphere_fells_the_giant_and_its_second_form_grows_out_and_takes_its_place_in_the_wave()
    {
        using var fx = new BossesSceneHost();
        var giant = fx.Send<DemonGigantWithSphere>(DemonBosses.GIANT);
        var paid = 0;
        var reward = giant.Events!.OnDieReward;
        giant.Events.OnDieReward = () =>
        {
            paid++;
            reward?.Invoke();
        };
        fx.Step(1f);
        BreakSphere(giant);
        // No step has run since the blow: breaking the sphere kills the giant within the same call
        // and takes its health to 0, though no body part was hit.
        Assert.True(giant.IsDead);
        Assert.Equal(0f, giant.HP.Value);
        Assert.True(fx.StepUntil(() => giant.Released is not null, 3f), "no second form");
        var form = giant.Released!;
        // Growing: tiny, facing as the giant does, and out of reach.
        Assert.True(form.Transform.LocalScale.X < 0f);
        Assert.True(MathF.Abs(form.Transform.LocalScale.Y) < 0.5f);
        Assert.True(form.IsImmune);
        Hit(form, 2f);
        Assert.False(form.IsDead);
        Assert.False(giant.SceneObject.IsDestroyed);
        fx.Step(0.8f);
        Assert.False(form.IsImmune);
        Assert.Equal(0, fx.Spawner.WavesEnded);
        // It flies back to the far side.
        fx.Step(2f);
        Assert.Equal(giant.InitialPosition.X, form.Transform.Position.X, 0.1f);
        // Grown from a flat speck, its limbs came along with it.
        foreach (var part in form.StickmanBodyparts!.AllBodyparts)
        {
            Assert.InRange(Vector2.Distance(new Vector2(part.Transform.Position.X, part.Transform.Position.Y),
                new Vector2(form.Transform.Position.X, form.Transform.Position.Y)), 0f, 8f);
        }
        Hit(form, 2f);
        Assert.True(form.IsDead);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded > 0, 5f));
        // Runs on long after the ending, so that a late second count would show as 2 below.
        fx.Step(11f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_giant_killed_by_damage_brings_no_second_form_even_when_its_sphere_breaks_after()
    {
        using var fx = new BossesSceneHost();
        var giant = fx.Send<DemonGigantWithSphere>(DemonBosses.GIANT);
        fx.Step(1f);
        Hit(giant, 2f);
        Assert.True(giant.IsDead);
        BreakSphere(giant);
        // As long as the other test allows for a second form to appear, so one released by the
        // late break would be found.
        fx.Step(3f);
        Assert.Null(giant.Released);
        Assert.Empty(Engine.Scenes.SceneManager.FindAllOfType<DemonSpectre>());
        Assert.Equal(1, fx.Spawner.WavesEnded);
        fx.AssertNoErrors();
    }
}
