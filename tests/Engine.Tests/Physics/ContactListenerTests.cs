/*
 * Checks who hears a contact when the listeners, the collider or the body change while two objects
 * are already touching. Each test lets a ball settle on the ground for some steps, makes one
 * change, and steps once more to see which hooks arrive. ContactRecorder supplies the event log,
 * and StayProbe keeps the last collision so its point and normal can be read.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

public sealed class ContactListenerTests
{
    [Fact]
    public void A_listener_added_while_touching_hears_stay_with_points_and_a_removed_one_hears_nothing()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        var ball = Make.Ball("ball", new Vector2(0, 0.3f), 0.25f);
        host.Step(30, 0.02f);

        // Nobody listened so far: the pair's points are read the first step someone does.
        var log = ball.SceneObject.AddComponent<ContactRecorder>();
        var probe = ball.SceneObject.AddComponent<StayProbe>();
        host.Step(1, 0.02f);
        var seen = probe.Last;

        // A late listener gets a stay and no begin, because the touch started before it was there.
        Assert.Equal([("ContactStay", "ground")], log.Events.ConvertAll(e => (e.Kind, e.Other)));
        Assert.NotNull(seen);
        Assert.InRange(seen.Normal.Y, 0.99f, 1.01f);
        Assert.InRange(seen.Point.Y, -0.05f, 0.05f);
        Assert.InRange(seen.ContactCount, 1, 2);

        SceneObject.Destroy(log);
        host.Step(1, 0.02f);
        // The count is taken one step after Destroy, so the test does not depend on whether the
        // recorder still hears that step.
        var count = log.Events.Count;
        host.Step(5, 0.02f);
        Assert.Equal(count, log.Events.Count);
        // The probe stays attached throughout: 1 + 1 + 5 steps give 7 stays, so removing the
        // recorder must not silence its sibling.
        Assert.Equal(7, probe.Stays);
    }

    [Fact]
    public void A_listener_on_the_bodys_object_hears_a_child_colliders_contacts_and_a_later_sibling_joins_in()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        var root = Make.At("root", new Vector2(0, 1));
        // The body sits on the root and the only collider on the child, so the root hears contacts
        // purely through its body.
        Make.Body(root);
        var rootLog = root.AddComponent<ContactRecorder>();
        var part = Make.At("part", new Vector2(0, 1), parent: root.Transform);
        Make.Circle(part, 0.25f);
        host.Step(60, 0.02f);
        Assert.Equal(1, rootLog.Count("ContactBegin"));

        var partLog = part.AddComponent<ContactRecorder>();
        host.Step(1, 0.02f);

        // The child's recorder joins with a stay for a touch already under way, and the root must
        // go on hearing the same contact.
        Assert.Equal([("ContactStay", "ground")], partLog.Events.ConvertAll(e => (e.Kind, e.Other)));
        Assert.Equal("ContactStay", rootLog.Events[^1].Kind);
    }

    [Fact]
    public void A_collider_turned_trigger_while_touching_reports_overlaps_from_the_next_step()
    {
        using var host = new EngineHost();
        var ground = Make.Wall("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        var ball = Make.Ball("ball", new Vector2(0, 0.3f), 0.25f);
        var log = ball.SceneObject.AddComponent<ContactRecorder>();
        host.Step(30, 0.02f);
        Assert.Equal("ContactStay", log.Events[^1].Kind);

        // The ball does not move for this; the same touch has to change from contact hooks to
        // overlap hooks.
        ground.IsTrigger = true;
        host.Step(1, 0.02f);

        Assert.Equal("OverlapStay", log.Events[^1].Kind);
    }

    [Fact]
    public void Once_its_body_is_switched_off_the_bodys_object_no_longer_hears_a_child_colliders_contact_end()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        var root = Make.At("root", new Vector2(0, 0.3f));
        var body = Make.Body(root);
        var rootLog = root.AddComponent<ContactRecorder>();
        var part = Make.At("part", new Vector2(0, 0.3f), parent: root.Transform);
        Make.Circle(part, 0.25f);
        var partLog = part.AddComponent<ContactRecorder>();
        host.Step(30, 0.02f);
        Assert.Equal("ContactStay", rootLog.Events[^1].Kind);

        // Switching the body off cuts the link between the child's collider and the root, so the
        // end of the touch goes to the child alone.
        body.Enabled = false;
        host.Step(1, 0.02f);

        // The part is a static collider of its own now (two static colliders never meet): only its object hears.
        Assert.Equal("ContactEnd", partLog.Events[^1].Kind);
        Assert.Equal(0, rootLog.Count("ContactEnd"));
    }

    /// <summary>
    /// Counts stays and keeps the latest collision, which the recorder does not store.
    /// </summary>
    private sealed class StayProbe : SceneComponent
    {
        public Collision2D? Last { get; private set; }
        public int Stays { get; private set; }

        protected internal override void OnContactStay(Collision2D collision)
        {
            Last = collision;
            Stays++;
        }
    }
}
