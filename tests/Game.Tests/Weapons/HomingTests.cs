/*
 * Tests things that seek a target: an orb, an arrow with a Homing component, a particle and a
 * swarm. Marked places a sturdy figure with a critical point on its head, and Orb spawns an orb
 * with its multipliers fixed. The tests launch or place the seeker, step the fixture, and then
 * read the target's health or the target that was chosen. Distances and speeds are picked so that
 * a hit or a choice can only come from the seeking.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class HomingTests
{
    /// <summary>
    /// The health of 10000 lets the figure outlive hits of 10, so a hit shows as lost health.
    /// </summary>
    private static Character Marked(ProjectileFixture fx, float x, float y = 0f)
    {
        var figure = fx.Figure(x);
        figure.Transform.Position = new Vector3(x, y, 0f);
        figure.HP.Base = 10000f;
        figure.HP.RestoreToFull();
        figure.Transform.Find("Head")!.SceneObject.AddComponent<CriticalPointMarker>();
        return figure;
    }

    private static HomingProjectile Orb(ProjectileFixture fx, float x, float y)
    {
        var template = FlightTemplates.HomingOrb();
        // Both multipliers are set to 1 so that flight times can be compared between cases.
        template.RandomMultiplier = 1f;
        template.StartMultiplier = 1;
        var orb = fx.Spawn(template, x, y);
        orb.Damage = 10f;
        return orb;
    }

    // The target walks upwards at 4 units a second; the orb must catch it the same way at either frame rate and at
    // either physics step length.
    [Theory]
    [InlineData(1f / 60f, 0.02f)]
    [InlineData(1f / 24f, 0.02f)]
    [InlineData(1f / 60f, 0.01f)]
    public void A_homing_orb_catches_a_moving_target_in_the_same_time_at_any_frame_rate(float frame, float fixedStep)
    {
        using var fx = new ProjectileFixture();
        Time.FixedDeltaTime = fixedStep;
        var target = Marked(fx, 12f);
        var orb = Orb(fx, -4f, 1f);
        var hp = target.HP.Value;
        orb.Launch(Vector3.Zero, true);
        var t = 0f;
        while (orb.IsAlive() && t < 6f)
        {
            // The climb is scaled by the frame length: about 0.067 a frame at 60 frames a second
            // and 0.167 at 24, which is 4 units a second either way.
            target.Transform.Position += new Vector3(0f, 4f * frame, 0f);
            fx.Host.Step(1, frame);
            t += frame;
        }
        Assert.False(orb.IsAlive(), "the orb never reached its target");
        Assert.True(target.HP.Value < hp, "the orb ended without hurting its target");
        // About 16 units at 18 a second, bent up after a climbing target: a little over one second whatever the rate.
        Assert.InRange(t, 0.9f, 1.6f);
    }

    /// <summary>
    /// Several seeds are tried so that the result does not rest on one lucky draw.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_homing_arrow_steers_to_a_critical_point_of_the_enemy_its_search_found(int seed)
    {
        using var fx = new ProjectileFixture(seed);
        var ahead = Marked(fx, 10f, -0.8f);
        // A second enemy 40 units overhead gives the search a wrong answer to choose, against one
        // 10 units ahead.
        _ = Marked(fx, 0f, 40f);
        var arrow = fx.Spawn(FlightTemplates.HomingArrow(), 0f, 1.3f);
        ProjectileFixture.NoGravity(arrow);
        var homing = arrow.GetComponent<Homing>()!;
        arrow.Launch(new Vector3(60f, 0f, 0f), true);
        fx.Step(2);
        Assert.Equal(ahead, homing.TargetCharacter);
    }

    [Fact]
    public void A_homing_arrow_bends_into_a_target_it_would_pass_over()
    {
        using var fx = new ProjectileFixture();
        var target = Marked(fx, 14f, -1.5f);
        var hp = target.HP.Value;
        var arrow = fx.Spawn(FlightTemplates.HomingArrow(), 0f, 1.8f);
        arrow.Damage = 10f;
        // Without gravity the arrow would keep its height of 1.8, well above a figure placed at
        // -1.5, so only homing can bring it down.
        ProjectileFixture.NoGravity(arrow);
        arrow.Launch(new Vector3(60f, 0f, 0f), true);
        fx.Step(60);
        Assert.True(target.HP.Value < hp, "the arrow flew over its target");
    }

    [Fact]
    public void A_particle_sent_at_a_transform_arrives_where_it_stood_at_launch_and_says_so()
    {
        using var fx = new ProjectileFixture();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        var particle = new SceneObject("Spirit").AddComponent<HomingParticle>();
        particle.Amplitude = 0f;
        Transform? reached = null;
        var reaches = 0;
        particle.OnTargetReach += t =>
        {
            reached = t;
            reaches++;
        };
        particle.Launch(target.Transform, false);
        // Moved after launch: the particle must still end at the old place, yet hand the listener
        // this same transform.
        target.Transform.Position = new Vector3(10f, 30f, 0f);
        fx.Step(60);
        Assert.Equal(1, reaches);
        Assert.Equal(target.Transform, reached);
        Assert.Equal(new Vector3(10f, 0f, 0f), particle.Transform.Position);
    }

    [Fact]
    public void A_swarm_moves_on_to_the_next_visible_enemy_when_its_target_dies()
    {
        using var fx = new ProjectileFixture();
        var first = Marked(fx, 5f);
        var second = Marked(fx, -5f);
        var swarm = new SceneObject("Swarm") { Tag = "Player" }.AddComponent<HomingSwarm>();
        // From (4, 1) the first figure is about 1.4 away and the second about 9.1, so the first
        // choice is certain.
        swarm.TargetClosest = true;
        swarm.Transform.Position = new Vector3(4f, 1f, 0f);
        fx.Step(2);
        Assert.Equal(first, swarm.TargetCharacter);
        first.Die();
        fx.Step(2);
        Assert.True(first.IsDead);
        Assert.Equal(second, swarm.TargetCharacter);
    }
}
