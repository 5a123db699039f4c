using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// The loop's 2D physics world over Aether. Each fixed step it applies queued changes, syncs moved transforms into
/// the world, applies gravity (scaled per body) and effectors, steps, writes dynamic poses back to the transforms,
/// breaks overloaded joints, then delivers the contact and overlap hooks gathered in the step. User code never runs
/// while Aether steps, so body and joint changes made in hooks are safe; structural ones wait for the next step.
/// </summary>
/// <remarks>
/// Scale: one world unit is one physics unit. Aether caps a body's travel at <c>Settings.MaxTranslation</c> = 2 units
/// per step (a library constant), which is 100 units/s at the default 0.02 s step; projectiles fly at up to about 60
/// units/s (1.2 units per step), so they stay well below it. A longer fixed step lowers the cap to 2 / step units/s.
/// </remarks>
public sealed class PhysicsSystem : EngineSystem
{
    private readonly World _world;
    private readonly List<Body2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private readonly List<Collider2D> _carried = [];
    private readonly List<Joint2D> _joints = [];
    private readonly List<PointEffector2D> _effectors = [];
    private readonly List<Body2D> _dirtyBodies = [];
    private readonly List<Collider2D> _dirtyColliders = [];
    private readonly List<Joint2D> _dirtyJoints = [];
    private readonly List<Body2D> _massDirty = [];
    private readonly List<Joint2D> _broken = [];
    private readonly List<Shape> _shapeScratch = [];
    private readonly List<Collider2D> _colliderScratch = [];
    private readonly HashSet<long> _ignoredPairs = [];
    private readonly Action<SceneObject> _onLayerChanged;
    private Body? _ground;
    private bool _pending;
    private int _matrixVersion;

    /// <summary>Creates the world; the loop does this on first use (<see cref="EngineLoop.GetSystem{T}"/>).</summary>
    public PhysicsSystem()
    {
        // Gravity is applied per body so that each can scale it; the world itself has none.
        _world = new World(AVector2.Zero);
        _world.ContactManager.ContactFilter = ShouldCollide;
        _world.ContactManager.PreSolve = PreSolve;
        // Keep the solver on one thread: the same scene must give the same result every run.
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        _matrixVersion = Physics2D.MatrixVersion;
        Contacts = new ContactTracker();
        Queries = new PhysicsQueries(this);
        DebugDraw = new PhysicsDebugDraw(this);
        _onLayerChanged = OnLayerChanged;
        SceneObject.LayerChanged += _onLayerChanged;
    }

    /// <summary>The physics system of the current loop, created on first use.</summary>
    public static PhysicsSystem Current => EngineLoop.Current.GetSystem<PhysicsSystem>();

    /// <inheritdoc/>
    public override int Order => 100;

    /// <summary>World gravity in units per second squared; each body scales it by its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>The debug drawing of colliders and joints.</summary>
    public PhysicsDebugDraw DebugDraw { get; }

    /// <summary>Physics steps taken so far.</summary>
    public int StepCount { get; private set; }

    internal World World => _world;

    internal List<RaycastHit2D> ScratchHits { get; } = [];

    internal ContactTracker Contacts { get; }

    internal PhysicsQueries Queries { get; }

    internal List<Body2D> Bodies => _bodies;

    internal List<Collider2D> Colliders => _colliders;

    internal List<Joint2D> Joints => _joints;

    internal Body Ground => _ground ??= _world.CreateBody(AVector2.Zero, 0, BodyType.Static);

    /// <summary>Runs one physics step of <see cref="GameClock.FixedDeltaTime"/> seconds (the loop calls it).</summary>
    protected internal override void PhysicsStep()
    {
        var dt = EngineLoop.Current.Time.FixedDeltaTime;
        SyncTransforms();
        // Aether's continuous pass allocates for every dynamic-static contact, so it runs only in steps that
        // have a bullet to sweep (it then also sweeps the other dynamic bodies against static geometry).
        Settings.ContinuousPhysics = ApplyGravity();
        for (var i = 0; i < _effectors.Count; i++)
        {
            _effectors[i].Apply(dt);
        }
        SyncCarriers();
        _world.Step(dt);
        StepCount++;
        WriteBack();
        CheckJointBreaks(dt);
        Contacts.Collect(_world);
        Contacts.Deliver();
        for (var i = 0; i < _broken.Count; i++)
        {
            _broken[i].RaiseBroken();
        }
        _broken.Clear();
    }

