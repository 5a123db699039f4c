/*
 * Checks the contact and overlap hooks that components receive from physics: their order, their
 * data, what blocks them and what a hook may change while it runs. A ContactRecorder on one or
 * both objects of a pair logs each hook with its step number, the host runs a fixed number of
 * steps, and the test then reads the log along with the final pose. The layer matrix is reached
 * through the static Physics2D and outlives a host, so the test that edits it must reset it.
 */
using System.Numerics;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

public sealed class ContactEventTests
{
    [Theory]
    [InlineData(BodyType2D.Dynamic)]
    [InlineData(BodyType2D.Kinematic)]
    public void A_sensor_gets_begin_then_stay_every_step_then_end_as_a_body_passes(BodyType2D type)
    {
        using var host = new EngineHost();
        var sensor = Make.Wall("sensor", Vector2.Zero, new Vector2(2, 1), trigger: true);
        var sensorLog = sensor.SceneObject.AddComponent<ContactRecorder>();
        var ball = Make.Ball("ball", new Vector2(0, 2), 0.25f, type);
        var ballLog = ball.SceneObject.AddComponent<ContactRecorder>();
        ball.GravityScale = 0;
        // The ball moves 0.1 a step from y = 2 and ends at -4, well past the sensor, so both the
        // begin and the end fall within the 60 steps.
        ball.Velocity = new Vector2(0, -5);

        host.Step(60, 0.02f);

        var events = sensorLog.Events;
        Assert.Equal(("OverlapBegin", "ball"), (events[0].Kind, events[0].Other));
        Assert.Equal("OverlapEnd", events[^1].Kind);
        // Drops the first and last events, which were just checked, and leaves what must all be
        // stays.
        var stays = events.GetRange(1, events.Count - 2);
        Assert.All(stays, e => Assert.Equal("OverlapStay", e.Kind));
        // One stay on each step strictly between begin and end, and nothing skipped.
        Assert.Equal(events[^1].Step - events[0].Step - 1, stays.Count);
        for (var i = 0; i < stays.Count; i++)
        {
            Assert.Equal(events[0].Step + 1 + i, stays[i].Step);
        }
        // 1.5 units of overlap at 5 units/s is 0.3 s: about 15 steps.
        Assert.InRange(stays.Count, 12, 17);
        Assert.Equal(1, ballLog.Count("OverlapBegin"));
        Assert.Equal(1, ballLog.Count("OverlapEnd"));
        Assert.Equal(0, ballLog.Count("ContactBegin"));
        Assert.True(ball.Transform.Position.Y < -2f, "a trigger does not stop the body");
    }

    [Fact]
    public void A_solid_contact_reports_point_and_normal_towards_the_receiver()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        var ball = Make.Ball("ball", new Vector2(0, 1), 0.25f);
        Collision2D? seen = null;
        Vector2 point = default, normal = default;
        var log = ball.SceneObject.AddComponent<ContactRecorder>();
        // Point and normal are copied inside the hook, so the asserts judge the values given at
        // first touch.
        log.OnBegin = c =>
        {
            seen = c;
            point = c.Point;
            normal = c.Normal;
        };

        host.Step(60, 0.02f);

