/*
 * Builds a number of copies of the layout in SceneLayout, each shifted by its own offset, in one
 * Aether world, and advances that world one fixed step per call. The constructor sets up threading
 * and, for engine-style triggers, the two contact callbacks, then fills the world. A shared tag
 * object marks sensor fixtures: the callbacks recognise triggers by it, and the count after each
 * step uses it in both modes. Comparison runs this class in both modes beside the engine's scene
 * and reads the overlap total before and after the timed rounds.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;
using NVector2 = System.Numerics.Vector2;

namespace Varnhold.Bench.Physics;

/// <summary>
/// The same scene written straight against Aether. Sensors are either Aether's own (<c>IsSensor</c>) or built the
/// engine's way: ordinary fixtures on gravity-free dynamic bodies whose contacts are switched off in pre-solve.
/// After each step the touching sensor contacts are counted, as the engine's overlap listeners count them.
/// </summary>
internal sealed class BareScene : IStepper
{
    private static readonly object _sensorTag = new();

    private readonly World _world;
    private readonly bool _engineTriggers;
    /// <summary>
    /// Running total since construction, never reset, so a caller wanting overlaps per step
    /// subtracts two readings and divides by the steps between.
    /// </summary>
    private int _overlaps;

    public BareScene(int copies, bool engineTriggers)
    {
        _engineTriggers = engineTriggers;
        _world = new World(new Vector2(0, -9.81f));
        // Aether goes parallel only above these thresholds, so the maximum value keeps the whole
        // step on the calling thread.
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        if (engineTriggers)
        {
            _world.ContactManager.ContactFilter = ShouldCollide;
            _world.ContactManager.PreSolve = PreSolve;
        }
        // Has no fixture and so touches nothing; it only anchors the first link of each chain, in
        // all copies.
        var ground = _world.CreateBody(Vector2.Zero, 0, BodyType.Static);
        for (var k = 0; k < copies; k++)
        {
            Build(SceneLayout.Offset(k), ground);
        }
    }

    public string Name => _engineTriggers ? "bare, engine triggers" : "bare, Aether sensors";

    /// <summary>
    /// ContinuousPhysics is static, shared by every world in the process, so it is set again before
    /// each step.
    /// </summary>
    public void Step()
    {
        // The engine switches the continuous pass off in steps without bullets; this scene has none.
        Settings.ContinuousPhysics = false;
        _world.Step(SceneLayout.STEP);
        // The list is circular and its head is a sentinel, not a contact; with no contacts
        // head.Next is the head itself and the loop ends at once.
        var head = _world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            // A contact exists as soon as bounding boxes overlap, hence the IsTouching test. A
            // ball inside a sensor for 10 steps adds 10.
            if (c.IsTouching && (c.FixtureA.Tag == _sensorTag || c.FixtureB.Tag == _sensorTag))
            {
                _overlaps++;
            }
        }
    }

    public int Overlaps() => _overlaps;

    public void Dispose() => _world.Clear();

    private void Build(NVector2 offset, Body ground)
    {
        foreach (var (centre, size) in SceneLayout.Walls)
        {
            var wall = _world.CreateBody(V(offset + centre), 0, BodyType.Static);
            wall.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(size.X / 2, size.Y / 2), 1f)).Friction = SceneLayout.FRICTION;
        }
        for (var i = 0; i < SceneLayout.SENSORS; i++)
        {
            var p = V(offset + SceneLayout.Sensor(i));
            var half = SceneLayout.SensorSize / 2;
            var box = new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y), _engineTriggers ? 0f : 1f);
            Fixture f;
            if (_engineTriggers)
            {
                // A dynamic body would fall or be pushed away; ignoring gravity here and disabling
                // its contacts in PreSolve keep it in place.
                var carrier = _world.CreateBody(p, 0, BodyType.Dynamic);
                carrier.IgnoreGravity = true;
                carrier.IgnoreCCD = true;
                f = carrier.CreateFixture(box);
            }
            else
            {
                // Static bodies never pair with each other, so this variant needs no filter to
                // skip walls and other sensors.
                f = _world.CreateBody(p, 0, BodyType.Static).CreateFixture(box);
                f.IsSensor = true;
            }
            f.Tag = _sensorTag;
        }
        for (var i = 0; i < SceneLayout.BALLS; i++)
        {
            var ball = _world.CreateBody(V(offset + SceneLayout.Ball(i)), 0, BodyType.Dynamic);
            var f = ball.CreateFixture(new CircleShape(SceneLayout.BALL_RADIUS, 1f));
            f.Restitution = SceneLayout.BALL_BOUNCE;
            f.Friction = SceneLayout.FRICTION;
            // Must follow CreateFixture, which recomputes the body's mass from density.
            SetMass(ball, 1f);
            // A sleeping body would drop out of the solver and make later steps cheaper.
            ball.SleepingAllowed = false;
            ball.LinearVelocity = V(SceneLayout.BallVelocity(i));
        }
        var half2 = SceneLayout.LinkSize / 2;
        for (var c = 0; c < SceneLayout.CHAINS; c++)
        {
            var previous = ground;
            for (var i = 0; i < SceneLayout.LINKS; i++)
            {
                var p = offset + SceneLayout.Link(c, i);
                var link = _world.CreateBody(V(p), 0, BodyType.Dynamic);
                link.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(half2.X, half2.Y), 1f)).Friction = SceneLayout.FRICTION;
                SetMass(link, SceneLayout.LINK_MASS);
                link.SleepingAllowed = false;
                var anchor = V(p + SceneLayout.LinkAnchor);
                var hinge = new RevoluteJoint(previous, link, anchor, anchor, true);
                // The first link hangs from the ground and swings freely; only hinges between
                // links are limited.
                if (i > 0)
                {
                    hinge.LimitEnabled = true;
                    hinge.SetLimits(-SceneLayout.LIMIT_DEGREES * MathF.PI / 180f, SceneLayout.LIMIT_DEGREES * MathF.PI / 180f);
                }
                _world.Add(hinge);
                previous = link;
            }
        }
    }

    // As the engine: fixtures have density 1, the explicit mass scales the inertia too.
    private static void SetMass(Body b, float mass)
    {
        // Both values are read before Mass is overwritten. At density 1 the mass equals the area:
        // area 0.5, inertia 0.1 and a wanted mass of 2 give a factor of 4 and inertia 0.4.
        var area = b.Mass;
        var inertia = b.Inertia;
        b.Mass = mass;
        b.Inertia = inertia * (mass / area);
    }

    private static Vector2 V(NVector2 v) => new(v.X, v.Y);

    // As the engine's filter: a trigger carrier meets neither static geometry nor another carrier.
    private static bool ShouldCollide(Fixture a, Fixture b)
    {
        var sa = a.Tag == _sensorTag;
        var sb = b.Tag == _sensorTag;
        if (sa && sb)
        {
            return false;
        }
        // Either fixture may be the trigger, so both orders are tested; trigger with ball and ball
        // with wall both pass.
        return !(sa && b.Body.BodyType == BodyType.Static || sb && a.Body.BodyType == BodyType.Static);
    }

    private static void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        // Aether enables a contact again at each update, so this has to happen every step. The
        // contact still reports touching, which lets Step count it.
        if (contact.FixtureA.Tag == _sensorTag || contact.FixtureB.Tag == _sensorTag)
        {
            contact.Enabled = false;
        }
    }
}
