/*
 * Checks that a change made through a transform reaches the physics world in time for the next
 * query or step. Most tests build Scene, step once, change something and ask AtSpot what now
 * stands at one fixed point; the walk and visit counters show how much work the sync did. The
 * helpers go through the current loop, so a test has to make its EngineHost before it calls them.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;

namespace Varnhold.Engine.Tests.Physics;

public sealed class TransformSyncTests
{
    /// <summary>
    /// Nothing in Scene starts here: the crowd stands at y = 30 and the rest at x = -10 and -20.
    /// Whatever is found here was moved here.
    /// </summary>
    private static readonly Vector2 Spot = new(20, 0);

    private static PhysicsSystem Physics => EngineLoop.Current.GetSystem<PhysicsSystem>();

    // A crowd of static walls that never moves, a kinematic mover with a child collider, and a plain wall.
    private static (Body2D mover, BoxCollider2D part, BoxCollider2D wall) Scene()
    {
        for (var i = 0; i < 40; i++)
        {
            Make.Wall("crowd" + i, new Vector2(i * 2, 30), Vector2.One);
        }
        var mover = Make.Body(Make.At("mover", new Vector2(-10, 0)), BodyType2D.Kinematic);
        // The part has no body of its own and stands right on the mover, so putting the mover at
        // Spot puts the part there too.
        var part = Make.Box(Make.At("part", new Vector2(-10, 0), 0, mover.Transform), Vector2.One);
        var wall = Make.Wall("wall", new Vector2(-20, 0), Vector2.One);
        return (mover, part, wall);
    }

    /// <summary>
    /// Names are sorted so that the checks don't hang on the order in which the query finds things.
    /// </summary>
    private static List<string> AtSpot()
    {
        var hits = new List<Collider2D>();
        Physics2D.OverlapPoint(Spot, hits);
        var names = hits.ConvertAll(c => c.Name);
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    [Fact]
    public void Queries_in_an_unmoved_scene_walk_nothing_and_a_move_walks_only_what_moved()
    {
        using var host = new EngineHost();
        var (mover, _, _) = Scene();
        host.Step();
        // This query takes up whatever building and stepping left to sync, so the counts read next
        // start from a settled scene.
        AtSpot();
        var walks = Physics.Moved.Walks;
        var visits = Physics.Moved.Visits;

        for (var i = 0; i < 20; i++)
        {
            AtSpot();
        }
        Assert.Equal(walks, Physics.Moved.Walks);

        mover.Transform.Position = new Vector3(Spot, 0);
        Assert.Equal(["part"], AtSpot());
        // The body and its child collider, not the forty walls.
        Assert.Equal(walks + 1, Physics.Moved.Walks);
        Assert.Equal(visits + 2, Physics.Moved.Visits);
    }

    [Fact]
    public void A_body_below_a_falling_body_is_moved_along_in_the_world()
    {
        using var host = new EngineHost();
        var faller = Make.Body(Make.At("faller", new Vector2(0, 10)));
        Make.Box(faller.SceneObject, Vector2.One);
        var rider = Make.At("rider", new Vector2(5, 10), 0, faller.Transform);
        // A kinematic body takes no gravity itself, so it can only come down by following its
        // parent.
        Make.Body(rider, BodyType2D.Kinematic);
        Make.Box(rider, Vector2.One);
        host.Step(30, 0.02f);

        var at = Make.Pos(rider);
        Assert.True(at.Y < 9, $"the rider fell with its parent, to {at}");
        var hits = new List<Collider2D>();
        // Asking the world at the transform's place shows that the body went along, not just the
        // transform. The faller is 5 units to the side and can't be the one found.
        Physics2D.OverlapPoint(at, hits);
        Assert.Equal(["rider"], hits.ConvertAll(c => c.Name));
    }

    [Fact]
    public void Bodies_moved_by_their_transforms_between_queries_overlap_from_the_next_step_and_stop_the_step_after_they_leave()
    {
        using var host = new EngineHost();
        var logs = new List<ContactRecorder>();
        var balls = new List<Body2D>();
        for (var i = 0; i < 3; i++)
        {
            var sensor = Make.Wall("sensor" + i, new Vector2(i * 4, 0), new Vector2(2, 1), trigger: true);
            logs.Add(sensor.SceneObject.AddComponent<ContactRecorder>());
            var ball = Make.Ball("ball" + i, new Vector2(i * 4, 40), 0.25f);
            // Without gravity a ball stays where its transform was put, so only the moves below
            // begin or end an overlap.
            ball.GravityScale = 0;
            balls.Add(ball);
        }
        host.Step();
        // The number of the step that follows the first moves; the recorders are expected to log
        // their begins with it.
        var arrived = Physics.StepCount + 1;

        // Each move followed by a query, as a blade's check syncs before it looks.
        for (var i = 2; i >= 0; i--)
        {
            balls[i].Transform.Position = new Vector3(i * 4, 0, 0);
            AtSpot();
        }
        host.Step();
        for (var i = 0; i < 3; i++)
        {
            // From y = 40 to 0 to -40, each ball is over its sensor for one step only.
            balls[i].Transform.Position = new Vector3(i * 4, -40, 0);
            AtSpot();
        }
        host.Step();

        for (var i = 0; i < 3; i++)
        {
            // The whole log is compared, so a doubled event or one from a neighbour's ball, 4
            // units off, fails as well.
            Assert.Equal([("OverlapBegin", "ball" + i, arrived), ("OverlapEnd", "ball" + i, arrived + 1)], logs[i].Events);
        }
    }

    /// <summary>
    /// The text picks a case in the test's switch, which has no default: a new row needs its own
    /// case or nothing is changed. Expected names are in ordinal order, as AtSpot returns them.
    /// </summary>
    public static TheoryData<string, string[]> Moves => new()
    {
        { "teleport the body", ["part"] },
        { "turn the body about a far pivot", ["part"] },
        { "move the child collider alone", ["part"] },
        { "move a body-less wall", ["wall"] },
        { "parent the wall to the moved body", ["part", "wall"] },
        { "move the wall while it is disabled", ["wall"] },
        { "disable the collider standing there", [] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_query_right_after_a_change_sees_it(string move, string[] expected)
    {
        using var host = new EngineHost();
        var (mover, part, wall) = Scene();
        host.Step();
        // Settles the scene first, so the change below is all that the next query has to pick up.
        AtSpot();
        var at = new Vector3(Spot, 0);
        switch (move)
        {
            case "teleport the body":
                mover.Transform.Position = at;
                break;
            case "turn the body about a far pivot":
                // The part sits 10 units right of the mover's pivot once it is placed 10 left of the spot.
                part.Transform.LocalPosition = new Vector3(10, 0, 0);
                // The pivot goes to (20, -10), which puts the part at (30, -10). The quarter turn
                // then swings its offset from (10, 0) to (0, 10) and brings it to Spot.
                mover.Transform.Position = new Vector3(Spot.X, Spot.Y - 10, 0);
                // Syncs the unturned pose, so that the turn arrives as a change of its own.
                AtSpot();
                mover.Transform.EulerAngles = new Vector3(0, 0, 90);
                break;
            case "move the child collider alone":
                part.Transform.Position = at;
                break;
            case "move a body-less wall":
                wall.Transform.Position = at;
                break;
            case "parent the wall to the moved body":
                // Parented before the mover goes, with a local position of zero, so the wall is
                // carried to Spot along with the part.
                wall.Transform.SetParent(mover.Transform, false);
                wall.Transform.LocalPosition = Vector3.Zero;
                mover.Transform.Position = at;
                break;
            case "move the wall while it is disabled":
                wall.Enabled = false;
                // The queries on both sides of the move sync while the wall is off. Its new place
                // must still count once it is enabled again.
                AtSpot();
                wall.Transform.Position = at;
                AtSpot();
                wall.Enabled = true;
                break;
            case "disable the collider standing there":
                mover.Transform.Position = at;
                // The part is synced at Spot first, so disabling it has to take it out of the
                // world rather than keep it from coming in.
                AtSpot();
                part.Enabled = false;
                break;
        }
        Assert.Equal(expected, AtSpot());
        // And the step after keeps it there.
        host.Step();
        Assert.Equal(expected, AtSpot());
    }
}
