using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Varnhold.Engine.Physics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Varnhold.Bench;

/// <summary>Moves projectile <c>i</c> back into its field once past it; true when it did.</summary>
internal delegate bool FieldWrap(int i, ref float x);

/// <summary>
/// The same physics straight in Aether. The world is copied from the engine's own once its scene stands: every
/// enabled body with its type, pose, velocity and mass, every fixture's shape, layer filter and trigger flag (triggers
/// the engine's way: contacts found, switched off in pre-solve; fixtures of one owner never meet). Each step is the
/// physics step, the wrap-around, then per arrow one cast of its shape along its next step (broad-phase box query,
/// time of impact and distance per candidate, hits sorted nearest first), as the flight check asks, and as many
/// overlap tests and ray casts as the engine's battle answered per frame (the melee blades' and the aims' queries),
/// at the figures' places. With <see cref="RecordMoves"/> the moves the engine handed Aether for its figures' bodies
/// (animated bones, blades, triggers) in some of its frames are made again before each step, the same calls to
/// Aether's <c>SetTransform</c> on the copies, frames taken forth and back in turn; without it the figures stand
/// where they were copied.
/// </summary>
internal sealed class BareWorld
{
    // Proxies are made once, as the engine keeps its own per fixture (making one allocates).
    private sealed class Tag(int owner, int layer, bool trigger, DistanceProxy proxy)
    {
        public readonly DistanceProxy Proxy = proxy;
        public readonly int Owner = owner;
        public readonly int Layer = layer;
        public readonly bool Trigger = trigger;
    }

    private readonly World _world = new(AVector2.Zero);
    private readonly Body[] _arrows;
    private readonly List<Body> _figures = [];
    private readonly List<(Fixture Fixture, float Distance)> _hits = [];
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly RayCastReportFixtureDelegate _onRay;
    private readonly PolygonShapeCache _blade = new(0.12f, 1.1f);
    private readonly int _mask;
    private readonly int _overlaps;
    private readonly int _rays;
    private readonly bool _bullets;
    private Fixture? _caster;
    private TOIInput _toi = new();
    private int _rayHits;

    private readonly FieldWrap _wrap;
    private readonly float _step;
    private readonly Dictionary<Body, Body> _copies = [];

    private readonly record struct Move(Body Body, AVector2 Position, float Angle);

    private readonly List<Move[]> _moves = [];
    private readonly List<Move> _recording = [];
    private int _moveAt;
    private int _moveDirection = 1;

    public BareWorld(PhysicsSystem engine, Body2D[] projectiles, float step, FieldWrap wrap, int mask, double overlapsPerStep, double raysPerStep)
    {
        _wrap = wrap;
        _step = step;
        _mask = mask;
        _overlaps = (int)Math.Round(overlapsPerStep);
        _rays = (int)Math.Round(raysPerStep);
        _onCandidate = OnCandidate;
        _onRay = OnRay;
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        _world.ContactManager.ContactFilter = ShouldCollide;
        _world.ContactManager.PreSolve = PreSolve;
        var source = engine.World;
        var copies = _copies;
        var owners = new Dictionary<Body2D, int>();
        foreach (var from in source.BodyList)
        {
            if (!from.Enabled || from.FixtureList.Count == 0)
            {
                continue;
            }
            var to = _world.CreateBody(from.Position, from.Rotation, from.BodyType);
            to.IsBullet = from.IsBullet;
            to.IgnoreCCD = from.IgnoreCCD;
            to.FixedRotation = from.FixedRotation;
            to.SleepingAllowed = from.SleepingAllowed;
            var gravity = 0f;
            foreach (var f in from.FixtureList)
            {
                var collider = ((ColliderFixture)f.Tag).Collider;
                var body2D = collider.Body;
                var owner = -1;
                if (body2D is not null && !owners.TryGetValue(body2D, out owner))
                {
                    owner = owners.Count;
                    owners.Add(body2D, owner);
                }
                if (body2D is not null && body2D.Native == from)
                {
                    gravity = body2D.GravityScale;
                }
                var copy = to.CreateFixture(f.Shape.Clone());
                var proxy = new DistanceProxy(copy.Shape, 0);
                copy.CollisionCategories = f.CollisionCategories;
                copy.CollidesWith = f.CollidesWith;
                copy.Friction = f.Friction;
                copy.Restitution = f.Restitution;
                copy.Tag = new Tag(owner, collider.SceneObject.Layer, collider.IsTrigger, proxy);
            }
            if (from.BodyType == BodyType.Dynamic)
            {
                to.Mass = from.Mass;
                to.Inertia = from.Inertia;
            }
            // The engine's world has no gravity of its own: it pushes each body by its gravity scale.
            to.IgnoreGravity = true;
            to.LinearVelocity = from.LinearVelocity;
            to.AngularVelocity = from.AngularVelocity;
            to.Awake = from.Awake;
            to.Tag = gravity;
            _bullets |= from.IsBullet && from.BodyType == BodyType.Dynamic;
            copies.Add(from, to);
            if (from.BodyType != BodyType.Dynamic)
            {
                _figures.Add(to);
            }
        }
        _arrows = new Body[projectiles.Length];
        for (var i = 0; i < projectiles.Length; i++)
        {
            _arrows[i] = copies[projectiles[i].Native!];
        }
        Bodies = copies.Count;
        Fixtures = 0;
        foreach (var b in _world.BodyList)
        {
            Fixtures += b.FixtureList.Count;
        }
    }

