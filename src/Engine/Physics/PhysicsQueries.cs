using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Ray, shape and overlap queries. Aether has no shape casts: a cast gathers candidates with an AABB query over the
/// swept box, then finds each one's time of impact. Results are sorted by distance, ties (and overlaps) by the
/// colliders' creation order, so the same scene always answers the same. Scratch state is reused: no allocations
/// once the caches are warm.
/// </summary>
internal sealed class PhysicsQueries
{
    private const float MAX_DISTANCE = 100000f;
    private const float OVERLAP_EPSILON = 10f * Settings.Epsilon;
    private const int SHAPE_CACHE_LIMIT = 64;

    private readonly PhysicsSystem _system;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly QueryReportFixtureDelegate _queryCallback;
    private readonly List<ColliderFixture> _candidates = [];
    private readonly Dictionary<float, CasterShape> _circles = [];
    private readonly Dictionary<Vector2, CasterShape> _boxes = [];
    private TOIInput _toi = new();
    private readonly CasterShape _point;
    private CasterShape[] _caster = new CasterShape[8];
    private int _casterCount;

    private List<RaycastHit2D>? _rayResults;
    private float _rayLength;
    private int _mask;
    private bool _triggers;
    private Collider2D? _ignoreCollider;
    private Body2D? _ignoreBody;

    public PhysicsQueries(PhysicsSystem system)
    {
        _system = system;
        _rayCallback = OnRayHit;
        _queryCallback = OnQueryHit;
        var pointShape = new CircleShape(0f, 0f);
        _point = new CasterShape(pointShape, new DistanceProxy(pointShape, 0));
    }

