using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// The shapes of the current query's caster: a circle, a box, or a collider's own fixtures. Circles and boxes are
/// cached by radius and size, so repeated queries allocate nothing; a cache that grows too big starts over.
/// </summary>
internal sealed class CasterShapes
{
    private const int SHAPE_CACHE_LIMIT = 64;

    private readonly Dictionary<float, CasterShape> _circles = [];
    private readonly Dictionary<Vector2, CasterShape> _boxes = [];
    private CasterShape[] _shapes = new CasterShape[8];

    public CasterShapes()
    {
        var pointShape = new CircleShape(0f, 0f);
        Point = new CasterShape(pointShape, new DistanceProxy(pointShape, 0));
    }

    /// <summary>A circle of radius 0, for distances from a point.</summary>
    public CasterShape Point { get; }

    public int Count { get; private set; }

    public ref readonly CasterShape this[int index] => ref _shapes[index];

    public void SetCircle(float radius)
    {
        Count = 0;
        Add(Circle(radius));
    }

    public void SetBox(Vector2 size)
    {
        Count = 0;
        Add(Box(size));
    }

    /// <summary>Casts the collider's own fixtures from its pose; false when it has none.</summary>
    public bool SetCollider(Collider2D collider, out Transform xf)
    {
        Count = 0;
        xf = default;
        if (collider.Host is null || collider.Fixtures.Count == 0)
        {
            return false;
        }
        xf = collider.Host.GetTransform();
        for (var i = 0; i < collider.Fixtures.Count; i++)
        {
            var f = collider.Fixtures[i];
            Add(new CasterShape(f.Fixture.Shape, f.Proxy));
        }
        return true;
    }

    /// <summary>The box covering every shape at both poses; false when there are no shapes.</summary>
    public bool SweptBounds(ref Transform start, ref Transform end, out AABB box)
    {
        box = default;
        var first = true;
        for (var s = 0; s < Count; s++)
        {
            var shape = _shapes[s].Shape;
            shape.ComputeAABB(out var a, ref start, 0);
            shape.ComputeAABB(out var b, ref end, 0);
            a.Combine(ref b);
            if (first)
            {
                box = a;
                first = false;
            }
            else
            {
                box.Combine(ref a);
            }
        }
        return !first;
    }

    private void Add(CasterShape shape)
    {
        if (Count == _shapes.Length)
        {
            Array.Resize(ref _shapes, _shapes.Length * 2);
        }
        _shapes[Count++] = shape;
    }

    private CasterShape Circle(float radius)
    {
        radius = MathF.Max(radius, 0f);
        if (!_circles.TryGetValue(radius, out var shape))
        {
            if (_circles.Count >= SHAPE_CACHE_LIMIT)
            {
                _circles.Clear();
            }
            var circle = new CircleShape(radius, 0f);
            shape = new CasterShape(circle, new DistanceProxy(circle, 0));
            _circles.Add(radius, shape);
        }
        return shape;
    }

    private CasterShape Box(Vector2 size)
    {
        size = Vector2.Max(size, new Vector2(0.001f));
        if (!_boxes.TryGetValue(size, out var shape))
        {
            if (_boxes.Count >= SHAPE_CACHE_LIMIT)
            {
                _boxes.Clear();
            }
            var box = new PolygonShape(PolygonTools.CreateRectangle(size.X * 0.5f, size.Y * 0.5f), 0f);
            shape = new CasterShape(box, new DistanceProxy(box, 0));
            _boxes.Add(size, shape);
        }
        return shape;
    }
}
