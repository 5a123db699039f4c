using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Decides which colliders meet: the layer matrix (baked into each fixture's category and mask), per-pair ignores,
/// colliders of one body, and joints that switch collision off. Triggers touch but never push. A change of layer,
/// matrix or ignore rebuilds the colliders concerned so that their contacts are filtered afresh.
/// </summary>
internal sealed class CollisionFilter
{
    private readonly PhysicsSystem _system;
    private readonly HashSet<long> _ignoredPairs = [];
    private readonly Action<SceneObject> _onLayerChanged;
    private int _matrixVersion;

    public CollisionFilter(PhysicsSystem system, World world)
    {
        _system = system;
        world.ContactManager.ContactFilter = ShouldCollide;
        world.ContactManager.PreSolve = PreSolve;
        _matrixVersion = Physics2D.MatrixVersion;
        _onLayerChanged = OnLayerChanged;
        SceneObject.LayerChanged += _onLayerChanged;
    }

    public static long PairKey(Collider2D a, Collider2D b)
    {
        var x = a.InstanceId;
        var y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    public void Shutdown() => SceneObject.LayerChanged -= _onLayerChanged;

    public void SetIgnored(Collider2D a, Collider2D b, bool ignore)
    {
        var changed = ignore ? _ignoredPairs.Add(PairKey(a, b)) : _ignoredPairs.Remove(PairKey(a, b));
        if (changed)
        {
            // Rebuilt fixtures are filtered afresh: a pair now ignored ends, one no longer ignored can begin.
            a.System = _system;
            b.System = _system;
            _system.Changes.MarkDirty(a);
            _system.Changes.MarkDirty(b);
        }
    }

    public bool IsIgnored(Collider2D a, Collider2D b) => _ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Rebuilds every collider once the layer matrix has changed since the last call.</summary>
    public void RefreshMatrix()
    {
        if (_matrixVersion == Physics2D.MatrixVersion)
        {
            return;
        }
        _matrixVersion = Physics2D.MatrixVersion;
        var colliders = _system.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            _system.Changes.MarkDirty(colliders[i]);
        }
    }

    private bool ShouldCollide(Fixture a, Fixture b)
    {
        if (a.Tag is not ColliderFixture fa || b.Tag is not ColliderFixture fb)
        {
            return true;
        }
        var ca = fa.Collider;
        var cb = fb.Collider;
        var ba = ca.Body;
        var bb = cb.Body;
        // Two colliders without bodies never meet; colliders on one body (its carriers included) never meet.
        if (ba is null && bb is null || ba is not null && ba == bb)
        {
            return false;
        }
        if (_ignoredPairs.Count > 0 && _ignoredPairs.Contains(PairKey(ca, cb)))
        {
            return false;
        }
        // Aether checks joints between its own bodies; carriers need the same check by hand.
        return !(ca.OwnsHost || cb.OwnsHost) || ba is null || bb is null || !JoinedWithoutCollision(ba, bb);
    }

    private static bool JoinedWithoutCollision(Body2D a, Body2D b)
    {
        for (var i = 0; i < a.Joints.Count; i++)
        {
            var j = a.Joints[i];
            if (!j.EnableCollision && (j.OwnBody == b || j.ConnectedBody == b))
            {
                return true;
            }
        }
        return false;
    }

    private static void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        // Triggers are ordinary fixtures whose contacts never push: Aether's own sensors allocate on every step.
        if (contact.FixtureA.Tag is ColliderFixture { IsTrigger: true } ||
            contact.FixtureB.Tag is ColliderFixture { IsTrigger: true })
        {
            contact.Enabled = false;
        }
    }

    private void OnLayerChanged(SceneObject o)
    {
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider2D { Registered: true } c && c.System == _system)
            {
                _system.Changes.MarkDirty(c);
            }
        }
    }
}
