/*
 * Drives three bows whose skill goes off with a charged shot, and checks what it adds to the bow's
 * own arrow. A test takes a shooter from WeaponFixture, starts aiming, holds the draw until the
 * bow is charged or fires at once for a plain shot, then steps so the result can be seen. Charge
 * does the holding and Named counts launched projectiles by how their names begin.
 */
using Varnhold.Content.Templates.Weapons;
using Varnhold.Game.Tests.Weapons;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.StormSkills;

/// <summary>The fight range's skill bows, driven the way the hero's draw drives them.</summary>
public class SkillBowTests
{
    /// <summary>
    /// The loop is capped at 200 steps, so a bow that never charges fails the assertion instead of
    /// hanging the run.
    /// </summary>
    private static void Charge(WeaponFixture fx, BowControllerWithSkills bow)
    {
        bow.StartAiming();
        for (var i = 0; i < 200 && !bow.IsCharged; i++)
        {
            fx.Step();
        }
        Assert.True(bow.IsCharged);
    }

    private static int Named(string name)
    {
        var n = 0;
        foreach (var p in WeaponFixture.Launched())
        {
            n += p.SceneObject.Name.StartsWith(name, StringComparison.Ordinal) ? 1 : 0;
        }
        return n;
    }

    [Fact]
    public void The_shadow_bow_looses_its_bolt_only_on_a_charged_shot_after_three_plain_ones()
    {
        using var fx = new WeaponFixture();
        var (_, bow) = fx.Shooter(BowTemplates.ShadowBow());
        // The bolt homes in on an enemy.
        fx.Figure(12f);
        fx.Step();
        Charge(fx, bow);
        // This shot is fully drawn, but the skill has gathered no charges yet, so no bolt leaves.
        bow.Fire(1f);
        fx.Step();
        Assert.Equal(0, Named("ShadowHitBolt"));
        for (var shot = 0; shot < 3; shot++)
        {
            // No step passes between aiming and firing, so the bow has no time to charge and the
            // shot counts as a plain one. Three of them fill the skill.
            bow.StartAiming();
            bow.Fire(1f);
            fx.Step();
        }
        Charge(fx, bow);
        bow.Fire(1f);
        fx.Step();
        Assert.Equal(1, Named("ShadowHitBolt"));
        Assert.Equal(0, ((SkillShadowHit)bow._skill!).Charges);
    }

    [Fact]
    public void The_bonus_bows_charged_shot_adds_an_arrow_from_each_charge_point_beside_the_main_one()
    {
        using var fx = new WeaponFixture();
        var (_, bow) = fx.Shooter(BowTemplates.BonusBow());
        fx.Step();
        Charge(fx, bow);
        // Kept before the release, so the extra arrows can be compared with the arrow that was on
        // the string.
        var main = bow.CreatedProjectile!;
        bow.Fire(1f);
        fx.Step();
        Assert.Equal(3, Named("FireArrow"));
        foreach (var p in WeaponFixture.Launched())
        {
            if (p.SceneObject.Name.StartsWith("FireArrow", StringComparison.Ordinal))
            {
                Assert.Same(main, p.MainProjectile);
                Assert.False(p.IsGrouped);
                Assert.True(p.RB!.Velocity.X > 10f, "it flies with the shot");
            }
        }
    }

    [Fact]
    public void The_tornado_bow_winds_a_tornado_up_while_the_charged_draw_is_held_and_sends_it_at_the_release()
    {
        using var fx = new WeaponFixture();
        var (_, bow) = fx.Shooter(BowTemplates.TornadoBow());
        fx.Step();
        Charge(fx, bow);
        var skill = (SkillTornado)bow._skill!;
        // The tornado is already there once the draw is charged, before anything is fired.
        var tornado = skill.HeldTornado!;
        var start = tornado.Size;
        fx.Step(40);
        Assert.True(tornado.Size > start, "it grows while held");
        bow.Fire(1f);
        fx.Step();
        Assert.True(tornado.IsMoving);
        Assert.True(skill.IsDestroyed, "the cast is over once the tornado is away");
    }
}
