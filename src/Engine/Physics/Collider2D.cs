using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>
/// A 2D collider attached to an object; the shapes derive from it. It belongs to the nearest <see cref="Body2D"/> on
/// its object or above it; without one it is static. Sizes are in the object's local units and follow the world scale
/// (a negative x scale mirrors the shape). Shape, offset and trigger changes take effect before the next step or query.
/// </summary>
public abstract class Collider2D : SceneComponent, IPoseListener
{
    private Vector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;

    [NotCloned] internal readonly List<ColliderFixture> Fixtures = [];
    [NotCloned] internal PhysicsSystem? System;
    [NotCloned] internal Body? Host;
    [NotCloned] internal bool OwnsHost;
    [NotCloned] internal Body2D? Body;
    [NotCloned] internal bool Registered;
    [NotCloned] internal bool Dirty;
    [NotCloned] internal bool FilterDirty;
    [NotCloned] internal int Index;
    [NotCloned] internal int SyncedVersion = int.MinValue;
    [NotCloned] internal Affine2D Geometry;
    // Its scale or offset changed while its body was switched off: the shapes are rebuilt when the body comes on
    // or something reads them, not on every change (a held projectile that grows would rebuild them every frame).
    [NotCloned] internal bool ShapesStale;
    [NotCloned] internal int SyncOrder;
    [NotCloned] internal bool Moved;
    [NotCloned] internal Transform? Watched;
    [NotCloned] internal readonly ContactListeners Listeners = new();
    [NotCloned] internal readonly List<ContactPair> Pairs = [];
    // The fixture kept while the body is switched off, with what its shape was built for.
    [NotCloned] internal ColliderFixture? SpareFixture;
    [NotCloned] internal Body? SpareHost;
    [NotCloned] internal Affine2D SpareGeometry;
    // Fixtures made ahead of a spawn for the body it would join then; refitted to the map that body has when it joins.
    [NotCloned] internal ColliderFixture[]? AheadFixtures;
    [NotCloned] internal Body2D? AheadBody;
    // The carrier made ahead for a trigger of no body, with the fixtures made ahead for it.
    [NotCloned] internal Body? AheadCarrier;
    // The array the last fixtures taken back came in, for the next rebuild that keeps them.
    [NotCloned] internal ColliderFixture[]? KeptFixtures;

    private static int _bodiesVersion;

    /// <summary>Bumped whenever any collider moves to another body (or to none).</summary>
    internal static int BodiesVersion => _bodiesVersion;

    internal static void BodyChanged() => Interlocked.Increment(ref _bodiesVersion);

