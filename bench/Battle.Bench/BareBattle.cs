/*
 * Sets up a physics world once and then advances it by one fixed step per call. The constructor
 * lays the static ground and figures, adds the moving projectiles and hooks PreSolve, which
 * cancels the push of contacts carrying the shared tag. Step runs the physics, then brings back
 * projectiles that left the field, so the load does not thin out.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Varnhold.Bench.Battle;

/// <summary>
/// The same field straight in Aether: the ground, the 31 figures' body parts (head, torso, two legs, two arms) as
/// static fixtures, and 300 gravity-free dynamic triggers of the arrows' size and mass at the same speed. Only the
/// physics step and the wrap-around.
/// </summary>
internal sealed class BareBattle
{
    private static readonly object _triggerTag = new();

    private readonly World _world = new(new AVector2(0f, -9.81f));
    private readonly Body[] _bodies = new Body[Field.PROJECTILES];

    public BareBattle()
    {
        // Thresholds no count can exceed keep the solver and the collision pass on the calling
        // thread.
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PreSolve = PreSolve;
        // The slab is 3 high, so its centre sits 1.5 below GROUND_Y: -9.74 - 1.5 = -11.24, which
        // puts its top at -9.74.
        var ground = _world.CreateBody(new AVector2(0f, Field.GROUND_Y - 1.5f), 0f, BodyType.Static);
        ground.CreateRectangle(120f, 3f, 1f, AVector2.Zero);
        Figure(Field.Hero.X, Field.Hero.Y);
        for (var i = 0; i < Field.ENEMIES; i++)
        {
            var at = Field.Enemy(i);
            Figure(at.X, at.Y);
        }
        for (var i = 0; i < Field.PROJECTILES; i++)
        {
            var at = Field.Projectile(i);
            var body = _world.CreateBody(new AVector2(at.X, at.Y), 0f, BodyType.Dynamic);
            body.IgnoreGravity = true;
            var f = body.CreateRectangle(1f, 0.12f, 1f, AVector2.Zero);
            f.Tag = _triggerTag;
            // Set after the fixture, because adding one with a density recomputes the mass, here
            // from 1 × 0.12 × 1 = 0.12.
            body.Mass = ProjectileMass;
            body.LinearVelocity = new AVector2(Field.SPEED, 0f);
            _bodies[i] = body;
        }
    }

    private static float ProjectileMass => Content.Templates.Weapons.ProjectileTemplates.MASS;

    private void Figure(float x, float y)
    {
        var figure = _world.CreateBody(new AVector2(x, y), 0f, BodyType.Static);
        figure.CreateCircle(0.3f, 1f, new AVector2(0f, 2.3f));
        figure.CreateRectangle(0.22f, 0.9f, 1f, new AVector2(0f, 1.5f));
        figure.CreateRectangle(0.2f, 0.95f, 1f, new AVector2(-0.2f, 0.5f));
        figure.CreateRectangle(0.2f, 0.95f, 1f, new AVector2(0.2f, 0.5f));
        figure.CreateRectangle(0.18f, 0.8f, 1f, new AVector2(-0.3f, 1.5f));
        figure.CreateRectangle(0.18f, 0.8f, 1f, new AVector2(0.3f, 1.5f));
    }

    /// <summary>
    /// Aether enables a contact again at each update, so this must switch it off in every step; the
    /// pair is still detected, only not pushed apart.
    /// </summary>
    private static void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag == _triggerTag || contact.FixtureB.Tag == _triggerTag)
        {
            contact.Enabled = false;
        }
    }

    public void Step()
    {
        _world.Step(Field.STEP);
        for (var i = 0; i < _bodies.Length; i++)
        {
            var p = _bodies[i].Position;
            var x = p.X;
            if (Field.Wrap(ref x))
            {
                // Written only after a wrap, since setting a position also updates the body's
                // place in the broad phase.
                _bodies[i].Position = new AVector2(x, p.Y);
            }
        }
    }
}
