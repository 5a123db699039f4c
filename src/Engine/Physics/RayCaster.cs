using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Ray casts: every collider along the ray (not just the nearest), one hit each, plus the colliders the ray starts
/// in at distance 0, which Aether's rays leave out.
/// </summary>
internal sealed class RayCaster
{
    private readonly World _world;
    private readonly QueryCandidates _candidates;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private List<RaycastHit2D>? _results;
    private float _length;

    public RayCaster(World world, QueryCandidates candidates)
    {
        _world = world;
        _candidates = candidates;
        _rayCallback = OnRayHit;
    }

    /// <summary>Fills the cleared <paramref name="results"/> with the hits the candidates' filter accepts.</summary>
    public int Cast(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return 0;
        }
        var dir = Vector2.Normalize(direction);
        distance = Math.Clamp(distance, 0, PhysicsQueries.MAX_DISTANCE);
        _results = results;
        _length = distance;
        if (distance > 0)
        {
            _world.RayCast(_rayCallback, origin.ToAether(), (origin + dir * distance).ToAether());
        }
        // Aether's rays ignore shapes they start in; ours report them at distance 0.
        _candidates.GatherPoint(origin);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i].Collider;
            QueryResults.AddNearest(results, new RaycastHit2D(c, origin, -dir, 0, 0, origin));
        }
        _candidates.Clear();
        _results = null;
        QueryResults.SortHits(results);
        return results.Count;
    }

    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not ColliderFixture cf || !_candidates.Accepts(cf.Collider))
        {
            return -1f;
        }
        var p = point.ToNumerics();
        QueryResults.AddNearest(_results!, new RaycastHit2D(cf.Collider, p, normal.ToNumerics(), fraction * _length, fraction, p));
        // Keep the full length: every hit is wanted, not just the nearest.
        return 1f;
    }
}