    /// <inheritdoc/>
    protected internal override void Draw(IRenderBackend backend)
    {
        if (DebugDraw.Enabled)
        {
            DebugDraw.Draw(backend);
        }
    }

    /// <inheritdoc/>
    protected internal override void Shutdown() => SceneObject.LayerChanged -= _onLayerChanged;

    /// <summary>Applies queued changes and moves every body and collider whose transform changed to its new place.</summary>
    public void SyncTransforms()
    {
        ApplyPending();
        for (var i = 0; i < _bodies.Count; i++)
        {
            SyncBody(_bodies[i]);
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var version = c.Transform.Version;
            if (version != c.SyncedVersion)
            {
                c.SyncedVersion = version;
                SyncCollider(c);
            }
        }
        ApplyMasses();
    }

    internal void MarkPending() => _pending = true;

    internal void MarkDirty(Body2D b)
    {
        if (!b.Dirty)
        {
            b.Dirty = true;
            _dirtyBodies.Add(b);
        }
        _pending = true;
    }

    internal void MarkDirty(Collider2D c)
    {
        if (!c.Dirty)
        {
            c.Dirty = true;
            _dirtyColliders.Add(c);
        }
        _pending = true;
    }

    internal void MarkDirty(Joint2D j)
    {
        if (!j.Dirty)
        {
            j.Dirty = true;
            _dirtyJoints.Add(j);
        }
        _pending = true;
    }

    internal void Register(Body2D b)
    {
        b.System = this;
        b.Registered = true;
        _bodies.Add(b);
        MarkDirty(b);
    }

    internal void Unregister(Body2D b)
    {
        b.Registered = false;
        _bodies.Remove(b);
        MarkDirty(b);
    }

    internal void Register(Collider2D c)
    {
        c.System = this;
        c.Registered = true;
        _colliders.Add(c);
        MarkDirty(c);
    }

    internal void Unregister(Collider2D c)
    {
        c.Registered = false;
        _colliders.Remove(c);
        MarkDirty(c);
    }

    internal void Register(Joint2D j)
    {
        j.System = this;
        j.Registered = true;
        j.IsBroken = false;
        _joints.Add(j);
        MarkDirty(j);
    }

    internal void Unregister(Joint2D j)
    {
        j.Registered = false;
        _joints.Remove(j);
        MarkDirty(j);
    }

    internal void Register(PointEffector2D e) => _effectors.Add(e);

    internal void Unregister(PointEffector2D e) => _effectors.Remove(e);

    internal void SetIgnored(Collider2D a, Collider2D b, bool ignore)
    {
        var changed = ignore ? _ignoredPairs.Add(PairKey(a, b)) : _ignoredPairs.Remove(PairKey(a, b));
        if (changed)
        {
            // Rebuilt fixtures are filtered afresh: a pair now ignored ends, one no longer ignored can begin.
            a.System = this;
            b.System = this;
            MarkDirty(a);
            MarkDirty(b);
        }
    }

    internal bool IsIgnored(Collider2D a, Collider2D b) => _ignoredPairs.Contains(PairKey(a, b));

