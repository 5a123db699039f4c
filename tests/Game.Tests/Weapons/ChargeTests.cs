/*
 * Exercises charging on a bow: when a charge completes, what it costs in mana, and which weapons
 * may charge. ChargedBow builds the template, the fixture turns it into a live shooter and bow,
 * and the tests drive StartAiming, Step and Fire in that order. Step counts stand for time, so
 * they must be kept in line with ChargeTime and ChargeCoefficient.
 */
using Varnhold.Content.Templates.Weapons;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class ChargeTests
{
    private static BowController ChargedBow(float cost)
    {
        var template = BowTemplates.Bow();
        template.ChargeTime = 2f;
        template.ChargeSPCost = cost;
        template.ChargedProjectile = ProjectileTemplates.Rocket();
        return template;
    }

    [Fact]
    public void A_charge_completes_after_its_time_over_the_coefficient_takes_the_mana_once_and_swaps_the_projectile()
    {
        using var fx = new WeaponFixture();
        var (shooter, bow) = fx.Shooter(ChargedBow(30f));
        // No regeneration, so a change in mana can only come from what is spent.
        shooter.MPRegen.Base = 0f;
        shooter.ChargeCoefficient = 2f;
        var fractions = new List<float>();
        shooter.Events!.OnWeaponCharge += fractions.Add;
        var states = new List<bool>();
        bow.OnChargeStateChanged += states.Add;
        var mana = shooter.MP.Value;
        Assert.True(bow.AllowCharging);

        bow.StartAiming();
        // A charge time of 2 over a coefficient of 2 gives 1 second; the two step counts bracket
        // that moment, 50 too few and 54 enough.
        fx.Step(50);
        Assert.False(bow.IsCharged);
        fx.Step(4);
        Assert.True(bow.IsCharged);
        Assert.Equal(mana - 30f, shooter.MP.Value, 3);
        Assert.Equal("Rocket(Clone)", bow.CreatedProjectile!.SceneObject.Name);
        Assert.Equal(0f, fractions[0]);
        Assert.Single(fractions, f => f == 1f);
        Assert.Equal([true], states);

        fx.Step(100);
        Assert.Equal(mana - 30f, shooter.MP.Value, 3);
        bow.Fire(1f);
        Assert.False(bow.IsCharged);
        Assert.True(states[0]);
        // The number of false notices after the shot is left open; only a second true would mean
        // another charge.
        Assert.DoesNotContain(true, states.GetRange(1, states.Count - 1));
        Assert.True(states.Count > 1);
        Assert.Contains(WeaponFixture.Launched(), p => p.SceneObject.Name == "Rocket(Clone)");
    }

    [Fact]
    public void An_unpaid_charge_retries_while_aiming_but_never_completes_on_a_weapon_that_has_fired()
    {
        using var fx = new WeaponFixture();
        var (shooter, bow) = fx.Shooter(ChargedBow(1000f));
        shooter.MPRegen.Base = 0f;
        bow.StartAiming();
        fx.Step(110);
        Assert.False(bow.IsCharged);

        // Aiming on, the retry every 0.5 s pays as soon as there is mana.
        bow.ChargeSPCost = 10f;
        fx.Step(26);
        Assert.True(bow.IsCharged);
        bow.Fire(1f);

        bow.ChargeSPCost = 1000f;
        bow.StartAiming();
        fx.Step(110);
        bow.Fire(1f);
        // Read after the shot, so a later drop could only be a late charge payment. The 60 steps
        // that follow outlast two retry periods.
        var mana = shooter.MP.Value;
        bow.ChargeSPCost = 10f;
        fx.Step(60);
        Assert.False(bow.IsCharged);
        Assert.Equal(mana, shooter.MP.Value, 3);
        Assert.Null(bow.CreatedProjectile);
    }

    [Fact]
    public void A_hero_weapon_with_nothing_to_charge_and_an_enemy_weapon_do_not_charge()
    {
        using var fx = new WeaponFixture();
        var plain = BowTemplates.Bow();
        plain.ChargeTime = 0f;
        var (_, heroBow) = fx.Shooter(plain);
        // The cost is 0 so that lack of mana cannot be what stops the enemy's bow.
        var (_, enemyBow) = fx.Shooter(ChargedBow(0f), Varnhold.Characters.CharacterType.EnemyAI);
        Assert.False(heroBow.AllowCharging);
        Assert.False(enemyBow.AllowCharging);
        enemyBow.StartAiming();
        fx.Step(150);
        Assert.False(enemyBow.IsCharged);
    }
}
