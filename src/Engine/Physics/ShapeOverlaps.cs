using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Overlap queries: the colliders the caster's shapes (or a point) touch, each once, in creation order. Candidates
/// come from the broad phase; the exact test is a distance between cached proxies.
/// </summary>
internal sealed class ShapeOverlaps
{
    private const float OVERLAP_EPSILON = 10f * Settings.Epsilon;

    private readonly QueryCandidates _candidates;
    private readonly CasterShapes _casters;

    public ShapeOverlaps(QueryCandidates candidates, CasterShapes casters)
    {
        _candidates = candidates;
        _casters = casters;
    }

    public static bool Overlaps(DistanceProxy a, ref Transform xfA, DistanceProxy b, ref Transform xfB)
    {
        // Collision.TestOverlap builds proxies (and allocates) on every call; the cached ones give the same test.
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xfA, TransformB = xfB, UseRadii = true };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < OVERLAP_EPSILON;
    }

    /// <summary>Fills the cleared <paramref name="results"/> with the colliders the casters touch at <paramref name="xf"/>.</summary>
    public int Overlap(Transform xf, List<Collider2D> results)
    {
        _candidates.GatherSwept(_casters, ref xf, ref xf);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var target = _candidates[i];
            if (QueryResults.Contains(results, target.Collider))
            {
                continue;
            }
            var xfB = target.Fixture.Body.GetTransform();
            for (var s = 0; s < _casters.Count; s++)
            {
                if (Overlaps(_casters[s].Proxy, ref xf, target.Proxy, ref xfB))
                {
                    results.Add(target.Collider);
                    break;
                }
            }
        }
        _candidates.Clear();
        QueryResults.SortColliders(results);
        return results.Count;
    }

    /// <summary>Fills the cleared <paramref name="results"/> with the colliders that contain the point.</summary>
    public int OverlapPoint(Vector2 point, List<Collider2D> results)
    {
        _candidates.GatherPoint(point);
        for (var i = 0; i < _candidates.Count; i++)
        {
            QueryResults.AddUnique(results, _candidates[i].Collider);
        }
        _candidates.Clear();
        QueryResults.SortColliders(results);
        return results.Count;
    }
}
