using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Varnhold.Engine.Physics;

/// <summary>One shape a query casts or tests, with its distance proxy (made once: building one allocates).</summary>
internal readonly record struct CasterShape(Shape Shape, DistanceProxy Proxy);
