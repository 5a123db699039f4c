using nkast.Aether.Physics2D.Collision.Shapes;

namespace Varnhold.Engine.Physics;

/// <summary>A circle; its radius is scaled by the larger of the object's world x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>The radius in local units.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0, value);
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(in Affine2D toHost, List<Shape> shapes) =>
        ShapeBuilder.AddCircle(shapes, toHost.TransformPoint(Offset), _radius * toHost.MaxScale);

    internal override bool RefitShapes(in Affine2D toHost, ColliderFixture[] kept)
    {
        var next = 0;
        return ShapeBuilder.RefitCircle(kept, ref next, toHost.TransformPoint(Offset), _radius * toHost.MaxScale) && next == kept.Length;
    }
}