    /// <summary>The shape's offset from the object's origin, in local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkShapeDirty();
        }
    }

    /// <summary>A trigger reports overlaps (<c>OnOverlap…</c>) and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                // Until the rebuild the old fixtures must already act as the new flag says.
                for (var i = 0; i < Fixtures.Count; i++)
                {
                    Fixtures[i].IsTrigger = value;
                }
                MarkShapeDirty();
            }
        }
    }

    /// <summary>Surface friction (0 = ice).</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            for (var i = 0; i < Fixtures.Count; i++)
            {
                Fixtures[i].Fixture.Friction = value;
            }
        }
    }

    /// <summary>Restitution (0 = no bounce, 1 = full bounce).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value;
            for (var i = 0; i < Fixtures.Count; i++)
            {
                Fixtures[i].Fixture.Restitution = value;
            }
        }
    }

    /// <summary>A colour for the debug drawing instead of the one its body type gives; null for the default.</summary>
    public Color? DebugColor { get; set; }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public Body2D? AttachedBody
    {
        get
        {
            System?.ApplyPending();
            return Registered ? Body : FindBody();
        }
    }

    /// <summary>The world-space box around the shape (empty at the object's position while the collider is not live).</summary>
    public Bounds2D Bounds
    {
        get
        {
            var p = Transform.Position;
            return System?.GetBounds(this) ?? new Bounds2D(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => System?.Queries.ClosestPoint(this, point) ?? point;

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => System?.Queries.ColliderContains(this, point) ?? false;

    /// <summary>
    /// Casts this collider's shape along a direction over a distance and lists every collider it would touch, nearest
    /// first. Colliders attached to the same body are skipped when <paramref name="ignoreSiblingColliders"/> is set
    /// (and this collider always). A zero distance or direction lists what the shape overlaps now.
    /// </summary>
    public int Cast(Vector2 direction, float distance, List<RaycastHit2D> results, int layerMask = Layers.ALL,
        bool includeTriggers = true, bool ignoreSiblingColliders = true)
    {
        results.Clear();
        return System?.Queries.CastCollider(this, direction, distance, results, layerMask, includeTriggers,
            ignoreSiblingColliders) ?? 0;
    }

    /// <summary>Lists the colliders this shape overlaps now (not itself), in a stable order.</summary>
    public int Overlap(List<Collider2D> results, int layerMask = Layers.ALL, bool includeTriggers = true)
    {
        results.Clear();
        return System?.Queries.OverlapCollider(this, results, layerMask, includeTriggers) ?? 0;
    }

    /// <summary>Whether this collider touches <paramref name="other"/> as of the last physics step.</summary>
    public bool IsTouching(Collider2D other) => System is not null && System.Contacts.AreTouching(this, other);

    /// <summary>Builds the Aether shapes of this collider, mapped by <paramref name="toHost"/> into the host body's frame.</summary>
    internal abstract void BuildShapes(in Affine2D toHost, List<Shape> shapes);

    /// <summary>Marks the shape for a rebuild before the next step or query.</summary>
    protected void MarkShapeDirty()
    {
        DropSpare();
        System?.MarkDirty(this);
    }

    /// <summary>Whether the shapes depend on nothing but the settings that mark them dirty and the map to the host.</summary>
    internal virtual bool KeepsShapes => true;

    /// <summary>Where a collider that is rebuilt often keeps its carrier and fixtures between builds; null for most.</summary>
    internal virtual ReshapeSpares? Spares => null;

    /// <summary>Puts kept fixtures fitted to the current shape on <paramref name="host"/>; false when none fit.</summary>
    internal virtual bool TryRefit(Body host, in Affine2D toHost, Category category, Category mask) => false;

    internal void KeepSpare(Body host)
    {
        SpareFixture = Fixtures[0];
        SpareHost = host;
        SpareGeometry = Geometry;
        Fixtures.Clear();
        Host = null;
    }

    internal void DropSpare()
    {
        SpareFixture = null;
        SpareHost = null;
    }

    void IPoseListener.PoseChanged() => System?.Moved.Mark(this);

    internal Body2D? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.ComponentList;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Body2D b && !b.IsDestroyed && b.IsActiveAndEnabled)
                {
                    return b;
                }
            }
        }
        return null;
    }

    internal override void PrepareAhead()
    {
        Transform.ReservePoseListeners();
        // The pairs it will touch (kept in the list of the lower-numbered side), and room in the physics' lists.
        Pairs.EnsureCapacity(4);
        // Only the kinds and number of shapes count here: the build refits them to the map of the moment.
        var shapes = new List<Shape>();
        BuildShapes(Affine2D.Identity, shapes);
        PhysicsSystem.Ahead?.ReserveAhead(0, 1, 0, Math.Max(1, shapes.Count));
        Fixtures.EnsureCapacity(Math.Max(1, shapes.Count));
        var body = BodyAhead();
        body?.ReserveColliderAhead();
        // Made ahead for a dynamic body it joins, or for a carrier of its own when it is a trigger of no body.
        if (!KeepsShapes || shapes.Count == 0 || body is null && !IsTrigger || body is not null && IsTrigger && body.BodyType != BodyType2D.Dynamic)
        {
            return;
        }
        var kept = new ColliderFixture[shapes.Count];
        for (var i = 0; i < kept.Length; i++)
        {
            var f = new Fixture(shapes[i]);
            kept[i] = new ColliderFixture(this, f);
            f.Tag = kept[i];
        }
        AheadFixtures = kept;
        AheadBody = body;
        if (body is null)
        {
            AheadCarrier = TriggerCarriers.MakeAhead();
            PhysicsSystem.Ahead?.ReserveAhead(1, 0, 0);
        }
    }

    /// <summary>
    /// Writes into <paramref name="kept"/> (fixtures made ahead) the shapes <see cref="BuildShapes"/> would build for
    /// <paramref name="toHost"/>, bit for bit; false when they are not the same kinds of shape in the same number.
    /// </summary>
    internal virtual bool RefitShapes(in Affine2D toHost, ColliderFixture[] kept) => false;

    // The body it would join once its clone is placed: the nearest enabled one on it or above it.
    private Body2D? BodyAhead()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.ComponentList;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Body2D { Enabled: true } b)
                {
                    return b;
                }
            }
        }
        return null;
    }

    /// <inheritdoc/>
    protected internal override void OnActivated() => PhysicsSystem.Current.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => System?.Unregister(this);
}
