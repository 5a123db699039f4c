using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Varnhold.Content.Templates.Weapons;

namespace Varnhold.Bench.SphereStorm;

/// <summary>
/// The same bodies straight in Aether: the sphere as a static circle trigger of radius 15 with 200 gravity-free arrow
/// bodies at rest inside it (as the sphere holds them), and the figures' body-part shapes as static fixtures. Only the
/// physics step; no game logic.
/// </summary>
internal sealed class BareSphere
{
    private static readonly object _triggerTag = new();

    private readonly World _world = new(Vector2.Zero);

    public BareSphere()
    {
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PreSolve = PreSolve;
        var sphere = _world.CreateBody(new Vector2(Field.SphereCentre.X, Field.SphereCentre.Y), 0f, BodyType.Static);
        sphere.CreateCircle(Field.SPHERE_SCALE / 2f, 1f).Tag = _triggerTag;
        for (var i = 0; i < Field.FIGURES; i++)
        {
            var at = Field.Figure(i);
            var figure = _world.CreateBody(new Vector2(at.X, at.Y), 0f, BodyType.Static);
            figure.CreateCircle(TargetFigures.HEAD_RADIUS, 1f, new Vector2(0f, TargetFigures.HEAD_Y));
            figure.CreateRectangle(0.22f, 0.9f, 1f, new Vector2(0f, 1.35f));
            figure.CreateRectangle(0.22f, 0.98f, 1f, new Vector2(-0.2f, 0.45f));
            figure.CreateRectangle(0.22f, 0.98f, 1f, new Vector2(0.2f, 0.45f));
        }
        for (var i = 0; i < Field.ARROWS; i++)
        {
            var at = Field.Arrow(i, out _);
            var body = _world.CreateBody(new Vector2(at.X, at.Y) * 0.9f, 0f, BodyType.Dynamic);
            var f = body.CreateRectangle(1f, 0.12f, 1f, Vector2.Zero);
            f.Tag = _triggerTag;
            body.Mass = ProjectileTemplates.MASS;
        }
    }

    private static void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag == _triggerTag || contact.FixtureB.Tag == _triggerTag)
        {
            contact.Enabled = false;
        }
    }

    public void Step() => _world.Step(Field.STEP);
}
