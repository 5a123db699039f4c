using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Builds a collider's fixtures on the body it belongs to (the nearest active <see cref="Body2D"/> up the
/// hierarchy), on a static body of its own when it has none, or on a trigger carrier; rebuilds them when the shape,
/// scale, offset, layer or body changes, and removes them when the collider goes.
/// </summary>
internal sealed class FixtureBuilder
{
    private readonly PhysicsSystem _system;
    private readonly World _world;
    private readonly List<Shape> _shapeScratch = [];

    public FixtureBuilder(PhysicsSystem system, World world)
    {
        _system = system;
        _world = world;
    }

    public void Apply(Collider2D c)
    {
        c.Dirty = false;
        c.ShapesStale = false;
        Remove(c);
        var bodies = _system.BodyBuilder;
        var body = c.Registered ? c.FindBody() : null;
        if (c.Body is not null && c.Body != body)
        {
            c.Body.Colliders.Remove(c);
            bodies.QueueMass(c.Body);
        }
        if (c.Body != body)
        {
            Collider2D.BodyChanged();
            // The transform it listens to asks again who hears its body's writes.
            c.Watched?.ListenersChanged();
        }
        c.Body = body;
        if (!c.Registered)
        {
            return;
        }
        if (body is not null && (body.Native is null || body.Dirty))
        {
            bodies.Apply(body);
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
                host = _system.Carriers.Create(bodyNative.Position, bodyNative.Rotation, SparesOf(c)?.TakeCarrier());
                host.Enabled = body.Simulated;
                c.OwnsHost = true;
                _system.Carriers.Add(c);
            }
            else
            {
                host = bodyNative;
                c.OwnsHost = false;
                bodies.QueueMass(body);
            }
        }
        else
        {
            var pos = world.Translation;
            var angle = world.Angle;
            toHost = world.RelativeTo(pos, angle);
            host = c.IsTrigger
                ? _system.Carriers.Create(pos.ToAether(), angle, SparesOf(c)?.TakeCarrier() ?? TakeAheadCarrier(c))
                : _world.CreateBody(pos.ToAether(), angle, BodyType.Static);
            c.OwnsHost = true;
        }
        c.Host = host;
        c.Geometry = toHost;
        c.SyncedVersion = c.Transform.Version;

        var layer = c.SceneObject.Layer;
        var category = (Category)(1 << layer);
        var mask = (Category)Physics2D.GetLayerCollisionMask(layer);
        if (BodyRecycler.TryRestore(c, host, toHost))
        {
            // Set as on a new fixture, so the broad phase is touched the same way.
            var f = c.Fixtures[0].Fixture;
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            f.CollisionCategories = category;
            f.CollidesWith = mask;
            c.Fixtures[0].IsTrigger = c.IsTrigger;
            return;
        }
        if (_system.RefitsSweeps && c.TryRefit(host, toHost, category, mask))
        {
            return;
        }
        if (TryTakeAhead(c, body, host, toHost, category, mask))
        {
            return;
        }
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
            var tag = new ColliderFixture(c, f) { IsTrigger = c.IsTrigger };
            f.Tag = tag;
            c.Fixtures.Add(tag);
        }
        _shapeScratch.Clear();
    }

    // Fixtures made ahead of the spawn or kept from the last build, refitted to what a build now would make and set up
    // as new ones are, in order.
    private static bool TryTakeAhead(Collider2D c, Body2D? body, Body host, in Affine2D toHost, Category category, Category mask)
    {
        var kept = c.AheadFixtures;
        if (kept is null)
        {
            return false;
        }
        var madeFor = c.AheadBody;
        c.AheadFixtures = null;
        c.AheadBody = null;
        // A trigger of no body takes them onto its own carrier, any other onto the body they were made for.
        if (madeFor != body || c.OwnsHost != (body is null) || !c.RefitShapes(toHost, kept))
        {
            return false;
        }
        for (var i = 0; i < kept.Length; i++)
        {
            var tag = kept[i];
            var f = tag.Fixture;
            f.Shape.Density = c.IsTrigger ? 0f : 1f;
            host.Add(f);
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            f.CollisionCategories = category;
            f.CollidesWith = mask;
            tag.IsTrigger = c.IsTrigger;
            DistanceProxies.Refresh(ref tag.Proxy, f.Shape);
            c.Fixtures.Add(tag);
        }
        c.KeptFixtures = kept;
        return true;
    }

    private static Body? TakeAheadCarrier(Collider2D c)
    {
        var carrier = c.AheadCarrier;
        c.AheadCarrier = null;
        return carrier is { World: null } && carrier.FixtureList.Count == 0 && carrier.JointList is null ? carrier : null;
    }

    /// <summary>Rebuilds the shapes of a collider whose body was off when its scale or offset last changed.</summary>
    public void Refresh(Collider2D c)
    {
        if (c.ShapesStale)
        {
            Apply(c);
        }
    }

    // A collider rebuilt on its body (scaled, mirrored, moved on it) keeps its fixtures to be refitted, as those made
    // ahead are: taken off its body as a rebuild takes them off, and back on where new ones would go.
    private bool KeepsInPlace(Collider2D c, Body host)
    {
        if (!_system.RefitsInPlace || !c.Registered || !c.KeepsShapes || c.Body?.Native != host || c.Fixtures.Count == 0)
        {
            return false;
        }
        for (var i = 0; i < c.Fixtures.Count; i++)
        {
            if (c.Fixtures[i].Fixture.Body != host)
            {
                return false;
            }
        }
        return true;
    }

    private void KeepInPlace(Collider2D c)
    {
        var count = c.Fixtures.Count;
        var kept = c.KeptFixtures is { } spare && spare.Length == count ? spare : new ColliderFixture[count];
        for (var i = 0; i < count; i++)
        {
            kept[i] = c.Fixtures[i];
        }
        c.AheadFixtures = kept;
        c.AheadBody = c.Body;
        // Links to its pairs named these fixtures: found again through the colliders, as new fixtures would be.
        _system.Contacts.Unlink(c);
    }

    private ReshapeSpares? SparesOf(Collider2D c) => _system.RefitsSweeps ? c.Spares : null;

    private void Remove(Collider2D c)
    {
        var host = c.Host;
        if (host is null)
        {
            return;
        }
        if (host.World is not null)
        {
            if (SparesOf(c) is { } spares)
            {
                spares.KeepFixtures(c, host);
            }
            if (c.OwnsHost)
            {
                _world.Remove(host);
            }
            else
            {
                var keep = KeepsInPlace(c, host);
                for (var i = 0; i < c.Fixtures.Count; i++)
                {
                    var f = c.Fixtures[i].Fixture;
                    // Kept ones are off already.
                    if (f.Body != host)
                    {
                        continue;
                    }
                    if (keep)
                    {
                        // The filter a new fixture starts with, set while it can still be touched; the touch dies
                        // with its proxy.
                        f.CollisionCategories = Category.Cat1;
                        f.CollidesWith = Category.All;
                    }
                    host.Remove(f);
                }
                if (keep)
                {
                    KeepInPlace(c);
                }
            }
        }
        if (c.OwnsHost && c.Body is not null)
        {
            _system.Carriers.Remove(c);
        }
        if (c.OwnsHost && host.BodyType == BodyType.Dynamic)
        {
            SparesOf(c)?.KeepCarrier(host);
        }
        c.Fixtures.Clear();
        c.Host = null;
        c.OwnsHost = false;
    }
}
