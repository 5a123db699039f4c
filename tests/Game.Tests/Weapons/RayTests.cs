/*
 * Tests the continuous magic ray: how often it blasts, how far it reaches and what stops it. Ray
 * fills the archer's mana, sets the rate and a zero rotation on the template, then creates and
 * binds the ray. Each test steps the engine and reads the ray's end points and state, with the
 * walls' received hits where there are walls.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class RayTests
{
    private static MagicalRayController Ray(ProjectileFixture fx, float hitsPerSecond)
    {
        fx.Archer.MP.Base = 1000f;
        fx.Archer.MP.RestoreToFull();
        var template = LightningTemplates.Ray();
        template.HitsPerSecond = hitsPerSecond;
        template.RayRotateAngles = 0f;
        var ray = SceneObject.Instantiate(template, new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        ray.Init(fx.Archer, null);
        return ray;
    }

    // A rate of zero would divide by zero: the usual four a second stands in.
    [Theory]
    [InlineData(4f, 4)]
    [InlineData(2f, 2)]
    [InlineData(0f, 4)]
    public void A_ray_blasts_what_it_stops_at_so_many_times_a_second(float hitsPerSecond, int perSecond)
    {
        using var fx = new ProjectileFixture();
        var wall = fx.Wall(6f, 0.5f, ColliderMaterialType.Iron, 0.4f).GetComponent<ProjectileFixture.Receiver>()!;
        var neighbour = fx.Wall(8f, 0.5f, ColliderMaterialType.Iron, 0.4f).GetComponent<ProjectileFixture.Receiver>()!;
        var ray = Ray(fx, hitsPerSecond);
        // A tenth of a second for the ray to reach the wall, so that the count below starts from a
        // ray already blasting.
        fx.Step(5);
        var before = wall.Hits.Count;
        fx.Step(100);
        Assert.True(ray.IsActive);
        // A hundred steps are two seconds: at rate 4 that is 8 blasts, and 7 to 9 pass because the
        // window may cut a tick at either end.
        Assert.InRange(wall.Hits.Count - before, perSecond * 2 - 1, perSecond * 2 + 1);
        // The blast round the end point reaches the neighbour as well, once a tick.
        Assert.Equal(wall.Hits.Count, neighbour.Hits.Count);
        // The ray stops 0.2 short of the wall's centre, at 5.8.
        Assert.Equal(new Vector3(6f - 0.2f, 0.5f, 0f).X, ray.PointEnd!.Position.X, 2);
    }

    [Fact]
    public void A_ray_into_empty_space_grows_to_its_full_length_in_three_eighths_of_a_second_and_hurts_nothing()
    {
        using var fx = new ProjectileFixture();
        var ray = Ray(fx, 4f);
        // Twelve steps of 1/32 s are exactly 0.375 s, with no rounding in binary. Reaching 75 by
        // then takes an average of 200 units a second.
        fx.Host.Step(12, 1f / 32f);
        var length = Vector3.Distance(ray.PointStart!.Position, ray.PointEnd!.Position);
        Assert.InRange(length, 74.9f, 75.01f);
        Assert.Equal(0, ray.Ticks);
        ray.Launch(Vector3.Zero, true);
        fx.Step();
        Assert.False(ray.IsAlive(), "firing does not end the ray");
    }

    [Fact]
    public void A_ray_without_mana_stays_off()
    {
        using var fx = new ProjectileFixture();
        var ray = Ray(fx, 4f);
        // Drained after Ray, which fills the mana, and before the first step, so the ray has
        // nothing to start on.
        fx.Archer.MP.Drain(fx.Archer.MP.Value);
        fx.Step(10);
        Assert.False(ray.IsActive);
    }
}
