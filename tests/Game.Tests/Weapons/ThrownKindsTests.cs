/*
 * Tests what sets the thrown weapons apart once they hit or spin: a shard that shatters, a spear
 * that sinks in, a shuriken's spin and an axe's tilt. The projectiles are spawned from their
 * templates and launched with the shared Right force or its opposite. Gravity is switched off
 * where a straight flight to a wall matters.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class ThrownKindsTests
{
    private static readonly Vector3 Right = new(Force.LAUNCH * 0.5f, 0f, 0f);

    [Fact]
    public void An_ice_shard_on_iron_shatters_without_ending_its_flight()
    {
        using var fx = new ProjectileFixture();
        fx.Wall(0f, 0f, ColliderMaterialType.Iron);
        var shard = fx.Spawn(ThrownTemplates.IceShard(), -2f, 0f);
        ProjectileFixture.NoGravity(shard);
        var ended = 0;
        // Counts end events: the shard must be gone after the hit without having raised one.
        shard.OnEnd += (_, _) => ended++;
        shard.Launch(Right, true);
        fx.Step(10);
        Assert.True(shard.SceneObject.IsDestroyed);
        Assert.Equal(0, ended);
    }

    [Theory]
    [InlineData(ColliderMaterialType.Flesh, 1.4f, 1.55f)]
    [InlineData(ColliderMaterialType.Wood, 0.4f, 0.5f)]
    public void A_spear_sinks_past_its_contact_deeper_in_flesh(ColliderMaterialType material, float min, float max)
    {
        using var fx = new ProjectileFixture();
        fx.Wall(0f, 0f, material);
        var spear = fx.Spawn(ThrownTemplates.Spear(), -3f, 0f);
        ProjectileFixture.NoGravity(spear);
        spear.Launch(Right, true);
        fx.Step(10);
        var holder = spear.Transform.Parent!;
        Assert.Equal("StackPoint", holder.SceneObject.Name);
        // The hit left the flight collider (1.9 long, centred on the spear) touching the contact; the spear then
        // went on by the drawn depth.
        var sunk = spear.Transform.Position.X - holder.Position.X + 0.95f;
        // Half the length is 0.95, so a depth of 0.4 in wood leaves the spear's centre 0.55 short
        // of the contact, while 1.4 in flesh carries it 0.45 past.
        Assert.InRange(sunk, min - 0.03f, max + 0.03f);
        Assert.Equal(material == ColliderMaterialType.Flesh, spear.Blood!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shuriken_thrown_left_spins_the_other_way_and_an_axe_bites_in_near_upright()
    {
        using var fx = new ProjectileFixture();
        var left = fx.Spawn(ThrownTemplates.Shuriken(), 0f, 0f);
        var s = left.Transform.LocalScale;
        // A negative X scale mirrors the shuriken as for a thrower facing left; it is set first
        // because Launch gives the spin at once, with no step needed.
        left.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        left.Launch(-Right, true);
        Assert.True(left.RB!.AngularVelocity > 0f);

        fx.Wall(20f, 0f, ColliderMaterialType.Wood);
        var axe = fx.Spawn(ThrownTemplates.Axe(), 18f, 0f);
        ProjectileFixture.NoGravity(axe);
        axe.Launch(Right, true);
        fx.Step(10);
        var tilt = axe.Transform.Parent!.Rotation;
        // For a turn about Z the quaternion holds the sine and cosine of half the angle in Z and
        // W, so Z = W = 0.707 gives 90 degrees.
        var angle = 2f * MathF.Atan2(tilt.Z, tilt.W) * 180f / MathF.PI;
        Assert.InRange(angle, AxeController.ANGLE_MIN, AxeController.ANGLE_MAX);
        // The tilt sits on the holder, and the axe keeps no rotation of its own relative to it.
        Assert.Equal(Quaternion.Identity, axe.Transform.LocalRotation);
    }
}
