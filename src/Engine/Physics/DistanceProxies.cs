using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// A fixture's distance proxy brought up to date with its reshaped shape: a new proxy copies the vertices into a new
/// array, so one of the same size gets them written into its own.
/// </summary>
internal static class DistanceProxies
{
    public static void Refresh(ref DistanceProxy proxy, Shape shape)
    {
        var vertices = VerticesOf(ref proxy);
        if (shape is CircleShape circle && vertices is { Length: 1 })
        {
            // A circle's proxy is its centre and radius.
            vertices[0] = circle.Position;
            RadiusOf(ref proxy) = circle.Radius;
            return;
        }
        if (vertices is null || RadiusOf(ref proxy) != shape.Radius)
        {
            proxy = new DistanceProxy(shape, 0);
            return;
        }
        switch (shape)
        {
            case PolygonShape polygon when polygon.Vertices.Count == vertices.Length:
                for (var i = 0; i < vertices.Length; i++)
                {
                    vertices[i] = polygon.Vertices[i];
                }
                return;
            case EdgeShape edge when vertices.Length == 2:
                vertices[0] = edge.Vertex1;
                vertices[1] = edge.Vertex2;
                return;
            default:
                proxy = new DistanceProxy(shape, 0);
                return;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref AVector2[] VerticesOf(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float RadiusOf(ref DistanceProxy proxy);
}
