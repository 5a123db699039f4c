/*
 * Holds each kind of collider against the physics queries: a ray from above, point tests and
 * overlap searches. Every test makes its own EngineHost first, and the colliders then go into that
 * host's world. The ray test gets its shapes ready made, through Polygon and Edge where a path is
 * needed. The other two keep one polygon in the world, give it new paths with SetPath and query
 * again, one straight away and the other after a step.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;

namespace Varnhold.Engine.Tests.Physics;

public sealed class ShapeTests
{
    public static TheoryData<string> Kinds => ["circle", "box", "capsule", "polygon", "edge"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_shape_is_hit_at_its_top_by_a_ray_from_above(string kind)
    {
        using var host = new EngineHost();
        var o = Make.At("shape", new Vector2(0, 1));
        // Each shape reaches 0.5 above its own centre over x = 0, so on an object at y = 1 the ray
        // has to meet it at y = 1.5. A new kind needs the same top, and its own arm, as an unknown
        // name becomes an edge.
        Collider2D collider = kind switch
        {
            "circle" => new CircleCollider2D { Radius = 0.5f },
            "box" => new BoxCollider2D { Size = new Vector2(2, 1) },
            "capsule" => new CapsuleCollider2D { Size = new Vector2(0.5f, 1) },
            "polygon" => Polygon(new Vector2(-1, -0.5f), new Vector2(1, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f)),
            _ => Edge(new Vector2(-1, 0.5f), new Vector2(1, 0.5f)),
        };
        o.AddComponent(collider);
        var hits = new List<RaycastHit2D>();

        Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY, 10, hits);

        Assert.Single(hits);
        Assert.InRange(hits[0].Point.Y, 1.48f, 1.52f);
        Assert.True(Vector2.Distance(hits[0].Normal, Vector2.UnitY) < 0.01f);
    }

    [Fact]
    public void A_polygon_path_set_at_run_time_replaces_the_shape_and_concave_notches_stay_empty()
    {
        using var host = new EngineHost();
        // The collider joins the object with no path set; the first SetPath comes when it is
        // already in the scene.
        var polygon = Make.At("poly", Vector2.Zero).AddComponent(new PolygonCollider2D());
        // An L: the notch at (1.5, 1.5) is outside.
        polygon.SetPath([new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]);
        Assert.True(polygon.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.True(polygon.OverlapPoint(new Vector2(1.5f, 0.5f)));
        Assert.False(polygon.OverlapPoint(new Vector2(1.5f, 1.5f)));

        polygon.SetPath([new(5, 0), new(6, 0), new(5, 1)]);
        // The old L covered this point and the new triangle starts at x = 5, so a hit here would
        // mean the old pieces were still in place.
        Assert.False(polygon.OverlapPoint(new Vector2(0.5f, 0.5f)));
        Assert.True(polygon.OverlapPoint(new Vector2(5.2f, 0.2f)));

        // A sweep that has not moved yet is flat; it still finds what it crosses.
        Make.Wall("target", new Vector2(3, 3), new Vector2(0.5f, 0.5f));
        polygon.SetPath([new(0, 3), new(6, 3), new(6, 3), new(0, 3)]);
        // The path runs from x = 0 to 6 along y = 3 and back over itself, so it has no area, yet
        // it crosses the wall at (3, 3).
        var found = new List<Collider2D>();
        polygon.Overlap(found);
        Assert.Equal(["target"], found.ConvertAll(c => c.Name));
    }

    [Fact]
    public void A_trigger_sweep_reshaped_every_step_finds_what_it_covers_now_and_lets_go_of_what_it_left()
    {
        using var host = new EngineHost();
        var mover = Make.At("blade", new Vector2(0, 0));
        mover.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var sweep = mover.AddComponent(new PolygonCollider2D { IsTrigger = true });
        Make.Wall("left", new Vector2(-3, 0), new Vector2(0.5f, 0.5f));
        Make.Wall("right", new Vector2(3, 0), new Vector2(0.5f, 0.5f));
        var found = new List<Collider2D>();
        // Sets the path, steps, then asks. The list is shared by the calls, so the exact name
        // checks also fail if an earlier result stays in it.
        List<string> Covered(float x)
        {
            // One unit wide about x: at -3 it spans -3.5 to -2.5 and covers only the left wall, at
            // 0 it reaches neither.
            sweep.SetPath([new(x - 0.5f, -1), new(x + 0.5f, -1), new(x + 0.5f, 1), new(x - 0.5f, 1)]);
            host.Step();
            sweep.Overlap(found);
            return found.ConvertAll(c => c.Name);
        }

        Assert.Equal(["left"], Covered(-3));
        Assert.Equal(["right"], Covered(3));
        Assert.Empty(Covered(0));
        Assert.True(sweep.OverlapPoint(new Vector2(0.4f, 0.9f)));
        // A piece of another size is built anew and still answers.
        sweep.SetPath([new(2, -1), new(4, -1), new(4, 1), new(3, 2), new(2, 1)]);
        // Five corners now instead of four, from x = 2 to 4, around the right wall.
        host.Step();
        sweep.Overlap(found);
        Assert.Equal(["right"], found.ConvertAll(c => c.Name));
    }

    /// <summary>
    /// The path is set while the collider is on no object yet, unlike in the run-time tests.
    /// </summary>
    private static PolygonCollider2D Polygon(params Vector2[] points)
    {
        var p = new PolygonCollider2D();
        p.SetPath(points);
        return p;
    }

    private static EdgeCollider2D Edge(params Vector2[] points)
    {
        var e = new EdgeCollider2D();
        e.SetPoints(points);
        return e;
    }
}