    internal static long PairKey(Collider2D a, Collider2D b)
    {
        var x = a.InstanceId;
        var y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    /// <summary>Builds, rebuilds and removes what changed since the last call. Never runs while Aether steps.</summary>
    internal void ApplyPending()
    {
        if (!_pending || _world.IsLocked)
        {
            return;
        }
        _pending = false;
        if (_matrixVersion != Physics2D.MatrixVersion)
        {
            _matrixVersion = Physics2D.MatrixVersion;
            for (var i = 0; i < _colliders.Count; i++)
            {
                MarkDirty(_colliders[i]);
            }
        }
        for (var i = 0; i < _dirtyBodies.Count; i++)
        {
            ApplyBody(_dirtyBodies[i]);
        }
        _dirtyBodies.Clear();
        for (var i = 0; i < _dirtyColliders.Count; i++)
        {
            ApplyCollider(_dirtyColliders[i]);
        }
        _dirtyColliders.Clear();
        ApplyMasses();
        for (var i = 0; i < _dirtyJoints.Count; i++)
        {
            ApplyJoint(_dirtyJoints[i]);
        }
        _dirtyJoints.Clear();
        _pending = _dirtyBodies.Count > 0 || _dirtyColliders.Count > 0;
    }

    private void ApplyBody(Body2D b)
    {
        b.Dirty = false;
        if (!b.Registered)
        {
            if (b.Native is not null)
            {
                b.StoreVelocity(b.Native.LinearVelocity.ToNumerics(), b.Native.AngularVelocity * AetherConvert.RAD_TO_DEG);
                ReleaseJoints(b);
                _world.Remove(b.Native);
                b.Native = null;
            }
            for (var i = b.Colliders.Count - 1; i >= 0; i--)
            {
                MarkDirty(b.Colliders[i]);
            }
            return;
        }
        var created = false;
        if (b.Native is null)
        {
            var pose = Affine2D.FromMatrix(b.Transform.LocalToWorld);
            var n = _world.CreateBody(pose.Translation.ToAether(), pose.Angle, ToAether(b.BodyType));
            n.Tag = b;
            n.IgnoreGravity = true;
            n.LinearVelocity = b.StoredVelocity.ToAether();
            n.AngularVelocity = b.StoredAngularVelocity * AetherConvert.DEG_TO_RAD;
            b.Native = n;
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
                    MarkDirty(_colliderScratch[i]);
                }
            }
            for (var i = 0; i < _joints.Count; i++)
            {
                if (_joints[i].OwnBody == b || _joints[i].ConnectedBody == b)
                {
                    MarkDirty(_joints[i]);
                }
            }
        }
        var native = b.Native;
        var type = ToAether(b.BodyType);
        if (native.BodyType != type)
        {
            native.BodyType = type;
            b.MassDirty = true;
            // Triggers ride on the body itself only while it is dynamic (see ApplyCollider).
            for (var i = 0; i < b.Colliders.Count; i++)
            {
                if (b.Colliders[i].IsTrigger)
                {
                    MarkDirty(b.Colliders[i]);
                }
            }
        }
        if (!created && native.Enabled != b.Simulated)
        {
            b.SyncedVersion = int.MinValue;
        }
        native.FixedRotation = b.FixedRotation;
        native.IsBullet = b.IsBullet;
        native.LinearDamping = b.LinearDamping;
        native.AngularDamping = b.AngularDamping;
        native.SleepingAllowed = b.SleepingAllowed;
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

    private void ApplyCollider(Collider2D c)
    {
        c.Dirty = false;
        RemoveFixtures(c);
        var body = c.Registered ? c.FindBody() : null;
        if (c.Body is not null && c.Body != body)
        {
            c.Body.Colliders.Remove(c);
            QueueMass(c.Body);
        }
        c.Body = body;
        if (!c.Registered)
        {
            return;
        }
        if (body is not null && (body.Native is null || body.Dirty))
        {
            ApplyBody(body);
        }
        if (body is not null && !body.Colliders.Contains(c))
        {
            body.Colliders.Add(c);
        }

        var world = Affine2D.FromMatrix(c.Transform.LocalToWorld);
        Affine2D toHost;
        Body host;
        if (body?.Native is { } bodyNative)
        {
            var bodyPose = Affine2D.FromMatrix(body.Transform.LocalToWorld);
            toHost = world.RelativeTo(bodyPose.Translation, bodyPose.Angle);
            if (c.IsTrigger && body.BodyType != BodyType2D.Dynamic)
            {
                // Aether makes no contacts between two non-dynamic bodies, so a kinematic or static body's trigger
                // rides on a dynamic carrier that follows the body; triggers then see every collider.
                host = CreateCarrier(bodyNative.Position, bodyNative.Rotation);
                host.Enabled = body.Simulated;
                c.OwnsHost = true;
                _carried.Add(c);
            }
            else
            {
                host = bodyNative;
                c.OwnsHost = false;
                QueueMass(body);
            }
        }
        else
        {
            var pos = world.Translation;
            var angle = world.Angle;
            toHost = world.RelativeTo(pos, angle);
            host = c.IsTrigger ? CreateCarrier(pos.ToAether(), angle) : _world.CreateBody(pos.ToAether(), angle, BodyType.Static);
            c.OwnsHost = true;
        }
        c.Host = host;
        c.Geometry = toHost;
        c.SyncedVersion = c.Transform.Version;

        var layer = c.SceneObject.Layer;
        var category = (Category)(1 << layer);
        var mask = (Category)Physics2D.GetLayerCollisionMask(layer);
        _shapeScratch.Clear();
        c.BuildShapes(toHost, _shapeScratch);
        for (var i = 0; i < _shapeScratch.Count; i++)
        {
            var shape = _shapeScratch[i];
            shape.Density = c.IsTrigger ? 0f : 1f;
            var f = host.CreateFixture(shape);
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            f.CollisionCategories = category;
            f.CollidesWith = mask;
            var tag = new ColliderFixture(c, f);
            f.Tag = tag;
            c.Fixtures.Add(tag);
        }
        _shapeScratch.Clear();
    }