        Assert.NotNull(seen);
        Assert.Equal("ground", seen!.Collider.Name);
        Assert.InRange(point.Y, -0.05f, 0.05f);
        // The ball is the receiver and lies above the ground, so the normal points up.
        Assert.True(Vector2.Distance(normal, Vector2.UnitY) < 0.01f, "normal " + normal);
        Assert.Equal(1, log.Count("ContactBegin"));
        // Falling 0.75 units takes about 20 of the 60 steps; the rest are spent lying on the
        // ground.
        Assert.True(log.Count("ContactStay") > 10);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
    }

    // A bounce ends the touch while Aether keeps the contact (the boxes still overlap); the landing after it comes
    // through that same contact and must still begin again and stay.
    [Fact]
    public void A_ball_that_bounces_and_lands_again_begins_again_and_stays()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        var ball = Make.Ball("ball", new Vector2(0, 0.6f), 0.25f);
        ball.SceneObject.GetComponent<Collider2D>()!.Bounciness = 0.5f;
        var log = ball.SceneObject.AddComponent<ContactRecorder>();

        host.Step(200, 0.02f);

        Assert.True(log.Count("ContactEnd") >= 1, "the ball never bounced off");
        // Each bounce closes a touch that a later landing opens again, and the last touch stays
        // open, so begins exceed ends by one.
        Assert.Equal(log.Count("ContactEnd") + 1, log.Count("ContactBegin"));
        Assert.Equal("ContactStay", log.Events[^1].Kind);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
    }

    /// <summary>
    /// The ways a ball can be kept from resting on the ground. The first three are settled before
    /// any step; LayerChangedAfterLanding acts on a touch that already exists.
    /// </summary>
    public enum Blocker
    {
        None,
        LayerMatrix,
        PairIgnore,
        LayerChangedAfterLanding,
    }

    [Theory]
    [InlineData(Blocker.None, true)]
    [InlineData(Blocker.LayerMatrix, false)]
    [InlineData(Blocker.PairIgnore, false)]
    [InlineData(Blocker.LayerChangedAfterLanding, false)]
    public void The_layer_matrix_and_pair_ignores_block_contacts(Blocker blocker, bool rests)
    {
        using var host = new EngineHost();
        var characters = Layers.NameToLayer("Characters");
        var background = Layers.NameToLayer("Background");
        // The finally block restores the layer matrix even when an assert throws; otherwise the
        // ignored pair would carry over into later tests.
        try
        {
            var ground = Make.Wall("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
            ground.SceneObject.Layer = background;
            var ball = Make.Ball("ball", new Vector2(0, 0.5f), 0.25f);
            var log = ball.SceneObject.AddComponent<ContactRecorder>();
            switch (blocker)
            {
                case Blocker.LayerMatrix:
                    ball.SceneObject.Layer = characters;
                    Physics2D.IgnoreLayerCollision(characters, background);
                    Assert.False(Physics2D.LayersCollide(characters, background));
                    break;
                case Blocker.PairIgnore:
                    Physics2D.IgnoreCollision(ball.GetComponent<CircleCollider2D>()!, ground);
                    // Asked with the two colliders swapped, since the ignore must hold in either
                    // order.
                    Assert.True(Physics2D.GetIgnoreCollision(ground, ball.GetComponent<CircleCollider2D>()!));
                    break;
                case Blocker.LayerChangedAfterLanding:
                    // The layers are blocked from the start, but the ball is not on Characters
                    // yet, so it still lands. Moving it there afterwards must break the standing
                    // contact.
                    Physics2D.IgnoreLayerCollision(characters, background);
                    host.Step(40, 0.02f);
                    Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
                    ball.SceneObject.Layer = characters;
                    break;
            }

            host.Step(50, 0.02f);

            // An unsupported ball falls about 5 units in these 50 steps, so the sign of y is
            // enough to tell resting from falling through.
            Assert.Equal(rests, ball.Transform.Position.Y > 0);
            if (blocker == Blocker.LayerChangedAfterLanding)
            {
                // The touch made before the layer change has to be closed with one end event. In
                // the other blocked cases no touch ever began, so the log must be empty.
                Assert.Equal(1, log.Count("ContactEnd"));
            }
            else if (!rests)
            {
                Assert.Empty(log.Events);
            }
        }
        finally
        {
            Physics2D.ResetLayerCollisions();
        }
    }

    /// <summary>
    /// Changes the physics world from inside a contact hook, while the step that reported the
    /// contact is still being handled.
    /// </summary>
    private sealed class Destroyer : SceneComponent
    {
        protected internal override void OnContactBegin(Collision2D collision)
        {
            // Everything at once: the other body's object, this object's body type, a new collider.
            SceneObject.DestroyImmediate(collision.SceneObject);
            GetComponent<Body2D>()!.BodyType = BodyType2D.Kinematic;
            // Gravity no longer moves a kinematic body, so this velocity alone carries the ball
            // down.
            GetComponent<Body2D>()!.Velocity = new Vector2(0, -1);
            SceneObject.AddComponent(new CircleCollider2D { Radius = 0.1f, Offset = new Vector2(0, 0.3f) });
        }
    }

    [Fact]
    public void Removing_bodies_inside_a_contact_callback_does_not_throw()
    {
        using var host = new EngineHost();
        using var log = new LogCapture();
        var platform = Make.At("platform", new Vector2(0, -0.5f));
        Make.Box(platform, new Vector2(4, 1));
        Make.Body(platform, BodyType2D.Static);
        var ball = Make.Ball("ball", new Vector2(0, 1), 0.25f);
        ball.SceneObject.AddComponent<Destroyer>();

        host.Step(60, 0.02f);

        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(platform.IsDestroyed);
        Assert.Equal(BodyType2D.Kinematic, ball.BodyType);
        // After landing near y = 0.25 the ball has roughly 40 steps left at 1 unit/s, about 0.8
        // units down.
        Assert.True(ball.Transform.Position.Y < -0.1f, "the kinematic ball keeps moving through where the platform was");
        // The starting circle plus one added by the hook; a second run of the hook would make it
        // three.
        Assert.Equal(2, ball.GetComponents<Collider2D>().Count);
    }
}