    public int Raycast(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, int mask, bool triggers)
    {
        _system.SyncTransforms();
        results.Clear();
        if (direction.LengthSquared() < 1e-12f)
        {
            return 0;
        }
        var dir = Vector2.Normalize(direction);
        distance = Math.Clamp(distance, 0, MAX_DISTANCE);
        SetFilter(mask, triggers, null, null);
        _rayResults = results;
        _rayLength = distance;
        if (distance > 0)
        {
            _system.World.RayCast(_rayCallback, origin.ToAether(), (origin + dir * distance).ToAether());
        }
        // Aether's rays ignore shapes they start in; ours report them at distance 0.
        GatherPoint(origin);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i].Collider;
            AddNearest(results, new RaycastHit2D(c, origin, -dir, 0, 0, origin));
        }
        _candidates.Clear();
        _rayResults = null;
        SortHits(results);
        return results.Count;
    }

    public int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, List<RaycastHit2D> results,
        int mask, bool triggers, Body2D? ignoreBody)
    {
        _system.SyncTransforms();
        results.Clear();
        _casterCount = 0;
        AddCaster(Circle(radius));
        SetFilter(mask, triggers, null, ignoreBody);
        return Cast(new Transform(origin.ToAether(), 0), 0, origin, direction, distance, results);
    }

    public int BoxCast(Vector2 origin, Vector2 size, float angleDegrees, Vector2 direction, float distance,
        List<RaycastHit2D> results, int mask, bool triggers, Body2D? ignoreBody)
    {
        _system.SyncTransforms();
        results.Clear();
        _casterCount = 0;
        AddCaster(Box(size));
        SetFilter(mask, triggers, null, ignoreBody);
        var angle = angleDegrees * AetherConvert.DEG_TO_RAD;
        return Cast(new Transform(origin.ToAether(), angle), angle, origin, direction, distance, results);
    }

    public int CastCollider(Collider2D collider, Vector2 direction, float distance, List<RaycastHit2D> results, int mask,
        bool triggers, bool ignoreSiblings)
    {
        _system.SyncTransforms();
        results.Clear();
        if (!LoadCaster(collider, out var xf))
        {
            return 0;
        }
        SetFilter(mask, triggers, collider, ignoreSiblings ? collider.Body : null);
        var p = collider.Transform.Position;
        return Cast(xf, collider.Host!.Rotation, new Vector2(p.X, p.Y), direction, distance, results);
    }

    public int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int mask, bool triggers)
    {
        _system.SyncTransforms();
        results.Clear();
        _casterCount = 0;
        AddCaster(Circle(radius));
        SetFilter(mask, triggers, null, null);
        return Overlap(new Transform(point.ToAether(), 0), results);
    }

    public int OverlapBox(Vector2 point, Vector2 size, float angleDegrees, List<Collider2D> results, int mask, bool triggers)
    {
        _system.SyncTransforms();
        results.Clear();
        _casterCount = 0;
        AddCaster(Box(size));
        SetFilter(mask, triggers, null, null);
        return Overlap(new Transform(point.ToAether(), angleDegrees * AetherConvert.DEG_TO_RAD), results);
    }

    public int OverlapPoint(Vector2 point, List<Collider2D> results, int mask, bool triggers)
    {
        _system.SyncTransforms();
        results.Clear();
        SetFilter(mask, triggers, null, null);
        GatherPoint(point);
        for (var i = 0; i < _candidates.Count; i++)
        {
            AddUnique(results, _candidates[i].Collider);
        }
        _candidates.Clear();
        SortColliders(results);
        return results.Count;
    }

    public int OverlapCollider(Collider2D collider, List<Collider2D> results, int mask, bool triggers)
    {
        _system.SyncTransforms();
        results.Clear();
        if (!LoadCaster(collider, out var xf))
        {
            return 0;
        }
        SetFilter(mask, triggers, collider, null);
        return Overlap(xf, results);
    }

    public Vector2 ClosestPoint(Collider2D collider, Vector2 point)
    {
        _system.SyncTransforms();
        if (collider.Host is null || collider.Fixtures.Count == 0)
        {
            return point;
        }
        var input = new DistanceInput
        {
            ProxyA = _point.Proxy,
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
            if (output.Distance < bestDistance)
            {
                bestDistance = output.Distance;
                best = output.Distance <= 0 ? point : output.PointB.ToNumerics();
            }
        }
        return best;
    }

    public bool ColliderContains(Collider2D collider, Vector2 point)
    {
        _system.SyncTransforms();
        var p = point.ToAether();
        for (var i = 0; i < collider.Fixtures.Count; i++)
        {
            if (collider.Fixtures[i].Fixture.TestPoint(ref p))
            {
                return true;
            }
        }
        return false;
    }

    private int Cast(Transform start, float angle, Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results)
    {
        distance = Math.Clamp(distance, 0, MAX_DISTANCE);
        var dirLength = direction.Length();
        var dir = dirLength > 1e-6f ? direction / dirLength : Vector2.Zero;
        var translation = dir * distance;
        var overlapOnly = translation.LengthSquared() < 1e-12f;
        var end = new Transform(start.p + translation.ToAether(), start.q);
        GatherSwept(ref start, ref end);

        var sweepA = new Sweep { C0 = start.p, C = end.p, A0 = angle, A = angle, LocalCenter = AVector2.Zero };
        for (var i = 0; i < _candidates.Count; i++)
        {
            var target = _candidates[i];
            var body = target.Fixture.Body;
            var xfB = body.GetTransform();
            var best = float.MaxValue;
            var bestShape = 0;
            for (var s = 0; s < _casterCount; s++)
            {
                float t;
                if (overlapOnly)
                {
                    if (!Overlaps(_caster[s].Proxy, ref start, target.Proxy, ref xfB))
                    {
                        continue;
                    }
                    t = 0;
                }
                else
                {
                    _toi.ProxyA = _caster[s].Proxy;
                    _toi.ProxyB = target.Proxy;
                    _toi.SweepA = sweepA;
                    _toi.SweepB = new Sweep { C0 = xfB.p, C = xfB.p, A0 = body.Rotation, A = body.Rotation, LocalCenter = AVector2.Zero };
                    _toi.TMax = 1f;
                    TimeOfImpact.CalculateTimeOfImpact(out var output, ref _toi);
                    switch (output.State)
                    {
                        case TOIOutputState.Overlapped:
                            t = 0;
                            break;
                        case TOIOutputState.Touching:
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
            var at = new Transform(start.p + (translation * best).ToAether(), start.q);
            // Core shapes (no radii): a circle's core is its centre, a polygon's core is its outline.
            var input = new DistanceInput
            {
                ProxyA = _caster[bestShape].Proxy,
                ProxyB = target.Proxy,
                TransformA = at,
                TransformB = xfB,
                UseRadii = false,
            };
            Distance.ComputeDistance(out var d, out _, input);
            var point = d.PointB.ToNumerics();
            Vector2 normal;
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
                normal = dir != Vector2.Zero ? -dir : Vector2.UnitY;
            }
            AddNearest(results, new RaycastHit2D(target.Collider, point, normal, best * distance, best, origin + translation * best));
        }
        _candidates.Clear();
        SortHits(results);
        return results.Count;
    }

    private int Overlap(Transform xf, List<Collider2D> results)
    {
        GatherSwept(ref xf, ref xf);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var target = _candidates[i];
            if (Contains(results, target.Collider))
            {
                continue;
            }
            var xfB = target.Fixture.Body.GetTransform();
            for (var s = 0; s < _casterCount; s++)
            {
                if (Overlaps(_caster[s].Proxy, ref xf, target.Proxy, ref xfB))
                {
                    results.Add(target.Collider);
                    break;
                }
            }
        }
        _candidates.Clear();
        SortColliders(results);
        return results.Count;
    }

    private static bool Overlaps(DistanceProxy a, ref Transform xfA, DistanceProxy b, ref Transform xfB)
    {
        // Collision.TestOverlap builds proxies (and allocates) on every call; the cached ones give the same test.
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xfA, TransformB = xfB, UseRadii = true };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < OVERLAP_EPSILON;
    }

    private void GatherSwept(ref Transform start, ref Transform end)
    {
        _candidates.Clear();
        var box = default(AABB);
        var first = true;
        for (var s = 0; s < _casterCount; s++)
        {
            var shape = _caster[s].Shape;
            shape.ComputeAABB(out var a, ref start, 0);
            shape.ComputeAABB(out var b, ref end, 0);
            a.Combine(ref b);
            if (first)
            {
                box = a;
                first = false;
            }
            else
            {
                box.Combine(ref a);
            }
        }
        if (!first)
        {
            _system.World.QueryAABB(_queryCallback, ref box);
        }
    }

    private void GatherPoint(Vector2 point)
    {
        _candidates.Clear();
        var p = point.ToAether();
        var box = new AABB(p - new AVector2(Settings.Epsilon, Settings.Epsilon), p + new AVector2(Settings.Epsilon, Settings.Epsilon));
        _system.World.QueryAABB(_queryCallback, ref box);
        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            if (!_candidates[i].Fixture.TestPoint(ref p))
            {
                _candidates.RemoveAt(i);
            }
        }
    }

    private bool OnQueryHit(Fixture fixture)
    {
        if (fixture.Tag is ColliderFixture cf && Accepts(cf.Collider))
        {
            _candidates.Add(cf);
        }
        return true;
    }

    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not ColliderFixture cf || !Accepts(cf.Collider))
        {
            return -1f;
        }
        var p = point.ToNumerics();
        AddNearest(_rayResults!, new RaycastHit2D(cf.Collider, p, normal.ToNumerics(), fraction * _rayLength, fraction, p));
        // Keep the full length: every hit is wanted, not just the nearest.
        return 1f;
    }

    private bool Accepts(Collider2D c) =>
        c.Registered && (_mask & (1 << c.SceneObject.Layer)) != 0 && (_triggers || !c.IsTrigger) && c != _ignoreCollider &&
        (_ignoreBody is null || c.Body != _ignoreBody);

    private void SetFilter(int mask, bool triggers, Collider2D? ignoreCollider, Body2D? ignoreBody)
    {
        _mask = mask;
        _triggers = triggers;
        _ignoreCollider = ignoreCollider;
        _ignoreBody = ignoreBody;
    }

    private bool LoadCaster(Collider2D collider, out Transform xf)
    {
        _casterCount = 0;
        xf = default;
        if (collider.Host is null || collider.Fixtures.Count == 0)
        {
            return false;
        }
        xf = collider.Host.GetTransform();
        for (var i = 0; i < collider.Fixtures.Count; i++)
        {
            var f = collider.Fixtures[i];
            AddCaster(new CasterShape(f.Fixture.Shape, f.Proxy));
        }
        return true;
    }

    private void AddCaster(CasterShape shape)
    {
        if (_casterCount == _caster.Length)
        {
            Array.Resize(ref _caster, _caster.Length * 2);
        }
        _caster[_casterCount++] = shape;
    }

    private CasterShape Circle(float radius)
    {
        radius = MathF.Max(radius, 0f);
        if (!_circles.TryGetValue(radius, out var shape))
        {
            if (_circles.Count >= SHAPE_CACHE_LIMIT)
            {
                _circles.Clear();
            }
            var circle = new CircleShape(radius, 0f);
            shape = new CasterShape(circle, new DistanceProxy(circle, 0));
            _circles.Add(radius, shape);
        }
        return shape;
    }

    private CasterShape Box(Vector2 size)
    {
        size = Vector2.Max(size, new Vector2(0.001f));
        if (!_boxes.TryGetValue(size, out var shape))
        {
            if (_boxes.Count >= SHAPE_CACHE_LIMIT)
            {
                _boxes.Clear();
            }
            var box = new PolygonShape(PolygonTools.CreateRectangle(size.X * 0.5f, size.Y * 0.5f), 0f);
            shape = new CasterShape(box, new DistanceProxy(box, 0));
            _boxes.Add(size, shape);
        }
        return shape;
    }

    private static void AddNearest(List<RaycastHit2D> results, RaycastHit2D hit)
    {
        // One hit per collider (a capsule is three fixtures): keep the nearest.
        for (var i = 0; i < results.Count; i++)
        {
            if (results[i].Collider == hit.Collider)
            {
                if (hit.Fraction < results[i].Fraction)
                {
                    results[i] = hit;
                }
                return;
            }
        }
        results.Add(hit);
    }

    private static void AddUnique(List<Collider2D> results, Collider2D c)
    {
        if (!Contains(results, c))
        {
            results.Add(c);
        }
    }

    private static bool Contains(List<Collider2D> results, Collider2D c)
    {
        for (var i = 0; i < results.Count; i++)
        {
            if (results[i] == c)
            {
                return true;
            }
        }
        return false;
    }

    private static void SortHits(List<RaycastHit2D> hits)
    {
        // Insertion sort: hit lists are short, and it allocates nothing.
        for (var i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            var j = i - 1;
            while (j >= 0 && (hits[j].Fraction > h.Fraction ||
                              hits[j].Fraction == h.Fraction && hits[j].Collider.InstanceId > h.Collider.InstanceId))
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }

    private static void SortColliders(List<Collider2D> colliders)
    {
        for (var i = 1; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var j = i - 1;
            while (j >= 0 && colliders[j].InstanceId > c.InstanceId)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = c;
        }
    }

    private readonly record struct CasterShape(Shape Shape, DistanceProxy Proxy);
}