    /// <summary>Contacts in the world, and the most any one body has.</summary>
    public string ContactStats()
    {
        var most = 0;
        var dynamic = 0;
        var awake = 0;
        foreach (var b in _world.BodyList)
        {
            var n = 0;
            for (var e = b.ContactList; e != null; e = e.Next)
            {
                n++;
            }
            most = Math.Max(most, n);
            if (b.BodyType == BodyType.Dynamic)
            {
                dynamic++;
                awake += b.Awake ? 1 : 0;
            }
        }
        return $"{_world.ContactCount} contacts, at most {most} on one body, {dynamic} dynamic bodies ({awake} awake)";
    }

    public int Bodies { get; }

    public int Fixtures { get; }

    public int Casts => _arrows.Length;

    public int Overlaps => _overlaps;

    public int Rays => _rays;

    /// <summary>Moves per recorded frame replayed on the copies, and those left out (dynamic or made after the copy).</summary>
    public double MovesPerFrame { get; private set; }

    public double MovesLeftOutPerFrame { get; private set; }

    /// <summary>
    /// Steps the engine <paramref name="frames"/> times, recording every move it hands Aether for a body copied here
    /// that is not dynamic (the copies' dynamic bodies move by their own steps).
    /// </summary>
    public void RecordMoves(PhysicsSystem engine, Action step, int frames)
    {
        var sync = engine.Sync;
        var leftOut = 0;
        var kept = 0;
        sync.Moving = (body, p, angle) =>
        {
            if (_copies.TryGetValue(body, out var copy) && copy.BodyType != BodyType.Dynamic)
            {
                _recording.Add(new Move(copy, p, angle));
            }
            else
            {
                leftOut++;
            }
        };
        for (var f = 0; f < frames; f++)
        {
            _recording.Clear();
            step();
            kept += _recording.Count;
            _moves.Add([.. _recording]);
        }
        sync.Moving = null;
        MovesPerFrame = kept / (double)frames;
        MovesLeftOutPerFrame = leftOut / (double)frames;
    }

    // One recorded frame's moves, as the engine's syncs make them (each with Aether's pair search); the frames go
    // forth and back so that no step jumps from the last pose to the first.
    private void Replay()
    {
        if (_moves.Count == 0)
        {
            return;
        }
        var frame = _moves[_moveAt];
        for (var i = 0; i < frame.Length; i++)
        {
            var m = frame[i];
            var p = m.Position;
            m.Body.SetTransform(ref p, m.Angle);
            if (m.Body.BodyType != BodyType.Static)
            {
                m.Body.Awake = true;
            }
        }
        if (_moves.Count > 1 && (_moveAt + _moveDirection < 0 || _moveAt + _moveDirection >= _moves.Count))
        {
            _moveDirection = -_moveDirection;
        }
        _moveAt = Math.Clamp(_moveAt + _moveDirection, 0, _moves.Count - 1);
    }

    /// <summary>Set to leave the queries out (to split the bare cost in two).</summary>
    public bool PhysicsOnly { get; set; }

    public void Step()
    {
        Replay();
        Settings.ContinuousPhysics = _bullets;
        ApplyGravity();
        _world.Step(_step);
        for (var i = 0; i < _arrows.Length; i++)
        {
            var p = _arrows[i].Position;
            var x = p.X;
            if (_wrap(i, ref x))
            {
                _arrows[i].Position = new AVector2(x, p.Y);
            }
        }
        if (PhysicsOnly)
        {
            return;
        }
        for (var i = 0; i < _arrows.Length; i++)
        {
            Cast(_arrows[i]);
        }
        for (var i = 0; i < _overlaps; i++)
        {
            Overlap(_figures[i * 7 % _figures.Count]);
        }
        for (var i = 0; i < _rays; i++)
        {
            var from = _figures[i * 11 % _figures.Count].Position;
            _world.RayCast(_onRay, from, from + new AVector2(-10f, 0f));
        }
    }

    private void ApplyGravity()
    {
        var g = new AVector2(0f, -9.81f);
        foreach (var b in _world.BodyList)
        {
            if (b.BodyType == BodyType.Dynamic && b.Awake && b.Tag is float scale && scale != 0f)
            {
                var f = g * (b.Mass * scale);
                b.ApplyForce(ref f);
            }
        }
    }

