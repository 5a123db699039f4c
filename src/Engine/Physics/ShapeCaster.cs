/*
 * Slides a set of caster shapes along a straight line, without turning them, and lists what they
 * meet. Cast gathers candidate fixtures for the whole path, finds for each the smallest path
 * fraction at which a caster shape touches it, then rebuilds the pose at that fraction to get the
 * contact point and normal. The casters must already hold their shapes when Cast runs. Cast fills
 * and clears the candidates and reuses one time-of-impact input, so calls on one instance must not
 * overlap.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Shape casts. Aether has none: the candidates come from an AABB query over the swept box, then each one's time of
/// impact against the caster's shapes gives the distance, and a distance query at that pose the point and normal.
/// A cast of length 0 is an overlap test that reports hits at distance 0.
/// </summary>
internal sealed class ShapeCaster
{
    private readonly QueryCandidates _candidates;
    private readonly CasterShapes _casters;
    private TOIInput _toi = new();

    public ShapeCaster(QueryCandidates candidates, CasterShapes casters)
    {
        _candidates = candidates;
        _casters = casters;
    }

    /// <summary>Fills the cleared <paramref name="results"/> with the hits of the casters moved from <paramref name="start"/>.</summary>
    public int Cast(Transform start, float angle, Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results)
    {
        distance = Math.Clamp(distance, 0, PhysicsQueries.MAX_DISTANCE);
        var dirLength = direction.Length();
        // A near-zero direction becomes zero rather than NaN from the division; the translation is
        // then zero too, which selects the overlap test below whatever the distance.
        var dir = dirLength > 1e-6f ? direction / dirLength : Vector2.Zero;
        var translation = dir * distance;
        var overlapOnly = translation.LengthSquared() < 1e-12f;
        var end = new Transform(start.p + translation.ToAether(), start.q);
        _candidates.GatherSwept(_casters, ref start, ref end);

        // Equal start and end angles keep the casters from turning, so angle has to match the
        // rotation in start. With a zero local centre, the sweep positions are the transform
        // positions themselves.
        var sweepA = new Sweep { C0 = start.p, C = end.p, A0 = angle, A = angle, LocalCenter = AVector2.Zero };
        for (var i = 0; i < _candidates.Count; i++)
        {
            var target = _candidates[i];
            var body = target.Fixture.Body;
            var xfB = body.GetTransform();
            var best = float.MaxValue;
            var bestShape = 0;
            for (var s = 0; s < _casters.Count; s++)
            {
                float t;
                if (overlapOnly)
                {
                    if (!ShapeOverlaps.Overlaps(_casters[s].Proxy, ref start, target.Proxy, ref xfB))
                    {
                        continue;
                    }
                    t = 0;
                }
                else
                {
                    _toi.ProxyA = _casters[s].Proxy;
                    _toi.ProxyB = target.Proxy;
                    _toi.SweepA = sweepA;
                    // Same start and end pose: the target stands still for the cast.
                    _toi.SweepB = new Sweep { C0 = xfB.p, C = xfB.p, A0 = body.Rotation, A = body.Rotation, LocalCenter = AVector2.Zero };
                    _toi.TMax = 1f;
                    TimeOfImpact.CalculateTimeOfImpact(out var output, ref _toi);
                    switch (output.State)
                    {
                        case TOIOutputState.Overlapped:
                            t = 0;
                            break;
                        case TOIOutputState.Touching:
                        // The guard applies to Failed alone. A solver that gave up at 0.4 counts
                        // as a hit there; one that reached 1, like a separated pair, is skipped.
                        case TOIOutputState.Failed when output.T < 1f:
                            t = output.T;
                            break;
                        default:
                            continue;
                    }
                }
                if (t < best)
                {
                    best = t;
                    bestShape = s;
                }
            }
            if (best == float.MaxValue)
            {
                continue;
            }
            // For a cast of 10 units with best 0.25, the casters are placed 2.5 units along.
            var at = new Transform(start.p + (translation * best).ToAether(), start.q);
            // Core shapes (no radii): a circle's core is its centre, a polygon's core is its outline.
            var input = new DistanceInput
            {
                ProxyA = _casters[bestShape].Proxy,
                ProxyB = target.Proxy,
                TransformA = at,
                TransformB = xfB,
                UseRadii = false,
            };
            Distance.ComputeDistance(out var d, out _, input);
            var point = d.PointB.ToNumerics();
            Vector2 normal;
            // Without radii, touching round shapes still have a gap between cores, which gives the
            // normal from target to caster. A circle target's point is its centre, so it is moved
            // out to the rim.
            if (d.Distance > 1e-5f)
            {
                normal = Vector2.Normalize(d.PointA.ToNumerics() - point);
                if (target.Fixture.Shape is CircleShape targetCircle)
                {
                    point += normal * targetCircle.Radius;
                }
            }
            else
            {
                // Touching or overlapping cores give no usable direction, so the normal opposes
                // the cast, or points along positive Y when there is none.
                normal = dir != Vector2.Zero ? -dir : Vector2.UnitY;
            }
            QueryResults.AddNearest(results, new RaycastHit2D(target.Collider, point, normal, best * distance, best, origin + translation * best));
        }
        _candidates.Clear();
        QueryResults.SortHits(results);
        return results.Count;
    }
}