    private Body CreateCarrier(AVector2 position, float angle)
    {
        var carrier = _world.CreateBody(position, angle, BodyType.Dynamic);
        carrier.IgnoreGravity = true;
        carrier.IgnoreCCD = true;
        return carrier;
    }

    private void RemoveFixtures(Collider2D c)
    {
        var host = c.Host;
        if (host is null)
        {
            return;
        }
        if (host.World is not null)
        {
            if (c.OwnsHost)
            {
                _world.Remove(host);
            }
            else
            {
                for (var i = 0; i < c.Fixtures.Count; i++)
                {
                    host.Remove(c.Fixtures[i].Fixture);
                }
            }
        }
        if (c.OwnsHost && c.Body is not null)
        {
            _carried.Remove(c);
        }
        c.Fixtures.Clear();
        c.Host = null;
        c.OwnsHost = false;
    }

    private void QueueMass(Body2D b)
    {
        if (!b.MassDirty)
        {
            b.MassDirty = true;
            _massDirty.Add(b);
        }
    }

    private void ApplyMasses()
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

    private void ApplyJoint(Joint2D j)
    {
        j.Dirty = false;
        ReleaseJoint(j);
        if (!j.Registered)
        {
            return;
        }
        var own = j.OwnBody;
        var connected = j.ConnectedBody;
        if (own?.Native is null || !own.Registered || connected is not null && (connected.Native is null || !connected.Registered))
        {
            // Built once the bodies exist (their creation marks this joint again).
            return;
        }
        var native = j.Build(_world, connected?.Native ?? Ground, own.Native);
        native.CollideConnected = j.EnableCollision;
        native.Enabled = !j.IsBroken;
        j.Native = native;
        own.Joints.Add(j);
        connected?.Joints.Add(j);
    }

    private void ReleaseJoint(Joint2D j)
    {
        if (j.Native is null)
        {
            return;
        }
        if (j.Native.World is not null)
        {
            _world.Remove(j.Native);
        }
        j.Native = null;
        j.OwnBodyBuilt?.Joints.Remove(j);
        j.ConnectedBodyBuilt?.Joints.Remove(j);
    }

    private void ReleaseJoints(Body2D b)
    {
        for (var i = b.Joints.Count - 1; i >= 0; i--)
        {
            var j = b.Joints[i];
            ReleaseJoint(j);
            MarkDirty(j);
        }
    }

    private void SyncBody(Body2D b)
    {
        var n = b.Native;
        var version = b.Transform.Version;
        if (n is null || version == b.SyncedVersion)
        {
            return;
        }
        b.SyncedVersion = version;
        var pose = Affine2D.FromMatrix(b.Transform.LocalToWorld);
        var p = pose.Translation.ToAether();
        var angle = pose.Angle;
        if (n.Position != p || MathF.Abs(n.Rotation - angle) > 1e-6f)
        {
            n.SetTransform(ref p, angle);
            if (n.BodyType != BodyType.Static)
            {
                n.Awake = true;
            }
        }
        b.WrittenPosition = p.ToNumerics();
        b.WrittenAngle = angle;
    }

    private void SyncCollider(Collider2D c)
    {
        if (c.Host is null)
        {
            return;
        }
        var world = Affine2D.FromMatrix(c.Transform.LocalToWorld);
        Affine2D toHost;
        if (c.Body is not null)
        {
            var bodyPose = Affine2D.FromMatrix(c.Body.Transform.LocalToWorld);
            toHost = world.RelativeTo(bodyPose.Translation, bodyPose.Angle);
        }
        else
        {
            toHost = world.RelativeTo(world.Translation, world.Angle);
            var p = world.Translation.ToAether();
            if (c.Host.Position != p || MathF.Abs(c.Host.Rotation - world.Angle) > 1e-6f)
            {
                c.Host.SetTransform(ref p, world.Angle);
                c.Host.Awake = true;
            }
        }
        if (!toHost.NearlyEquals(c.Geometry))
        {
            // Scale, mirroring or the offset from the body changed: the shapes must be rebuilt.
            ApplyCollider(c);
        }
    }

