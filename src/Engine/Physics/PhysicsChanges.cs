namespace Varnhold.Engine.Physics;

/// <summary>
/// Changes to bodies, colliders and joints, queued as they are made and applied together before a step or a query:
/// Aether cannot add or remove anything while it steps, and a change made in a hook must wait for the step to end.
/// </summary>
internal sealed class PhysicsChanges
{
    private readonly PhysicsSystem _system;
    private readonly List<Body2D> _dirtyBodies = [];
    private readonly List<Collider2D> _dirtyColliders = [];
    private readonly List<Joint2D> _dirtyJoints = [];
    private bool _pending;

    public PhysicsChanges(PhysicsSystem system) => _system = system;

    public void MarkPending() => _pending = true;

    /// <summary>Whether changes wait to be applied.</summary>
    public bool IsPending => _pending;

    /// <summary>Room for this many changes of each kind at once.</summary>
    public void Reserve(int bodies, int colliders, int joints)
    {
        _dirtyBodies.EnsureCapacity(bodies);
        _dirtyColliders.EnsureCapacity(colliders);
        _dirtyJoints.EnsureCapacity(joints);
    }

    public void MarkDirty(Body2D b)
    {
        if (!b.Dirty)
        {
            b.Dirty = true;
            _dirtyBodies.Add(b);
        }
        _pending = true;
    }

    public void MarkDirty(Collider2D c)
    {
        if (!c.Dirty)
        {
            c.Dirty = true;
            _dirtyColliders.Add(c);
        }
        _pending = true;
    }

    public void MarkDirty(Joint2D j)
    {
        if (!j.Dirty)
        {
            j.Dirty = true;
            _dirtyJoints.Add(j);
        }
        _pending = true;
    }

    /// <summary>Builds, rebuilds and removes what changed since the last call. Never runs while Aether steps.</summary>
    public void Apply()
    {
        if (_system.World.IsLocked)
        {
            return;
        }
        _system.MakeRoom();
        if (!_pending)
        {
            return;
        }
        _pending = false;
        _system.Filter.RefreshMatrix();
        var bodies = _system.BodyBuilder;
        for (var i = 0; i < _dirtyBodies.Count; i++)
        {
            bodies.Apply(_dirtyBodies[i]);
        }
        _dirtyBodies.Clear();
        var fixtures = _system.FixtureBuilder;
        for (var i = 0; i < _dirtyColliders.Count; i++)
        {
            fixtures.Apply(_dirtyColliders[i]);
        }
        _dirtyColliders.Clear();
        bodies.ApplyMasses();
        var joints = _system.JointBuilder;
        for (var i = 0; i < _dirtyJoints.Count; i++)
        {
            joints.Apply(_dirtyJoints[i]);
        }
        _dirtyJoints.Clear();
        _pending = _dirtyBodies.Count > 0 || _dirtyColliders.Count > 0;
    }
}
