/*
 * Checks casts, overlaps and point tests against scenes simple enough to work out by hand. Each
 * test creates an EngineHost first, places colliders, runs queries that fill a list passed in, and
 * compares names, distances and points. Many queries run without any step before them, so they
 * must see objects just made or moved. The last test also reads the physics system's walk counter,
 * to check that repeated queries do no needless work.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

public sealed class QueryTests
{
    private static Body2D Targets()
    {
        // Three targets along +x in shuffled creation order, a trigger among them, and the caster at the origin.
        Make.Wall("far", new Vector2(9, 0), new Vector2(1, 2));
        // Made after the farther wall, so a result in creation order fails the nearest-first
        // check.
        Make.Wall("near", new Vector2(3, 0), new Vector2(1, 2));
        Make.Wall("middle", new Vector2(6, 0), new Vector2(1, 2), trigger: true);
        // Spans y 4.5 to 5.5, out of reach of casts along the x axis.
        Make.Wall("above", new Vector2(6, 5), new Vector2(1, 1));
        var caster = Make.Ball("caster", Vector2.Zero, 0.5f, BodyType2D.Kinematic);
        // A second collider on the caster's body: casts must skip the whole body.
        Make.Circle(Make.At("casterPart", new Vector2(1, 0), 0, caster.Transform), 0.3f);
        return caster;
    }

    public static TheoryData<string, float> Casts => new()
    {
        { "ray", 0f },
        { "line", 0f },
        { "circle", 0.5f },
        { "box", 0.5f },
        { "collider", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void Casts_return_every_hit_nearest_first_and_skip_the_caster(string kind, float halfWidth)
    {
        using var host = new EngineHost();
        var caster = Targets();
        var hits = new List<RaycastHit2D>();
        var right = Vector2.UnitX;
        var solidOnly = new List<RaycastHit2D>();
        // Starts at 1.5, beyond the caster's part, which ends at 1.3, so the ray needs no body to
        // ignore.
        Physics2D.Raycast(new Vector2(1.5f, 0), right, 20, solidOnly, includeTriggers: false);
        Assert.Equal(["near", "far"], solidOnly.ConvertAll(h => h.Collider.Name));
        switch (kind)
        {
            case "ray":
                Physics2D.Raycast(new Vector2(1.5f, 0), right, 20, hits);
                break;
            case "line":
                // Ends at 1.5 + 20, covering the same path as the ray.
                Physics2D.Linecast(new Vector2(1.5f, 0), new Vector2(21.5f, 0), hits);
                break;
            case "circle":
                // At its start this circle spans x 1 to 2 and overlaps the caster's part, which
                // would come up as a hit if its body were not ignored.
                Physics2D.CircleCast(new Vector2(1.5f, 0), 0.5f, right, 20, hits, ignoreBody: caster);
                break;
            case "box":
                Physics2D.BoxCast(new Vector2(1.5f, 0), new Vector2(1, 1), 0, right, 20, hits, ignoreBody: caster);
                break;
            case "collider":
                // The move carries the child part to x 2.5, right in the path. No body to ignore
                // is passed, so Cast has to leave out its own.
                caster.Transform.Position = new Vector3(1.5f, 0, 0);
                caster.GetComponent<CircleCollider2D>()!.Cast(right, 20, hits);
                break;
        }

        Assert.Equal(["near", "middle", "far"], hits.ConvertAll(h => h.Collider.Name));
        // The front faces are at x = 2.5, 5.5 and 8.5; the caster's front is half a width ahead of its origin.
        var expected = new[] { 1f, 4f, 7f };
        for (var i = 0; i < 3; i++)
        {
            // The distance is what the shape travels until its front touches: 1, 4, 7 for a ray,
            // and 0.5, 3.5, 6.5 for a shape of half width 0.5.
            Assert.InRange(hits[i].Distance, expected[i] - halfWidth - 0.03f, expected[i] - halfWidth + 0.03f);
            // The point lies on the target's face whatever the caster's width, the first at 1 +
            // 1.5 = 2.5.
            Assert.InRange(hits[i].Point.X, expected[i] + 1.5f - 0.03f, expected[i] + 1.5f + 0.03f);
            Assert.True(Vector2.Distance(hits[i].Normal, -right) < 0.05f, kind + " normal " + hits[i].Normal);
            Assert.InRange(hits[i].Fraction, 0f, 1f);
        }
        // The centroid is the shape's centre at the hit: 2.5 for a ray, 2.0 for a shape of half
        // width 0.5.
        Assert.InRange(hits[0].Centroid.X, 1.5f + expected[0] - halfWidth - 0.03f, 1.5f + expected[0] - halfWidth + 0.03f);

    }

    [Fact]
    public void Casts_honour_the_layer_mask_and_skip_unsimulated_bodies()
    {
        using var host = new EngineHost();
        var near = Make.Wall("near", new Vector2(3, 0), new Vector2(1, 1));
        near.SceneObject.Layer = Layers.NameToLayer("Background");
        var body = Make.Ball("ghost", new Vector2(5, 0), 0.5f, BodyType2D.Kinematic);
        body.Simulated = false;
        Make.Wall("far", new Vector2(7, 0), new Vector2(1, 1));
        var hits = new List<RaycastHit2D>();

        // The inverted mask lets through every layer but Background, so near drops out by its
        // layer and ghost by not being simulated.
        Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20, hits, ~Layers.GetMask("Background"));
        Assert.Equal(["far"], hits.ConvertAll(h => h.Collider.Name));

        // No step follows, so the next query itself must take the body back in.
        body.Simulated = true;
        Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20, hits);
        Assert.Equal(["near", "ghost", "far"], hits.ConvertAll(h => h.Collider.Name));
    }

    [Fact]
    public void Overlaps_find_what_a_box_a_circle_a_point_and_a_zero_cast_touch()
    {
        using var host = new EngineHost();
        Make.Wall("a", new Vector2(0, 0), new Vector2(1, 1));
        Make.Wall("b", new Vector2(2, 0), new Vector2(1, 1), trigger: true);
        Make.Ball("c", new Vector2(0, 1.8f), 0.5f);
        Make.Wall("d", new Vector2(5, 5), new Vector2(1, 1));
        var found = new List<Collider2D>();
        List<string> Names() => found.ConvertAll(c => c.Name);

        // The nearest corners of a and b are 0.71 from the centre, and c's edge is 1.28 - 0.5 =
        // 0.78 away, so a radius of 0.8 reaches them all and 0.6 none.
        Physics2D.OverlapCircle(new Vector2(1, 1), 0.8f, found);
        Assert.Equal(["a", "b", "c"], Names());
        Physics2D.OverlapCircle(new Vector2(1, 1), 0.6f, found);
        // The list still held three names, so this also shows that a query clears old results.
        Assert.Empty(found);
        Physics2D.OverlapCircle(new Vector2(1, 1), 0.8f, found, includeTriggers: false);
        Assert.Equal(["a", "c"], Names());

        // A thin box across from a to b misses c; turned 90 degrees around a it reaches c instead of b.
        Physics2D.OverlapBox(new Vector2(1, 0), new Vector2(3, 0.2f), 0, found);
        // The box spans y -0.1 to 0.1, while c starts at y 1.3.
        Assert.Equal(["a", "b"], Names());
        // Upright, it spans x -0.1 to 0.1 and y -0.5 to 2.5; b starts only at x 1.5.
        Physics2D.OverlapBox(new Vector2(0, 1), new Vector2(3, 0.2f), 90, found);
        Assert.Equal(["a", "c"], Names());

        Physics2D.OverlapPoint(new Vector2(2.4f, 0.4f), found);
        Assert.Equal(["b"], Names());

        var hits = new List<RaycastHit2D>();
        // A cast of length zero reports what the shape touches where it stands, each hit at
        // distance 0.
        Physics2D.CircleCast(new Vector2(1, 1), 0.8f, Vector2.UnitX, 0, hits);
        Assert.Equal(["a", "b", "c"], hits.ConvertAll(h => h.Collider.Name));
        Assert.All(hits, h => Assert.Equal(0, h.Distance));
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_is_found_at_its_new_place()
    {
        using var host = new EngineHost();
        var part = Make.Ball("part", Vector2.Zero, 0.5f, BodyType2D.Kinematic);
        // Puts the body into the physics at the origin, so the query below can find it at x 5 only
        // by following the transform.
        host.Step(1, 0.02f);
        var hits = new List<RaycastHit2D>();

        part.Transform.Position = new Vector3(5, 0, 0);
        Physics2D.Raycast(new Vector2(5, 5), -Vector2.UnitY, 10, hits);

        Assert.Equal(["part"], hits.ConvertAll(h => h.Collider.Name));
        Assert.InRange(hits[0].Point.Y, 0.45f, 0.55f);
        // The old place must be empty as well, or the body would be found twice.
        Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY, 10, hits);
        Assert.Empty(hits);

        host.Step(5, 0.02f);
        // Stepping must keep the new place and not pull the body back to where it was.
        Assert.Equal(new Vector2(5, 0), part.Position);
    }

    /// <summary>
    /// With scale -1 the box's centre moves to x -1 and it spans -1.5 to -0.5, so -1.4 is inside.
    /// With scale 2 it spans x 1 to 3 and y -0.5 to 0.5, so (1.4, 0.6) misses by its height alone.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> Geometry => new()
    {
        // scale x, scale y, probe x, probe y, inside: a box of 1 x 0.5 offset by (1, 0)
        { 1, 1, 1.4f, 0, true },
        { 1, 1, -1f, 0, false },
        { -1, 1, -1.4f, 0, true },
        { -1, 1, 1f, 0, false },
        { 2, 2, 2.9f, 0.4f, true },
        { 2, 2, 1.4f, 0.6f, false },
    };

    [Theory]
    [MemberData(nameof(Geometry))]
    public void Collider_shapes_follow_world_scale_and_mirror_with_negative_x(float sx, float sy, float px, float py, bool inside)
    {
        using var host = new EngineHost();
        var root = Make.At("root", Vector2.Zero);
        root.Transform.LocalScale = new Vector3(sx, sy, 1);
        var box = Make.Box(Make.At("child", Vector2.Zero, 0, root.Transform), new Vector2(1, 0.5f));
        box.Offset = new Vector2(1, 0);

        Assert.Equal(inside, box.OverlapPoint(new Vector2(px, py)));
        var closest = box.ClosestPoint(new Vector2(px, py));
        // A point inside is its own closest point, while one outside is moved to the box, so
        // equality must agree with OverlapPoint.
        Assert.Equal(inside, closest == new Vector2(px, py));
        var bounds = box.Bounds;
        Assert.InRange(bounds.Size.X, MathF.Abs(sx) - 0.01f, MathF.Abs(sx) + 0.03f);
        // The offset of 1 takes the sign of the scale, while the width above uses only its size.
        Assert.InRange(bounds.Center.X, sx - 0.01f, sx + 0.01f);
    }

    [Fact]
    public void Queries_walk_the_bodies_again_only_after_something_moved_and_then_see_the_move()
    {
        using var host = new EngineHost();
        Targets();
        host.Step();
        var physics = EngineLoop.Current.GetSystem<PhysicsSystem>();
        var hits = new List<RaycastHit2D>();
        // Takes up whatever walk is still due, so the count read next is a settled baseline.
        Physics2D.Raycast(new Vector2(1.5f, 0), Vector2.UnitX, 20, hits, includeTriggers: false);
        var walks = physics.Moved.Walks;

        for (var i = 0; i < 50; i++)
        {
            Physics2D.Raycast(new Vector2(1.5f, 0), Vector2.UnitX, 20, hits, includeTriggers: false);
        }
        Assert.Equal(walks, physics.Moved.Walks);

        // The near wall steps out of the ray: the next query walks once and no longer meets it.
        SceneManager.FindAllOfType<BoxCollider2D>().Find(c => c.Name == "near")!.Transform.Position = new Vector3(3, 10, 0);
        Physics2D.Raycast(new Vector2(1.5f, 0), Vector2.UnitX, 20, hits, includeTriggers: false);
        // Exactly one more: the move is noticed, and a single walk is enough to see it.
        Assert.Equal(walks + 1, physics.Moved.Walks);
        Assert.Equal(["far"], hits.ConvertAll(h => h.Collider.Name));
    }
}
