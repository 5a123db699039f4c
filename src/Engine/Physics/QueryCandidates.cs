using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// The fixtures a query looks at, gathered from Aether's broad phase over a box or a point and kept to the query's
/// filter: its layer mask, whether triggers count, and the collider or body it leaves out.
/// </summary>
internal sealed class QueryCandidates
{
    private readonly World _world;
    private readonly QueryReportFixtureDelegate _queryCallback;
    private readonly List<ColliderFixture> _fixtures = [];
    private int _mask;
    private bool _triggers;
    private Collider2D? _ignoreCollider;
    private Body2D? _ignoreBody;

    public QueryCandidates(World world)
    {
        _world = world;
        _queryCallback = OnQueryHit;
    }

    public int Count => _fixtures.Count;

    public ColliderFixture this[int index] => _fixtures[index];

    public void SetFilter(int mask, bool triggers, Collider2D? ignoreCollider, Body2D? ignoreBody)
    {
        _mask = mask;
        _triggers = triggers;
        _ignoreCollider = ignoreCollider;
        _ignoreBody = ignoreBody;
    }

    public bool Accepts(Collider2D c) =>
        c.Registered && (_mask & (1 << c.SceneObject.Layer)) != 0 && (_triggers || !c.IsTrigger) && c != _ignoreCollider &&
        (_ignoreBody is null || c.Body != _ignoreBody);

    public void Clear() => _fixtures.Clear();

    /// <summary>Gathers the fixtures whose boxes meet the casters' box swept from start to end.</summary>
    public void GatherSwept(CasterShapes casters, ref Transform start, ref Transform end)
    {
        _fixtures.Clear();
        if (casters.SweptBounds(ref start, ref end, out var box))
        {
            _world.QueryAABB(_queryCallback, ref box);
        }
    }

    /// <summary>Gathers the fixtures that contain the point.</summary>
    public void GatherPoint(Vector2 point)
    {
        _fixtures.Clear();
        var p = point.ToAether();
        var box = new AABB(p - new AVector2(Settings.Epsilon, Settings.Epsilon), p + new AVector2(Settings.Epsilon, Settings.Epsilon));
        _world.QueryAABB(_queryCallback, ref box);
        for (var i = _fixtures.Count - 1; i >= 0; i--)
        {
            if (!_fixtures[i].Fixture.TestPoint(ref p))
            {
                _fixtures.RemoveAt(i);
            }
        }
    }

    private bool OnQueryHit(Fixture fixture)
    {
        if (fixture.Tag is ColliderFixture cf && Accepts(cf.Collider))
        {
            _fixtures.Add(cf);
        }
        return true;
    }
}
