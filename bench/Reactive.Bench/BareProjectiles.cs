using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Varnhold.Bench.Projectiles;
using Varnhold.Content.Templates.Weapons;

namespace Varnhold.Bench.Reactive;

/// <summary>
/// The same bodies straight in Aether: 300 gravity-free dynamic triggers (made the engine's way) of the arrows' size at the same speed, and the
/// figures' body-part shapes as static fixtures. Only the physics step and the wrap-around; no game logic.
/// </summary>
internal sealed class BareProjectiles
{
    private static readonly object _triggerTag = new();

    private readonly World _world = new(Vector2.Zero);
    private readonly Body[] _bodies = new Body[Layout.PROJECTILES];

    public BareProjectiles()
    {
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        // Triggers the engine's way: ordinary fixtures whose contacts are found but never solved (Aether's own sensors
        // allocate on every step).
        _world.ContactManager.PreSolve = PreSolve;
        for (var i = 0; i < Layout.FIGURES; i++)
        {
            var at = Layout.Figure(i);
            var figure = _world.CreateBody(new Vector2(at.X, at.Y), 0f, BodyType.Static);
            figure.CreateCircle(TargetFigures.HEAD_RADIUS, 1f, new Vector2(0f, TargetFigures.HEAD_Y));
            figure.CreateRectangle(0.22f, 0.9f, 1f, new Vector2(0f, 1.35f));
            figure.CreateRectangle(0.22f, 0.98f, 1f, new Vector2(-0.2f, 0.45f));
            figure.CreateRectangle(0.22f, 0.98f, 1f, new Vector2(0.2f, 0.45f));
        }
        for (var i = 0; i < Layout.PROJECTILES; i++)
        {
            var at = Layout.Projectile(i);
            var body = _world.CreateBody(new Vector2(at.X, at.Y), 0f, BodyType.Dynamic);
            var f = body.CreateRectangle(1f, 0.12f, 1f, Vector2.Zero);
            f.Tag = _triggerTag;
            body.Mass = ProjectileTemplates.MASS;
            body.LinearVelocity = new Vector2(Layout.SPEED, 0f);
            _bodies[i] = body;
        }
    }

    private static void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag == _triggerTag || contact.FixtureB.Tag == _triggerTag)
        {
            contact.Enabled = false;
        }
    }

    public void Step()
    {
        _world.Step(Layout.STEP);
        for (var i = 0; i < _bodies.Length; i++)
        {
            var p = _bodies[i].Position;
            if (Layout.Wrap(ref p.X))
            {
                _bodies[i].Position = p;
            }
        }
    }
}
