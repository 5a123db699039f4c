/*
 * Answers ray, shape and overlap questions against the physics world and counts them by kind. A
 * world-wide query loads its filter, and its shape if it has one, into helpers that the casters
 * share, so one query has to end before the next begins. Queries about a given collider also
 * refresh its fixtures after the sync. The closest-point and containment tests then measure those
 * fixtures directly, with no filter and no count.
 */
using nkast.Aether.Physics2D.Collision;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Ray, shape and overlap queries. Each first syncs the world, clears the caller's list and sets the filter, then
/// hands over to the ray caster, shape caster or overlap test. Results are sorted by distance, ties (and overlaps)
/// by the colliders' creation order, so the same scene always answers the same. Scratch state is reused: no
/// allocations once the caches are warm.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>The longest cast; longer ones are cut to it.</summary>
    public const float MAX_DISTANCE = 100000f;

    private readonly PhysicsSystem _system;
    /// <summary>
    /// The ray caster, shape caster and overlap test hold this same instance, so a filter stays in
    /// force until the next query sets its own.
    /// </summary>
    private readonly QueryCandidates _candidates;
    private readonly CasterShapes _casters = new();
    private readonly RayCaster _rays;
    private readonly ShapeCaster _shapeCasts;
    private readonly ShapeOverlaps _overlaps;

    public PhysicsQueries(PhysicsSystem system)
    {
        _system = system;
        _candidates = new QueryCandidates(system.World);
        _rays = new RayCaster(system.World, _candidates);
        _shapeCasts = new ShapeCaster(_candidates, _casters);
        _overlaps = new ShapeOverlaps(_candidates, _casters);
    }

    /// <summary>Ray and line casts answered so far.</summary>
    public int RayCount { get; private set; }

    /// <summary>Shape and collider casts of some length answered so far.</summary>
    public int CastCount { get; private set; }

    /// <summary>Overlap queries (and casts of no length) answered so far.</summary>
    public int OverlapCount { get; private set; }

    public int Raycast(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, int mask, bool triggers)
    {
        // The sync comes first because it can build or replace fixtures as well as move them; a
        // cast made before it would meet the old world.
        _system.SyncTransforms();
        RayCount++;
        results.Clear();
        _candidates.SetFilter(mask, triggers, null, null);
        return _rays.Cast(origin, direction, distance, results);
    }

    /// <summary>
    /// The circle is placed with angle 0, since turning it about its centre changes nothing.
    /// </summary>
    public int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, List<RaycastHit2D> results,
        int mask, bool triggers, Body2D? ignoreBody)
    {
        _system.SyncTransforms();
        CountCast(direction, distance);
        results.Clear();
        _casters.SetCircle(radius);
        _candidates.SetFilter(mask, triggers, null, ignoreBody);
        return _shapeCasts.Cast(new Transform(origin.ToAether(), 0), 0, origin, direction, distance, results);
    }

    public int BoxCast(Vector2 origin, Vector2 size, float angleDegrees, Vector2 direction, float distance,
        List<RaycastHit2D> results, int mask, bool triggers, Body2D? ignoreBody)
    {
        _system.SyncTransforms();
        CountCast(direction, distance);
        results.Clear();
        _casters.SetBox(size);
        _candidates.SetFilter(mask, triggers, null, ignoreBody);
        // Aether turns shapes in radians: 90 degrees becomes about 1.571. The caster gets the
        // angle both inside the start transform and by itself.
        var angle = angleDegrees * AetherConvert.DEG_TO_RAD;
        return _shapeCasts.Cast(new Transform(origin.ToAether(), angle), angle, origin, direction, distance, results);
    }

    /// <summary>
    /// Casts the collider's own shape from where it stands. With ignoreSiblings its body goes to
    /// the filter as the one to ignore; a collider without a body passes null there.
    /// </summary>
    public int CastCollider(Collider2D collider, Vector2 direction, float distance, List<RaycastHit2D> results, int mask,
        bool triggers, bool ignoreSiblings)
    {
        _system.SyncTransforms();
        _system.FixtureBuilder.Refresh(collider);
        CountCast(direction, distance);
        results.Clear();
        // Results are already cleared and the query counted, so a collider that yields no shape
        // leaves an empty list, not the last answer.
        if (!_casters.SetCollider(collider, out var xf))
        {
            return 0;
        }
        _candidates.SetFilter(mask, triggers, collider, ignoreSiblings ? collider.Body : null);
        var p = collider.Transform.Position;
        return _shapeCasts.Cast(xf, collider.Host!.Rotation, new Vector2(p.X, p.Y), direction, distance, results);
    }

    public int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int mask, bool triggers)
    {
        _system.SyncTransforms();
        OverlapCount++;
        results.Clear();
        _casters.SetCircle(radius);
        _candidates.SetFilter(mask, triggers, null, null);
        return _overlaps.Overlap(new Transform(point.ToAether(), 0), results);
    }

    public int OverlapBox(Vector2 point, Vector2 size, float angleDegrees, List<Collider2D> results, int mask, bool triggers)
    {
        _system.SyncTransforms();
        OverlapCount++;
        results.Clear();
        _casters.SetBox(size);
        _candidates.SetFilter(mask, triggers, null, null);
        return _overlaps.Overlap(new Transform(point.ToAether(), angleDegrees * AetherConvert.DEG_TO_RAD), results);
    }

    public int OverlapPoint(Vector2 point, List<Collider2D> results, int mask, bool triggers)
    {
        _system.SyncTransforms();
        OverlapCount++;
        results.Clear();
        _candidates.SetFilter(mask, triggers, null, null);
        return _overlaps.OverlapPoint(point, results);
    }

    /// <summary>
    /// Unlike CastCollider, this passes no body to ignore, so the filter is given only the collider
    /// itself.
    /// </summary>
    public int OverlapCollider(Collider2D collider, List<Collider2D> results, int mask, bool triggers)
    {
        _system.SyncTransforms();
        _system.FixtureBuilder.Refresh(collider);
        OverlapCount++;
        results.Clear();
        if (!_casters.SetCollider(collider, out var xf))
        {
            return 0;
        }
        _candidates.SetFilter(mask, triggers, collider, null);
        return _overlaps.Overlap(xf, results);
    }

    /// <summary>
    /// Takes the smallest distance over the collider's fixtures. A collider with no host or no
    /// fixtures gives the point back unchanged, the same answer as for a point inside it.
    /// </summary>
    public Vector2 ClosestPoint(Collider2D collider, Vector2 point)
    {
        _system.SyncTransforms();
        _system.FixtureBuilder.Refresh(collider);
        if (collider.Host is null || collider.Fixtures.Count == 0)
        {
            return point;
        }
        // Side A is the point and side B the fixture, so PointB lies on the collider. UseRadii
        // counts a circle's radius: for radius 1 at (0, 0) and a point at (3, 0), PointB is (1,
        // 0), not the centre.
        var input = new DistanceInput
        {
            ProxyA = _casters.Point.Proxy,
            TransformA = new Transform(point.ToAether(), 0),
            TransformB = collider.Host.GetTransform(),
            UseRadii = true,
        };
        var best = point;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < collider.Fixtures.Count; i++)
        {
            input.ProxyB = collider.Fixtures[i].Proxy;
            Distance.ComputeDistance(out var output, out _, input);
            // Strictly less, so of two fixtures equally near, the earlier one wins.
            if (output.Distance < bestDistance)
            {
                bestDistance = output.Distance;
                // At distance 0 the point touches or lies inside the fixture and is its own
                // nearest point; Aether's witness points mark no nearest spot on the outline then.
                best = output.Distance <= 0 ? point : output.PointB.ToNumerics();
            }
        }
        return best;
    }

    public bool ColliderContains(Collider2D collider, Vector2 point)
    {
        _system.SyncTransforms();
        _system.FixtureBuilder.Refresh(collider);
        var p = point.ToAether();
        // One containing fixture is enough, and no fixtures means false. Aether's edge shapes
        // contain no point, so a collider made only of edges also answers false.
        for (var i = 0; i < collider.Fixtures.Count; i++)
        {
            if (collider.Fixtures[i].Fixture.TestPoint(ref p))
            {
                return true;
            }
        }
        return false;
    }

    // A cast going nowhere is an overlap test (a melee blade asks so every step of its swing).
    private void CountCast(Vector2 direction, float distance)
    {
        // The squared length is compared, so the limit is a length of 1e-6: a direction of (1e-7,
        // 0) squares to 1e-14 and counts as an overlap, whatever the distance.
        if (distance > 0 && direction.LengthSquared() > 1e-12f)
        {
            CastCount++;
        }
        else
        {
            OverlapCount++;
        }
    }
}
