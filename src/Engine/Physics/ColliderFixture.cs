using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Varnhold.Engine.Physics;

/// <summary>The tag of every Aether fixture: its collider and a distance proxy made once (building one allocates).</summary>
internal sealed class ColliderFixture
{
    public ColliderFixture(Collider2D collider, Fixture fixture)
    {
        Collider = collider;
        Fixture = fixture;
        Proxy = new DistanceProxy(fixture.Shape, 0);
    }

    public Collider2D Collider { get; }

    public Fixture Fixture { get; }

    public DistanceProxy Proxy;

    /// <summary>The collider's trigger flag, kept here so the pre-solve test of every contact reads one object less.</summary>
    public bool IsTrigger;
}
