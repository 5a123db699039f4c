/*
 * Tests the boosters a shooter applies when a bow fires: spread, stream and damage. Each test adds
 * boosters to the shooter, aims, fires at full strength and steps, then inspects the projectiles
 * that WeaponFixture reports as launched. The main shot counts among them, so a spread or stream
 * of three means two extra projectiles. Boosters stay on the shooter, and the tests check that
 * firing leaves their settings alone.
 */
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Loop;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class BoosterTests
{
    /// <summary>
    /// Flight direction in degrees from the velocity, between -180 and 180, with 0 pointing right.
    /// </summary>
    private static float Angle(Projectile p) => MathF.Atan2(p.RB!.Velocity.Y, p.RB.Velocity.X) * 180f / MathF.PI;

    [Theory]
    [InlineData(1, 5f, 1)]
    [InlineData(3, 5f, 3)]
    [InlineData(4, 5f, 4)]
    public void A_spread_fans_the_shot_by_its_angle_at_the_main_shots_speed(int count, float angle, int expected)
    {
        using var fx = new WeaponFixture();
        // A fixed step of half the nominal one makes the launch scale its force; the clones must not be scaled twice.
        Time.FixedDeltaTime = 0.01f;
        var (shooter, bow) = fx.Shooter(BowTemplates.Bow());
        shooter.Boosters.Add(new BoosterSpread { ArrowsCount = count, SpreadAngle = angle });
        bow.StartAiming();
        // Fetched while aiming, since this arrow is the reference that the others are compared
        // with after the shot.
        var main = bow.CreatedProjectile!;
        bow.Fire(1f);
        fx.Step();

        var shots = WeaponFixture.Launched();
        Assert.Equal(expected, shots.Count);
        var mainAngle = Angle(main);
        var offsets = new List<int>();
        foreach (var shot in shots)
        {
            Assert.Equal(main.RB!.Velocity.Length(), shot.RB!.Velocity.Length(), 1);
            // Turns each angle into a whole number of spread steps from the main shot: 5.1° above
            // it at a spread of 5° gives 1.
            offsets.Add((int)MathF.Round((Angle(shot) - mainAngle) / angle));
        }
        offsets.Sort();
        var want = count switch { 1 => new[] { 0 }, 3 => [-1, 0, 1], _ => new[] { -1, 0, 1, 2 } };
        // An even fan cannot be centred on the main shot, so the spare arrow may lie on either
        // side: -1 to 2 or -2 to 1.
        if (count == 4 && offsets[0] == -2)
        {
            want = [-2, -1, 0, 1];
        }
        Assert.Equal(want, offsets);
        Assert.Equal(5f, shooter.Boosters[0] is BoosterSpread s ? s.SpreadAngle : 0f);
    }

    [Fact]
    public void Two_spreads_on_one_shot_make_one_fan_of_the_product_of_their_counts()
    {
        using var fx = new WeaponFixture();
        var (shooter, bow) = fx.Shooter(BowTemplates.Bow());
        shooter.Boosters.Add(new BoosterSpread { ArrowsCount = 3, SpreadAngle = 5f });
        shooter.Boosters.Add(new BoosterSpread { ArrowsCount = 3, SpreadAngle = 5f });
        bow.StartAiming();
        bow.Fire(1f);
        fx.Step();
        // 3 × 3 with the main shot included; fans that merely added up would give fewer.
        Assert.Equal(9, WeaponFixture.Launched().Count);
    }

    [Fact]
    public void A_stream_follows_the_main_shot_from_the_launch_point_and_a_damage_booster_counts_once_for_each()
    {
        using var fx = new WeaponFixture();
        var (shooter, bow) = fx.Shooter(BowTemplates.Bow());
        shooter.BaseDamage.Base = 10f;
        shooter.Boosters.Add(new BoosterDamage { DamageCoef = 1.5f });
        shooter.Boosters.Add(new BoosterStream { ArrowsCount = 3, Delay = 0.1f });
        bow.StartAiming();
        var from = shooter.ShootPoint!.Position;
        bow.Fire(1f);
        fx.Step();
        Assert.Single(WeaponFixture.Launched());
        // A delayed call fires a frame or two after its time in the headless loop.
        fx.Step(7);
        Assert.Equal(2, WeaponFixture.Launched().Count);
        fx.Step(5);
        var shots = WeaponFixture.Launched();
        Assert.Equal(3, shots.Count);
        foreach (var shot in shots)
        {
            // 10 × 1.5. A follower that was boosted a second time would carry 22.5.
            Assert.Equal(15f, shot.Damage, 3);
        }
        // Each follows from the launch point: the later a projectile left, the further back it is.
        shots.Sort((x, y) => x.Transform.Position.X.CompareTo(y.Transform.Position.X));
        // After sorting, the first entry is the last one fired, and it must trail the leader by
        // more than 2 units.
        Assert.True(shots[0].Transform.Position.X - from.X < shots[2].Transform.Position.X - from.X - 2f);
        Assert.Equal(1.5f, ((BoosterDamage)shooter.Boosters[0]).DamageCoef);
        // The damage booster on the shooter must stay unused, with its coefficient unchanged,
        // ready for the next shot.
        Assert.False(shooter.Boosters[0].IsUsed);
    }
}
