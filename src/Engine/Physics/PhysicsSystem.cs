using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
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
    private readonly List<Joint2D> _joints = [];
    private readonly StepForces _forces = new();
    private readonly TransformSync _sync;
    private readonly JointBreaks _jointBreaks = new();
    private Body? _ground;
    private int _aheadStep = -1;
    private int _aheadBodies;
    private int _aheadColliders;
    private int _aheadJoints;
    private int _aheadProxies;
    private bool _aetherRoomPending;

    // Contacts to make ahead for the shapes cloned ahead: a level warms more than ever stands at once, and the
    // fallen, who make most contacts, touch the ground or each other with about every other shape.
    private const int PROXIES_PER_CONTACT = 2;

    /// <summary>Creates the world; the loop does this on first use (<see cref="EngineLoop.GetSystem{T}"/>).</summary>
    public PhysicsSystem()
    {
        // Gravity is applied per body so that each can scale it; the world itself has none.
        _world = new World(AVector2.Zero);
        Filter = new CollisionFilter(this, _world);
        PairScreen = new KnownPairScreen(_world);
        // Keep the solver on one thread: the same scene must give the same result every run.
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        Changes = new PhysicsChanges(this);
        BodyBuilder = new BodyBuilder(this, _world);
        FixtureBuilder = new FixtureBuilder(this, _world);
        JointBuilder = new JointBuilder(this, _world);
        Carriers = new TriggerCarriers(_world);
        _sync = new TransformSync(this);
        Contacts = new ContactTracker();
        Queries = new PhysicsQueries(this);
        DebugDraw = new PhysicsDebugDraw(this);
    }

    /// <summary>The physics system of the current loop, created on first use.</summary>
    public static PhysicsSystem Current => EngineLoop.Current.GetSystem<PhysicsSystem>();

    // Where parts cloned ahead make room: the loop they are cloned in, if any.
    internal static PhysicsSystem? Ahead => EngineLoop.CurrentOrNull?.GetSystem<PhysicsSystem>();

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

    internal PhysicsChanges Changes { get; }

    internal CollisionFilter Filter { get; }

    internal KnownPairScreen PairScreen { get; }

    internal BodyBuilder BodyBuilder { get; }

    internal FixtureBuilder FixtureBuilder { get; }

    /// <summary>
    /// Whether trigger outlines rebuilt often keep and refit their carrier and fixtures (on by default; off, they are
    /// built anew each time, which tests compare against).
    /// </summary>
    internal bool RefitsSweeps { get; set; } = true;

    /// <summary>
    /// Whether a collider rebuilt on its body (its scale, mirroring or place on the body changed) refits its fixtures
    /// instead of building new ones (on by default; off, they are built anew, which tests compare against).
    /// </summary>
    internal bool RefitsInPlace { get; set; } = true;

    internal JointBuilder JointBuilder { get; }

    internal TriggerCarriers Carriers { get; }

    internal BodyPoseWriter PoseWriter { get; } = new();

    /// <summary>What moved since the last sync, and how much the syncs walked.</summary>
    internal MovedPoses Moved { get; } = new();

    internal List<Body2D> Bodies => _bodies;

    internal List<Collider2D> Colliders => _colliders;

    internal List<Joint2D> Joints => _joints;

    internal TransformSync Sync => _sync;

    internal GravityBodies GravityBodies => _forces.Gravity;

    internal JointBreaks JointBreaks => _jointBreaks;

    internal Body Ground => _ground ??= _world.CreateBody(AVector2.Zero, 0, BodyType.Static);

    /// <summary>Runs one physics step of <see cref="GameClock.FixedDeltaTime"/> seconds (the loop calls it).</summary>
    protected internal override void PhysicsStep()
    {
        var dt = EngineLoop.Current.Time.FixedDeltaTime;
        SyncTransforms();
        // Aether's continuous pass allocates for every dynamic-static contact, so it runs only in steps that
        // have a bullet to sweep (it then also sweeps the other dynamic bodies against static geometry).
        Settings.ContinuousPhysics = _forces.Gravity.Apply(Gravity);
        _forces.ApplyEffectors(dt);
        Carriers.Sync();
        _world.Step(dt);
        StepCount++;
        // Straight after the step, while Aether's contacts are still in the cache.
        Contacts.Collect(_world);
        _sync.WriteBack(_bodies);
        _jointBreaks.Check(_joints, dt);
        Contacts.Deliver();
        _jointBreaks.RaiseBroken();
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
    protected internal override void Shutdown() => Filter.Shutdown();

    /// <summary>Applies queued changes and moves every body and collider whose transform changed to its new place.</summary>
    public void SyncTransforms()
    {
        Changes.Apply();
        // Every query syncs first: only the bodies and colliders whose transform changed since are walked.
        Moved.Sync(_sync);
        BodyBuilder.ApplyMasses();
    }

    internal void MarkPending() => Changes.MarkPending();

    internal void MarkDirty(Body2D b) => Changes.MarkDirty(b);

    internal void MarkDirty(Collider2D c) => Changes.MarkDirty(c);

    internal void MarkDirty(Joint2D j) => Changes.MarkDirty(j);

    internal void ApplyPending() => Changes.Apply();

    internal void Register(Body2D b)
    {
        b.System = this;
        b.Registered = true;
        _bodies.Add(b);
        _forces.Gravity.Add(b);
        Moved.Watch(b);
        Changes.MarkDirty(b);
    }

    internal void Unregister(Body2D b)
    {
        b.Registered = false;
        RemoveFromEnd(_bodies, b);
        _forces.Gravity.Remove(b);
        Moved.Unwatch(b);
        Changes.MarkDirty(b);
    }

    internal void Register(Collider2D c)
    {
        c.System = this;
        c.Registered = true;
        _colliders.Add(c);
        Moved.Watch(c);
        Changes.MarkDirty(c);
    }

    internal void Unregister(Collider2D c)
    {
        c.Registered = false;
        RemoveFromEnd(_colliders, c);
        Moved.Unwatch(c);
        Changes.MarkDirty(c);
    }

    // What goes soon after it came (a blade's sweep, a blow's trigger) stands near the end of the registration order:
    // looked for from the end, and only what follows it moves up. A search from the front walked every collider of
    // the field for each of them.
    private static void RemoveFromEnd<T>(List<T> list, T item)
        where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] == item)
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    internal void Register(Joint2D j)
    {
        j.System = this;
        j.Registered = true;
        j.IsBroken = false;
        _joints.Add(j);
        if (j.Breakable)
        {
            _jointBreaks.CountBreakable(1);
        }
        Changes.MarkDirty(j);
    }

    internal void Unregister(Joint2D j)
    {
        j.Registered = false;
        _joints.Remove(j);
        if (j.Breakable)
        {
            _jointBreaks.CountBreakable(-1);
        }
        Changes.MarkDirty(j);
    }

    internal void Register(PointEffector2D e) => _forces.Register(e);

    internal void Unregister(PointEffector2D e) => _forces.Unregister(e);

    /// <summary>
    /// Makes room for parts cloned ahead of a spawn (<see cref="Scenes.SceneObject.CloneAhead"/>), so the lists of the
    /// physics and of Aether do not grow in the frame they come in. Parts made ahead in one frame add up; the room is
    /// what is live then plus all of them, as if every one came in at once. Touches only capacities.
    /// </summary>
    internal void ReserveAhead(int bodies, int colliders, int joints, int proxies = 0)
    {
        if (_aheadStep != StepCount)
        {
            _aheadStep = StepCount;
            _aheadBodies = _aheadColliders = _aheadJoints = _aheadProxies = 0;
        }
        _aheadBodies += bodies;
        _aheadColliders += colliders;
        _aheadJoints += joints;
        _aheadProxies += proxies;
        var b = _bodies.Count + _aheadBodies;
        var c = _colliders.Count + _aheadColliders;
        var j = _joints.Count + _aheadJoints;
        _bodies.EnsureCapacity(b);
        _colliders.EnsureCapacity(c);
        _joints.EnsureCapacity(j);
        _forces.Gravity.Reserve(b);
        Moved.Reserve(b, c);
        Changes.Reserve(_aheadBodies, _aheadColliders, _aheadJoints);
        BodyBuilder.Reserve(_aheadBodies);
        Contacts.Reserve(_aheadColliders, _aheadProxies / PROXIES_PER_CONTACT);
        // Aether's own room is made once for the whole batch, before anything is next built.
        _aetherRoomPending = true;
    }

    /// <summary>Makes the room in Aether's lists that parts cloned ahead asked for (<see cref="ReserveAhead"/>).</summary>
    internal void MakeRoom()
    {
        if (!_aetherRoomPending || _world.IsLocked)
        {
            return;
        }
        _aetherRoomPending = false;
        AetherLists.Reserve(_world, _aheadBodies, _aheadJoints, _aheadProxies / PROXIES_PER_CONTACT, _aheadProxies);
    }

    internal void SetIgnored(Collider2D a, Collider2D b, bool ignore) => Filter.SetIgnored(a, b, ignore);

    internal bool IsIgnored(Collider2D a, Collider2D b) => Filter.IsIgnored(a, b);

    internal void SetBodyAngle(Body2D b, float radians)
    {
        var p = b.Transform.Position;
        PoseWriter.Write(b.Transform, new Vector2(p.X, p.Y), radians, false);
        Teleport(b);
    }

    /// <summary>Moves the body to its transform at once, so reads right after a move see it.</summary>
    internal void Teleport(Body2D b)
    {
        Changes.Apply();
        _sync.SyncBody(b);
    }

    internal Bounds2D GetBounds(Collider2D c)
    {
        SyncTransforms();
        FixtureBuilder.Refresh(c);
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
}
