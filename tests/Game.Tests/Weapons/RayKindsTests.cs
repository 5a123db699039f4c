/*
 * Tests which target an electro ray picks, how often it strikes and what a bolt costs and deals.
 * Electro readies an archer with known mana and damage and sets the rate on the template before
 * the ray is created from it. The tests then place targets, or none, ahead of the ray, step the
 * engine and read the bolt count, the hits and the mana.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class RayKindsTests
{
    private static ElectroRayController Electro(ProjectileFixture fx, float rate)
    {
        fx.Archer.MP.Base = 1000f;
        fx.Archer.MP.RestoreToFull();
        fx.Archer.BaseDamage.Base = 20f;
        var template = LightningTemplates.ElectroRay();
        template.HitsPerSec = rate;
        var ray = SceneObject.Instantiate(template, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        ray.Init(fx.Archer, null);
        return ray;
    }

    // The rate divides both the delay and the damage: zero falls back to the usual rate instead of dividing by it.
    [Theory]
    [InlineData(5f, 5)]
    [InlineData(0f, 4)]
    public void An_electro_ray_strikes_so_many_bolts_a_second_each_with_its_share_of_the_damage(float rate, int perSecond)
    {
        using var fx = new ProjectileFixture();
        var target = fx.Figure(4f);
        // Enough health to outlast the run: about 20 to 25 damage lands in the second measured.
        target.HP.Base = 10000f;
        target.HP.RestoreToFull();
        var hits = new List<DamageInfo>();
        target.Events!.OnDamaged += (_, info, _, _, _) => hits.Add(info.Keep());
        var ray = Electro(fx, rate);
        fx.Step(50);
        // Fifty steps of 0.02 s make one second; the extra bolt allows for one at each end of it.
        // At rate 5 a bolt deals 20 / 5 = 4, at rate 0 it deals 20 / 4 = 5.
        Assert.InRange(ray.Bolts, perSecond, perSecond + 1);
        Assert.Equal(ray.Bolts, hits.Count);
        Assert.All(hits, h => Assert.Equal(20f / perSecond, h.Damage, 3));
        Assert.True(float.IsFinite(ray.Damage));
    }

    [Fact]
    public void An_electro_ray_prefers_a_nearer_enemy_fireball_over_a_farther_figure()
    {
        using var fx = new ProjectileFixture();
        var enemy = fx.Figure(9f);
        var fireball = fx.Spawn(BlastTemplates.Fireball("F", Varnhold.Content.Art.Palette.Fire, 0.5f), 3f, 1f, enemy);
        ProjectileFixture.NoGravity(fireball);
        // A launch with no force and no gravity leaves the fireball in flight but hovering at x =
        // 3, nearer than the figure at 9.
        fireball.Launch(Vector3.Zero, true);
        fx.Step();
        Electro(fx, 4f);
        // One step is enough because the first bolt does not wait out the 0.25 s between bolts.
        fx.Step();
        Assert.False(fireball.IsAlive(), "the nearer fireball was not struck");
        Assert.Equal(enemy.HP.Full, enemy.HP.Value);
    }

    [Fact]
    public void With_nothing_to_strike_an_electro_ray_strikes_the_air_ahead_and_still_costs_mana()
    {
        using var fx = new ProjectileFixture();
        var ray = Electro(fx, 4f);
        var mana = fx.Archer.MP.Value;
        fx.Step(30);
        Assert.True(ray.Bolts >= 2);
        Assert.True(fx.Archer.MP.Value < mana);
        var holder = SceneManager.FindFirstOfType<Engine.Rendering.LightningBolt>();
        Assert.NotNull(holder);
        // With no target the bolt ends about 10 ahead, give or take 5, so x lies between 4.99 and
        // 15.01 with the rounding margin.
        Assert.InRange(holder!.EndTransform!.Position.X, 0f + 10f - 5.01f, 10f + 5.01f);
    }
}
