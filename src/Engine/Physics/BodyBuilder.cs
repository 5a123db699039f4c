using nkast.Aether.Physics2D.Dynamics;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Creates, updates and removes the Aether body of a <see cref="Body2D"/>, and sets its mass once its fixtures are
/// built (Aether's own mass data is replaced by the body's explicit mass).
/// </summary>
internal sealed class BodyBuilder
{
    private readonly PhysicsSystem _system;
    private readonly World _world;
    private readonly List<Body2D> _massDirty = [];
    private readonly List<Collider2D> _colliderScratch = [];
    private readonly BodyRecycler _recycler;

    public BodyBuilder(PhysicsSystem system, World world)
    {
        _system = system;
        _world = world;
        _recycler = new BodyRecycler(world);
    }

    public void Apply(Body2D b)
    {
        var changes = _system.Changes;
        b.Dirty = false;
        if (!b.Registered)
        {
            if (b.Native is not null)
            {
                b.StoreVelocity(b.Native.LinearVelocity.ToNumerics(), b.Native.AngularVelocity * AetherConvert.RAD_TO_DEG);
                _system.JointBuilder.ReleaseAll(b);
                _recycler.Keep(b);
                _world.Remove(b.Native);
                b.Native = null;
                _system.GravityBodies.Refresh(b);
            }
            for (var i = b.Colliders.Count - 1; i >= 0; i--)
            {
                changes.MarkDirty(b.Colliders[i]);
            }
            return;
        }
        var created = false;
        if (b.Native is null)
        {
            var pose = Affine2D.FromMatrix(b.Transform.LocalToWorld);
            var n = _recycler.TakeBack(b, pose.Translation.ToAether(), pose.Angle, ToAether(b.BodyType))
                ?? _world.CreateBody(pose.Translation.ToAether(), pose.Angle, ToAether(b.BodyType));
            n.Tag = b;
            n.IgnoreGravity = true;
            n.LinearVelocity = b.StoredVelocity.ToAether();
            n.AngularVelocity = b.StoredAngularVelocity * AetherConvert.DEG_TO_RAD;
            b.Native = n;
            _system.GravityBodies.Refresh(b);
            b.SyncedVersion = b.Transform.Version;
            b.MassDirty = true;
            created = true;
            // Colliders below that were static until now join this body, and joints waiting for it can be built.
            _colliderScratch.Clear();
            b.SceneObject.GetComponentsInChildren(_colliderScratch);
            for (var i = 0; i < _colliderScratch.Count; i++)
            {
                if (_colliderScratch[i].Registered)
                {
                    changes.MarkDirty(_colliderScratch[i]);
                }
            }
            var joints = _system.Joints;
            for (var i = 0; i < joints.Count; i++)
            {
                if (joints[i].OwnBody == b || joints[i].ConnectedBody == b)
                {
                    changes.MarkDirty(joints[i]);
                }
            }
        }
        var native = b.Native;
        var type = ToAether(b.BodyType);
        if (native.BodyType != type)
        {
            native.BodyType = type;
            b.MassDirty = true;
            // Triggers ride on the body itself only while it is dynamic (see FixtureBuilder).
            for (var i = 0; i < b.Colliders.Count; i++)
            {
                if (b.Colliders[i].IsTrigger)
                {
                    changes.MarkDirty(b.Colliders[i]);
                }
            }
        }
        if (!created && native.Enabled != b.Simulated)
        {
            b.SyncedVersion = int.MinValue;
            _system.Moved.Mark(b);
        }
        native.FixedRotation = b.FixedRotation;
        native.IsBullet = b.IsBullet;
        native.LinearDamping = b.LinearDamping;
        native.AngularDamping = b.AngularDamping;
        native.SleepingAllowed = b.SleepingAllowed;
        if (b.Simulated && !native.Enabled)
        {
            // Shapes left stale while the body was off are built before it joins the world, where the last sync
            // would have built them.
            for (var i = 0; i < b.Colliders.Count; i++)
            {
                _system.FixtureBuilder.Refresh(b.Colliders[i]);
            }
        }
        native.Enabled = b.Simulated;
        for (var i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            if (c.OwnsHost && c.Host is not null)
            {
                c.Host.Enabled = b.Simulated;
            }
        }
        if (b.MassDirty)
        {
            _massDirty.Add(b);
        }
    }

    /// <summary>Room for this many bodies waiting for their mass at once.</summary>
    public void Reserve(int bodies) => _massDirty.EnsureCapacity(bodies);

    public void QueueMass(Body2D b)
    {
        if (!b.MassDirty)
        {
            b.MassDirty = true;
            _massDirty.Add(b);
        }
    }

    public void ApplyMasses()
    {
        for (var i = 0; i < _massDirty.Count; i++)
        {
            var b = _massDirty[i];
            b.MassDirty = false;
            var n = b.Native;
            if (n is null || n.BodyType != BodyType.Dynamic)
            {
                continue;
            }
            // Fixtures have density 1, so Aether's own mass is the area; scale inertia with the explicit mass.
            n.ResetMassData();
            var areaMass = n.Mass;
            var inertia = n.Inertia;
            n.Mass = b.Mass;
            if (areaMass > 0 && inertia > 0 && !b.FixedRotation)
            {
                n.Inertia = inertia * (b.Mass / areaMass);
            }
        }
        _massDirty.Clear();
    }

    private static BodyType ToAether(BodyType2D t) => t switch
    {
        BodyType2D.Kinematic => BodyType.Kinematic,
        BodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
