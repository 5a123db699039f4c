/*
 * Checks projectiles that turn into several: a split into a fan, a ring, an upward burst and a
 * pinwheel that sheds shots as it flies. Each test spawns a source, launches it without gravity
 * and then reads the new projectiles from the scene. Changes to a template come before Spawn,
 * because the flying instance is created from it. Flying selects the new shots and Degrees turns
 * their velocities into whole angles that can be compared.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class MultiplicationTests
{
    /// <summary>
    /// Leaves out the source, shots not yet launched and shots already stopped, so that what
    /// remains is in free flight.
    /// </summary>
    private static List<Projectile> Flying(Projectile except)
    {
        var all = SceneManager.FindAllOfType<Projectile>();
        all.RemoveAll(p => p == except || !p.IsLaunched || p.IsStack);
        return all;
    }

    /// <summary>
    /// Rounding to whole degrees hides small float errors. Straight left can come out as 180 or
    /// -180, depending on the sign of a zero y.
    /// </summary>
    private static float Degrees(Vector2 v) => MathF.Round(MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);

    // The fan never flies along the source: s·A, −s·A, 2s·A, ... with A the split angle.
    [Theory]
    [InlineData(2, new[] { 5f, -5f })]
    [InlineData(3, new[] { 5f, -5f, 10f })]
    [InlineData(4, new[] { 5f, -5f, 10f, -10f })]
    public void A_splitting_shot_ends_in_a_fan_with_its_momentum(int count, float[] angles)
    {
        using var fx = new ProjectileFixture();
        var template = FlightTemplates.SplitArrow();
        var split = template.GetComponent<ProjectileSplitter>()!;
        split.SplitCount = count;
        split.SplitAngle = 5f;
        // Gravity is turned off on the template of the new shots, since they do not exist yet.
        // Otherwise it would bend their angles before they are read.
        split.CustomProjectile!.RB!.GravityScale = 0f;
        var arrow = fx.Spawn(template, 0f, 0.5f);
        ProjectileFixture.NoGravity(arrow);
        arrow.Launch(new Vector3(60f, 0f, 0f), true);
        fx.Step(5);
        // The speed is read before the source is destroyed, as the value the new shots must carry
        // on with.
        var speed = arrow.RB!.Velocity.Length();
        // The flight ends in the open, so nothing but the split moves the new ones.
        arrow.DestroyProjectile(false, false);
        fx.Step(2);
        var fan = Flying(arrow);
        Assert.Equal(count, fan.Count);
        var got = new List<float>();
        foreach (var p in fan)
        {
            got.Add(Degrees(p.RB!.Velocity));
            Assert.Equal(speed, p.RB.Velocity.Length(), 0);
        }
        // The side the fan starts on is not fixed. With three shots it is either 5, -5, 10 or -5,
        // 5, -10, and the last angle tells which; with two or four the set is the same both ways.
        var sign = got.Contains(angles[^1]) ? 1f : -1f;
        var expected = new List<float>();
        foreach (var a in angles)
        {
            expected.Add(a * sign);
        }
        // Scene search order says nothing about angle, so both lists are sorted before they are
        // compared.
        got.Sort();
        expected.Sort();
        Assert.Equal(expected, got);
    }

    [Fact]
    public void A_ring_fires_evenly_all_round_and_passes_through_the_character_the_source_hit()
    {
        using var fx = new ProjectileFixture();
        var template = FlightTemplates.RingOrb();
        var ring = template.GetComponent<ProjectileRing>()!;
        ring.SplitCount = 4;
        var figure = fx.Figure(30f);
        var orb = fx.Spawn(template, 0f, 1.2f);
        ProjectileFixture.NoGravity(orb);
        orb.Launch(new Vector3(40f, 0f, 0f), true);
        fx.Step(3);
        // The figure stands 30 units away and the hit is reported by hand, so the ring has a
        // struck character to pass on without a real collision.
        orb.OnHitCharacterInvoke(figure);
        orb.DestroyProjectile(false, false);
        fx.Step();
        var shards = SceneManager.FindAllOfType<EnergyProjectileController>();
        Assert.Equal(4, shards.Count);
        var angles = new List<float>();
        foreach (var s in shards)
        {
            // A shard at rest has no direction of travel, so the way it points is used instead.
            angles.Add(Degrees(s.RB!.Velocity.Length() > 0 ? s.RB.Velocity : new Vector2(s.Transform.Right.X, s.Transform.Right.Y)));
            foreach (var c in figure.GetComponentsInChildren<Engine.Physics.Collider2D>())
            {
                // A collider already in a shard's affected list counts as dealt with, so the whole
                // figure must be listed for the shard to pass through.
                Assert.Contains(c, s.GetAffectedColliders());
            }
        }
        angles.Sort();
        Assert.Equal([-180f, -90f, 0f, 90f], angles.ConvertAll(a => a == 180f ? -180f : a));
    }

    [Fact]
    public void A_burst_throws_three_upwards()
    {
        using var fx = new ProjectileFixture();
        // The wall covers y -1.5 to 2.5, so the bomb flying level at 0.5 is sure to meet it.
        fx.Wall(5f, 0.5f, ColliderMaterialType.Iron);
        var bomb = fx.Spawn(FlightTemplates.BurstBomb(), 0f, 0.5f);
        ProjectileFixture.NoGravity(bomb);
        bomb.Launch(new Vector3(40f, 0f, 0f), true);
        fx.Step(30);
        // The upward speed is sampled once, 0.6 s after the launch. A longer wait could count
        // fewer, as a shot under gravity loses upward speed.
        var up = SceneManager.FindAllOfType<FireballController>().FindAll(p => p != bomb && p.IsLaunched && p.RB!.Velocity.Y > 5f);
        Assert.Equal(3, up.Count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_pinwheel_sheds_a_turned_shot_every_few_units_either_way_it_flies(float direction)
    {
        using var fx = new ProjectileFixture();
        var template = FlightTemplates.PinwheelOrb();
        var wheel = template.GetComponent<ProjectilePinwheel>()!;
        wheel.SpawnDistance = 2f;
        var orb = fx.Spawn(template, 0f, 0.5f);
        // The archer starts at x -20 in the fixture, so without the move below the distance would
        // already be 20 at launch.
        ProjectileFixture.NoGravity(orb);
        // The owner stands where the shot leaves, so the distance counts from there.
        fx.Archer.Transform.Position = new Vector3(0f, 0.5f, 0f);
        if (direction < 0f)
        {
            // A shot to the left is mirrored before launch, so that it faces the way it flies.
            orb.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        orb.Launch(new Vector3(20f * direction, 0f, 0f), true);
        fx.Step(50);
        // 10 units a second for a second: one shot each 2 units.
        Assert.InRange(orb.GetComponent<ProjectilePinwheel>()!.Spawned, 4, 5);
    }
}
