using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>A rectangle centred on its offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = Vector2.Max(value, Vector2.Zero);
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(in Affine2D toHost, List<Shape> shapes) => AddBox(toHost, Offset, _size, shapes);

    internal static void AddBox(in Affine2D toHost, Vector2 center, Vector2 size, List<Shape> shapes)
    {
        var h = size * 0.5f;
        var v = new Vertices(4)
        {
            toHost.TransformPoint(center + new Vector2(-h.X, -h.Y)).ToAether(),
            toHost.TransformPoint(center + new Vector2(h.X, -h.Y)).ToAether(),
            toHost.TransformPoint(center + new Vector2(h.X, h.Y)).ToAether(),
            toHost.TransformPoint(center + new Vector2(-h.X, h.Y)).ToAether(),
        };
        ShapeBuilder.AddPolygon(shapes, v);
    }
}
