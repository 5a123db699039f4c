/*
 * Turns a centre and a size into a four-corner polygon in the host body's frame, either as a new
 * shape (AddBox) or written into a fixture made earlier (RefitBox). CapsuleCollider2D calls the
 * same two static methods for its straight part. Both must produce the same corners in the same
 * order, because a refit has to equal a fresh build.
 */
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

    /// <summary>
    /// A field initialiser would run for one thread only, so RefitBox creates both buffers on a
    /// thread's first use and reuses them afterwards.
    /// </summary>
    [ThreadStatic] private static Vertices? _outline;
    [ThreadStatic] private static int[]? _hull;

    internal override void BuildShapes(in Affine2D toHost, List<Shape> shapes) => AddBox(toHost, Offset, _size, shapes);

    internal override bool RefitShapes(in Affine2D toHost, ColliderFixture[] kept)
    {
        var next = 0;
        // A fixture left over means the array does not match this single box, so the refit is
        // refused.
        return RefitBox(toHost, Offset, _size, kept, ref next) && next == kept.Length;
    }

    /// <summary>Writes the box <see cref="AddBox"/> would add into the next of <paramref name="kept"/>.</summary>
    internal static bool RefitBox(in Affine2D toHost, Vector2 center, Vector2 size, ColliderFixture[] kept, ref int next)
    {
        var h = size * 0.5f;
        var v = _outline ??= new Vertices(4);
        v.Clear();
        // Mapping each corner puts the rotation, scale and mirroring of toHost into the vertices
        // themselves.
        v.Add(toHost.TransformPoint(center + new Vector2(-h.X, -h.Y)).ToAether());
        v.Add(toHost.TransformPoint(center + new Vector2(h.X, -h.Y)).ToAether());
        v.Add(toHost.TransformPoint(center + new Vector2(h.X, h.Y)).ToAether());
        v.Add(toHost.TransformPoint(center + new Vector2(-h.X, h.Y)).ToAether());
        return ShapeBuilder.RefitPolygon(kept, ref next, v, _hull ??= new int[nkast.Aether.Physics2D.Settings.MaxPolygonVertices]);
    }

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
