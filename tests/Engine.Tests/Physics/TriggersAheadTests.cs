/*
 * Sets a look-out made by CloneAhead and Place against one made by Instantiate at the same pose.
 * The first test compares their bodies, fixtures and shapes, the second what it costs to bring
 * them in and what they then sense. In both, the order is to clone ahead, step the host, place,
 * and call ApplyPending, after which the colliders have their hosts and fixtures in the world.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>
/// A trigger of no body (a flyer's reach, a look-out's sensor) rides on a carrier of its own; one cloned ahead brings
/// its carrier and fixtures made ahead, and they come into the world in the state of new ones.
/// </summary>
public sealed class TriggersAheadTests
{
    // A look-out with no body: a turned, offset circle sensor and a box sensor below it.
    private static SceneObject Lookout()
    {
        var template = SceneObject.CreateTemplate("lookout");
        var eye = new SceneObject("eye", template.Transform);
        eye.Transform.LocalPosition = new Vector3(0.3f, 0.8f, 0);
        eye.Transform.EulerAngles = new Vector3(0, 0, 20f);
        // The offset lies in the turned frame, so the circle's centre is near (0.39, 0.83) in the
        // look-out and not at (0.4, 0.8). A turn that got lost would show.
        eye.AddComponent(new CircleCollider2D { Radius = 0.6f, Offset = new Vector2(0.1f, 0), IsTrigger = true });
        var feet = new SceneObject("feet", template.Transform);
        feet.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        Make.Box(feet, new Vector2(1.2f, 0.3f), trigger: true);
        return template;
    }

    /// <summary>
    /// Placed and turned so, the eye's centre comes to about (-0.88, 1.08). The ball falls along x
    /// = -1.5, 0.62 from it, so it enters the 0.6 circle by its own radius.
    /// </summary>
    private static readonly Vector3 PlacedAt = new(-1.5f, 0.4f, 0);
    private static readonly Quaternion PlacedTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.3f);

    [Fact]
    public void A_trigger_of_no_body_cloned_ahead_comes_in_on_its_carrier_made_ahead_in_the_state_of_a_new_one()
    {
        using var host = new EngineHost();
        Make.Ball("ball", new Vector2(-1.5f, 2f));
        var template = Lookout();
        var ahead = SceneObject.CloneAhead(template);
        host.Step(3, 0.02f);

        // The new one is made before the other is placed; the check of places in the body list
        // counts on this order.
        var fresh = SceneObject.Instantiate(template, PlacedAt, PlacedTurn);
        var warmed = ahead.Place(PlacedAt, PlacedTurn);
        var colliders = warmed.GetComponentsInChildren<Collider2D>();
        // Read before ApplyPending, so the checks can tell that these very objects went into the
        // world and not others like them.
        var carriers = colliders.ConvertAll(c => c.AheadCarrier);
        var fixtures = colliders.ConvertAll(c => c.AheadFixtures);
        var physics = host.Loop.GetSystem<PhysicsSystem>();
        physics.ApplyPending();

        var freshColliders = fresh.GetComponentsInChildren<Collider2D>();
        var list = physics.World.BodyList;
        Assert.Equal(2, colliders.Count);
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = freshColliders[i];
            var b = colliders[i];
            // Has to come before the next check, which would pass with null on both sides.
            Assert.NotNull(carriers[i]);
            Assert.Same(carriers[i], b.Host);
            Assert.Equal(fixtures[i]!, b.Fixtures);
            JointsAheadTests.AssertSameState(a.Host!, b.Host!, "carrier " + i);
            Assert.True(b.Host!.IgnoreGravity && b.Host.IgnoreCCD);
            // Where a new one goes in the world's list: as far after the one made then as the clones are apart.
            Assert.Equal(list.IndexOf(a.Host!) + colliders.Count, list.IndexOf(b.Host!));
            var fa = a.Fixtures[0].Fixture;
            var fb = b.Fixtures[0].Fixture;
            JointsAheadTests.AssertSameState(fa, fb, "fixture " + i);
            // Both stand at the same pose, so even the boxes in world space must agree.
            JointsAheadTests.AssertSameState(fa.Proxies[0].AABB, fb.Proxies[0].AABB, "proxy " + i);
            JointsAheadTests.AssertSameState(fa.Shape, fb.Shape, "shape " + i);
        }
    }

    [Fact]
    public void A_trigger_of_no_body_cloned_ahead_goes_into_the_physics_without_allocating_and_sees_what_a_new_one_sees()
    {
        (long Bytes, int Overlaps) Drop(bool ahead)
        {
            using var host = new EngineHost();
            var physics = host.Loop.GetSystem<PhysicsSystem>();
            Make.Ball("ball", new Vector2(-1.5f, 2f));
            var template = Lookout();
            var first = SceneObject.CloneAhead(template);
            host.Step(2, 0.02f);
            // Both runs first bring in one look-out 6 units away from the ball, so that what is
            // allocated only the first time falls outside the measurement.
            first.Place(PlacedAt + new Vector3(6, 0, 0), PlacedTurn);
            host.Step(2, 0.02f);
            // Made in both runs, even where it is never placed, so that the runs differ only in
            // which look-out comes in.
            var next = SceneObject.CloneAhead(template);
            host.Step(2, 0.02f);
            var lookout = ahead ? next.Place(PlacedAt, PlacedTurn) : SceneObject.Instantiate(template, PlacedAt, PlacedTurn);
            // Added before the count starts, so its own allocations stay out of it. It sits on the
            // eye and not on the feet.
            var recorder = lookout.GetComponentInChildren<CircleCollider2D>()!.SceneObject.AddComponent<ContactRecorder>();
            var before = GC.GetAllocatedBytesForCurrentThread();
            physics.ApplyPending();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            host.Step(60, 0.02f);
            // Packs two results into one number: one begin that is the first event gives 1000, two
            // give 2000, and none gives -1. That is why 1000 is the least that shows an overlap.
            return (bytes, recorder.Count("OverlapBegin") * 1000 + recorder.Events.FindIndex(e => e.Kind == "OverlapBegin"));
        }

        var fresh = Drop(ahead: false);
        var warmed = Drop(ahead: true);

        // If a new one cost nothing here either, the zero below would prove nothing.
        Assert.True(fresh.Bytes > 0);
        Assert.Equal(0, warmed.Bytes);
        Assert.True(fresh.Overlaps >= 1000, "the ball never fell into the look-out's eye");
        Assert.Equal(fresh.Overlaps, warmed.Overlaps);
    }
}