    private void SyncCarriers()
    {
        for (var i = 0; i < _carried.Count; i++)
        {
            var c = _carried[i];
            var owner = c.Body?.Native;
            var host = c.Host;
            if (owner is null || host is null)
            {
                continue;
            }
            var p = owner.Position;
            if (host.Position != p || host.Rotation != owner.Rotation)
            {
                host.SetTransform(ref p, owner.Rotation);
            }
            // Same velocity, so it stays with a kinematic body moving through the step.
            if (host.LinearVelocity != owner.LinearVelocity)
            {
                host.LinearVelocity = owner.LinearVelocity;
            }
            if (host.AngularVelocity != owner.AngularVelocity)
            {
                host.AngularVelocity = owner.AngularVelocity;
            }
        }
    }

    /// <summary>Applies scaled gravity to awake dynamic bodies; true when one of them is a bullet.</summary>
    private bool ApplyGravity()
    {
        var g = Gravity;
        var bullets = false;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var n = b.Native;
            // Forces wake bodies: a sleeping body gets none, as it would get no gravity in Aether either.
            if (n is null || n.BodyType != BodyType.Dynamic || !n.Enabled || !n.Awake)
            {
                continue;
            }
            bullets |= b.IsBullet;
            if (b.GravityScale != 0 && g != Vector2.Zero)
            {
                var f = (g * (n.Mass * b.GravityScale)).ToAether();
                n.ApplyForce(ref f);
            }
        }
        return bullets;
    }

    private void WriteBack()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var n = b.Native;
            if (n is null || !n.Enabled || !n.Awake || n.BodyType == BodyType.Static)
            {
                continue;
            }
            var p = n.Position.ToNumerics();
            var angle = n.Rotation;
            if (p == b.WrittenPosition && angle == b.WrittenAngle)
            {
                continue;
            }
            BodyPoseWriter.Write(b.Transform, p, angle);
            b.WrittenPosition = p;
            b.WrittenAngle = angle;
            b.SyncedVersion = b.Transform.Version;
            // The body's colliders moved with it: nothing to rebuild.
            for (var k = 0; k < b.Colliders.Count; k++)
            {
                b.Colliders[k].SyncedVersion = b.Colliders[k].Transform.Version;
            }
        }
    }

    internal void SetBodyAngle(Body2D b, float radians)
    {
        var p = b.Transform.Position;
        BodyPoseWriter.Write(b.Transform, new Vector2(p.X, p.Y), radians);
        Teleport(b);
    }

    /// <summary>Moves the body to its transform at once, so reads right after a move see it.</summary>
    internal void Teleport(Body2D b)
    {
        ApplyPending();
        SyncBody(b);
    }

    private void CheckJointBreaks(float dt)
    {
        var invDt = 1f / dt;
        for (var i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            var n = j.Native;
            if (n is null || j.IsBroken || !n.Enabled || float.IsPositiveInfinity(j.BreakForce) && float.IsPositiveInfinity(j.BreakTorque))
            {
                continue;
            }
            var force = n.GetReactionForce(invDt).Length();
            var torque = MathF.Abs(n.GetReactionTorque(invDt));
            if (force > j.BreakForce || torque > j.BreakTorque)
            {
                // A broken joint stays in the world, switched off, until its component is removed.
                j.IsBroken = true;
                n.Enabled = false;
                _broken.Add(j);
            }
        }
    }

    internal Bounds2D GetBounds(Collider2D c)
    {
        SyncTransforms();
        var p = c.Transform.Position;
        if (c.Host is null || c.Fixtures.Count == 0)
        {
            return new Bounds2D(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
        }
        var xf = c.Host.GetTransform();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < c.Fixtures.Count; i++)
        {
            c.Fixtures[i].Fixture.Shape.ComputeAABB(out var aabb, ref xf, 0);
            min = Vector2.Min(min, aabb.LowerBound.ToNumerics());
            max = Vector2.Max(max, aabb.UpperBound.ToNumerics());
        }
        return new Bounds2D(min, max);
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
        if (contact.FixtureA.Tag is ColliderFixture fa && fa.Collider.IsTrigger ||
            contact.FixtureB.Tag is ColliderFixture fb && fb.Collider.IsTrigger)
        {
            contact.Enabled = false;
        }
    }

    private void OnLayerChanged(SceneObject o)
    {
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider2D { Registered: true } c && c.System == this)
            {
                MarkDirty(c);
            }
        }
    }

    private static BodyType ToAether(BodyType2D t) => t switch
    {
        BodyType2D.Kinematic => BodyType.Kinematic,
        BodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