    /// <summary>The arrow's shape swept along its next step: what it meets, nearest first.</summary>
    private void Cast(Body arrow)
    {
        var caster = arrow.FixtureList[0];
        _caster = caster;
        var start = arrow.GetTransform();
        var translation = arrow.LinearVelocity * _step;
        var end = new ATransform(start.p + translation, start.q);
        caster.Shape.ComputeAABB(out var box, ref start, 0);
        caster.Shape.ComputeAABB(out var boxEnd, ref end, 0);
        box.Combine(ref boxEnd);
        _hits.Clear();
        _world.QueryAABB(_onCandidate, ref box);
        var proxyA = ((Tag)caster.Tag).Proxy;
        var sweepA = new Sweep { C0 = start.p, C = end.p, A0 = arrow.Rotation, A = arrow.Rotation, LocalCenter = AVector2.Zero };
        var kept = 0;
        for (var i = 0; i < _hits.Count; i++)
        {
            var target = _hits[i].Fixture;
            var body = target.Body;
            var xfB = body.GetTransform();
            _toi.ProxyA = proxyA;
            _toi.ProxyB = ((Tag)target.Tag).Proxy;
            _toi.SweepA = sweepA;
            _toi.SweepB = new Sweep { C0 = xfB.p, C = xfB.p, A0 = body.Rotation, A = body.Rotation, LocalCenter = AVector2.Zero };
            _toi.TMax = 1f;
            TimeOfImpact.CalculateTimeOfImpact(out var output, ref _toi);
            float t;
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
            var input = new DistanceInput
            {
                ProxyA = proxyA,
                ProxyB = _toi.ProxyB,
                TransformA = new ATransform(start.p + translation * t, start.q),
                TransformB = xfB,
                UseRadii = false,
            };
            Distance.ComputeDistance(out _, out _, input);
            _hits[kept++] = (target, t);
        }
        _hits.RemoveRange(kept, _hits.Count - kept);
        // Nearest first, as the engine's casts answer.
        for (var i = 1; i < _hits.Count; i++)
        {
            var h = _hits[i];
            var j = i - 1;
            while (j >= 0 && _hits[j].Distance > h.Distance)
            {
                _hits[j + 1] = _hits[j];
                j--;
            }
            _hits[j + 1] = h;
        }
    }

    private bool OnCandidate(Fixture f)
    {
        var tag = (Tag)f.Tag;
        var own = (Tag)_caster!.Tag;
        if (f != _caster && (_mask & (1 << tag.Layer)) != 0 && (own.Owner < 0 || tag.Owner != own.Owner))
        {
            _hits.Add((f, 0f));
        }
        return true;
    }

    /// <summary>A blade-sized box at a figure: what it touches.</summary>
    private void Overlap(Body at)
    {
        var xf = at.GetTransform();
        _blade.Shape.ComputeAABB(out var box, ref xf, 0);
        _caster = null;
        _hits.Clear();
        _world.QueryAABB(_onOverlapCandidate ??= OnOverlapCandidate, ref box);
        var proxyA = _blade.Proxy;
        for (var i = 0; i < _hits.Count; i++)
        {
            var target = _hits[i].Fixture;
            var input = new DistanceInput
            {
                ProxyA = proxyA,
                ProxyB = ((Tag)target.Tag).Proxy,
                TransformA = xf,
                TransformB = target.Body.GetTransform(),
                UseRadii = true,
            };
            Distance.ComputeDistance(out var output, out _, input);
            _ = output.Distance < 10f * Settings.Epsilon;
        }
    }

    private QueryReportFixtureDelegate? _onOverlapCandidate;

    private bool OnOverlapCandidate(Fixture f)
    {
        if ((_mask & (1 << ((Tag)f.Tag).Layer)) != 0)
        {
            _hits.Add((f, 0f));
        }
        return true;
    }

    private float OnRay(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        _rayHits++;
        return 1f;
    }

    private static bool ShouldCollide(Fixture a, Fixture b)
    {
        var ta = (Tag)a.Tag;
        var tb = (Tag)b.Tag;
        return !(ta.Owner < 0 && tb.Owner < 0 || ta.Owner >= 0 && ta.Owner == tb.Owner);
    }

    private static void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (((Tag)contact.FixtureA.Tag).Trigger || ((Tag)contact.FixtureB.Tag).Trigger)
        {
            contact.Enabled = false;
        }
    }

    /// <summary>A box shape kept for the overlap tests.</summary>
    private sealed class PolygonShapeCache
    {
        public readonly nkast.Aether.Physics2D.Collision.Shapes.PolygonShape Shape;
        public readonly DistanceProxy Proxy;

        public PolygonShapeCache(float width, float height)
        {
            Shape = new(nkast.Aether.Physics2D.Common.PolygonTools.CreateRectangle(width / 2f, height / 2f), 1f);
            Proxy = new DistanceProxy(Shape, 0);
        }
    }
}
